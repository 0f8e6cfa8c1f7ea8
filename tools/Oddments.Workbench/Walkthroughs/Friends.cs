using Oddments.Locations.Friends;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Friends : Walkthrough
{
    public override LocName LocName => LocName.Friends;

    public override void Search(Player player)
    {
        player.Find("snail");
        player.Find("acorn");
        player.Find("tennis-ball");
        player.Find("brooch", () => player.Tap("flowerpot"));
        player.Find(
            "angel",
            () =>
            {
                player.Drag("lyre", to: "angel-hands");
                player.Drag("halo", to: "angel-head");
            }
        );
        player.Find(
            "toy-boat",
            () =>
            {
                player.Turn(player["valve"], -720, seconds: 2);
                player.Note("the tap spills on the grass");
                player.Drag("hose", to: "tap-spout");
            }
        );
        player.Find("hedgehog", () => player.Swipe("plank", SwipeDirection.right));
        player.MiniGame("mailbox", solve: () => Solve(player), collect: () => player.Find("postcard"));
        player.Find(
            "mug",
            () =>
                player.Until(
                    () => player["mug"].Get<ItemDefClick>().IsInteractionEnabled(),
                    "the doctor to carry his mug past a window",
                    patience: 40
                )
        );
    }

    /// <summary>Turns each ring, a tenth of a turn a tap, from its start to the house number, then puts the key in.</summary>
    public static void Solve(Player player)
    {
        for (var i = 0; i < 3; i++)
        {
            var ring = player[$"ring-{i}"].Get<CircledLockPart>();
            var taps = 0;
            // The ring is pressed on its band, where its own digits are, clear of the rings inside it.
            while (ring.rotationZ != ring.rightRotation && taps++ < 10)
                player.Tap(Aim.OnScreen(player[$"digit-{i}-0"].Position.XY()));
            if (ring.rotationZ != ring.rightRotation)
                throw new InvalidOperationException($"ring {i} does not come round to its digit");
        }
        player.Drag("key", to: "keyhole");
        player.Wait(2.5f);
    }
}
