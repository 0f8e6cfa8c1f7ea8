namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The departures timetable by the escalator: a tap on the northbound line has a pen copy its flight code onto a sheet,
/// which is taken by itself once it is written and seen; a sheet left behind when the view was shut is taken when it
/// is opened again, or by a tap.
/// </summary>
public sealed class AirportTable : Component
{
    public const string PenAnim = "PenAnim";
    private const float BeforeWriting = 0.3f;
    private const float Writing = 3.2f;

    /// <summary>How long the written code shows before the sheet is taken, time to read it.</summary>
    private const float Reading = 0.8f;

    public required Location location;
    public required Node pen;
    public required PropAnimator penAnimator;
    public required Node blocker;
    public required Node paperForAnimation;
    public required Node paperForCollecting;
    public required SoundInfo penSound;
    public bool isStartDialogShown;

    protected override void Start()
    {
        paperForCollecting.SetActive(false);
        paperForAnimation.SetActive(false);
        blocker.SetActive(false);
    }

    public void OnTabledZoomed()
    {
        if (paperForCollecting.IsActive)
            StartRoutine(TakeTheSheet());
        if (isStartDialogShown)
            return;
        isStartDialogShown = true;
        location.ShowCurrentNarrative(
            location.LocText<TextData_Xmas_Airport>().davorureTimetableFirstTimeOpened.ConvertToNarrative(),
            null,
            false
        );
    }

    public void OnSeattleLineClicked() => StartRoutine(Write());

    private IEnumerator Write()
    {
        paperForAnimation.SetActive(true);
        blocker.SetActive(true);
        yield return Wait.Seconds(BeforeWriting);
        var sound = SoundManager.PlaySound(penSound);
        pen.SetActive(true);
        penAnimator.Play(PenAnim);
        yield return Wait.Seconds(Writing);
        // With sound off there is no handle, and nothing to stop.
        sound?.Stop();
        paperForCollecting.SetActive(true);
        paperForAnimation.SetActive(false);
        yield return TakeTheSheet();
    }

    private IEnumerator TakeTheSheet()
    {
        yield return Wait.Seconds(Reading);
        if (
            paperForCollecting.IsActiveInHierarchy
            && paperForCollecting.TryGet<ItemDefClick>() is { } sheet
            && sheet.IsInteractionEnabled()
        )
            sheet.clicked();
    }
}
