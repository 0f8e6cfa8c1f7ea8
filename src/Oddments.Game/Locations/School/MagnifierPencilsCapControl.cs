namespace Oddments.Locations.School;

/// <summary>
/// The classroom: the teacher asleep at her desk, the hand bell that wakes her, and the pencils and the cap that are
/// pushed off the hand lens one upward swipe at a time.
/// </summary>
public sealed class MagnifierPencilsCapControl : Component
{
    public const string IDLE = "idle";
    public const string WAKE_UP = "wake_up";
    public const string SLEEPING = "sleeping";

    private const float JumpHeight = 0.4f;
    private const float JumpTime = 0.7f;
    private const float SwingTime = 0.05f;
    private const float RingTime = 1.8f;

    public required Node classroom;
    public required Rig teacherAnim;
    public required ItemDefSwipe itemsSwiper;
    public required ItemDefSwipe bellStick;
    public float deltaAngle = 12;
    public required Node[] swipeItems;
    public required Node[] swipeItemsTargets;
    public required ItemDefClick magnifier;
    public SoundInfo? bellRingSound;
    public int swipeIndex;

    /// <summary>When the last of the items has moved.</summary>
    public Action? OnAllMoved;
    public bool isTeacherWokenUp;

    protected override void Start() => itemsSwiper.OnSwiped += OnSwiped;

    public void OnSwiped(SwipeDirection direction)
    {
        if (direction != SwipeDirection.up || swipeIndex >= swipeItems.Length)
            return;
        var item = swipeItems[swipeIndex];
        item.JumpTo(swipeItemsTargets[swipeIndex].Position, JumpHeight, JumpTime);
        swipeIndex++;
        Log.Info($"swipeIndex: {swipeIndex}");
        Log.Info($"swipeItems.Length: {swipeItems.Length}");
        if (swipeIndex < swipeItems.Length)
            return;
        itemsSwiper.EnableInteraction(false);
        magnifier.EnableInteraction(true);
        OnAllMoved?.Invoke();
    }

    /// <summary>The classroom is shown.</summary>
    public void OnClassroomOpened() => teacherAnim.Play(isTeacherWokenUp ? IDLE : SLEEPING, loop: true);

    /// <summary>The bell's stick is swiped.</summary>
    public void OnStickSwiped() => StartRoutine(RingBell());

    public void PrepareForSaveState()
    {
        Log.Info("PrepareForSaveState called");
        isTeacherWokenUp = true;
        teacherAnim.Play(IDLE, loop: true);
    }

    private IEnumerator RingBell()
    {
        var stick = bellStick.Node;
        var rest = stick.LocalEuler;
        var swing = stick.RotateLocal(rest + new Vector3(0, 0, deltaAngle), SwingTime).Eased(Ease.Linear).Yoyo();
        var ring = SoundManager.PlaySound(bellRingSound);
        yield return Wait.Seconds(RingTime);

        isTeacherWokenUp = true;
        teacherAnim.Play(WAKE_UP);
        yield return Wait.Seconds(0.5f);

        teacherAnim.Play(IDLE, loop: true);
        ring?.Stop();
        swing.Kill();
        stick.LocalEuler = rest;
    }
}
