/*
 * Shows the Android nodes in place of the iOS ones as the panel starts to drop, and sends both
 * store buttons through OpenStore, which logs the click and records the store as opened before
 * hiding the dialog.
 */
namespace Oddments.UI.Dialogs;

/// <summary>Recommends another of our games.</summary>
public sealed class BrannPromoDialog : PartCompletedDialog
{
    private const string AnalyticsName = "NovirPromoDialog";

    public required List<Node> itemsToEnableForAndroid;
    public required List<Node> itemsToEnableForIOS;

    public override void Show(Action? onClosed)
    {
        base.Show(onClosed);
        itemsToEnableForIOS.ForEach(item => item.SetActive(false));
        itemsToEnableForAndroid.ForEach(item => item.SetActive(true));
        AnalyticsHelper.LogActionInDialog(AnalyticsName, "show");
    }

    /// <summary>
    /// The method's own name is logged as the action, so renaming the method renames it in the
    /// analytics.
    /// </summary>
    public void GooglePlayBtnClicked() => OpenStore(nameof(GooglePlayBtnClicked), GameConfig.GooglePlay_NOVIR_Link);

    public void AppStoreBtnClicked() => OpenStore(nameof(AppStoreBtnClicked), GameConfig.AppStore_NOVIR_Link);

    private void OpenStore(string action, string link)
    {
        AnalyticsHelper.LogActionInDialog(AnalyticsName, action);
        DataManager.SaveStoreOpened();
        Links.Open(link);
        Hide();
    }
}
