namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// The Cobbs' front garden in the summer of 1989, where Odile lies in the petunias. The sheriff tells it from the
/// portrait box; the mother and Brann answer from their clouds. There is no closing speech: the clue's talk ends it.
/// </summary>
public sealed class LocGuestFromTheFuture : Location
{
    public required NarrativeCloud momNarrative;
    public required NarrativeCloud brannNarrative;

    /// <summary>Brann in the opening, by the porch.</summary>
    public required Rig brannAnim;

    public override LocName LocName => LocName.GuestFromTheFuture;

    private TextData_GuestFromTheFuture Texts => LocText<TextData_GuestFromTheFuture>();

    public override void Init()
    {
        base.Init();
        brannAnim.Node.SetActive(true);
    }

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(Opening(dialogProcessFinished));

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    private IEnumerator Opening(Action finished)
    {
        yield return ShowCurrentNarrativeWaiting(Texts.sheriffStartText.ConvertToNarrative(), isLeft: true);
        yield return momNarrative.ShowWaitForClose(Texts.momStartText.ConvertToNarrative());
        yield return ShowCurrentNarrativeWaiting(Texts.sheriffStartText_2.ConvertToNarrative(), isLeft: true);
        brannAnim.Node.SetActive(true);
        brannAnim.Play("idle", loop: true);
        yield return brannNarrative.ShowWaitForClose(Texts.brannStartText.ConvertToNarrative());
        brannAnim.Node.SetActive(false);
        finished();
    }
}
