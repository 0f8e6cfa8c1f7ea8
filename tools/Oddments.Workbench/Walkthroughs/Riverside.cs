using Oddments.Locations.Riverside;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Riverside : Walkthrough
{
    public override LocName LocName => LocName.Riverside;

    /// <summary>Each plank and its gap: the two-band plank at the bank, the middle band beside it, then top, bottom, top.</summary>
    public static readonly (string Plank, int Cell)[] Planks =
    [
        ("plank-e", 0),
        ("plank-c", 1),
        ("plank-a", 2),
        ("plank-d", 3),
        ("plank-b", 4),
    ];

    /// <summary>The strongbox's symbols, a row at a time: pine, wave, moon and crane, as the scroll shows them.</summary>
    public static readonly int[] Symbols = [2, 0, 3, 1];

    public override void Search(Player player)
    {
        GoOut(player);
        player.Find("fishing-float");
        player.Find("ferry-bell");
        player.Find("paper-lantern");
        player.Find("river-pearl");
        player.MiniGame("jetty", solve: () => LayThePlanks(player), collect: () => player.Find("eel-trap"));
        GoIn(player);
        player.Find("wooden-fish");
        player.Find(
            "onigawara",
            () =>
            {
                for (var i = 0; i < 3; i++)
                    if (player[$"tile-piece-{i}"].IsActiveInHierarchy)
                        player.Drag($"tile-piece-{i}", to: $"tile-spot-{i}");
            }
        );
        player.MiniGame("strongbox", solve: () => OpenTheBox(player), collect: () => player.Find("ferry-ledger"));
        GoOut(player);
        player.Find(
            "ferry-token",
            () =>
            {
                if (!player["fish-3"].IsActiveInHierarchy)
                    player.Use("wooden-fish", on: "fish-gap");
                if (player["niche-lid"].IsActiveInHierarchy)
                    player.Swipe("left-stone", SwipeDirection.left);
            }
        );
    }

    /// <summary>Carries each plank by its middle onto its gap, and waits for the iron to be judged.</summary>
    public static void LayThePlanks(Player player)
    {
        foreach (var (id, cell) in Planks)
            Lay(player, id, cell);
    }

    /// <summary>One plank onto one gap, as the pointer carries it: it hangs half a unit above the pointer.</summary>
    public static void Lay(Player player, string id, int cell)
    {
        var plank = player[id];
        var piece = plank.Get<BridgePieceDraggable>();
        player.Until(() => piece._canDrag, "the plank to be free");
        player.Press(Playing.Aim.OnScreen(plank.Position.XY()));
        var gap = player[$"cell-{cell}"].Position.XY() - piece._upShift.XY();
        player.MoveTo(Playing.Aim.OnScreen(gap), 0.5f);
        player.Release();
        player.Wait(0.8f);
    }

    public static void OpenTheBox(Player player)
    {
        for (var row = 0; row < Symbols.Length; row++)
        {
            player.Tap($"sym-{row}-{Symbols[row]}");
            player.Wait(0.3f);
        }
    }

    /// <summary>Into the house, unless she is there already.</summary>
    public static void GoIn(Player player)
    {
        if (player["inside-exit"].IsActiveInHierarchy)
            return;
        player.Tap("house-door");
        player.Until(() => player["inside-exit"].IsActiveInHierarchy, "the house");
        player.Wait(0.8f);
        player.Listen();
    }

    /// <summary>Out onto the bank, unless she is there already.</summary>
    public static void GoOut(Player player)
    {
        if (player["house-door"].IsActiveInHierarchy)
            return;
        player.Tap("inside-exit");
        player.Until(() => player["house-door"].IsActiveInHierarchy, "the bank");
        player.Wait(0.8f);
    }

    public override void Clue(Player player)
    {
        player.Listen();
        GoIn(player);
        player.Wait(RiversideTemplate.PictureFallSeconds + 0.3f);
        player.Listen();
        player.Note("the fallen picture");
        player.Tap("picture");
        player.Listen();
    }
}
