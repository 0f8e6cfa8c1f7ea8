namespace Oddments.UI.Hints;

/// <summary>Decides which of the three hint panels the selected item gets, and shows at most one at a time.</summary>
public sealed class HintsController : Component
{
    public required HintButtonPanel hintButtonPanel;
    public required HintShownPanel hintShownPanel;
    public required HintMarketPanel hintMarketPanel;
    public required Button outsideClickToCloseHintBtn;

    public Action<IUIItemClickable?>? OnCurrentPanelClosed;
    public Location? location;

    private HintsProvider _hintProvider = null!;
    private ResourceABTestFacade _resourceAbTestFacade = null!;
    private IUIItemClickable? clickedItem;

    /// <summary>A hint is paid for, and will be shown once the offer has slid away unless the player moves on.</summary>
    private bool isHintDue;

    /// <summary>None from the moment a panel starts to slide out.</summary>
    public HintPanelBase? currentPanel { get; private set; }

    private HintPanelBase[] Panels => [hintButtonPanel, hintShownPanel, hintMarketPanel];

    [Inject]
    public void Construct(HintsProvider hintsProvider, ResourceABTestFacade resourceAbTestFacade) =>
        (_hintProvider, _resourceAbTestFacade) = (hintsProvider, resourceAbTestFacade);

    public void Init(Location runningLocation) => location = runningLocation;

    public void Reset()
    {
        (location, clickedItem) = (null, null);
        currentPanel?.Hide();
        foreach (var panel in Panels)
            panel.PutAway();
    }

    public void HandleItemClicked(IUIItemClickable item)
    {
        (clickedItem, isHintDue) = (item, false);
        var i = item.GetItemIndex();
        if (location is null || !item.IsLastElement() && location.findableItems[i].IsFound)
            return;

        _hintProvider.PrintLocState(location.LocName);
        if (TryShowWithoutCharge(location, i))
            return;

        var step = _hintProvider.GetCurrentStepIndex(i);
        if (!_resourceAbTestFacade.HasEnoughResourceForHint())
            Offer(hintMarketPanel, location, i);
        else if (currentPanel?.panelType == PanelType.HINT_BTN || !_hintProvider.IsHintUsed(location.LocName, i, 0))
            Offer(hintButtonPanel, location, i);
        else
            ShowHint(location, i, step - 1);
    }

    public void CloseCurrentPanel()
    {
        isHintDue = false;
        if (currentPanel is null)
            return;
        currentPanel.Hide();
        OnCurrentPanelClosed?.Invoke(clickedItem);
    }

    protected override void Start()
    {
        hintButtonPanel.OnUseHintClicked += OnUseHintClicked;
        hintMarketPanel.onHintPurchased += OnHintPurchased;
        foreach (var panel in Panels)
        {
            panel.PutAway();
            panel.OnPanelShown += OnPanelShown;
            panel.OnPanelHidden += OnPanelClosed;
        }
        OnPanelClosed();
    }

    private void OnUseHintClicked()
    {
        if (location is not { } place || clickedItem?.GetItemIndex() is not { } i)
            return;
        if (TryShowWithoutCharge(place, i))
            return;
        if (!_resourceAbTestFacade.HasEnoughResourceForHint())
        {
            // The coins went while the offer was up: it gives way to the coin offers, as the card would now.
            Offer(hintMarketPanel, place, i);
            return;
        }

        var step = _hintProvider.GetCurrentStepIndex(i);
        _hintProvider.SaveHintUsed(place.LocName, i, step);
        _resourceAbTestFacade.UseResourceForHint();
        isHintDue = true;
        hintButtonPanel.Hide(() =>
        {
            if (isHintDue)
                hintShownPanel.Show(place, i, step, isShowOnHintBtnClicked: true);
        });
    }

    private void OnHintPurchased()
    {
        if (location is null || clickedItem?.GetItemIndex() is not { } i || TryShowWithoutCharge(location, i))
            return;

        // Whoever has bought an item's first hint and then tops up gets the current one thrown in, for this once.
        if (_hintProvider.IsHintUsed(location.LocName, i, 0))
            ShowHint(location, i, _hintProvider.GetCurrentStepIndex(i));
        else
            Offer(hintButtonPanel, location, i);
    }

    /// <summary>Shows the current step if it is bought, or the last one if no step is left to sell.</summary>
    private bool TryShowWithoutCharge(Location place, int item)
    {
        var step = _hintProvider.GetCurrentStepIndex(item);
        if (_hintProvider.AreAllStepsCompleted(item))
            ShowHint(place, item, step - 1);
        else if (_hintProvider.IsHintUsed(place.LocName, item, step))
            ShowHint(place, item, step);
        else
            return false;
        return true;
    }

    private void ShowHint(Location place, int item, int step)
    {
        currentPanel?.Hide();
        hintShownPanel.Show(place, item, step, isShowOnHintBtnClicked: false);
    }

    /// <summary>An offer reads the same for every item, so one that is up stays, moving clear of the new item's thing.</summary>
    private void Offer(HintPanelBase panel, Location place, int item)
    {
        if (currentPanel == panel)
        {
            panel.Retarget(place, item, _hintProvider.GetCurrentStepIndex(item));
            return;
        }
        currentPanel?.Hide();
        panel.Show(place, item, _hintProvider.GetCurrentStepIndex(item));
    }

    private void OnPanelShown(HintPanelBase panel)
    {
        currentPanel = panel;
        outsideClickToCloseHintBtn.Node.SetActive(true);
    }

    private void OnPanelClosed()
    {
        currentPanel = null;
        outsideClickToCloseHintBtn.Node.SetActive(false);
    }
}
