/*
 * Turns taps and switches on the developer panel into the static flags of DebugDataContainer,
 * gifts of coins and test dialogs. Taps on the hidden button go through OnDebugConsoleBtnClicked
 * to UpdateDebugPanel, which sets the panel's visibility and the debug flag together from the tap
 * count.
 */
namespace Oddments.UI.DevTools;

/// <summary>The developer panel, which every tenth tap on its hidden button opens. Debug mode is on while it shows.</summary>
public sealed class DebugController : Component
{
    private const int TapsToOpen = 10;
    private const int TapsForCoins = 5;
    private const int CoinGift = 500;

    public required Toggle showAreaToggle;
    public required Toggle showColliderToggle;

    private ResourceManager _resourceManager = null!;
    private int clickOnToDebugCounter;
    private int addCoinsCounter;

    [Inject]
    public void Construct(ResourceManager resourceManager) => _resourceManager = resourceManager;

    public void OnDebugConsoleBtnClicked()
    {
        clickOnToDebugCounter++;
        UpdateDebugPanel();
    }

    public void UpdateDebugPanel()
    {
        // Counts 10, 20 and 30 show the panel and those between hide it, so one more tap closes
        // it. Zero is ruled out by itself, since 0 % 10 is also 0.
        Node.SetActive(clickOnToDebugCounter > 0 && clickOnToDebugCounter % TapsToOpen == 0);
        DebugDataContainer.IsDebugEnabled = Node.IsActive;
    }

    /// <summary>
    /// The state is read from the toggle, not from the argument.
    /// </summary>
    public void OnDrawAreaSelected(bool isOn) => DebugDataContainer.ShowPlacingArea = showAreaToggle.IsOn;

    public void OnShowCollidersSelected(bool isOn) => DebugDataContainer.ShowCollider = showColliderToggle.IsOn;

    public void AddCoinsClicked()
    {
        // Pays out on the fifth tap, the tenth and so on; the counter is not reset.
        if (++addCoinsCounter % TapsForCoins != 0)
            return;
        // The coins go in before the effect starts, because the effect lets the counter climb
        // towards a balance that already holds them.
        _resourceManager.AddResource(CoinGift, ResourceType.Coins);
        CollectFX_Invoker.ShowAddResourceFX(CoinGift, ResourceType.Coins);
    }

    public void ShowRemoveAdsDialog() => DialogsManager.ShowRemoveAdsDialog();

    public void ShowRateDialog() => DialogsManager.ShowRateDialog();

    public void ShowBrannPromoDialog() => DialogsManager.ShowBrannPromoDialog();

    public void ShowFacebookDialog() => DialogsManager.ShowFacebookDialog();

    public void ShowOTPDialog_500() => ShowOffer(MarketItemType.Coin_OneTimeOffer500, MarketItemType.Coin_5);

    public void ShowOTPDialog_1000() => ShowOffer(MarketItemType.Coin_OneTimeOffer1000, MarketItemType.Coin_6);

    // The flags are static, and must not outlive the panel that shows them.
    protected override void OnDestroy() =>
        DebugDataContainer.IsDebugEnabled =
            DebugDataContainer.ShowPlacingArea =
            DebugDataContainer.ShowCollider =
                false;

    private void ShowOffer(MarketItemType offer, MarketItemType oldPrice)
    {
        // Counts as a tap, which closes the open panel and ends debug mode before the offer
        // appears: 10 becomes 11, and nine more taps open it again.
        OnDebugConsoleBtnClicked();
        DialogsManager.ShowOneTimeOfferDialog(offer, oldPrice);
    }
}
