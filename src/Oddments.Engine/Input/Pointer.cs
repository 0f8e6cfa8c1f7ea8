namespace Oddments.Engine.Input;

/// <summary>The pointer in this frame.</summary>
public static class Pointer
{
    /// <summary>In reference pixels from the bottom left of the view.</summary>
    public static Vector2 Position => State.Position;

    public static bool IsDown => State.IsDown;
    public static bool WasPressed => State.IsDown && !State.WasDown;
    public static bool WasReleased => State.WasDown && !State.IsDown;

    /// <summary>The notches the wheel turned, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static bool IsOverInterface => IsInterfaceAt(Position);

    private static InputState State => World.Current.Host.Input;

    public static bool IsInterfaceAt(Vector2 screenPoint) => State.InterfaceProbe?.Invoke(screenPoint) ?? false;
}

/// <summary>
/// The touches in this frame, for a script that reads several fingers at once. The mouse is one finger: it begins a
/// touch when its button goes down.
/// </summary>
public static class Touches
{
    private static readonly Vector2[] None = [];
    private static readonly Vector2[] One = new Vector2[1];

    /// <summary>Where the touches that began in this frame are, in reference pixels from the bottom left.</summary>
    public static IReadOnlyList<Vector2> Began
    {
        get
        {
            if (!Pointer.WasPressed)
                return None;
            One[0] = Pointer.Position;
            return One;
        }
    }
}

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static bool IsDown(Key key) => World.Current.Host.Input.KeysDown.Contains(key);

    public static bool WasPressed(Key key) => World.Current.Host.Input.KeysPressed.Contains(key);

    /// <summary>Went up in this frame, having been down in the last.</summary>
    public static bool WasReleased(Key key) => World.Current.Host.Input.KeysReleased.Contains(key);
}

/// <summary>The device's tilt and shake, real or made from the desktop's controls.</summary>
public static class Accelerometer
{
    /// <inheritdoc cref="InputState.Acceleration"/>
    public static Vector3 Acceleration => World.Current.Host.Input.Acceleration;
}
