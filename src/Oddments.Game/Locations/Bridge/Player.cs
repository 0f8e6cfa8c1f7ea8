namespace Oddments.Locations.Bridge;

/// <summary>
/// Her hand with a plank for a stick, swiped between the three sides. A stick takes three blocks and breaks on the
/// third; a blow that lands where the stick is not, or while she has none, costs a heart, and two cost the fight.
/// </summary>
public sealed class Player : Component
{
    public const int MISSED_HIT_TO_DIE = 2;
    public const int BLOCK_COUNT_TO_BREAK_STICK = 3;
    public const int STICKS_COUNT = 3;
    public const string BLOCK = "1";
    public const string BLOCK_BROKEN = "2";
    public const string HAND_IDLE_NO_STICK = "hand idle";
    public const string HAND_IDLE_STICK = "hand idle1";
    public const string HAND_IDLE_STICK_BROKEN = "hand idle2";

    /// <summary>A block on a plank cracked once already, and the plank cracked twice, one blow from breaking.</summary>
    public const string BLOCK_CRACKED = "3";
    public const string HAND_IDLE_STICK_NEARLY_BROKEN = "hand idle3";

    public required Agent agent;
    public required Rig handAnim;

    /// <summary>The hand's local position at the left, the middle and the right.</summary>
    public required Vector2[] handPositions;
    public required ItemDefSwipe handSwiper;
    public float moveDur;
    public SoundInfo? blockSound;

    /// <summary>The side the hand is at; it changes only once a move there has ended.</summary>
    public HitSide HandState = HitSide.middle;

    public Action<bool>? OnHitBlocked;
    public Action? OnHitMissed;
    public Action? OnGetStick;

    private Collider _collider = null!;
    private int blocksCount;
    private Node _tr = null!;
    private bool _hasStick;
    private int _missedHitsCounter;
    private int _usedSticksCount;

    public bool HasStick => _hasStick;
    public int MissedHits => _missedHitsCounter;
    public bool UsedAllSticks => _usedSticksCount == STICKS_COUNT;
    public bool IsDied => _missedHitsCounter >= MISSED_HIT_TO_DIE;

    public void Init()
    {
        _tr = handAnim.Node;
        _collider = Node.Get<Collider>()!;
        handSwiper.OnSwiped += OnSwiped;
        agent.OnHitEnd += OnAgentHitEnd;
        RestartPlayer();
    }

    public void RestartPlayer()
    {
        _missedHitsCounter = 0;
        _usedSticksCount = 0;
        _hasStick = false;
        _collider.Enabled = false;
        handAnim.Play(HAND_IDLE_NO_STICK, loop: true);
        UpdateState(HitSide.middle);
    }

    public void OnSwiped(SwipeDirection direction)
    {
        switch (direction)
        {
            case SwipeDirection.up:
            case SwipeDirection.down:
                return;
            case SwipeDirection.right:
                UpdateState((HitSide)Math.Min((int)HandState + 1, 2));
                break;
            case SwipeDirection.left:
                UpdateState((HitSide)Math.Max((int)HandState - 1, 0));
                break;
            default:
                UpdateState(HandState);
                break;
        }
    }

    public void UpdateState(HitSide side)
    {
        _tr.KillTweens();
        var to = handPositions[(int)side];
        _tr.MoveLocal(to.WithZ(_tr.LocalPosition.Z), moveDur).Eased(Ease.InQuad).Then(() => HandState = side);
    }

    /// <summary>A plank was taken: a fresh stick, even if one is still in her hand.</summary>
    public void OnStickClicked()
    {
        _usedSticksCount++;
        _hasStick = true;
        blocksCount = 0;
        _collider.Enabled = true;
        handAnim.Play(HAND_IDLE_STICK, loop: true);
        OnGetStick?.Invoke();
    }

    public void OnAgentHitEnd(HitSide side)
    {
        if (HandState != side || !_hasStick)
        {
            _missedHitsCounter++;
            OnHitMissed?.Invoke();
            return;
        }

        blocksCount++;
        var broken = blocksCount >= BLOCK_COUNT_TO_BREAK_STICK;
        if (!broken)
        {
            var (block, idle) =
                blocksCount == BLOCK_COUNT_TO_BREAK_STICK - 1
                    ? (BLOCK_CRACKED, HAND_IDLE_STICK_NEARLY_BROKEN)
                    : (BLOCK, HAND_IDLE_STICK_BROKEN);
            handAnim.Play(block).Completed += _ => handAnim.Play(idle, loop: true);
        }
        else
        {
            _hasStick = false;
            _collider.Enabled = false;
            handAnim.Play(BLOCK_BROKEN).Completed += _ =>
                handAnim.Play(_hasStick ? HAND_IDLE_STICK : HAND_IDLE_NO_STICK, loop: true);
        }
        SoundManager.PlayGameSound(blockSound);
        OnHitBlocked?.Invoke(broken);
    }

    public void EnableInteraction(bool enable) => _collider.Enabled = enable;
}
