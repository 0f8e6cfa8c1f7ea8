/*
 * Plays the Classroom's paper puzzle and ends visits at chosen moments to see which paid skips are
 * still owed. Sessions save into a Disk that outlives them, so a restart can show what was really
 * stored. Some tests buy the skip through the player, while others write the debt with DataManager
 * first and then start the location. Restart replaces the session, which is why Player reads it
 * afresh on each use.
 */
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Toolkit.MiniGames;

/// <summary>
/// A skip is paid for at once, and its win is kept as soon as it has played: what ends a visit before the win, or
/// after it and before the find that follows.
/// </summary>
public sealed class PaidSkipTests : IDisposable
{
    private readonly Disk disk = new();
    private GameSession session;

    public PaidSkipTests() => session = Playthrough.SessionAt(LocName.Classroom, store: disk);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("quit")]
    [InlineData("kill")]
    [InlineData("leave")]
    public void A_skip_paid_just_before_the_visit_ends_comes_back_solved_and_is_not_charged_again(string ending)
    {
        var coins = session.Coins;
        session.Start(LocName.Classroom);
        Player.Tap("scraps");
        Player.BuySkip("paper/skip");
        Assert.Equal(coins - session.Get<GameConfig>().coinsResourceForSkip, session.Coins);
        var paid = session.Coins;
        // The win must have played before the visit ends, but the find that follows it must not
        // have been made yet.
        Player.Until(() => Player.See<MiniGame>().IsWon, "the paid skip to win");

        switch (ending)
        {
            case "leave":
                Player.LeaveLocation();
                break;
            case "kill":
                // The disk is cut off before the restart, so anything written while the session is
                // disposed is lost and only what was saved by the time of the win counts.
                disk.Kill();
                Restart();
                break;
            default:
                Restart();
                break;
        }
        session.Start(LocName.Classroom);
        Player.Tap("scraps");
        // The puzzle is already won on opening, with no second purchase, and the balance below
        // must still be the one left after the first.
        Assert.True(Player.See<MiniGame>().IsWon);
        Player.Find("geometry");
        Assert.Equal(paid, session.Coins);
    }

    [Fact]
    public void A_skip_paid_for_shows_no_price_and_costs_nothing_when_pressed_over_the_intro()
    {
        // Paid for on a visit that ended before its win.
        DataManager.SavePaidSkip(LocName.Classroom, "paper", stage: 0);
        var coins = session.Coins;
        session.Start(LocName.Classroom);
        Player.Tap("scraps");
        // Waiting stops with the speech still open, so the press below lands over the intro.
        Player.Until(() => Player.IsSpeechOpen, "the puzzle's intro", listening: false);
        Assert.Equal("0", Player.See<MiniGameUI>().skipPriceLabel.Text);
        Player.Press(Aim.OnScreen(Player["paper/skip"].Position.XY()));
        Player.Release();
        Player.Find("geometry");
        Assert.Equal(coins, session.Coins);
    }

    [Fact]
    public void The_walkthrough_lets_an_owed_skip_play_and_the_completed_location_forgets_it_for_a_replay()
    {
        DataManager.SavePaidSkip(LocName.Classroom, "paper", stage: 0);
        var coins = session.Coins;
        session.Start(LocName.Classroom);
        new Playthrough(session, new Classroom()).Finish();
        Assert.True(DataManager.IsLocationCompleted(LocName.Classroom));
        // The debt is used up by the completed location, and playing it out cost no coins.
        Assert.Equal((coins, 0), (session.Coins, DataManager.GetPaidSkips(LocName.Classroom, "paper")));

        Player.Until(() => session.Location is null, "the map");
        session.Start(LocName.Classroom);
        Player.Tap("scraps");
        // With the debt forgotten, the button can be reached again on the replay.
        Player.Reach("paper/skip");
    }

    [Fact]
    public void A_further_stage_owes_only_what_was_paid_for_it()
    {
        session.Start(LocName.Classroom);
        var frame = Player.See<MiniGame>();
        // Stages count from 0, so this pays for the second one only. The first still owes nothing,
        // and the skip has to play unbought once the puzzle is offered again.
        DataManager.SavePaidSkip(LocName.Classroom, frame.Name, stage: 1);
        Player.LeaveLocation();

        session.Start(LocName.Classroom);
        Player.Tap("scraps");
        Player.Reach("paper/skip");
        // Taken again because the location has been started anew since the first lookup.
        frame = Player.See<MiniGame>();
        Assert.False(frame.IsSkipOwed);
        frame.OfferAgain();
        Player.Until(() => frame.IsSkipped, "the skip of the second stage to play again");
    }

    private void Restart()
    {
        // Disposal comes before the revival, so a killed disk stays closed to the old session's
        // last writes. The disk must be revived before the new session starts, or that one could
        // save nothing.
        session.Dispose();
        disk.Revive();
        session = Playthrough.SessionAt(LocName.Classroom, store: disk);
    }

    /// <summary>A save that a kill leaves as it was: nothing the game does afterwards reaches it.</summary>
    private sealed class Disk : IKeyValueStore
    {
        private readonly MemoryStore kept = new();
        private bool isKilled;

        public void Kill() => isKilled = true;

        public void Revive() => isKilled = false;

        /// <summary>
        /// Reads still work after a kill and return what was stored before it; only writes, deletes
        /// and clears are dropped.
        /// </summary>
        public string? Get(string key) => kept.Get(key);

        public void Set(string key, string value)
        {
            if (!isKilled)
                kept.Set(key, value);
        }

        public void Delete(string key)
        {
            if (!isKilled)
                kept.Delete(key);
        }

        public void Clear()
        {
            if (!isKilled)
                kept.Clear();
        }
    }
}
