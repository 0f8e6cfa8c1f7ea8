/*
 * Plays the GuestFromTheFuture_2 location by simulated input, with a fresh session for every test
 * case that the constructor starts and Dispose ends. Most tests open one puzzle, take its control
 * from the scene, act through Player and then read the control's state, such as counters, notes or
 * the strip shown. OpenTheBiwa returns with the song already begun, so the test of the wait before
 * the song opens the biwa itself. The song runs on game time, which makes the order and length of
 * strikes and waits part of each biwa test. The walkthrough supplies ready-made solutions where a
 * puzzle is only a step on the way.
 */
using Oddments.Locations.GuestFromTheFuture_2;
using Walk = Oddments.Workbench.Walkthroughs.GuestFromTheFuture_2;

namespace Oddments.Game.Tests.Locations.GuestFromTheFuture_2;

/// <summary>Yumi's room played with the pointer and keys: the vase's branches, the screen's strips and the biwa.</summary>
public sealed class YumisRoomTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.GuestFromTheFuture_2);

    public YumisRoomTests()
    {
        session.Start(LocName.GuestFromTheFuture_2);
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_cricket_cage_is_taken_only_once_the_branches_are_swiped_aside_three_times()
    {
        var cage = Player["cricket-cage"].Get<ItemDefClick>();
        var refusal = Player["cricket-cage"].Get<Refusal>();
        // Two swipes of the three needed: the cage must stay shut after each, and the branches are
        // left half aside for the tap that follows.
        for (var i = 0; i < 2; i++)
        {
            Player.Swipe("flowers", SwipeDirection.right);
            Player.Wait(0.4f);
            Assert.False(cage.IsInteractionEnabled());
        }
        // Tapped where it shows between the branches pushed half aside, it names them, and they glow.
        Player.Tap(ShownPointOf(Player["cricket-cage"]));
        Player.Wait(0.6f);
        Assert.Equal(1, refusal.Count);
        Assert.Contains("branches", refusal.LastRemark?.In(Locale.English));
        // The refusal names the thing to be dealt with first, and that must be the branches
        // themselves.
        Assert.Equal(Player["flowers"], refusal.comesFirst());
        Player.Swipe("flowers", SwipeDirection.right);
        Player.Wait(0.4f);
        Assert.True(cage.IsInteractionEnabled());
        // Once the cage is free the branches take no more swipes.
        Assert.False(Player["flowers"].Get<FlowerControl>().IsInteractionEnabled());
        Player.Find("cricket-cage");
    }

    /// <summary>A point on the screen where a press reaches the thing itself, past whatever lies over the rest of it.</summary>
    private static Vector2 ShownPointOf(Node thing)
    {
        // Tries an inner grid of 11 by 11 points at twelfths of the bounds, leaving out the edges.
        // An area 1.2 wide is tried at 0.1, 0.2 and so on up to 1.1 from its left side.
        var area = thing.EnsureCollider().Bounds;
        for (var i = 1; i < 12; i++)
        for (var j = 1; j < 12; j++)
        {
            var at = Aim.OnScreen(area.Min + new Vector2(area.Width * i, area.Height * j) / 12);
            // What lies in front at the point must be the thing or a node inside it. Where nothing
            // takes a press the result is null, which is not true, so the point is passed over.
            if (PressDispatcher.FrontmostAt(at)?.Node.IsWithin(thing) == true)
                return at;
        }
        throw new InvalidOperationException($"Nothing of '{thing.Name}' takes a press.");
    }

    [Theory]
    [InlineData(SwipeDirection.right, 0.2f)]
    [InlineData(SwipeDirection.left, 0.2f)]
    [InlineData(SwipeDirection.left, 1.5f)]
    public void Each_push_moves_the_branches_on_the_way_it_went_and_none_springs_back(SwipeDirection way, float seconds)
    {
        var flowers = Player["flowers"];
        // Turns movement along the push into a positive number for both directions: pushed left
        // from 1.0 to 0.6, -1 times -0.4 gives 0.4, which passes the 0.2 limit.
        var sign = way == SwipeDirection.left ? -1 : 1;
        for (var push = 0; push < 3; push++)
        {
            var before = flowers.Position.X;
            // Asked for again at each push, because the one before has moved the branches.
            var at = Player.Reach("flowers");
            Player.Press(at);
            Player.MoveTo(at + new Vector2(sign * 150, 0), seconds);
            Player.Release();
            // Looked at as a slow player would, a while after letting go.
            Player.Wait(2);
            Assert.True(sign * (flowers.Position.X - before) > 0.2f, $"push {push}: {before} to {flowers.Position.X}");
            // The branches may lean while pushed but must be upright again by now.
            Assert.Equal(0, flowers.LocalRotation, 0.5f);
        }
        // Three pushes the same way, quick or slow, are enough to free the cage.
        Player.Find("cricket-cage");
    }

    private MountainControl OpenTheScreen()
    {
        Player.Tap("screen-painting");
        Player.Listen();
        return Player.See<MountainControl>();
    }

    [Fact]
    public void A_column_swiped_up_from_its_first_strip_shows_its_last_and_down_again_comes_round_to_the_first()
    {
        var screen = OpenTheScreen();
        var column = screen.columns[0];
        Player.Swipe("column-0", SwipeDirection.up);
        Player.Wait(0.7f);
        // The strips form a ring: with four of them, a swipe up from 0 would show 3, and a swipe
        // down from 3 would show 0 again.
        Assert.Equal(column.columnPapers.Length - 1, column.currentPaperIndex);
        Player.Swipe("column-0", SwipeDirection.down);
        Player.Wait(0.7f);
        Assert.Equal(0, column.currentPaperIndex);

        // The frog appears only with the last right column, and the screen is won with it.
        Walk.Strips(Player);
        Assert.True(screen.miniGame.IsWon);
        Player.Find("frog-charm");
    }

    [Fact]
    public void The_skip_turns_only_the_wrong_columns_and_wins_once()
    {
        var screen = OpenTheScreen();
        // Each swipe down moves one strip on, so this many bring the column from its first strip
        // to its right one before the skip is bought.
        for (var k = 0; k < GuestFromTheFuture_2Template.RightStrips[1]; k++)
        {
            Player.Swipe("column-1", SwipeDirection.down);
            Player.Wait(0.7f);
        }
        // Kept so that the very same strip can be looked for after the skip: a column that was
        // already right must not be turned.
        var right = screen.columns[1].Shown;
        var coins = session.Coins;
        Player.BuySkip(screen.miniGame.UI._skipButton.Node);
        Player.Wait(1);
        Assert.Same(right, screen.columns[1].Shown);
        Assert.All(screen.columns, column => Assert.True(column.IsCorrectImagePlaced()));
        Assert.True(screen.miniGame.IsWon);
        // An exact sum, so a second charge for the same skip would fail here.
        Assert.Equal(coins - 100, session.Coins);
        Player.Find("frog-charm");
    }

    private GuitarControl OpenTheBiwa()
    {
        Player.Tap("biwa");
        Player.Listen();
        var song = Player.See<GuitarControl>();
        // Gets past the wait for the player's first strike, so callers receive a song that has
        // been started.
        Walk.BeginSong(Player, song);
        return song;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_restart_the_key_or_a_string_starts_the_song_again(bool byKey)
    {
        var song = OpenTheBiwa();
        // The restart must interrupt a song that is really running, so a note has to be falling
        // first.
        Player.Until(() => song.FallingNotes.Any(), "the first note");
        Player.Tap(song.miniGame.UI._restartButton.Node);
        Player.Listen();
        Player.Until(() => song.IsWaitingForReady, "the biwa to wait again");

        // Both ways of starting are tried, one for each theory row: a string's key, and a tap on a
        // string's zone.
        if (byKey)
            Player.Strike(GuitarTouchControl.StringKeys[0]);
        else
            Player.Tap(Aim.OnScreen(Player["zone-1"].Position.XY()));
        Player.Until(() => song.FallingNotes.Any(), "the song to start again", patience: 5);
    }

    [Fact]
    public void A_string_struck_with_no_note_costs_one_heart_and_another_strike_within_half_a_second_costs_none()
    {
        var song = OpenTheBiwa();
        // A zone with no note in it makes the strike a certain mistake.
        var empty = song.buttons.First(zone => zone.currentNote is null);
        var key = GuitarTouchControl.StringKeys[empty.lineNumber];
        Player.Strike(key);
        Assert.Equal(1, song.Mistakes);
        // The second strike comes 0.2 after the first, inside the half second in which a further
        // mistake is not counted.
        Player.Wait(0.2f);
        Player.Strike(key);
        Assert.Equal(1, song.Mistakes);
        // The next strike is now 0.6 after the second and 0.8 after the first, so it is past the
        // half second from either.
        Player.Wait(0.6f);
        // A note may have reached the zone during the waits. Striking it would be play and not a
        // mistake, so the last step is taken only if the zone is still empty.
        if (empty.currentNote is null)
        {
            Player.Strike(key);
            Assert.Equal(2, song.Mistakes);
        }
    }

    [Fact]
    public void A_tap_note_struck_and_let_go_at_once_is_played_and_costs_no_heart()
    {
        var song = OpenTheBiwa();
        GuitarButton? zone = null;
        // The condition also stores the zone it finds, so the loop that waits and the code after
        // it speak of the same one.
        Player.Until(
            () =>
                (zone = song.buttons.FirstOrDefault(z => z.currentNote is { NoteType: GuitarNoteType.Default }))
                    is not null,
            "a tap note to reach its ring"
        );
        // Held apart from the zone, so that the note can be examined after the strike whatever the
        // zone holds by then.
        var note = zone!.currentNote!;
        Player.Strike(GuitarTouchControl.StringKeys[zone.lineNumber]);
        Assert.True(note.Completed);
        Assert.Equal(0, song.Mistakes);
    }

    [Fact]
    public void Every_note_falls_on_the_songs_clock_and_does_not_drift_behind_the_music()
    {
        var song = OpenTheBiwa();
        // Where each note would have started its fall, from where it is when first seen and how fast it falls.
        Dictionary<GuitarNote, float> startedAt = [];
        var notes = song.gameLevel.levelNotes;
        void Record()
        {
            foreach (var note in song.FallingNotes)
                if (!startedAt.ContainsKey(note))
                {
                    // Notes fall towards smaller Y, so the distance fallen is the string's spawn
                    // height less the present height.
                    var fallen = song.notesSpawnPositions[note.note.stringNumber].Y - note.Node.LocalPosition.Y;
                    // Counts back to the start of the fall: a note seen at time 10 that has fallen
                    // 3 at speed 2 started 1.5 earlier, at 8.5. Only the first sighting is kept.
                    startedAt[note] = Time.Now - fallen / note.speed;
                }
        }
        // Played as the walkthrough plays it, noting each note as it appears.
        while (!song.IsWon)
        {
            Record();
            foreach (var zone in song.buttons)
                if (zone.currentNote is { } note && !zone.currentNoteInUseProcess && !note.Completed)
                    Player.Hold(
                        GuitarTouchControl.StringKeys[zone.lineNumber],
                        () =>
                        {
                            // New notes can appear while a string is held, so they are recorded
                            // here too and not only between strikes.
                            Record();
                            // A tap note is let go at once; any other is held until its zone has
                            // finished with it.
                            return !zone.currentNoteInUseProcess || note.NoteType == GuitarNoteType.Default;
                        }
                    );
            Player.Wait(0.02f);
        }
        Assert.Equal(0, song.Mistakes);
        // Every note of the level must have been seen, or the timing check below would pass over
        // some.
        Assert.Equal(notes.Length, startedAt.Count);
        // Times are compared relative to the first note, so the moment the song began drops out. A
        // note due 2.5 after the first must start between 2.48 and 2.52 after it. Measuring from
        // the first note, not the previous one, lets small delays that add up show. This relies on
        // notes[0] being the earliest.
        var first = startedAt.Values.Min();
        foreach (var (note, at) in startedAt)
            Assert.InRange(at - first - (note.note.time - notes[0].time), -0.02f, 0.02f);
    }

    [Fact]
    public void A_restart_mid_song_switches_the_notes_off_without_a_miss_and_empties_every_zone()
    {
        var song = OpenTheBiwa();
        // With a note in its ring, switching the notes off could be taken for a miss, which is the
        // case tested.
        Player.Until(() => song.buttons.Any(zone => zone.currentNote is not null), "a note to reach its ring");
        Player.Tap(song.miniGame.UI._restartButton.Node);
        Assert.Equal(0, song.Mistakes);
        Assert.All(song.buttons, zone => Assert.Null(zone.currentNote));
        Assert.All(song.hearts, heart => Assert.False(heart.IsBroken));
        // The count is read again after a while, to catch a miss that is charged late.
        Player.Wait(1);
        Assert.Equal(0, song.Mistakes);
    }

    [Fact]
    public void Every_heart_torn_starts_the_song_again_from_the_top()
    {
        var song = OpenTheBiwa();
        var key = GuitarTouchControl.StringKeys[0];
        // Counts mistakes, not strikes, since a strike that meets a note need not cost a heart.
        // The second condition ends the loop when the song stops, even if the count has been set
        // back by then.
        while (song.Mistakes < song.hearts.Length && song.IsSongPlaying)
        {
            Player.Strike(key);
            // Just over the gap within which further mistakes go uncounted, so that each strike
            // can cost a heart.
            Player.Wait(GuitarButton.MistakeGap + 0.05f);
        }
        Player.Listen();
        Player.Until(() => song.IsWaitingForReady, "the biwa to wait again", patience: 20);
        Assert.Equal(0, song.Mistakes);
        Assert.False(song.IsWon);
    }

    [Fact]
    public void No_song_starts_until_the_player_strikes_a_string_after_the_intro_and_that_strike_costs_no_heart()
    {
        // Opened by hand, because OpenTheBiwa would strike the first string itself.
        Player.Tap("biwa");
        Player.Listen();
        var song = Player.See<GuitarControl>();
        Player.Until(() => song.IsWaitingForReady, "the biwa to wait for a strike");
        Assert.True(Player["ready-card"].IsActiveInHierarchy);
        // Long enough for a song that started by itself to show a note.
        Player.Wait(8);
        Assert.Empty(song.FallingNotes);
        Assert.Equal(0, song.Mistakes);
        Player.Tap(Aim.OnScreen(Player["zone-2"].Position.XY()));
        Player.Until(() => song.FallingNotes.Any(), "the first note");
        Assert.False(Player["ready-card"].IsActiveInHierarchy);
        Assert.Equal(0, song.Mistakes);

        // A restart waits for the player again.
        Player.Tap(song.miniGame.UI._restartButton.Node);
        Player.Until(() => song.IsWaitingForReady, "the biwa to wait again");
        Player.Wait(4);
        Assert.Empty(song.FallingNotes);
    }

    [Fact]
    public void The_four_in_a_row_skip_holds_the_board_shut_until_its_replay_wins_and_is_never_offered_again()
    {
        Player.Tap("go-board");
        Player.Listen();
        var game = Player.See<GomokuControl>();
        var coins = session.Coins;
        Player.BuySkip(game.miniGame.UI._skipButton.Node);
        // Looks in one step into the replay, while it is still playing its stones.
        Player.Wait(GomokuControl.SkipStepSeconds);
        Assert.False(game.miniGame.CanClose);
        // Escape must do nothing now: the close-up has to stay up until the replay has won.
        Player.Strike(Key.Escape);
        Assert.True(game.miniGame.Node.IsActiveInHierarchy);
        Player.Until(() => game.miniGame.IsWon, "the skip's replay to win", patience: 20);
        Assert.True(game.IsGameOver);
        Assert.Equal(coins - 100, session.Coins);
        Assert.False(game.miniGame.UI.OffersSkip);
        Assert.True(game.miniGame.CanClose);
    }

    [Fact]
    public void The_partition_slides_only_once_the_guard_has_gone_and_the_map_comes_before_the_clothes()
    {
        new Walk().Search(Player);
        var partition = Player["partition"].Get<ItemDefSwipe>();
        // The search alone must leave the partition locked and the clothes hidden; the clue that
        // follows then carries the visit to its end.
        Assert.False(partition.IsInteractionEnabled());
        Assert.False(Player["costume"].IsActive);
        new Walk().Clue(Player);
        Assert.True(DataManager.IsLocationCompleted(LocName.GuestFromTheFuture_2));
    }
}
