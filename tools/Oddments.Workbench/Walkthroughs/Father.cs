/*
 * Plays through the scene with the ticket man, the birds and three mini-games. Search finds the
 * loose items, then runs one helper for each puzzle, and Clue waits for the bell and taps it. The
 * helpers work mostly by drags and strokes whose targets are read from node positions at the time.
 * Where the scene must finish moving first, they wait for an item to become active or for a set
 * pause.
 */
using Oddments.Locations.Father;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Father : Walkthrough
{
    public override LocName LocName => LocName.Father;

    public override void Search(Player player)
    {
        player.Find("bowler-hat");
        player.Find("glove");
        player.Find("rubber-duck");
        player.Find("valentine", () => PairBirds(player));
        player.Find("ticket-punch", () => SeatTheMan(player));
        player.MiniGame("pizza-box", () => CutPizza(player), () => player.Find("pizza-slice"));
        player.MiniGame("card-box", () => LayCards(player), () => player.Find("comb"));
        player.MiniGame("light-door", () => MendLight(player), () => player.Find("token"));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["bell"].IsActive, "the bell on the counter");
        player.Note("the bell is on the counter");
        player.Tap("bell");
    }

    /// <summary>Orange, blue, brown, grey: one swap of the blue and brown birds puts the brown one right of the orange.</summary>
    public static void PairBirds(Player player)
    {
        player.Swipe("bird-2", SwipeDirection.left);
        // The valentine turns active only after the swap, so its appearance shows that the pair
        // was accepted.
        player.Until(() => player["valentine"].IsActive, "the birds to settle");
    }

    public static void SeatTheMan(Player player)
    {
        // The chair is drawn folded against the kiosk until it is picked up.
        if (!player["chair"].Get<ItemDefDrag>().IsPlaced)
        {
            var chair = player["chair"];
            // The press lands on the folded picture, while the node followed afterwards is the
            // chair itself.
            player.Press(Aim.OnScreen(player["chair-folded"].Position.XY()));
            var target = Aim.OnScreen(player["chair-spot"].Position.XY());
            player.MoveTo(target);
            // Overshoots by whatever the chair still lacks: with the target at 100 and the chair
            // at 90, the pointer goes to 110. This makes up for the chair not sitting exactly
            // under the pointer.
            player.MoveTo(target + target - Aim.OnScreen(chair.Position.XY()), 0.1f);
            player.Wait(0.3f);
            player.Release();
        }
        // Runs even when the chair was already placed, because the man may still be on his way.
        player.Until(() => player["ticket-punch"].IsActive, "the ticket man to sit", patience: 40);
    }

    public static void CutPizza(Player player)
    {
        player.Until(() => !player.IsSpeechOpen, "the intro", patience: 30);
        // Steps by two to take the marks in pairs, 0-1, 2-3 and 4-5, which makes three cuts.
        for (var k = 0; k < 6; k += 2)
        {
            // From just off the pizza on one side to just off it on the other.
            var (from, to) = (player[$"skip-{k}"].Position, player[$"skip-{k + 1}"].Position);
            // A unit vector times 0.6, so marks at x 0 and 2 give a stroke from -0.6 to 2.6. The
            // two marks must not coincide, or there is no direction to normalize.
            var way = Vector3.Normalize(to - from) * 0.6f;
            player.Stroke(from - way, to + way);
            player.Wait(1.3f);
        }
        player.Wait(1);
    }

    public static void LayCards(Player player)
    {
        player.Until(() => !player.IsSpeechOpen, "the intro", patience: 30);
        foreach (var k in new[] { 1, 2, 3 })
        {
            player.Drag($"card-{k}", to: "slot");
            player.Wait(1.2f);
        }
        player.Wait(1);
    }

    public static void MendLight(Player player)
    {
        // Both ends of the blue wire come off before the new cable goes in, and are joined again
        // after it.
        player.Tap("blue-top");
        player.Wait(1.8f);
        player.Tap("blue-bottom");
        player.Wait(1.8f);
        player.Drag("new-cable", to: "cable-place");
        player.Wait(0.5f);
        player.Drag("blue-top-loose", to: "blue-top-hole");
        player.Wait(1.2f);
        player.Drag("blue-bottom-loose", to: "blue-bottom-hole");
        player.Wait(2);
    }
}
