namespace Oddments.UI.Maps;

/// <summary>A part's locations in story order. It plays what has changed since it was last shown, and reports taps.</summary>
public class Map : Component
{
    private const string PreviousActiveKey = "prev_las_loc_opened_";

    /// <summary>
    /// How long the map must have been in view, and the presses anywhere since it came in must have stopped, before a
    /// tap on an icon counts: the taps of a run through a speech that the map came in under are not taken for a choice,
    /// wherever they land.
    /// </summary>
    public const float CalmTime = 0.8f;

    /// <summary>
    /// How far the pointer must go, in the screen's pixels, after the map comes in, before a tap on an icon counts: a
    /// player choosing a place reaches for it, and one still tapping through the speech that ended the last taps where
    /// the speech was.
    /// </summary>
    public const float ReachPixels = 8;

    public required MapIcon[] icons;

    /// <summary>Parallel to <see cref="icons"/>.</summary>
    public required Sprite?[] iconsSprites;
    public MapIconComingSoon? comingSoonIcon;

    public Action<GamePartType, LocName>? OnLocationReadyToStartFromMap;

    protected ScrollView? scrollRect;

    private ResourceManager _resourceManager = null!;
    private Action? onShowCompleted;
    private bool isInteractionEnabled;
    private float lastIgnoredAt = float.NegativeInfinity;

    /// <summary>Whether the run of presses that went on as it came in is over, so that a tap on an icon counts.</summary>
    private bool isSettled;

    private Vector2 pointerWhenShown;
    private bool hasPointerMoved;

    public required GamePartType GamePartType { get; init; }

    protected RectFrame tr => Node.Get<RectFrame>();

    private PartInfo Part => _resourceManager.GameConfig.GetPartInfo(GamePartType)!;

    [Inject]
    public void Construct(ResourceManager resourceManager) => _resourceManager = resourceManager;

    public void SetScroller(ScrollView? scroller) => scrollRect = scroller;

    /// <summary>Taps are ignored until this is turned on, and again from the first one that is accepted.</summary>
    public void EnableInteraction(bool enable) => isInteractionEnabled = enable;

    /// <param name="onCompleted">Called when the icons have played their changes.</param>
    public virtual void Show(bool isFromPackMenu, out bool isNewLocationOpened, Action? onCompleted)
    {
        onShowCompleted = onCompleted;
        lastIgnoredAt = Time.Now;
        isSettled = false;
        (pointerWhenShown, hasPointerMoved) = (Pointer.Position, false);
        Node.SetActive(true);
        scrollRect?.Enabled = true;
        scrollRect?.Content = tr;

        var active = DataManager.GetActiveLocName(Part);
        var prevActiveLocation = Prefs.GetInt(PreviousActiveKey + GamePartType);
        isNewLocationOpened = active > prevActiveLocation;
        Prefs.SetInt(PreviousActiveKey + GamePartType, active);
        StartRoutine(Showing(active, isNewLocationOpened));
    }

    /// <summary>Brings an icon to the middle, so that the one just completed is in view beside it.</summary>
    public void NavigateTo(MapIcon icon)
    {
        var halfView = (scrollRect?.Frame.Width ?? 0) / 2 / (tr.Width * Node.LocalScale.X);
        NavigateTo(Maths.InverseLerp(halfView, 1 - halfView, icon.percentPosOnMap.X));
    }

    public void NavigateTo(float share) => scrollRect?.Value = share;

    public virtual void StartLocation(GamePartType part, Location location) =>
        GameManager.shared.StartGame(part, location);

    protected virtual IEnumerator Initialize()
    {
        var mapSizeBeforeResizing = tr.Size;
        yield return null;
        Node.LocalScale *= Node.Parent!.Get<RectFrame>().Height / mapSizeBeforeResizing.Y;
        yield return null;

        for (var i = 0; i < icons.Length; i++)
            icons[i].Initialize(PlaceOf(icons[i]), iconsSprites[i], Part.startLocation + i);
        comingSoonIcon?.Initialize(PlaceOf(comingSoonIcon), null, LocName.ComingSoon);

        Vector2 PlaceOf(MapIcon icon) => icon.selTr.AnchoredPosition / mapSizeBeforeResizing;
    }

    protected virtual IEnumerator Showing(int activeLocation, bool mapHasNewOpenedLocation)
    {
        yield return Initialize();

        var total = 0f;
        for (var i = 0; i < icons.Length; i++)
            total += ShowIcon(icons[i], i - activeLocation, mapHasNewOpenedLocation);
        if (comingSoonIcon is not null)
            ShowIcon(comingSoonIcon, icons.Length - activeLocation, mapHasNewOpenedLocation);

        NavigateTo(icons[Math.Min(activeLocation, icons.Length - 1)]);
        if (mapHasNewOpenedLocation)
            SoundManager.PlayMapIconUnlockedSound();
        yield return Wait.Seconds(total);
        onShowCompleted?.Invoke();
    }

    protected override void Update()
    {
        if (!hasPointerMoved && Vector2.Distance(Pointer.Position, pointerWhenShown) > ReachPixels)
            hasPointerMoved = true;
        if (isSettled)
            return;
        // Until it settles, a press anywhere, on an icon or beside one, is part of the run that it came in under.
        if (Pointer.WasPressed)
            lastIgnoredAt = Time.Now;
        else if (isInteractionEnabled && Time.Now - lastIgnoredAt >= CalmTime)
            isSettled = true;
    }

    protected virtual void OnLocIconClicked(LocName locName)
    {
        if (!isInteractionEnabled || !isSettled || !hasPointerMoved)
        {
            // The run of taps goes on: the map waits for it to stop.
            lastIgnoredAt = Time.Now;
            return;
        }
        if (locName == LocName.ComingSoon)
            return;
        isInteractionEnabled = false;
        if (DebugDataContainer.IsDebugEnabled)
            OnLocationReadyToStartFromMap?.Invoke(
                DebugDataContainer.currentGamePartType,
                DebugDataContainer.currentLocation
            );
        else
            OnLocationReadyToStartFromMap?.Invoke(GamePartType, locName);
    }

    /// <returns>The length of the change that it plays.</returns>
    private float ShowIcon(MapIcon icon, int stepsAfterActive, bool isNew)
    {
        icon.UpdateItem(
            isCompleted: stepsAfterActive < 0,
            isActive: stepsAfterActive == 0,
            isJustCompleted: isNew && stepsAfterActive == -1,
            isJustActivated: isNew && stepsAfterActive == 0,
            out var duration
        );
        icon.clickedCallback = OnLocIconClicked;
        return duration;
    }
}
