namespace Oddments.Locations.Checkpoint;

/// <summary>
/// Pins up the card that says to restart once what is left can no longer be cleared, and says so the other way once no
/// two free tiles match, so that a pile played into a dead end is never left to be found out by trying every tile.
/// </summary>
public sealed class DeadEndCard : Component
{
    public required MahjongGameManager game;
    public required Node card;
    public required Label label;
    public required LocalizedString noPairsLeft;
    public required LocalizedString pileLost;

    public bool IsShown => card.IsActive;

    protected override void LateUpdate()
    {
        var isStuck = !game._minigame.IsSolved && game.Placed.Count > 0 && (!game.CanMove || game.IsLost);
        if (isStuck)
        {
            var text = game.CanMove ? pileLost : noPairsLeft;
            if (label.Localized != text)
                label.Localized = text;
        }
        if (card.IsActive != isStuck)
            card.SetActive(isStuck);
    }
}
