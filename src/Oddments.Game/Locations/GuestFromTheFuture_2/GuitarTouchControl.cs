namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// Plays the strings. Every touch that begins on a zone presses it, several at once if need be, and its end releases
/// that zone wherever the finger has gone. The keys D, F, J and K press the four strings from the left.
/// </summary>
public sealed class GuitarTouchControl : Component
{
    public static readonly Key[] StringKeys = [Key.D, Key.F, Key.J, Key.K];

    public required GuitarButton[] buttons;

    /// <summary>Whose blocker stops the strings too, while a speech or the win is on.</summary>
    public required MiniGame miniGame;

    /// <summary>Set while a song is being played: before it, a press would only count as a mistake.</summary>
    public bool IsListening;

    /// <summary>Called by the next strike, before a song: on a key, or a press anywhere on the biwa.</summary>
    public Action? onReady;

    private Camera _camera = null!;
    private GuitarButton? pressed;

    [Inject]
    public void Construct(CameraProvider mainCamer) => _camera = mainCamer.MainCamera;

    protected override void Update()
    {
        if (Pointer.WasReleased && pressed is { } held)
        {
            pressed = null;
            held.Release();
        }
        if (miniGame.miniGameInteractionBlocker.Enabled)
            return;
        if (onReady is { } ready)
        {
            if (
                StringKeys.Any(Keyboard.WasPressed)
                || Touches.Began.Count > 0 && !OnUITouchChecker.IsPointerOverUIObject()
            )
            {
                onReady = null;
                ready();
            }
            return;
        }
        if (!IsListening)
            return;
        for (var i = 0; i < buttons.Length && i < StringKeys.Length; i++)
        {
            if (!buttons[i].Node.Get<Collider>().IsActiveAndEnabled)
                continue;
            if (Keyboard.WasPressed(StringKeys[i]))
                buttons[i].Click();
            else if (Keyboard.WasReleased(StringKeys[i]))
                buttons[i].Release();
        }
        if (OnUITouchChecker.IsPointerOverUIObject())
            return;
        foreach (var touch in Touches.Began)
            if (ZoneAt(_camera.ScreenToWorld(touch).XY()) is { } zone)
            {
                pressed = zone;
                zone.Click();
            }
    }

    protected override void OnDisable()
    {
        pressed = null;
        onReady = null;
    }

    private static GuitarButton? ZoneAt(Vector2 point)
    {
        foreach (var collider in Collider.AllAt(point))
            if (collider.Node.TryGet<GuitarButton>() is { } zone)
                return zone;
        return null;
    }
}
