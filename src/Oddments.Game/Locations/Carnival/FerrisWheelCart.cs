namespace Oddments.Locations.Carnival;

/// <summary>A gondola of the wheel: after the wheel has turned each frame, it is set upright again, so it hangs level.</summary>
public sealed class FerrisWheelCart : Component
{
    protected override void LateUpdate() => Node.Rotation = 0;
}
