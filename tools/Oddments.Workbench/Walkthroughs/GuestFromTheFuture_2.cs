/*
 * Scripts a full play of one location, with Search for the items and mini-games and Clue for the
 * ending. Search runs from simple finds to those that need a tap, a swipe or an earlier item, then
 * takes the painting, the biwa and the board game in turn. Strips replays stored counts, whereas
 * PlaySong and PlayFourInARow read the live control and react to it. BeginSong must have the song
 * playing before PlaySong starts to watch for notes.
 */
using Oddments.Locations.GuestFromTheFuture_2;

namespace Oddments.Workbench.Walkthroughs;

public sealed class GuestFromTheFuture_2 : Walkthrough
{
    public override LocName LocName => LocName.GuestFromTheFuture_2;

    public override void Search(Player player)
    {
        player.Find("temari");
        player.Find("koma");
        player.Find("persimmon");
        player.Find("hina-doll", () => player.Tap("closet"));
        player.Find("chest-handle", () => player.Tap("lacquer-lid"));
        player.Find(
            "noh-mask",
            () =>
            {
                player.Swipe("chest-cloth", SwipeDirection.right);
                // The handle was collected by the find before this one, and the cloth is swiped
                // off before the lock is tried.
                player.Use("chest-handle", on: "chest-lock");
            }
        );
        player.Find(
            "cricket-cage",
            () =>
            {
                for (var i = 0; i < 3; i++)
                {
                    player.Swipe("flowers", SwipeDirection.right);
                    player.Wait(0.4f);
                }
            }
        );
        player.MiniGame("screen-painting", solve: () => Strips(player), collect: () => player.Find("frog-charm"));
        player.MiniGame("biwa", solve: () => PlaySong(player), collect: () => player.Find("plectrum"));
        // The board is tapped only while its win step is not done, so a game already won is not
        // opened again.
        if (!player["gomoku won"].Get<MiniGameStep>().IsDone)
            player.Tap("go-board");
        player.MiniGame("gomoku", solve: () => PlayFourInARow(player));
        player.Find("hand-drum");
    }

    /// <summary>Swipes each column down until it shows its right strip.</summary>
    public static void Strips(Player player)
    {
        // Swipes are counted and the picture is not checked, so the columns must be in their
        // starting position. An entry of 2 gives that column two swipes, and an entry of 0 leaves
        // it alone.
        for (var c = 0; c < GuestFromTheFuture_2Template.RightStrips.Length; c++)
        for (var k = 0; k < GuestFromTheFuture_2Template.RightStrips[c]; k++)
        {
            player.Swipe($"column-{c}", SwipeDirection.down);
            player.Wait(0.7f);
        }
    }

    /// <summary>Watches the strings and strikes each note's key as it crosses its ring, holding the long ones.</summary>
    public static void PlaySong(Player player)
    {
        var song = player.See<GuitarControl>();
        BeginSong(player, song);
        player.Note("the song under way");
        while (!song.IsWon)
        {
            // A note is struck when it sits in a zone, is not already being played and is not
            // completed. The pattern keeps that very note for the lambda, even if the zone moves
            // on to another. A Default note ends the hold at once, and any other type keeps the
            // key down until the zone is no longer in use.
            foreach (var zone in song.buttons)
                if (zone.currentNote is { } note && !zone.currentNoteInUseProcess && !note.Completed)
                    player.Hold(
                        GuitarTouchControl.StringKeys[zone.lineNumber],
                        () => !zone.currentNoteInUseProcess || note.NoteType == GuitarNoteType.Default
                    );
            player.Wait(0.02f);
        }
    }

    /// <summary>Strikes a string once the biwa waits for it, which starts the song, and waits for the first notes.</summary>
    public static void BeginSong(Player player, GuitarControl song)
    {
        // Either state will do, because the song may already be running, and then no strike is
        // sent.
        player.Until(() => song.IsWaitingForReady || song.IsSongPlaying, "the biwa to wait for a strike");
        if (song.IsWaitingForReady)
        {
            player.Note("the biwa waiting for its first strike");
            player.Strike(GuitarTouchControl.StringKeys[0]);
        }
        player.Until(() => song.IsSongPlaying, "the song to begin");
    }

    /// <summary>Plays the skip's six cells, which Yumi cannot stop, from her board's own answers.</summary>
    public static void PlayFourInARow(Player player)
    {
        var control = player.See<GomokuControl>();
        var face = player["board-face"];
        var bounds = face.Get<Collider>().Bounds;
        foreach (var (row, column) in GomokuControl.SkipCells)
        {
            if (control.IsGameOver)
                break;
            // A cell that already holds a piece is passed over, so a half-played board can be
            // carried on.
            if (control.Board.GetPiece(row, column) != Board.DefaultSlotValue)
                continue;
            // Pieces sit on line crossings, nine to a side, hence the division by 8. Column 0 is
            // the left edge, 4 the middle and 8 the right edge, while rows count down from the
            // top.
            var at = new Vector2(bounds.Min.X + bounds.Width * column / 8, bounds.Max.Y - bounds.Height * row / 8);
            player.Tap(Aim.OnScreen(at));
            player.Wait(0.3f);
        }
    }

    public override void Clue(Player player)
    {
        // The partition is swiped only once its interaction is enabled, and the scroll and the
        // costume are tapped after it.
        player.Until(
            () => player["partition"].Get<ItemDefSwipe>().IsInteractionEnabled(),
            "the guard to leave",
            patience: 60
        );
        player.Swipe("partition", SwipeDirection.left);
        player.Tap("map-scroll");
        player.Tap("costume");
        player.Note("Odile in her disguise");
        player.Listen();
    }
}
