/*
 * Collects keypad symbols and compares the whole entry with the code after each one. A match ends
 * the mini-game as won, while a full wrong entry runs Wrong, which blocks input, waits and calls
 * Restart. Skip goes through the same check as a typed code.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>A small safe with a keypad like a telephone's: four digits, and a wrong four clears after a moment.</summary>
public sealed class PhoneSafeControl : Component
{
    public const string PassCode = "7302";
    public const int MaxDigitCount = 4;
    private const float WrongTime = 0.4f;

    public required MiniGame _miniGame;
    public required Label _passCodeText;
    public AudioClip? _wrongPasscodeSound;
    private string _currentPassword = "";

    protected override void Start() => _miniGame.UI.OnSkipClicked += Skip;

    public void RegisterOnSafeButtonClicked(string symbol)
    {
        _currentPassword += symbol;
        _passCodeText.Text = _currentPassword;
        // The match is tested before the length, because the right code also has four digits and
        // would otherwise count as wrong.
        if (_currentPassword == PassCode)
        {
            _miniGame.UI.EnableInteraction(false);
            _miniGame.PlayMiniGameWinAnimation(null, true);
        }
        else if (_currentPassword.Length >= MaxDigitCount)
            StartRoutine(Wrong());
    }

    private IEnumerator Wrong()
    {
        SoundManager.PlaySound(_wrongPasscodeSound, 1);
        Block(true);
        yield return Wait.Seconds(WrongTime);
        Block(false);
        Restart();
    }

    public void Restart()
    {
        _currentPassword = "";
        _passCodeText.Text = "";
    }

    /// <summary>The paid skip opens the safe as the right code does.</summary>
    public void Skip()
    {
        // A pending Wrong would wipe the entry later, and digits already typed would stand before
        // the code: two plus four makes six, which cannot match.
        StopAllRoutines();
        _currentPassword = "";
        RegisterOnSafeButtonClicked(PassCode);
    }

    private void Block(bool block)
    {
        _miniGame.EnableMiniGameInteraction(!block);
        _miniGame.UI.EnableInteraction(!block);
    }
}
