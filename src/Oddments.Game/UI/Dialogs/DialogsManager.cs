namespace Oddments.UI.Dialogs;

/// <summary>Opens the dialogs by key. One that cannot be loaded counts as closed at once.</summary>
public sealed class DialogsManager
{
    public static DialogsManager shared { get; } = new();

    public void ShowSettingDialog(Action<Component?>? onClosed) => onClosed?.Invoke(null);

    public void ShowNoRewardedDialog(Action<Component?>? onClosed) => onClosed?.Invoke(null);

    public void ShowMarketDialog(Action? onClosed) => onClosed?.Invoke();
}
