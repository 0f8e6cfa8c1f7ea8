namespace Oddments.Locations.Garden;

/// <summary>
/// The shrine box's two doors, swung open to one side by a swipe: the holes on the side left bare take the key. Opened
/// to the left, the bare side has no right hole, so the key is a decoy there; a swipe on the open doors slides them
/// across to the other side.
/// </summary>
public sealed class DoorsControl : Component
{
    public required ItemDefSwipe _closedDoorSwipe;
    public required Node _leftOpenedDoor;
    public required Node _rightOpenedDoor;
    public required Collider[] _rightSideSlots;
    public required Collider[] _leftSideSlots;
    public ItemDefDrag? _keyDraggable;

    protected override void Start() => _closedDoorSwipe.OnSwiped += HandleSwipe;

    public void HandleSwipe(SwipeDirection dir)
    {
        if (dir is not (SwipeDirection.left or SwipeDirection.right))
            return;
        var left = dir == SwipeDirection.left;
        _closedDoorSwipe.Node.SetActive(false);
        _rightOpenedDoor.SetActive(!left);
        _leftOpenedDoor.SetActive(left);
        Enable(_rightSideSlots, left);
        Enable(_leftSideSlots, !left);
        _keyDraggable?.isDecoy = left;
    }

    private static void Enable(Collider[] slots, bool enable)
    {
        foreach (var slot in slots)
            slot.Enabled = enable;
    }
}
