namespace Oddments.Locations.Pharmacy;

/// <summary>
/// The register as a calculator: keys give numbers and an operation, the handle applies them to the running total.
/// Every key used in a pull springs out, so the keys are a budget; a total of exactly 69 opens the drawer's reward.
/// Keys are taken as fast as they are pressed, each rolling its own cell; while the total counts after a pull, and
/// wherever the sum has no room for a key, a press is answered with what to do instead.
/// </summary>
public sealed class CashRegisterControl : Component
{
    private const int Target = 69;
    private const float RollTime = 1;
    private const float PopOutDelayStep = 0.15f;

    public required CashRegisterButton[] _valueButtons;
    public required CashRegisterButton[] _actionButtons;
    public required ItemDefSwipe _handle;
    public required ItemDefClick FF_69;
    public required CashRegisterText[] _inputValueFields;
    public required CashRegisterText[] _globalAnswerFields;
    public AudioClip? _buttonPopOutSound;
    public required MiniGameUI _miniGameUI;
    public required Collider _interactionBlocker;
    public required MiniGame _miniGame;

    private int _currentGlobalValue;
    private List<CashRegisterButton> _pressedValueButtons = [];
    private CashRegisterButton? _pressedActionButton;
    private bool _isMinigameDialogShown;
    private int _inputFieldsIndex;
    private bool _isCounting;
    private TextData_Pharmacy? _texts;

    public int Total => _currentGlobalValue;

    /// <summary>The total rolls after a pull, and the keys wait for it.</summary>
    public bool IsCounting => _isCounting;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Pharmacy>().CashRegisterMinigame.ConvertToNarrative()
        );
    }

    public bool CheckForWin() => _currentGlobalValue == Target;

    public void Restart()
    {
        _currentGlobalValue = 0;
        _inputFieldsIndex = 0;
        _pressedValueButtons = [];

        // A key pressed before the restart is lifted back into place, so it must not be applied unseen by the next pull.
        _pressedActionButton = null;
        foreach (var button in _valueButtons.Concat(_actionButtons))
            if (button.GetActionType() != CashRegisterButton.ActionType.Restart)
                button.ResetButton();
        if (_isCounting)
        {
            _isCounting = false;
            _handle.EnableInteraction(true);
        }
        SetUp();

        // A restart during a roll stops the roll whose end alone would give the keys back.
        EnableGame();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        foreach (var button in _valueButtons.Concat(_actionButtons))
            button.EnableInteraction(true);
        _handle.EnableInteraction(false);
        _interactionBlocker.Enabled = true;
        foreach (var field in _inputValueFields)
            field.ShowSymbol("-", RollTime);
        var digits = Digits(Target);
        for (var i = 0; i < _globalAnswerFields.Length; i++)
            _globalAnswerFields[i].ShowSymbol(digits[i], RollTime, i == 0 ? SkipShown : null);
        _currentGlobalValue = Target;
        FF_69.Node.SetActive(true);
    }

    /// <summary>A skip ends like a win, after which the reward in the drawer can be taken.</summary>
    private void SkipShown()
    {
        _miniGame.EnableCloseGameBlocker(false);
        _miniGame.EnableMiniGameInteraction(true);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    protected override void Start()
    {
        foreach (var button in _actionButtons)
            button.OnActionFinishedCallback +=
                button.GetActionType() == CashRegisterButton.ActionType.Restart
                    ? Restart
                    : () => ActionButtonFinished(button);
        foreach (var button in _valueButtons)
            button.OnActionFinishedCallback += () => ValueButtonFinished(button);
        _handle.OnActionFinishedCallback += HandlePulled;
        _miniGameUI.OnSkipClicked += Skip;
        _miniGameUI.OnRestartClicked += Restart;
        foreach (var button in _valueButtons.Concat(_actionButtons))
        {
            var refusal = button.Node.GetOrAdd<Refusal>();
            refusal.isWaiting = () => !button.IsOut;
            refusal.comesFirst = () => _isCounting ? null : _handle.Node;
            // A key is held by the sum on the till, not shown for a moment: a tap on it is never too slow.
            refusal.isReady = () => false;
        }
        var handleRefusal = _handle.Node.GetOrAdd<Refusal>();
        handleRefusal.isWaiting = () => _isCounting;
        SetUp();
    }

    /// <summary>Tells each key that cannot be pressed now what its press is answered with.</summary>
    private void Explain()
    {
        _texts ??= _miniGame.CurrentLocation?.LocText<TextData_Pharmacy>();
        if (_texts is null)
            return;
        foreach (var button in _valueButtons)
            button
                .Node.GetOrAdd<Refusal>()
                .Says(
                    RefusalKind.Locked,
                    _isCounting ? _texts.tillCounting
                        : _pressedActionButton?.GetActionType() == CashRegisterButton.ActionType.x3
                            ? _texts.tillPullAfterTimesThree
                        : _pressedActionButton is not null ? _texts.tillOneSign
                        : _texts.tillSignOrPull
                );
        foreach (var button in _actionButtons)
            button
                .Node.GetOrAdd<Refusal>()
                .Says(RefusalKind.Locked, _isCounting ? _texts.tillCounting : _texts.tillOneSign);
        _handle.Node.GetOrAdd<Refusal>().Says(RefusalKind.Locked, _texts.tillCounting);
    }

    /// <summary>Rolls one cell; closing would stop the roll, so the game stays open until the last cell is still.</summary>
    private void Roll(CashRegisterText cell, string symbol, Action? then = null)
    {
        _miniGame.EnableCloseGameBlocker(true);
        cell.ShowSymbol(
            symbol,
            RollTime,
            () =>
            {
                then?.Invoke();
                ReleaseWhenStill();
            }
        );
    }

    private void ReleaseWhenStill()
    {
        if (!_inputValueFields.Concat(_globalAnswerFields).Any(cell => cell.IsRolling))
            _miniGame.EnableCloseGameBlocker(false);
    }

    private void SetUp()
    {
        foreach (var field in _inputValueFields)
            field.SetUpText("-");
        var digits = Digits(_currentGlobalValue);
        for (var i = 0; i < _globalAnswerFields.Length; i++)
            _globalAnswerFields[i].SetUpText(digits[i]);
        EnableActionButtons(true);
        EnableValueButtons(true);
        Explain();
    }

    private void ValueButtonFinished(CashRegisterButton button)
    {
        if (_currentGlobalValue > 0 && _inputFieldsIndex == 0)
        {
            // A number keyed first starts a new calculation.
            _currentGlobalValue = 0;
            foreach (var field in _globalAnswerFields)
                Roll(field, "0");
        }
        _pressedValueButtons.Add(button);
        if (NextInputField() is { } cell)
            Roll(cell, Text(button.GetValue()));
        EnableValueButtons(false);
        Explain();
    }

    private void ActionButtonFinished(CashRegisterButton button)
    {
        Log.Info("Enable");
        var (symbol, valuesAfter) = button.GetActionType() switch
        {
            CashRegisterButton.ActionType.Plus => ("+", true),
            CashRegisterButton.ActionType.Minus => ("-", true),
            CashRegisterButton.ActionType.x3 => ("x3", false),
            _ => ("", true),
        };
        if (NextInputField() is { } cell)
            Roll(cell, symbol);
        EnableValueButtons(valuesAfter);
        EnableActionButtons(false);
        _pressedActionButton = button;
        Explain();
    }

    private void HandlePulled()
    {
        // The keys and the handle wait for the total, and say so.
        _isCounting = true;
        _handle.EnableInteraction(false);
        EnableActionButtons(false);
        EnableValueButtons(false);
        _inputFieldsIndex = 0;
        var operands = new int[2];
        Log.Info("_pressedButtons null False");
        foreach (var (i, button) in _pressedValueButtons.Index())
        {
            if (i < operands.Length)
                operands[i] = button.GetValue();
            button.PopOutButton(i * PopOutDelayStep);
            Log.Info($"Value {button.GetValue()}");
        }

        var (a, b) = (operands[0], operands[1]);
        _currentGlobalValue = _pressedActionButton?.GetActionType() switch
        {
            CashRegisterButton.ActionType.Plus => _currentGlobalValue + a + b,
            CashRegisterButton.ActionType.Minus when b != 0 => _currentGlobalValue + a - b,
            CashRegisterButton.ActionType.Minus => _currentGlobalValue - a,
            CashRegisterButton.ActionType.x3 when a != 0 => _currentGlobalValue + 3 * a,
            CashRegisterButton.ActionType.x3 => _currentGlobalValue * 3,
            _ => _currentGlobalValue,
        };
        _currentGlobalValue = Math.Clamp(_currentGlobalValue, 0, 999);

        foreach (var field in _inputValueFields)
            Roll(field, "-");
        var digits = Digits(_currentGlobalValue);
        for (var i = 0; i < _globalAnswerFields.Length; i++)
            Roll(_globalAnswerFields[i], digits[i], TotalShown);

        _pressedActionButton?.PopOutButton(0);
        if (_pressedValueButtons.Count > 0 || _pressedActionButton is not null)
            SoundManager.PlaySound(_buttonPopOutSound);
        _pressedValueButtons = [];
        _pressedActionButton = null;
        Explain();
    }

    private void TotalShown()
    {
        if (FF_69.Exists() && FF_69.findable?.IsCurrentlyFound != true)
            FF_69.Node.SetActive(CheckForWin());
        if (_isCounting)
        {
            _isCounting = false;
            _handle.EnableInteraction(true);
        }
        EnableActionButtons(true);
        EnableValueButtons(true);
        EnableGame();
        Explain();

        // The total of the price tag wins: the reward is in the tray, and the skip has nothing left to buy.
        if (CheckForWin())
            _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void EnableGame()
    {
        _miniGame.IsBusy = false;
        _miniGame.EnableMiniGameInteraction(true);
        ReleaseWhenStill();
    }

    private CashRegisterText? NextInputField() => _inputValueFields.ElementAtOrDefault(_inputFieldsIndex++);

    /// <summary>The keys still on the register, bar the restart key, which keeps its own setting.</summary>
    private void EnableActionButtons(bool enable)
    {
        foreach (var button in _actionButtons)
            if (button.GetActionType() != CashRegisterButton.ActionType.Restart && button.isInitialized)
                button.EnableInteraction(enable && !button.IsOut);
    }

    /// <summary>A key already keyed for this pull is down, and is not keyed twice.</summary>
    private void EnableValueButtons(bool enable)
    {
        foreach (var button in _valueButtons)
            if (button.isInitialized)
                button.EnableInteraction(enable && !button.IsOut && !_pressedValueButtons.Contains(button));
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Digits(int total) => [.. Text(total).PadLeft(3, '0')[^3..].Select(c => c.ToString())];
}
