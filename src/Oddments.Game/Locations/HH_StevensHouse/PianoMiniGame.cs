/*
 * Collects key presses in currentState and compares them with winState each time four are in. A
 * wrong group starts Warn, which locks the keys while the label pulses; the right one sets
 * IsFinished and raises OnGameFinished. SolveGame plays the code through the same key events, so a
 * skipped game ends by the same path as a played one.
 */
namespace Oddments.Locations.HH_StevensHouse;

/// <summary>The parlour piano as a code lock: every four keys pressed are held against the code, in order.</summary>
public sealed class PianoMiniGame : Component
{
    /// <summary>
    /// Key numbers count from 1 and index pianoKeys as number - 1, so the 10 here needs at least
    /// ten keys in the array.
    /// </summary>
    public static readonly int[] winState = [8, 3, 10, 6];

    public required MiniGame miniGame;
    public required PianoKeyNew[] pianoKeys;
    public required ClickCatcher key_2_disabled;
    public SoundInfo? wrongSound;
    public required Node wrongLabel;
    public Action? OnGameFinished;

    public List<int> currentState = [];

    private Routine? warning;

    public bool IsFinished { get; private set; }

    protected override void Start()
    {
        for (var k = 0; k < pianoKeys.Length; k++)
        {
            pianoKeys[k].SetNumber(k + 1);
            pianoKeys[k].OnKeyClicked += OnKeyClicked;
        }
        // This key isn't joined to OnKeyClicked, so pressing it sounds wrong but adds nothing to
        // the code.
        key_2_disabled.OnClicked.Add(SoundManager.PlayWrongGestureSound);
        if (key_2_disabled is PianoKeyNew dummy)
            dummy.SetNumber(2);
        currentState = [];
        wrongLabel.SetActive(false);
    }

    public void OnKeyClicked(PianoKeyNew key)
    {
        currentState.Add(key.Number);
        CheckForGameOver();
    }

    public IEnumerator SolveGame()
    {
        // A warning that is still running would switch the keys back on in the middle of the code.
        StopRoutine(warning);
        wrongLabel.KillTweens();
        wrongLabel.SetActive(false);
        wrongLabel.LocalScale = Vector3.One;
        currentState.Clear();
        // Keeps the player's presses out of the code; PressForScript reports its click directly.
        EnableKeys(false);
        foreach (var key in pianoKeys)
            key.Node.SetActive(true);
        key_2_disabled.Node.SetActive(false);
        yield return Wait.Seconds(0.3f);
        foreach (var number in winState)
        {
            var key = pianoKeys[number - 1];
            key.PressForScript();
            yield return Wait.Seconds(0.2f);
            key.OnMouseUp();
            yield return Wait.Seconds(0.3f);
        }
    }

    private void CheckForGameOver()
    {
        if (currentState.Count < winState.Length || IsFinished)
            return;
        var isRight = currentState.SequenceEqual(winState);
        // Groups don't overlap: 1, 8, 3, 10 is wrong and cleared, so a 6 after it is the first key
        // of a new group.
        currentState.Clear();
        if (isRight)
        {
            IsFinished = true;
            EnableKeys(false);
            OnGameFinished?.Invoke();
        }
        else
            warning = StartRoutine(Warn());
    }

    private IEnumerator Warn()
    {
        miniGame.EnableMiniGameInteraction(false);
        EnableKeys(false);
        yield return Wait.Seconds(0.3f);
        SoundManager.PlaySound(wrongSound);
        wrongLabel.SetActive(true);
        yield return wrongLabel.ScaleTo(1.2f, 0.3f).Eased(Ease.Linear).Yoyo(7);
        EnableKeys(true);
        wrongLabel.SetActive(false);
        wrongLabel.LocalScale = Vector3.One;
        miniGame.EnableMiniGameInteraction(true);
    }

    private void EnableKeys(bool enable)
    {
        foreach (var key in pianoKeys)
            key.EnableInteraction(enable);
    }
}
