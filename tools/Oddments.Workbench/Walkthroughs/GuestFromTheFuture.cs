/*
 * Plays one location through with scripted input: Search collects the items and solves four
 * mini-games, and Clue plays the closing step. The finds are ordered by need, because things
 * picked up early, such as the axe, open the way to later ones. Each mini-game gets its solver and
 * the find that follows it as callbacks. Three solvers follow fixed answers from the location's
 * template or the move list here, while the jar is played by watching its counter.
 */
using Oddments.Locations.GuestFromTheFuture;

namespace Oddments.Workbench.Walkthroughs;

public sealed class GuestFromTheFuture : Walkthrough
{
    public override LocName LocName => LocName.GuestFromTheFuture;

    public override void Search(Player player)
    {
        player.Find("roller-skate");
        player.Find("straw-hat");
        player.Find("smiley-badge", () => player.Use("straw-hat", on: "mom-hat-spot"));
        player.Find("axe", () => player.Tap("shed-door"));
        player.Find(
            "branch",
            () =>
            {
                player.Use("axe", on: "tree");
                player.Until(() => player["branch"].IsActive, "the branch to come down", patience: 8);
            }
        );
        player.Find(
            "dog-whistle",
            () =>
            {
                player.Drag("ball", to: "ball-throw");
                // The bone is dragged only after its isDecoy flag has gone false, so the ball has
                // to be thrown first.
                player.Until(() => !player.See<DogControl>().bone.isDecoy, "the dog to chase the ball", patience: 8);
                player.Wait(1.8f);
                player.Drag("bone", to: "bone-hole");
            }
        );
        player.Find(
            "harmonica",
            () =>
            {
                for (var i = 0; i < 3; i++)
                {
                    // Three swipes alternate: right for 0, left for 1, right for 2.
                    player.Swipe("planks", i % 2 == 0 ? SwipeDirection.right : SwipeDirection.left);
                    player.Wait(0.3f);
                }
                player.Drag("swing", to: "swing-back");
            }
        );
        player.MiniGame("mailbox-shut", solve: () => SetTheLock(player), collect: () => player.Find("birthday-card"));
        player.MiniGame(
            "jar",
            solve: () =>
            {
                var jar = player.See<CoinsControl>();
                for (var bout = 1; bout <= CoinsControl.Bouts; bout++)
                {
                    // A for variable is shared by all lambdas made in the loop, so the target is
                    // copied. In the second bout the key is held until shakesCounter reaches 2.
                    var count = bout;
                    player.Hold(Key.Space, until: () => jar.shakesCounter >= count);
                    player.Wait(1.2f);
                }
            },
            collect: () => player.Find("penny")
        );
        player.MiniGame("telescope", solve: () => JoinTheKite(player), collect: () => player.Find("star-chart"));
        player.MiniGame("compass-box", solve: () => MoveTheChips(player), collect: () => player.Find("scout-compass"));
    }

    /// <summary>B, C and the bolt of Brann's go-kart, a tap a step.</summary>
    public static void SetTheLock(Player player)
    {
        for (var i = 0; i < 3; i++)
        {
            var button = player[$"btn-{i}"].Get<ItemSafeNumBtn>();
            var taps = 0;
            // The number is read before every tap, so a button that is already right gets none.
            // After eight taps the loop moves on to the next button even without a match.
            while (button.CurrentNumber != GuestFromTheFutureTemplate.MailCode[i] && taps++ < 8)
            {
                player.Tap($"btn-{i}");
                player.Wait(0.15f);
            }
        }
        player.Wait(2);
    }

    /// <summary>The kite of the chalk drawing, star by star along its line.</summary>
    public static void JoinTheKite(Player player)
    {
        foreach (var i in GuestFromTheFutureTemplate.Kite)
        {
            player.Tap($"star-{i}");
            player.Wait(0.2f);
        }
        player.Wait(1);
    }

    /// <summary>Twelve moves that swap the triangles and the rings through the middle slot.</summary>
    public static readonly (int From, int To)[] ChipMoves =
    [
        (1, 0),
        (0, 6),
        (2, 3),
        (5, 0),
        (0, 1),
        (1, 2),
        (4, 5),
        (3, 4),
        (5, 0),
        (0, 1),
        (6, 0),
        (0, 5),
    ];

    /// <summary>
    /// Slot 0 is the middle, and the order matters because a target must have been emptied first.
    /// Traced through the list, the chip from 1 goes by way of 0 to 6 and ends in 5, the one from 2
    /// ends in 4, and those from 4 and 5 end in 1 and 2.
    /// </summary>
    public static void MoveTheChips(Player player)
    {
        foreach (var (from, to) in ChipMoves)
        {
            player.Tap($"slot-{from}");
            player.Wait(0.1f);
            player.Tap($"slot-{to}");
            player.Wait(0.4f);
        }
        player.Wait(2.5f);
    }

    public override void Clue(Player player)
    {
        player.Until(
            () => player["ammonia"].Get<ItemDraggedFromAnim>().IsInteractionEnabled(),
            "Brann to bring the smelling salts",
            patience: 10
        );
        player.Drag("ammonia", to: "nose");
        player.Listen();
    }
}
