namespace Oddments.Locations.Checkpoint;

/// <summary>
/// Pins up the card that says to restart while tiles are left and no two free ones match, or once a hint has found
/// that what is left can no longer be cleared, so that a pile played into a dead end is never left to be found out by
/// trying every tile.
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
