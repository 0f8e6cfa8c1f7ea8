/*
 * Plays the supermarket: simple finds, two that need tools used in order, and three minigames,
 * followed by paying at the till as the clue. Search passes each puzzle's solution as a callback
 * and collects its prize in a second one. The solutions are fixed in the helpers, not read from
 * the game, so they must match the ids and answers there.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Supermarket : Walkthrough
{
    public override LocName LocName => LocName.Supermarket;

    public override void Search(Player player)
    {
        player.Find("lemon");
        player.Find("cheese");
        player.Find("peas", () => player.Tap("freezer"));
        player.Find(
            "ladybird",
            () =>
            {
                // The sign is sprayed before it is wiped, so the cloth comes second.
                player.Drag("spray", to: "stop-sign");
                player.Drag("cloth", to: "stop-sign");
            }
        );
        player.Find(
            "coffee-cup",
            () =>
            {
                // The key frees the cart before the coin is used, and the coin goes in before the
                // coffee button is pressed.
                player.Drag("cart-key", to: "cart-lock");
                player.Drag("coin", to: "coin-slot");
                player.Tap("coffee-button");
            }
        );
        player.MiniGame("atm", solve: () => Pin(player), collect: () => player.Find("receipt"));
        player.MiniGame("deli", solve: () => Cut(player), collect: () => player.Find("salami"));
        player.MiniGame("crate", solve: () => Bottles(player), collect: () => player.Find("lollipop"));
    }

    /// <summary>The PIN from the list in the basket by the freezer, and the one amount the account holds.</summary>
    public static void Pin(Player player)
    {
        // Walking the string gives one character at a time, so the taps are key-8, key-0, key-2
        // and key-4; the amount is chosen only after them.
        foreach (var digit in "8024")
            player.Tap($"key-{digit}");
        player.Tap("amount-1");
    }

    /// <summary>The spotted sausage of the list onto the board, and the knife onto it.</summary>
    public static void Cut(Player player)
    {
        // The sausage must lie on the board before the knife comes down.
        player.Drag("sausage-2", to: "board");
        player.Drag("knife", to: "knife-dest");
    }

    public static void Bottles(Player player)
    {
        foreach (var shape in new[] { "tall", "round", "square", "flask" })
            player.Drag($"bottle-{shape}", to: $"slot-{shape}");
    }

    public override void Clue(Player player)
    {
        // The note is handed over only once it is active, which is the sign that the salesman has
        // asked.
        player.Until(() => player["twenty"].IsActive, "the salesman to ask for the money");
        player.Drag("twenty", to: "till");
        player.Wait(1);
    }
}
