namespace Oddments.Locations.Carnival;

/// <summary>The dart in flight: from the thrower's hand to the aim, turning its point to the board and shrinking away.</summary>
public sealed class DartsTip : Component
{
    public const float FlightTime = 0.2f;

    private Vector3 _initialPosition;

    protected override void OnCreated() => _initialPosition = Node.Position;

    public void MoveDartsTip(Vector3 newPos)
    {
        Node.KillTweens();
        Node.Position = _initialPosition;
        Node.LocalScale = Vector3.One;
        // Seen from the thrower, the dart points along its flight into the board.
        var way = newPos.XY() - _initialPosition.XY();
        Node.RotateTo(MathF.Atan2(way.X, way.Y) * -Maths.RadiansToDegrees, FlightTime);
        Node.MoveTo(newPos, FlightTime);
        Node.ScaleTo(0.5f, FlightTime).Then(() => Node.SetActive(false));
    }
}
