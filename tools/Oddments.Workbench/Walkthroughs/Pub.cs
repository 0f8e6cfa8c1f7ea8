using Oddments.Locations.Pub;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Pub : Walkthrough
{
    private const int Balls = 80;
    private const int HoldFrames = 40;
    private const int RestFrames = 20;
    private const int StrokeFrames = 8;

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

    /// <summary>The slate's throw: seven, five and one.</summary>
    public static void Darts(Player player)
    {
        foreach (var spot in new[] { "spot-7", "spot-5", "spot-1" })
        {
            player.Tap("box");
            player.Drag("aim", to: spot);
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

    /// <summary>Launches ball after ball, and raises each flipper while the ball comes down on it.</summary>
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
            var (stillFor, was) = (0, ball.Node.Position);
            for (var frames = 0; !knob.CanUse && table.GameState != GameState.Win && frames < 900; frames++)
            {
                // Still by where it is: a ball pressed against a flipper keeps a little speed that takes it nowhere.
                var at = ball.Node.Position;
                stillFor = Vector3.Distance(at, was) < 0.005f ? stillFor + 1 : 0;
                was = at;
                var side = FlipperUnder(table, ball.Node, launch, resting: stillFor > RestFrames);
                if (stillFor > 3 * RestFrames)
                {
                    // At rest and not lost, as in the lane: the restart frees the plunger.
                    player.Tap("pinball/restart");
                    break;
                }
                if (side is { } key)
                {
                    // Let go after a while, so that a ball cradled on a raised flipper rolls down and is struck again.
                    var held = 0;
                    player.Hold(
                        key,
                        () =>
                            ++held > HoldFrames
                            || (held > StrokeFrames && FlipperUnder(table, ball.Node, launch) != key)
                            || table.GameState == GameState.Win
                    );
                }
                else
                    player.Wait(0.02f);
            }
            // A ball kept up too long, or balanced on a lowered flipper's tip, is put back by the restart.
            if (!knob.CanUse && table.GameState != GameState.Win)
                player.Tap("pinball/restart");
        }
    }

    /// <summary>The key of the flipper the ball is falling onto, if it is falling onto one.</summary>
    private static Key? FlipperUnder(PinballGameManager table, Node ball, int launch, bool resting = false)
    {
        if (table.gameOver || (!resting && ball.Get<Oddments.Engine.Physics.Body>().Velocity.Y > 0))
            return null;
        foreach (var (flipper, key) in new[] { (table.leftFlipper, Key.Left), (table.rightFlipper, Key.Right) })
        {
            var offset = ball.Position.XY() - flipper.Position.XY();
            var along = flipper == table.leftFlipper ? offset.X : -offset.X;
            // Each ball is met a little later along the flipper, so that one after another goes a new way.
            // One that has come to rest on a lowered flipper, right out at its tip, is struck from there.
            var reach = resting ? 1.2f : 0.3f + launch % 6 * 0.12f;
            var below = resting ? -0.8f : -0.3f;
            if (along is > -0.1f && along < reach && offset.Y > below && offset.Y < 0.5f)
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
