namespace Oddments.Locations.Xmas_IceRink;

/// <summary>The steaming pot: it goes under the spout only once the coffee is in, and steams while it stands.</summary>
public sealed class CoffeePotDrag : ItemDefDrag
{
    public required Node _steam;
    public required ItemDefDrag _coffee;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        onMovedBackAfterOutsidePlaced += () => _steam.SetActive(true);
        AdditionalConditionForPlacing += () => _coffee.IsPlaced;
    }

    public override void TouchDown()
    {
        base.TouchDown();
        _steam.SetActive(false);
    }
}
