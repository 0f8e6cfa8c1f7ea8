namespace Oddments.Engine.Physics;

/// <summary>
/// Pins a <see cref="Body"/> on its node to the world at one point, about which it turns freely or between two angles,
/// as a flipper, a door or a lever does. The angles are counted counter-clockwise from the pose in which the hinge was
/// first stepped.
/// </summary>
public sealed class Hinge : Component
{
    /// <summary>The point it turns about, in the node's own units.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>The least and the greatest turn in degrees; none turns freely.</summary>
    public (float Lower, float Upper)? Limits { get; set; }

    /// <summary>How far it has turned from its first pose, in degrees; 0 until it was first stepped.</summary>
    public float Angle { get; internal set; }

    protected override void OnCreated() => World.Current.System<PhysicsSystem>();
}
