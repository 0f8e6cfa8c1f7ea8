namespace Oddments.UI.Hud;

/// <summary>The overlay of a running location: the strip of things to find, the clue, the coins and the buttons.</summary>
public sealed class UIGamePlay : Component, ISpecialOfferListener
{
    public const float STARTING_SCROLL_ITEM_DURATION = 2;

    private const float TutorialHighlightScale = 1.3f;
    private const float SweptAwayX = 1.2f * View.Width / View.PixelsPerUnit;

    public required Canvas canvas;
    public required DoYouWantToQuitDialog doYouWantToQuitDialog;
    public required HintsController hintsController;
    public required Label coinsCountText;
    public required Node coinsPanel;
    public required Button marketButton;
    public required Button settingsButton;
    public required Node developerButtons;
    public required Node darkStartCover;
    public required ScrollBar bar;

    /// <summary>More than any location has findables: the clue's index addresses the hidden slot after the last.</summary>
    public required UIItemIcon[] uiItems;

    public required UIIconLastItem lastItem;

    /// <summary>The hand that sweeps the cards off the strip, turning about a point far below the screen.</summary>
    public required Node handCircling;

    public required float handStartRotation;
    public required float handEndRotation;
    public required Rig papersSkAnim;

    private ResourceManager _resourceManager = null!;
    private CharacterNarrativeController narrator = null!;
    private bool cardsHeld;
    private IUIItemClickable? selectedItem;
    private Location? location;
    private Tween? navigatingTween;
    private Routine? clueSequence;

    public HintsController HintsController => hintsController;

    /// <summary>
    /// Whether the question before leaving, a dialog or a hint's panel lies over the scene, so that a puzzle against
    /// the clock waits for the player.
    /// </summary>
    public bool CoversScene =>
        doYouWantToQuitDialog.Node.IsActive || hintsController.currentPanel is not null || DialogsManager.IsAnyOpen;

    [Inject]
    public void Construct(ResourceManager resourceManager, CharacterNarrativeController narrativeController) =>
        (_resourceManager, narrator) = (resourceManager, narrativeController);

    public void Init(Location runningLocation, LocalizedString clueText)
    {
        (location, selectedItem) = (runningLocation, null);
        var findables = location.findableItems;
        foreach (var (i, slot) in uiItems.Index())
        {
            slot.Node.SetActive(i < findables.Count);
            if (i >= findables.Count)
                continue;
            slot.SetUp(findables[i]);
            slot.OnIconSelected += OnItemClicked;
            findables[i].OnItemFound += OnItemFound;
        }

        lastItem.onIconSelected += OnItemClicked;
        lastItem.SetUp(clueText, findables.Count);
        lastItem.hide();
        // Once the clue is found there is nothing left to find: the bar goes down for the closing talk.
        location.clueItem.OnClueCompletedCallback += _ =>
        {
            StopClueSequence();
            lastItem.hide();
        };
        hintsController.OnCurrentPanelClosed -= OnPanelClosedEvent;
        hintsController.OnCurrentPanelClosed += OnPanelClosedEvent;
        UpdateItemsDarkLightState();
    }

    public void ResetUIItemsState()
    {
        foreach (var slot in uiItems)
            slot.Reset();
        lastItem.onIconSelected = null;
        hintsController.Reset();
        selectedItem = null;
        papersSkAnim.Node.SetActive(false);

        // A run can end by itself under an open question, which must not greet the next one.
        doYouWantToQuitDialog.Node.SetActive(false);
    }

    public void ShowDarkStartCover(bool show) => darkStartCover.SetActive(show);

    public void EnableCanvasInteraction(bool enable) => canvas.AcceptsInput = enable;

    public void EnableUIButtons(bool enable) => marketButton.Interactable = settingsButton.Interactable = enable;

    /// <summary>
    /// Shows or hides a range of the location's cards, both ends included. What the range holds beyond them is passed
    /// over: a slot past the last findable has no card to show, and the one at their count stands for the clue.
    /// </summary>
    public void ShowItems(int startIndex, int endIndex, bool show)
    {
        var cards = location?.findableItems.Count ?? 0;
        if (startIndex < 0 || endIndex >= cards)
            Log.Warning(
                $"Cards {startIndex} to {endIndex} were to be shown or hidden, but the strip has cards 0 to {cards - 1}."
            );
        for (var i = Math.Max(startIndex, 0); i <= Math.Min(endIndex, cards - 1); i++)
            uiItems[i].Node.SetActive(show);
    }

    public void ShowScrollingAllTheElements()
    {
        NavigateToItem(uiItems.Length - 1);
        NavigateToItemAnimated(0, STARTING_SCROLL_ITEM_DURATION, Ease.OutBack, null);
    }

    public void NavigateToItem(int itemIndex)
    {
        navigatingTween?.Kill();
        bar.Value = BarValueOf(itemIndex);
    }

    public void HighlightItemForTutorial(int itemIndex)
    {
        foreach (var slot in uiItems)
            slot.ShowDarkOverlay(slot.Index != itemIndex);
        uiItems[itemIndex].Node.LocalScale = new(TutorialHighlightScale);
    }

    public void ResetTutorialHighlight(int itemIndex)
    {
        foreach (var slot in uiItems)
            slot.ShowDarkOverlay(false);
        uiItems[itemIndex].Node.LocalScale = Vector3.One;
    }

    public void ShowItemForClue(Action? showingCompleted) =>
        clueSequence = StartRoutine(ClueSequence(showingCompleted));

    public void StopClueSequence() => StopRoutine(clueSequence);

    public void ShowLastItemHintPanel() => lastItem.show();

    public void BackClicked() =>
        doYouWantToQuitDialog.Show(isYes =>
        {
            if (isYes)
                QuitGame();
        });

    /// <summary>Ends the run without completing it. What was found is saved already.</summary>
    public void QuitGame()
    {
        if (selectedItem is not null)
            hintsController.CloseCurrentPanel();
        GameManager.shared.BackButtonClicked();
    }

    public void SettingsClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowSettingDialog(_ => EnableUIButtons(true));
    }

    public void OpenMarket()
    {
        EnableUIButtons(false);
        DialogsManager.ShowMarketDialog(() => EnableUIButtons(true));
    }

    public void OnCompleteClueClicked()
    {
        if (location.Exists())
            location.Node.Find<ItemClue>()?.CompleteClue(true);
    }

    public void OnCollectFindablesClicked()
    {
        if (location.Exists())
            StartRoutine(CollectFindables(location));
    }

    // A timed offer does not disturb a search: it shows in the store.
    public void OnActivated(MarketItemType type) { }

    public void OnTimeTicked(int secondsLeft) { }

    public void OnFinished() { }

    protected override void Start()
    {
        _resourceManager.OnResourceCountChanged += ResourceCountChangedCallback;
        SpecialOffersSystem.shared.RegisterListener(this);
    }

    protected override void OnEnable()
    {
        UpdateResourceCount(ResourceType.Coins, _resourceManager.GetResourceCount(ResourceType.Coins));
        coinsPanel.SetActive(true);
        developerButtons.SetActive(DebugDataContainer.IsDebugEnabled);
        EnableCanvasInteraction(true);
    }

    // A hint panel would open behind a speech, or over the thing that speaks, so the cards are greyed and take no taps
    // while one is on, the clue's among them.
    protected override void Update()
    {
        var isSpeechOn = narrator.IsOpened || NarrativeCloud.IsAnyShown;
        if (isSpeechOn == cardsHeld)
            return;
        cardsHeld = isSpeechOn;
        foreach (var slot in uiItems)
            slot.Hold(cardsHeld);
        lastItem.Hold(cardsHeld);
    }

    protected override void OnDestroy()
    {
        SpecialOffersSystem.shared?.RemoveListener(this);
        _resourceManager.OnResourceCountChanged -= ResourceCountChangedCallback;
    }

    private static IEnumerator CollectFindables(Location location)
    {
        foreach (var findable in location.findableItems.Where(findable => findable.Exists()))
        {
            findable.Node.SetParent(location.Node);
            findable.Node.SetActive(true);
            Log.Info($"Clicked findable: {findable.Name}");
            findable.ItemDefClickOwner.clicked();
            yield return Wait.Seconds(0.5f);
        }
    }

    private IEnumerator ClueSequence(Action? showingCompleted)
    {
        yield return Wait.Seconds(1);
        handCircling.LocalRotation = handStartRotation;
        handCircling.RotateLocal(handEndRotation, 0.4f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.06f);

        SoundManager.PlayItemSwipedSound();
        foreach (var (i, slot) in uiItems.Index())
            slot.container.Node.MoveX(SweptAwayX, 0.55f).Eased(Ease.Linear).After(i * 0.04f);
        yield return Wait.Seconds(0.65f);

        papersSkAnim.Node.SetActive(true);
        papersSkAnim.Stop();
        papersSkAnim.ResetPose();
        papersSkAnim.Play("animation");
        ShowLastItemHintPanel();
        yield return Wait.Seconds(1.6f);
        showingCompleted?.Invoke();
    }

    private float BarValueOf(int itemIndex) =>
        location?.findableItems.Count is > 1 and var count ? (float)itemIndex / (count - 1) : 0;

    private void NavigateToItemAnimated(int itemIndex, float duration, Ease ease, Action? finishCallback)
    {
        navigatingTween?.Kill();
        navigatingTween = Tween
            .Property(this, () => bar.Value, value => bar.Value = value, BarValueOf(itemIndex), duration)
            .Eased(ease)
            .Then(finishCallback);
    }

    private void OnItemFound(Findable item, bool firstTime)
    {
        NavigateToItem(item.Index);
        uiItems[item.Index].ShowHand();
    }

    private void OnItemClicked(IUIItemClickable item)
    {
        if (!item.IsLastElement() && uiItems[item.GetItemIndex()].Findable is { IsFound: true })
            return;

        var isSameAgain = selectedItem?.GetItemIndex() == item.GetItemIndex();
        if (selectedItem is not null && !isSameAgain)
            uiItems[selectedItem.GetItemIndex()].Unselect();
        selectedItem = isSameAgain ? null : item;
        UpdateItemsDarkLightState();

        if (isSameAgain)
            hintsController.CloseCurrentPanel();
        else
            hintsController.HandleItemClicked(item);
    }

    private void OnPanelClosedEvent(IUIItemClickable? item)
    {
        if (item is not null)
        {
            uiItems[item.GetItemIndex()].Unselect();
            selectedItem = null;
        }
        UpdateItemsDarkLightState();
    }

    private void UpdateItemsDarkLightState()
    {
        foreach (var (i, slot) in uiItems.Index())
            slot.ShowDarkOverlay(selectedItem is not null && selectedItem.GetItemIndex() != i);
    }

    private void ResourceCountChangedCallback(int delta, ResourceType type) =>
        UpdateResourceCount(type, _resourceManager.GetResourceCountForUI(type));

    private void UpdateResourceCount(ResourceType type, int count)
    {
        if (type == ResourceType.Coins)
            coinsCountText.Text = $"{count}";
    }
}
