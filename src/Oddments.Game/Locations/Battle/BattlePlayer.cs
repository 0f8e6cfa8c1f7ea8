/*
 * Holds the health and hit rules shared by both fighters, and the player's own fists and guard.
 * Init must run before any blow, as it supplies the opponent and the tuning; ResetState then opens
 * a round. A blow goes through the opponent's Punch, which lowers health, moves the bar and raises
 * the events. The sheriff's state lasts as long as his tweens, whose endings return him to IDLE.
 */
namespace Oddments.Locations.Battle;

/// <summary>One of the two fighters: its health, from 1 down to 0, its bar, and what it is doing.</summary>
public abstract class BattlePlayer : Component, IPunchable
{
    public required HP_Progress hpProgress;

    protected IPunchable _punchable = null!;
    protected BattleData _battleData = null!;
    /// <summary>
    /// Stays within 0 to 1, because Punch clamps it and ResetState puts it back to 1.
    /// </summary>
    protected float hp = 1;
    protected BattlePlayerState state;

    /// <summary>Raised with whether the hit was blocked.</summary>
    public Action<bool>? OnGetPunch;

    public Action? OnLostTheBattle;

    public float HP => hp;

    public BattlePlayerState State => state;

    public virtual void Init(IPunchable punchable, BattleData data)
    {
        _punchable = punchable;
        _battleData = data;
    }

    public virtual void ResetState()
    {
        hp = 1;
        state = BattlePlayerState.IDLE;
        hpProgress.SetProgress(1);
    }

    public virtual void OnFail() => state = BattlePlayerState.DEAD;

    public virtual void Punch(PunchInfo? info)
    {
        // Once either has fallen the round is over: a fist still in the air changes nothing.
        if (hp <= 0 || _punchable is BattlePlayer { HP: <= 0 })
            return;
        var blocked = state == BattlePlayerState.BLOCKING;
        // With 0.12 a hit, eight clean hits leave about 0.04 and the ninth is clamped to 0; a
        // blocked hit at 0.02 takes a sixth as much.
        hp = Math.Clamp(hp - (blocked ? _battleData.hpForBlock : _battleData.hpForPunch), 0, 1);
        hpProgress.SetProgress(hp);
        OnGetPunch?.Invoke(blocked);
        // float.Epsilon is the smallest positive float, so this holds only at exactly 0, which the
        // clamp guarantees for an overshooting blow.
        if (hp < float.Epsilon)
        {
            // Listeners run before OnFail, so they still see the state the fighter was hit in
            // rather than DEAD.
            OnLostTheBattle?.Invoke();
            OnFail();
        }
    }
}

/// <summary>The player: two fists that punch from below the view, and a guard of both.</summary>
public sealed class PlayerSheriff : BattlePlayer
{
    public required Node handsPunch_1;
    public required Node handsPunch_2;
    public required Node handsBlock;
    public Vector2 handsPunchPosStart_1;
    public Vector2 handsPunchPosStart_2;

    private PunchInfo _punchInfo = null!;
    private Action? _onFinishPunching;
    /// <summary>
    /// Where the fists end their swing, taken from the scene on the first Init only, so that a
    /// later Init cannot record a fist that has moved.
    /// </summary>
    private Vector3? _rest1;
    private Vector3? _rest2;

    public bool IsPunching => state == BattlePlayerState.PUNCHING;

    public override void Init(IPunchable punchable, BattleData data)
    {
        base.Init(punchable, data);
        ResetState();
        _punchInfo = new PunchInfo();
        _rest1 ??= handsPunch_1.LocalPosition;
        _rest2 ??= handsPunch_2.LocalPosition;
        handsPunch_1.SetActive(false);
        handsPunch_2.SetActive(false);
        handsBlock.SetActive(false);
    }

    public void MakePunch(Action? onFinish)
    {
        _onFinishPunching = onFinish;
        handsPunch_1.SetActive(false);
        handsPunch_2.SetActive(false);
        handsBlock.SetActive(false);
        var right = Random.Shared.NextSingle() > 0.5f;
        _punchInfo.isHitWithRightHand = right;
        var fist = right ? handsPunch_1 : handsPunch_2;
        var rest = (right ? _rest1 : _rest2) ?? fist.LocalPosition;
        var start = right ? handsPunchPosStart_1 : handsPunchPosStart_2;
        state = BattlePlayerState.PUNCHING;
        // A tween left from an earlier punch with this fist would pull it away from its start.
        fist.KillTweens();
        fist.LocalPosition = new Vector3(start, 0);
        fist.SetActive(true);
        var duration = _battleData.punchDurationForSheriff;
        fist.MoveLocal(rest, duration)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                // The blow lands when the swing ends, so the opponent's guard counts as it stands
                // now, not as it stood when the button was pressed.
                _punchable.Punch(_punchInfo);
                // The second tween goes to where the fist already is and so only waits: at 0.15 s
                // a swing, the fist is held about 0.16 s before it hides and the state returns to
                // IDLE.
                SoundManager.PlaySound(_battleData.punchClip);
                // The fist holds still on the chin for a moment.
                fist.MoveLocal(rest, duration)
                    .Eased(Ease.Linear)
                    .After(0.01f)
                    .Then(() =>
                    {
                        fist.LocalPosition = rest;
                        fist.KillTweens();
                        fist.SetActive(false);
                        state = BattlePlayerState.IDLE;
                        _onFinishPunching?.Invoke();
                    });
            });
    }

    public void BlockBlow(Action? onFinish)
    {
        state = BattlePlayerState.BLOCKING;
        handsPunch_1.SetActive(false);
        handsPunch_2.SetActive(false);
        handsBlock.SetActive(true);
        // Moving the guard to its own position is a timer; the state stays BLOCKING until it ends.
        handsBlock
            .MoveLocal(handsBlock.LocalPosition, _battleData.blockDurationForSheriff)
            .Then(() =>
            {
                handsBlock.SetActive(false);
                state = BattlePlayerState.IDLE;
                onFinish?.Invoke();
            });
    }

    public override void Punch(PunchInfo? info)
    {
        // Both values are read before the base call, since a fatal blow changes the state.
        // Unchanged health means the blow did not count, as when either fighter has already
        // fallen, so no sound is played.
        var blocking = state == BattlePlayerState.BLOCKING;
        var before = hp;
        base.Punch(info);
        if (blocking && hp != before)
            SoundManager.PlaySound(_battleData.sheriffBlock);
    }
}
