/*
 * Plays the Pharmacy scene: Search collects the finds, two of them through the register and
 * blister mini-games, and Clue makes the cure. Clue has a fixed order: UncoverTheMortar opens the
 * preparation, Prepare mixes and bottles, and TakeTheCure taps the bottle when it is ready. Press
 * and Pull each add the pause that the register needs after a key or the handle.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Pharmacy : Walkthrough
{
    public override LocName LocName => LocName.Pharmacy;

    public override void Search(Player player)
    {
        player.Find("hot-water-bottle");
        player.Find("plaster");
        player.Find("funnel");
        player.Find("pocket-watch", () => player.Tap("skeleton"));
        player.Find("bandage", () => player.Tap("first-aid"));
        player.Find("dropper", () => MoveJars(player));
        player.Find(
            "stethoscope",
            () => player.MiniGame("register", () => KeyTheTotal(player), () => player.Find("stethoscope"))
        );
        player.Find("lozenge", () => player.MiniGame("blister", () => PopPills(player), () => player.Find("lozenge")));
    }

    public override void Clue(Player player)
    {
        UncoverTheMortar(player);
        player.MiniGame("preparation", () => Prepare(player), () => TakeTheCure(player));
    }

    public static void TakeTheCure(Player player)
    {
        // The bottle can be clicked only when the cure has filled it, which comes some time after
        // Prepare is done.
        player.Until(
            () => player["medicine"].Get<ItemDefClick>().IsInteractionEnabled(),
            "the cure to fill the bottle"
        );
        player.Note("the cure is bottled");
        player.Tap("medicine");
    }

    /// <summary>The cloth over the mortar blinks away, and the mortar under it opens the preparation.</summary>
    public static void UncoverTheMortar(Player player)
    {
        var cloth = player["mortar-glow"];
        // The wait is for the cloth to become clickable, but it is not clicked: it goes by itself
        // in the two seconds that follow.
        player.Until(() => cloth.Get<ItemDefClick>().IsInteractionEnabled(), "the cloth over the mortar to blink");
        player.Wait(2);
        player.Note("the cloth is gone");
        // Aims at the place on the screen and not at the cloth, which is gone by now, so the tap
        // lands on the mortar beneath.
        player.Tap(Aim.OnScreen(cloth.Position.XY()));
    }

    /// <summary>15 + 8 makes 23, and 23 times three is the price on the tag.</summary>
    public static void KeyTheTotal(Player player)
    {
        foreach (var key in new[] { "key-15", "key-plus", "key-8" })
            Press(player, key);
        // The first pull closes the sum at 23, so that the tripling takes in all of it and gives
        // 69; tripling the 8 alone would give 15 + 24 = 39.
        Pull(player);
        Press(player, "key-x3");
        Pull(player);
    }

    public static void PopPills(Player player)
    {
        player.Tap("pill-3");
        player.Tap("pill-4");
        player.Swipe("front", SwipeDirection.left);
        player.Wait(0.4f);
    }

    public static void Prepare(Player player)
    {
        // The string is read letter by letter, so the bottles go in as bottle-A, bottle-C,
        // bottle-X and bottle-O, each with two seconds to pour.
        foreach (var symbol in "ACXO")
        {
            player.Drag($"bottle-{symbol}", to: "mortar");
            player.Wait(2);
        }
        player.Drag("pestle", to: "mortar");
        player.Wait(2.2f);
        player.Note("the pestle grinds");
        // The mortar has been the target until now; once the pestle has ground for 2.2 seconds, it
        // is itself carried to the bottle.
        player.Drag("mortar", to: "medicine");
        player.Wait(2);
        player.Drag("cap", to: "cap-spot");
    }

    private static void Press(Player player, string key)
    {
        player.Tap(key);
        player.Wait(1.4f);
    }

    private static void Pull(Player player)
    {
        player.Swipe("handle", SwipeDirection.down);
        player.Wait(1.6f);
    }

    private static void MoveJars(Player player)
    {
        player.Swipe("jar-1", SwipeDirection.left);
        player.Swipe("jar-2", SwipeDirection.right);
        player.Swipe("jar-3", SwipeDirection.right);
    }
}
