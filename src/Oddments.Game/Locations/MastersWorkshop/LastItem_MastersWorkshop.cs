/*
 * Runs the lord's visit as a single coroutine that Activate starts. Visit walks his rig from
 * posOut to posIn, holds the first conversation, then waits until OnDocsPlaced has set
 * isDocumentPlaced. The second conversation follows, and CompleteClue ends the clue.
 */
namespace Oddments.Locations.MastersWorkshop;

/// <summary>
/// The lord's visit. He walks in and asks what she has; once she has laid Sato's papers on the bench he reads them,
/// and they talk it through. No speech follows.
/// </summary>
public sealed class LastItem_MastersWorkshop : ItemClue
{
    public const string IDLE_ANIM = "idle";
    public const string WALK_ANIM = "walk";
    public const float WalkSeconds = 1.5f;

    public required Rig lordAnim;
    public Vector2 posOut;
    public Vector2 posIn;
    public required Node interactionBlocker;
    public required NarrativeCloud lordCloud;
    public SoundInfo? clueBgSound;

    public bool isDocumentPlaced { get; private set; }

    private TextData_MastersWorkshop Texts => location.LocText<TextData_MastersWorkshop>();

    public override void Activate()
    {
        base.Activate();
        SoundManager.shared.PlayLocationBgMusic(clueBgSound);
        StartRoutine(Visit());
    }

    public void OnDocsPlaced() => isDocumentPlaced = true;

    private IEnumerator Visit()
    {
        // The blocker is up for the walk alone. It has to come down before the talk, because the
        // papers must be draggable while the routine waits for them.
        interactionBlocker.SetActive(true);
        var node = lordAnim.Node;
        node.SetActive(true);
        lordAnim.Play(WALK_ANIM, loop: true);
        // posOut carries no depth, so the node's present Z is kept for the start. The move then
        // ends at Z 0.
        node.LocalPosition = posOut.WithZ(node.LocalPosition.Z);
        yield return node.MoveLocal(posIn.WithZ(0), WalkSeconds).Eased(Ease.Linear);
        lordAnim.Play(IDLE_ANIM, loop: true);

        interactionBlocker.SetActive(false);
        yield return location.MakeConversation(
            lordCloud,
            isZidozSpeaksFirst: false,
            isZidozLeft: true,
            [.. Texts.zidozAndLordClue_1.Select(text => text.ConvertToNarrative())]
        );
        // The flag is never cleared, so papers laid during the first talk let this wait pass at
        // once.
        yield return Wait.Until(() => isDocumentPlaced);
        yield return location.MakeConversation(
            lordCloud,
            isZidozSpeaksFirst: true,
            isZidozLeft: true,
            [.. Texts.zidozAndLordClue_2.Select(text => text.ConvertToNarrative())]
        );
        CompleteClue(true);
    }
}
