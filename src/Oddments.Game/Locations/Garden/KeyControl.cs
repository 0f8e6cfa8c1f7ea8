namespace Oddments.Locations.Garden;

/// <summary>
/// The key holes inside the shrine box: a key stays in any open hole, and the right one takes it for good. A drop is
/// taken by the hole that any of the key's drawing lies over, and every other drop is answered.
/// </summary>
public sealed class KeyControl : Component
{
    public const float PlacedZ = -3;

    public required Collider[] _slots;
    public required Collider _solutionSlot;
    public required Node _solutionKey;
    public required HintStepTracker _step;

    /// <summary>Said where the key is let go of beside every hole.</summary>
    [Remark]
    public LocalizedString? missedRemark;

    /// <summary>Said where it is let go of over a hole the door still covers.</summary>
    [Remark]
    public LocalizedString? coveredRemark;

    /// <summary>Said where it goes into a hole but does not turn there.</summary>
    [Remark]
    public LocalizedString? wrongHoleRemark;

    /// <summary>The hole the key's drawing lies over, the nearest where it lies over two; covered holes count.</summary>
    public Collider? HoleUnder(KeyDraggable key, Vector2 pointer)
    {
        var (middle, drawing) = (key.Node.Position.XY(), key.Node.TryGet<Collider>()?.Bounds);
        return _slots
            .Where(slot => slot.Node.IsActiveInHierarchy)
            .Where(slot => ItemDefDrag.IsLetGoOver(slot.Bounds, middle, pointer, drawing))
            .OrderBy(slot => Vector2.Distance(slot.Bounds.Center, middle))
            .FirstOrDefault();
    }

    public bool TryToPlace(KeyDraggable key, Vector2 pointer)
    {
        var slot = HoleUnder(key, pointer);
        if (slot is null || !slot.Enabled)
        {
            if (slot is null)
                Answer(key, RefusalKind.WrongPlace, missedRemark);
            else
                Answer(key, RefusalKind.NotYet, coveredRemark);
            return false;
        }
        key.Node.Position = slot.Node.Position;
        key.Node.LocalPosition = key.Node.LocalPosition.WithZ(PlacedZ);
        if (slot == _solutionSlot)
        {
            key.Node.SetActive(false);
            _solutionKey.SetActive(true);
            _step.CompleteStep();
        }
        else
            Answer(key, RefusalKind.WrongPlace, wrongHoleRemark);
        return true;
    }

    private static void Answer(KeyDraggable key, RefusalKind kind, LocalizedString? remark)
    {
        var refusal = key.Node.GetOrAdd<Refusal>();
        if (remark is not null)
            refusal.Says(kind, remark);
        refusal.Refuse(kind);
    }
}
