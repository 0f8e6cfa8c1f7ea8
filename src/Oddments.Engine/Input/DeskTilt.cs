namespace Oddments.Engine.Input;

/// <summary>
/// Stands in for an accelerometer. The arrow keys or a drag with the tilt button lean the device, so that all the way
/// up is upside down; Space or a quick wiggle with the tilt button shakes it. A wiggle is two sharp turns in a row: one
/// alone is a player pulling a tilt back, and shaking then would throw a tilted thing about. An arrow key pressed and
/// let go between two frames, as a quick tap can be, leans the device as a key held for a moment would; a key seen
/// held leans it for as long as it is held.
/// </summary>
internal sealed class DeskTilt
{
    private const float LeanPerSecond = 5;
    private const float DragForFullLean = 260;
    private const float WiggleSpeed = 900;
    private const float WiggleTime = 0.3f;
    private const float ShakeForce = 2.6f;
    private const float ShakesPerSecond = 4;

    /// <summary>How long an arrow key let go within a frame leans the device: long enough to lean all the way and be seen there.</summary>
    public const float TapSeconds = 0.45f;

    private Vector2 lean;
    private Vector2? dragStart;
    private Vector2 lastPosition;
    private Vector2 lastFastMove;
    private float lastFastMoveTime = float.MinValue;
    private float lastTurnTime = float.MinValue;
    private float shakingUntil;
    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>Until when each arrow, in the order of <see cref="Arrows"/>, leans the device for a tap.</summary>
    private readonly float[] tappedUntil = new float[Arrows.Length];

    /// <summary>Whether the desk's controls, rather than a sensor, should decide.</summary>
    public bool IsInUse => lean != Vector2.Zero || Time.Now < shakingUntil;

    public Vector3 Acceleration =>
        Time.Now < shakingUntil
            ? new Vector3(MathF.CopySign(ShakeForce, MathF.Sin(Time.Now * ShakesPerSecond * MathF.Tau)), 0, -1)
            : new Vector3(lean, -MathF.Sqrt(MathF.Max(1 - lean.LengthSquared(), 0)));

    public void Update(Vector2 pointer, bool isButtonDown)
    {
        for (var i = 0; i < Arrows.Length; i++)
            if (Keyboard.WasPressed(Arrows[i]) && !Keyboard.IsDown(Arrows[i]))
                tappedUntil[i] = Time.Now + TapSeconds;
        dragStart = isButtonDown ? dragStart ?? pointer : null;
        var wanted = dragStart is { } start
            ? (pointer - start) / DragForFullLean
            : new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        if (wanted.Length() > 1)
            wanted = wanted.Normalized();
        lean = Maths.MoveTowards(lean.WithZ(0), wanted.WithZ(0), LeanPerSecond * Time.Delta).XY();

        if (
            Keyboard.IsDown(Key.Space)
            || Keyboard.WasPressed(Key.Space)
            || (isButtonDown && TurnsSharply(pointer - lastPosition) && TurnsAgain())
        )
            shakingUntil = Time.Now + WiggleTime;
        lastPosition = pointer;
    }

    private bool TurnsAgain()
    {
        var isAgain = Time.Now - lastTurnTime < WiggleTime;
        lastTurnTime = Time.Now;
        return isAgain;
    }

    private float Axis(Key negative, Key positive) => (IsLeaning(positive) ? 1 : 0) - (IsLeaning(negative) ? 1 : 0);

    private bool IsLeaning(Key key) => Keyboard.IsDown(key) || Time.Now < tappedUntil[Array.IndexOf(Arrows, key)];

    private bool TurnsSharply(Vector2 move)
    {
        if (move.Length() < WiggleSpeed * Time.Delta)
            return false;
        var turns = Vector2.Dot(move, lastFastMove) < 0 && Time.Now - lastFastMoveTime < WiggleTime;
        (lastFastMove, lastFastMoveTime) = (move, Time.Now);
        return turns;
    }
}
