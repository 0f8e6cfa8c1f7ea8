/*
 * Plays the hospital: Search collects the items, opening whatever covers them first, and ends with
 * the magazine's number puzzle, which Solve fills in from SudokuController. Clue waits for the
 * thermometer, takes it and shakes it until it needs no more.
 */
using Oddments.Locations.Hospital;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Hospital : Walkthrough
{
    public override LocName LocName => LocName.Hospital;

    public override void Search(Player player)
    {
        player.Tap("radio");
        player.Wait(1);
        player.Note("the radio plays");
        player.Find("crane");
        player.Find("slipper");
        player.Find("lollipop", () => player.Tap("sweet-jar"));
        player.Find("jelly", () => player.Tap("cloche"));
        player.Find("hairbrush", () => player.Tap("drawer"));
        player.Find("xray", () => player.Tap("curtain"));
        player.Find(
            "toy-rabbit",
            () =>
            {
                player.Tap("door-left");
                player.Tap("door-right");
                player.Drag("iv-jar", to: "iv-hook");
            }
        );
        player.MiniGame("magazine", solve: () => Solve(player), collect: () => player.Find("bookmark"));
    }

    /// <summary>Taps each open cell, of those before <paramref name="upTo"/>, up to its digit of the solution.</summary>
    public static void Solve(Player player, int upTo = 16)
    {
        for (var i = 0; i < upTo; i++)
        {
            // Cells are numbered along the rows of a four-wide grid, so cell 6 is row 1, column 2.
            var (row, column) = (i / 4, i % 4);
            if (SudokuController.Givens[row][column] != 0)
                continue;
            // One tap raises the cell by one, so a solution of 3 takes three taps. The count
            // assumes the cell is still blank.
            for (var tap = 0; tap < SudokuController.Solution[row][column]; tap++)
                player.Tap($"cell-{i}");
        }
    }

    public override void Clue(Player player)
    {
        player.Until(
            () => player["thermometer"].Get<ItemDefClick>().IsInteractionEnabled(),
            "the nurse to hand it over"
        );
        player.Tap("thermometer");
        // Space is held until the glass no longer accepts shaking, so the length of the hold
        // follows the game and not a fixed time.
        player.MiniGame(
            "thermometer",
            solve: () =>
                player.Hold(
                    Key.Space,
                    until: () => !player["thermometer-glass"].Get<ItemDefShake>().IsInteractionEnabled()
                )
        );
        player.Wait(1);
    }
}
