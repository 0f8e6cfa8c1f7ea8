namespace Oddments.Workbench.Walkthroughs;

public sealed class DagsOffice : Walkthrough
{
    /// <summary>How far each antenna's tip is dragged up, in scene units: past its best angle.</summary>
    private const float AntennaDrag = 1.3f;

    public override LocName LocName => LocName.DagsOffice;

    public override void Search(Player player)
    {
        player.Find("whistle");
        player.Find("mitten");
        player.Find("snail");
        player.Find("harmonica", () => PullBooks(player));
        player.Find("spring", () => player.Swipe("lamp", SwipeDirection.right));
        player.Find("oilcan", () => player.Tap("cabinet-drawer"));
        player.Find("cup", () => MendCup(player));
        player.MiniGame("safe-front", () => TurnDrums(player), () => player.Find("badge"));
        player.MiniGame("tv", () => TurnAntennas(player), () => player.Find("letter"));
        player.MiniGame("phone-case", () => Order(player), () => TakeSunflower(player));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player.IsSpeechOpen, "Doug to ask for oil", listening: false);
        player.Listen();
        player.Use("oilcan", on: "doug-shoulder");
        player.Wait(1.8f);
        player.Listen();
        player.Tap("doug-key");
        player.Wait(1.2f);
        player.Note("the key is in the backpack");
        player.Listen();
    }

    /// <summary>The drums start at the pictures 2, 0, 3, 1; each swipe up brings the next.</summary>
    public static void TurnDrums(Player player)
    {
        foreach (
            var (drum, way, times) in new[]
            {
                (0, SwipeDirection.down, 2),
                (1, SwipeDirection.up, 1),
                (2, SwipeDirection.down, 1),
                (3, SwipeDirection.up, 2),
            }
        )
            for (var i = 0; i < times; i++)
            {
                player.Swipe($"drum-{drum}", way);
                player.Wait(0.6f);
            }
    }

    public static void TurnAntennas(Player player)
    {
        foreach (var antenna in new[] { "antenna-left", "antenna-right" })
        {
            var tip = player[antenna].Position;
            player.Drag(player[antenna], tip + new Vector3(0, AntennaDrag, 0));
            player.Wait(0.3f);
        }
    }

    /// <summary>Dials the sunflower's number from the card and takes the flower off the robot.</summary>
    public static void Order(Player player)
    {
        Dial(player, "468");
        player.Until(() => player.IsSpeechOpen, "the delivery service to answer", listening: false);
        player.Listen();
        player.Until(() => player.CanReach(Flower(player)), "the courier to bring the sunflower");
        player.Swipe(Flower(player), SwipeDirection.left);
    }

    /// <summary>Dials into the zoomed telephone, a finger hole a digit, each once the dial is back.</summary>
    public static void Dial(Player player, string digits)
    {
        foreach (var digit in digits)
        {
            player.Tap($"hole-{digit}");
            player.Wait(1.8f);
        }
    }

    /// <summary>Swipes the flower off the robot's tray if a skip's robot still holds it, and takes it.</summary>
    public static void TakeSunflower(Player player)
    {
        if (!Flower(player).Get<Step>().IsDone)
        {
            player.Until(() => player.CanReach(Flower(player)), "the courier to stand still");
            player.Swipe(Flower(player), SwipeDirection.left);
        }
        player.Find("sunflower");
    }

    private static Node Flower(Player player) =>
        player.See<Locations.DagsOffice.DeliveryControl>()._sunflowerSipable.Node;

    private static void PullBooks(Player player)
    {
        player.Swipe("book-red", SwipeDirection.left);
        player.Swipe("book-green", SwipeDirection.right);
    }

    public static void MendCup(Player player)
    {
        player.Drag("glue", to: "cup-broken");
        player.Wait(2);
        player.Drag("handle", to: "cup-broken");
    }
}
