/*
 * Watches the coin counter in the practice room while collected coins fly to it. The purse is
 * credited first and the effect started afterwards, so the counter lags behind the real amount
 * until the coins land. Both tests read the counter after every step, which catches values shown
 * only for a moment.
 */
namespace Oddments.Game.Tests.UI.Coins;

public sealed class CoinEffectTests : PracticeRoomTest
{
    /// <summary>
    /// The climb takes at most twelve steps, each rounded down: 100 / 12 gives 8, 16, 25 and so on.
    /// Five coins climb one at a time.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(100, new[] { 0, 8, 16, 25, 33, 41, 50, 58, 66, 75, 83, 91, 100 })]
    public void The_counter_waits_for_a_tap_and_then_climbs_as_the_coins_land(int amount, int[] expected)
    {
        Enter();
        var start = Session.Coins;
        var isFinished = false;
        HashSet<int> shown = [];
        // Values are kept relative to the starting amount, and the set drops repeats from steps in
        // which nothing landed.
        Session.Stepped += () => shown.Add(int.Parse(Hud.coinsCountText.Text) - start);
        Session.Get<ResourceManager>().AddResource(amount, ResourceType.Coins);

        CollectFX_Invoker.ShowAddResourceFX(amount, ResourceType.Coins, () => isFinished = true);
        // Even after eight seconds without a tap the counter has not moved, and the slot stays out
        // of reach.
        Player.Wait(8);
        Assert.Equal([0], shown);
        Assert.False(Player.CanReach("slot-0"));

        Player.Tap(View.Size / 2);
        Player.Until(() => isFinished);
        Player.Wait(0.1f);
        Assert.Equal(expected, shown.Order());
        Assert.Null(Session.World.Scene.Root.Find<CollectHintFX>());
    }

    /// <summary>Coins spent while others are still flying in are gone from the counter at once, and stay gone.</summary>
    [Fact]
    public void The_counter_never_shows_more_than_the_purse_holds()
    {
        Enter();
        var purse = Session.Get<ResourceManager>();
        List<(int Shown, int Held)> seen = [];
        // Both numbers are taken in the same step. A counter behind the purse is fine, one ahead
        // of it is not.
        Session.Stepped += () => seen.Add((int.Parse(Hud.coinsCountText.Text), Session.Coins));
        purse.AddResource(100, ResourceType.Coins);
        CollectFX_Invoker.ShowAddResourceFX(100, ResourceType.Coins);
        Player.Wait(2);
        Player.Tap(View.Size / 2);
        Player.Until(() => int.Parse(Hud.coinsCountText.Text) > 640);
        purse.UseResource(30, ResourceType.Coins);
        Player.Wait(4);

        Assert.DoesNotContain(seen, look => look.Shown > look.Held);
        Assert.Equal(Session.Coins, seen[^1].Shown);
    }
}
