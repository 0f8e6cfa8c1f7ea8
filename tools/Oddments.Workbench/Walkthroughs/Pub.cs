using Oddments.Locations.Pub;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Pub : Walkthrough
{
    /// <summary>A person's time to see the ball and answer it.</summary>
    public const float Reaction = 0.25f;

    /// <summary>How far above a flipper, in units, a person strikes at a falling ball.</summary>
    private const float NearFlipper = 1.2f;

    private const float FlipperReach = 1.2f;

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
        // Once he has told the clue, the barman sets out his game, and it opens by itself.
        player.MiniGame("sticks", () => Sticks(player));
        player.Listen();
        player.Tap("souvenir");
    }

    /// <summary>
    /// The slate's throw: seven, five and one, each dart dragged out of the box to its ring and let go, in one gesture.
    /// </summary>
    public static void Darts(Player player)
    {
        foreach (var spot in new[] { "spot-7", "spot-5", "spot-1" })
        {
            player.Reach("box");
            player.Stroke(player["box"].Get<Collider>().Bounds.Center.WithZ(0), player[spot].Position);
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

    /// <summary>The pinball as a person plays it, a quarter of a second behind the ball.</summary>
    public static void Pinball(Player player) => PinballAsAPerson(player, seed: 1);

    /// <summary>
    /// Plays the pinball as a person would, who sees the ball only some time after it was there: launches, and strikes
    /// with a flipper whenever the ball that they see is falling onto it, holds it up a moment, and lets go. A ball that
    /// lies still for long is put back with the restart. Returns the seconds played until every lamp was lit.
    /// </summary>
    public static float PinballAsAPerson(Player player, int seed, float reaction = Reaction, float patience = 300)
    {
        var person = new Random(seed);
        var table = player.See<PinballGameManager>();
        var ball = player.See<BallController>().Node;
        var knob = player.See<PinballKnob>();
        var lateBy = (int)MathF.Round(reaction / Time.FrameLength);
        var seen = new Queue<Vector2>();
        var start = Time.Now;
        var stillSince = Time.Now;

        var lights = player.See<PinballLightsController>();
        var (launches, most, strokes, restarts) = (0, 0, 0, 0);
        bool Won() => table.GameState == GameState.Win;
        void Look()
        {
            var at = ball.Position.XY();
            if (seen.Count > 0 && Vector2.Distance(seen.Last(), at) > 0.002f)
                stillSince = Time.Now;
            seen.Enqueue(at);
            most = Math.Max(most, lights._allLights.Count(lights.IsLit));
            while (seen.Count > lateBy + 2)
                seen.Dequeue();
        }

        while (!Won())
        {
            if (Time.Now - start > patience)
                throw new PlayException(
                    $"Every lamp was not lit within {patience} s of play: {launches} balls, at most {most} lit, {strokes} strokes, {restarts} restarts."
                );
            if (knob.CanUse)
            {
                player.Wait(0.3f + (float)person.NextDouble() * 0.7f);
                player.Drag(
                    knob.Node,
                    knob.Node.Position - new Vector3(0, 0.3f + (float)person.NextDouble() * 0.3f, 0)
                );
                (seen, stillSince) = (new Queue<Vector2>(), Time.Now);
                launches++;
                continue;
            }
            if (Time.Now - stillSince > 3)
            {
                // Lying still where no flipper reaches it, as back in the lane: the restart brings it back.
                player.Tap("pinball/restart");
                restarts++;
                continue;
            }
            if (seen.Count > lateBy + 1 && FlipperUnder(table, seen.ElementAt(0), seen.ElementAt(1)) is { } key)
            {
                var (held, stroke) = (0, 12 + person.Next(12));
                strokes++;
                player.Hold(
                    key,
                    () =>
                    {
                        Look();
                        return ++held > stroke || Won();
                    }
                );
                Look();
            }
            else
            {
                player.Wait(Time.FrameLength);
                Look();
            }
        }
        return Time.Now - start;
    }

    /// <summary>The key of the flipper that a ball seen there, and falling or lying still, is about to reach.</summary>
    private static Key? FlipperUnder(PinballGameManager table, Vector2 before, Vector2 at)
    {
        if (table.gameOver || at.Y - before.Y > 0.002f)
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
            var local = flipper.ToLocal(at);
            var along = local.X * outward;
            if (along > 0.25f && along < FlipperReach && local.Y > -0.15f && local.Y < NearFlipper)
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
