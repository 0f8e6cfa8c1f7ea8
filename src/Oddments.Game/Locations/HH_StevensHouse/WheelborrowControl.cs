/*
 * Takes the leaves from path to barrow through one routine, PlayAnim, started when the broom is
 * placed. It waits for isAnimFinished and then isScoopPlacedOnWheelbarrow, which the handlers set.
 * Between the two, the scoop must be readied, which needs both the sweep finished and the scoop
 * placed on the leaves; either may come first, and the later one completes the step.
 */
namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The leaves on the porch path: the broom sweeps them into a heap, the scoop takes the heap up and tips it into the
/// wheelbarrow, and what lay under them is left in the barrow.
/// </summary>
public sealed class WheelborrowControl : Component
{
    public const string LAYER_3 = SortingLayers.Default;

    public required Node[] leaves;
    /// <summary>
    /// Paired with leaves by index, so it needs at least as many entries.
    /// </summary>
    public required Node[] leavesTargets;
    public required Node broom;
    public required PropAnimator broomAnimator;
    public required string broomAnim;
    public required Node wheelbarrowCollect;
    public required ItemDefDrag scoopWithLeaves;
    public required Node leavesDropStartPos;
    public SoundInfo? leavesSound;

    /// <summary>Raised when the leaves are in the barrow and what lay under them shows.</summary>
    public SceneEvent OnCollectShown = new();

    public bool isAnimFinished { get; private set; }
    public bool isScoopPlacedOnLeaves { get; private set; }
    public bool isScoopPlacedOnWheelbarrow { get; private set; }

    private Node Scoop => scoopWithLeaves.Node;

    protected override void Start() => broomAnimator.Enabled = false;

    public void OnBroomPlaced() => StartRoutine(PlayAnim());

    public void OnAnimFinished()
    {
        isAnimFinished = true;
        broomAnimator.Enabled = false;
        broomAnimator.Stop();
        broom.SetActive(false);
        SetupScoopForWheelbarrow(false);
    }

    public void OnScoopDragLeaves()
    {
        isScoopPlacedOnLeaves = true;
        // With the sweep done, the scoop slides into place; otherwise this call only makes it a
        // decoy, and OnAnimFinished readies it later without the slide.
        SetupScoopForWheelbarrow(isAnimFinished);
    }

    public void OnScoopDragOnWheelbarrow() => isScoopPlacedOnWheelbarrow = true;

    public void OnLeavesMovedEvent() => SoundManager.PlaySound(leavesSound);

    public void SetupScoopForWheelbarrow(bool makeScoopAnim)
    {
        scoopWithLeaves.MakeDecoy(true);
        if (!(isAnimFinished && isScoopPlacedOnLeaves))
            return;
        Log.Info($"isScoopPlacedOnLeaves: {isScoopPlacedOnLeaves}");
        if (makeScoopAnim)
        {
            var origin = scoopWithLeaves.originPos;
            // Starts 0.4 right of and above the origin and slides back: from an origin of (2, 1)
            // it begins at (2.4, 1.4).
            Scoop.Position = new(origin.X + 0.4f, origin.Y + 0.4f, 0);
            Scoop.MoveTo(origin.XY(), 0.4f).Eased(Ease.InCirc).Then(MakeScoopReady);
        }
        else
            MakeScoopReady();
    }

    public void MakeScoopReady()
    {
        scoopWithLeaves.MakeDecoy(false);
        // As children of the scoop, the leaves travel with it when it is dragged.
        foreach (var leaf in leaves)
            leaf.SetParent(Scoop);
        scoopWithLeaves.ReinitAtOriginPos();
    }

    private IEnumerator PlayAnim()
    {
        broomAnimator.Enabled = true;
        broom.SetActive(true);
        broomAnimator.Play(broomAnim);
        yield return Wait.Until(() => isAnimFinished);
        yield return Wait.Until(() => isScoopPlacedOnWheelbarrow);

        var renderer = Scoop.TryGet<Renderer>();
        if (renderer is not null)
            (renderer.SortingLayer, renderer.SortingOrder) = (LAYER_3, -1);
        // Under this parent, local zero is the drop point: the scoop first goes to (1, -0.4)
        // beside it, then tips by -5 while moving onto it.
        Scoop.SetParent(leavesDropStartPos);
        Scoop.LocalEuler = Vector3.Zero;
        yield return Scoop.MoveLocal(new Vector3(1, -0.4f, 0), 0.5f);
        yield return Wait.Seconds(0.3f);

        Scoop.RotateLocal(-5, 0.12f).Eased(Ease.Linear);
        yield return Scoop.MoveLocal(Vector3.Zero, 0.12f).Eased(Ease.Linear);

        for (var i = 0; i < leaves.Length; i++)
        {
            var leaf = leaves[i];
            leaf.SetParent(leavesTargets[i]);
            if (leaf.TryGet<Renderer>() is { } leafRenderer)
                (leafRenderer.SortingLayer, leafRenderer.SortingOrder) = (
                    LAYER_3,
                    leavesTargets[i].TryGet<Renderer>()?.SortingOrder ?? 0
                );
            // Neither tween is waited for, so the leaves fly together, and the single 1.2 s wait
            // below covers them all.
            leaf.JumpTo(leavesTargets[i].Position, 1, 1.2f).Eased(Ease.OutQuad);
            leaf.RotateTo(0, 1.2f);
        }
        // Starts the sound 0.84 s into the 1.2 s flight, at 70 percent of it. The delay is stored
        // in the SoundInfo that OnLeavesMovedEvent plays too.
        leavesSound?.delay = 0.84f;
        SoundManager.PlaySound(leavesSound);
        yield return Wait.Seconds(1.2f);

        wheelbarrowCollect.SetActive(true);
        // The leaves have other parents by now, so hiding the scoop doesn't hide them.
        Scoop.SetActive(false);
        OnCollectShown.Raise();
    }
}
