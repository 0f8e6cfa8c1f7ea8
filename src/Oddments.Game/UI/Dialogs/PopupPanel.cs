/*
 * Keeps one panel across scenes, reached through the static instance that Start sets, so
 * ShowDefaultPopup can be used only once Start has run.
 */
namespace Oddments.UI.Dialogs;

/// <summary>A plain message with one button, which any scene can show.</summary>
public sealed class PopupPanel : Component
{
    public required Node defaultPopupPanel;
    public required Label defaultInfoLabel;

    private Action? OnDefaultPanelClosed;

    public static PopupPanel instance { get; private set; } = null!;

    public static void ShowDefaultPopup(string message, Action? onClosed) =>
        instance.ShowDefaultInstance(message, onClosed);

    public void ShowDefaultInstance(string message, Action? onClosed)
    {
        OnDefaultPanelClosed = onClosed;
        defaultInfoLabel.Text = message;
        defaultPopupPanel.SetActive(true);
    }

    public void CloseDefaultPanel()
    {
        defaultPopupPanel.SetActive(false);
        // Runs after the panel is hidden, so a message shown from the callback is not hidden again
        // by this close.
        OnDefaultPanelClosed?.Invoke();
    }

    protected override void Start()
    {
        instance = this;
        Node.KeepAcrossScenes();
    }
}
