/*
 * Drives a Player through the train station: Search waits out the opening, gathers what the
 * platform holds, then goes inside for the remaining items and the two mini-games. The order of
 * rooms matters, because the clock hands and the bottle opener found outside are used on things
 * inside. GoOutside and GoInside share Go, which does nothing when the wanted room already shows,
 * so Clue can call GoInside from either room. The answers to both mini-games are read from
 * HH_TrainStationTemplate.
 */
using Oddments.Locations.HH_TrainStation;

namespace Oddments.Workbench.Walkthroughs;

public sealed class HH_TrainStation : Walkthrough
{
    public override LocName LocName => LocName.HH_TrainStation;

    public override void Search(Player player)
    {
        WatchOpening(player);
        GoOutside(player);
        player.Find("candy-apple");
        player.Find("crow-feather");
        player.Find("bottle-opener", () => player.Tap("trunk"));
        player.Find("clock-hands", () => player.Swipe("lever", SwipeDirection.down));

        GoInside(player);
        player.Find("lace-glove");
        player.Find(
            "platform-ticket",
            () =>
            {
                player.Use("clock-hands", on: "clock-face");
                player.Tap("clock-door");
            }
        );
        player.Find(
            "codd-marble",
            () =>
            {
                player.Once("cap 1 off", () => OpenCap(player, 1));
                player.Drag("bottle-1", "punch-bowl");
            }
        );
        AskTheCashier(player);
        player.MiniGame("money", solve: () => Notes(player), collect: () => player.Find("ticket-punch"));
        player.MiniGame("tiles", solve: () => Tiles(player), collect: () => player.Find("picture-tile"));
    }

    /// <summary>The typed line and the night train play on every visit, over the platform.</summary>
    public static void WatchOpening(Player player)
    {
        var cut = player["cut"];
        // Also ends when the opening is already over or has reached its second picture, so a
        // missed typed line does not hold up the walk. The checks below therefore look again at
        // which case it was.
        player.Until(
            () => player["intro-text"].IsActive || player["bg-2"].IsActive || !cut.IsActive,
            "the opening",
            patience: 5
        );
        if (player["intro-text"].IsActive)
        {
            player.Wait(2);
            player.Note("the typed line");
        }
        player.Until(() => player["bg-2"].IsActive || !cut.IsActive, "the halt in the fog", patience: 20);
        if (cut.IsActive)
        {
            player.Wait(3);
            player.Note("the tour of the halt");
        }
        player.Until(() => !cut.IsActive, "the opening to end", patience: 90);
    }

    /// <summary>
    /// The node handed over as the destination is the door leading back, which shows only once the
    /// player has arrived.
    /// </summary>
    public static void GoOutside(Player player) => Go(player, "door-out", player["door-in"]);

    public static void GoInside(Player player) => Go(player, "door-in", player["door-out"]);

    private static void Go(Player player, string door, Node there)
    {
        if (there.IsActiveInHierarchy)
            return;
        player.Tap(door);
        // The door alone is not enough: the fade cover must be gone too before the next step acts
        // on the room.
        player.Until(() => there.IsActiveInHierarchy && !player["fade cover"].IsActive, "the other room to show");
    }

    /// <summary>The opener from the belt onto a cap, and the opening played out until it is back.</summary>
    public static void OpenCap(Player player, int bottle)
    {
        player.Use("bottle-opener", on: $"cap-{bottle}");
        player.Until(() => !player["opener-anim"].IsActive, "the cap to come off");
    }

    /// <summary>The cashier tells of her forged notes and spreads them on the counter.</summary>
    public static void AskTheCashier(Player player)
    {
        // With the grille not open to clicks there is nothing to ask, so the wait for the money is
        // skipped as well.
        if (!player["cashier-grille"].Get<ItemDefClick>().IsInteractionEnabled())
            return;
        player.Tap("cashier-grille");
        player.Until(() => player["money"].IsActiveInHierarchy, "the cashier to spread out her takings", patience: 30);
    }

    public static void Notes(Player player)
    {
        // The position in MoneyFakes is the number in the note's name: false, true would tap
        // note-1 and leave note-0 alone.
        foreach (var (i, fake) in HH_TrainStationTemplate.MoneyFakes.Index())
            if (fake)
            {
                player.Tap(player[$"note-{i}"]);
                player.Wait(0.2f);
            }
        player.Note("the four forgeries marked");
    }

    public static void Tiles(Player player)
    {
        // Each entry gives quarter of the work by position: at index 0, (2, 5) drags piece-0 to
        // cell-5 and then taps it twice. With zero turns the piece stays as it was dropped.
        foreach (var (i, (turns, cell)) in HH_TrainStationTemplate.TileSolution.Index())
        {
            player.Drag(player[$"piece-{i}"], player[$"cell-{cell}"]);
            player.Wait(0.2f);
            for (var t = 0; t < turns; t++)
            {
                player.Tap(player[$"piece-{i}"]);
                player.Wait(0.15f);
            }
        }
        player.Note("the picture mended");
        player.Wait(1);
    }

    public override void Clue(Player player)
    {
        GoInside(player);
        player.Until(() => player["street-door-open"].IsActiveInHierarchy, "the street door to open", patience: 30);
        player.Note("Mark comes in");
    }
}
