/*
 * Plays Brann's bathroom: Search finds the items, with FishTheRing for the ring in the cistern and
 * CatchEggs for the console game, and Clue reveals the workshop under the bath. CatchEggs is a
 * loop that reads the live game: NextEgg picks the most urgent chute, RequiredPose gives the pose
 * for it, and Button finds the button that sets that pose. It keeps no plan between passes, so
 * each decision rests on what is drawn at that moment.
 */
using Oddments.Locations.BrannsBathroom;

namespace Oddments.Workbench.Walkthroughs;

public sealed class BrannsBathroom : Walkthrough
{
    public override LocName LocName => LocName.BrannsBathroom;

    public override void Search(Player player)
    {
        player.Find("toothbrush");
        player.Find("hair-curler");
        player.Find("bubble-pipe");
        player.Find("shower-cap", () => player.Tap("curtain"));
        player.Find("talc-tin", () => player.Tap("cabinet"));
        player.Find("comic-book", () => player.Swipe("mat", SwipeDirection.left));
        player.Find("decoder-ring", () => FishTheRing(player));
        player.MiniGame("console", solve: () => CatchEggs(player), collect: () => player.Find("yo-yo"));
    }

    /// <summary>The tablet into the cistern, a flush, and a tap on the clean water while it stands at the top.</summary>
    public static void FishTheRing(Player player)
    {
        player.Tap("mirror");
        player.Drag("tablet", to: "cistern-slot");
        Flush(player);
        var water = player["clear-water"].Get<ItemDefClick>();
        // The clean water can be clicked only for as long as its handler is enabled, so the tap
        // must follow this wait closely.
        player.Until(water.IsInteractionEnabled, "the clean water to reach the top");
        player.Note("the clean water at the top");
        player.Tap("clear-water");
        player.Wait(0.4f);
    }

    public static void Flush(Player player) => player.Swipe("handle", SwipeDirection.down);

    /// <summary>
    /// Watches the egg nearest to the end of its chute, and sets the cook's pose for it with the button of that chute,
    /// until the won screen shows; then taps it.
    /// </summary>
    public static void CatchEggs(Player player)
    {
        var control = player.See<ConsoleGameControl>();
        // The first button stands for all of them here; taps made during the countdown or before
        // the buttons work would be lost.
        player.Until(
            () => !control.IsCountingDown && control._buttons[0].IsInteractionEnabled(),
            "the countdown",
            patience: 30
        );
        var noted = false;
        // The limit counts passes, not time: 3000 waits of 0.05 s alone come to 150 s.
        for (var look = 0; !control._win.Node.IsActive; look++)
        {
            if (look > 3000)
                throw new PlayException("Twelve eggs were not caught in time.");
            // A button is tapped only when an egg has been seen on a chute and the cook is not yet
            // in the pose for it. Otherwise the loop just waits, so a pose already held is not
            // asked for again.
            if (
                NextEgg(player, control) is { } palm
                && control._character.CurrentState != ConsoleGameControl.RequiredPose(palm)
            )
                player.Tap(Button(control, palm).Node);
            else
                player.Wait(0.05f);
            if (!noted && control.Points >= 3 && control._eggsControl.Pool.Eggs.Count(egg => egg.Node.IsActive) >= 2)
            {
                player.Note("eggs on their way");
                noted = true;
            }
        }
        player.Wait(0.6f);
        player.Note("the won screen");
        player.Tap("won");
    }

    /// <summary>
    /// The button's type and the required pose are matched by their text, so the names on both
    /// sides must stay the same. First throws if no button matches.
    /// </summary>
    private static ConsoleButton Button(ConsoleGameControl control, Palm palm) =>
        control._buttons.First(button =>
            button.ButtonType.ToString() == ConsoleGameControl.RequiredPose(palm).ToString()
        );

    /// <summary>The chute of the egg that has gone furthest down, read from where the eggs are drawn.</summary>
    private static Palm? NextEgg(Player player, ConsoleGameControl control)
    {
        // Each chute has five points, numbered 0 to 4 on the way down. The query is lazy, so the
        // positions are read again for each egg.
        var chutes = BrannsBathroomTemplate.Chutes.Select(chute =>
            (
                chute.Palm,
                Points: Enumerable.Range(0, 5).Select(i => player[$"{chute.Series}-{i}"].Position.XY()).ToArray()
            )
        );
        // Starting from step -1 lets an egg at point 0 count. With one egg at point 1 and another
        // at point 3, the second one's chute is returned; on a tie the first one seen stays. With
        // no egg near a point the result is null.
        var best = (Palm: (Palm?)null, Step: -1);
        foreach (var egg in control._eggsControl.Pool.Eggs.Where(egg => egg.Node.IsActive))
        {
            var at = egg.Node.Position.XY();
            foreach (var (palm, points) in chutes)
                for (var i = 0; i < points.Length; i++)
                    if (Vector2.Distance(points[i], at) < 0.05f && i > best.Step)
                        best = (palm, i);
        }
        return best.Palm;
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.Until(() => player["plan"].IsActive, "the bath panel to drop");
        player.Wait(0.6f);
        player.Note("Brann's workshop under the bath");
        player.Tap("plan");
        player.Listen();
    }
}
