namespace Oddments.Toolkit.Items;

/// <summary>
/// A piece of an arrangement puzzle, dropped on any of its slots and picked up again. It is never placed: the puzzle
/// looks at which piece is where. Each drop initialises it anew: one that starts disabled stays so through its drops
/// until it is switched on.
/// </summary>
public class ItemDragToSlots : ItemDefDrag
{
    public int itemID;

    /// <summary>Of several within reach, the earliest counts.</summary>
    public DragSlot[] slots = [];

    /// <summary>After a failed drop it goes to where it began, not back to the slot it was taken from.</summary>
    public bool moveToSpawnWhenWrongPlaced = true;

    /// <summary>It begins as the occupant of <see cref="initialSlot"/>, where the template must put it.</summary>
    public bool SetInitialSlots;
    public DragSlot? initialSlot;

    public Action<ItemDragToSlots>? OnItemTouchedDown;

    /// <summary>After every release; after <see cref="OnItemDroppedOnSlot"/> when it landed.</summary>
    public Action<ItemDragToSlots>? OnItemDropped;
    public Action<ItemDragToSlots>? OnItemDroppedOnSlot;

    private bool isInitialSlotSet;
    private bool isSpawnPosInitialized;
    private bool isDisplacing;

    public int ID => itemID;
    public DragSlot[] availableSlots => slots;
    public DragSlot? curSlot { get; protected set; }
    public override bool IsPlaced => false;

    protected DragSlot? slotWhenItemTouched { get; set; }

    protected Vector3 spawnPos { get; set; }
    protected Vector3 spawnScale { get; set; }
    protected Vector3 spawnRotation { get; set; }

    /// <summary>Switched on, it starts enabled from now on, or a script's piece would switch off again at its first drop.</summary>
    public override void EnableInteraction(bool isEnabled)
    {
        base.EnableInteraction(isEnabled);
        if (isEnabled)
            disableInteractionAtStart = false;
    }

    public override void TouchDown()
    {
        base.TouchDown();
        slotWhenItemTouched = curSlot;
        LeaveSlot();
        OnItemTouchedDown?.Invoke(this);
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        OnItemDropped?.Invoke(this);
    }

    /// <summary>Frees its slot and puts it back where it began, at once.</summary>
    public void ResetAtSpawnPos()
    {
        ResetTransform();
        LeaveSlot();
        ReinitAtPos(spawnPos.XY());
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        if (!isSpawnPosInitialized)
        {
            isSpawnPosInitialized = true;
            InitSpawnTransform();
        }
        if (SetInitialSlots && !isInitialSlotSet && initialSlot is not null)
        {
            isInitialSlotSet = true;
            Occupy(initialSlot);
        }
    }

    protected virtual void InitSpawnTransform() =>
        (spawnPos, spawnScale, spawnRotation) = (originPos, originScale.WithZ(0), originLocRotationEuler);

    protected virtual void ResetTransform()
    {
        Log.Info($"spawnPos: {spawnPos}");
        (Node.Position, Node.LocalScale, Node.LocalEuler) = (spawnPos, spawnScale, spawnRotation);
    }

    /// <summary>Over one of its own places that is free: one that is held by another piece is no place for it now.</summary>
    protected override bool IsOverTarget() =>
        Array.Exists(
            slots,
            slot => slot.Node.IsActiveInHierarchy && !slot.item.Exists() && IsNear(slot.Node, placingAreaRadius)
        );

    protected override bool CanPlaceInDestArea(out Node? targetTr)
    {
        // Unlike a plain drag item's, only the condition that was added last counts.
        var isConditionMet = AdditionalConditionForPlacing?.Invoke() ?? true;

        targetTr = null;
        var slot = Array.Find(slots, slot => IsInsidePlaceableArea(slot.Node, placingAreaRadius));
        isDisplacing = slot is { IsSlotReusable: true } && slot.item.Exists();
        if (slot is { IsSlotReusable: false } && slot.item.Exists())
        {
            Log.Info($"in the slot {slot.Name} is placed the item: {slot.item.Name}");
            return false;
        }
        if (slot is null || !slot.IsSlotAvailable())
            return false;
        targetTr = slot.Node;
        return isConditionMet;
    }

    protected override void TouchUpInsideDestArea(Node targetTr)
    {
        var slot = curSlot = targetTr.Get<DragSlot>();
        if (isDisplacing && slot.item is { } occupant)
        {
            occupant.MakeSpawnItsOrigin();
            occupant.MoveBackToOriginalPosition();
            Log.Info($"DS__ +++++++++ 1111, itemToRemoveFromSlot: {occupant.Name}");
        }
        isDisplacing = false;
        slot.item = this;

        base.TouchUpInsideDestArea(targetTr);
        Log.Info("DS__ +++++++++ 2222");
        ReinitAtPos(targetTr.Position.XY());
        OnItemDroppedOnSlot?.Invoke(this);
    }

    protected override void TouchUpOutsideDestPlace()
    {
        if (moveToSpawnWhenWrongPlaced)
            MakeSpawnItsOrigin();
        base.TouchUpOutsideDestPlace();
        if (!moveToSpawnWhenWrongPlaced && slotWhenItemTouched is not null)
        {
            Occupy(slotWhenItemTouched);
            slotWhenItemTouched = null;
        }
    }

    /// <summary>A reset that leaves the item where it is seen, so that it can glide home from there.</summary>
    protected void MakeSpawnItsOrigin()
    {
        var position = Node.Position;
        ResetAtSpawnPos();
        Node.Position = position;
    }

    private void Occupy(DragSlot slot) => (curSlot, slot.item) = (slot, this);

    private void LeaveSlot()
    {
        curSlot?.item = null;
        curSlot = null;
    }
}
