namespace Oddments.Locations.Restaurant;

/// <summary>A sugar cube, dropped into a cup, where it stays until the game starts over.</summary>
public sealed class CupSugar : ItemDragToSlots
{
    /// <summary>How high one cube stands on another in a cup.</summary>
    public static float SugarHeight;

    public Node? _originalParent;
    public Vector2 originalLocalPositon;

    /// <summary>Whether it may go into the cup of that slot; the last function added answers.</summary>
    public Func<Node?, bool>? OnTouchUpInsideDestAreaValidate;
    public Action? OnDestCalcActionComplete;

    protected override void InitSpawnTransform()
    {
        base.InitSpawnTransform();
        SugarHeight = srs.LocalBounds.Size.Y - 0.25f;
        _originalParent = Node.Parent;
        originalLocalPositon = Node.LocalPosition.XY();
    }

    protected override bool CanPlaceInDestArea(out Node? targetTr)
    {
        // The search alone counts: whether the cup may take it is the controller's to say.
        base.CanPlaceInDestArea(out _);
        targetTr = Array.Find(slots, slot => IsInsidePlaceableArea(slot.Node, placingAreaRadius))?.Node;
        return OnTouchUpInsideDestAreaValidate?.Invoke(targetTr) ?? false;
    }

    protected override void TouchUpInsideDestArea(Node targetTr)
    {
        base.TouchUpInsideDestArea(targetTr);
        Log.Info("SS_ TouchUpInsideDestArea");
        OnDestCalcActionComplete?.Invoke();
        EnableInteraction(false);
    }

    public void Restart()
    {
        Log.Info("SS_ Sugar Restart");
        ResetAtSpawnPos();
        if (_originalParent is not null)
            Node.SetParent(_originalParent);
        Node.LocalPosition = new Vector3(originalLocalPositon, 0);
        EnableInteraction(true);
        curSlot?.item = null;
        curSlot = null;
    }
}
