namespace Oddments.Locations.MainSquare;

/// <summary>
/// The wrecking ball, dragged back and let go: it swings back past its rest, and a swing through the window breaks
/// it. Positions are in the terms of the frame that holds the anchor, where the pull runs from x -1.4 to 2.8.
/// </summary>
public sealed class IronBallDrag : PointerFollower
{
    private const float PullFrom = -1.4f;
    private const float PullSpan = 4.2f;
    private const float LeastAngle = -30;
    private const float GreatestAngle = 60;
    private const float SwingTime = 4;

    public required Node _anchor;
    public required PropAnimator _animator;
    public required ItemDefClick FF_;
    public required SoundPlayActionUtility _brokenWindowSound;
    public required Collider _ballTarget;

    /// <summary>Answers a let go that sends the ball nowhere near the window: drag it back and let go.</summary>
    public Refusal? _refusal;

    // Time for the first swing back through the window, after which a miss is answered.
    private const float FirstPassTime = 1.2f;

    public float curAngle;
    private bool _canCheck;
    private bool _windowBroken;

    /// <summary>The anchor's angle for a pointer at <paramref name="x"/> in the frame's terms.</summary>
    public static float AngleAt(float x)
    {
        var t = (x - PullFrom) / PullSpan;
        return t < 0 ? LeastAngle
            : t > 1 ? GreatestAngle
            : t * (GreatestAngle - LeastAngle) + LeastAngle;
    }

    protected override void OnPointerDown()
    {
        _anchor.KillTweens();
        _canCheck = false;
    }

    protected override void OnPointerDrag()
    {
        var frame = Node.Parent?.Parent;
        var x = frame is null ? PointerInWorld.X : frame.ToLocal(PointerInWorld).X;
        curAngle = AngleAt(x);
        _anchor.LocalRotation = curAngle;
    }

    protected override void OnPointerUp()
    {
        _canCheck = curAngle > 0;
        _anchor.RotateLocal(0, SwingTime).Eased(Ease.OutElastic);
        if (_refusal is null || _windowBroken)
            return;
        if (!_canCheck)
            _refusal.Refuse(RefusalKind.DragIt);
        else
            Tween
                .Delay(this, FirstPassTime)
                .Then(() =>
                {
                    if (!_windowBroken)
                        _refusal.Refuse(RefusalKind.DragIt);
                });
    }

    protected override void Update()
    {
        if (!_canCheck || _windowBroken || !_ballTarget.Contains(Node.Position.XY()))
            return;
        _canCheck = false;
        _windowBroken = true;
        _brokenWindowSound.PlayClip();
        _animator.Enabled = true;
        FF_.Node.SetActive(true);
        FF_.EnableInteraction(true);
    }
}
