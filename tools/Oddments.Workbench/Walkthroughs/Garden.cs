using Oddments.Locations.Garden;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Garden : Walkthrough
{
    public override LocName LocName => LocName.Garden;

    /// <summary>The dagger tiles tapped in turn: the hilt right, the tip down, the blade left and the hilt up.</summary>
    public static readonly string[] DaggerMoves = ["tile-hilt", "tile-tip", "tile-blade", "tile-hilt"];

    public override void Search(Player player)
    {
        player.Find("go-stone");
        player.Find("bonsai-shears");
        player.Find("shogi-piece");
        player.Find("hishaku");
        player.Find("katori-senko", () => player.Tap("bucket"));
        player.Find(
            "cherry-bowl",
            () =>
            {
                for (var i = 0; i < 4; i++)
                    if (player[$"cherry-{i}"].IsActiveInHierarchy)
                    {
                        player.Drag($"cherry-{i}", to: $"bowl-spot-{i}");
                        player.Listen();
                    }
            }
        );
        player.MiniGame("archery-range", solve: () => ShootTheApple(player), collect: () => player.Find("apple"));
        player.CloseUp("shrine", () => OpenTheShrine(player));
    }

    /// <summary>Two arrows: each time the ring is carried onto the apple, held there till it settles, and let go.</summary>
    public static void ShootTheApple(Player player)
    {
        for (var shot = 0; shot < 2; shot++)
            Shoot(player);
    }

    /// <summary>One arrow at the apple, once one lies on the bow.</summary>
    public static void Shoot(Player player)
    {
        var range = player.See<ArcheryControl>();
        player.Until(() => player["aim"].Get<Collider>().Enabled && !range.IsShooting, "the arrow to be on the bow");
        player.Wait(0.3f);
        Aim(player);
        player.Wait(1.8f);
    }

    /// <summary>Presses the ring and steers it by small pointer moves until it rests on the apple, then lets go.</summary>
    public static void Aim(Player player)
    {
        var ring = player["aim"];
        var body = ring.Get<Body>();
        var pointer = Playing.Aim.OnScreen(ring.Position.XY());
        player.Press(pointer);
        var target = player["apple-target"].Position.XY();
        for (var step = 0; step < 240; step++)
        {
            var miss = target - ring.Position.XY();
            if (miss.Length() < 0.08f && body.Velocity.Length() < 0.3f)
                break;
            var nudge = miss * 0.2f - body.Velocity * 0.02f;
            pointer += Playing.Aim.OnScreen(ring.Position.XY() + nudge) - Playing.Aim.OnScreen(ring.Position.XY());
            player.MoveTo(pointer, 1 / 30f);
        }
        player.Release();
    }

    /// <summary>The dagger's tiles, the door slid right and the key into the blossom hole, then the tassel.</summary>
    public static void OpenTheShrine(Player player)
    {
        player.Listen();
        player.Find(
            "sword-tassel",
            () =>
            {
                if (!player["key"].Get<Collider>().Enabled)
                    foreach (var tile in DaggerMoves)
                    {
                        player.Tap(tile);
                        player.Wait(0.3f);
                    }
                if (!player["door-right"].IsActiveInHierarchy)
                    player.Swipe(player["door-left"].IsActiveInHierarchy ? "door-left" : "door", SwipeDirection.right);
                var key = player["key"];
                player.Press(Playing.Aim.OnScreen(key.Position.XY()));
                var hole = player["hole-blossom"].Position.XY();
                player.MoveTo(Playing.Aim.OnScreen(hole - key.Get<KeyDraggable>()._upShift.XY()), 0.5f);
                player.Release();
                player.Wait(0.4f);
            }
        );
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["lord"].IsActiveInHierarchy, "the lord to come");
        player.Note("the lord on the bridge");
        player.Listen();
    }
}
