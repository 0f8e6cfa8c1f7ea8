/*
 * Plays the secret lab's search and then the clue with the guard's letter. Search is a chain: the
 * key opens the sentry door, and the rake from behind the bush is used on the earth for the
 * compass. Private helpers do the longer steps as callbacks of Find. Through turns wiring cells
 * into world points, which MendWiring strokes along to draw the wires.
 */
using Oddments.Locations.SecretLab;
using Pair = Oddments.Locations.SecretLab.Pair;

namespace Oddments.Workbench.Walkthroughs;

public sealed class SecretLab : Walkthrough
{
    public override LocName LocName => LocName.SecretLab;

    public override void Search(Player player)
    {
        player.Find("umbrella");
        player.Find("receiver");
        player.Find("carrot");
        player.Find("gnome", () => player.Tap("bin"));

        // The key has to be collected before the next line can use it on the sentry door.
        player.Find("key", () => player.Tap("mat"));
        player.Find("binoculars", () => player.Use("key", on: "sentry-door"));
        player.Find("rake", () => RollBushAside(player));
        player.Find("compass", () => Rake(player));
        player.Find("ladybug", () => PullNails(player));
        player.Find("ice-cream", () => RubOffDust(player));
        player.Find("lamp", () => MendWiring(player));
    }

    private static void RollBushAside(Player player)
    {
        player.Swipe("bush", SwipeDirection.left);
        // The bush counts as aside within 0.01 units of its marker, so the rake is not sought
        // while it still rolls.
        player.Until(
            () => Vector3.Distance(player["bush"].Position, player["bush-aside"].Position) < 0.01f,
            "the bush to roll aside"
        );
    }

    public override void Clue(Player player)
    {
        player.Reach("offered-letter");
        player.Note("the guard holds out the letter");
        player.Tap("offered-letter");
        player.Drag("pen", to: "form");
        player.Wait(5.5f);
        player.Note("she writes");
    }

    /// <summary>Where some cells of the wiring board are in the world.</summary>
    public static IEnumerable<Vector3> Through(Player player, Pair[] cells) =>
        cells.Select(cell => player.See<LinesGame>().CellAt(cell).Node.Position);

    private static void Rake(Player player)
    {
        player.Use("rake", on: "earth");
        player.Wait(0.8f);
        player.Note("raking");
    }

    private static void PullNails(Player player)
    {
        player.Tap("toolbox");
        // The hammer is dragged to the sign twice, one nail each time, and the final wait gives
        // the sign time to move.
        player.Drag("hammer", to: "sign");
        player.Note("the first nail");
        player.Drag("hammer", to: "sign");
        player.Wait(2);
    }

    private static void RubOffDust(Player player)
    {
        player.Reach("dust");
        var (from, to) = (player["clean-from"].Position, player["clean-to"].Position);
        for (var row = 0; row <= 3; row++)
        {
            // Dividing by 3f keeps the fraction: rows 0 to 3 lie at 0, 1/3, 2/3 and 1 of the way,
            // so both edges are rubbed. Whole-number division would put the first three rows on
            // one line.
            var y = float.Lerp(from.Y, to.Y, row / 3f);
            player.Stroke(new Vector3(from.X, y, 0), new Vector3(to.X, y, 0));
            if (row == 1)
                player.Note("half rubbed");
        }
    }

    private static void MendWiring(Player player)
    {
        player.Tap("switch-box");
        player.MiniGame(
            "wiring",
            () =>
            {
                // Each wire is one unbroken stroke through its cells in the order the level's
                // solution lists them.
                foreach (var wire in player.See<LinesGame>().Level.solution)
                    player.Stroke(Through(player, wire));
            }
        );
    }
}
