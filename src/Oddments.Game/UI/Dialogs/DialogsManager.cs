/*
 * Turns a key into a running dialog: the static methods go through the shared instance to Load,
 * which asks the factory for the object, lets the caller fill it in and then shows it. The dialog
 * is given a close action that lowers the open count, releases the object and only then tells the
 * caller. Constructing the manager sets shared, and Construct must have supplied the factory
 * before the first dialog is asked for.
 */
namespace Oddments.UI.Dialogs;

/// <summary>
/// Opens the pop-up dialogs. Every call loads a new one, and its close callback runs exactly once: after the dialog
/// has been released, or with no dialog when it could not be loaded.
/// </summary>
public sealed class DialogsManager
{
    /// <summary>
    /// The factory loads and releases by these keys, and the error, no-reward and no-connection
    /// templates take theirs from here, so a changed constant reaches both sides.
    /// </summary>
    public const string MARKET_DIALOG_KEY = "MarketDialog";
    public const string SETTINGS_DIALOG_KEY = "SettingDialog";
    public const string LOCALE_DIALOG_KEY = "LocalDialog";
    public const string RATE_DIALOG_KEY = "RateDialog";
    public const string ERROR_DIALOG_KEY = "ErrorInfoDialog";
    public const string PART_COMPLETED_KEY = "PartCompletedDialog";
    public const string PART_4_COMING_KEY = "Part_4_CommingSoonDialog";
    public const string BRANN_PROMO_DIALOG_KEY = "BrannPromoDialog";
    public const string FACEBOOK_DIALOG_KEY = "FacebookDialog";
    public const string REMOVE_ADS_DIALOG_KEY = "RemoveAdsDialog";
    public const string ONE_TIME_OFFER_DIALOG_KEY = "OneTimeOfferDialog";
    public const string NO_REWARDED_AVAILABLE_DIALOG_KEY = "NoRewardedAvailableDialog";
    public const string NO_CONNECTION_POPUP = "NoConnectionPopup";
    public const string NEW_QUEST_DIALOG = "NewQuestDialog";

    private CatalogObjectsFactory _objectsFactory = null!;

    /// <summary>
    /// A later manager would replace this one in shared, while dialogs already requested still
    /// lower the count of the manager that loaded them.
    /// </summary>
    public DialogsManager() => shared = this;

    public static DialogsManager shared { get; private set; } = null!;

    /// <summary>
    /// Goes up on a request, before the load, and down on a failed load or a close: with two
    /// dialogs requested it is 2, and closing one leaves 1, so IsAnyOpen stays true.
    /// </summary>
    private int openCount;

    /// <summary>Whether a dialog is open, or on its way.</summary>
    public static bool IsAnyOpen => shared is { openCount: > 0 };

    public static void ShowDialog<T>(string key, Action<T?>? onDialogClosed)
        where T : DialogOnWire => shared.LoadDialog(key, onDialogClosed, null);

    public static void ShowSettingDialog(Action<SettingsDialog?>? onClosed = null) =>
        ShowDialog(SETTINGS_DIALOG_KEY, onClosed);

    public static void ShowLocaleDialog(Action<LocaleDialog?>? onClosed = null) =>
        ShowDialog(LOCALE_DIALOG_KEY, onClosed);

    public static void ShowRateDialog(Action<RateDialog?>? onClosed = null) => ShowDialog(RATE_DIALOG_KEY, onClosed);

    public static void ShowErrorDialog(string message, Action<ErrorInfoDialog?>? onClosed = null) =>
        shared.LoadDialog(ERROR_DIALOG_KEY, onClosed, dialog => dialog.SetInfoMessage(message));

    public static void ShowErrorDialog(LocalizedString message, Action<ErrorInfoDialog?>? onClosed = null) =>
        shared.LoadDialog(ERROR_DIALOG_KEY, onClosed, dialog => dialog.SetInfoMessage(message));

    public static void ShowPart_5_ComingSoonDialog(Action<PartCompletedDialog?>? onClosed = null) =>
        ShowDialog(PART_4_COMING_KEY, onClosed);

    public static void ShowBrannPromoDialog(Action<PartCompletedDialog?>? onClosed = null) =>
        ShowDialog(BRANN_PROMO_DIALOG_KEY, onClosed);

    public static void ShowFacebookDialog(Action<FacebookDialog?>? onClosed = null) =>
        ShowDialog(FACEBOOK_DIALOG_KEY, onClosed);

    public static void ShowRemoveAdsDialog(Action<RemoveAdsDialog?>? onClosed = null) =>
        ShowDialog(REMOVE_ADS_DIALOG_KEY, onClosed);

    public static void ShowOneTimeOfferDialog(
        MarketItemType offerType,
        MarketItemType oldPriceType,
        Action<OneTimeOfferDialog?>? onClosed = null
    ) =>
        shared.LoadDialog(
            ONE_TIME_OFFER_DIALOG_KEY,
            onClosed,
            dialog => dialog.SetPurchaseData(offerType, oldPriceType)
        );

    public static void ShowNoRewardedDialog(Action<DialogOnWire?>? onClosed = null) =>
        ShowDialog(NO_REWARDED_AVAILABLE_DIALOG_KEY, onClosed);

    public static void ShowNoConnectionPopup(Action<NoConnectionScreen?>? onClosed = null) =>
        ShowDialog(NO_CONNECTION_POPUP, onClosed);

    /// <param name="onLoaded">Told of the dialog just before it drops in.</param>
    public static void ShowNewQuestDialog(
        PartInfo partInfo,
        Action<QuestAvailableDialog?>? onClosed = null,
        Action<QuestAvailableDialog>? onLoaded = null
    ) =>
        shared.LoadDialog(
            NEW_QUEST_DIALOG,
            onClosed,
            dialog =>
            {
                // The quest's data goes in first, so onLoaded is given a filled dialog.
                dialog.SetData(partInfo);
                onLoaded?.Invoke(dialog);
            }
        );

    public static void ShowPartCompletedDialog(PartInfo partInfo, Action<PartCompletedDialog?>? onClosed = null) =>
        shared.LoadDialog(PART_COMPLETED_KEY, onClosed, dialog => dialog.SetData(partInfo));

    /// <summary>
    /// The callback drops its argument, so the caller is told alike of a closed market and of one
    /// that failed to load.
    /// </summary>
    public static void ShowMarketDialog(Action? onClosed = null) =>
        shared.Load<Market>(MARKET_DIALOG_KEY, _ => onClosed?.Invoke(), (market, close) => market.Show(close));

    [Inject]
    public void Construct(CatalogObjectsFactory objectsFactory) => _objectsFactory = objectsFactory;

    public void LoadDialog<T>(string key, Action<T?>? onDialogClosed, Action<T>? onDialogLoaded)
        where T : DialogOnWire =>
        Load(
            key,
            onDialogClosed,
            (dialog, close) =>
            {
                // Fills the dialog before Show, which activates its node, so the player does not
                // see it without its data.
                onDialogLoaded?.Invoke(dialog);
                dialog.Show(close);
            }
        );

    /// <summary>
    /// The show action gets the dialog and the action to run on its close; until that one is run,
    /// the count stays up and the object is not released.
    /// </summary>
    private void Load<T>(string key, Action<T?>? onClosed, Action<T, Action> show)
        where T : Component
    {
        openCount++;
        _objectsFactory.LoadObject<T>(
            key,
            (dialog, error) =>
            {
                if (dialog is null)
                {
                    // Callers keep their buttons blocked until they hear of the close.
                    Log.Error($"The dialog '{key}' could not be opened: {error?.Message}");
                    openCount--;
                    onClosed?.Invoke(null);
                    return;
                }

                show(
                    dialog,
                    () =>
                    {
                        // Lowered before the callback, so a caller that checks IsAnyOpen there no
                        // longer finds this dialog counted.
                        openCount = Math.Max(openCount - 1, 0);
                        _objectsFactory.ReleaseAsset(key, dialog.Node);
                        // The node has already gone back to the factory, so the callback cannot
                        // count on it being on screen.
                        onClosed?.Invoke(dialog);
                    }
                );
            }
        );
    }
}
