/*
 * Plays the Portal scene: Search gathers the finds and opens the storehouse, and Clue lights the
 * lamps and follows the closing scenes home. The iron lever is found early because the shutter
 * needs it, and the padlock comes off before the lever is used. Steps under Once are marked by
 * name so that they are not repeated, while the tile and paint helpers look at the scene itself to
 * see what is still to do.
 */
using Oddments.Locations.Portal;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Portal : Walkthrough
{
    public override LocName LocName => LocName.Portal;

    public override void Search(Player player)
    {
        player.Listen();
        player.Find("fortune-slip");
        player.Find("incense-stick");
        player.Find("chestnut");
        player.Find("iron-lever");
        player.Find("wooden-mouse", () => MoveTheChest(player));
        player.Find("bone-whistle", () => PressTheStones(player));
        player.Once("lock opened", () => OpenTheLock(player));
        player.Use("iron-lever", on: "shutter");
        player.Listen();
        player.CloseUp(
            "storehouse",
            () =>
            {
                player.Listen();
                player.Find("paper-kite");
            }
        );
        player.MiniGame("plaque", solve: () => TurnTheTiles(player));
        player.Listen();
        player.Find("green-triangle", () => PaintTheTriangle(player));
    }

    /// <summary>The belts off, the lid up, the runners oiled and the jar moved; then the chest slides right.</summary>
    public static void MoveTheChest(Player player)
    {
        player.Swipe("belt-left", SwipeDirection.left);
        player.Swipe("belt-right", SwipeDirection.right);
        player.Once("chest opened", () => player.Swipe("chest", SwipeDirection.up));
        player.Tap("oil-flask");
        player.Tap("heavy-jar");
        // The jar has to be out of the way before the chest can slide.
        player.Wait(0.5f);
        player.Once("chest moved", () => player.Swipe("chest", SwipeDirection.right));
        player.Wait(0.6f);
    }

    /// <summary>The moon stones in the order of the phases on the gate's step: new, crescent, half and full.</summary>
    public static void PressTheStones(Player player)
    {
        // The stones are numbered in the order of the phases, so counting up from 0 presses them
        // correctly. The extra wait after the loop gives the last stone twice the time.
        for (var i = 0; i < 4; i++)
        {
            player.Tap($"moon-stone-{i}");
            player.Wait(0.4f);
        }
        player.Wait(0.4f);
    }

    /// <summary>Pulls the key on its chain over the padlock and lets go.</summary>
    public static void OpenTheLock(Player player)
    {
        var key = player["key"];
        // Both ends of the pull are positions in the scene, turned into points on the screen for
        // the pointer.
        player.Press(Playing.Aim.OnScreen(key.Position.XY()));
        player.MoveTo(Playing.Aim.OnScreen(player["lock"].Position.XY()), 0.5f);
        player.Release();
        player.Listen();
    }

    /// <summary>Each green-edged tile tapped until it stands upright.</summary>
    public static void TurnTheTiles(Player player)
    {
        for (var i = 0; i < PortalTemplate.TileStarts.Length; i++)
        {
            // Tiles outside the solution stay as they are. InSolution is read with the index of
            // TileStarts, so it needs an entry for each tile.
            if (!PortalTemplate.InSolution[i])
                continue;
            var item = player[$"tile-{i}"].Get<TriangleItem>();
            // The tile is asked before it is tapped, so one that already stands right gets no tap.
            // One that is three turns off gets three.
            while (!item.IsInTheRightPlaceWithRightPosition())
            {
                player.Tap($"tile-{i}");
                // Lets the turn finish, so that the next check sees the tile at rest.
                player.Wait(0.45f);
            }
        }
    }

    /// <summary>Yellow and blue into the bowl, and the green painted on the triangle.</summary>
    public static void PaintTheTriangle(Player player)
    {
        // A jar that is no longer shown is passed over, so the helper also works when a colour is
        // already in the bowl.
        if (player["yellow-jar"].IsActiveInHierarchy)
            player.Drag("yellow-jar", to: "bowl-spot");
        player.Wait(0.3f);
        if (player["blue-jar"].IsActiveInHierarchy)
            player.Drag("blue-jar", to: "bowl-spot");
        player.Wait(0.6f);
        player.Tap("bowl-green");
        player.Listen();
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["yumi"].IsActiveInHierarchy, "Yumi and her father to come");
        player.Note("the farewells");
        player.Listen();
        player.Drag("crystal", to: "crystal-holder");
        player.Wait(0.5f);
        // Both lamp doors are opened before the torch is first picked up.
        player.Tap("lamp-door-left");
        player.Tap("lamp-door-right");
        foreach (var side in new[] { "left", "right" })
        {
            var torch = player["torch"];
            var control = torch.Get<TorchDragControl>();
            // The one torch lights both lamps, so the second pass must wait until it is back and
            // can be dragged again.
            player.Until(() => control._canDrag, "the torch to be back");
            player.Press(Playing.Aim.OnScreen(torch.Position.XY()));
            // The torch is carried at _upShift from the pointer, so the pointer stops that much
            // short of the lamp. With a shift of 1 upwards and a lamp at height 3, it stops at 2.
            player.MoveTo(Playing.Aim.OnScreen(player[$"lamp-{side}"].Position.XY() - control._upShift.XY()), 0.6f);
            player.Release();
            player.Wait(0.8f);
        }
        player.Until(() => player["scene-0"].IsActiveInHierarchy, "the golden door to open");
        player.Note("the golden door");
        // The later scenes come by themselves and take longer, hence the greater patience. There
        // is no wait for scene-2 between this one and scene-3.
        player.Until(() => player["scene-1"].IsActiveInHierarchy, "the last page", patience: 30);
        player.Note("the last page");
        player.Until(() => player["scene-3"].IsActiveInHierarchy, "the fall", patience: 30);
        player.Note("between times");
        player.Until(() => player["scene-4"].IsActiveInHierarchy, "home", patience: 30);
        player.Wait(3);
        player.Note("the kitchen at home");
    }
}
