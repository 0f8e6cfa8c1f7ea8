/*
 * Draws a vacuum cleaner's cord as a straight line from a fixed start to a followed node, and
 * turns the plug along it. Touches, drags and the way back only raise a shared flag; while it is
 * up, Update redraws the line and the angle. Finishing the action switches to another followed
 * node and leaves the flag up.
 */
namespace Oddments.Locations.SabRoom;

/// <summary>The vacuum cleaner's plug, which draws its cord out behind it and points along it.</summary>
public sealed class VacumShteker : ItemDefDrag
{
    public required LineRenderer _lineRenderer;
    public required Node _shtekerPosToFollow;
    public required Node _initialRopePos;

    /// <summary>Seen from the cord's start, it lies the way that the unturned plug points.</summary>
    public required Node _angleTop;
    public required Node _posToFollowAfterDrag;

    private bool _needToStratch;

    public override void TouchDown()
    {
        base.TouchDown();
        _needToStratch = true;
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        _needToStratch = true;
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        // Raised so that the cord follows the plug on its way back; it drops only when the base
        // reports the move done.
        _needToStratch = true;
        base.MoveBackToOriginalPosition(() =>
        {
            OnMovedBack?.Invoke();
            _needToStratch = false;
            Node.LocalRotation = 0;
        });
    }

    public void StretchCordToSocket() => (_shtekerPosToFollow, _needToStratch) = (_posToFollowAfterDrag, true);

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _lineRenderer.Points.Clear();
        _lineRenderer.Points.Add(_initialRopePos.Position.XY());
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        StretchCordToSocket();
    }

    protected override void Update()
    {
        base.Update();
        if (!_needToStratch)
        {
            Node.LocalRotation = 0;
            return;
        }

        var (start, end) = (_initialRopePos.Position.XY(), _shtekerPosToFollow.Position.XY());
        _lineRenderer.Points.Clear();
        _lineRenderer.Points.Add(start);
        _lineRenderer.Points.Add(end);

        var (side1, side2) = (_angleTop.Position.XY() - start, end - start);
        var angle = side2 == Vector2.Zero ? 0 : MathF.Abs(Maths.DeltaAngle(side1.Angle(), side2.Angle()));
        // The angle has no sign, so the end's side of the start picks the turn: 30 degrees becomes
        // 330 on the right and stays 30 on the left.
        Node.LocalRotation = end.X >= start.X ? 360 - angle : angle;
    }
}
