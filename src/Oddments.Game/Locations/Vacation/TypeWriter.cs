/*
 * Collects typed letters in one string, mirrors it on the paper label and wins when it equals the
 * target. Clicks on the drawn keys and presses on the real keyboard both end in
 * RegisterButtonClick, since Update merely clicks the matching button. Restart empties the string
 * and runs the paper animation with input locked. Skip goes through Restart first, then writes the
 * letters itself without the buttons.
 */
namespace Oddments.Locations.Vacation;

/// <summary>
/// The writer's typewriter: each key adds its letter to the sheet, and the name typed exactly wins. A restart throws
/// the sheet away and feeds a fresh one; a skip types the name by itself.
/// </summary>
public sealed class TypeWriter : Component
{
    public const string TargetText = "DAVORURE GARCIA";
    public const float SkipLetterPause = 0.4f;
    public const float FeedDuration = 1;

    public required MiniGame _miniGame;
    public required TypeWriterButton[] _buttons;
    public required TypeWriterButton _space;
    public required Label _paperType;
    public required Node _paper;
    public Vector2 _targetThrowPos;
    public Vector3 _targetThrowRotation;
    public Vector2 _topBringPosition;
    public float _targetThrowDuration = 0.6f;
    private Vector2 _initialPaperPos;
    private string _currentTypedText = "";

    public string TypedText => _currentTypedText;

    public void RegisterButtonClick(TypeWriterButton button)
    {
        // The name has 15 characters, so the sheet takes up to 16 and ignores further keys.
        // Nothing deletes a letter: after a mistake only a restart or a skip leads to the win.
        if (_currentTypedText.Length > TargetText.Length)
            return;
        _currentTypedText += button.Symbol;
        _paperType.Text = _currentTypedText;
        _space.EnableInteraction(true);
        CheckForWin();
    }

    public void CheckForWin()
    {
        if (_currentTypedText == TargetText)
            Win();
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Restart(Action? complete)
    {
        _miniGame.UI.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);
        // The string empties at once, but the label keeps the old letters until the sheet has been
        // thrown, so they leave with it.
        _currentTypedText = "";
        _paper.KillTweens();
        _paper.MoveLocal(_targetThrowPos.WithZ(0), _targetThrowDuration).Eased(Ease.InSine);
        _paper
            .RotateLocal(_targetThrowRotation, _targetThrowDuration)
            .Eased(Ease.OutSine)
            .Then(() =>
            {
                _paperType.Text = _currentTypedText;
                _paper.LocalPosition = _topBringPosition.WithZ(0);
                _paper.LocalEuler = Vector3.Zero;
                _paper
                    .MoveLocal(_initialPaperPos.WithZ(0), FeedDuration)
                    .Eased(Ease.OutSine)
                    .Then(() =>
                    {
                        _miniGame.UI.EnableInteraction(true);
                        _miniGame.EnableMiniGameInteraction(true);
                        // The buttons include the space bar, so it must be disabled after this
                        // loop, not before; the first typed letter enables it again.
                        foreach (var button in _buttons)
                            button.EnableInteraction(true);
                        // A name does not begin with a blank.
                        _space.EnableInteraction(false);
                        complete?.Invoke();
                    });
            });
    }

    public void Skip() => StartRoutine(TypeTheName());

    protected override void Start()
    {
        foreach (var button in _buttons)
            button.OnActionFinishedCallback += () => RegisterButtonClick(button);
        // Must be read before any restart moves the paper, because each fresh sheet is fed back to
        // this spot.
        _initialPaperPos = _paper.LocalPosition.XY();
        _miniGame.UI.OnRestartClicked += () => Restart(null);
        _miniGame.UI.OnSkipClicked += Skip;
        _space.EnableInteraction(false);
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Vacation>().TypingMiniGame.ConvertToNarrative()
        );
    }

    /// <summary>A letter or the space bar on the keyboard strikes the typewriter's key of that symbol.</summary>
    protected override void Update()
    {
        // The interface is locked while a sheet is changed or a skip types, which keeps real keys
        // out as well.
        if (_miniGame.IsSolved || _miniGame.IsSkipped || !_miniGame.UI.IsInteractionEnabled)
            return;
        foreach (var button in _buttons)
            if (button.IsInteractionEnabled() && KeyOf(button.Symbol) is { } key && Keyboard.WasPressed(key))
                button.clicked();
    }

    /// <summary>
    /// Gives null for anything but a blank or a single A to Z. The letter test comes before the
    /// parse because Enum.TryParse also accepts digits as numeric values.
    /// </summary>
    private static Key? KeyOf(string symbol) =>
        symbol == " " ? Key.Space
        : symbol.Length == 1 && char.IsAsciiLetterUpper(symbol[0]) && Enum.TryParse<Key>(symbol, out var key) ? key
        : null;

    private IEnumerator TypeTheName()
    {
        var fed = false;
        Restart(() => fed = true);
        yield return Wait.Until(() => fed);
        // Restart has just unlocked input at its end, so it is locked again before the letters
        // appear. With 15 letters at 0.4 seconds each, typing takes about 6 seconds.
        _miniGame.EnableMiniGameInteraction(false);
        _miniGame.UI.EnableInteraction(false);
        foreach (var symbol in TargetText)
        {
            _currentTypedText += symbol;
            _paperType.Text = _currentTypedText;
            yield return Wait.Seconds(SkipLetterPause);
        }
        // The letters bypass RegisterButtonClick and its check, so the win is called here.
        Win();
    }
}
