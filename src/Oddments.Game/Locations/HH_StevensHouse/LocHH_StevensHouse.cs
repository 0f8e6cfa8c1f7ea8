namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The Stevens farm on Halloween night: the porch, Steve's parlour and the yard. A knock brings Steve to the door;
/// the boiler, the boots and the music box are what the sheriff came for. Nothing is said at the end: the finale and
/// the train in the fog close the case.
/// </summary>
public sealed class LocHH_StevensHouse : Location
{
    public required NarrativeCloud steveNarrative;
    public required SoundInfo doorKnockSound;
    public required Node frontDoorOpened;
    public required Node frontDoorClosed;
    public required ClickCatcher enterRoom_2_Clicker;
    public required Node screen_1;
    public required Node screen_2;
    public required ItemDefDrag laxativeDragForScreen_2;
    public required ItemDefDrag oilForScreen_1;
    public required ItemDefDrag broomForScreen_1;
    public TextData_HH_StevensHouse locTextData = null!;

    /// <summary>Raised once Steve has talked at the door and the way in is open.</summary>
    public SceneEvent OnDoorTalkDone = new();

    public override LocName LocName => LocName.HH_StevensHouse;

    public override void Init()
    {
        base.Init();
        locTextData = LocText<TextData_HH_StevensHouse>();
        laxativeDragForScreen_2.AdditionalConditionForPlacing += () => screen_2.IsActiveInHierarchy;
        oilForScreen_1.AdditionalConditionForPlacing += () => screen_1.IsActiveInHierarchy;
        broomForScreen_1.AdditionalConditionForPlacing += () => screen_1.IsActiveInHierarchy;
        enterRoom_2_Clicker.Node.SetActive(false);
    }

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void OnDoorClicked() => StartRoutine(ShowDoorActions());

    public void OnBoilerFound() => StartRoutine(ShowSheriffNotes(locTextData.sheriff_finds_steam_machine, 1));

    public void OnBootsFound() => StartRoutine(ShowSheriffNotes(locTextData.sheriff_finds_boots_machine, 1));

    public void OnMusicBoxFound() => StartRoutine(ShowSheriffNotes(locTextData.sheriff_finds_music_box_machine, 1));

    public IEnumerator OnGoldInClueFound() => ShowSheriffNotes(locTextData.sheriff_finds_gold, 0.3f);

    public IEnumerator ShowSheriffNotes(LocationText text, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return ShowCurrentNarrativeWaiting(text.ConvertToNarrative(), isLeft: false);
    }

    /// <summary>Shows the opened door and the way in at once, for a visit that resumes after the talk.</summary>
    public void RestoreDoorOpened()
    {
        frontDoorClosed.SetActive(false);
        frontDoorOpened.SetActive(true);
        enterRoom_2_Clicker.Node.SetActive(true);
    }

    private IEnumerator ShowDoorActions()
    {
        SoundManager.PlaySound(doorKnockSound.clip, 1);
        yield return Wait.Seconds(doorKnockSound.clip?.Length ?? 0);
        frontDoorClosed.SetActive(false);
        frontDoorOpened.SetActive(true);
        yield return Wait.Seconds(0.4f);
        yield return MakeConversation(
            steveNarrative,
            isZidozSpeaksFirst: false,
            isZidozLeft: false,
            locTextData.sheriffAndMarkStartConversation.ConvertToNarrative()
        );
        enterRoom_2_Clicker.Node.SetActive(true);
        OnDoorTalkDone.Raise();
    }
}
