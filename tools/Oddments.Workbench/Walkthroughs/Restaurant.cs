/*
 * Plays the Restaurant location: Search gathers the items and Clue decodes the note that the
 * waiter brings. Several things appear only after a delay, so Until waits for the object to become
 * active before the next step touches it. The order of Search matters: the bell brings the menu
 * that Order needs, and the cake-knife must be found before it is used on the cake. Order,
 * Differences and Decode take their answers or counts from RestaurantTemplate, while Sugar holds
 * its own.
 */
using Oddments.Locations.Restaurant;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Restaurant : Walkthrough
{
    public override LocName LocName => LocName.Restaurant;

    public override void Search(Player player)
    {
        player.Find("wine-cork");
        player.Find("napkin-ring");
        player.Find("lobster-pick");
        player.Find(
            "signet-ring",
            () =>
            {
                player.Tap("matches");
                player.Wait(1.2f);
                player.Note("the sheriff lighting the candle");
                player.Until(() => player["signet-ring"].IsActive, "the candle to burn down");
            }
        );
        player.Find("postage-stamp", () => player.Drag("glass", to: "stamp-spot"));
        // Ringing yields no item, so it goes through Once and not Find; the menu must be active
        // before the mini-game below can be played.
        player.Once(
            "bell",
            () =>
            {
                player.Tap("bell");
                player.Until(() => player["menu"].IsActive, "the waiter to bring the menu");
            }
        );
        player.MiniGame("menu", solve: () => Order(player));
        player.Find("sundae", () => player.Until(() => player["sundae"].IsActive, "the waiter to bring the sundae"));
        player.Find(
            "cake-knife",
            () =>
            {
                player.Tap("brann-tap");
                player.Listen();
                player.Until(() => player["knife-board"].IsActive, "the waiter to bring the knife");
            }
        );
        player.Find("marzipan-pig", () => player.Use("cake-knife", on: "cake"));
        player.MiniGame("sugar-bowl", solve: () => Sugar(player), collect: () => player.Find("sugar-tongs"));
        player.MiniGame("placemat", solve: () => Differences(player), collect: () => player.Find("paper-crown"));
    }

    /// <summary>A wrong order first, which wins nothing, then the dishes that come to exactly 19.95.</summary>
    public static void Order(Player player)
    {
        player.Tap("line-0-0");
        player.Tap("line-1-0");
        player.Tap("line-2-0");
        player.Wait(0.3f);
        for (var section = 0; section < RestaurantTemplate.Order.Length; section++)
        {
            player.Tap($"line-{section}-{RestaurantTemplate.Order[section]}");
            player.Wait(0.2f);
        }
        player.Note("the order for 19.95");
    }

    /// <summary>Three cubes in the first cup, two in the second, one in the third, which then stands on the second.</summary>
    public static void Sugar(Player player)
    {
        // The index is the cube and the value its cup: cube-3 goes to cup-1, cube-5 to cup-2. All
        // the cubes are placed before cup-2 is itself moved.
        int[] cupOf = [0, 0, 0, 1, 1, 2];
        for (var cube = 0; cube < cupOf.Length; cube++)
        {
            player.Drag($"cube-{cube}", to: $"cup-{cupOf[cube]}");
            player.Wait(0.4f);
        }
        player.Note("the cubes in their cups");
        player.Drag("cup-2", to: "cup-1");
        player.Wait(0.4f);
    }

    /// <summary>One miss, which costs ten seconds, then the six differences.</summary>
    public static void Differences(Player player)
    {
        player.Wait(0.5f);
        player.Tap(player.Reach("wrong"));
        // Differences is a count, so the ids run from diff-0 up to one less than it; the note at i
        // == 2 comes after the third tap.
        for (var i = 0; i < RestaurantTemplate.Differences; i++)
        {
            player.Tap($"diff-{i}");
            player.Wait(0.3f);
            if (i == 2)
                player.Note("three differences ringed");
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["note"].IsActive, "the waiter to bring the note", patience: 20);
        player.Until(() => player.IsSpeechOpen, "the waiter to speak", patience: 20);
        player.Listen();
        player.Note("the note from table nine");
        player.MiniGame("note", solve: () => Decode(player));
    }

    public static void Decode(Player player)
    {
        for (var i = 0; i < RestaurantTemplate.Word.Length; i++)
        {
            var letters = NoteDecoder.LettersOf(RestaurantTemplate.Digits[i]);
            // The index of the wanted letter among the digit's letters is the number of taps,
            // counted from a tile that shows the first of them. With letters ABC, a wanted C has
            // index 2 and gets two taps, and A gets none; a letter that is not among them gives -1
            // and gets none either.
            for (var turns = letters.IndexOf(RestaurantTemplate.Word[i]); turns > 0; turns--)
            {
                player.Tap($"tile-{i}");
                player.Wait(0.15f);
            }
        }
        player.Wait(0.5f);
    }
}
