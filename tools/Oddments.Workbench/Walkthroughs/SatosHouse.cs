using Oddments.Locations.SatosHouse;

namespace Oddments.Workbench.Walkthroughs;

public sealed class SatosHouse : Walkthrough
{
    public override LocName LocName => LocName.SatosHouse;

    /// <summary>The lane first, then up the ladder and into the study, where the clue finds her.</summary>
    public override void Search(Player player)
    {
        if (!player["study-exit"].IsActiveInHierarchy)
        {
            player.Find("hozuki");
            player.Find("teru-teru-bozu");
            player.Find("clappers");
            player.Find("bamboo-ladder");
            player.Find("radish", () => Neighbour(player));
            player.Once("Sato's window", () => Pry(player, "left-target"));
            GoIn(player);
        }
        player.Find("tsuba");
        player.Find("fair-copy", () => Leaf(player));
        player.Find("field-guide", () => player.Tap("mirror"));
        player.MiniGame("storehouse-box", solve: () => Push(player), collect: () => player.Find("rice-measure"));
    }

    /// <summary>Uncovers the bar, stands the ladder and tries the neighbour's window, who has words and an apple for her.</summary>
    public static void Neighbour(Player player)
    {
        Ladder(player);
        player.Once("the neighbour's window", () => Pry(player, "right-target"));
        player.Until(() => player["radish"].IsActiveInHierarchy, "the radish to fall");
    }

    public static void Ladder(Player player)
    {
        if (player["ladder-up"].IsActive)
            return;
        player.Tap("straw-mat");
        player.Wait(0.6f);
        player.Use("bamboo-ladder", on: "ladder-spot");
    }

    /// <summary>Drags the bar up to a window and waits for it to come back to the wall.</summary>
    public static void Pry(Player player, string window)
    {
        var bar = player["iron-bar"].Get<CrowbarDraggable>();
        player.Until(() => bar.CanDrag, "the bar to be back");
        player.Drag("iron-bar", to: window);
        player.Wait(CrowbarDraggable.MoveBackSeconds + 0.2f);
    }

    /// <summary>In at Sato's open window, unless she is in the study already.</summary>
    public static void GoIn(Player player)
    {
        if (player["study-exit"].IsActiveInHierarchy)
            return;
        player.Tap("house-entry");
        player.Until(() => player["study-exit"].IsActiveInHierarchy, "the study");
        player.Wait(0.6f);
    }

    /// <summary>Swipes the pile until the fair copy lies on top.</summary>
    public static void Leaf(Player player)
    {
        var copy = player["fair-copy"].Get<ItemDefClick>();
        for (var k = 0; k < 4 && !copy.IsInteractionEnabled(); k++)
        {
            player.Swipe("paper-deck", SwipeDirection.right);
            player.Wait(PaperSwipeControl.OutSeconds + PaperSwipeControl.UnderSeconds + 0.1f);
            player.Listen();
        }
    }

    /// <summary>The storehouse board's solution, swiped on its floor.</summary>
    public static void Push(Player player)
    {
        foreach (var way in SokobanGameControl.Solution)
        {
            player.Swipe("floor", way);
            player.Wait(0.1f);
        }
    }

    public override void Clue(Player player)
    {
        GoIn(player);
        player.Until(() => player["sato"].IsActiveInHierarchy, "Sato to come home");
        player.Note("Sato's shadow on the screens");
        player.Listen();
    }
}
