namespace Oddments.Game.Tests.UI.Coins;

public sealed class CoinEffectTests : PracticeRoomTest
{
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
        Session.Stepped += () => shown.Add(int.Parse(Hud.coinsCountText.Text) - start);
        Session.Get<ResourceManager>().AddResource(amount, ResourceType.Coins);

        CollectFX_Invoker.ShowAddResourceFX(amount, ResourceType.Coins, () => isFinished = true);
        Player.Wait(8);
        Assert.Equal([0], shown);
        Assert.False(Player.CanReach("slot-0"));

        Player.Tap(View.Size / 2);
        Player.Until(() => isFinished);
        Player.Wait(0.1f);
        Assert.Equal(expected, shown.Order());
        Assert.Null(Session.World.Scene.Root.Find<CollectHintFX>());
    }
}
