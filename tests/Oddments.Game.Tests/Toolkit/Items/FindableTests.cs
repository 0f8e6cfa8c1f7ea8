/*
 * Checks how a found object is collected in a running game session: its sound, its swelling and
 * vanishing, its sparkle and its place in the draw order. The constructor starts the session,
 * brings the player to the ball and only then begins to record sounds, so played holds just what a
 * test causes. Tests act through the player and let game time pass with Wait, since the stages of
 * vanishing are told apart only by when they are looked at.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.Items;

public sealed class FindableTests : IDisposable
{
    private readonly GameSession session = AtticTemplate.Session();
    private readonly List<string> played = [];
    private readonly Player player;
    private readonly Findable ball;

    public FindableTests()
    {
        session.Start(AtticTemplate.Name);
        player = session.Player;
        player.Reach("ball");
        ball = player["ball"].Get<Findable>();
        Soundscape.Current.Started += sound => played.Add(sound.Clip.Name);
    }

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_tapped_findable_swells_and_vanishes_in_a_sparkle_that_is_cleared_away()
    {
        List<bool> firstTimes = [];
        ball.OnItemFound += (_, isFirstTime) => firstTimes.Add(isFirstTime);
        ball.finalFxScaleFactor = 2;
        ball.ItemDefClickOwner.disableClickSound = true;

        player.Tap("ball");
        Assert.Contains("found", played);
        // The waits add up: full swell at 0.35 s, no sparkle yet at 0.85 s, a sparkle at 1.05 s
        // and none left at 2.25 s. Changing one wait shifts the checks after it.
        player.Wait(0.35f);
        Assert.Equal(3.2f, ball.Node.LocalScale.X, 0.05f);
        player.Wait(0.5f);
        Assert.Null(session.Location!.Node.Find<CollectEffect>());
        player.Wait(0.2f);
        var sparkle = player["Collect effect"];
        Assert.Equal(ball.Node.Position, sparkle.Position);
        player.Wait(1.2f);

        Assert.False(sparkle.Exists());
        Assert.Equal((0, 0), (ball.Node.LocalScale.X, ball.ItemDefClickOwner.sr.Alpha));
        // Collecting again still raises OnItemFound, but with false, so listeners can tell a
        // repeat from the first find.
        ball.Collect();
        Assert.Equal([true, false], firstTimes);
    }

    [Fact]
    public void A_find_in_the_room_vanishes_behind_a_close_up_opened_meanwhile_and_a_find_in_the_close_up_over_it()
    {
        player.Tap("ball");
        // Late enough for the sparkle to exist and early enough for the ball to be still vanishing
        // when the close-up opens.
        player.Wait(1.1f);
        player.CloseUp(
            "chest",
            () =>
            {
                var lockInChest = DrawOrder.Of(player["lock"]);
                Assert.True(DrawOrder.Of(ball.Node).CompareTo(lockInChest) < 0, "the ball is over the close-up");
                Assert.True(
                    DrawOrder.Of(player["Collect effect"]).CompareTo(lockInChest) < 0,
                    "its sparkle is over it"
                );
                Assert.True(DrawOrder.Of(ball.Node).CompareTo(DrawOrder.Of(player["cupboard"])) > 0);
            }
        );
        // The key has to be fetched from the cupboard first, because the letter is tapped only
        // after the lock has been opened with it.
        player.Find("key", () => player.Tap("cupboard"));
        player.CloseUp(
            "chest",
            () =>
            {
                player.Use("key", on: "lock");
                player.Tap("letter");
                player.Wait(0.2f);
                Assert.True(DrawOrder.Of(player["letter"]).CompareTo(DrawOrder.Of(player["lock"])) > 0);
            }
        );
    }

    [Fact]
    public void A_swipe_does_not_collect_and_sounds_wrong_for_the_drag_and_for_the_swipe()
    {
        player.Swipe("ball", SwipeDirection.up);

        Assert.False(ball.IsFound);
        // A swipe reaches the item twice, as the end of a drag and as a swipe, hence two sounds.
        Assert.Equal(["wrong-gesture", "wrong-gesture"], played);
    }
}
