/*
 * Plays the letter location through the Player, with Search gathering items in two rooms and Clue
 * opening the suitcase. Search goes from the front room to the kitchen and back, because the
 * toolbox in the kitchen gives the tv-knob that the television in the front room needs. The codes
 * for toolbox and briefcase come from Xmas_LetterTemplate and are not read off the screen. Birds,
 * Dishes and Television look at the game's own state, so they do only what is still left to do.
 */
using Oddments.Locations.Xmas_Letter;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Xmas_Letter : Walkthrough
{
    public override LocName LocName => LocName.Xmas_Letter;

    public override void Search(Player player)
    {
        GoToFrontRoom(player);
        player.Find("candy-cane");
        player.Find("bauble-box", () => player.Tap("cushion"));
        player.MiniGame(
            "tree",
            prepare: () => Unpack(player),
            solve: () => Tree(player),
            collect: () => player.Find("velvet-bow")
        );
        player.Find("jingle-bell", () => Birds(player));
        RollASix(player);
        player.MiniGame("game-box", solve: () => Shapes(player), collect: () => player.Find("toy-reindeer"));

        GoToKitchen(player);
        player.Find("gingerbread-man");
        player.Find("cocoa-mug", () => Cocoa(player));
        player.MiniGame("sink", solve: () => Dishes(player), collect: () => player.Find("glace-cherry"));
        player.MiniGame(
            "toolbox",
            solve: () => player.EnterCode("wheel", Xmas_LetterTemplate.ToolboxCode),
            collect: () => player.Find("tv-knob")
        );

        GoToFrontRoom(player);
        player.MiniGame("tv", prepare: () => FitTheKnob(player), solve: () => Television(player));
        player.MiniGame(
            "briefcase",
            solve: () => player.Dial("dial", Xmas_LetterTemplate.BriefcaseCode),
            collect: () => player.Find("fountain-pen")
        );
    }

    public static void GoToKitchen(Player player) => Through(player, "kitchen-arch", "kitchen");

    public static void GoToFrontRoom(Player player)
    {
        // Being in the kitchen is checked first, since kitchen-back can only be tapped from there.
        if (player["kitchen"].IsActiveInHierarchy)
            Through(player, "kitchen-back", "scene");
    }

    private static void Through(Player player, string door, string room)
    {
        if (player[room].IsActiveInHierarchy)
            return;
        player.Tap(door);
        // Waits for the cover to lift as well as for the room to be active, so the steps that
        // follow do not tap into the switch.
        player.Until(
            () => player[room].IsActiveInHierarchy && !player["room switch"].Find("cover")!.IsActive,
            $"the {room} to show"
        );
    }

    /// <summary>The box from the backpack goes on the floor by the tree, and the toys come out.</summary>
    public static void Unpack(Player player)
    {
        // Toys already on show mean the box has been put down, and using it a second time would
        // fail the walkthrough or do nothing useful.
        if (player["toys"].IsActiveInHierarchy)
            return;
        player.Use("bauble-box", on: "box-spot");
        player.Wait(0.4f);
    }

    public static void Tree(Player player)
    {
        // Toy and hook share a number, so toy-0 goes on hook-0 and so on up to Toys - 1; the
        // topper and then the lights follow once the hooks are filled.
        for (var i = 0; i < Xmas_LetterTemplate.Toys; i++)
        {
            player.Drag($"toy-{i}", to: $"hook-{i}");
            player.Wait(0.3f);
        }
        player.Drag("topper", to: "topper-spot");
        player.Wait(0.3f);
        player.Note("the toys on their hooks and the bow on top");
        player.Drag("lights", to: "lights-spot");
        player.Wait(0.6f);
    }

    /// <summary>Each bird hops on to its next twig at a tap; both end on the bird table.</summary>
    public static void Birds(Player player)
    {
        var birds = player.See<BirdsControl>();
        foreach (var bird in new[] { "green-bird", "orange-bird" })
            while ((bird == "green-bird" ? birds.GreenIndex : birds.OrangeIndex) != 2)
            {
                player.Tap(bird);
                player.Wait(1.3f);
            }
        player.Note("both birds on the bird table");
    }

    /// <summary>The die is an old one from lost property: it comes up 1, 2, 3, 4, 5, 6 and round again.</summary>
    public static void RollASix(Player player)
    {
        player.Once(
            "a six rolled",
            () =>
            {
                while (true)
                {
                    player.Swipe("die", SwipeDirection.right);
                    player.Wait(1.3f);
                    // The counter is back at 0 once the round of six is complete, which is when
                    // the six shows. It is read after the swipe, so at least one roll is made even
                    // if it stood at 0 beforehand.
                    if (player.See<BarretteDiceControl>().swipeCounter == 0)
                        break;
                }
                player.Note("a six on the die");
            }
        );
    }

    public static void Shapes(Player player)
    {
        for (var i = 0; i < Xmas_LetterTemplate.Shapes; i++)
        {
            player.Drag($"piece-{i}", to: $"hollow-{i}");
            player.Wait(0.3f);
        }
    }

    public static void Cocoa(Player player)
    {
        player.Once(
            "cocoa made",
            () =>
            {
                // The order of the list is the order of making: milk, then cocoa, then the straw,
                // each with time to settle before the next goes to the same spot.
                foreach (var what in new[] { "milk-pot", "cocoa-tin", "straw" })
                {
                    player.Drag(what, to: "mug-spot");
                    player.Wait(0.5f);
                }
            }
        );
    }

    public static void Dishes(Player player)
    {
        var dishes = player.See<DishesControl>();
        // Counts on from the dishes already done, so with one of three clean the loop runs twice.
        while (dishes.CleanedDishes < DishesControl.sTotalDishesCount)
        {
            player.Drag("sponge", to: "clean-dish");
            // The tap is turned on only once the dish reports SOAPED, as rinsing has to follow the
            // sponge.
            player.Until(() => dishes.State == DishState.SOAPED, "the dish to be soaped");
            player.Tap("tap");
            player.Wait(1.1f);
            player.Drag("clean-dish", to: "rack-spot");
            player.Wait(0.5f);
        }
    }

    public static void FitTheKnob(Player player)
    {
        // A knob already showing on the set has been fitted, and the tv-knob is then no longer
        // needed from the backpack.
        if (player["knob"].IsActiveInHierarchy)
            return;
        player.Use("tv-knob", on: "knob-spot");
        player.Wait(0.4f);
    }

    public static void Television(Player player)
    {
        // Clutter in front of the set has to be swept aside before the knob is tapped; pieces
        // already placed are left where they are.
        foreach (var clutter in player.See<TVButtonControl>()._blockingItems)
            if (!clutter.IsPlaced)
            {
                player.Swipe(clutter.Node, SwipeDirection.right);
                player.Wait(0.7f);
            }
        player.Tap("knob");
        player.Wait(0.6f);
        player.Note("the quiz's numbers");
    }

    public override void Clue(Player player)
    {
        GoToFrontRoom(player);
        // The key is of use only once the suitcase lies on the floor, so the step allows time for
        // it to come down.
        player.Until(() => player["suitcase-floor"].IsActiveInHierarchy, "the suitcase to land", patience: 10);
        player.Listen();
        player.Drag("suitcase-key", to: "suitcase-lock");
        player.Wait(0.5f);
        player.Note("the letter in the lining");
        player.Tap("letter");
    }
}
