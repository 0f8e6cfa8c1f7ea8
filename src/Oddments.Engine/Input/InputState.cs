namespace Oddments.Engine.Input;

public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Z,
    Slash,
    A,

    /// <summary>The home row's four, under the index and middle fingers: the guitar's strings.</summary>
    D,
    F,
    J,
    K,

    /// <summary>The rest of the alphabet, for what is typed.</summary>
    B,
    C,
    E,
    G,
    H,
    I,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
}

/// <summary>
/// What the host reports of the pointer, the keys and the tilt. Changes wait for the next frame, and a frame takes one
/// change of the button, so that a click shorter than a frame is still a press and then a release, each in its place.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool IsDown)> buttonChanges = [];
    private readonly HashSet<Key> reportedKeys = [];
    private readonly HashSet<Key> struckKeys = [];
    private readonly DeskTilt deskTilt = new();
    private Vector2 reportedPosition = new(-1, -1);
    private bool reportedDown;
    private bool isTiltButtonDown;
    private float reportedWheel;

    /// <summary>What a real accelerometer reports; none where there is none.</summary>
    public Vector3? SensedAcceleration { get; set; }

    /// <summary>The pull on the device in g, x to the right and y up. Zero in x and y when it lies level.</summary>
    public Vector3 Acceleration => deskTilt.IsInUse ? deskTilt.Acceleration : SensedAcceleration ?? -Vector3.UnitZ;

    internal Vector2 Position { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool WasDown { get; private set; }
    internal float Wheel { get; private set; }
    internal HashSet<Key> KeysDown { get; } = [];
    internal HashSet<Key> KeysPressed { get; } = [];
    internal HashSet<Key> KeysReleased { get; } = [];

    /// <summary>Answers <see cref="Pointer.IsOverInterface"/>; the interface sets it.</summary>
    internal Func<Vector2, bool>? InterfaceProbe { get; set; }

    /// <summary>Moves the pointer, in reference pixels from the bottom left of the view.</summary>
    public void MovePointer(Vector2 position) => reportedPosition = position;

    public void SetPointerDown(bool isDown)
    {
        if (isDown != reportedDown)
            buttonChanges.Enqueue((reportedPosition, isDown));
        reportedDown = isDown;
    }

    /// <summary>
    /// The system's own word on the left button, for a window that missed a release: a press that ends outside the window
    /// is not always reported, and a window that still holds it then passes over the next press in it as no change.
    /// Outside the window, a button that is up ends a press still open; inside, a button that is down while the window
    /// holds that stale press begins a new one. Otherwise the window's events hold.
    /// </summary>
    public void SettleButton(bool isDown, bool isOverWindow, bool isHeldByWindow)
    {
        if (reportedDown && !isDown && !isOverWindow)
            SetPointerDown(false);
        else if (!reportedDown && isDown && isOverWindow && isHeldByWindow)
            SetPointerDown(true);
    }

    /// <summary>The button, the mouse's right, with which moving the pointer tilts and shakes.</summary>
    public void SetTiltButton(bool isDown) => isTiltButtonDown = isDown;

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void TurnWheel(float notches) => reportedWheel += notches;

    public void SetKey(Key key, bool isDown)
    {
        if (!isDown)
            reportedKeys.Remove(key);
        else if (reportedKeys.Add(key))
            struckKeys.Add(key);
    }

    public void ReleaseAll()
    {
        SetPointerDown(false);
        isTiltButtonDown = false;
        reportedKeys.Clear();
    }

    internal void BeginFrame()
    {
        WasDown = IsDown;
        (Position, IsDown) = buttonChanges.TryDequeue(out var change) ? change : (reportedPosition, IsDown);
        (Wheel, reportedWheel) = (reportedWheel, 0);

        KeysReleased.Clear();
        foreach (var key in KeysDown)
            if (!reportedKeys.Contains(key))
                KeysReleased.Add(key);
        KeysDown.Clear();
        KeysPressed.Clear();
        foreach (var key in reportedKeys)
            KeysDown.Add(key);
        foreach (var key in struckKeys)
            KeysPressed.Add(key);
        struckKeys.Clear();
        deskTilt.Update(reportedPosition, isTiltButtonDown);
    }
}
