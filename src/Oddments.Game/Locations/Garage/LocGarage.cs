/*
 * Stages the garage's talks by moving one rig between two points and opening a conversation in a
 * cloud. StartConversation is the entry scene: he walks in, talks, runs back out, and only then is
 * the callback run. ShowSebDialogForClue walks him in again and leaves him standing at sebEndPos,
 * while ShowConversationAfterClue moves nothing and speaks from the bench cloud.
 */
namespace Oddments.Locations.Garage;

/// <summary>The garage, which has three conversations with Sab in place of an opening and a closing speech.</summary>
public sealed class LocGarage : Location
{
    public required Rig sebAnim;
    public required NarrativeCloud sebNarrative;

    /// <summary>His cloud on the repair bench.</summary>
    public required NarrativeCloud sebClueNarrative;

    /// <summary>Out of view.</summary>
    public Vector2 sebStartPos;
    public Vector2 sebEndPos;
    public required Collider blockCollider;

    public override LocName LocName => LocName.Garage;

    private TextData_Garage Texts => LocText<TextData_Garage>();

    public IEnumerator ShowSebDialogForClue()
    {
        yield return WalkIn();
        yield return MakeConversation(
            sebNarrative,
            isZidozSpeaksFirst: false,
            Texts.afterClueActivation.ConvertToNarrative()
        );
    }

    public IEnumerator ShowConversationAfterClue() =>
        MakeConversation(
            sebClueNarrative,
            isZidozSpeaksFirst: true,
            isZidozLeft: true,
            Texts.afterClueMiniGame.ConvertToNarrative()
        );

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(StartConversation(dialogProcessFinished));

    /// <summary>
    /// With no speech to play, the callback runs at once, so a caller waiting on it is not held up.
    /// </summary>
    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();

    private IEnumerator StartConversation(Action dialogProcessFinished)
    {
        blockCollider.Enabled = true;
        yield return WalkIn();
        yield return MakeConversation(
            sebNarrative,
            isZidozSpeaksFirst: true,
            Texts.startConversation.ConvertToNarrative()
        );

        blockCollider.Enabled = false;
        // Mirrors him on x for the run back, so a scale of 0.8 becomes -0.8 and stays so until the
        // next WalkIn.
        sebAnim.Node.LocalScale *= new Vector3(-1, 1, 1);
        yield return Go("run", sebStartPos, 1.3f);
        dialogProcessFinished();
    }

    private IEnumerator WalkIn()
    {
        // Abs undoes the mirroring left by the run out, so that a second entrance does not play
        // reversed.
        sebAnim.Node.LocalScale = Vector3.Abs(sebAnim.Node.LocalScale);
        sebAnim.Node.LocalPosition = sebStartPos.WithZ(0);
        yield return Go("walk", sebEndPos, 2);
    }

    private IEnumerator Go(string gait, Vector2 to, float seconds)
    {
        sebAnim.Play(gait, loop: true);
        yield return sebAnim.Node.MoveLocal(to, seconds).Eased(Ease.Linear);
        sebAnim.Play("idle", loop: true);
    }
}
