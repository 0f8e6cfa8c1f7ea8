/*
 * Plays Brann's bathroom through a scripted player and checks two puzzles: the flush, with its
 * dirty and clean water, and the egg-catching console game. The constructor only starts the
 * session; tests wait for the opening to end, directly or through OpenTheConsole, before they
 * touch anything. The flush tests follow the water by its height, its tweens and whether it
 * accepts interaction. The console tests often stop the falling eggs and hand their own to the
 * control, so that score and lives depend on the test alone.
 */
using Oddments.Locations.BrannsBathroom;
using Walk = Oddments.Workbench.Walkthroughs.BrannsBathroom;

namespace Oddments.Game.Tests.Locations;

public sealed class BrannsBathroomTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.BrannsBathroom);

    public BrannsBathroomTests() => session.Start(LocName.BrannsBathroom);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Polls the game's own started flag and does not assume a length for the opening; the test
    /// fails if the flag is not set within 120 s.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private Node Handle => Player["handle"];

    private ItemDefClick CleanWater => Player["clear-water"].Get<ItemDefClick>();

    /// <summary>
    /// Asks whether a press would get through to the handle, which differs from its being visible:
    /// a retired handle stays on screen but is no longer reachable.
    /// </summary>
    private bool HandleTakesPresses() => Player.CanReach(Handle);

    [Fact]
    public void Without_the_tablet_the_flush_brings_up_dirty_water_and_the_handle_stays_in_use()
    {
        WaitForTheOpening();
        var dirty = Player["dirty-water"];
        // The resting height, read before the flush. At 0.7 s the water must stand above it, and 2
        // s later it must be back to within 0.001.
        var low = dirty.LocalPosition.Y;

        Walk.Flush(Player);
        Player.Wait(0.7f);
        Assert.True(dirty.IsActive);
        Assert.False(CleanWater.Node.IsActive);
        Assert.True(dirty.LocalPosition.Y > low);
        Player.Wait(2);
        Assert.Equal(low, dirty.LocalPosition.Y, 0.001f);
        Assert.True(HandleTakesPresses());

        // It flushes again as often as the player likes.
        Walk.Flush(Player);
        Player.Wait(0.7f);
        Assert.True(dirty.LocalPosition.Y > low);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clean_water_takes_a_tap_only_at_the_top_and_the_tap_retires_the_handle(bool tapsInTime)
    {
        WaitForTheOpening();
        Player.Tap("mirror");
        Player.Drag("tablet", to: "cistern-slot");
        Walk.Flush(Player);
        // The property is passed as a method to poll, so the wait ends as soon as the water starts
        // taking taps.
        Player.Until(CleanWater.IsInteractionEnabled, "the clean water at the top");
        Assert.False(Player["dirty-water"].IsActive);

        if (!tapsInTime)
        {
            Player.Until(() => !CleanWater.IsInteractionEnabled(), "the clean water to fall", patience: 2);
            // Taps the spot on screen where the fallen water now is, so the press is made even
            // though the water no longer accepts it.
            Player.Tap(Camera.Main!.WorldToScreen(CleanWater.Node.Position));
            Assert.False(Player["decoder-ring"].IsActive);
            Assert.True(HandleTakesPresses());
            return;
        }

        Player.Tap("clear-water");
        Player.Wait(0.5f);
        Assert.True(Player["decoder-ring"].IsActive);
        // The tap on the water moves the handle to the layer that raycasts pass over, which is how
        // it stops taking presses.
        Assert.Equal(Node.IgnoreRaycast, Handle.Layer);
        Assert.False(HandleTakesPresses());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_rising_clean_water_takes_no_tap_on_the_first_flush_or_any_later(int flush)
    {
        WaitForTheOpening();
        Player.Tap("mirror");
        Player.Drag("tablet", to: "cistern-slot");
        var water = CleanWater.Node;
        // For flush 1 this loop does not run; for flush 2 it makes one whole flush, untapped, so
        // the next one starts from water that has been up and down before.
        for (var earlier = 1; earlier < flush; earlier++)
        {
            Walk.Flush(Player);
            // Lets the tweens begin; checked too early, an empty tween list would look like water
            // that has already fallen back.
            Player.Wait(0.1f);
            Player.Until(() => water.Tweens().Count == 0, "the clean water to fall back", patience: 3);
        }

        Walk.Flush(Player);
        Player.Wait(0.3f);
        // Running tweens show that the water is still moving 0.3 s in, so the refused tap below
        // falls within the rise.
        Assert.NotEmpty(water.Tweens());
        Assert.False(CleanWater.IsInteractionEnabled());
        Player.Tap(Camera.Main!.WorldToScreen(water.Position));
        Assert.False(Player["decoder-ring"].IsActive);
        Player.Until(CleanWater.IsInteractionEnabled, "the clean water at the top", patience: 1);
    }

    /// <summary>
    /// Hands back the control only once the countdown is over, so callers start with a running game
    /// at zero points and full lives.
    /// </summary>
    private ConsoleGameControl OpenTheConsole()
    {
        WaitForTheOpening();
        Player.Tap("console");
        Player.Listen();
        var control = Player.See<ConsoleGameControl>();
        Player.Until(() => !control.IsCountingDown, "the countdown", patience: 6);
        return control;
    }

    /// <summary>
    /// The pose must match the chute in both height and side: top chutes need a standing pose,
    /// bottom ones a sitting pose. The false rows get one of the two wrong, such as sitting left
    /// under the top left chute.
    /// </summary>
    [Theory]
    [InlineData(Palm.TopLeft, ConsoleButtonType.StandLeft, true)]
    [InlineData(Palm.TopLeft, ConsoleButtonType.SitLeft, false)]
    [InlineData(Palm.TopRight, ConsoleButtonType.StandRight, true)]
    [InlineData(Palm.TopRight, ConsoleButtonType.StandLeft, false)]
    [InlineData(Palm.BottomLeft, ConsoleButtonType.SitLeft, true)]
    [InlineData(Palm.BottomRight, ConsoleButtonType.SitRight, true)]
    [InlineData(Palm.BottomRight, ConsoleButtonType.SitLeft, false)]
    public void An_egg_is_caught_only_in_the_pose_of_its_chute(Palm palm, ConsoleButtonType button, bool caught)
    {
        var control = OpenTheConsole();
        // Stops the game's own eggs, which could otherwise add a point or cost a life during the
        // test.
        control._eggsControl.StopGamePlay();
        Player.Tap(control._buttons.Single(b => b.ButtonType == button).Node);

        control.HandleEggFallingFromPalm(palm);

        Assert.Equal(caught ? 1 : 0, control.Points);
        // The game starts with three lives and a missed egg takes one, while the score stays where
        // it was.
        Assert.Equal(caught ? 3 : 2, control.LivesRemaining);
        Assert.Equal(caught ? "1/12" : "0/12", control._pointsText.Text);
    }

    [Fact]
    public void The_third_egg_dropped_loses_even_one_short_of_the_target_and_coming_back_counts_down_again()
    {
        var control = OpenTheConsole();
        control._eggsControl.StopGamePlay();
        // Standing left catches the top left eggs and misses the bottom right ones, so one pose
        // serves both loops. With a target of 12, eleven catches leave the score one short before
        // three misses use up the lives.
        control._character.StandLeft();
        for (var i = 0; i < BrannsBathroomTemplate.TargetPoints - 1; i++)
            control.HandleEggFallingFromPalm(Palm.TopLeft);
        for (var i = 0; i < 3; i++)
            control.HandleEggFallingFromPalm(Palm.BottomRight);

        Assert.True(control._gameOver.Enabled);
        Assert.False(control._win.Node.IsActive);
        // A lost game must also be cleared away: no button takes a press and no egg stays visible
        // behind the card.
        Assert.All(control._buttons, button => Assert.False(button.IsInteractionEnabled()));
        Assert.All(control._eggsControl.Pool.Eggs, egg => Assert.False(egg.Node.IsActive));

        Player.Tap("console/close");
        Player.Wait(0.8f);
        Player.Tap("console");
        Player.Wait(0.3f);
        // Checked 0.3 s after reopening, while the new countdown is still running.
        Assert.True(control.IsCountingDown);
        Assert.False(control._gameOver.Enabled);
        Assert.Equal(3, control.LivesRemaining);
    }

    [Fact]
    public void A_bought_skip_wins_with_the_score_at_the_target_so_that_coming_back_starts_no_new_game()
    {
        var control = OpenTheConsole();
        var coins = session.Coins;
        Player.BuySkip(control._miniGame.UI._skipButton.Node);
        Player.Until(() => control._miniGame.IsWon, "the skip's win", patience: 10);
        // The skip has to set the score as well as the win, since reopening would otherwise find a
        // game short of its target.
        Assert.Equal(BrannsBathroomTemplate.TargetPoints, control.Points);
        Assert.True(session.Coins < coins);
        Player.Find("yo-yo");

        // The won console is shut for good; brought back by force, it must still show its won screen.
        control.Node.SetActive(false);
        control.Node.SetActive(true);
        // Gives a new countdown or a stray egg the time to appear before the checks.
        Player.Wait(1.5f);
        Assert.False(control.IsCountingDown);
        Assert.True(control._win.Node.IsActive);
        Assert.All(control._eggsControl.Pool.Eggs, egg => Assert.False(egg.Node.IsActive));
    }

    [Fact]
    public void The_pool_holds_ten_eggs_and_no_more_than_it_holds_are_ever_in_flight()
    {
        var control = OpenTheConsole();
        Assert.Equal(ConsoleEggsControl.MaxEggsCountInTime, control._eggsControl.Pool.Eggs.Count);
        // The highest number of eggs seen at once over 200 samples of 0.05 s, which is 10 s of
        // play.
        var most = 0;
        for (var i = 0; i < 200; i++)
        {
            Player.Wait(0.05f);
            most = Math.Max(most, control._eggsControl.Pool.Eggs.Count(egg => egg.Node.IsActive));
        }
        // The lower bound of 1 shows that eggs did fly, so the test cannot pass on an idle game.
        Assert.InRange(most, 1, 6);
    }
}
