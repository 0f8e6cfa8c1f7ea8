/*
 * Runs the password puzzle on the computer and the radio that sounds out its answer. Start hooks
 * the on-screen keys to OnKeyClicked, which edits passwordFieldValue; the enter key and the OK
 * button both lead to CheckPassword, which either plays the error sound or runs the loading bar,
 * reveals the ghost and completes the mini-game. PlayMorseCode runs apart from this and touches
 * only the lamp, the tape and isWorking. SkipGame types the password through the same OnKeyClicked
 * and CheckPassword, while isSkipping and isClosable hold off the buttons and the closing. The
 * routines span many frames, so these flags are what keeps them from overlapping.
 */
namespace Oddments.Locations.Brann;

/// <summary>
/// Brann's computer wants a password, and his old radio beeps it in Morse, its lamp lighting on every dot and dash.
/// Typed on the on-screen keys and entered, it loads in three jerks and shows a ghost.
/// </summary>
public sealed class MorseControl : Component
{
    /// <summary>
    /// Must spell the same letters as Morse, which is written out by hand, and fit within
    /// MaxLength. Keep it to capitals A to Z: typed letters are stored as capitals, and SkipGame
    /// finds each key by adding 32.
    /// </summary>
    public const string PASSWORD = "KITE";
    /// <summary>
    /// Delete and Enter lie outside the digit and letter ranges that OnKeyClicked accepts, so
    /// neither can be typed as a character.
    /// </summary>
    public const int Delete = 127;
    public const int Enter = 271;
    private const int MaxLength = 8;

    /// <summary>The signs of the chart on the rafters, and the gap that the tape leaves between letters.</summary>
    public const string Dot = "\u2022";
    public const string Dash = "\u2013";
    private const string LetterSpace = "   ";

    /// <summary>The radio's tune, letter by letter of the password: 1 a dash, 0 a dot.</summary>
    public static readonly int[][] Morse =
    [
        [1, 0, 1],
        [0, 0],
        [1],
        [0],
    ];

    public required HintStepTracker ghostHintStepControl_0;
    public required KeyboardKey[] keys;
    public required Label passwordField;
    public required MiniGameUI miniGameUI;
    public required CloseUp closerClicker;
    public required Node radioLamp;
    public SoundInfo? dotSound;
    public SoundInfo? dashSound;
    /// <summary>
    /// The template replaces both waits, with 0.5 for a dot and 1.2 for a dash. PlayMorseCode
    /// scales them, so they are not the exact time the lamp is lit.
    /// </summary>
    public float dotWait = 0.25f;
    public float dashWait = 0.6f;

    /// <summary>The radio's paper tape, which prints each dot and dash as it beeps, a space between letters.</summary>
    public Label? tape;
    public Node? tapePaper;
    public required ItemDefClick ghostIconCollect;
    public required Node loadingProgressBar;
    public required Node passwordScreen;
    public required Node gameScreen;
    public SoundInfo? correctPasswordSound;
    public SoundInfo? wrongPasswordSound;
    public SoundInfo? ghostAppearSound;
    public bool isPasswordEntered;
    public bool isWorking;
    public string passwordFieldValue = "";
    /// <summary>
    /// True while the error sound plays; typing and entering are ignored until it ends.
    /// </summary>
    public bool isWrongPlaying;
    public bool isGamesIntroTextShown;
    public readonly int[][] codeToPlay = Morse;

    private bool isClosable = true;
    private bool isSkipping;

    private MiniGame Game => miniGameUI.Game;

    protected override void Start()
    {
        passwordFieldValue = "";
        UpdatePasswordField();
        isPasswordEntered = false;
        radioLamp.SetActive(false);
        foreach (var key in keys)
        {
            var value = key.KeyValue;
            key.OnTouchedDown += () => OnKeyClicked(value);
        }
        passwordScreen.SetActive(true);
        gameScreen.SetActive(false);
        ghostIconCollect.Node.SetActive(false);
        miniGameUI.OnSkipClicked += OnSkipClicked;
        // Read afresh at each check, so SkipGame can hold the close-up open just by changing the
        // field.
        closerClicker.CloseConditions.Add(() => isClosable);
    }

    public void OnCompClicked()
    {
        if (isGamesIntroTextShown)
            return;
        isGamesIntroTextShown = true;
        var location = ghostIconCollect.location!;
        location.ShowCurrentNarrative(
            location.LocText<TextData_Brann>().pcGameIntroText.ConvertToNarrative(),
            null,
            false
        );
    }

    public void OnRadioClicked()
    {
        if (isWorking)
            return;
        // Set before the routine starts, so taps during a playback are dropped and two tunes never
        // share the lamp and tape.
        isWorking = true;
        StartRoutine(PlayMorseCode());
    }

    // The skip types and enters for the player; a press of its own meanwhile would spoil it.
    public void OnOKClicked()
    {
        if (!isSkipping)
            OnEnterClicked();
    }

    public void OnClearClicked()
    {
        if (isSkipping || isPasswordEntered)
            return;
        passwordFieldValue = "";
        UpdatePasswordField();
    }

    public void OnKeyClicked(int keyCode)
    {
        // Digits are 48 to 57 and small letters 97 to 122; other codes are dropped.
        var isKnown = keyCode is >= 48 and <= 57 or >= 97 and <= 122 or Delete or Enter;
        if (!isKnown || isPasswordEntered || isWrongPlaying)
            return;
        if (keyCode == Enter)
        {
            OnEnterClicked();
            return;
        }
        if (keyCode == Delete)
        {
            if (passwordFieldValue.Length > 0)
                passwordFieldValue = passwordFieldValue[..^1];
            UpdatePasswordField();
            return;
        }
        // With eight characters in the field, further ones are ignored until some are deleted or
        // cleared.
        if (passwordFieldValue.Length > MaxLength - 1)
            return;
        // Letters arrive as small ones and are stored as capitals: 107, k, becomes K, while 49
        // stays the digit 1.
        passwordFieldValue += keyCode >= 97 ? char.ToUpperInvariant((char)keyCode) : (char)keyCode;
        UpdatePasswordField();
    }

    public void OnSkipClicked() => StartRoutine(SkipGame());

    public void OnEnterClicked() => StartRoutine(CheckPassword());

    public void UpdatePasswordField() => passwordField.Text = passwordFieldValue;

    private IEnumerator CheckPassword()
    {
        // Enter and OK each start a new routine, so this guard stops a repeated press from
        // replaying the error or the win.
        if (isWrongPlaying || isPasswordEntered)
            yield break;
        if (passwordFieldValue != PASSWORD)
        {
            isWrongPlaying = true;
            SoundManager.PlaySound(wrongPasswordSound);
            // Without a clip the wait is zero, and input opens again at once. The wrong entry
            // stays in the field for the player to edit.
            yield return Wait.Seconds(wrongPasswordSound?.clip?.Length ?? 0);
            isWrongPlaying = false;
            yield break;
        }

        ghostHintStepControl_0.CompleteStep();
        SoundManager.PlaySound(correctPasswordSound);
        // Set before the first wait, so that no key or second check gets in during the loading.
        isPasswordEntered = true;
        // Solved here, so that no skip is sold for the loading that follows.
        Game.MarkSolved();
        passwordScreen.SetActive(false);
        gameScreen.SetActive(true);
        // The bar's full width has to be read before it is flattened to zero; the jerks to 0.4,
        // 0.6 and 1 are shares of it.
        var full = loadingProgressBar.LocalScale;
        loadingProgressBar.LocalScale = new Vector3(0, full.Y, 1);
        yield return Wait.Seconds(0.4f * (correctPasswordSound?.clip?.Length ?? 0));
        yield return loadingProgressBar.ScaleX(0.4f * full.X, 0.5f).Eased(Ease.Linear);
        yield return Wait.Seconds(Rng.Range(0.3f, 0.5f));
        yield return loadingProgressBar.ScaleX(0.6f * full.X, 0.2f).Eased(Ease.Linear);
        yield return Wait.Seconds(Rng.Range(0.4f, 0.7f));
        yield return loadingProgressBar.ScaleX(full.X, 0.3f).Eased(Ease.Linear);
        yield return Wait.Seconds(Rng.Range(0.2f, 0.5f));

        gameScreen.SetActive(false);
        SoundManager.PlaySound(ghostAppearSound);
        var ghost = ghostIconCollect.Node;
        ghost.SetActive(true);
        // The ghost cannot be taken until it has grown to its full size.
        ghostIconCollect.EnableInteraction(false);
        ghost.LocalScale = new Vector3(0, 0, 1);
        yield return ghost.ScaleTo(ghostIconCollect.originScale, 1.3f).Eased(Ease.OutBack);
        ghostIconCollect.EnableInteraction(true);
        Game.CompleteMiniGame();
    }

    private IEnumerator PlayMorseCode()
    {
        radioLamp.SetActive(false);
        tapePaper?.SetActive(true);
        tape?.Text = "";
        foreach (var (index, letter) in codeToPlay.Index())
        {
            if (tape is not null && index > 0)
                tape.Text += LetterSpace;
            foreach (var (place, symbol) in letter.Index())
            {
                var wait = symbol == 1 ? dashWait : dotWait;
                SoundManager.PlaySound(symbol == 1 ? dashSound : dotSound);
                radioLamp.SetActive(true);
                tape?.Text += (place > 0 ? "\u2009" : "") + (symbol == 1 ? Dash : Dot);
                // Lit for 0.7 of the wait and dark for 0.5, so a dot of 0.5 shows for 0.35 seconds
                // and then pauses for 0.25. Each letter adds 0.3 seconds of dark at its end.
                yield return Wait.Seconds(0.7f * wait);
                radioLamp.SetActive(false);
                yield return Wait.Seconds(0.5f * wait);
            }
            yield return Wait.Seconds(0.3f);
        }
        isWorking = false;
    }

    private IEnumerator SkipGame()
    {
        isSkipping = true;
        isClosable = false;
        foreach (var key in keys)
            key.EnableInteraction(false);
        // A wrong entry still sounding would swallow the first letters.
        yield return Wait.Until(() => !isWrongPlaying);
        // Leftover letters would stay in front of the password: AB would give ABKITE and fail the
        // check.
        passwordFieldValue = "";
        UpdatePasswordField();
        yield return Wait.Seconds(0.3f);
        foreach (var c in PASSWORD)
        {
            // Capitals lie 32 below the small letters that the keys carry: K is 75, its key 107.
            // First throws if no key has that value.
            var key = keys.First(key => key.KeyValue == c + 32);
            key.clicked();
            OnKeyClicked(key.KeyValue);
            yield return Wait.Seconds(0.45f);
        }
        yield return Wait.Seconds(0.1f);
        // Waits for the whole win, ghost included, before closing is allowed again.
        yield return CheckPassword();
        isClosable = true;
        isSkipping = false;
    }
}
