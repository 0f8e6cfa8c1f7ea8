namespace Oddments.Engine.Physics;

/// <summary>
/// Has physics move its node. Its shape is the colliders on and below the node that are not triggers; they meet other
/// bodies and walls (<see cref="Collider.IsWall"/>). Writing the node's pose moves the body there at once.
/// </summary>
public sealed class Body : Component
{
    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>In world units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>In degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float Mass { get; set; } = 1;
    public float GravityScale { get; set; } = 1;

    /// <summary>How quickly it slows down by itself; 0 never.</summary>
    public float Damping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>It goes by its velocity alone: it pushes others and nothing pushes it.</summary>
    public bool IsKinematic { get; set; }

    public bool FreezeRotation { get; set; }

    /// <summary>
    /// It stays where it is, or where a script puts it: no force, gravity or contact moves it, and its velocity is
    /// dropped. Released, it starts again from rest.
    /// </summary>
    public bool FreezePosition { get; set; }

    internal Vector2 Force { get; set; }
    internal float Torque { get; set; }
    internal Vector2? Destination { get; set; }

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector2 force) => Force += force;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    /// <summary>Twists counter-clockwise for the length of the next physics step.</summary>
    public void AddTorque(float torque) => Torque += torque;

    /// <summary>Travels to a world point during the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position) => Destination = position;

    protected override void OnCreated() => World.Current.System<PhysicsSystem>();
}
