using Oddments.Locations.Vacation;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Vacation : Walkthrough
{
    public override LocName LocName => LocName.Vacation;

    public override void Search(Player player)
    {
        player.Find("shell");
        player.Find("sunhat");
        player.Find("lily", () => CrossTheLake(player));
        player.Find("compass", () => player.Drag("rope", to: "stick"));
        player.Find(
            "feather",
            () =>
            {
                player.Tap("bell");
                player.Wait(0.5f);
                player.Drag("roof", to: "roof-spot");
            }
        );
        player.MiniGame("rod", solve: () => Fish(player));
        player.Find("flip-flop");
        player.MiniGame("easel", solve: () => Paint(player), collect: () => player.Find("portrait"));
        player.MiniGame("typewriter", solve: () => Type(player));
        player.Find("bookshop-card");
    }

    /// <summary>Taps the frog whenever its own leaf and the next one both float between the reeds.</summary>
    public static void CrossTheLake(Player player)
    {
        var frog = player.See<FrogControl>();
        while (frog.JumpIndex < frog._leafs.Length)
        {
            var next = frog._leafs[frog.JumpIndex];
            player.Until(
                () =>
                    Centred(next) && (frog.CurrentLeaf is not { } on || Centred(on)),
                "the next leaf between the reeds"
            );
            var before = frog.JumpIndex;
            player.Tap("frog");
            player.Until(() => frog.JumpIndex > before, "the jump");
            player.Wait(LilyJumpRest);
        }
    }

    private const float LilyJumpRest = 0.9f;

    // Well inside the lane, so that the leaf is still in it when the tap lands.
    private static bool Centred(LilyLeaf leaf) =>
        leaf._jumpToArea.Contains(leaf.Node.Position.XY())
        && MathF.Abs(leaf.Node.Position.Y - leaf._jumpToArea.Bounds.Center.Y) < leaf._jumpToArea.Bounds.Height / 4;

    /// <summary>Casts when the line hangs straight down over the bag and no fish swims between them.</summary>
    public static void Fish(Player player)
    {
        var control = player.See<FishingControl>();
        var hook = control._fishingHook;
        for (var cast = 0; cast < 12 && !control._miniGame.IsSolved; cast++)
        {
            player.Until(() => hook.IsSwinging && ClearShot(control), "a clear shot at the bag", patience: 60);
            player.Tap("line");
            player.Until(() => control._miniGame.IsSolved || hook.IsSwinging, "the line to come back", patience: 20);
        }
    }

    private static bool ClearShot(FishingControl control)
    {
        var hook = control._hook.Position.XY();
        var line = control._fishingHook._rope.Rotation;
        if (MathF.Abs(line) > 3)
            return false;
        var bag = control._trash.Node.Position.X;
        return MathF.Abs(bag - hook.X) < 0.3f
            && control.Fishes.All(fish => MathF.Abs(fish.Node.Position.X - hook.X) > 1.4f);
    }

    public static void Paint(Player player)
    {
        for (var i = 0; i < VacationTemplate.AreaPots.Length; i++)
        {
            player.Drag(VacationTemplate.PotColours[VacationTemplate.AreaPots[i]], to: $"area-{i}-number");
            player.Wait(0.3f);
        }
        player.Wait(1.2f);
    }

    public static void Type(Player player, string text = TypeWriter.TargetText)
    {
        foreach (var symbol in text)
            player.Tap(symbol == ' ' ? "space" : $"key-{VacationTemplate.Keyboard.IndexOf(symbol)}");
        player.Wait(0.5f);
    }
}
