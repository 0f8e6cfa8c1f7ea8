/*
 * Fights one side of a duel by letting the rig's clips time it: a blow lands when a clip raises
 * its hit event, and a finished clip brings back the idle state. Init hooks both rig events, and
 * StartPlaying runs PlayingPipeline, which swings after random pauses until state is DEAD or
 * StopPlaying halts it. Incoming blows arrive through Punch, which shares state, isPunchReceived
 * and MakeAction with that loop.
 */
namespace Oddments.Locations.Battle;

/// <summary>
/// The retired boxer, seen from the sheriff's eyes. He attacks on his own after a short pause, blocks every right and
/// takes every left, and falls when his health is gone.
/// </summary>
public sealed class PlayerWaldo : BattlePlayer
{
    public const string IDLE = "fighting_idle";
    public const string GET_HIT_BLOCK = "fighting_block_hit";
    public const string GET_HIT_NO_BLOCK_TOOTH = "fighting_hit";
    public const string MAKE_HIT_1 = "fighting_left";
    public const string MAKE_HIT_2 = "fighting_right";
    public const string DEAD_ANIM = "falling";
    public const string HIT_EVENT_NAME = "hit";

    public Action? OnDeadAnimFinished;

    private Rig skAnim = null!;
    private bool isPunchReceived;
    private bool isEngaged;

    public Rig Skeleton => skAnim;

    public override void Init(IPunchable punchable, BattleData data)
    {
        // The rig is fetched first because ResetState, called below, plays its idle clip through
        // it.
        skAnim = Node.Get<Rig>();
        skAnim.Completed += OnAnimationCompleted;
        skAnim.EventRaised += OnAnimationEvent;
        skAnim.Play(IDLE, loop: true);
        state = BattlePlayerState.IDLE;
        base.Init(punchable, data);
        ResetState();
    }

    public override void ResetState()
    {
        base.ResetState();
        skAnim.Play(IDLE, loop: true);
    }

    public override void OnFail()
    {
        state = BattlePlayerState.DEAD;
        skAnim.Play(DEAD_ANIM);
        SoundManager.PlaySound(_battleData.waldoGetHit);
    }

    public override void Punch(PunchInfo? info)
    {
        // Once either fighter has no health left, further blows are dropped, so nothing plays over
        // the end of the fight.
        if (hp <= 0 || _punchable is BattlePlayer { HP: <= 0 })
            return;
        // A null info counts as a left, so it gets through the guard.
        var right = info?.isHitWithRightHand == true;
        // The state is written before the base call, so if that call leads to OnFail, DEAD stands
        // and MakeAction plays no reaction over the fall.
        state = right ? BattlePlayerState.BLOCKING : BattlePlayerState.GET_HIT;
        base.Punch(info);
        isPunchReceived = true;
        MakeAction(info);
    }

    public void StartPlaying()
    {
        isPunchReceived = false;
        StartRoutine(PlayingPipeline());
    }

    /// <summary>The sheriff has made his first move of the round: the opening pause is over.</summary>
    public void Engage() => isEngaged = true;

    public void StopPlaying() => StopAllRoutines();

    /// <summary>
    /// Serves both reactions and swings: a raised isPunchReceived selects the reaction to the blow,
    /// otherwise one of two swings is picked at random. The flag is lowered afterwards so that the
    /// pipeline's next call swings.
    /// </summary>
    private void MakeAction(PunchInfo? info)
    {
        if (state == BattlePlayerState.DEAD)
            return;
        if (isPunchReceived)
        {
            var right = info?.isHitWithRightHand == true;
            skAnim.Play(right ? GET_HIT_BLOCK : GET_HIT_NO_BLOCK_TOOTH);
            SoundManager.PlaySound(right ? _battleData.waldoBlock : _battleData.waldoGetHit);
        }
        else
            skAnim.Play(Random.Shared.NextSingle() > 0.5f ? MAKE_HIT_1 : MAKE_HIT_2);
        isPunchReceived = false;
    }

    private IEnumerator PlayingPipeline()
    {
        // A round opens with a pause in which the player finds the buttons; a punch or a guard ends it early.
        isEngaged = false;
        var opened = Time.Now;
        yield return Wait.Until(() => isEngaged || Time.Now - opened >= _battleData.openingPause);
        while (true)
        {
            // The roll is at least 0 and below 1. With a minimum of 1 s, a maximum of 3 s and a
            // roll of 0.25, the pause is 1.5 s.
            var pause =
                _battleData.minTimeForAction
                + Random.Shared.NextSingle() * (_battleData.maxTimeForAction - _battleData.minTimeForAction);
            yield return new WaitForMaxOfSecondsOrWhile(pause, () => state != BattlePlayerState.IDLE);
            // The state can turn DEAD during the wait, so it is tested again before swinging.
            if (state == BattlePlayerState.DEAD)
                yield break;
            MakeAction(null);
        }
    }

    private void OnAnimationEvent(string name)
    {
        if (name != HIT_EVENT_NAME)
            return;
        SoundManager.PlaySound(_battleData.punchClip);
        _punchable.Punch(null);
    }

    private void OnAnimationCompleted(string name)
    {
        // The fall does not lead back to idle, which keeps DEAD in place. Idle is left out below
        // because it is already the resting clip.
        if (name == DEAD_ANIM)
            OnDeadAnimFinished?.Invoke();
        else if (name != IDLE)
        {
            state = BattlePlayerState.IDLE;
            skAnim.Play(IDLE, loop: true);
        }
    }
}
