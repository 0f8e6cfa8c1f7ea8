/*
 * Builds one typed entry and checks it in two stages, first against the password, then against the
 * name. Start hooks every key to HandleKeyPress, which edits the entry and redraws it through
 * ShowEntry, or passes it to Submit on Enter. Submit compares it with the constant of the current
 * stage, switches screens and raises the events. The flag _passwordSet tells both Submit and
 * ShowEntry which stage is running.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// The archive's terminal: a password opens the database, and a name typed in it opens that person's record. Each
/// word typed starts with a capital; blanks are dropped only when the entry is sent.
/// </summary>
public sealed class FBI_ComputorControl : Component
{
    public const int Blank = 32;
    public const int Delete = 127;
    public const int Enter = 271;
    public const string Password = "2846";
    public new const string Name = "InjsLvrpcp";
    /// <summary>
    /// Blanks count towards this limit: the ten letters of Name plus one blank before its second
    /// capital fill it exactly.
    /// </summary>
    private const int _maxCharactersCount = 11;

    public required MiniGame _miniGame;
    public required KeyboardKey[] _keys;
    public required Label _passwordText;
    public required Label _professorNameText;
    public required Node _passwordScreen;
    public required Node _interfaceScreen;
    public required Node _nameScreen;
    public required Node _infoScreen;
    public AudioClip? _correctSound;
    public AudioClip? _incorrectSound;
    public required HintStepTracker _passwordTracker;
    public required HintStepTracker _nameFoundTracker;
    /// <summary>
    /// Raised as soon as the password is accepted, before any name can be sent.
    /// </summary>
    public SceneEvent OnNameFound = new();

    /// <summary>Raised when the name is found and the record opens.</summary>
    public SceneEvent OnRecordOpened = new();
    private bool _passwordSet;
    private string _currentTextState = "";

    private TextData_FBI_Archive Texts => _miniGame.CurrentLocation.LocText<TextData_FBI_Archive>();

    public string Entry => _currentTextState;

    protected override void Start()
    {
        foreach (var key in _keys)
        {
            var each = key;
            key.OnActionFinishedCallback += () => HandleKeyPress(each);
        }
        _miniGame.CurrentLocation.ShowCurrentNarrative(Texts.ComputerStart.ConvertToNarrative(), null, false);
    }

    public void HandleKeyPress(KeyboardKey key)
    {
        switch (key.KeyValue)
        {
            case Delete:
                // Cutting the last character off an empty string would throw, so Delete on an
                // empty entry stops here.
                if (_currentTextState.Length == 0)
                    return;
                _currentTextState = _currentTextState[..^1];
                break;
            case Enter:
                Submit();
                // Submit empties the entry and both labels itself, so the redraw below is not
                // needed.
                return;
            default:
                if (_currentTextState.Length >= _maxCharactersCount)
                    return;
                var letter = (char)key.KeyValue;
                // The blank kept in the entry marks a new word: after "Ab " a typed c becomes C,
                // and Submit then compares "Ab C" as "AbC".
                var startsWord = _currentTextState.Length == 0 || _currentTextState[^1] == ' ';
                _currentTextState += startsWord ? char.ToUpperInvariant(letter) : letter;
                break;
        }
        ShowEntry();
    }

    private void ShowEntry()
    {
        if (_passwordSet)
            _professorNameText.Text = _currentTextState;
        else
            _passwordText.Text = new string('*', _currentTextState.Length);
    }

    private void Submit()
    {
        // The comparisons below are case-sensitive, so a name matches only if the capitals set
        // during typing fall where Name has them.
        var entry = _currentTextState.Replace(" ", "");
        if (!_passwordSet)
        {
            if (entry == Password)
            {
                _passwordScreen.SetActive(false);
                _nameScreen.SetActive(true);
                _interfaceScreen.SetActive(true);
                SoundManager.PlaySound(_correctSound, 1);
                _passwordSet = true;
                _passwordTracker.CompleteStep();
                _miniGame.CurrentLocation.ShowCurrentNarrative(
                    Texts.ComputerDatabase.ConvertToNarrative(),
                    null,
                    false
                );
                OnNameFound.Raise();
            }
            else
            {
                SoundManager.PlaySound(_incorrectSound, 1);
                _miniGame.CurrentLocation.ShowCurrentNarrative(
                    Texts.ComputerWrongCode.ConvertToNarrative(),
                    null,
                    false
                );
            }
        }
        else if (entry == Name)
        {
            _nameScreen.SetActive(false);
            _infoScreen.SetActive(true);
            SoundManager.PlaySound(_correctSound, 1);
            // This runs inside the finished callback of the key that sent the entry, so each key
            // is told to stay disabled at its finish as well as being switched off now.
            foreach (var key in _keys)
            {
                key.SetDisableInteractionAtFinish(true);
                key.EnableInteraction(false);
            }
            _nameFoundTracker.CompleteStep();
            OnRecordOpened.Raise();
        }
        else
            SoundManager.PlaySound(_incorrectSound, 1);
        // Right and wrong entries both end here, so the next attempt starts empty in whichever
        // stage is now current.
        _currentTextState = "";
        _passwordText.Text = "";
        _professorNameText.Text = "";
    }
}
