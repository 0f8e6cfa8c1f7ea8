/*
 * Plays the Treasures location: Search takes the loose items first and then three mini-games, each
 * with a method that solves it and a find that collects its prize. The strongbox code and the
 * right signs are read from TreasuresTemplate, so the walkthrough follows the location's data when
 * that changes. Clue waits for the stone to come within reach and taps it.
 */
using Oddments.Locations.Treasures;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Treasures : Walkthrough
{
    public override LocName LocName => LocName.Treasures;

    public override void Search(Player player)
    {
        player.Find("trilobite");
        player.Find("goblet");
        player.Find("scarab", () => player.Tap("cabinet"));
        player.Find("rattle", () => player.Tap("blanket"));
        player.Find("abacus", () => player.Swipe("folios", SwipeDirection.right));
        player.MiniGame("strongbox", solve: () => SetWheels(player), collect: () => player.Find("astrolabe"));
        player.MiniGame("alcove", solve: () => PressSigns(player), collect: () => player.Find("tin-soldier"));
        player.MiniGame("crate", solve: () => PullNails(player), collect: () => player.Find("snow-globe"));
    }

    /// <summary>Each wheel the shorter way round to its digit: down counts up, up counts back.</summary>
    public static void SetWheels(Player player)
    {
        for (var wheel = 0; wheel < TreasuresTemplate.Code.Length; wheel++)
        {
            var digit = TreasuresTemplate.Code[wheel];
            // The turns are counted from a wheel standing at 0, so this suits an untouched
            // strongbox. A 3 takes three swipes down, a 7 takes three up, a 5 goes down five times
            // and a 0 needs none.
            var (way, times) = digit <= 5 ? (SwipeDirection.down, digit) : (SwipeDirection.up, 10 - digit);
            for (var turn = 0; turn < times; turn++)
            {
                player.Swipe($"wheel-{wheel}", way);
                // Each turn gets time to settle before the same wheel is swiped again.
                player.Wait(0.45f);
            }
        }
        player.Wait(0.5f);
    }

    public static void PressSigns(Player player)
    {
        foreach (var sign in TreasuresTemplate.RightSigns)
        {
            player.Tap($"sign-{sign}");
            player.Wait(0.2f);
        }
        player.Wait(1.2f);
    }

    /// <summary>
    /// Both slots need the puller, and the pause after each drag lets one nail come out before the
    /// next drag begins.
    /// </summary>
    public static void PullNails(Player player)
    {
        player.Drag("puller", to: "slot-0");
        player.Wait(1.5f);
        player.Drag("puller", to: "slot-1");
        player.Wait(1.5f);
    }

    public override void Clue(Player player)
    {
        player.Until(() => player.CanReach("stone"), "the glass to lift");
        player.Wait(1.2f);
        player.Note("the glass lifts and the stone glows");
        player.Tap("stone");
        player.Listen();
    }
}
