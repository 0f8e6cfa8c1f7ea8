/*
 * Runs the loop between a part's map and its locations. ShowMap requests the map, OnMapLoaded
 * wires it up and shows it, and once its icons have played their changes ShowDialogs picks what
 * comes next and turns taps on. An accepted tap goes to the location starter; when the location
 * has started the map is released, and the end of the game leads back to ShowMap. Fields carry the
 * outcome across these callbacks: whether a new location has opened, and whether the game was
 * completed. Construct must have run before a map is shown, and packsMenu must be set for the way
 * back to the chapters.
 */
namespace Oddments.UI.Maps;

/// <summary>
/// Loads a part's map, starts the location that is tapped on it, and brings the map back afterwards with whatever
/// dialog or advertisement is due.
/// </summary>
public class MapMenu : Component
{
    private static readonly LocName[] RatingLocations =
    [
        LocName.RoadCafe,
        LocName.Pub,
        LocName.Swap,
        LocName.Battle,
        LocName.TeaCeremony,
    ];
    private static readonly LocName[] SocialLocations =
    [
        LocName.AtomicStationInside,
        LocName.Treasures,
        LocName.SakeHouse,
    ];
    private static readonly LocName[] Offer1000Locations = [LocName.Tram, LocName.WilsonsApartment];
    private static readonly LocName[] Offer500Locations = [LocName.LittleSheriff, LocName.Yumi];
    private static readonly LocName[] RemoveAdsLocations = [LocName.SabRoom, LocName.SebSecretRoom, LocName.Kitchen];

    public required Node debugCanvas;
    public required Label title;
    public required Node mapsParent;
    public required ScrollView scrollRect;
    public required RectFrame defaultScrollContent;
    public PackageMenu packsMenu = null!;

    private IAdsService ads = null!;
    private CatalogObjectsFactory factory = null!;
    private FirebaseControl firebase = null!;
    private GameConfig config = null!;
    private LocationStarter starter = null!;
    private Action? OnBackClickedHandler;
    private GamePartType _gamePartType;
    private Map? currentOpenedMap;
    private bool _mapHasNewLocationOpened;
    /// <summary>
    /// Tells a game that was completed from one that was left. When no new location has opened,
    /// ShowDialogs considers an interstitial only if this is true.
    /// </summary>
    private bool _isLocationFinishedAfterCompletion;
    /// <summary>
    /// True from an accepted tap until the starter reports success or failure.
    /// </summary>
    private bool isStartingLocation;

    [Inject]
    public void Construct(
        IAdsService adsService,
        CatalogObjectsFactory catalogObjectsFactory,
        FirebaseControl firebaseControl,
        GameConfig gameConfig,
        LocationStarter locationStarter
    ) =>
        (ads, factory, firebase, config, starter) = (
            adsService,
            catalogObjectsFactory,
            firebaseControl,
            gameConfig,
            locationStarter
        );

    public void ShowMap(GamePartType part, bool isFromPackMenu) => ShowMap(part, null, isFromPackMenu);

    /// <param name="onBackClicked">With none, the back button leads to the chapters.</param>
    /// <param name="isFromPackMenu">False on the return from a location that was started on the map.</param>
    public void ShowMap(GamePartType part, Action? onBackClicked, bool isFromPackMenu)
    {
        OnBackClickedHandler = onBackClicked;
        Node.SetActive(true);
        _gamePartType = part;
        title.Localized = config.GetPartInfo(part)?.packTitle;

        var key = GameConfig.GetMapCatalogKey(part);
        Log.Info(key);
        // With debugging on, the return from a location skips the map and goes straight to
        // wherever the back button leads.
        if (!isFromPackMenu && DebugDataContainer.IsDebugEnabled)
            BackClicked();
        else
            factory.LoadObjectWithLoadingScreen<Map>(key, (map, _) => OnMapLoaded(map, isFromPackMenu));
    }

    public void BackClicked()
    {
        // Another menu would be left showing over the location.
        if (isStartingLocation)
            return;
        Hide();
        var goBack = OnBackClickedHandler ?? packsMenu.Show;
        // Cleared before the call, so that if the action opens a map with a back action of its
        // own, the new one is not wiped out.
        OnBackClickedHandler = null;
        goBack();
    }

    public void RateBtnClicked() => DialogsManager.ShowRateDialog();

    public void Hide()
    {
        // The scroll view lets go of the map's frame before the map is released.
        scrollRect.Content = defaultScrollContent;
        // The key is rebuilt from _gamePartType, so that field must still name the part that the
        // open map was loaded for: hide one map before showing another part's. After a failed load
        // there is no map, and the release is skipped.
        if (currentOpenedMap is not null)
            factory.ReleaseAsset(GameConfig.GetMapCatalogKey(_gamePartType), currentOpenedMap.Node);
        currentOpenedMap = null;
        Node.SetActive(false);
    }

    protected override void OnEnable() => debugCanvas.SetActive(DebugDataContainer.IsDebugEnabled);

    protected override void OnDisable() => debugCanvas.SetActive(false);

    protected virtual void OnLocationReadyToStart(GamePartType part, LocName location)
    {
        (isStartingLocation, _isLocationFinishedAfterCompletion) = (true, false);
        // Subscribed before the start and taken off again either when the game ends or when the
        // start fails. A handler left behind would make the end of the next game show the map
        // twice.
        GameManager.shared.OnGameEndedEvent += OnGameEnded;
        starter.StartLocation(
            location,
            onStarted: () =>
            {
                isStartingLocation = false;
                Hide();
            },
            onFailedToStart: error =>
            {
                isStartingLocation = false;
                GameManager.shared.OnGameEndedEvent -= OnGameEnded;
                DialogsManager.ShowErrorDialog(error.Message);
                // The map stopped taking taps when it accepted this one, so without this the
                // player could not try again.
                currentOpenedMap?.EnableInteraction(true);
            }
        );
    }

    /// <summary>
    /// True when one of the locations is completed and the one with the next LocName value is not.
    /// With Pub done and its successor open it holds, and it goes on holding until that successor
    /// is done, so ShowDialogs asks only after a new location has opened.
    /// </summary>
    private static bool IsOneOfLocationsIsJustCompleted(LocName[] locations) =>
        locations.Any(location =>
            DataManager.IsLocationCompleted(location) && !DataManager.IsLocationCompleted(location + 1)
        );

    private void OnMapLoaded(Map? map, bool isFromPackMenu)
    {
        if (map is null)
        {
            // The error is shown first, then the menu closes as if back had been pressed, since
            // there is no map to stay on.
            DialogsManager.ShowErrorDialog(starter.LoadingError().Message);
            BackClicked();
            return;
        }

        currentOpenedMap = map;
        map.Node.SetParent(mapsParent);
        map.SetScroller(scrollRect);
        map.OnLocationReadyToStartFromMap += OnLocationReadyToStart;
        map.Node.LocalScale = Vector3.One;
        map.Node.Get<RectFrame>().AnchoredPosition = Vector2.Zero;
        // The callback runs frames later, after the icons' changes, so _mapHasNewLocationOpened is
        // already set when ShowDialogs reads it.
        map.Show(isFromPackMenu, out _mapHasNewLocationOpened, () => ShowDialogs(isFromPackMenu, map));
    }

    private void OnGameEnded(GamePartType part, bool completed)
    {
        _isLocationFinishedAfterCompletion = completed;
        GameManager.shared.OnGameEndedEvent -= OnGameEnded;
        ShowMap(part, isFromPackMenu: false);
    }

    /// <summary>Shows the first thing that is due, and lets the map take taps when that is over.</summary>
    private void ShowDialogs(bool fromMenu, Map map)
    {
        var info = config.GetPartInfo(map.GamePartType)!;
        var isNew = _mapHasNewLocationOpened;
        // The active location is counted from 0 within the part. In a part of 5, a value of 4
        // means that the last location is still to be done, and 5 that the part is over.
        var isPartOver = DataManager.GetActiveLocName(info) >= info.LocationsCount;

        // The order is the priority, and one branch runs per showing. A branch that stays on the
        // map must end in Done, or the map goes on ignoring taps; the part-completed dialog
        // instead leaves for the chapters. A finished Halloween part skips that dialog and falls
        // through to the later checks.
        if (DataManager.GetActiveLocNameEndToEndIndex() == LocName.Classroom)
            Done();
        else if (isNew && isPartOver && info.partType != GamePartType.PartHalloween)
            DialogsManager.ShowPartCompletedDialog(info, _ => ShowPartAfter(info));
        else if (fromMenu)
            Done();
        else if (!isNew && _isLocationFinishedAfterCompletion && CanShowInterstitial())
            ads.ShowInterstitial(Done);
        else if (!isNew)
            Done();
        else if (!DataManager.IsAppRated() && IsOneOfLocationsIsJustCompleted(RatingLocations))
            DialogsManager.ShowRateDialog(_ => Done());
        else if (IsOneOfLocationsIsJustCompleted(SocialLocations))
            DialogsManager.ShowFacebookDialog(_ => Done());
        else if (IsOneOfLocationsIsJustCompleted(Offer1000Locations))
            DialogsManager.ShowOneTimeOfferDialog(
                MarketItemType.Coin_OneTimeOffer1000,
                MarketItemType.Coin_6,
                _ => Done()
            );
        else if (IsOneOfLocationsIsJustCompleted(Offer500Locations))
            DialogsManager.ShowOneTimeOfferDialog(
                MarketItemType.Coin_OneTimeOffer500,
                MarketItemType.Coin_5,
                _ => Done()
            );
        else if (CanShowInterstitial())
            ads.ShowInterstitial(IsOneOfLocationsIsJustCompleted(RemoveAdsLocations) ? OfferAdRemoval : Done);
        else
            Done();

        // Passed as the interstitial's callback, so the offer follows the advertisement, and taps
        // come back after the offer.
        void OfferAdRemoval() => DialogsManager.ShowRemoveAdsDialog(_ => Done());

        void Done() => map.EnableInteraction(true);
    }

    /// <summary>
    /// Leaves the finished map for the chapters, scrolled to the part with the next enum value.
    /// Taps are not turned on, because Hide has released the map.
    /// </summary>
    private void ShowPartAfter(PartInfo info)
    {
        Hide();
        packsMenu.Show();
        packsMenu.ScrollToPart(info.partType + 1);
    }

    /// <summary>
    /// The device check comes after the two cheaper refusals because it writes to the log: a player
    /// who has removed advertisements leaves no "skipped" line there.
    /// </summary>
    private bool CanShowInterstitial() =>
        firebase.IsAppFree()
        && !DataManager.IsAdsRemoved()
        && IsDeviceFitForInterstitial()
        && ads.IsInterstitialReady();

    private bool IsDeviceFitForInterstitial()
    {
        if (firebase.IsDeviceFitForInterstitial())
            return true;
        var memory = World.Current.Host.MemoryMegabytes;
        Log.Info($"ADS__ interstitial skipped: {memory} MB RAM, minimum {firebase.GetInterstitialMinRamMb()}");
        return false;
    }
}
