/*
 * Turns a vertical drag into a squeezed spring and, on release, a launch through the
 * BallController. A release locks the knob, and the pointer handlers then do nothing until
 * BlockKnob(false) frees it for another ball. LaneGate reads the same flag to decide when to open
 * the lane.
 */
namespace Oddments.Locations.Pub;

/// <summary>The plunger: pulled down and let go, it springs back and launches the ball, once a ball.</summary>
public sealed class PinballKnob : PointerFollower
{
    private const float SpringSeconds = 0.1f;
    private const float ShortestSpring = 0.1f;

    public required BallController _ballController;
    public required Node _spring;
    public required SoundPlayActionUtility _ballHitSound;
    public required SoundPlayActionUtility _springSound;
    public bool _canUse = true;

    /// <summary>From.y is the knob's resting height, To.y its fully pulled one, in its parent's terms.</summary>
    public required FromTo<Vector2> _boarder;

    private float _distanceOfDrag;
    private Vector2 _previousMousePos;

    public bool CanUse => _canUse;

    public void BlockKnob(bool block) => _canUse = !block;

    protected override void Start() => _distanceOfDrag = MathF.Abs(_boarder.From.Y - _boarder.To.Y);

    protected override void OnPointerDown()
    {
        if (!_canUse)
            return;
        _springSound.PlayClip();
        _previousMousePos = PointerInParent;
    }

    protected override void OnPointerDrag()
    {
        if (!_canUse)
            return;
        var pointer = PointerInParent;
        // Only the pointer's movement since the last event counts, so the knob does not jump to
        // the pointer. To.Y is the lower limit, because the knob is pulled downwards.
        var height = Math.Clamp(Node.LocalPosition.Y + pointer.Y - _previousMousePos.Y, _boarder.To.Y, _boarder.From.Y);
        Node.LocalPosition = new(Node.LocalPosition.X, height, 0);
        // With a travel of 0.5, a pull of 0.25 gives 1 - 0.25 / 0.5 = 0.5, half the spring's
        // length; a full pull would give 0, so ShortestSpring keeps it at 0.1.
        var squeeze = MathF.Max(ShortestSpring, 1 - MathF.Abs(_boarder.From.Y - height) / _distanceOfDrag);
        _spring.LocalScale = _spring.LocalScale with { Y = squeeze };
        _previousMousePos = pointer;
    }

    protected override void OnPointerUp()
    {
        if (!_canUse)
            return;
        // Dragging changes only the Y scale, so X still holds the full size to spring back to.
        var s = _spring.LocalScale.X;
        _spring
            .ScaleTo(new Vector3(s), SpringSeconds)
            .Then(() =>
            {
                _ballHitSound.PlayClip();
                _ballController.AddForce();
            });
        Node.MoveLocalY(_boarder.From.Y, SpringSeconds);
        // Locked at once, before the spring has finished, so a second press cannot launch the ball
        // again.
        _canUse = false;
    }
}
