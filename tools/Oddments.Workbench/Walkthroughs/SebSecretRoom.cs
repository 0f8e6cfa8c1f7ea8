/*
 * Plays the secret room's search, with its washing, lamp and puzzles, and then the clue in the
 * jewel box. Search passes the public helpers as callbacks, so each runs as part of the find or
 * minigame it serves. The helpers mostly wait for a node or its interaction to become active
 * before the next step. The labyrinth is steered by feedback instead: Route gives bounds in
 * drawing pixels, and RollTheBall converts the ball's world position to compare with them.
 */
using Oddments.Locations.SebSecretRoom;

namespace Oddments.Workbench.Walkthroughs;

public sealed class SebSecretRoom : Walkthrough
{
    /// <summary>
    /// The way through the labyrinth: the keys to hold and where the ball must be, in the drawing's pixels, before
    /// letting go (it rolls on a little): round the stubs, and off the side of each lane where its hole lies.
    /// </summary>
    public static readonly (Key Key, float Until)[] Route =
    [
        (Key.Down, 262),
        (Key.Right, 820),
        (Key.Up, 150),
        (Key.Right, 1500),
        (Key.Down, 440),
        (Key.Left, 1290),
        (Key.Up, 350),
        (Key.Left, 410),
        (Key.Down, 610),
        (Key.Right, 590),
        (Key.Up, 530),
        (Key.Right, 860),
        (Key.Down, 610),
        (Key.Right, 1500),
        (Key.Down, 760),
        (Key.Left, 1320),
        (Key.Up, 700),
        (Key.Left, 1000),
        (Key.Down, 760),
    ];

    public override LocName LocName => LocName.SebSecretRoom;

    public override void Search(Player player)
    {
        player.Find("crayon");
        player.Find("yo-yo");
        player.Find("shirt", () => Wash(player));
        player.Find(
            "bear",
            () =>
            {
                // The letters are tapped in the array's order, b, e, s, t, and the pause
                // afterwards gives the room time to respond before the bear is sought.
                foreach (var letter in new[] { "letter-b", "letter-e", "letter-s", "letter-t" })
                    player.Tap(letter);
                player.Wait(1);
            }
        );
        player.MiniGame("cupboard", () => OpenTheLock(player));
        player.Find("skates");
        player.Find("oil-lamp", () => LightTheLamp(player));
        player.Find(
            "rag-doll",
            () =>
            {
                player.Swipe("doll", SwipeDirection.up);
                player.Drag("ribbon", to: "ribbon-spot");
            }
        );
        player.MiniGame("album", () => JoinThePhoto(player), collect: () => player.Find("snapshot"));
        player.MiniGame("labyrinth", () => RollTheBall(player), collect: () => player.Find("locket"));
    }

    public override void Clue(Player player)
    {
        player.Tap("jewel-box");
        var face = player["dancer-face"].Get<ItemDefClick>();
        // The face is tapped only once its click is enabled, since the dancer does not face the
        // front all the time.
        player.Until(face.IsInteractionEnabled, "the dancer to face the front");
        player.Tap("dancer-face");
        player.Until(() => player["capsule"].Get<ItemDefClick>().IsInteractionEnabled(), "the capsule");
        player.Tap("capsule");
    }

    public static void Wash(Player player)
    {
        // Shirt and powder go in before the button is pressed. The wringer is usable only after
        // the wash ends, and the shirt can be found only once wringing has made it active, hence
        // the two waits.
        player.Drag("dirty-shirt", to: "door-spot");
        player.Drag("powder", to: "powder-spot");
        player.Tap("wash-button");
        player.Until(() => player["wringer"].Get<ItemDefClick>().IsInteractionEnabled(), "the wash to end");
        player.Tap("wringer");
        player.Until(() => player["shirt"].IsActive, "the wrung shirt");
    }

    public static void OpenTheLock(Player player)
    {
        foreach (var number in DoorHandleControl.Combination)
        {
            player.Tap($"number-{number}");
            player.Wait(0.2f);
        }
    }

    /// <summary>Tips the flask, lights the sheet at the candle and the lamp with the sheet, and pours the oil in.</summary>
    public static void LightTheLamp(Player player)
    {
        // The flask must be tipped first, because the oil is poured later by dragging the separate
        // flask-tipped node.
        player.Swipe("flask", SwipeDirection.right);
        player.Until(() => player["flask-tipped"].IsActive, "the flask to tip");
        var sheet = player["sheet"];
        var tip = player["sheet-tip"];
        // The drag steers the sheet's own position, but it is the tip that must touch the target,
        // so the offset between them is added. If the tip lies 2 units right of the sheet, the
        // sheet is aimed 2 units left of the flame.
        Vector3 TipAt(string id) => sheet.Position + player[id].Position - tip.Position;
        // One press is held through both moves, so the sheet goes from the candle to the lamp
        // without being dropped. The pauses keep the tip at each place for a moment.
        player.Press(player.Reach("sheet"));
        player.MoveTo(Aim.OnScreen(TipAt("candle-flame").XY()));
        player.Wait(0.3f);
        player.MoveTo(Aim.OnScreen(TipAt("lamp").XY()));
        player.Wait(0.3f);
        player.Release();
        player.Wait(0.6f);
        player.Drag("flask-tipped", to: "lamp-spot");
    }

    public static void JoinThePhoto(Player player)
    {
        // The same piece is moved twice, right and then down, with a pause so that the first slide
        // can end before the second begins.
        player.Swipe("piece-right", SwipeDirection.right);
        player.Wait(0.4f);
        player.Swipe("piece-right", SwipeDirection.down);
        player.Wait(0.4f);
    }

    /// <summary>Holds the arrows from lane to lane, and last of all rolls into the gold hole.</summary>
    public static void RollTheBall(Player player)
    {
        var ball = player["ball"];
        var start = player["start"].Position;
        var goal = player["goal"].Position;
        var hole = player["hole-2"].Position;
        // World units per drawing pixel, taken from two known points on each axis: hole and goal
        // are 290 pixels apart across, start and goal 538 apart down. The sign carries over, so
        // Y() grows downwards in the drawing whichever way the world's axis points.
        var across = (hole.X - goal.X) / (760 - 470);
        var down = (goal.Y - start.Y) / (728 - 190);
        // At the start these give 450 and 190, the start's place in the drawing. With the ball
        // level with the goal, Y() gives 538 + 190 = 728.
        float X() => (ball.Position.X - start.X) / across + 450;
        float Y() => (ball.Position.Y - start.Y) / down + 190;
        foreach (var (key, until) in Route)
        {
            // The key picks the axis and the direction of the test; the default arm is Left. The
            // first leg holds Down from 190 until Y() reaches 262, and the pause after it lets the
            // ball roll on before the next key.
            player.Hold(
                key,
                key switch
                {
                    Key.Down => () => Y() >= until,
                    Key.Up => () => Y() <= until,
                    Key.Right => () => X() >= until,
                    _ => () => X() <= until,
                }
            );
            player.Wait(0.4f);
        }
        // The last leg has no pixel bound: Left is held until the ball stops being active, which
        // is how its drop into the hole shows.
        player.Hold(Key.Left, () => !ball.IsActive);
    }
}
