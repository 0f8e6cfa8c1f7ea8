namespace Oddments.Engine.Scenes;

// The world is flat. Depth only adds up along the tree and orders things; scale and rotation never touch it, and a
// turn about x or y shows as a squash.
public sealed partial class Node
{
    private const float SmallestScale = 1e-6f;

    private Matrix3x2 localToWorld;
    private bool isPoseStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    /// <summary>Euler angles in degrees, counter-clockwise about z. They read back in [0, 360).</summary>
    public Vector3 LocalEuler
    {
        get;
        set
        {
            field = Wrapped(value);
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    /// <summary>The turn about z, the one that shows as a rotation.</summary>
    public float LocalRotation
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler.WithZ(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector3 Euler
    {
        get =>
            Parent is null
                ? LocalEuler
                : Wrapped(Parent.Euler * SenseAbove(LocalEuler) + LocalEuler * Parent.TurnSense);
        set =>
            LocalEuler = Parent is null
                ? value
                : (value - Parent.Euler * SenseAbove(value - Parent.Euler)) * Parent.TurnSense;
    }

    public float Rotation
    {
        get => Euler.Z;
        set => Euler = Euler.WithZ(value);
    }

    /// <summary>The product of the scales from the top of the tree down.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (isPoseStale)
            {
                localToWorld = Parent is null ? LocalMatrix() : LocalMatrix() * Parent.LocalToWorld;
                isPoseStale = false;
            }
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>. A node scaled to nothing maps the world to its origin.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>The world z: smaller is nearer to the camera.</summary>
    public float Depth => LocalPosition.Z + (Parent?.Depth ?? 0);

    // Under a negative scale, children turn the other way.
    private Vector3 TurnSense => new(1, 1, WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 ToWorld(Vector3 local) => new(ToWorld(local.XY()), local.Z + Depth);

    public Vector2 ToLocal(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Vector3 ToLocal(Vector3 world) => new(ToLocal(world.XY()), world.Z - Depth);

    public void Rotate(float degrees) => LocalRotation += degrees;

    // A node that is flipped over about x or y sees its parent's turn from behind.
    private static Vector3 SenseAbove(Vector3 angles) =>
        new(1, 1, float.CosPi(angles.X / 180) * float.CosPi(angles.Y / 180) < 0 ? -1 : 1);

    private static Vector3 Wrapped(Vector3 angles) =>
        new(Maths.Repeat(angles.X, 360), Maths.Repeat(angles.Y, 360), Maths.Repeat(angles.Z, 360));

    private Matrix3x2 LocalMatrix()
    {
        var angles = LocalEuler * Maths.DegreesToRadians;
        return Matrix3x2.CreateScale(LocalScale.XY())
            * Matrix3x2.CreateRotation(angles.Z)
            * Matrix3x2.CreateScale(MathF.Cos(angles.Y), MathF.Cos(angles.X))
            * Matrix3x2.CreateTranslation(LocalPosition.XY());
    }

    private void InvalidatePose()
    {
        // A stale node's children are stale too: computing a child's pose computes its parent's first.
        if (isPoseStale)
            return;
        isPoseStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    private (Vector3 Position, Vector3 Euler, Vector3 Scale) CaptureWorldPose() => (Position, Euler, WorldScale);

    private void RestoreWorldPose((Vector3 Position, Vector3 Euler, Vector3 Scale) pose)
    {
        Position = pose.Position;
        Euler = pose.Euler;
        var above = Parent?.WorldScale ?? Vector3.One;
        LocalScale = new(
            Share(pose.Scale.X, above.X, LocalScale.X),
            Share(pose.Scale.Y, above.Y, LocalScale.Y),
            Share(pose.Scale.Z, above.Z, LocalScale.Z)
        );

        static float Share(float whole, float above, float own) =>
            MathF.Abs(above) < SmallestScale ? own : whole / above;
    }
}
