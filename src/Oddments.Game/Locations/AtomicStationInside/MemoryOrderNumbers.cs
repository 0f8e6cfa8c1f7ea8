namespace Oddments.Locations.AtomicStationInside;

/// <summary>
/// Writes on the memory lock's buttons where each came in the order: while the order lights up, and for a while after
/// its lights go out, so that eight lights at the lock's quick pace can still be read; then, on the player's turn,
/// where each pressed button came in the order pressed.
/// </summary>
public sealed class MemoryOrderNumbers : Component
{
    /// <summary>How long the shown order stays written after its lights go out, unless a button is pressed first.</summary>
    public const float ReadingTime = 4;

    private const float FadeTime = 0.5f;

    public required MemoryButtonsControl _control;
    public required Label[] _numbers;

    private readonly int[] shown = new int[8];
    private readonly int[] written = new int[8];
    private bool wasShowing;
    private float reading;

    /// <summary>The number written on a button now, 0 for none.</summary>
    public int NumberOn(int button) => written[button];

    protected override void Start()
    {
        foreach (var label in _numbers)
            label.Text = "";
    }

    protected override void Update()
    {
        var showing = _control.IsShowing;
        var pressed = _control.PressedInOrder;
        if (showing)
        {
            // The buttons lit so far pass through the pressed order in the order they lit.
            Array.Clear(shown);
            for (var i = 0; i < pressed.Count; i++)
                shown[pressed[i].Index] = i + 1;
            reading = ReadingTime;
        }
        else if (wasShowing || reading > 0)
            reading = pressed.Count > 0 ? 0 : reading - Time.Delta;
        wasShowing = showing;

        var isReading = showing || reading > 0;
        for (var button = 0; button < _numbers.Length; button++)
        {
            var number = isReading ? shown[button] : NumberPressed(pressed, button);
            if (number != written[button])
            {
                written[button] = number;
                _numbers[button].Text = number == 0 ? "" : Numbers[number];
            }
            _numbers[button].Alpha = isReading && !showing ? Math.Clamp(reading / FadeTime, 0, 1) : 1;
        }
    }

    private static readonly string[] Numbers = ["", "1", "2", "3", "4", "5", "6", "7", "8"];

    private static int NumberPressed(IReadOnlyList<MemoryButton> pressed, int button)
    {
        for (var i = 0; i < pressed.Count; i++)
            if (pressed[i].Index == button)
                return i + 1;
        return 0;
    }
}
