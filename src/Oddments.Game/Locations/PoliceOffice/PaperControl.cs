/*
 * Waits for two events, the sheet placed and the carriage swiped, and lets whichever comes second
 * start MakeForm. That coroutine types three lines through Type, then flies the sheet to the
 * collectable form and swaps one for the other. Both flags stay set, so each event should be
 * reported once; a repeat would start the routine again.
 */
namespace Oddments.Locations.PoliceOffice;

/// <summary>The typewriter. Given a sheet and a push of its carriage, in either order, the agent types a form on it.</summary>
public sealed class PaperControl : Component
{
    private const int Lines = 3;
    private const float FlightTime = 0.45f;

    public required Rig agentAnim;
    public required Node paperOnTypewriter;
    public required ItemDefClick paperCollect;
    public required Vector2 paperTopPos;
    public float paperTopRot;
    public required Node collectTarget;
    public required Node bar;
    public required Vector2 barStartPos;
    public required Vector2 barEndPos;
    public required Vector2 paperDownPos;
    public required SoundInfo typingSound;

    private bool isTypeWriterSwiped;
    private bool isPaperPlaced;

    public void OnTypewriterSwiped()
    {
        isTypeWriterSwiped = true;
        if (isPaperPlaced)
            StartRoutine(MakeForm());
    }

    public void OnPaperPlaced()
    {
        isPaperPlaced = true;
        if (isTypeWriterSwiped)
            StartRoutine(MakeForm());
    }

    private IEnumerator MakeForm()
    {
        var sheet = paperOnTypewriter;
        TurnAgent("typing");
        yield return Type();
        yield return Wait.Seconds(0.3f);
        TurnAgent("idle_sitting");
        yield return sheet.RotateTo(paperTopRot, FlightTime).Eased(Ease.Linear);

        sheet.Get<SpriteRenderer>().SortingLayer = SortingLayers.Arcade;
        sheet.KillTweens();
        // Three tweens of equal length run together, so waiting for the last one covers them all.
        sheet.MoveTo(collectTarget.Position, FlightTime).Eased(Ease.InSine);
        sheet.RotateTo(collectTarget.Rotation, FlightTime).Eased(Ease.InSine);
        yield return sheet.ScaleTo(collectTarget.LocalScale, FlightTime).Eased(Ease.InSine);

        sheet.SetActive(false);
        paperCollect.Node.SetActive(true);
    }

    private IEnumerator Type()
    {
        // The stroke takes 80% of the clip, and the sound is cut as the bar arrives: a 2 s clip
        // gives a 1.6 s stroke.
        var carriageTime = 0.8f * typingSound.clip!.Length;
        bar.LocalPosition = barStartPos.WithZ(0);
        // The float counter keeps line / Lines from being an integer division: the sheet rises to
        // 1/3, 2/3 and then the whole way, where ints would give 0, 0, 1.
        for (var line = 1f; line <= Lines; line++)
        {
            var clatter = SoundManager.PlaySound(typingSound);
            yield return bar.MoveLocal(barEndPos.WithZ(0), carriageTime).Eased(Ease.Linear);
            clatter?.Stop();
            yield return Wait.Seconds(0.3f);
            bar.LocalPosition = barStartPos.WithZ(0);
            yield return Wait.Seconds(0.2f);
            paperOnTypewriter.LocalPosition = Vector2.Lerp(paperDownPos, paperTopPos, line / Lines).WithZ(0);
            yield return Wait.Seconds(0.3f);
        }
        yield return Wait.Seconds(0.2f);
    }

    private void TurnAgent(string pose)
    {
        // Flips X each time, so calls must come in pairs to leave the agent facing as he began.
        agentAnim.Node.LocalScale *= new Vector3(-1, 1, 1);
        agentAnim.Play(pose, loop: true);
    }
}
