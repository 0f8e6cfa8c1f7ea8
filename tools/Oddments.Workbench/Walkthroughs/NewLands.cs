/*
 * Plays the NewLands scene: Search brings out each find, with the longer jobs in helpers of their
 * own, and Clue goes through the hut's doorway after the gust. The scissors are found before the
 * banner that they cut.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class NewLands : Walkthrough
{
    public override LocName LocName => LocName.NewLands;

    public override void Search(Player player)
    {
        player.Find("spinning-top");
        player.Find("boomerang");
        player.Find("chameleon");
        player.Find("moonflower", () => player.Drag("can", to: "bud"));
        player.Find("scissors", () => player.Tap("letter-box"));
        player.Find("help", () => player.Use("scissors", on: "banner"));
        player.Find("ball", () => PumpBall(player));
        player.Find("bicycle", () => MendBicycle(player));
        player.Find("satellite", () => SwapAntenna(player));
        // The outer Find names the badge as the goal of the whole mini-game, and the inner one
        // picks it up once the glass is fitted.
        player.Find("badge", () => player.MiniGame("porthole", () => FitGlass(player), () => player.Find("badge")));
    }

    public override void Clue(Player player)
    {
        player.Wait(1);
        player.Note("the gust");
        player.Reach("doorway");
        player.Note("the hut is open");
        player.Tap("doorway");
    }

    public static void FitGlass(Player player)
    {
        // Pieces 0 to 8 each go to the slot of the same number; the note falls after piece 4, the
        // fifth of nine.
        for (var piece = 0; piece < 9; piece++)
        {
            player.Drag($"glass-{piece}", to: $"slot-{piece}");
            if (piece == 4)
                player.Note("half the window");
        }
    }

    private static void PumpBall(Player player)
    {
        // Three strokes down in all: this one, and one in each of the two turns of the loop, where
        // the up swipe raises the handle first.
        player.Swipe("pump", SwipeDirection.down);
        for (var stroke = 0; stroke < 2; stroke++)
        {
            player.Wait(1);
            player.Note("pumping");
            player.Swipe("pump", SwipeDirection.up);
            player.Swipe("pump", SwipeDirection.down);
        }
    }

    private static void MendBicycle(Player player)
    {
        player.Drag("wheel", to: "bicycle-place");
        player.Tap("bird");
        player.Swipe("roof", SwipeDirection.up);
        // The roof needs time to rise before the handlebars are dragged out from under it.
        player.Wait(0.6f);
        player.Note("the shed is open");
        player.Drag("handlebars", to: "bicycle-place");
    }

    private static void SwapAntenna(Player player)
    {
        // The broken antenna is swiped away first, so that the mast is free for the new one.
        player.Swipe("antenna-broken", SwipeDirection.right);
        player.Drag("antenna", to: "mast");
    }
}
