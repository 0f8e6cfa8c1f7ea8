namespace Oddments.Toolkit.Backpacks;

/// <summary>
/// Where a tool stood on the open belt, kept while the belt slides shut and a moment after: a press there takes the
/// tool and brings the belt back, though the tool has slid from under it. A hand that set off for the tool as it began
/// to move comes down where it was. Later it lies behind the picture, for a hand that comes back to the belt after
/// looking about the room: wherever nothing else takes the press, the belt comes out with the tool in hand.
/// </summary>
internal sealed class PocketCatcher : Component, IPressHandler
{
    public required Backpack backpack;
    public required BackpackItemDrag tool;

    private bool isPassing;

    public void OnPress()
    {
        // While the bag itself takes no presses, as in a speech, neither does the belt.
        isPassing = !Pointer.IsOverInterface && backpack.backpackCollider.Enabled;
        if (!isPassing)
            return;
        backpack.Show();
        Pass(handler =>
        {
            if (handler is GestureDetector detector)
                detector.PressFrom(tool.Node.Position.XY(), Time.Now);
            else
                handler.OnPress();
        });
    }

    public void OnHold()
    {
        if (isPassing)
            Pass(static handler => handler.OnHold());
    }

    public void OnRelease()
    {
        if (!isPassing)
            return;
        isPassing = false;
        Pass(static handler => handler.OnRelease());
    }

    private void Pass(Action<IPressHandler> notice)
    {
        foreach (var handler in tool.Node.Components.OfType<IPressHandler>().ToArray())
            if (handler is Component { IsActiveAndEnabled: true })
                notice(handler);
    }
}
