/*
 * Plays the Pandemic scene: Search gathers the finds and works through the safe, the jugs and the
 * microscope, and Clue takes the receipt from the hatch. The answers come from data: Measure
 * follows Pours, while the safe's letters and the microscope's step count come from
 * PandemicTemplate. The drawer's eraser must be found before the poster, where it clears the
 * scribble off the stamp.
 */
using Oddments.Locations.Pandemic;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Pandemic : Walkthrough
{
    /// <summary>The pours that leave four units in the middle jug: from, to.</summary>
    public static readonly (int From, int To)[] Pours = [(2, 1), (1, 0), (0, 2), (1, 0), (2, 1), (1, 0)];

    public override LocName LocName => LocName.Pandemic;

    public override void Search(Player player)
    {
        player.Find("petri-dish");
        player.Find("thermometer");
        player.Find(
            "face-mask",
            () =>
            {
                for (var push = 0; push < 3; push++)
                    player.Swipe("crate", SwipeDirection.up);
                player.Wait(1);
            }
        );
        player.Find("sprayer", () => Assemble(player));
        player.Find("eraser", () => player.Tap("drawer"));
        player.Find(
            "stamp",
            () =>
                player.CloseUp(
                    "poster",
                    () =>
                    {
                        player.Use("eraser", on: "scribble-spot");
                        player.Find("stamp");
                    }
                )
        );
        player.Find(
            "chalk",
            () =>
            {
                for (var tile = 0; tile < 3; tile++)
                    player.Drag($"element-{tile}", to: $"gap-{tile}");
                player.Wait(1);
            }
        );
        // This mini-game has no collect step; the vial is picked up by the Find after it.
        player.MiniGame("safe", () => SpellTheFragments(player));
        player.Find("sample-vial");
        player.MiniGame("jugs", () => Measure(player), collect: () => player.Find("tablet"));
        player.MiniGame("microscope", () => FindTheMicrobe(player), collect: () => player.Find("microbe"));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["hatch-lamp"].IsActive, "the hatch's lamp");
        player.Tap("hatch");
        player.Tap("receipt");
    }

    public static void Assemble(Player player)
    {
        player.Tap("cabinet");
        player.Drag("handle", to: "handle-spot");
        player.Drag("tape", to: "tape-spot");
    }

    /// <summary>Puts each tile on a square of the answer that wants its letter.</summary>
    public static void SpellTheFragments(Player player) => Spell(player, PandemicTemplate.SafeAnswer);

    /// <summary>Puts every tile on the board to spell the rows given, which hold the tiles' letters.</summary>
    public static void Spell(Player player, string[] rows)
    {
        // Flattens the rows into one list of cells, each with its letter and its slot's name: the
        // letter at row 1, column 2 goes with slot-1-2.
        var free = rows.SelectMany((row, i) => row.Select((symbol, j) => (symbol, slot: $"slot-{i}-{j}"))).ToList();
        foreach (var (symbol, k) in PandemicTemplate.SafeTiles.Select((symbol, k) => (symbol, k)))
        {
            // Takes the first free cell with the tile's letter and strikes it off, so a repeated
            // letter goes to its next cell. With rows AB and CA and tiles A, C, A, the slots are
            // 0-0, 1-0 and 1-1. First throws if a letter has no cell left, so the rows must hold
            // each letter at least as often as the tiles do.
            var target = free.First(cell => cell.symbol == symbol);
            free.Remove(target);
            player.Drag($"tile-{k}", to: target.slot);
        }
    }

    public static void Measure(Player player)
    {
        var control = player.See<WaterFillControl>();
        // Take jugs 0, 1 and 2 to hold 3, 5 and 8 units, with the last one full. The pours then
        // give 0-5-3, 3-2-3, 0-2-6, 2-0-6, 2-5-1 and 3-4-1, which leaves four in the middle.
        foreach (var (from, to) in Pours)
        {
            player.Tap($"jug-{from}");
            player.Tap($"jug-{to}");
            // The next pour starts only when this one has ended, as it depends on the levels left
            // behind.
            player.Until(() => !control.IsPouring, "the pour to end");
        }
        player.Until(() => player["jug-1-tablet"].IsActive, "the tablet floating in the middle jug");
        player.Tap("jug-1-tablet");
    }

    public static void FindTheMicrobe(Player player)
    {
        player.Drag("flask-0", to: "slide-spot");
        player.Wait(1);
        // Both knobs move by one swipe in each step, so the plate gets PlateSteps swipes up and as
        // many to the left.
        for (var step = 0; step < PandemicTemplate.PlateSteps; step++)
        {
            player.Swipe("knob-updown", SwipeDirection.up);
            player.Swipe("knob-leftright", SwipeDirection.left);
        }
        player.Wait(0.5f);
        player.Find("microbe");
    }
}
