/*
 * Plays the station's gates by the names of their nodes. Search gives each find that needs it the
 * steps that go before it, with the longer ones in MendPipe and Dig. Clue then packs the batteries
 * and waits for the ending to show.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class AtomicStationGates : Walkthrough
{
    public override LocName LocName => LocName.AtomicStationGates;

    public override void Search(Player player)
    {
        player.Find("plug");
        player.Find("bee");
        player.Find("saxophone");
        player.Find("hedgehog", () => player.Tap("cone"));
        player.Find("helmet", () => player.Tap("locker"));
        player.Find("flag", () => player.Swipe("rope", SwipeDirection.down));
        player.Find("balloon", () => MendPipe(player));
        player.Find("can", () => Dig(player));
        player.Find("windsock", () => player.Drag("ladder", to: "ladder-place"));
        player.Find("star");
    }

    public override void Clue(Player player)
    {
        player.MiniGame("batteries", () => PackBatteries(player));
        // An emitter on the confetti is the sign that the scene has got this far.
        player.Until(() => player["confetti"].TryGet<ParticleEmitter>() is not null, "the guard to hear the truth");
        player.Wait(0.8f);
        player.Note("welcome home");
    }

    /// <summary>
    /// Batteries 0 and 2 go to the top row, and 1, 3 and 6 to the bottom; no other number is moved.
    /// </summary>
    public static void PackBatteries(Player player)
    {
        foreach (var battery in new[] { 0, 2 })
            player.Drag($"battery-{battery}", to: "top-row");
        foreach (var battery in new[] { 1, 3, 6 })
            player.Drag($"battery-{battery}", to: "bottom-row");
    }

    private static void MendPipe(Player player)
    {
        player.Swipe("pipe-left", SwipeDirection.left);
        player.Swipe("pipe-right", SwipeDirection.right);
        player.Drag("pipe", to: "gap");
    }

    /// <summary>
    /// The detector goes over the spot first, and the shovel only after the wait.
    /// </summary>
    private static void Dig(Player player)
    {
        player.Drag("detector", to: "spot");
        player.Wait(2);
        player.Note("the spot is marked");
        player.Drag("shovel", to: "spot");
    }
}
