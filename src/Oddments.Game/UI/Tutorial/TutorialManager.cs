using Oddments.Locations.FamilyHouse;

namespace Oddments.UI.Tutorial;

/// <summary>Leads a new player through the first location, one thing at a time, with the HUD out of reach.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>How long the player may try alone before the hand shows the way.</summary>
    public const float WAIT_FOR_ACTION_TIME = 5;

    public required Node topPanelBlocker;
    public required Node bottomPanelBlocker;
    public required TutInfoPanel infoPanel;

    private UIGamePlay _uiGamePlay = null!;
    private LocFamilyHouse _loc = null!;
    private TextData_FamilyHouse locText = null!;
    private TutorialBase _tutorial = null!;
    private bool _isLocationStarted;

    [Inject]
    public void Construct(UIGamePlay uiGamePlay) => _uiGamePlay = uiGamePlay;

    /// <summary>To be called right after the location's run has been started.</summary>
    public void StartTutorial(LocFamilyHouse location)
    {
        Node.SetActive(true);
        _loc = location;
        locText = location.LocText<TextData_FamilyHouse>();
        _tutorial = new TutorialBase(this);
        infoPanel.Hide();
        _isLocationStarted = false;
        location.OnLocStartedCallback += OnLocStartedCallback;
        StartRoutine(TutorialIdle());
    }

    public void BlockUI(bool block)
    {
        topPanelBlocker.SetActive(block);
        bottomPanelBlocker.SetActive(block);
    }

    public void ShowDarkOverlay(bool show) => _loc.darkOverlay.Node.SetActive(show);

    /// <summary>One guided action, with the HUD's icon of that index singled out unless it is negative.</summary>
    public IEnumerator ShowTutorial(
        ItemInter? itemToEnable,
        IHandAnimation handAnim,
        int itemIndex,
        Func<bool> waitWhile,
        float waitAfter,
        params ItemToHighlight[] itemsToHighlight
    )
    {
        if (itemIndex >= 0)
        {
            _uiGamePlay.HighlightItemForTutorial(itemIndex);
            _uiGamePlay.NavigateToItem(itemIndex);
        }
        itemToEnable?.EnableInteraction(true);
        yield return _tutorial.ShowTutorial(waitWhile, handAnim, itemsToHighlight);
        yield return Wait.Seconds(waitAfter);
        if (itemIndex >= 0)
            _uiGamePlay.ResetTutorialHighlight(itemIndex);
    }

    // A run that ends early must not leave the blockers over the menu.
    protected override void Update()
    {
        if (_loc.Exists())
            return;
        infoPanel.Hide();
        Node.SetActive(false);
    }

    private void OnLocStartedCallback() => _isLocationStarted = true;

    private IEnumerator TutorialIdle()
    {
        BlockUI(true);
        yield return Wait.Until(() => _isLocationStarted);

        if (!_loc.milkGlass.IsFound)
            yield return MilkTutorial();
        if (!_loc.slipper.IsFound)
            yield return SleepersTutorial();
        if (!_loc.cerealCollect.IsFound)
            yield return CerealTutorial();
        if (!_loc.toastCollect.IsFound)
            yield return ToastTutorial();

        // Until the sticker is found the swipe is taught again, if a resumed visit has the book lying there.
        if (!_loc.book.IsFound || (!_loc.stickerCollect.IsFound && !_loc.book.IsCurrentlyFound))
            yield return BookTutorial();
        if (!_loc.stickerCollect.IsFound)
            yield return StickerTutorial();
        if (!_loc.medal.IsFound)
            yield return MedalTutorial();

        DataManager.SaveTutorialCompleted();
        BlockUI(false);
    }

    private IEnumerator MilkTutorial()
    {
        Explain(locText.infoForMilkTutorial);
        yield return Collect(_loc.milkGlass, _loc.glassHighlight);
    }

    private IEnumerator SleepersTutorial()
    {
        Explain(locText.infoForSlippers);
        yield return Collect(_loc.slipper, _loc.slipperHighlight);
    }

    private IEnumerator CerealTutorial()
    {
        Explain(locText.infoForCereal);
        yield return Handle(_loc.cerealDoor, ClickAt(_loc.cerealDoor), _loc.cerealCollect, _loc.cerealDoorHighlight);
        yield return Collect(_loc.cerealCollect, _loc.cerealHighlight);
    }

    private IEnumerator ToastTutorial()
    {
        Explain(locText.infoDragToast);
        var drag = new DragAnimation(_loc.toastDrag.Node, _loc.toastDragTarget, _loc.handAnim, _loc.handPivot);
        yield return Handle(_loc.toastDrag, drag, _loc.toastCollect, _loc.toastDragHighlight, _loc.toasterHighlight);

        infoPanel.Hide();
        yield return Wait.Until(() => _loc.IsToastPrepared);

        Explain(locText.infoClickToast);
        yield return Collect(_loc.toastCollect, _loc.toastCollectHighlight);
    }

    private IEnumerator BookTutorial()
    {
        Explain(locText.infoForSwipeBox);
        var swipe = new SwipeAnimation(_loc.boxOverBook.Node, _loc.handAnim, _loc.handPivot);
        yield return Handle(_loc.boxOverBook, swipe, _loc.book, _loc.boxHighlight);
        yield return Collect(_loc.book, _loc.bookHighlight);
    }

    private IEnumerator StickerTutorial()
    {
        Explain(locText.infoFridge_1);
        yield return Handle(_loc.fridgeDoor, ClickAt(_loc.fridgeDoor), _loc.stickerCollect, _loc.fridgeDoorHighlight);
        Explain(locText.infoFridge_2);
        yield return Collect(_loc.stickerCollect, _loc.stickerHighlight);
    }

    private IEnumerator MedalTutorial()
    {
        Explain(locText.infoMedal);
        yield return Collect(_loc.medal, _loc.medalHighlight);
        yield return _loc.ShowFatherTextMedal();
    }

    private void Explain(LocalizedString text) => infoPanel.Show(text, enableCloseBtn: false);

    /// <summary>Has the player do what brings a findable within reach.</summary>
    private IEnumerator Handle(ItemInter item, IHandAnimation hand, Findable leadsTo, params ItemToHighlight[] lit) =>
        ShowTutorial(item, hand, leadsTo.Index, () => !item.IsPlaced, waitAfter: 0, lit);

    /// <summary>Has the player take a findable, which ends its step.</summary>
    private IEnumerator Collect(Findable findable, ItemToHighlight lit)
    {
        // One taken already is flying off, and must not be made tappable again.
        var item = findable.IsCurrentlyFound ? null : findable.ItemDefClickOwner;
        yield return ShowTutorial(
            item,
            ClickAt(findable),
            findable.Index,
            () => !findable.IsCurrentlyFound,
            waitAfter: 1,
            lit
        );
        infoPanel.Hide();
    }

    private ClickAnimation ClickAt(Component target) => new(target.Node, _loc.handAnim, _loc.handPivot);
}
