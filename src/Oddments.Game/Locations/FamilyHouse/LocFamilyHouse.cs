/*
 * Runs the kitchen: it sets the starting state, locks the tutorial's items and plays Dad's two
 * scenes. Init hides the backpack, and LocStartPoint then locks whatever is not yet found, unless
 * the tutorial is completed. The two scenes are routines that share isMedalDialogShown, so the
 * backpack waits for the medal talk to end. LastItem_FamilyHouse runs the backpack scene and
 * completes its clue afterwards.
 */
namespace Oddments.Locations.FamilyHouse;

/// <summary>The Wrens' kitchen, where the tutorial is played and Dad hands over the backpack.</summary>
public sealed class LocFamilyHouse : Location
{
    private const string BAG_ANIM = "bag";
    private const string BAG_IDLE_ANIM = "bag_idle";
    private const string HEAD_UP_ANIM = "head_up";
    private const float BackpackFlightTime = 1.4f;

    public required Rig handAnim;
    public required Node handPivot;
    public required Renderer darkOverlay;

    public required Findable milkGlass;
    public required Findable slipper;
    public required ItemDefSwipe boxOverBook;
    public required Findable book;
    public required ItemDefDrag toastDrag;
    public required Findable toastCollect;
    public required ItemDefClick fridgeDoor;
    public required Findable stickerCollect;
    public required Findable cerealCollect;
    public required ItemDefClick cerealDoor;
    public required Findable medal;
    public required Node toastDragTarget;

    public required ItemToHighlight glassHighlight;
    public required ItemToHighlight slipperHighlight;
    public required ItemToHighlight toastDragHighlight;
    public required ItemToHighlight toastCollectHighlight;
    public required ItemToHighlight toasterHighlight;
    public required ItemToHighlight boxHighlight;
    public required ItemToHighlight bookHighlight;
    public required ItemToHighlight cerealDoorHighlight;
    public required ItemToHighlight cerealHighlight;
    public required ItemToHighlight fridgeDoorHighlight;
    public required ItemToHighlight stickerHighlight;
    public required ItemToHighlight medalHighlight;

    public required NarrativeCloud fatherNarrativeMedal;
    public required NarrativeCloud fatherNarrativeBackpack;
    public required Rig fatherAnim;
    public required SpriteRenderer backpackIconClosed;
    public required Node backpackToMove;
    public required Backpack backpack;

    /// <summary>
    /// True from the first step of the medal scene until its cloud is closed;
    /// ShowFatherTextForBackpack waits on it.
    /// </summary>
    private bool isMedalDialogShown;

    public override LocName LocName => LocName.FamilyHouse;

    /// <summary>Here the clue is no find: Dad hands over the backpack by himself.</summary>
    public override LocalizedString? ClueBarText => Texts.clueBar;

    /// <summary>
    /// Set by the toaster's OnToastPrepared event through the method below, and cleared again by
    /// Init.
    /// </summary>
    public bool IsToastPrepared { get; set; }

    private TextData_FamilyHouse Texts => LocText<TextData_FamilyHouse>();

    /// <summary>
    /// The backpack is both hidden and locked until Dad has handed it over;
    /// ShowFatherTextForBackpack undoes the two separately, showing it before the flight and
    /// unlocking it after.
    /// </summary>
    public override void Init()
    {
        base.Init();
        IsToastPrepared = false;
        backpackToMove.SetActive(false);
        backpack.EnableInteraction(false);
        backpack.Node.SetActive(false);
        isMedalDialogShown = false;
    }

    public override void LocStartPoint()
    {
        base.LocStartPoint();
        DisableItemsForTutorial();
    }

    public void OnToastPrepared() => IsToastPrepared = true;

    /// <summary>Dad looks up from his paper and remembers the medal. Ends when his cloud is closed.</summary>
    public IEnumerator ShowFatherTextMedal()
    {
        // Set before the first wait, so that a backpack scene started during the 1.4 s pause
        // already holds back. As this is an iterator, nothing is set until the routine takes its
        // first step.
        isMedalDialogShown = true;
        yield return Wait.Seconds(1.4f);
        fatherAnim.Play(HEAD_UP_ANIM, loop: true);
        yield return fatherNarrativeMedal.ShowWaitForClose(Texts.fatherSpeech.ConvertToNarrative());
        isMedalDialogShown = false;
    }

    /// <summary>Dad brings out the backpack, and it flies to its corner.</summary>
    public IEnumerator ShowFatherTextForBackpack()
    {
        // Both scenes use Dad's rig, so this one starts only when the medal cloud is closed.
        yield return Wait.While(() => isMedalDialogShown);
        yield return Wait.Seconds(0.5f);
        // Waited for, so that the idle loop follows the whole movement instead of cutting it
        // short.
        yield return fatherAnim.Play(BAG_ANIM);
        fatherAnim.Play(BAG_IDLE_ANIM, loop: true);
        yield return fatherNarrativeBackpack.ShowWaitForClose(Texts.fatherSpeechBackpack.ConvertToNarrative());

        // The real backpack becomes active now because the flying copy is parented to its icon.
        // Only the icon's renderer is turned off, not its node, or the copy would vanish with it.
        backpack.Node.SetActive(true);
        backpackIconClosed.Enabled = false;
        fatherAnim.Play(HEAD_UP_ANIM, loop: true);
        backpackToMove.SetActive(true).SetParent(backpackIconClosed.Node);
        // Not waited for: the growth runs alongside the jump, with the same time and easing, and
        // both end together. The jump's goal is zero because the copy is now a child of the icon.
        backpackToMove.ScaleTo(1, BackpackFlightTime).Eased(Ease.OutSine);
        yield return backpackToMove.JumpLocal(Vector3.Zero, 1, BackpackFlightTime).Eased(Ease.OutSine);

        // The copy lies exactly over the icon at this point, so the swap does not show.
        backpackIconClosed.Enabled = true;
        backpackToMove.SetActive(false);
        backpack.EnableInteraction(true);
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>Locks what is still to be found; the tutorial unlocks each thing when it gets to it.</summary>
    private void DisableItemsForTutorial()
    {
        if (DataManager.IsTutorialCompleted())
            return;
        // Passing IsFound leaves a found thing enabled and locks an unfound one: with the milk
        // found and the slipper not, the calls get true and false.
        milkGlass.ItemDefClickOwner.EnableInteraction(milkGlass.IsFound);
        slipper.ItemDefClickOwner.EnableInteraction(slipper.IsFound);
        // For things behind or under something, the cover is locked, judged by what it hides: the
        // cupboard door stays locked until the cereal is found.
        cerealDoor.EnableInteraction(cerealCollect.IsFound);
        toastDrag.EnableInteraction(toastCollect.IsFound);
        boxOverBook.EnableInteraction(book.IsFound);
        fridgeDoor.EnableInteraction(stickerCollect.IsFound);
        medal.ItemDefClickOwner.EnableInteraction(medal.IsFound);
    }
}
