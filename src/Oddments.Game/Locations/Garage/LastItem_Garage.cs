/*
 * Runs the closing clue from Sab's talk to the end of the repair. Activate starts a routine that
 * waits for the talk, lets him be chased, waits for the catch and then opens the repair game. From
 * there GarageTemplate's callbacks drive it: each placement updates a count or a flag, which
 * choose the arm's idle and decide whether the screwdriver may be placed. Solving and skipping
 * both pass through MarkSolved and finish in Complete.
 */
namespace Oddments.Locations.Garage;

/// <summary>Sab is caught and given his hand back: three parts in order, a bolt, and the screwdriver with the right bit.</summary>
public sealed class LastItem_Garage : ItemClue
{
    private const string IDLE_NO_HAND = "sab_game_idle_no_hand_1";
    private const string IDLE_PART_1 = "sab_game_idle_no_hand_2";
    private const string IDLE_PART_1_BOLT = "sab_game_idle_no_hand_2_bolt";
    private const string IDLE_PART_2 = "sab_game_idle_no_hand_3";
    private const string IDLE_PART_2_BOLT = "sab_game_idle_no_hand_3_bolt";
    private const string IDLE_PART_3 = "sab_game_idle_hand_4";
    private const string IDLE_PART_3_BOLT = "sab_game_idle_hand_4_bolt";
    private const string IDLE_REPAIRED = "sab_game_idle_hand_1";
    private const string SCREWING = "sab_game_idle_no_hand_3_bolt2";

    public required Node clueRobotMiniGame;
    public required Rig robotAnim;
    public required Rig movingRascalSeb;
    public required ClickCatcher movingRascalSebClicker;
    public required ItemDefDrag triangleScrew;
    public required ItemDragToSlots triangleBit;
    public required ItemDefDrag handPart_1;
    public required ItemDefDrag handPart_2;
    public required ItemDefDrag handPart_3;
    public required ItemDefDrag screwDriver;
    public required DragSlot screwdriverBitSlot;
    public required SoundInfo drillRight;
    public required SoundInfo robotHappy;
    public required SoundInfo robotOw;
    public required MiniGameUI miniGameUI;

    /// <summary>He has had his say, and can now be caught.</summary>
    public SceneEvent OnRascalFled = new();

    private LocGarage garageLoc = null!;
    private bool isTrianglePlaced;
    /// <summary>
    /// Counts fitted parts from 0 to 3. The placing conditions keep them in order, so the number
    /// alone tells which are on.
    /// </summary>
    private int placedPartNumber;
    private bool isBoltPlaced;
    private bool isRascalClicked;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        garageLoc = (LocGarage)location;
        clueRobotMiniGame.SetActive(false);
        miniGameUI.OnSkipClicked += SkipGame;
        // Kept off until his talk is over; CatchAndSeat turns it on.
        movingRascalSebClicker.EnableInteraction(false);
    }

    public override void Activate() => StartRoutine(CatchAndSeat());

    public void OnRascalClicked() => isRascalClicked = true;

    public void onHandPart_1_Placed() => FitPart();

    public void onHandPart_2_Placed() => FitPart();

    public void onHandPart_3_Placed() => FitPart();

    public void OnTriangleBoltPlaced()
    {
        isBoltPlaced = true;
        ShowArm();
    }

    /// <summary>Any bit has been put on the holder, or the triangular one taken off it.</summary>
    public void OnBIT_Placed()
    {
        // Compared afresh with what the holder has now, so swapping the triangular bit for
        // another, or taking it away, clears the flag.
        isTrianglePlaced = screwdriverBitSlot.item == triangleBit;
        // A change of bit sends the screwdriver back, so it has to be brought to the elbow again
        // with the new one.
        screwDriver.ReinitAtOriginPos();
    }

    /// <summary>A bit has been let go beside the holder.</summary>
    public void OnBIT_WrongPlaced() => screwDriver.ReinitAtOriginPos();

    public void OnScrewdriverPlaced()
    {
        // SkipGame asks the same question, so a skip and a win do not both run their endings.
        if (miniGameUI.Game.MarkSolved())
            StartRoutine(Screw());
    }

    public void SkipGame()
    {
        if (!miniGameUI.Game.MarkSolved())
            return;
        // Jumps to the repaired pose without the screwing, then hides the pieces and the game's
        // buttons, which would otherwise lie over the finished arm.
        robotAnim.Play(IDLE_REPAIRED, loop: true);
        Component[] cleared = [handPart_1, handPart_2, handPart_3, screwDriver, triangleScrew, triangleBit, miniGameUI];
        foreach (var each in cleared)
            each.Node.SetActive(false);
        StartRoutine(Complete());
    }

    private IEnumerator CatchAndSeat()
    {
        yield return garageLoc.ShowSebDialogForClue();
        movingRascalSebClicker.EnableInteraction(true);
        OnRascalFled.Raise();
        // OnRascalClicked only sets a flag, and the routine goes on from here when it sees it.
        yield return Wait.Until(() => isRascalClicked);

        movingRascalSeb.Node.SetActive(false);
        clueRobotMiniGame.SetActive(true);
        var intro = location.LocText<TextData_Garage>().miniGame_CLUE_start;
        yield return location.ShowCurrentNarrativeWaiting(intro.ConvertToNarrative(), isLeft: false);

        ShowArm();
        // Real placing begins only now, after the intro. The conditions below must be in place
        // along with this, or the parts could go on in any order.
        handPart_1.isDecoy = handPart_2.isDecoy = handPart_3.isDecoy = false;
        handPart_2.AdditionalConditionForPlacing += () => handPart_1.IsPlaced;
        handPart_3.AdditionalConditionForPlacing += () => handPart_2.IsPlaced;
        // The bolt needs only the first part, so it may go in after one, two or three parts.
        triangleScrew.AdditionalConditionForPlacing += () => handPart_1.IsPlaced;
        // Needs the last part, the bolt and the triangular bit together. With a square bit in the
        // holder isTrianglePlaced is false, and the screwdriver is refused.
        screwDriver.AdditionalConditionForPlacing += () => handPart_3.IsPlaced && isTrianglePlaced && isBoltPlaced;
    }

    private void FitPart()
    {
        placedPartNumber++;
        ShowArm();
        SoundManager.PlaySound(robotOw);
    }

    /// <summary>
    /// Picks the idle from the part count and the bolt, since the bolt may come at different
    /// moments. Two parts with the bolt give IDLE_PART_2_BOLT; a third part then gives
    /// IDLE_PART_3_BOLT.
    /// </summary>
    private void ShowArm() =>
        robotAnim.Play(
            placedPartNumber switch
            {
                0 => IDLE_NO_HAND,
                1 => isBoltPlaced ? IDLE_PART_1_BOLT : IDLE_PART_1,
                2 => isBoltPlaced ? IDLE_PART_2_BOLT : IDLE_PART_2,
                _ => isBoltPlaced ? IDLE_PART_3_BOLT : IDLE_PART_3,
            },
            loop: true
        );

    private IEnumerator Screw()
    {
        robotAnim.Mix = 0.05f;
        SoundManager.PlaySound(drillRight);
        // Waits for the screwing to end, so that the happy sound and the repaired pose come after
        // it.
        yield return robotAnim.Play(SCREWING);

        SoundManager.PlaySound(robotHappy);
        robotAnim.Play(IDLE_REPAIRED, loop: true);
        yield return Complete();
    }

    private IEnumerator Complete()
    {
        // The mini-game is closed before the conversation, and the clue is completed only once the
        // talk has ended.
        miniGameUI.Game.CompleteMiniGame();
        yield return garageLoc.ShowConversationAfterClue();
        CompleteClue(true);
    }
}
