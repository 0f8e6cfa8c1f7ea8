/*
 * Plays a train location of three views in a row: the track outside, the carriage and the van.
 * Search crosses between them because items found in one are used in another: the blanket goes
 * from the carriage to the track, and the stethoscope from the carriage to the safe in the van.
 * The GoOutside, GoIntoCarriage and GoIntoVan helpers look at which view is active and pass one
 * door at a time through Go. Board and Safe work from the live controls, turning world positions
 * into pointer moves.
 */
using Oddments.Locations.HH_RobbedTrain;

namespace Oddments.Workbench.Walkthroughs;

public sealed class HH_RobbedTrain : Walkthrough
{
    public override LocName LocName => LocName.HH_RobbedTrain;

    public override void Search(Player player)
    {
        GoOutside(player);
        player.Find("railway-spike");
        player.Find("waltz-record", () => player.Tap("mailbags"));

        GoIntoCarriage(player);
        player.Find("blanket");
        player.Find("bowler-hat");
        player.Find("brass-stethoscope", () => player.Tap("doctor-bag"));
        player.MiniGame("board", solve: () => Board(player), collect: () => player.Find("chess-knight"));

        GoOutside(player);
        player.Find("opera-glasses", () => player.Use("blanket", on: "woman-area"));

        GoIntoVan(player);
        player.Find("coal-lump");
        player.Find("gold-coin", () => player.Tap("parcel"));
        player.MiniGame(
            "safe",
            prepare: () =>
            {
                // The stethoscope is used only if the safe is not being listened to yet.
                if (!player.See<SafeControl>().IsListening)
                    player.Use("brass-stethoscope", on: "listen-spot");
            },
            solve: () => Safe(player),
            collect: () => player.Find("timetable")
        );
    }

    private static RobbedTrainLocationChangeControl Rooms(Player player) =>
        player.See<RobbedTrainLocationChangeControl>();

    /// <summary>Out to the track, through the carriage from the van if need be.</summary>
    public static void GoOutside(Player player)
    {
        // The two tests run in sequence. From the van, the first leads to the carriage and waits
        // for it, which makes the second true and leads on to the track. From the track, neither
        // applies.
        var rooms = Rooms(player);
        if (rooms._location_InsideTrain_2.IsActiveInHierarchy)
            Go(player, "door-back", rooms._location_Inside);
        if (rooms._location_Inside.IsActiveInHierarchy)
            Go(player, "door-out", rooms._location_Outside);
    }

    public static void GoIntoCarriage(Player player)
    {
        var rooms = Rooms(player);
        if (rooms._location_Outside.IsActiveInHierarchy)
            Go(player, "door-in", rooms._location_Inside);
        if (rooms._location_InsideTrain_2.IsActiveInHierarchy)
            Go(player, "door-back", rooms._location_Inside);
    }

    public static void GoIntoVan(Player player)
    {
        // The van is entered from the carriage, so that comes first. Called in the van, this goes
        // back to the carriage and in again.
        GoIntoCarriage(player);
        Go(player, "door-van", Rooms(player)._location_InsideTrain_2);
    }

    private static void Go(Player player, string door, Node there)
    {
        if (there.IsActiveInHierarchy)
            return;
        player.Tap(door);
        // The view can be active while the fade still covers it, so both are checked before more
        // input is sent.
        player.Until(() => there.IsActiveInHierarchy && !player["fade cover"].IsActive, "the next view to show");
    }

    /// <summary>Each piece is brought into view by sliding the tray, then laid on its cell of the solution.</summary>
    public static void Board(Player player)
    {
        var control = player.See<ChessBoardControl>();
        var strip = player["strip"];
        foreach (var piece in control._pieces)
        {
            var node = piece.Node;
            var middle = strip.Position.X;
            var miss = node.Position.X - middle;
            // Pieces within 3 units of the strip's middle are taken where they are. Otherwise the
            // tray is gripped 4 units out on the piece's side and pulled by the whole miss. With a
            // miss of 5, the pointer goes from 4 right of the middle to 1 left of it, bringing the
            // piece to the middle.
            if (MathF.Abs(miss) > 3)
            {
                var grip = Aim.OnScreen(new Vector2(middle + (miss > 0 ? 4 : -4), strip.Position.Y - 0.5f));
                player.Press(grip);
                player.MoveTo(grip - new Vector2(miss * View.PixelsPerUnit, 0));
                player.Release();
                player.Wait(0.4f);
            }
            var cell = new Vector3(
                piece.CorrectCordinate_J * ChessBoardControl.SquareSize,
                -piece.CorrectCordinate_I * ChessBoardControl.SquareSize,
                0
            );
            player.Drag(node, control._piecesParent.ToWorld(cell));
            player.Wait(0.4f);
        }
        player.Note("the board covered");
    }

    /// <summary>The dial is turned into each window of the combination and held there until its lamp lights.</summary>
    public static void Safe(Player player)
    {
        var control = player.See<SafeControl>();
        var dial = control._dial.Node;
        foreach (var point in control._correctPoints)
        {
            var centre = Aim.OnScreen(dial.Position.XY());
            var radius = dial.Get<Collider>().Bounds.Height * 0.35f * View.PixelsPerUnit;
            // This is the pointer's angle, not the dial's. Every window starts with a fresh press
            // at 90, and the dial's own rotation is read back at each step.
            var at = 90f;
            player.Press(centre + Maths.Direction(at) * radius);
            for (var steps = 0; !point.Passed && steps < 400; steps++)
            {
                var off = Maths.DeltaAngle(dial.LocalRotation, point.Rotation);
                if (MathF.Abs(off) > 3)
                {
                    // The step is half of what is left, at most 4 degrees, so the dial slows down
                    // near the window and does not overshoot. With 100 to go it moves 4, with 6 to
                    // go it moves 3, and within 3 it holds still. After 400 steps the dial is let
                    // go even if the point has not passed.
                    at += MathF.Sign(off) * MathF.Min(4, MathF.Abs(off) / 2);
                    player.MoveTo(centre + Maths.Direction(at) * radius, 0);
                }
                else
                    player.Wait(0.1f);
            }
            player.Release();
            player.Wait(0.3f);
        }
        player.Note("the three numbers heard");
    }

    public override void Clue(Player player)
    {
        GoOutside(player);
        player.Until(() => player["footprint"].IsActiveInHierarchy, "the footprint to show", patience: 30);
        player.Tap("footprint");
    }
}
