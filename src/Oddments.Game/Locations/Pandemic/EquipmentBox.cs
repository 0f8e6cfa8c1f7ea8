namespace Oddments.Locations.Pandemic;

/// <summary>A crate whose lid is pushed up one swipe at a time, each push letting out the next piece of kit.</summary>
public sealed class EquipmentBox : Component
{
    public required ItemDefSwipe _boxSwipe;

    /// <summary>One a piece, in the order they come out.</summary>
    public required PathTweenAction[] _items;

    /// <summary>After each push that leaves something in the box; not after the last.</summary>
    public SceneEvent OnAllItemsRealesed = new();

    private int _itemsIndex;

    public int ItemsIndex => _itemsIndex;

    protected override void Start() => _boxSwipe.OnSwiped += Swiped;

    private void Swiped(SwipeDirection direction)
    {
        if (direction != SwipeDirection.up || _itemsIndex >= _items.Length)
            return;
        var item = _items[_itemsIndex];
        if (item.Node.IsActiveInHierarchy)
            item.Play();
        _itemsIndex++;
        if (_itemsIndex < _items.Length)
            OnAllItemsRealesed.Raise();
        _boxSwipe.EnableInteraction(_itemsIndex < _items.Length);
    }
}
