/*
 * Key presses build up _currentPassword and its picture in the label, and a full entry is compared
 * with _password. A match swaps the login screen for the main one and sets _passwordSet, which
 * shuts the keypad out and lets WithdrawMoney act. A refusal or a payout blocks input first and
 * gives it back from a timer or tween callback, so each path that blocks must also reach its
 * unblocking.
 */
namespace Oddments.Locations.Supermarket;

/// <summary>
/// The cash machine by the door: a four-digit PIN opens its menu, and of the amounts it offers only 20 is in the
/// account.
/// </summary>
public sealed class ATM_Control : Component
{
    /// <summary>
    /// Delete and Confirm are compared with a key's KeyValue; any other value is cast straight to a
    /// character, so a key typing 8 must hold 56.
    /// </summary>
    public const int Delete = 127;
    public const int Confirm = 271;
    /// <summary>
    /// Digit number i, counted from zero, sits at index 2 * i, between the spaces; RegisterKeyPress
    /// relies on this spacing.
    /// </summary>
    public const string EmptyDisplay = "_ _ _ _";
    private const float RefuseTime = 0.2f;
    private const float NotEnoughTime = 1;
    private const int Withdrawable = 20;

    public required MiniGame _miniGame;
    public required Node _loginScreen;
    public required Node _mainScreen;
    public required Label _passwordText;
    public required Node _notEnoughMoneyText;
    public required Node _greenLineMainMenu;
    public required KeyboardKey[] _keys;
    public required SpriteRenderer _moneySrs;
    public required Vector2 _moneyStartPos;
    public required Vector2 _moneyTargetPos;
    public AudioClip? _correctSound;
    public AudioClip? _errorSound;
    public AudioClip? _withdrawMoney;
    public required HintStepTracker _passWordTracker;
    public string _password = "8024";
    public string _currentPassword = "";
    public bool _passwordSet;

    private MiniGameUI UI => _miniGame.UI;

    protected override void Start()
    {
        foreach (var key in _keys)
        {
            var each = key;
            key.OnActionFinishedCallback += () => KeyRegistration(each);
        }
        UI.OnRestartClicked += Restart;
        UI.OnSkipClicked += Skip;
    }

    public void KeyRegistration(KeyboardKey key)
    {
        if (_passwordSet)
            return;
        if (key.KeyValue == Confirm)
        {
            CheckForPassword();
            return;
        }
        var text = _passwordText.Text;
        RegisterKeyPress(key, ref text);
        _passwordText.Text = text;
        // The last digit submits the entry by itself; Confirm is only needed to submit a shorter
        // one, which is refused.
        if (_currentPassword.Length == _password.Length)
            CheckForPassword();
    }

    public void RegisterKeyPress(KeyboardKey key, ref string currentTextData)
    {
        var display = currentTextData.ToCharArray();
        if (key.KeyValue == Delete)
        {
            if (_currentPassword.Length == 0)
                return;
            // With "80" typed the last digit is at index 2 * (2 - 1) = 2, so the display goes from
            // "8 0 _ _" to "8 _ _ _". The index is worked out before the entry is shortened.
            display[2 * (_currentPassword.Length - 1)] = '_';
            _currentPassword = _currentPassword[..^1];
        }
        else
        {
            // The display is 7 characters long: a fourth digit passes, as 6 < 7, and a fifth is
            // dropped, as 8 >= 7.
            if (2 * _currentPassword.Length >= display.Length)
                return;
            _currentPassword += (char)key.KeyValue;
            display[2 * (_currentPassword.Length - 1)] = (char)key.KeyValue;
        }
        currentTextData = new string(display);
    }

    public void CheckForPassword()
    {
        if (_currentPassword == _password)
        {
            _loginScreen.SetActive(false);
            _mainScreen.SetActive(true);
            SoundManager.PlaySound(_correctSound, 1);
            _passwordSet = true;
            _passWordTracker.CompleteStep();
            return;
        }
        // Input stays blocked while the wrong entry is still shown, so no key can add to it before
        // Restart clears it.
        Block(true);
        SoundManager.PlaySound(_errorSound, 1);
        Wait(
            RefuseTime,
            () =>
            {
                Block(false);
                Restart();
            }
        );
    }

    public void WithdrawMoney(int amount)
    {
        if (!_passwordSet)
            return;
        Block(true);
        if (amount != Withdrawable)
        {
            SoundManager.PlaySound(_errorSound, 1);
            _greenLineMainMenu.SetActive(false);
            _notEnoughMoneyText.SetActive(true);
            Wait(
                NotEnoughTime,
                () =>
                {
                    _greenLineMainMenu.SetActive(true);
                    _notEnoughMoneyText.SetActive(false);
                    Restart();
                    Block(false);
                }
            );
            return;
        }
        SoundManager.PlaySound(_correctSound, 1);
        SoundManager.PlaySound(_withdrawMoney, 1);
        var note = _moneySrs.Node;
        note.LocalPosition = _moneyStartPos.WithZ(0);
        note.SetActive(true);
        // The note slides for as long as its sound lasts, or for one second without a clip; the
        // win animation waits until it has arrived.
        note.MoveLocal(_moneyTargetPos.WithZ(0), _withdrawMoney?.Length ?? 1)
            .Then(() =>
            {
                Restart();
                Block(false);
                _miniGame.PlayMiniGameWinAnimation(null, true);
            });
    }

    public void Skip()
    {
        // Must come before WithdrawMoney, which returns at once while no PIN has been accepted.
        _passwordSet = true;
        _loginScreen.SetActive(false);
        _mainScreen.SetActive(true);
        WithdrawMoney(Withdrawable);
        _passWordTracker.CompleteStep();
    }

    /// <summary>
    /// Clears the typed digits only: _passwordSet and the screen on show stay as they are.
    /// </summary>
    public void Restart()
    {
        _currentPassword = "";
        _passwordText.Text = EmptyDisplay;
    }

    public void Wait(float waitTime, Action OnComplete) => StartRoutine(Waiting(waitTime, OnComplete));

    private static IEnumerator Waiting(float waitTime, Action onComplete)
    {
        // The full name is needed because this class's own Wait method hides the routine helper of
        // that name.
        yield return Oddments.Engine.Routines.Wait.Seconds(waitTime);
        onComplete();
    }

    private void Block(bool block)
    {
        _miniGame.EnableMiniGameInteraction(!block);
        UI.EnableInteraction(!block);
    }
}
