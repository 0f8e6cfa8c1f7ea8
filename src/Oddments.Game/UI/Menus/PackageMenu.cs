/*
 * Lists the chapters with their locks, opens the map for the one tapped, and offers the promotion
 * once the last chapter is finished. The locks are not stored here: UpdateCarouselData works them
 * out from saved progress whenever the menu is shown or the settings close. Card taps and both
 * side quest handlers meet in OnPackClicked, which hides this screen before the map appears. The
 * sale badge follows SpecialOffersSystem, with which the menu is registered from Start until
 * OnDestroy.
 */
namespace Oddments.UI.Menus;

/// <summary>The chapters screen: a carousel of the story's parts, each opened by finishing the one before.</summary>
public sealed class PackageMenu : Component, ISpecialOfferListener
{
    /// <summary>
    /// The configuration must hold at least this many parts, with the chapters first and in story
    /// order.
    /// </summary>
    private const int PackCount = 5;
    private const int TapsForConsole = 10;
    private const string PromoDialog = "NovirPromoDialog";

    public required MapMenu mapMenu;
    public required Button marketButton;
    public required Button settingsButton;
    public required Button novirPromoBtn;
    public required PackageCarouselView carouselView;
    public required Node saleImage;
    public required Node debugConsole;
    public MainMenu _mainMenu = null!;

    private GameConfig config = null!;
    private int debugClickCounter;

    [Inject]
    public void Construct(GameConfig gameConfig) => config = gameConfig;

    public void Show()
    {
        Node.SetActive(true);
        UpdateCarouselData();
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// The enum's numeric value serves as the card index, so this suits only parts whose value
    /// equals their place in the carousel.
    /// </summary>
    public void ScrollToPart(GamePartType part) => ScrollToPart((int)part);

    public void ScrollToPart(int index) => carouselView.ScrollTo(index, 0.1f, Ease.OutQuad);

    public void EnableUIButtons(bool enable) => marketButton.Interactable = settingsButton.Interactable = enable;

    public void OnPackClicked(GamePartType part)
    {
        Hide();
        Log.Info($"gamePartType = {part}");
        mapMenu.ShowMap(part, isFromPackMenu: true);
    }

    public void OnHelloweenClicked() => OnPackClicked(GamePartType.PartHalloween);

    public void OnXmasClicked() => OnPackClicked(GamePartType.PartXmas);

    public void BackButtonClicked()
    {
        Hide();
        _mainMenu.Show(activateMainPanel: true);
    }

    public void OnMarketClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowMarketDialog(() => EnableUIButtons(true));
    }

    public void OnSettingClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowSettingDialog(_ =>
        {
            UpdateCarouselData();
            EnableUIButtons(true);
        });
    }

    public void OnPromoIconClicked()
    {
        novirPromoBtn.Interactable = false;
        AnalyticsHelper.LogActionInDialog(PromoDialog, "Open From PacksMenu Btn");
        DialogsManager.ShowBrannPromoDialog(_ => novirPromoBtn.Interactable = true);
    }

    /// <summary>
    /// Each tenth tap since the menu was enabled opens the console and the next one closes it: taps
    /// 10 and 20 show it, 11 and 21 hide it.
    /// </summary>
    public void OnGameConsoleClicked() => debugConsole.SetActive(++debugClickCounter % TapsForConsole == 0);

    public void OnActivated(MarketItemType offer) => saleImage.SetActive(true);

    public void OnTimeTicked(int secondsLeft) { }

    public void OnFinished() => saleImage.SetActive(false);

    protected override void Start()
    {
        SpecialOffersSystem.shared.RegisterListener(this);
        UpdateCarouselData();
        // Done once, in Start, because the handlers stay with the cells while their data is
        // refreshed; adding them at each refresh would open the map repeatedly for one tap.
        foreach (var cell in carouselView.pool.Cast<PackageCell>())
            cell.OnPackClicked += OnPackClicked;
    }

    /// <summary>
    /// The system may already be gone when the scene is torn down, hence the null check that Start
    /// does without.
    /// </summary>
    protected override void OnDestroy() => SpecialOffersSystem.shared?.RemoveListener(this);

    protected override void OnEnable()
    {
        debugClickCounter = 0;
        var finished = DataManager.IsLocationCompleted(config.GetPartInfo(GamePartType.Part_5)!.endLocation);
        // The dialog returns each time the menu is enabled until the store has been opened,
        // whereas the promotion button stays for as long as the game counts as finished.
        if (finished && !DataManager.IsStoreOpened())
            OfferPromotion();
        novirPromoBtn.Node.SetActive(finished);
    }

    private static void OfferPromotion()
    {
        // Only the analytics entry is limited to one; the dialog below is shown on each call.
        if (!DataManager.IsPromoOpenAnalyticsSent())
        {
            DataManager.SavePromoOpenAnalyticsSent();
            AnalyticsHelper.LogActionInDialog(PromoDialog, "Open From PacksMenu");
        }
        DialogsManager.ShowBrannPromoDialog();
    }

    private void UpdateCarouselData() => carouselView.Setup([.. Enumerable.Range(0, PackCount).Select(PackAt)]);

    /// <summary>
    /// Index 0 is open from the start, and the short circuit also keeps allParts[-1] from being
    /// read. Index 2, for example, opens once the end location of allParts[1] is completed.
    /// </summary>
    private PackageDataAdapter PackAt(int index) =>
        new(
            config.allParts[index],
            index,
            isAvailable: index == 0 || DataManager.IsLocationCompleted(config.allParts[index - 1].endLocation)
        );
}
