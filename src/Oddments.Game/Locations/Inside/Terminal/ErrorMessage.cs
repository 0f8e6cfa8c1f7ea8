/*
 * Shows one complaint at a time for the terminal's screens, which reach it through
 * ComputerControl's reference and read their texts from Instance.Errors. A report replaces the
 * text and restarts the blink; the label then stays until HideErrorMessage is called.
 */
namespace Oddments.Locations.Inside;

/// <summary>The terminal's error line, which blinks a complaint and leaves it standing.</summary>
public sealed class ErrorMessage : Component
{
    public required Label _errorText;
    public required AudioClip _errorSound;
    public required ComputerErrorMessages Errors;

    public static ErrorMessage Instance { get; private set; } = null!;

    public void ReportError(LocalizedString message) => ReportError(message.Value());

    public void ReportError(string message)
    {
        _errorText.Text = message;
        _errorText.Node.SetActive(true);
        // An earlier blink still running would fight the new one over the label's alpha.
        _errorText.KillTweens();
        _errorText.Color = _errorText.Color.WithAlpha(0);
        _errorText.FadeTo(1, 0.3f).Eased(Ease.InOutSine).Yoyo(5);
        SoundManager.PlaySound(_errorSound);
    }

    public void HideErrorMessage() => _errorText.Node.SetActive(false);

    protected override void OnCreated()
    {
        // The first one created stays the Instance; a later one removes itself.
        if (Instance.Exists())
            Destroy();
        else
            Instance = this;
    }
}

public sealed class ComputerErrorMessages
{
    public required LocalizedString IncorrectLogin;
    public required LocalizedString IncorrectOptionNumber_0_4;
    public required LocalizedString Incorrect_optoin_number_0_to_main_menu;
    public required LocalizedString EnterValidCommand;
}
