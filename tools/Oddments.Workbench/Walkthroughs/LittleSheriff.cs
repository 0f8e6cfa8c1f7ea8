using Oddments.Locations.LittleSheriff;

namespace Oddments.Workbench.Walkthroughs;

public sealed class LittleSheriff : Walkthrough
{
    public override LocName LocName => LocName.LittleSheriff;

    public override void Search(Player player)
    {
        player.Tap("pip-hit");
        player.Wait(1);
        player.Note("the little sheriff");
        player.Find("lasso");
        player.Find("horseshoe");
        player.Find("acorn");
        player.Find("compass", () => player.Tap("tent-flap"));
        player.Find("spinning-top", () => player.Tap("mailbox"));
        player.Find("marshmallows", () => player.Tap("hamper"));
        player.Find("corn-cob", () => player.Tap("cool-box"));
        player.Find(
            "sausage",
            () =>
            {
                player.Drag("logs", to: "fire-pit");
                player.Drag("newspaper", to: "fire-pit");
                player.Tap("tin");
                player.Drag("lighter", to: "fire-pit");
                player.Drag("sausage-stick", to: "spit");
                player.Wait(2.5f);
            }
        );
        player.MiniGame("water-toy", solve: () => Solve(player), collect: () => player.Find("basket"));
    }

    /// <summary>
    /// The star rests in the right-hand corner: one press lifts it towards the basket, and a second, half a second
    /// later while it is still rising, carries it over the rim, ahead of the moon. A throw that goes wrong is restarted.
    /// </summary>
    public static void Solve(Player player)
    {
        var star = player["ball-0"].Get<Body>();
        var basket = player["basket"].Get<ItemDefClick>();
        for (var attempt = 0; attempt < 4; attempt++)
        {
            player.Wait(0.5f);
            player.Until(() => star.Velocity.Length() < 0.05f, "the star to come to rest");
            player.Tap("button-right");
            player.Wait(0.5f);
            player.Tap("button-right");
            for (var t = 0f; t < 6 && !basket.IsInteractionEnabled(); t += 0.1f)
                player.Wait(0.1f);
            if (basket.IsInteractionEnabled())
                return;
            player.Tap(player.See<MiniGame>().UI._restartButton.Node);
        }
        throw new PlayException("The star never reached the basket first.");
    }

    public override void Clue(Player player)
    {
        var ammanda = player.See<LastItem_LittleSheriff>()._motherAnimation;
        // Unless it had its milk, the cat wakes first.
        player.Until(
            () => ammanda.Current?.Name == LastItem_LittleSheriff.CatWakes || player["book"].IsActive,
            "the cat to wake"
        );
        if (!player["book"].IsActive)
        {
            player.Wait(0.8f);
            player.Note("the cat wakes");
        }
        player.Until(() => player["book"].IsActive, "Ammanda to hold out the album");
        player.Tap("book");
    }
}
