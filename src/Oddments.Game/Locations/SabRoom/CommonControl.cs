namespace Oddments.Locations.SabRoom;

/// <summary>A toy car that goes once it has two wheels and its trunk.</summary>
public sealed class CommonControl : Component
{
    public required ItemDefClick car;

    /// <summary>The car stands on its wheels.</summary>
    public SceneEvent OnWheelPlacedEvent = new();

    private int wheelsCounter;
    private bool isTrunkPlaced;

    public void OnTrunkPlaced()
    {
        isTrunkPlaced = true;
        CheckCar();
    }

    public void OnWheelPlaced()
    {
        if (++wheelsCounter > 1)
            OnWheelPlacedEvent.Raise();
        CheckCar();
    }

    private void CheckCar() => car.EnableInteraction(wheelsCounter > 1 && isTrunkPlaced);
}
