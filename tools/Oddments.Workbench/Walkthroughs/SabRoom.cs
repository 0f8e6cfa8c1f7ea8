/*
 * Plays the SabRoom location, from the loose items to those that need a chain of drags, swipes and
 * key holds. The thermometer comes before the die because LightStove puts gas and match to the
 * burner on which CastDie heats its pot. LightStove in turn starts with UncoverGasAndMatch, which
 * brings both within reach. Clue needs only the sleeper: it reaches for it, waits, and taps it.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class SabRoom : Walkthrough
{
    public override LocName LocName => LocName.SabRoom;

    public override void Search(Player player)
    {
        player.Find("lollipop");
        player.Find("stamp");
        player.Find("notes", () => player.Tap("radio"));
        player.Find("butterfly", () => player.Drag("can", to: "flowerpot"));
        player.Find("banana", () => player.Drag("saw", to: "pipe-cut"));
        player.Find("baseball", () => Flick(player, "toy-box", SwipeDirection.up, times: 3));
        player.Find("hand", () => ClearRocks(player));
        player.Find("watch", () => Vacuum(player));
        player.Find("soda", () => OpenSodaMachine(player));
        player.Find("thermometer", () => LightStove(player));
        player.Find("die", () => CastDie(player));
        // The heart is both the goal of this step and the thing collected at the end of the
        // toy-pen mini-game, so the inner Find does the picking up.
        player.Find(
            "heart",
            () => player.MiniGame("toy-pen", () => DeliverFlowers(player), () => player.Find("heart"))
        );
    }

    public override void Clue(Player player)
    {
        player.Reach("sleeper");
        player.Wait(1);
        player.Note("fully charged");
        player.Tap("sleeper");
    }

    public static void UncoverGasAndMatch(Player player)
    {
        foreach (var part in new[] { "wheel-0", "trunk", "wheel-1" })
            player.Drag(part, to: "chassis");
        player.Tap("car");
        player.Once(
            "sandpaper",
            () =>
            {
                Flick(player, "books", SwipeDirection.left, times: 2);
                player.Swipe("books", SwipeDirection.right);
                player.Tap("sandpaper");
            }
        );
    }

    public static void LightStove(Player player)
    {
        UncoverGasAndMatch(player);
        player.Drag("gas", to: "burner");
        player.Drag("match", to: "burner");
    }

    public static void CastDie(Player player)
    {
        // Needs the burner already lit by LightStove. The pot goes on as pot but is carried off as
        // hot-pot, and the wait gives it time to heat.
        player.Drag("pot", to: "burner");
        player.Wait(1.2f);
        player.Drag("hot-pot", to: "mould");
        player.Wait(0.5f);
        player.Note("pouring");
        player.Tap("mould");
    }

    private static void Flick(Player player, string name, SwipeDirection direction, int times)
    {
        for (var flick = 0; flick < times; flick++)
            player.Swipe(name, direction);
    }

    private static void ClearRocks(Player player)
    {
        player.Swipe("rock-2", SwipeDirection.up);
        player.Swipe("rock-0", SwipeDirection.left);
        player.Swipe("rock-1", SwipeDirection.up);
    }

    private static void Vacuum(Player player)
    {
        player.Drag("plug", to: "socket");
        player.Swipe("vacuum", SwipeDirection.left);
        player.Swipe("vacuum", SwipeDirection.right);
        player.Wait(1);
    }

    private static void OpenSodaMachine(Player player)
    {
        // The cutter is reached through the closet, the newspaper and the parcel; the shutter is
        // lifted only after the cutter has been put to the hasp and given a second to work.
        player.Tap("closet");
        player.Swipe("newspaper", SwipeDirection.right);
        player.Tap("parcel");
        player.Drag("cutter", to: "hasp");
        player.Wait(1);
        player.Note("cutting the padlock");
        player.Swipe("shutter", SwipeDirection.up);
    }

    private static void DeliverFlowers(Player player)
    {
        // Right is held until the flowers are on the tractor, since turning back sooner would
        // bring none to the girl.
        player.Hold(Key.Right, until: () => player["tractor-flowers"].IsActive);
        player.Note("flowers on board");
        player.Hold(Key.Left, until: () => player["girl-flowers"].IsActive);
    }
}
