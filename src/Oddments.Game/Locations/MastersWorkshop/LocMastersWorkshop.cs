/*
 * Plays the workshop's opening and turns drops of the dull knife into progress on a step. Opening
 * runs her monologue, the master's walk in, their talk, the callback that starts play and his walk
 * out, in that order. Each knife drop raises one of two events chosen by slot ID, and the template
 * decides what answers them. OnKnifePlaced and OnSharpenerPlaced each set a flag, and the step
 * completes once both are set.
 */
namespace Oddments.Locations.MastersWorkshop;

/// <summary>
/// The master's workshop. She speaks her thoughts; the master comes in, talks with her and goes out again while she
/// already looks round. There is no speech at the end: the lord's visit closes it.
/// </summary>
public sealed class LocMastersWorkshop : Location
{
    public const string walkAnim = "walking";
    public const string idleAnim = "idle";
    public const float WalkSeconds = 1.5f;

    public required Rig masterAnim;
    public required NarrativeCloud masterCloud;
    public Vector2 inPos;
    public Vector2 outPos;
    public required Node interactionBlocker;
    public required ItemDragToSlots dullKnife;

    public SceneEvent OnDullKnifePlacedOnFruit = new();
    public SceneEvent OnDullKnifePlacedOnSharpener = new();

    /// <summary>Done once the scene has reported the knife tried on the fruit and the sharpener used, in either order.</summary>
    public required Step _1_FruitStepTracker;

    public bool isKnifePlaced { get; private set; }
    public bool isSharpenerPlaced { get; private set; }

    public override LocName LocName => LocName.MastersWorkshop;

    private TextData_MastersWorkshop Texts => LocText<TextData_MastersWorkshop>();

    public override void Init()
    {
        base.Init();
        dullKnife.OnItemDroppedOnSlot += OnItemDroppedOnSlot;
    }

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(Opening(dialogProcessFinished));

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void OnItemDroppedOnSlot(ItemDragToSlots knife)
    {
        // The template gives the fruit slot ID 0 and the whetstone's spot ID 1. A null curSlot
        // fails this pattern as well, so it is handled like the fruit: the knife goes back to its
        // spawn place and the fruit event is raised.
        if (knife.curSlot is { slotID: not 0 })
        {
            OnDullKnifePlacedOnSharpener.Raise();
            return;
        }
        knife.ResetAtSpawnPos();
        OnDullKnifePlacedOnFruit.Raise();
    }

    public void OnKnifePlaced()
    {
        isKnifePlaced = true;
        CompleteFruitHintStepTracker();
    }

    public void OnSharpenerPlaced()
    {
        isSharpenerPlaced = true;
        CompleteFruitHintStepTracker();
    }

    /// <summary>
    /// Both setters end here, which is what makes the order free. With the knife first,
    /// isSharpenerPlaced is still false and nothing happens until the stone is reported.
    /// </summary>
    public void CompleteFruitHintStepTracker()
    {
        if (isKnifePlaced && isSharpenerPlaced)
            _1_FruitStepTracker.Complete();
    }

    public void OnDropOnFruit() { }

    private IEnumerator Opening(Action started)
    {
        yield return ShowCurrentNarrativeWaiting(Texts.zidozSpeechAtStart.ConvertToNarrative(), isLeft: true);
        interactionBlocker.SetActive(true);
        yield return Walk(inward: true);
        interactionBlocker.SetActive(false);
        yield return MakeConversation(
            masterCloud,
            isZidozSpeaksFirst: false,
            isZidozLeft: true,
            [.. Texts.startZidozAndMasterDialog.Select(text => text.ConvertToNarrative())]
        );
        started?.Invoke();
        yield return Walk(inward: false);
    }

    private IEnumerator Walk(bool inward)
    {
        var node = masterAnim.Node;
        masterAnim.Play(walkAnim, loop: true);
        if (inward)
        {
            node.LocalPosition = outPos.WithZ(node.LocalPosition.Z);
            yield return node.MoveLocal(inPos.WithZ(0), WalkSeconds).Eased(Ease.Linear);
            masterAnim.Play(idleAnim, loop: true);
            yield break;
        }
        var scale = node.LocalScale;
        // Negating X mirrors the rig for the way back, so a scale of 1 becomes -1. It is not
        // turned back, and the node is switched off at the end. The inward branch does neither
        // undoing, so another entrance would need both.
        node.LocalScale = new Vector3(-scale.X, scale.Y, 1);
        yield return node.MoveLocal(outPos.WithZ(0), WalkSeconds).Eased(Ease.Linear);
        node.SetActive(false);
    }
}
