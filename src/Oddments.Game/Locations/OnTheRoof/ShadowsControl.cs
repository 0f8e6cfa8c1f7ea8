namespace Oddments.Locations.OnTheRoof;

/// <summary>One slot of the pipes, and the shadow each pipe casts while it stands there, by pipe.</summary>
public sealed class ShadowClassInfo
{
    public required DragSlot slot;
    public required Node[] shadows;
}

/// <summary>
/// Three pipes stand in slots before the lit wall, each casting a shadow that depends on its slot. With the second
/// pipe in the first slot and the third in the second, the shadows make a picture that can be taken.
/// </summary>
public sealed class ShadowsControl : Component
{
    private const float RestoreDelay = 0.5f;

    public required ItemDragToSlots[] pipes;
    public required ShadowClassInfo[] slotsInfo;
    public required ItemDefClick shadowCollect;
    public required HintStepTracker pipe3HintStepTracker;
    public int[] slotsIndicesForPipes = [];

    /// <summary>Raised whenever a placement finds the picture whole and frees the findable.</summary>
    public Action? OnShadowFormed;

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        slotsIndicesForPipes = [0, 2, 3];
        yield return Wait.Until(() => pipes[0].isInitialized);
        for (var i = 0; i < pipes.Length; i++)
        {
            var index = i;
            pipes[i].OnActionFinishedCallback += () => OnPipePlaced(index);
            pipes[i].OnTouchedDown += () => OnPipeTouchedDown(index);
            pipes[i].onMovedBackAfterOutsidePlaced += () => OnMovedBackAfterOutsidePlaced(index);
        }
        for (var i = 0; i < pipes.Length; i++)
            DropInto(i, slotsIndicesForPipes[i]);
    }

    public void OnPipePlaced(int pipeIndex)
    {
        var pipe = pipes[pipeIndex];
        if (pipe.curSlot is not { } slot)
            return;
        var s = slot.slotID;
        slotsInfo[s].shadows[pipeIndex].SetActive(true);
        pipe.ReinitAtPos(slot.Node.Position.XY());
        slotsIndicesForPipes[pipeIndex] = s;
        if (slotsInfo[0].slot.item?.itemID == 1 && slotsInfo[1].slot.item?.itemID == 2)
        {
            shadowCollect.EnableInteraction(true);
            OnShadowFormed?.Invoke();
            StartRoutine(DisablePipe3(1));
            StartRoutine(DisablePipe3(2));
        }
        if (pipeIndex == 2 && s == 1)
        {
            pipe3HintStepTracker.CompleteStep();
            StartRoutine(DisablePipe3(2));
        }
    }

    public void OnPipeTouchedDown(int pipeIndex)
    {
        if (pipes[pipeIndex].curSlot is { } slot)
            slotsInfo[slot.slotID].shadows[pipeIndex].SetActive(false);
        if (pipeIndex == 0)
            shadowCollect.EnableInteraction(false);
    }

    public void OnMovedBackAfterOutsidePlaced(int pipeIndex) => DropInto(pipeIndex, slotsIndicesForPipes[pipeIndex]);

    public IEnumerator DisablePipe3(int pipeIndex)
    {
        yield return null;
        pipes[pipeIndex].EnableInteraction(false);
    }

    public void DisablePipesForSaveState() => StartRoutine(WaitAndDisable());

    public IEnumerator WaitAndDisable()
    {
        yield return Wait.Seconds(RestoreDelay);
        foreach (var pipe in pipes)
            pipe.EnableInteraction(false);
    }

    private void DropInto(int pipeIndex, int slot)
    {
        var pipe = pipes[pipeIndex];
        pipe.ReinitAtPos(slotsInfo[slot].slot.Node.Position.XY());
        pipe.TouchUp(true);
    }
}
