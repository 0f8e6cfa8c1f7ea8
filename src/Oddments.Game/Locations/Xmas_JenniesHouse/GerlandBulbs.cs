/*
 * Lets two garland bulbs trade position, angle, parent and wire flag when one is dropped on the
 * other. TouchDown saves where the drag began; the drop then either swaps with the target using
 * those saved values or puts the bulb back. Initialize saves a second set, from which ResetItem
 * undoes any number of swaps. GerlandControlller reads IsPlacedOnWire to judge the win.
 */
namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>
/// A bulb of the garland, on its wire or in the tray of spares. Dropped on another bulb, the two change places, so a
/// good one can go where a broken one was.
/// </summary>
public sealed class GerlandBulbs : ItemDragToSlots
{
    private const float CarriedAngle = -90;

    public required Sprite _bulbLightsOff;
    public required Sprite _bulbLightsOn;
    public bool IsPlacedOnWire;

    private Vector3 _touchDownPos;
    private Vector3 _touchDownRotation;
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingOrder;

    private Vector2 _otiginalPos;
    private Vector3 _otiginalRotation;
    private string _originSortingLayerName = SortingLayers.Default;
    private int _originSortingOrder;
    private Node? _otiginParent;
    private bool _originIsPlacedOnWire;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _otiginalPos = Node.Position.XY();
        _otiginalRotation = Node.LocalEuler;
        _originSortingLayerName = srs.SortingLayer;
        _originSortingOrder = srs.SortingOrder;
        _originIsPlacedOnWire = IsPlacedOnWire;
        _otiginParent = Node.Parent;
    }

    public override void TouchDown()
    {
        // Saved before the carried angle overwrites it; a swap hands this pose to the other bulb.
        _touchDownPos = Node.Position;
        _touchDownRotation = Node.LocalEuler;
        _sortingLayerName = srs.SortingLayer;
        _sortingOrder = srs.SortingOrder;
        base.TouchDown();
        Node.LocalEuler = new(0, 0, CarriedAngle);
    }

    protected override void TouchUpInsideDestArea(Node targetTr)
    {
        // The slot sits on the other bulb's own node, so it leads to that bulb wherever earlier
        // swaps have put it.
        var other = targetTr.Get<GerlandBulbs>();
        // X and Y cross over while each bulb keeps its own depth: lifted at (1, 2, -1) and dropped
        // on (4, 5, -3), this one ends at (4, 5, -1) and the other at (1, 2, -3).
        Node.Position = other.Node.Position.WithZ(_touchDownPos.Z);
        Node.LocalEuler = other.Node.LocalEuler;
        other.Node.LocalEuler = _touchDownRotation;
        other.Node.Position = _touchDownPos.WithZ(other.Node.Position.Z);
        TakeTouchDownSorting();
        var (myParent, theirParent) = (Node.Parent, other.Node.Parent);
        if (myParent != theirParent)
        {
            Node.SetParent(theirParent, keepWorldPose: true);
            other.Node.SetParent(myParent, keepWorldPose: true);
        }
        (IsPlacedOnWire, other.IsPlacedOnWire) = (other.IsPlacedOnWire, IsPlacedOnWire);
        // Comes last, since the finish callback runs CheckForWin, which reads the flags just
        // exchanged.
        ActionFinished();
    }

    protected override void TouchUpOutsideDestPlace()
    {
        Node.Position = _touchDownPos;
        Node.LocalEuler = _touchDownRotation;
        TakeTouchDownSorting();
    }

    public override void ResetItem()
    {
        base.ResetItem();
        IsPlacedOnWire = _originIsPlacedOnWire;
        // The parent goes back first, because the local depth and angle set below are relative to
        // it.
        if (_otiginParent is not null && Node.Parent != _otiginParent)
            Node.SetParent(_otiginParent, keepWorldPose: true);
        Node.Position = _otiginalPos.WithZ(Node.Position.Z);
        Node.LocalPosition = Node.LocalPosition.WithZ(-1);
        Node.LocalEuler = _otiginalRotation;
        srs.SortingLayer = _originSortingLayerName;
        srs.SortingOrder = _originSortingOrder;
        srs.Sprite = _bulbLightsOff;
    }

    public void TurnLightsOn() => srs.Sprite = _bulbLightsOn;

    private void TakeTouchDownSorting()
    {
        srs.SortingLayer = _sortingLayerName;
        srs.SortingOrder = _sortingOrder;
    }
}
