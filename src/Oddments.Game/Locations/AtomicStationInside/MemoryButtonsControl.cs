namespace Oddments.Locations.AtomicStationInside;

/// <summary>
/// The reactor door's memory lock. It lights its eight buttons one after another in a random order, and opens for
/// that order pressed back and confirmed with the check button.
/// </summary>
public sealed class MemoryButtonsControl : Component
{
    public required ItemDefClick _repeat;
    public required ItemDefClick _check;
    public required MemoryButton[] _buttons;
    public required SpriteRenderer _redLock;
    public required SpriteRenderer _greenLock;
    public required ItemDefClick _doorClickCatcher;
    public required SpriteRenderer _light;
    public required SpriteRenderer _lampMask;
    public required AudioClip _correctSound;
    public required AudioClip _wrongError;
    public required AudioClip _doorOpened;

    /// <summary>The lock is solved or skipped; raised once.</summary>
    public SceneEvent OnMiniGameComplete = new();

    public float DurationBetwenButtonsEnablement = 0.23f;
    public required MiniGame _miniGame;

    private readonly List<int[]> _buttonsEnablementGrids =
    [
        [0, 3, 7, 2, 4, 1, 5, 6],
        [2, 0, 6, 1, 3, 5, 7, 4],
        [6, 3, 2, 0, 5, 1, 4, 7],
        [7, 5, 0, 4, 6, 2, 3, 1],
    ];

    private int _cureentGridIndex;
    private List<MemoryButton> _pressedButtonsInOrder = [];
    private bool _isMinigameDialogShown;
    private Routine? enableButtonsGrid;
    private Routine? startMiniGame;
    private bool isStarted;
    private bool isComplete;

    /// <summary>The order that is being shown or asked for.</summary>
    public IReadOnlyList<int> CurrentOrder => _buttonsEnablementGrids[_cureentGridIndex];

    public IReadOnlyList<MemoryButton> PressedInOrder => _pressedButtonsInOrder;

    public bool IsShowing => enableButtonsGrid is { IsDone: false };

    public void EnableClue() => StartRoutine(ClueEnableAnim(() => _doorClickCatcher.EnableInteraction(true)));

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_AtomicStationInside>();
        _miniGame.ShowNarrative(texts.MemoryMinigame.ConvertToNarrative());
    }

    public void Skip()
    {
        StopShow();
        EnableButtonsInteraction(false);
        _check.EnableInteraction(false);
        _repeat.EnableInteraction(false);
        Complete();
    }

    public void Check()
    {
        StopShow();
        if (_pressedButtonsInOrder.Count != CurrentOrder.Count)
        {
            Wrong();
            return;
        }
        EnableButtonsInteraction(false);
        if (_pressedButtonsInOrder.Select(button => button.Index).SequenceEqual(CurrentOrder))
            Win();
        else
            Wrong();
    }

    public void Wrong()
    {
        SoundManager.PlaySound(_wrongError);

        // A repeat pressed during the blink has started a show, which must keep the check to itself.
        StartRoutine(LockerAnim(_redLock.Node, () => _check.EnableInteraction(!IsShowing && !isComplete)));
        foreach (var button in _buttons)
        {
            button.Reset();
            button.EnableInteraction(true);
        }
        _pressedButtonsInOrder = [];
    }

    public void Win()
    {
        // A bought skip may have opened the door already; and the skip is withdrawn from here on.
        if (isComplete || !_miniGame.MarkSolved())
            return;
        EnableButtonsInteraction(false);
        _check.EnableInteraction(false);
        _repeat.EnableInteraction(false);
        _redLock.Node.SetActive(false);
        _greenLock.Node.SetActive(true);
        OnMiniGameComplete += () => SoundManager.PlaySound(_doorOpened);
        StartRoutine(LockerAnim(_greenLock.Node, Complete));
        SoundManager.PlaySound(_correctSound);
    }

    public void EnableButtonsInteraction(bool enable)
    {
        foreach (var button in _buttons)
            button.EnableInteraction(enable);
    }

    protected override void Start()
    {
        _repeat.OnActionFinishedCallback += Repeat;
        foreach (var button in _buttons)
            button.OnLightEnable += lit =>
            {
                if (lit)
                    _pressedButtonsInOrder.Add(button);
                else
                    _pressedButtonsInOrder.Remove(button);
            };
        _check.OnActionFinishedCallback += Check;
        _doorClickCatcher.OnActionFinishedCallback += () =>
        {
            // The door also opens the close-up again; the lock starts only the first time.
            if (isStarted)
                return;
            isStarted = true;
            startMiniGame = StartRoutine(StartMiniGame());
        };
    }

    protected override void OnEnable()
    {
        foreach (var button in _buttons)
            button.Reset();
    }

    private void Repeat()
    {
        if (isComplete || _miniGame.IsSolved)
            return;
        StopShow();
        StopRoutine(startMiniGame);
        _cureentGridIndex = (_cureentGridIndex + 1) % _buttonsEnablementGrids.Count;
        enableButtonsGrid = StartRoutine(EnableButtonsGrid());
    }

    private void Complete()
    {
        if (isComplete)
            return;
        isComplete = true;
        OnMiniGameComplete.Raise();
    }

    private void StopShow()
    {
        StopRoutine(enableButtonsGrid);
        enableButtonsGrid = null;
    }

    private IEnumerator StartMiniGame()
    {
        // The first order is shown to a player who can watch it, not behind the intro that is being read.
        yield return Wait.Seconds(1);
        while (_miniGame.IsSpokenOver)
        {
            yield return Wait.Until(() => !_miniGame.IsSpokenOver);
            yield return Wait.Seconds(1);
        }
        enableButtonsGrid = StartRoutine(EnableButtonsGrid());
    }

    /// <summary>Lights the order's buttons one by one, leaving each on, then puts them all out for the player's turn.</summary>
    private IEnumerator EnableButtonsGrid()
    {
        foreach (var button in _buttons)
        {
            button.EnableInteraction(false);
            button.Reset();
        }
        _pressedButtonsInOrder = [];

        // The lit buttons pass through the pressed order while they are shown, so the check waits for the end.
        _check.EnableInteraction(false);
        var order = _buttonsEnablementGrids[_cureentGridIndex];
        order.Shuffle();
        foreach (var index in order)
        {
            _buttons[index].EnableLight(true);
            yield return Wait.Seconds(DurationBetwenButtonsEnablement);
        }
        _check.EnableInteraction(true);
        EnableButtonsInteraction(true);
        foreach (var index in order)
            _buttons[index].EnableLight(false);
        enableButtonsGrid = null;
    }

    private static IEnumerator LockerAnim(Node locker, Action onComplete)
    {
        for (var blink = 0; blink < 2; blink++)
        {
            yield return Wait.Seconds(0.2f);
            locker.SetActive(false);
            yield return Wait.Seconds(0.2f);
            locker.SetActive(true);
        }
        onComplete();
    }

    private IEnumerator ClueEnableAnim(Action onComplete)
    {
        yield return Wait.Seconds(0.2f);
        Lamp(lit: true);
        yield return Wait.Seconds(0.2f);
        Lamp(lit: false);
        yield return Wait.Seconds(0.2f);
        Lamp(lit: true);
        onComplete();
    }

    private void Lamp(bool lit)
    {
        _lampMask.Node.SetActive(!lit);
        _light.Node.SetActive(lit);
    }
}
