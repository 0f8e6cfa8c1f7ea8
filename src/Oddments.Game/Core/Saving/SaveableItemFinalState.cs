namespace Oddments.Core.Saving;

/// <summary>A restore action: puts a node where it ended up.</summary>
public sealed class SaveableItemFinalState : Component
{
    public required Node _item;
    public required Vector3 _finalLocalPosition;

    public void SetFinalState() => _item.LocalPosition = _finalLocalPosition;
}
