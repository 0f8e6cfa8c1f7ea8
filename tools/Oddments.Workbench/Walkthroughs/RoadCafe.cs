/*
 * Plays the RoadCafe location, with a helper for each item that takes several steps. Search runs
 * in an order that the items impose: the magnifier is found before LookUnderHat uses it, the
 * strawberry before Blend, and the tip before it goes into the slot for the record. Cook opens the
 * grill and runs Fry, if that stage is not yet done, and then Stack. Clue only waits, notes the
 * doctor and taps.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class RoadCafe : Walkthrough
{
    /// <summary>
    /// Burger layers from the bottom up, in the order in which Stack drops them; the top-bun has to
    /// stay last.
    /// </summary>
    public static readonly string[] Order = ["ketchup", "cheese", "patty", "tomato", "lettuce", "top-bun"];

    public override LocName LocName => LocName.RoadCafe;

    public override void Search(Player player)
    {
        player.Find("doughnut");
        player.Find("domino");
        player.Find("magnifier");
        player.Find("ant", () => LookUnderHat(player));
        player.Find("strawberry", () => player.Tap("dome"));
        player.Find("milkshake", () => Blend(player));
        player.Find("tip", () => ServeCoffee(player));
        player.Find("record", () => player.Use("tip", on: "slot"));
        player.Find("horseshoe", () => Cook(player));
        player.Find("key", () => Sweep(player));
        player.Find("ring", () => ShakeVase(player));
    }

    public override void Clue(Player player)
    {
        player.Wait(0.5f);
        player.Note("the doctor comes in");
        player.Tap("harlow-tap");
    }

    public static void Fry(Player player)
    {
        player.Drag("raw-meat", to: "pan-middle");
        // Compares X only: the meat counts as done once the arrow has passed the zone's position.
        // The pan is tapped right after, so any delay added here makes the tap later.
        player.Until(() => player["arrow"].Position.X > player["zone"].Position.X, "the meat to be done");
        player.Note("the meat is done");
        player.Tap("pan");
    }

    public static void Stack(Player player, params string[] layers)
    {
        // The tray is at rest when its local X is exactly 0; dragging sooner would aim at a bun
        // that is still moving.
        player.Until(() => player["stacking"].LocalPosition.X == 0, "the tray to slide in");
        foreach (var layer in layers)
            player.Drag(layer, to: "bottom-bun");
    }

    private static void LookUnderHat(Player player)
    {
        player.Swipe("hat", SwipeDirection.right);
        player.Use("magnifier", on: "speck");
    }

    private static void Blend(Player player)
    {
        player.Tap("switch");
        player.Use("strawberry", on: "jug-mouth");
        player.Tap("live-switch");
        player.Drag("jug", to: "over-glass");
        player.Note("pouring the milkshake");
    }

    private static void ServeCoffee(Player player)
    {
        player.Tap("woman-order");
        player.Drag("coffee", to: "over-cup");
        player.Note("coffee");
        player.Drag("kettle", to: "over-cup");
        player.Note("hot water");
        player.Drag("full-cup", to: "her-place");
    }

    private static void Cook(Player player)
    {
        player.Tap("driver-order");
        player.Note("the driver's order");
        player.MiniGame(
            "grill",
            () =>
            {
                // Its frying may have been skipped on a visit that ended before the stacking.
                if (player.StagesDone("grill") == 0)
                    Fry(player);
                Stack(player, Order);
            }
        );
    }

    private static void Sweep(Player player)
    {
        player.Swipe("sash", SwipeDirection.down);
        player.Swipe("scoop", SwipeDirection.left);
        player.Drag("broom", to: "over-leaves");
        player.Note("sweeping");
    }

    private static void ShakeVase(Player player)
    {
        player.Tap("vase-tap");
        // Space stays down until the shards appear, so the length of the hold follows the game and
        // not a fixed time.
        player.Hold(Key.Space, until: () => player["shards"].IsActive);
    }
}
