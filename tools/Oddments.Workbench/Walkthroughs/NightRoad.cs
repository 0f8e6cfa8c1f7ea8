using Oddments.Locations.NightRoad;

namespace Oddments.Workbench.Walkthroughs;

public sealed class NightRoad : Walkthrough
{
    public override LocName LocName => LocName.NightRoad;

    public override void Search(Player player)
    {
        player.Find("tabi");
        player.Find("pinwheel");
        player.Find("tanuki-figure");
        player.Find("soroban", () => player.Tap("stall-shutter"));
        player.Find("kama", () => player.Tap("rolled-mat"));
        player.Find("bamboo-flute", () => player.Use("kama", on: "mino"));
        // Each close-up holds a find; once it is taken a resumed visit has no need to look again.
        player.Find(
            "inro",
            () =>
                player.CloseUp(
                    "farm-window",
                    () =>
                    {
                        player.Listen();
                        player.Find("inro", () => player.Tap("window-screen"));
                    }
                )
        );
        player.Find(
            "pine-cone",
            () =>
                player.CloseUp(
                    "stone-dog",
                    () =>
                    {
                        player.Listen();
                        player.Note("the carving on the plinth");
                        player.Find("pine-cone", () => player.Tap("dog-leaves"));
                    }
                )
        );
        player.Find("stork-feather", () => CatchTheStork(player));
        player.MiniGame("milestone", solve: () => SetTheTiles(player), collect: () => player.Find("crest-tile"));
    }

    /// <summary>Puts the stork up and taps it halfway across the sky.</summary>
    public static void CatchTheStork(Player player)
    {
        player.Tap("stork-standing");
        player.Wait(1.2f);
        player.Note("the stork in flight");
        player.Tap("stork");
        player.Wait(0.3f);
    }

    /// <summary>Drags each tile onto its cell and taps it round until it shows its side of the picture.</summary>
    public static void SetTheTiles(Player player)
    {
        for (var i = 0; i < NightRoadTemplate.TileTurns.Length; i++)
        {
            var tile = player[$"tile-{i}"];
            player.Drag(tile, InsideOf(player[$"cell-{i}"]));
            player.Wait(0.2f);
            var piece = tile.Get<TrianglePieceControl>();
            while (piece._rotation != piece._rightRotation)
            {
                player.Tap(tile);
                player.Wait(0.2f);
            }
        }
    }

    // A cell's middle lies on the edge it shares with its neighbour, so the tile is let go nearer its right angle.
    public static Vector3 InsideOf(Node cell)
    {
        var outline = cell.Get<Collider>().Outline;
        var middle = outline.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Count;
        return cell.ToWorld(middle).WithZ(0);
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.MiniGame("map", solve: () => WalkTheRoute(player));
        player.Listen();
    }

    /// <summary>Walks the stored route to the checkpoint.</summary>
    public static void WalkTheRoute(Player player)
    {
        foreach (var point in NightRoadTemplate.Route)
            Visit(player, point);
    }

    /// <summary>Drags the map down until a point is well in view, or the map's head is, and taps it.</summary>
    public static void Visit(Player player, string point)
    {
        var target = player[$"pt-{point}"];
        var map = player.See<LocalYScroller>();
        while (target.Position.Y > 3.2f && map.currentLocalY > map.minY)
        {
            player.Press(new Vector2(960, 700));
            player.MoveTo(new Vector2(960, 200), 0.3f);
            player.Release();
            player.Wait(0.1f);
        }
        player.Tap(target);
        player.Wait(0.4f);
    }
}
