/*
 * Plays the Psycho location through the Player it is handed. Search sets the chandelier swinging,
 * collects the loose items, then the ones that a tap uncovers, and last the three whose mini-games
 * are solved by LayTheChain, PickTheBlots and Pose. Those solvers read from PsychoTemplate, so
 * they follow the template when it changes. Clue is a separate pass, which waits for the file to
 * appear before tapping it.
 */
using Oddments.Locations.Psycho;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Psycho : Walkthrough
{
    public override LocName LocName => LocName.Psycho;

    public override void Search(Player player)
    {
        var lustre = player["lustre"].Position;
        player.Stroke(lustre, lustre + new Vector3(1.5f, 0, 0), lustre + new Vector3(3, 0, 0));
        player.Wait(0.3f);
        player.Note("the chandelier swings");
        player.Find("pine-cone");
        player.Find("ink-pot");
        player.Find("pendulum");
        player.Find("cardigan", () => player.Tap("wardrobe"));
        player.Find("biscuit", () => player.Tap("desk-drawer"));
        player.Find(
            "tin-frog",
            () =>
            {
                player.Tap("toy-box");
                player.Wait(1);
            }
        );
        player.MiniGame("domino-box", solve: () => LayTheChain(player), collect: () => player.Find("stopwatch"));
        player.MiniGame("blot-cards", solve: () => PickTheBlots(player), collect: () => player.Find("fountain-pen"));
        player.MiniGame("mannequin", solve: () => Pose(player), collect: () => player.Find("paper-plane"));
    }

    /// <summary>Each brick to its place in the chain, from the left.</summary>
    public static void LayTheChain(Player player)
    {
        // Brick i belongs in slot i, so only the length of Chain is used here, not its contents.
        for (var i = 0; i < PsychoTemplate.Chain.Length; i++)
            player.Drag($"brick-{i}", to: $"slot-{i}");
    }

    public static void PickTheBlots(Player player)
    {
        foreach (var blot in PsychoTemplate.RightBlots)
        {
            player.Tap($"blot-{blot}");
            player.Wait(0.2f);
        }
    }

    /// <summary>Taps every limb round its swing until it stands as the card shows.</summary>
    public static void Pose(Player player)
    {
        foreach (var (limb, angle) in PsychoTemplate.Pose)
        {
            var part = player[limb].Get<StickmanPart>();
            // Stops as soon as the rotation equals the card's angle exactly, so a limb that
            // already stands right gets no tap. The cap of eight keeps a limb that never matches
            // from looping for ever.
            for (var tap = 0; tap < 8 && part._currentRotation != angle; tap++)
                player.Tap(limb);
        }
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.Until(() => player["file"].IsActive, "Linda to open the drawer");
        player.Wait(0.6f);
        player.Note("Linda picks the lock");
        player.Tap("file");
        player.Listen();
    }
}
