namespace Oddments.Locations.DagsOffice;

/// <summary>One of the television's antennas, turned by dragging up and down; the nearer its target, the less noise.</summary>
public sealed class TVAntena : PointerFollower
{
    /// <summary>Degrees of turn for a scene unit of drag.</summary>
    private const float DragGain = 10;

    /// <summary>
    /// A press that moves no further than this, in scene units, was a tap; it is answered with the way, as is a drag that
    /// could not turn it, down against the start of its range.
    /// </summary>
    private const float TapSlack = 0.05f;

    /// <summary>From: the angle of no effect, where the range begins. To: where it ends.</summary>
    public required FromTo<float> _rotate;
    public bool _flipMovement;
    public required float _targetRot;
    public Action? OnDrag;

    private float _previousMousePos;
    private Vector2 _pressedAt;
    private float _angleAtPress;
    private Collider _collider = null!;

    public float TargetRot => _targetRot;
    public float CurrentAngle { get; set; }

    /// <summary>From 0 at the range's start to -0.5 at the target and beyond.</summary>
    public float GetAntenaWeight()
    {
        if (_rotate.From == _targetRot)
            return 0;
        var t = Math.Clamp((CurrentAngle - _rotate.From) / (_targetRot - _rotate.From), 0, 1);
        return -0.5f * t;
    }

    public void SetAngle(float rotationZ)
    {
        Node.LocalRotation = rotationZ;
        CurrentAngle = rotationZ;
    }

    public void EnableInteraction(bool enable) => _collider.Enabled = enable;

    protected override void OnAdded() => _collider = Node.EnsureCollider();

    protected override void OnPointerDown()
    {
        _previousMousePos = PointerInParent.Y;
        _pressedAt = PointerInWorld;
        _angleAtPress = CurrentAngle;
    }

    protected override void OnPointerUp()
    {
        if (!_collider.Enabled)
            return;
        var isStuckAtStart = CurrentAngle == _angleAtPress && CurrentAngle == _rotate.From;
        if (Vector2.Distance(PointerInWorld, _pressedAt) < TapSlack || isStuckAtStart)
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.DragIt);
    }

    protected override void OnPointerDrag()
    {
        if (!_collider.Enabled)
            return;
        var y = PointerInParent.Y;
        var change = (y - _previousMousePos) * DragGain;
        var (low, high) = (MathF.Min(_rotate.From, _rotate.To), MathF.Max(_rotate.From, _rotate.To));
        CurrentAngle = Math.Clamp(CurrentAngle + (_flipMovement ? -change : change), low, high);
        Node.LocalRotation = CurrentAngle;
        _previousMousePos = y;
        OnDrag?.Invoke();
    }
}
