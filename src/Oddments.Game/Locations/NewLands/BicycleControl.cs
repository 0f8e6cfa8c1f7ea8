namespace Oddments.Locations.NewLands;

/// <summary>The bicycle can be taken once it has its wheel and its handlebars, which lie under a roof.</summary>
public sealed class BicycleControl : Component
{
    public required ItemDefSwipe _roofSwipe;
    public required ItemDefClick FF_Bike;
    public required ItemDefDrag _wheel;
    public required ItemDefDrag _steeringWheel;

    /// <summary>The bird has left the roof.</summary>
    public void AnimEnded() => _roofSwipe.EnableInteraction(true);

    protected override void Start()
    {
        _wheel.OnActionFinishedCallback += PartPlaced;
        _steeringWheel.OnActionFinishedCallback += PartPlaced;
    }

    private void PartPlaced()
    {
        if (_wheel.IsPlaced && _steeringWheel.IsPlaced)
            FF_Bike.Node.SetActive(true);
    }
}
