namespace Oddments.Locations.Treasures;

/// <summary>A row of digit wheels rolled by swipes; the code is matched when every wheel shows its own digit.</summary>
public sealed class CounterSlotCodeControl : Component
{
    public required SlotData[] slots;
    public float scrollSpeed = 0.2f;
    public bool disableInteractionAtFinish = true;
    public SlotSwipeInstruction _slotSwipeInfo = new();
    public SceneEvent OnCodeMatched = new();

    protected override void OnAdded()
    {
        foreach (var slot in slots)
            slot.Swipe.OnSwiped += direction => RegisterOnSlotSipwed(slot, direction);
    }

    public void RegisterOnSlotSipwed(SlotData slot, SwipeDirection direction)
    {
        Action? rolled = null;
        if (direction == _slotSwipeInfo.Add)
            slot.Slot.AddNumberAndShow(scrollSpeed, () => rolled?.Invoke());
        else if (direction == _slotSwipeInfo.Subtract)
            slot.Slot.SubscribeNumberAndShow(scrollSpeed, () => rolled?.Invoke());
        else
            return;

        if (!CheckForWin())
            return;
        EnableInteraction(!disableInteractionAtFinish);
        rolled = () => OnCodeMatched.Raise();
    }

    public bool CheckForWin() => Array.TrueForAll(slots, slot => slot.Slot.CurrentNumber == slot.TargetNumber);

    public void EnableInteraction(bool enable)
    {
        foreach (var slot in slots)
        {
            if (!enable)
                slot.Swipe.disableInteractionAtFinish = true;
            slot.Swipe.EnableInteraction(enable);
        }
    }

    public void Solve()
    {
        EnableInteraction(false);
        for (var i = 0; i < slots.Length; i++)
            slots[i].Slot.ShowNumber(slots[i].TargetNumber, scrollSpeed, i == slots.Length - 1 ? Win : null);
    }

    public void Win() => OnCodeMatched.Raise();

    public void Restart()
    {
        foreach (var slot in slots)
            slot.Slot.ShowNumber(0, scrollSpeed);
    }
}

/// <summary>One wheel: the digit it must show, the rolling digit, and the surface that is swiped.</summary>
public sealed class SlotData
{
    public required int TargetNumber;
    public required CounterSlot Slot;
    public required ItemDefSwipe Swipe;
}

/// <summary>Which swipe rolls a wheel on, and which rolls it back.</summary>
public sealed class SlotSwipeInstruction
{
    public SwipeDirection Add = SwipeDirection.down;
    public SwipeDirection Subtract = SwipeDirection.up;
}
