/*
 * Plays through the electronics shop: Search gathers the items and solves the lamp and console
 * mini-games, and Clue waits for the parcel and takes it. Most steps are fixed gestures with
 * pauses between them, but the boat and the rally depend on moving things, so CatchTheBoat and
 * PlayRally read the live scene before they act. The lamp's solution is the data in Slides, which
 * SlideBlocks replays.
 */
using Oddments.Locations.Electronic_Shop;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Electronic_Shop : Walkthrough
{
    /// <summary>The lamp puzzle's shortest solution: block and direction, one swipe each.</summary>
    public static readonly (int Block, SwipeDirection Way)[] Slides =
    [
        (0, SwipeDirection.left),
        (1, SwipeDirection.left),
        (8, SwipeDirection.right),
        (9, SwipeDirection.up),
        (4, SwipeDirection.right),
        (3, SwipeDirection.down),
        (1, SwipeDirection.down),
        (0, SwipeDirection.down),
        (9, SwipeDirection.left),
    ];

    public override LocName LocName => LocName.Electronic_Shop;

    public override void Search(Player player)
    {
        player.Find("calculator");
        player.Find("walkie-talkie");
        player.Find("floppy-disk", () => player.Swipe("comic", SwipeDirection.left));
        player.Find("lens-cap", () => player.Swipe("camera", SwipeDirection.right));
        player.Find(
            "photocopy",
            () =>
            {
                // The lid has one name shut and another open, so the closing swipe must go to
                // copier-lid-open, after the sheet is on the glass.
                player.Swipe("copier-lid", SwipeDirection.up);
                player.Drag("sheet", to: "copier-glass");
                player.Swipe("copier-lid-open", SwipeDirection.down);
                player.Wait(0.5f);
            }
        );
        player.Find("paper-boat", () => CatchTheBoat(player));
        player.Find(
            "eraser",
            () =>
            {
                player.Swipe("pencil-case", SwipeDirection.up);
                player.Wait(1);
                player.Swipe("case-lid", SwipeDirection.right);
                player.Wait(0.6f);
                player.Swipe("case-lid", SwipeDirection.right);
                player.Wait(0.6f);
                for (var i = 0; i < 3; i++)
                {
                    player.Swipe("case-mouth", SwipeDirection.left);
                    player.Wait(0.6f);
                }
            }
        );
        player.Find(
            "wet-floor-sign",
            () =>
            {
                player.Drag("rag", to: "puddle");
                // The sign becomes active some time after the rag is used, so the step waits for
                // that and not for a fixed time.
                player.Until(() => player["wet-floor-sign"].IsActive, "the sign to fall");
                player.Wait(0.3f);
            }
        );
        // Must come before the headphones, which need the bulb collected here for the lamp socket.
        player.MiniGame("lamp", solve: () => SlideBlocks(player), collect: () => player.Tap("bulb"));
        player.Find(
            "headphones",
            () =>
            {
                player.Wait(1.2f);
                player.Use("bulb", on: "lamp-socket");
            }
        );
        player.MiniGame("console", solve: () => PlayRally(player), collect: () => player.Find("cartridge"));
    }

    /// <summary>Waits for the boat to come round the corner, and taps it while it sails.</summary>
    public static void CatchTheBoat(Player player)
    {
        var boat = player["paper-boat"];
        // Waiting first for the boat to be gone means the next wait catches the start of a fresh
        // trip, not the tail of one already under way.
        player.Until(() => !boat.IsActive, "the boat to sink", patience: 10);
        player.Until(() => boat.IsActive, "the boat to sail", patience: 10);
        player.Wait(0.2f);
        player.Note("the paper boat sailing past");
        player.Tap(boat);
    }

    public static void SlideBlocks(Player player)
    {
        // The order is part of the solution: blocks 0, 1 and 9 each move twice, with other blocks
        // moved in between.
        foreach (var (block, way) in Slides)
        {
            player.Swipe($"block-{block}", way);
            player.Wait(0.2f);
        }
    }

    /// <summary>Holds the arrow on the side where the ball is, until the computer has let three past.</summary>
    public static void PlayRally(Player player)
    {
        var control = player.See<RallyControl>();
        var paddle = control._paddle_Player.Node;
        var ball = control._ball.Node;
        // Both buttons are looked up once, before the loop, and the results are reused for each
        // press.
        var (left, right) = (player.Reach("button-left"), player.Reach("button-right"));
        var noted = false;
        // Every pass counts as a look, idle ones too, so a rally that is never won ends in an
        // exception. At 0.05 seconds an idle pass, 6001 passes come to about 300 seconds.
        for (var look = 0; !control.IsWon; look++)
        {
            if (look > 6000)
                throw new PlayException("The rally was not won in time.");
            // Negative when the ball is to the left of the paddle. Gaps under 0.15 are left alone,
            // which keeps the paddle from twitching about the ball.
            var gap = ball.Position.X - paddle.Position.X;
            if (!control.IsGamePlayActive || MathF.Abs(gap) < 0.15f)
            {
                player.Wait(0.05f);
                continue;
            }
            player.Press(gap < 0 ? left : right);
            // The hold grows with the gap up to a cap: a gap of 0.5 holds for 0.1 seconds, and
            // from 1 upwards it is 0.2, so the ball's place is read again soon.
            player.Wait(MathF.Min(0.2f, MathF.Abs(gap) / 5));
            player.Release();
            // The flag limits the note to one, at the first press that ends with a point scored.
            if (!noted && control.PlayerPoints >= 1)
            {
                player.Note("a rally under way");
                noted = true;
            }
        }
        player.Wait(2);
    }

    public override void Clue(Player player)
    {
        // The parcel can be tapped only once it is active, hence the wait, with a longer patience
        // than the boat's.
        player.Until(() => player["parcel"].IsActive, "the salesman to come back", patience: 30);
        player.Listen();
        player.Note("the parcel on the counter");
        player.Tap("parcel");
        player.Listen();
    }
}
