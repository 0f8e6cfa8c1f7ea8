/*
 * Gives the terminal's screens their shared keyboard handling. Start hooks a screen to the keys; a
 * frame after the screen is enabled Listen opens its handler, and OnDisable closes it again.
 * KeyPressed edits the current line or passes the finished text to the subclass's Submit, which
 * may call SwitchTo to hand over to another screen.
 */
namespace Oddments.Locations.Inside;

/// <summary>One screen of the terminal. It hears the keyboard only while it is active.</summary>
public abstract class ComputerBehaviour : Component
{
    public const int DeleteKey = 127;
    public const int EnterKey = 271;

    public required AudioClip CorrectSound;

    protected KeyboardKey[] KeyboardKeys = [];
    protected ErrorMessage ComputorError = null!;

    /// <summary>
    /// Null while the screen is not listening, which silences the key subscriptions that Start
    /// leaves in place.
    /// </summary>
    private Action<int>? KeyboardKeyPressed;

    protected static ComputerErrorMessages Errors => ErrorMessage.Instance.Errors;

    /// <summary>Where the cursor is.</summary>
    protected abstract InputFieldComputer? Line { get; }

    public void KeyPressed(int keyCode)
    {
        // With no current line, as on the login screen before its cursor is set, the key is
        // dropped.
        if (Line is not { } line)
            return;
        // Both codes must be caught before the cast, or they would be typed as characters.
        if (keyCode == EnterKey)
            Submit(line.GetTypedValue());
        else if (keyCode == DeleteKey)
            line.RemoveLastSymbol();
        else
            line.TypeSymbol((char)keyCode);
    }

    protected abstract void Submit(string typed);

    protected virtual void BeginInput() => Line?.EnableLine(true);

    protected override void Start()
    {
        KeyboardKeys = ComputerControl.Instance.KeyboardKeys;
        ComputorError = ComputerControl.Instance.ComputorError;
        foreach (var key in KeyboardKeys)
            key.OnTouchedDown += () => KeyboardKeyPressed?.Invoke(key.KeyValue);
    }

    protected override void OnEnable() => StartRoutine(Listen());

    protected override void OnDisable()
    {
        KeyboardKeyPressed = null;
        Line?.EnableLine(false);
    }

    protected void SwitchTo(ComputerBehaviour screen)
    {
        Node.SetActive(false);
        screen.Node.SetActive(true);
        ComputorError.HideErrorMessage();
        SoundManager.PlaySound(CorrectSound);
    }

    private IEnumerator Listen()
    {
        // A frame later, or the key that left the last screen would be heard by this one too.
        yield return null;
        KeyboardKeyPressed = KeyPressed;
        BeginInput();
    }
}
