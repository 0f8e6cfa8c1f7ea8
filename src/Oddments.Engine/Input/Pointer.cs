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

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static bool IsDown(Key key) => World.Current.Host.Input.KeysDown.Contains(key);

    public static bool WasPressed(Key key) => World.Current.Host.Input.KeysPressed.Contains(key);
}

/// <summary>The device's tilt and shake, real or made from the desktop's controls.</summary>
public static class Accelerometer
{
    /// <inheritdoc cref="InputState.Acceleration"/>
    public static Vector3 Acceleration => World.Current.Host.Input.Acceleration;
}
