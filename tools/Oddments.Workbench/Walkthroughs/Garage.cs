/*
 * Plays through the garage: Search collects the items, and Clue waits for Sab and then does the
 * repair. Some finds are tools for later ones, so the order counts: the magnet brings up the key,
 * the key leads to the goggles, and the oil frees the egg. Watch uses a tool and notes it at work,
 * while Pack and Repair solve the two mini-games.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Garage : Walkthrough
{
    public override LocName LocName => LocName.Garage;

    public override void Search(Player player)
    {
        player.Find("fork");
        player.Find("steering-wheel");
        player.Find("kettle", () => player.Tap("bonnet"));
        player.Find("skate", () => player.Swipe("tarpaulin", SwipeDirection.left));

        player.Find("magnet");
        player.Find("key", () => Watch(player, "magnet", on: "drain"));
        player.Find("goggles", () => player.Use("key", on: "keyhole"));
        player.Find("oil", () => player.Tap("drawer"));
        player.Find("egg", () => Watch(player, "oil", on: "vice-screw"));

        player.Find("chip", () => player.Swipe("robot", SwipeDirection.up));
        player.Find("toolbox", () => player.MiniGame("toolbox-open", () => Pack(player)));
    }

    public override void Clue(Player player)
    {
        player.Reach("sab");
        player.Wait(1);
        player.Note("Sab is calm");
        player.Tap("sab");
        player.MiniGame("repair", () => Repair(player));
    }

    private static void Watch(Player player, string tool, string on)
    {
        // The note is made 0.75 seconds after the use, while the tool is still acting.
        player.Use(tool, on);
        player.Wait(0.75f);
        player.Note($"the {tool} at work");
    }

    private static void Pack(Player player)
    {
        // The wrench is first tried across the hammer, which flushes and sends it back.
        player.Drag("tool-0", to: "packed-0");
        // Tool 5 is sent to the wrong place on purpose. The loop below starts at 1, as tool 0 is
        // already in, and brings tool 5 to its own place.
        player.Drag("tool-5", to: "packed-0");
        for (var tool = 1; tool < 8; tool++)
            player.Drag($"tool-{tool}", to: $"packed-{tool}");
    }

    private static void Repair(Player player)
    {
        // The four parts go onto the arm in this order, before the bits and the screwdriver.
        foreach (var part in new[] { "piston", "sleeve", "bolt", "hand" })
            player.Drag(part, to: "arm");
        player.Drag("bit-square", to: "holder");
        player.Drag("bit-triangle", to: "holder");
        player.Drag("screwdriver", to: "elbow");
    }
}
