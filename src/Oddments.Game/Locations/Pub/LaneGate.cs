namespace Oddments.Locations.Pub;

/// <summary>
/// The flap over the plunger's lane: open while the ball waits in the lane, shut once it has come out, so that a ball
/// running back along the top rail stays on the table.
/// </summary>
public sealed class LaneGate : Component
{
    public required Collider _flap;
    public required Node _ball;
    public required PinballKnob _knob;

    /// <summary>The lane's inner wall, in the world: a ball left of it is out of the lane.</summary>
    public required float _laneEdgeX;

    protected override void Update()
    {
        if (_knob.CanUse)
            _flap.Enabled = false;
        else if (_ball.Position.X < _laneEdgeX)
            _flap.Enabled = true;
    }
}
