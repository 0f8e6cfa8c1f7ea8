namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>The vase on the parlour table: once every flower stands in it they show as one tied bouquet.</summary>
public sealed class FlowersControl : Component
{
    public required Node[] _flowers;
    public required Node _bouquet;

    public void FLowerIsPlaced() => _bouquet.SetActive(_flowers.All(flower => flower.IsActiveInHierarchy));
}
