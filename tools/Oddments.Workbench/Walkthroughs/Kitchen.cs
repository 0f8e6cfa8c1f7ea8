using Oddments.Locations.Kitchen;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Kitchen : Walkthrough
{
    public override LocName LocName => LocName.Kitchen;

    public override void Search(Player player)
    {
        player.Find("teapot");
        player.Find("cassette");
        player.Find("ice-lolly", () => player.Tap("freezer"));
        player.Find("ladle", () => player.Tap("drawer"));
        player.Find("recipe-card", () => player.Tap("breadbin"));
        player.Find(
            "butterfly",
            () => player.Until(() => player["butterfly"].IsActive, "the butterfly to sit down", patience: 40)
        );
        player.Find(
            "soup-pot",
            () =>
            {
                player.Tap("sink-cupboard");
                player.Swipe("dishwasher", SwipeDirection.down);
                player.Drag("dirty-pot", to: "dishwasher-rack");
                player.Drag("detergent", to: "dishwasher-rack");
                player.Swipe("dishwasher-flap", SwipeDirection.up);
                player.Until(() => player["green-light"].IsActive, "the wash to end", patience: 20);
                player.Swipe("dishwasher", SwipeDirection.down);
            }
        );
        player.MiniGame("fridge-door", solve: () => PushTheMagnets(player), collect: () => player.Find("yin-yang"));
        player.MiniGame("watch", solve: () => SetTheDate(player), collect: () => player.Find("date-25"));
    }

    /// <summary>
    /// The smiling magnet is moved off the way along the bottom and the one under the yin drawn out of its pocket; the
    /// yang half is brought round below the list and up the pocket to it. Points are in the drawing's pixels.
    /// </summary>
    public static void PushTheMagnets(Player player)
    {
        Drag(player, "magnet-1", (640, 660), (880, 620));
        Drag(player, "magnet-0", (420, 330), (420, 580), (700, 580));
        Drag(player, "yang", (1290, 740), (1290, 770), (420, 770), (420, 250));
        player.Wait(0.3f);
    }

    private static void Drag(Player player, string magnet, params (float X, float Y)[] pixels)
    {
        var node = player[magnet];
        var (x0, y0) = pixels[0];
        var origin = node.Position;
        player.Stroke(pixels.Select(p => origin + new Vector3(p.X - x0, y0 - p.Y, 0) / View.PixelsPerUnit));
        player.Wait(0.2f);
    }

    /// <summary>Pulls the crown out, then turns it forward two whole days in strokes upwards.</summary>
    public static void SetTheDate(Player player)
    {
        player.Swipe("crown-in", SwipeDirection.right);
        var control = player.See<WatchControl>();
        var grip = player["crown"].Position;
        for (var stroke = 0; stroke < 20 && !player["date-25"].IsActive; stroke++)
        {
            player.Stroke(grip - new Vector3(0, 1.8f, 0), grip, grip + new Vector3(0, 1.8f, 0));
            if (control._currentDateState[1] == 25)
                break;
        }
        player.Wait(0.2f);
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["card"].IsActive, "the sheriff to lay down his card");
        player.Listen();
        player.Tap("card");
        player.Wait(1);
        player.Listen();
    }
}
