using Oddments.Locations.Pub;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Pub : Walkthrough
{
    private const int Balls = 80;
    private const int HoldFrames = 40;
    private const int RestFrames = 20;
    private const float FlipperLength = 0.75f;

    public override LocName LocName => LocName.Pub;

    public override void Search(Player player)
    {
        player.Find("cog");
        player.Find("corkscrew");
        player.Find("bolt");
        player.Find("mushroom", () => player.Tap("sleeper"));
        player.Find("fork", () => player.Tap("jukebox"));
        player.Find("snowflake", () => player.Drag("ice", to: "drunk"));
        player.Find(
            "cocktail",
            () =>
            {
                player.Use("bolt", on: "barman");
                player.Drag("table-bolt", to: "barman");
            }
        );
        player.MiniGame("dartboard", () => Darts(player), collect: () => player.Find("tankard"));
        player.MiniGame("pinball", () => Pinball(player), collect: () => player.Find("lucky-star"));
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.Until(() => player.See<OIlShotControl>().IsClueUnlocked, "the barman to set out his game");
        // The barman sets out his game when he is tapped once he has told the clue.
        player.Tap("barman");
        player.MiniGame("sticks", () => Sticks(player));
        player.Listen();
        player.Tap("souvenir");
    }

    /// <summary>The slate's throw: seven, five and one, each dart taken from the box and dragged to its ring.</summary>
    public static void Darts(Player player)
    {
        foreach (var spot in new[] { "spot-7", "spot-5", "spot-1" })
        {
            player.Tap("box");
            player.Stroke(player["dart"].Position, player[spot].Position);
        }
    }

    /// <summary>
    /// The middle pair leaves two rows of three, and then each of the barman's moves is mirrored across the middle, so
    /// that the last stick is hers.
    /// </summary>
    public static void Sticks(Player player)
    {
        var game = player.See<ChopstickGameController>();
        Take(player, 3, 4);
        while (game.Board.Contains(1))
        {
            player.Until(() => game.CanPlayerInteract(), "the barman's move");
            var mirrored = Enumerable.Range(0, 8).Where(i => game.Board[i] == 1 && game.Board[7 - i] == 0).ToArray();
            Take(player, mirrored);
        }
    }

    /// <summary>
    /// Launches ball after ball, and strikes with a flipper once the ball lies on it; each ball a little further out
    /// along the flipper than the last, so that one after another goes a new way up the table.
    /// </summary>
    public static void Pinball(Player player)
    {
        var table = player.See<PinballGameManager>();
        var ball = player.See<BallController>();
        var knob = player.See<PinballKnob>();
        for (var launch = 0; launch < Balls && table.GameState != GameState.Win; launch++)
        {
            player.Until(() => knob.CanUse, "the plunger to be free");
            player.Drag(knob.Node, knob.Node.Position - new Vector3(0, 0.6f, 0));
            player.Until(() => !knob.CanUse || table.GameState == GameState.Win, "the launch");
            var reach = 0.2f + launch % 5 * 0.12f;
            var (stillFor, was) = (0, ball.Node.Position);
            for (var frames = 0; !knob.CanUse && table.GameState != GameState.Win && frames < 1200; frames++)
            {
                var at = ball.Node.Position;
                stillFor = Vector3.Distance(at, was) < 0.005f ? stillFor + 1 : 0;
                was = at;
                if (stillFor > 3 * RestFrames)
                    break;
                if (FlipperUnder(table, ball.Node, stillFor > RestFrames ? 0 : reach) is { } key)
                {
                    // A stroke, then let go, so that a ball cradled on the raised flipper rolls down to be struck again.
                    var held = 0;
                    player.Hold(key, () => ++held > HoldFrames || table.GameState == GameState.Win);
                }
                else
                    player.Wait(0.02f);
            }
            // A ball at rest and not lost, as in the lane, is put back by the restart.
            if (!knob.CanUse && table.GameState != GameState.Win)
                player.Tap("pinball/restart");
        }
    }

    /// <summary>The key of the lowered flipper that the ball lies on, at least this far out along it.</summary>
    private static Key? FlipperUnder(PinballGameManager table, Node ball, float reach)
    {
        if (table.gameOver)
            return null;
        foreach (
            var (flipper, key, outward) in new[]
            {
                (table.leftFlipper, Key.Left, 1),
                (table.rightFlipper, Key.Right, -1),
            }
        )
        {
            // In the flipper's own frame: x along it from the pivot, y up from its face.
            var local = flipper.ToLocal(ball.Position.XY());
            var along = local.X * outward;
            if (along > reach && along < FlipperLength && local.Y > -0.1f && local.Y < 0.35f)
                return key;
        }
        return null;
    }

    private static void Take(Player player, params int[] sticks)
    {
        foreach (var stick in sticks)
            player.Tap($"stick-{stick}");
        player.Tap("bell");
    }
}
