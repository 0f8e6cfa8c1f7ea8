using Oddments.Locations.FBI_Archive;

namespace Oddments.Workbench.Walkthroughs;

public sealed class FBI_Archive : Walkthrough
{
    private const string Letters = "1234567890qwertyuiopasdfghjklzxcvbnm";

    public override LocName LocName => LocName.FBI_Archive;

    public override void Search(Player player)
    {
        player.Find("rubber-stamp");
        player.Find("bow-tie");
        player.MiniGame("boxes-shelf", solve: () => Boxes(player));
        player.Find("hole-punch");
        player.CloseUp(
            "case-file",
            () =>
            {
                player.Find("fingerprint", () => CaseFile(player));
                player.Find("bootee", () => player.Tap("recorder-button"));
            }
        );
        player.Once("bottle", () => player.CloseUp("secret-file", () => SecretFile(player)));
        player.MiniGame("coin-file", solve: () => Rub(player), collect: () => player.Find("eagle"));
        player.MiniGame("computer", solve: () => Terminal(player), collect: () => player.Find("address-card"));
        player.MiniGame("safe", solve: () => Safe(player), collect: () => player.Find("cufflink"));
        player.MiniGame("telephone", solve: () => Dial(player));
        player.Find("pipe");
    }

    /// <summary>Purple and yellow onto green and blue in eleven pushes.</summary>
    public static void Boxes(Player player)
    {
        (string Box, SwipeDirection Way)[] pushes =
        [
            ("purple", SwipeDirection.left),
            ("yellow", SwipeDirection.left),
            ("green", SwipeDirection.left),
            ("yellow", SwipeDirection.right),
            ("yellow", SwipeDirection.right),
            ("blue", SwipeDirection.right),
            ("blue", SwipeDirection.right),
            ("green", SwipeDirection.left),
            ("blue", SwipeDirection.left),
            ("yellow", SwipeDirection.left),
            ("purple", SwipeDirection.right),
        ];
        foreach (var (box, way) in pushes)
        {
            player.Swipe($"box-{box}", way);
            player.Wait(0.2f);
        }
    }

    /// <summary>Every page over to the right, top first, and the tape pulled up off the print.</summary>
    public static void CaseFile(Player player)
    {
        foreach (var page in new[] { "report", "photo", "bag" })
        {
            player.Swipe(page, SwipeDirection.right);
            player.Wait(0.5f);
        }
        player.Swipe("print-tape", SwipeDirection.up);
    }

    /// <summary>The map and the memo aside, and the bottle on the black carbon sheet.</summary>
    public static void SecretFile(Player player)
    {
        foreach (var page in new[] { "map", "memo" })
        {
            player.Swipe(page, SwipeDirection.right);
            player.Wait(0.5f);
        }
        player.Drag("bottle", to: "black-page");
    }

    /// <summary>The two-cent coin, eagle up, under the paper and the red pencil.</summary>
    public static void Rub(Player player)
    {
        player.Drag("tray-2", to: "spot");
        player.Swipe("spot-2", SwipeDirection.left);
        player.Drag("paper", to: "paper-spot");
        player.Drag("pencil-red", to: "paper-spot");
        player.Wait(2);
    }

    /// <summary>The password from behind the boxes, then the code name from the case file as two words.</summary>
    public static void Terminal(Player player)
    {
        Type(player, "2846");
        player.Tap("key-enter");
        player.Wait(1);
        Type(player, "injs lvrpcp");
        player.Tap("key-enter");
    }

    public static void Type(Player player, string text)
    {
        foreach (var letter in text)
            player.Tap(letter == ' ' ? "key-space" : $"key-{Letters.IndexOf(letter)}");
    }

    public static void Safe(Player player)
    {
        foreach (var digit in "7302")
            player.Tap($"safe-key-{digit}");
    }

    /// <summary>The number on the card over the safe, each hole let run back before the next.</summary>
    public static void Dial(Player player)
    {
        player.Tap("phone-body");
        player.Wait(0.5f);
        foreach (var digit in "5168")
        {
            player.Tap($"hole-{digit}");
            player.Until(() => player.See<TelephoneControl>().Dialled.EndsWith(digit), "the wheel to reach the stop");
            player.Wait(1.2f);
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["printout"].IsActive, "the teleprinter to print");
        player.Listen();
        player.Tap("printout");
        player.Wait(1);
    }
}
