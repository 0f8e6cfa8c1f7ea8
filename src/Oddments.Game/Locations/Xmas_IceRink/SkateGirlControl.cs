namespace Oddments.Locations.Xmas_IceRink;

/// <summary>The girl in the long scarf, and the place behind the café where she goes home to.</summary>
public sealed class SkateGirlControl : Component
{
    public Vector2 _behindHomePos;
    public Rig? _;
}
