namespace Oddments.Locations.Kitchen;

/// <summary>Taken, the card flies into the backpack, which has hidden itself meanwhile.</summary>
public sealed class SheriffsCard : Component
{
    public const float FlightSeconds = 0.7f;

    public required Backpack _backPack;
    public required ItemDefClick _card;

    /// <summary>When the card has arrived.</summary>
    public SceneEvent Arrived = new();

    protected override void Start() =>
        _card.OnActionFinishedCallback += () =>
        {
            _backPack.HideInstantly(true);
            _card.Node.MoveTo(_backPack.Node.Position.WithZ(_card.Node.Position.Z), FlightSeconds).Then(Arrived.Raise);
        };
}
