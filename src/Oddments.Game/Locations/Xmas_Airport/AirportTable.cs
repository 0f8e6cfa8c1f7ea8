namespace Oddments.Locations.Xmas_Airport;

/// <summary>The departures timetable by the escalator: a tap on the northbound line has a pen copy its flight code onto a sheet.</summary>
public sealed class AirportTable : Component
{
    public const string PenAnim = "PenAnim";
    private const float BeforeWriting = 0.3f;
    private const float Writing = 3.2f;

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
    }
}
