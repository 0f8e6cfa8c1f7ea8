namespace Oddments.Locations.Checkpoint;

/// <summary>The stone basin before the spout is turned: empty, and with no wet trace on its lip.</summary>
public sealed class WaterAnimControl : Component
{
    public required SpriteRenderer _waterFilled;
    public required SpriteRenderer _waterTrace;

    public void SetStartState()
    {
        _waterFilled.Node.LocalScale = Vector3.Zero;
        _waterFilled.Color = _waterFilled.Color.WithAlpha(1);
        _waterTrace.Color = _waterTrace.Color.WithAlpha(0);
    }
}
