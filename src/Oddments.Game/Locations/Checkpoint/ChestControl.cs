namespace Oddments.Locations.Checkpoint;

/// <summary>
/// The toll chest's two keyholes. The right one is open, so the first key always goes there; the left one lies under a
/// lock cover, and takes the second key only once the cover has been slid aside.
/// </summary>
public sealed class ChestControl : Component
{
    public required ItemDefSwipe _doorLock;
    public required ItemDefDrag _key1;
    public required ItemDefDrag _key2;

    /// <summary>Both keys sit in the chest.</summary>
    public SceneEvent OnComplete = new();

    public required Node _placedKeyRight;
    public required Node _placedKeyLeft;
    public required HintStepTracker _hintRight;
    public required HintStepTracker _hintLeft;

    /// <summary>Whether a key dropped now would be taken: one keyhole is free and open.</summary>
    public bool TakesKey => !_placedKeyRight.IsActive || (_doorLock.IsPlaced && !_placedKeyLeft.IsActive);

    public void KeyPlaced(Node key)
    {
        if (!_placedKeyRight.IsActive)
        {
            _hintRight.CompleteStep();
            _placedKeyRight.SetActive(true);
            key.SetActive(false);
        }
        else if (_doorLock.IsPlaced)
        {
            _hintLeft.CompleteStep();
            _placedKeyLeft.SetActive(true);
            key.SetActive(false);
        }
        else
            return;

        if (_placedKeyRight.IsActiveInHierarchy && _placedKeyLeft.IsActiveInHierarchy)
            OnComplete.Raise();
    }
}
