namespace Oddments.Game.Tests.Locations;

/// <summary>What every mini-game's win must do to its paid skip, as one step for the tests of each location.</summary>
internal static class MiniGameWins
{
    /// <summary>
    /// Makes the winning moves of a mini-game while its skip is on offer. At the winning move the skip must be
    /// withdrawn, and a press where it was must take no coins. Returns that place, to be pressed again later.
    /// </summary>
    public static Vector2 WinAndFindTheSkipGone(this GameSession session, Node skip, Action winningMoves)
    {
        var player = session.Player;
        var overlay = skip.FindAbove<MiniGameUI>() ?? throw new ArgumentException($"'{skip.Path}' is no skip.");
        var place = player.Reach(skip);
        var coins = session.Coins;

        winningMoves();
        Assert.False(player.CanReach(skip), $"'{skip.Path}' can still be pressed after the winning move.");
        Assert.False(overlay.OffersSkip, $"'{skip.Path}' is still on offer after the winning move.");
        player.Tap(place);
        Assert.Equal(coins, session.Coins);
        return place;
    }
}
