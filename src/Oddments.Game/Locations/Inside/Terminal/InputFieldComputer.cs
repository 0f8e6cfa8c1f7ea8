/*
 * Keeps the typed text apart from the label that displays it. Typing, deleting and resetting go
 * through Show, which rebuilds the label from prompt and text, while BlinkCursor adds its bar to
 * the label alone, so the cursor never gets into GetTypedValue.
 */
namespace Oddments.Locations.Inside;

/// <summary>A line to type on. What its node's label says at first is the prompt.</summary>
public sealed class InputFieldComputer : Component
{
    private const float BlinkTime = 0.4f;

    /// <summary>
    /// Further symbols are ignored; at 16 the longest command, "color green" with 11, fits.
    /// </summary>
    public int _symbolsRange = 16;

    private Label _text = null!;
    private string _initialTextValue = "";
    private string _typedText = "";
    private bool _isLineEnabled;

    public string GetTypedValue() => _typedText;

    public void TypeSymbol(char symbol)
    {
        if (_typedText.Length < _symbolsRange)
            Show(_typedText + symbol);
    }

    public void RemoveLastSymbol()
    {
        if (_typedText.Length > 0)
            Show(_typedText[..^1]);
    }

    public void ResetInput() => Show("");

    public void EnableLine(bool enable)
    {
        _isLineEnabled = enable;
        // Stops an earlier blink, or two would run at once; Show then wipes a cursor it left
        // behind.
        StopAllRoutines();
        Show(_typedText);
        if (enable)
            StartRoutine(BlinkCursor());
    }

    protected override void OnAdded()
    {
        // The prompt is read only here, so the label must carry it before this component is added.
        _text = Node.Get<Label>();
        _initialTextValue = _text.Text;
    }

    private void Show(string typed)
    {
        _typedText = typed;
        _text.Text = _initialTextValue + typed;
    }

    private IEnumerator BlinkCursor()
    {
        while (_isLineEnabled)
        {
            _text.Text = $"{_initialTextValue}{_typedText}|";
            yield return Wait.Seconds(BlinkTime);
            Show(_typedText);
            yield return Wait.Seconds(BlinkTime);
        }
    }
}
