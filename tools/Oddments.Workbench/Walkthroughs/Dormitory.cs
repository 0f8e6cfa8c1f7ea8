/*
 * Plays through the dormitory, with a Search for the items and a Clue at the machine. Search
 * chains its finds: the scissors open the way to the octopus, and the key from the drawer is used
 * on the trunk for the snow globe. Two puzzles are stored as move strings, which Steer and
 * SlideBlocks decode through Way into arrow names and swipes.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Dormitory : Walkthrough
{
    public override LocName LocName => LocName.Dormitory;

    public override void Search(Player player)
    {
        player.Find("button");
        player.Find("yo-yo");
        player.Find("toothbrush");

        player.Find("scissors", () => player.Tap("pillow"));
        player.Find("octopus", () => player.Use("scissors", on: "box"));
        player.Find("key", () => player.Tap("drawer"));
        player.Find("snow-globe", () => player.Use("key", on: "trunk"));
        player.Find("ukulele", () => player.Swipe("dress", SwipeDirection.left));
        player.Find("moth", () => ScrewInBulb(player));

        player.Find("owl", () => player.MiniGame("puzzle-box", () => SlideBlocks(player), () => player.Find("owl")));
        player.Find("marmalade", () => player.MiniGame("poster", () => Steer(player, MazeMoves)));
        player.Find(
            "trophy",
            () => player.MiniGame("matchbox", () => player.Drag("stick-7", to: "gap-0"), () => player.Find("trophy"))
        );
    }

    public override void Clue(Player player) => player.MiniGame("machine", () => SetLenses(player));

    public const string MazeMoves = "uurruulurrululuurdrdrururdrrrur";

    /// <summary>Presses the maze's arrows, named by their first letters.</summary>
    public static void Steer(Player player, string moves)
    {
        // One tap a letter: "uur" taps arrow-up twice, then arrow-right.
        foreach (var move in moves)
            player.Tap($"arrow-{Way(move)}");
    }

    /// <summary>Each move is a brick's number and the first letter of its way.</summary>
    public static void SlideBlocks(Player player, string moves = "0d 6u 2r 7u 7r 1u 5u 3l 0d")
    {
        // "2r" swipes brick-2 to the right. Only the first two characters are read, so brick
        // numbers must be single digits, and a doubled space would give an empty move that throws.
        foreach (var move in moves.Split())
            player.Swipe($"brick-{move[0]}", Way(move[1]));
    }

    /// <summary>
    /// Takes the first direction whose name begins with the letter, case included, so 'l' gives
    /// left. A letter that fits no name makes First throw.
    /// </summary>
    private static SwipeDirection Way(char letter) =>
        Enum.GetValues<SwipeDirection>().First(way => $"{way}"[0] == letter);

    private static void ScrewInBulb(Player player)
    {
        for (var turn = 0; turn < 3; turn++)
            player.Swipe("lamp", SwipeDirection.right);
    }

    private static void SetLenses(Player player)
    {
        player.Drag("lens-2", to: "holder");
        player.Note("the wrong way");
        player.Drag("lens-3", to: "holder");
        player.Note("the wrong colour");
        player.Drag("lens-0", to: "holder");
        player.Note("the violet beam");
        player.Use("stone", on: "stand");
    }
}
