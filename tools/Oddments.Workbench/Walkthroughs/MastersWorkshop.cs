/*
 * Plays the master's workshop: Search collects the items and solves the dial box, the ring tower
 * and the soroban, and Clue waits for the lord and lays the papers before him. The finds form a
 * chain: the whetstone sharpens the dull knife into the kogatana, the kogatana cuts the fruit for
 * the key, and the key goes into the dial box.
 */
using Oddments.Locations.MastersWorkshop;

namespace Oddments.Workbench.Walkthroughs;

public sealed class MastersWorkshop : Walkthrough
{
    public override LocName LocName => LocName.MastersWorkshop;

    public override void Search(Player player)
    {
        player.Find("chisel");
        player.Find("sumitsubo");
        player.Find("taketombo");
        player.Find("carpenter-square");
        player.Find("hand-plane", () => player.Tap("tool-chest"));
        player.Find("whetstone");
        player.Find(
            "kogatana",
            () =>
            {
                player.Tap("fruit");
                player.Listen();
                player.Drag("dull-knife", to: "fruit");
                player.Listen();
                player.Use("whetstone", on: "whetstone-spot");
                player.Drag("dull-knife", to: "whetstone-spot");
                player.Listen();
            }
        );
        player.Find("box-key", () => player.Use("kogatana", on: "fruit"));
        // The box changes to another node once it has its key, so the key is used only while the
        // unkeyed one still shows.
        if (player["dial-box"].IsActiveInHierarchy)
            player.Use("box-key", on: "dial-box");
        player.MiniGame("dial-box-keyed", solve: () => Box(player), collect: () => player.Find("pagoda-finial"));
        player.MiniGame("ring-stand", solve: () => Tower(player), collect: () => player.Find("ring-tower"));
        player.MiniGame("soroban", solve: () => Soroban(player), collect: () => player.Find("ink-stick"));
    }

    /// <summary>The left dial two quarters on to the pine, the right one quarter on to the tortoise.</summary>
    public static void Box(Player player)
    {
        // One tap is one step of the dial, and the pause lets each turn end before the next tap.
        for (var i = 0; i < BoxItemControl.WIN_VALUE_LEFT; i++)
        {
            player.Tap("dial-left");
            player.Wait(0.6f);
        }
        for (var i = 0; i < BoxItemControl.WIN_VALUE_RIGHT; i++)
        {
            player.Tap("dial-right");
            player.Wait(0.6f);
        }
    }

    /// <summary>Each ring painted in its height's colour, as on the drying rack, stacked from the largest; the finial on top.</summary>
    public static void Tower(Player player)
    {
        // One index ties together the pot, the paint spot and the ring: for k = 2 the brush goes
        // to pot-2 and paint-2, then ring-2 goes on the tower. Each ring is painted before it is
        // stacked.
        for (var k = 0; k < 5; k++)
        {
            player.Drag("brush", to: $"pot-{k}");
            player.Wait(2f);
            player.Drag("brush", to: $"paint-{k}");
            player.Wait(0.4f);
            player.Drag($"ring-{k}", to: "tower-slot");
            player.Wait(0.5f);
        }
        player.Drag("head-bp", to: "head-spot");
        player.Wait(0.6f);
    }

    /// <summary>58: the tens' five-bead; the units' five-bead and three units.</summary>
    public static void Soroban(Player player)
    {
        // The taps add up as 50 for five-1, 5 for five-0 and 3 for bead-0-2, as one tap on the
        // third bead brings the two before it along.
        foreach (var bead in new[] { "five-1", "five-0", "bead-0-2" })
        {
            player.Tap(bead);
            player.Wait(0.3f);
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["lord"].IsActiveInHierarchy, "the lord to come in");
        // The lord's node is active before he has finished coming in, so the talk is left until
        // after this pause.
        player.Wait(1.8f);
        player.Note("the lord comes in");
        player.Listen();
        player.Drag("papers", to: "papers-spot");
        player.Listen();
    }
}
