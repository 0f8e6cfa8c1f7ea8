namespace Oddments.Locations.Psycho;

/// <summary>
/// A domino of the chain. While it is dragged, the slot under it that the chain allows lights up; released, it drops
/// there, or goes home.
/// </summary>
public sealed class DominoBrick : ItemDragToSlots
{
    public int TopNumber;
    public int BottomNumber;
    public DominoSlot[] _slots = [];
    public Func<DominoSlot, bool>? AdditionalConditionForPlacingSlot;
    public DominoSlot? _currentDominoSlot;

    public DominoSlot? CurrentDominoSlot => _currentDominoSlot;

    /// <summary>Forgets both the slot it lies in and the one it was last held over.</summary>
    public void ResetItemSlot()
    {
        _currentDominoSlot = null;
        if (curSlot is { } slot && slot.item == this)
            slot.item = null;
        curSlot = null;
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _slots = [.. slots.OfType<DominoSlot>()];
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        _currentDominoSlot = null;
        var at = Node.Position.XY();
        foreach (var slot in _slots)
        {
            slot.EnableSlot(false);
            if (slot.OverlapsPoint(at) && Allows(slot))
            {
                slot.EnableSlot(true);
                _currentDominoSlot = slot;
            }
        }
    }

    protected override bool CanPlaceInDestArea(out Node? targetTr)
    {
        targetTr = _currentDominoSlot?.Node;
        if (targetTr is null)
            return false;
        var conditions = AdditionalConditionForPlacing?.GetInvocationList() ?? [];
        return conditions.Cast<Func<bool>>().All(condition => condition());
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        _currentDominoSlot?.EnableSlot(false);
    }

    private bool Allows(DominoSlot slot)
    {
        var conditions = AdditionalConditionForPlacingSlot?.GetInvocationList() ?? [];
        return conditions.Cast<Func<DominoSlot, bool>>().All(condition => condition(slot));
    }
}
