namespace Oddments.Locations.Riverside;

/// <summary>The carved fish by the water: with the stone rolled away and the missing fish back in its row, they are ready.</summary>
public sealed class FishesControl : Component
{
    public required ItemDefSwipe _leftStone;
    public required Node _missingFish;
    public SceneEvent OnFishesReady = new();

    public void CheckFishesMovement()
    {
        if (_leftStone.IsPlaced && _missingFish.IsActiveInHierarchy)
            OnFishesReady.Raise();
    }
}
