/*
 * Plays the house location through the Player, with Search gathering its items and Clue handing
 * Jenny the letter. Finds made outdoors feed later steps: the fir-branch goes on the latch, the
 * hand-drill and shortbread ready the pond, and the coal-lump goes in the grate before the front
 * door is used. GoInside and GoOutside share Through, which does nothing if the wanted room is
 * already showing. Cage and Garland take their moves from Xmas_JenniesHouseTemplate.
 */
using Oddments.Locations.Xmas_JenniesHouse;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Xmas_JenniesHouse : Walkthrough
{
    public override LocName LocName => LocName.Xmas_JenniesHouse;

    public override void Search(Player player)
    {
        GoOutside(player);
        player.Find("mistletoe");
        player.Find("fir-branch");
        player.Find("shortbread");
        player.Find(
            "hand-drill",
            () =>
            {
                player.Tap("gate-latch");
                player.Wait(0.5f);
                player.Use("fir-branch", on: "latch");
                player.Wait(0.6f);
            }
        );
        player.Find("coal-lump", () => RingThrice(player));
        player.MiniGame(
            "pond",
            prepare: () => Prepare(player),
            solve: () => Cage(player),
            collect: () => player.Find("tin-goldfish")
        );
        GoOutside(player);
        // With the frost already gone the coal is not needed, so the whole step is passed over.
        if (player["door-frost"].IsActiveInHierarchy)
        {
            // The brazier's close-up may be open already, as a visit left it.
            player.CloseUp(
                "house-plate",
                () =>
                {
                    player.Use("coal-lump", on: "plate-grate");
                    player.Wait(0.6f);
                }
            );
        }
        GoInside(player);
        player.Listen();
        player.Find("nutcracker");
        player.Find("pudding-basin");
        player.MiniGame("garland", solve: () => Garland(player), collect: () => player.Find("glass-angel"));
    }

    public static void GoInside(Player player) => Through(player, "front-door", "inside");

    public static void GoOutside(Player player)
    {
        // The way back is tapped only from inside, as inside-back belongs to that room.
        if (player["inside"].IsActiveInHierarchy)
            Through(player, "inside-back", "scene");
    }

    private static void Through(Player player, string door, string room)
    {
        if (player[room].IsActiveInHierarchy)
            return;
        player.Tap(door);
        // The room being active is not enough: the cover of the room switch must be gone too, so
        // that the next tap lands on the new room.
        player.Until(
            () => player[room].IsActiveInHierarchy && !player["room switch"].Find("cover")!.IsActive,
            $"the {room} to show"
        );
    }

    /// <summary>He comes twice and goes back; the bell can be rung again only once he is home.</summary>
    public static void RingThrice(Player player)
    {
        var butler = player.See<BatControl>();
        // The count is the game's own, so a visit broken off after one ring needs only two more.
        while (butler._attemptsCount < 3)
        {
            // The bell's collider being enabled again is the sign that he is home and that a tap
            // will count.
            player.Until(() => butler._alarm.Node.Get<Collider>().Enabled, "the butler to go back", patience: 15);
            player.Tap("bell-pull");
            player.Wait(4.3f);
        }
        player.Note("the butler, cross, at the gates");
    }

    /// <summary>
    /// Picks up the pond wherever it was left: with ice there it drills and then feeds the duck,
    /// with only the duck it just feeds it, and with neither it does nothing.
    /// </summary>
    public static void Prepare(Player player)
    {
        if (!player["ice"].IsActiveInHierarchy && !player["duck"].IsActiveInHierarchy)
            return;
        if (player["ice"].IsActiveInHierarchy)
        {
            player.Use("hand-drill", on: "ice-spot");
            player.Wait(0.5f);
        }
        player.Use("shortbread", on: "duck");
        player.Wait(0.5f);
    }

    public static void Cage(Player player)
    {
        foreach (var direction in Xmas_JenniesHouseTemplate.CageSolution)
        {
            // The arrow's name is the direction in lower case, so Left would give arrow-left; the
            // invariant form keeps the name the same under every system language.
            player.Tap($"arrow-{direction.ToString().ToLowerInvariant()}");
            // The next arrow waits until the lanterns are still, because the solution is an
            // ordered list and a lost tap would throw off the rest.
            player.Until(() => !player.See<CageGameControl>().IsMoving, "the lanterns to stop");
            player.Wait(0.2f);
        }
        player.Note("every lantern on a ring");
    }

    public static void Garland(Player player)
    {
        // The template's values complete the node names: a spare of 4 and a broken bulb of 1 would
        // drag bulb-4 on to bulb-1.
        player.Drag($"bulb-{Xmas_JenniesHouseTemplate.SpareYellow}", to: $"bulb-{Xmas_JenniesHouseTemplate.BrokenRed}");
        player.Wait(0.4f);
        player.Drag($"bulb-{Xmas_JenniesHouseTemplate.SpareBlue}", to: $"bulb-{Xmas_JenniesHouseTemplate.BrokenGreen}");
        player.Wait(0.6f);
    }

    public override void Clue(Player player)
    {
        GoInside(player);
        var jenny = player["jenny"];
        var stop = player["jenny-stop"].Position.XY();
        // Jenny must be both active and within 0.05 units of her stop, so a tap does not come
        // while she is still on her way.
        player.Until(
            () => jenny.IsActiveInHierarchy && Vector2.Distance(jenny.Position.XY(), stop) < 0.05f,
            "Jenny to come down",
            patience: 10
        );
        player.Listen();
        // She is tapped only if her collider accepts it; otherwise the talk is skipped and the
        // letter comes next.
        if (jenny.Get<Collider>().Enabled)
        {
            player.Tap("jenny");
            player.Listen();
        }
        var letter = player.See<LastItem_Xmas_JenniesHouse>()._letter;
        // The letter cannot be handed over while it still counts as a decoy, so the drag waits for
        // that to end.
        player.Until(() => !letter.IsDecoy, "the meeting to end", patience: 20);
        player.Drag("letter", to: "jenny-hands");
        player.Listen();
    }
}
