namespace Oddments.UI.Dialogs;

/// <summary>Tells the player what went wrong.</summary>
public sealed class ErrorInfoDialog : DialogOnWire
{
    public required Label infoText;

    public void SetInfoMessage(string message) => infoText.Text = message;

    /// <summary>A message of the game's own, which follows the language.</summary>
    public void SetInfoMessage(LocalizedString message) => infoText.Localized = message;
}
