namespace Oddments.Locations.Friends;

/// <summary>The ring lock's key: a drag item like any other.</summary>
public sealed class KeyDraggable : ItemDefDrag
{
    protected override void TouchUpInsideDestArea(Node targetTr) => base.TouchUpInsideDestArea(targetTr);
}
