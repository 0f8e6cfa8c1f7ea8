namespace Oddments.Locations.Garden;

/// <summary>The key holes inside the shrine box: a key stays in any open hole, and the right one takes it for good.</summary>
public sealed class KeyControl : Component
{
    public const float PlacedZ = -3;

    public required Collider[] _slots;
    public required Collider _solutionSlot;
    public required Node _solutionKey;
    public required HintStepTracker _step;

    public bool TryToPlace(KeyDraggable key, Vector2 pos)
    {
        var slot = _slots.FirstOrDefault(slot => slot.Enabled && slot.Contains(pos));
        if (slot is null)
            return false;
        key.Node.Position = slot.Node.Position;
        key.Node.LocalPosition = key.Node.LocalPosition.WithZ(PlacedZ);
        if (slot == _solutionSlot)
        {
            key.Node.SetActive(false);
            _solutionKey.SetActive(true);
            _step.CompleteStep();
        }
        return true;
    }
}
