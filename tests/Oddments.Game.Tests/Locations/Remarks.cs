namespace Oddments.Game.Tests.Locations;

/// <summary>What a thing that only remarks must do when tapped, as one step for the tests of each location.</summary>
internal static class Remarks
{
    /// <summary>Taps the thing and finds it answered once, with these words among its remark's.</summary>
    public static void TapAndHear(this Player player, string thing, string words)
    {
        player.Tap(thing);
        player.Wait(0.6f);

        var refusal = player[thing].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
    }
}
