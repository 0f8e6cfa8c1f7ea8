using Oddments.Locations.Yumi;
using Walk = Oddments.Workbench.Walkthroughs.Yumi;

namespace Oddments.Game.Tests.Locations;

public sealed class YumiTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Yumi);

    public YumiTests() => session.Start(LocName.Yumi);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private BalanceControl OpenTheBalance()
    {
        WaitForTheOpening();
        Player.Tap("balance");
        Player.Listen();
        return Player.See<BalanceControl>();
    }

    [Fact]
    public void A_tap_on_the_long_chest_s_body_lifts_its_lid()
    {
        WaitForTheOpening();
        var chest = Player["chest-lid"].Get<SpriteRenderer>().Bounds;
        // On its front between the two brass handles, 120 of the drawing's pixels below the top of the lid, 360 across.
        var perPixel = chest.Width / 360;
        Player.Tap(Aim.OnScreen(new Vector2(chest.Center.X, chest.Max.Y - 120 * perPixel)));
        Player.Until(() => Player["chest-open"].IsActive, "the chest to open", patience: 2);
        Player.Find("wooden-mallet");
    }

    /// <summary>An angle between -180 and 180.</summary>
    private static float Degrees(float angle) => ((angle % 360) + 540) % 360 - 180;

    private void Hang(int weight, int hook)
    {
        Player.Drag($"weight-{weight}", to: $"hook-{hook}");
        Player.Wait(0.5f);
    }

    // Weights (by number, bands 3, 1, 5, 2) on hooks (distance one more than the number) against the box's twelve.
    [Theory]
    [InlineData(new[] { 2, 1, 3, 0 }, 0)] // 5 x 2 + 2 x 1
    [InlineData(new[] { 0, 1, 3, 2 }, 0)] // 3 x 2 + 2 x 3
    [InlineData(new[] { 2, 0, 3, 1, 1, 2 }, 0)] // 5 x 1 + 2 x 2 + 1 x 3
    [InlineData(new[] { 2, 2 }, 3)] // 5 x 3
    [InlineData(new[] { 1, 0, 3, 1 }, -7)] // 1 x 1 + 2 x 2
    public void The_needle_leans_by_bands_times_distance_and_only_a_level_beam_wins(int[] hangs, int imbalance)
    {
        var balance = OpenTheBalance();
        for (var i = 0; i < hangs.Length; i += 2)
            Hang(hangs[i], hangs[i + 1]);
        Assert.Equal(imbalance, balance.Imbalance);
        Assert.Equal(imbalance == 0, balance._miniGame.IsSolved);
        var lean = Math.Clamp(
            imbalance * BalanceControl.DegreesPerBand,
            -BalanceControl.MostLean,
            BalanceControl.MostLean
        );
        Assert.Equal(lean, Degrees(balance._needle.LocalEuler.Z), 1);
        if (imbalance == 0)
            Assert.All(balance._weights, weight => Assert.False(weight.IsInteractionEnabled()));
        // Its tip towards the heavier arm: with the right too light it points left, where the pointer's x is smaller.
        var tip = balance._needle.ToWorld(new Vector3(0, -2, 0)).X - balance._needle.ToWorld(Vector3.Zero).X;
        Assert.Equal(Math.Sign(imbalance), Math.Sign(MathF.Round(tip, 2)));
    }

    [Fact]
    public void A_hook_holds_one_weight_and_restart_takes_every_weight_down()
    {
        var balance = OpenTheBalance();
        Hang(2, 1);
        Hang(0, 1);
        Assert.Same(balance._weights[2], balance._hooks[1].item);
        Assert.Null(balance._weights[0].curSlot);

        Player.Tap(balance._miniGame.UI._restartButton.Node);
        Player.Wait(0.6f);
        Assert.All(balance._hooks, hook => Assert.Null(hook.item));
        Assert.Equal(BalanceControl.LockPull, -balance.Imbalance);
        Assert.Equal(0, Degrees(balance._needle.LocalEuler.Z), 1);

        // The weights are as good as before: the winning hangs still win.
        Walk.Balance(Player);
        Assert.True(balance._miniGame.IsSolved);
    }

    [Fact]
    public void The_skip_hangs_the_winning_weights_from_any_start_and_wins_once_for_one_charge()
    {
        var balance = OpenTheBalance();
        // The five-band weight on the far hook: the skip must take it down again.
        Hang(2, 2);
        session.WinAndFindTheSkipGone(balance._miniGame.UI._skipButton.Node, () => Walk.Balance(Player));
        Assert.Equal(0, balance.Imbalance);
        Player.Wait(1.5f);
        Player.Find("coral-comb");
    }

    [Fact]
    public void The_cage_opens_only_once_all_is_found_and_only_closing_Yumi_s_cloud_ends_the_visit()
    {
        WaitForTheOpening();
        var door = Player["cage-door"].Get<ItemDefClick>();
        Assert.False(door.IsInteractionEnabled());
        new Walk().Search(Player);

        var clue = Player.See<LastItem_Yumi>();
        var completions = 0;
        clue.OnClueCompletedEvent += _ => completions++;
        Player.Until(() => door.IsInteractionEnabled(), "the latch to be free", patience: 20);
        Player.Tap("cage-door");
        var cloud = Player.See<LocYumi>().YumiCloud;
        Player.Until(() => cloud.Node.IsActiveInHierarchy, "Yumi to speak", listening: false, patience: 10);
        Player.Wait(1);
        Assert.Equal(0, completions);
        Assert.False(DataManager.IsLocationCompleted(LocName.Yumi));

        // Her line is the last: no speech follows it before the visit ends.
        Player.Listen();
        Assert.Equal(1, completions);
        Player.Until(() => DataManager.IsLocationCompleted(LocName.Yumi), "the visit to end", patience: 5);
        Assert.False(Player.IsSpeechOpen);
    }
}
