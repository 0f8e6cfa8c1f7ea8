namespace Oddments.UI.Dialogs;

/// <summary>Tells the player what went wrong.</summary>
public sealed class ErrorInfoDialog : DialogOnWire
{
    public required Label infoText;

    public void SetInfoMessage(string message) => infoText.Text = message;
}
