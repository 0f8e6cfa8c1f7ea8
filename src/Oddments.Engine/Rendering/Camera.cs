namespace Oddments.Engine.Rendering;

/// <summary>An orthographic camera. Screen points are reference pixels from the bottom left of the view.</summary>
public sealed class Camera : Component
{
    public const float RestingDepth = -30;

    /// <summary>Half the height it sees, in world units.</summary>
    public float Size { get; set; } = View.CameraSize;

    /// <summary>It sees the interface, over whatever the scene camera sees.</summary>
    public bool IsInterface { get; init; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>With a target it draws the scene there, before anything is drawn to the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Among cameras with a target, the lower draws first.</summary>
    public float Order { get; set; }

    /// <summary>The layers of the scene that it sees; all of them unless set.</summary>
    public LayerMask? Layers { get; set; }

    public float Aspect => View.Aspect;

    /// <summary>
    /// While set, a translucent cover that spans the scene and changes, such as the darkening of a change of rooms, is
    /// drawn over one picture of what is behind it, painted as seen from this view and moved and scaled with the camera,
    /// in place of every layer of the room: a zoom under the cover costs one picture a frame, and what is behind keeps
    /// still meanwhile. The picture is as sharp as the room's own pictures, which are made for the view at rest.
    /// </summary>
    public (Vector2 Position, float Size)? HeldView { get; set; }

    /// <summary>
    /// Draws what it sees into its target now, rather than with the next frame, so that the pixels can be read back at
    /// once. The target's shape is kept: its height spans the camera's, and it sees as wide as that shape allows.
    /// </summary>
    public void Render()
    {
        if (Target is null)
            throw new InvalidOperationException($"The camera '{Node.Name}' has no target to render into.");
        new Painter().Capture(World.Current, this);
    }

    /// <summary>The active scene camera. Without one the world is seen as by a camera at rest.</summary>
    public static Camera? Main => Find(isInterface: false);

    public static Camera? Interface => Find(isInterface: true);

    /// <summary>A detached camera at rest.</summary>
    public static Camera Create(string name, bool isInterface = false) =>
        new Node(name) { LocalPosition = new(0, 0, RestingDepth) }.Add(new Camera { IsInterface = isInterface });

    /// <summary>The transform from the world to the screen for the scene or for the interface.</summary>
    public static Matrix3x2 ScreenMatrix(bool isInterface) =>
        Find(isInterface)?.Matrix() ?? Matrix(Vector2.Zero, 0, View.CameraSize);

    /// <summary>The world point under a screen point. Its z is the camera's own.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        Matrix3x2.Invert(Matrix(), out var inverse);
        return Vector2.Transform(screenPoint, inverse).WithZ(Node.Depth);
    }

    public Vector2 WorldToScreen(Vector3 worldPoint) => Vector2.Transform(worldPoint.XY(), Matrix());

    internal Matrix3x2 Matrix() => Matrix(Node.Position.XY(), Node.Rotation, Size);

    /// <summary>The transform from the world to the screen of an unturned camera at that place and size.</summary>
    internal static Matrix3x2 ViewMatrix(Vector2 position, float size) => Matrix(position, 0, size);

    private static Camera? Find(bool isInterface)
    {
        var components = World.Current.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Camera { Target: null } camera && camera.IsInterface == isInterface)
                return camera;
        return null;
    }

    private static Matrix3x2 Matrix(Vector2 position, float rotation, float size) =>
        Matrix3x2.CreateTranslation(-position)
        * Matrix3x2.CreateRotation(-rotation * Maths.DegreesToRadians)
        * Matrix3x2.CreateScale(View.Height / (2 * MathF.Max(size, 1e-3f)))
        * Matrix3x2.CreateTranslation(View.Size / 2);
}
