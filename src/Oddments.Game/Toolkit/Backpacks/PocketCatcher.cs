namespace Oddments.Toolkit.Backpacks;

/// <summary>
/// Where a tool stood on the open belt, kept while the belt slides shut and a moment after: a press there takes the
/// tool and brings the belt back, though the tool has slid from under it. A hand that set off for the tool as it began
/// to move comes down where it was. Later it lies behind the picture, for a hand that comes back to the belt after
/// looking about the room: wherever nothing else takes the press, the belt comes out with the tool in hand; over a
/// thing that is only tapped, a tap is that thing's and a drag takes the tool.
/// </summary>
internal sealed class PocketCatcher : Component, IPressHandler
{
    /// <summary>How far the hand goes before a press over a thing that is tapped becomes a drag of the tool.</summary>
    private const float DragStart = 0.1f;

    public required Backpack backpack;
    public required BackpackItemDrag tool;

    /// <summary>It lies over a thing that takes taps, which it hands a tap on.</summary>
    public bool passesTaps;

    private bool isPassing;
    private bool isCarrying;
    private Vector2 downAt;
    private IPressHandler[] under = [];

    /// <summary>Whether a press that would go to this node is one that a pocket over it may take.</summary>
    internal static bool IsTappedOnly(Node node)
    {
        var item = node.TryGet<ItemInter>() ?? node.Parent?.TryGet<ItemInter>();
        return item is ItemDefClick or ItemDecoyClick or ItemRemark
            || (item is null && node.TryGet<ClickCatcher>() is not null);
    }

    public void OnPress()
    {
        // While the bag itself takes no presses, as in a speech, neither does the belt.
        isPassing = !Pointer.IsOverInterface && backpack.backpackCollider.Enabled;
        isCarrying = false;
        if (!isPassing)
            return;
        if (!passesTaps)
        {
            Carry();
            return;
        }
        downAt = backpack.PointerInWorld;
        under = HandlersUnder();
    }

    public void OnHold()
    {
        if (!isPassing)
            return;
        if (!isCarrying && Vector2.Distance(backpack.PointerInWorld, downAt) >= DragStart)
            Carry();
        if (isCarrying)
            Pass(static handler => handler.OnHold());
    }

    public void OnRelease()
    {
        if (!isPassing)
            return;
        isPassing = false;
        if (isCarrying)
        {
            Pass(static handler => handler.OnRelease());
            return;
        }
        foreach (var handler in under)
            if (handler is Component { IsActiveAndEnabled: true })
            {
                handler.OnPress();
                handler.OnHold();
                handler.OnRelease();
            }
        under = [];
    }

    private void Carry()
    {
        isCarrying = true;
        under = [];
        backpack.Show();
        Pass(handler =>
        {
            if (handler is GestureDetector detector)
                detector.PressFrom(tool.Node.Position.XY(), Time.Now);
            else
                handler.OnPress();
        });
    }

    private IPressHandler[] HandlersUnder()
    {
        var own = Node.Get<Collider>();
        own.Enabled = false;
        var below = PressDispatcher.FrontmostAt(Pointer.Position);
        own.Enabled = true;
        return below is null ? [] : [.. below.Node.Components.OfType<IPressHandler>()];
    }

    private void Pass(Action<IPressHandler> notice)
    {
        foreach (var handler in tool.Node.Components.OfType<IPressHandler>().ToArray())
            if (handler is Component { IsActiveAndEnabled: true })
                notice(handler);
    }
}
