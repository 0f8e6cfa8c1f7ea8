/*
 * Plays the reactor hall by the names of its nodes. Search passes the steps that uncover a thing
 * along with its find, and CallLiftFor brings those that come by lift, both finds and tools. The
 * panel comes last, with its coils collected once LightLamps has solved it. Clue then turns to the
 * key.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class AtomicStationReactor : Walkthrough
{
    public override LocName LocName => LocName.AtomicStationReactor;

    public override void Search(Player player)
    {
        player.Find("logbook");
        player.Find("mop", () => player.Tap("locker"));
        player.Find("gloves");
        player.Find("lunchbox", () => CallLiftFor(player, "lunchbox"));
        player.Find("walkie-talkie", () => Fuel(player));
        player.Find("goggles", () => Geiger(player));
        player.Find("ufo", () => Crane(player));
        player.MiniGame("panel", solve: () => LightLamps(player), collect: () => player.Find("coils"));
    }

    public override void Clue(Player player)
    {
        player.Wait(1);
        player.Use("key", on: "keyhole");
        player.Wait(1.5f);
        player.Note("the reactor starts");
    }

    /// <summary>
    /// The order matters and names repeat: button-2 is pressed both before and after the left
    /// crank, and button-1 comes again at the end. The wait after each press keeps the next from
    /// following at once.
    /// </summary>
    public static void LightLamps(Player player)
    {
        foreach (
            var press in new[]
            {
                "button-0",
                "button-1",
                "button-2",
                "left-crank",
                "button-2",
                "right-crank",
                "button-1",
            }
        )
        {
            player.Tap(press);
            player.Wait(1.1f);
        }
    }

    /// <summary>
    /// Looks before it taps, so an item that is already there costs no ride. The loop sets no limit
    /// of its own on the number of calls.
    /// </summary>
    private static void CallLiftFor(Player player, string item)
    {
        while (!player[item].IsActive)
        {
            player.Tap("lift-button");
            player.Wait(3.5f);
        }
    }

    /// <summary>
    /// The wrench must come up by lift before it can be used on the valve, and the valve is turned
    /// before the canister goes to the feed.
    /// </summary>
    private static void Fuel(Player player)
    {
        CallLiftFor(player, "wrench");
        player.Drag("wrench", to: "valve");
        player.Wait(2.2f);
        player.Drag("canister", to: "feed");
        player.Wait(2.2f);
    }

    private static void Geiger(Player player)
    {
        CallLiftFor(player, "geiger");
        player.Drag("geiger", to: "pool");
        player.Wait(5);
    }

    private static void Crane(Player player)
    {
        player.Swipe("crane", SwipeDirection.up);
        player.Wait(1.4f);
        player.Swipe("crane", SwipeDirection.right);
        player.Wait(1.6f);
    }
}
