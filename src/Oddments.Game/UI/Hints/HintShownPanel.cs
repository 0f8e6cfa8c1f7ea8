namespace Oddments.UI.Hints;

/// <summary>Shows the text of one step, and sells its detailed text or, once the step is done, the next hint.</summary>
public sealed class HintShownPanel : HintPanelBase
{
    public required HintMarketPanel marketPanel;
    public required RectFrame textBgTr;
    public required float centerTextPos;

    /// <summary>The text's height while a button stands below it.</summary>
    public required float topTextPos;

    public required Label hintText;
    public required Label coinsCountForHintText;
    public required Label coinsCountForDetailedText;
    public required Node markIcon;
    public required Node nextHintButtonCoinsSystem;
    public required Node detailedHintButtonCoinsSystem;

    private GameConfig _gameConfig = null!;
    private Location location = null!;
    private int itemIndex;
    private int hintStepIndex;
    private bool isDetailedUsed;
    private bool hasDetailedHint;
    private bool isCurrentStepCompleted;
    private bool isThisIsLastHint;

    public override PanelType panelType => PanelType.HINT_SHOWN;

    public override float bottomPos => -140;

    [Inject]
    public void Construct(ResourceManager resourceManager) => _gameConfig = resourceManager.GameConfig;

    /// <param name="isShowOnHintBtnClicked">The hint has just been bought.</param>
    public void Show(
        Location location,
        int itemIndex,
        int hintStepIndex,
        bool isShowOnHintBtnClicked,
        Action? onShown = null
    )
    {
        Show(location, itemIndex, hintStepIndex, onShown);
        (this.location, this.itemIndex) = (location, itemIndex);
        coinsCountForHintText.Text = $"{_resourceAbTestFacade.ResourceCountForHint()}";
        coinsCountForDetailedText.Text = $"{_resourceAbTestFacade.ResourceCountForDetailedHint()}";
        SetupAndShowMessage(hintStepIndex, isShowOnHintBtnClicked);

        // What it sells waits until the hint above it has come to rest, and a double click's gap more: the panel rises
        // where the offer stood, and a second click on the offer would buy the detail of a hint nobody has read.
        foreach (var button in new[] { detailedHintButtonCoinsSystem, nextHintButtonCoinsSystem })
            button.FindAll<Control>().ForEach(control => control.Rest(SHOW_DUR + PressDelay));
    }

    /// <summary>
    /// A step done while its hint is up is marked done at once, and the detail it no longer needs gives way to the next
    /// hint: the button never sells at one price what a press would buy at another.
    /// </summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsShown || isCurrentStepCompleted || !_hintsProvider.HasItem(itemIndex))
            return;
        if (!_hintsProvider.IsStepCompleted(itemIndex, hintStepIndex))
            return;
        isCurrentStepCompleted = true;
        UpdateDetailedBtn();
    }

    public void OnDetailedButton()
    {
        if (!IsShown)
            return;
        if (!_resourceAbTestFacade.HasEnoughResourceForDetailedHint())
        {
            OfferCoins();
            return;
        }
        _hintsProvider.SaveDetailedHintUsed(location.LocName, itemIndex, hintStepIndex);
        SetupAndShowMessage(hintStepIndex, isNew: true);
        _resourceAbTestFacade.UseResourceForDetailedHint();
    }

    public void OnNextHintButton()
    {
        if (!IsShown)
            return;
        var next = _hintsProvider.GetCurrentStepIndex(itemIndex);
        if (_hintsProvider.AreAllStepsCompleted(itemIndex))
            SetupAndShowMessage(next - 1, isNew: false);
        else if (!_resourceAbTestFacade.HasEnoughResourceForHint())
            OfferCoins();
        else
        {
            SetupAndShowMessage(next, isNew: true);
            _hintsProvider.SaveHintUsed(location.LocName, itemIndex, next);
            _resourceAbTestFacade.UseResourceForHint();
        }
    }

    private void OfferCoins()
    {
        Hide();
        marketPanel.Show(location, itemIndex, 0);
    }

    private void SetupAndShowMessage(int step, bool isNew)
    {
        var loc = location.LocName;
        hintStepIndex = step;
        isCurrentStepCompleted = _hintsProvider.IsStepCompleted(itemIndex, step);
        isDetailedUsed = _hintsProvider.IsDetailedHintUsed(loc, itemIndex, step);
        isThisIsLastHint = _hintsProvider.IsLastHint(itemIndex, step);
        var (hintStep, error) = _hintsProvider.GetHintStep(loc, itemIndex, step);
        if (error is not null)
            Log.Error($"Error: {error}");

        hasDetailedHint = hintStep?.HintSecond.IsAvailable() == true;
        UpdateDetailedBtn();
        var isDetailed = isDetailedUsed && hasDetailedHint;
        hintText.Localized = (isDetailed ? hintStep?.HintSecond : hintStep?.HintMain) ?? LocalizedString.Empty;
        if (!isNew)
            return;

        SoundManager.shared.PlayUISound(Sounds.Get("hint"));
        var itemName = _hintsProvider.GetHintData(itemIndex).itemName;
        AnalyticsHelper.LogHintUsed(loc, itemName, isDetailed);
        AnalyticsHelper.LogHintUsedByID($"{loc}.{itemName}.{step}.{(isDetailed ? "hintSecond" : "hintMain")}");
    }

    /// <summary>
    /// Shows or hides a button. One that comes up where another was, pressed or given way to a step done, waits out a
    /// double click and the moment it takes to see that the caption and the price have changed.
    /// </summary>
    private static void Offer(Node button, bool isOffered)
    {
        if (isOffered && !button.IsActive)
            button.FindAll<Control>().ForEach(control => control.Rest(SwapDelay));
        button.SetActive(isOffered);
    }

    private void UpdateDetailedBtn()
    {
        var offersNext = isCurrentStepCompleted && !isThisIsLastHint;
        markIcon.SetActive(isCurrentStepCompleted);
        Offer(nextHintButtonCoinsSystem, offersNext);
        Offer(detailedHintButtonCoinsSystem, !isCurrentStepCompleted && !isDetailedUsed && hasDetailedHint);
        hintText.Color = isCurrentStepCompleted ? _gameConfig.hintCompletedTextColor : _gameConfig.hintDefaultTextColor;

        var isRaised = hasDetailedHint ? !isDetailedUsed || offersNext : isCurrentStepCompleted;
        textBgTr.MoveAnchoredY(isRaised ? topTextPos : centerTextPos, 0.3f);
    }
}
