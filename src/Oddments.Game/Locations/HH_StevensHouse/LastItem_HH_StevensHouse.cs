/*
 * Runs the finale as one long routine, StartClueActivating, which plays a stretch of animation,
 * stops at a flag and goes on once the player's action has set it. The public handlers for the
 * shovel, chest and pumpkin do nothing but set those flags. The routine needs both Activate and
 * EnterRoom_3, in either order, and whichever comes second starts it. Initialize has to come
 * first, since it hides Steve and the closing scene and holds back the shovel and the pumpkin.
 */
namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The finale in the yard. The wind takes the loose roof part off the dig, the shovel brings up the chest, its lid is
/// swiped up and it is opened; Steve comes with a knife, talks, and is felled by a pumpkin; then the closing scene.
/// It waits for the player to be in the yard, and starts only once.
/// </summary>
public sealed class LastItem_HH_StevensHouse : ItemClue
{
    /// <summary>
    /// These strings go to Play on chestAnim and stevenAnim as they stand, so each has to match the
    /// animation's name in its rig, odd spelling included.
    /// </summary>
    public const string DIG = "dig";
    public const string IDLE = "idle";
    public const string OPEN_IDLE = "open_idle";
    public const string START_IDLE = "start_idle";
    public const string SWIPE = "swipe_up";
    public const string IDLE_AFTER_SWIPE = "swipe_up_idle";
    public const string STEVE_IDLE_KNIFE = "idle_knife";
    public const string STEVE_WALKING_KNIFE = "waiking_knife";
    public const string STEVE_IDLE_PUMPKIN = "idle_pumpkin";

    public required TheEndController theEndController;
    public required Node roofPart;
    public required Node roofPartTarget;
    public required Rig stevenAnim;
    public required Rig chestAnim;
    public required Rig backTreeAnim;
    public required Rig frontTreeAnim;
    public required Rig scarecrowAnim;
    public required ItemDefDrag shovel;
    public required ItemDefDrag pumpkin;
    public required Node backButton;
    public required Node steveOutPos;
    public required Node steveTalkPos;
    public required Node pumpkinLowerPos;
    public required Node pumpkinUpperPos;
    public required Node pumpkinOnHeadPosition;
    public required ItemDefSwipe chestSwiper;
    public required ItemDefClick chestClicker;
    public required NarrativeCloud stevenNarrativeScreen3;
    public SoundInfo? windSound;
    public SoundInfo? shovelDigSound;
    public SoundInfo? chestOpenSound;
    public SoundInfo? markHitSound;

    /// <summary>The tune that takes over when Steve comes with the knife.</summary>
    public SoundInfo? dangerMusic;

    public bool isClueReadyToActivate { get; private set; }
    public bool isInRoom_3 { get; private set; }
    public bool isClueActivated { get; private set; }
    public bool isRoofPartBlownAway { get; private set; }
    /// <summary>
    /// This flag and the three below go from false to true and are not reset here, so an action
    /// that comes before its wait is not lost: the wait passes at once.
    /// </summary>
    public bool isShovelPlaced { get; private set; }
    public bool isChestSwiped { get; private set; }
    public bool isChestClicked { get; private set; }
    public bool isPumpkinPlaced { get; private set; }

    private LocHH_StevensHouse House => (LocHH_StevensHouse)location;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        // The condition reads the flag at each check, so the shovel is turned away until the
        // routine has set isRoofPartBlownAway.
        shovel.AdditionalConditionForPlacing += () => isRoofPartBlownAway;
        chestAnim.Play(START_IDLE, loop: true);
        stevenAnim.Node.SetActive(false);
        stevenAnim.Node.Position = steveOutPos.Position;
        pumpkin.MakeDecoy(true);
        pumpkinOnHeadPosition.SetActive(false);
        theEndController.Node.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        isClueReadyToActivate = true;
        if (!isClueActivated && isInRoom_3)
            StartRoutine(StartClueActivating());
        backButton.SetActive(false);
    }

    public void EnterRoom_3()
    {
        isInRoom_3 = true;
        if (!isClueActivated && isClueReadyToActivate)
            StartRoutine(StartClueActivating());
    }

    /// <summary>
    /// Leaving doesn't stop a finale that is already running; it only keeps a later Activate from
    /// starting one while the player is elsewhere.
    /// </summary>
    public void LeaveRoom_3() => isInRoom_3 = false;

    public void OnShovelPlaced() => isShovelPlaced = true;

    public void OnChestSwiped() => isChestSwiped = true;

    public void OnChestClicked() => isChestClicked = true;

    public void OnPumpkinPlaced() => isPumpkinPlaced = true;

    private IEnumerator StartClueActivating()
    {
        // Set ahead of the first wait, so that walking out and in again during the finale doesn't
        // start a second routine.
        isClueActivated = true;
        yield return Wait.Seconds(0.5f);

        SoundManager.PlaySound(windSound);
        scarecrowAnim.Play("scarecrow_wind");
        frontTreeAnim.Play("front_tree_wind");
        backTreeAnim.Play("back_trees_wind");
        yield return Wait.Seconds(0.3f);

        yield return roofPart.RotateLocal(6, 0.2f).Eased(Ease.Linear).Yoyo(5);

        // From here the shovel is accepted, though the roof part is still sliding. The slide isn't
        // waited for: it takes 1.2 s, as long as the tilt to 10 and the tilt back to 0 together
        // (0.6 + 0.6).
        isRoofPartBlownAway = true;
        roofPart.KillTweens();
        roofPart.MoveLocal(roofPartTarget.LocalPosition, 1.2f);
        yield return roofPart.RotateTo(10, 0.6f);
        roofPart.RotateTo(0, 0.6f);
        yield return Wait.NextFrame;

        yield return Wait.Until(() => isShovelPlaced);
        var dig = chestAnim.Play(DIG);
        // The sound follows the animation's own events, one play for each event raised, so the
        // handler is attached before the routine waits for the dig to end.
        dig.EventRaised += _ => SoundManager.PlaySound(shovelDigSound);
        yield return dig;

        chestAnim.Play(IDLE, loop: true);
        chestSwiper.Node.SetActive(true);
        yield return Wait.Until(() => isChestSwiped);

        yield return chestAnim.Play(SWIPE);
        chestAnim.Play(IDLE_AFTER_SWIPE, loop: true);
        chestClicker.Node.SetActive(true);
        yield return Wait.Until(() => isChestClicked);

        chestAnim.Play(OPEN_IDLE, loop: true);
        SoundManager.PlaySound(chestOpenSound);
        // ShowSheriffNotes adds 0.3 s of its own, so the sheriff speaks 0.9 s after the lid opens.
        yield return Wait.Seconds(0.6f);

        yield return House.OnGoldInClueFound();

        if (dangerMusic is not null)
        {
            SoundManager.shared.StopLocationBgMusic();
            SoundManager.shared.PlayLocationBgMusic(dangerMusic);
        }
        stevenAnim.Node.SetActive(true);
        stevenAnim.Node.Position = steveOutPos.Position;
        stevenAnim.Node.LocalScale = steveOutPos.LocalScale;
        stevenAnim.Play(STEVE_WALKING_KNIFE, loop: true);
        // Scale and walk run side by side: he has his full size after 1.5 s and stops after 2.3 s.
        // Both targets are local values, so steveTalkPos must share the frame of Steve's parent.
        stevenAnim.Node.ScaleTo(steveTalkPos.LocalScale, 1.5f);
        yield return stevenAnim.Node.MoveLocal(steveTalkPos.LocalPosition, 2.3f).Eased(Ease.Linear);

        stevenAnim.Play(STEVE_IDLE_KNIFE, loop: true);
        yield return House.MakeConversation(
            stevenNarrativeScreen3,
            isZidozSpeaksFirst: false,
            isZidozLeft: false,
            House.locTextData.mark_andSheriff_clue_conversation.ConvertToNarrative()
        );

        // Released only after the talk, so the pumpkin can't be used while Steve is still
        // speaking.
        pumpkin.MakeDecoy(false);
        yield return Wait.Until(() => isPumpkinPlaced);

        pumpkin.Node.SetActive(true);
        // Tweens left from the drag would pull against the throw. The pumpkin keeps its own Z
        // throughout, and only X and Y come from the markers.
        pumpkin.Node.KillTweens();
        pumpkin.Node.Position = pumpkinLowerPos.Position.WithZ(pumpkin.Node.Position.Z);
        yield return pumpkin.Node.MoveTo(pumpkinUpperPos.Position.XY(), 0.9f).Eased(Ease.OutSine);
        yield return pumpkin.Node.MoveTo(pumpkinOnHeadPosition.Position.XY(), 0.25f).Eased(Ease.InSine);

        pumpkin.Node.SetActive(false);
        pumpkinOnHeadPosition.SetActive(false);
        stevenAnim.Play(STEVE_IDLE_PUMPKIN, loop: true);
        SoundManager.PlaySound(markHitSound);
        yield return Wait.Seconds(0.65f);

        yield return House.ShowCurrentNarrativeWaiting(
            House.locTextData.sheriff_after_hitting_mark.ConvertToNarrative(),
            isLeft: false
        );
        yield return Wait.Seconds(0.6f);

        yield return theEndController.ShowTheEnd();
        // Reached only when the closing scene has run to its end, so a finale cut short leaves the
        // clue uncompleted.
        CompleteClue(true);
    }
}
