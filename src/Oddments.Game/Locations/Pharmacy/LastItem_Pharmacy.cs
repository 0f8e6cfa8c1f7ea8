namespace Oddments.Locations.Pharmacy;

/// <summary>The cure: mixed, ground, bottled and capped in the back room, and taken.</summary>
public sealed class LastItem_Pharmacy : ItemClue
{
    public required MedecineReceiptControl _minigame;
    public required MedecineShopControl _clue;

    public override void Initialize(Location location) => this.location = location;

    public override void Activate()
    {
        _clue.EnableClue();
        _minigame.OnMiniGameComplete += () => CompleteClue(true);
    }
}
