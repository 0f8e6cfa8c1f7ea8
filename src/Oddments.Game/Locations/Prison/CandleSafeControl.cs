namespace Oddments.Locations.Prison;

/// <summary>
/// The candle safe: every four candles pressed are one try at the combination. A right try lights the safe; a wrong
/// one flares red for a moment and puts the candles out again.
/// </summary>
public sealed class CandleSafeControl : Component
{
    public const float WrongGlowTime = 0.7f;

    /// <summary>The candles in the order that opens the safe, as the cell's wall shows them.</summary>
    public static readonly int[] Combination = [5, 3, 1, 4];

    public required MiniGame _miniGame;
    public required CandleSafeButton[] _buttons;
    public required SpriteRenderer _wrongGlow;
    public required SpriteRenderer _rightGlow;
    public required Color _selectedColor;
    public readonly int[] _rightCombination = [.. Combination];
    public int _combinationIndex;
    public bool _isCombinationWrong;

    private MiniGameUI UI => _miniGame.miniGameUI;

    public void RegisterOnSafeButtonClicked(CandleSafeButton button)
    {
        if (!_isCombinationWrong)
        {
            _isCombinationWrong = button.Number != _rightCombination[_combinationIndex];
            if (_isCombinationWrong)
                Log.Info($"Not right {button.Number} Index {_combinationIndex}");
        }

        if (_combinationIndex++ == _rightCombination.Length - 1)
        {
            if (_isCombinationWrong)
                StartRoutine(ShowWrong());
            else
                Win();
        }
        button.sr.Color = _selectedColor;
    }

    public void Restart()
    {
        _combinationIndex = 0;
        _isCombinationWrong = false;
        foreach (var button in _buttons)
            button.sr.Color = Color.White;
    }

    public void Skip() => Win();

    protected override void Start()
    {
        foreach (var button in _buttons)
            button.OnActionFinishedCallback += () => RegisterOnSafeButtonClicked(button);
        UI.OnRestartClicked += Restart;
        UI.OnSkipClicked += Skip;
    }

    private void Win()
    {
        _rightGlow.Node.SetActive(true);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private IEnumerator ShowWrong()
    {
        // Busy for the pause, so that the game cannot be closed with the candles blocked: the routine that gives
        // them back would not run again.
        _miniGame.IsBusy = true;
        _miniGame.EnableMiniGameInteraction(false);
        UI.EnableInteraction(false);
        _wrongGlow.Node.SetActive(true);
        yield return Wait.Seconds(WrongGlowTime);
        _wrongGlow.Node.SetActive(false);
        Restart();
        _miniGame.EnableMiniGameInteraction(true);
        UI.EnableInteraction(true);
        _miniGame.IsBusy = false;
    }
}
