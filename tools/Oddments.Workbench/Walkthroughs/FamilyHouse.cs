namespace Oddments.Workbench.Walkthroughs;

/// <summary>In the tutorial's order, so that it serves with the tutorial running too.</summary>
public sealed class FamilyHouse : Walkthrough
{
    public override LocName LocName => LocName.FamilyHouse;

    public override void Search(Player player)
    {
        player.Find("milk");
        player.Find("slipper");
        player.Find("cereal", () => player.Tap("cupboard"));
        player.Find("toast", () => player.Drag("bread", to: "toaster-slot"));
        player.Find("book", () => player.Swipe("box", SwipeDirection.right));
        player.Find("sticker", () => player.Tap("fridge"));
        player.Find("medal");
    }
}
