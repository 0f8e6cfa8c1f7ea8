/*
 * Plays the ice-rink location through the Player, with Search gathering its items and Clue ending
 * in a talk with Peter. Search works outdoors first, because the ice-scraper found there has to be
 * used on door-ice before GoInside taps the café door. GoOutside and GoInside look at whether the
 * café is active and return at once if the player is already in the right room. Scarf, Pack and
 * Counties are handed to Find and MiniGame as callbacks, and they take their targets from live
 * node positions or from Xmas_IceRinkTemplate.
 */
using Oddments.Locations.Xmas_IceRink;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Xmas_IceRink : Walkthrough
{
    public override LocName LocName => LocName.Xmas_IceRink;

    public override void Search(Player player)
    {
        GoOutside(player);
        player.Find("woolly-hat");
        player.Find("hockey-puck");
        player.Find("pine-cone");
        player.Find("ice-scraper", () => player.Swipe("snow-heap", SwipeDirection.left));
        player.Find(
            "earmuffs",
            () => player.Once("the crate under the sign", () => player.Drag("crate", "crate-slot-0"))
        );
        player.Find("straw-stars", () => Scarf(player));
        player.Once("door-ice", () => player.Use("ice-scraper", on: "door-ice"));

        GoInside(player);
        player.Find("sugar-tongs");
        player.Find("cinnamon-stick");
        player.Find(
            "coffee-cup",
            () =>
            {
                player.Drag("filter", "filter-slot");
                player.Drag("coffee-tin", "coffee-slot");
                player.Drag("coffee-pot", "pot-slot");
                // The cup becomes active only some time after the pot is in place, so the step
                // waits for it before Find goes on to pick it up.
                player.Until(() => player["coffee-cup"].IsActiveInHierarchy, "the cup to fill");
            }
        );
        player.MiniGame("fridge", solve: () => Pack(player), collect: () => player.Find("mince-pie"));
        player.MiniGame("county-map", solve: () => Counties(player), collect: () => player.Find("skate-key"));
    }

    public static void GoOutside(Player player)
    {
        if (!player["cafe"].IsActiveInHierarchy)
            return;
        player.Tap("cafe-exit");
        player.Until(() => player["cafe-door"].IsActiveInHierarchy, "the rink to show");
        player.Wait(1.2f);
    }

    public static void GoInside(Player player)
    {
        if (player["cafe"].IsActiveInHierarchy)
            return;
        player.Tap("cafe-door");
        player.Until(() => player["cafe"].IsActiveInHierarchy, "the café to show");
        player.Wait(1.2f);
        player.Listen();
    }

    /// <summary>Waits for the girl in the scarf to pass the tree, catches the scarf and pulls it out behind her.</summary>
    public static void Scarf(Player player)
    {
        var scarf = player["scarf"];
        var item = scarf.Get<SkaterSkarf>();
        // Both edges are drawn in by 0.6 units: with tree nodes at -2 and 2, the scarf must lie
        // between -1.4 and 1.4 before the press.
        var left = player["tree-left"].Position.X + 0.6f;
        var right = player["tree-right"].Position.X - 0.6f;
        player.Until(
            () => scarf.Position.X > left && scarf.Position.X < right,
            "the girl to pass the tree",
            patience: 60
        );
        var at = Aim.OnScreen(scarf.Position.XY());
        player.Press(at);
        player.Until(() => item.IsCaught, "the scarf to be caught");
        // It lengthens by as much as the pointer moves back along her track, behind her.
        var pull = scarf.Parent!.LocalScale.X >= 0 ? -1 : 1;
        // The pull is the stretch still missing plus 0.3 to spare: a target of 3 and a present X
        // scale of 1 give 2.3 units, turned into pixels below.
        var length = item._scratchBounds.To - scarf.LocalScale.X + 0.3f;
        player.MoveTo(at + new Vector2(pull * length * View.PixelsPerUnit, 0), 0.6f);
        player.Note("the scarf pulled out");
        // The pointer has been held down since Press, so letting go any earlier would end the pull
        // before the scarf is stretched.
        player.Release();
        player.Wait(0.8f);
    }

    /// <summary>Drops each piece of food so that its top-left corner lies on its cell of the packing.</summary>
    public static void Pack(Player player)
    {
        foreach (var (piece, shelf, row, column) in Xmas_IceRinkTemplate.Packing)
        {
            var board = player[$"shelf {shelf} board"];
            // Columns run right and rows run down, hence the minus: row 1, column 2 lies two
            // squares right of the board's position and one below, scaled with the board.
            var corner =
                board.Position.XY() + new Vector2(column, -row) * FridgeControl.ItemSquareSize * board.LocalScale.X;
            var node = player[$"piece-{piece}"];
            // The piece must lie inside the tray before it can be dragged, and Bring may move it,
            // so the drag starts from the node and not from a position read earlier.
            Bring(player, node);
            // The nudge of 0.08 right and down puts the corner just inside its cell instead of on
            // the line between two.
            player.Drag(node, (corner + new Vector2(0.08f, -0.08f)).WithZ(0));
            player.Wait(0.4f);
        }
    }

    /// <summary>Slides the strip by the band above its food until a piece lies whole inside the tray.</summary>
    public static void Bring(Player player, Node piece)
    {
        var tray = player["tray"].Position.X;
        var width = piece.Get<FridgePieceDrag>().HalfSize.X * 2;
        var middle = piece.Position.X + width / 2;
        // Distance from the tray's centre plus half the width is how far the outer edge reaches; a
        // piece 2 wide whose middle is 3 away reaches 4, and is left alone only if that is under
        // TrayHalfWidth.
        if (Math.Abs(middle - tray) + width / 2 < TrayHalfWidth)
            return;
        var from = new Vector3(tray, piece.Position.Y + 0.5f, 0);
        var by = tray - middle;
        // Nine points make eight equal steps: with by at -4 the stroke runs through 0, -0.5, -1
        // and so on to -4, which brings the piece's middle to the tray's centre.
        player.Stroke(Enumerable.Range(0, 9).Select(step => from + new Vector3(by * step / 8, 0, 0)));
        player.Wait(0.5f);
    }

    /// <summary>
    /// Half of 1040 pixels, expressed in world units so that it can be compared with node
    /// positions.
    /// </summary>
    private const float TrayHalfWidth = 1040f / 2 / View.PixelsPerUnit;

    public static void Counties(Player player)
    {
        for (var i = 0; i < Xmas_IceRinkTemplate.Counties; i++)
        {
            player.Drag($"county-{i}", $"county-slot-{i}");
            player.Wait(0.3f);
        }
    }

    public override void Clue(Player player)
    {
        GoOutside(player);
        var peter = player["peter"];
        // Peter is tapped only while within 6 units of X zero on either side, since he keeps
        // moving and may be out of view at first.
        player.Until(() => Math.Abs(peter.Position.X) < 6, "Peter to skate into view", patience: 60);
        player.Tap(peter);
        player.Until(() => player.IsSpeechOpen, "Peter to reach the boards", patience: 30);
        player.Note("Peter at the boards");
    }
}
