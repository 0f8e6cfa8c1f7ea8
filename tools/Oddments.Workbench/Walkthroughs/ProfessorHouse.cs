using Oddments.Locations.ProfessorHouse;

namespace Oddments.Workbench.Walkthroughs;

public sealed class ProfessorHouse : Walkthrough
{
    public override LocName LocName => LocName.ProfessorHouse;

    public override void Search(Player player)
    {
        player.Find("sextant");
        player.Find("lighthouse");
        player.Find("chess-knight");
        player.Find("ear-trumpet", () => player.Tap("dust-sheet"));
        player.Find("brass-key", () => player.Tap("desk-drawer"));
        player.Find("fossil", () => player.Use("brass-key", on: "cabinet"));
        player.MiniGame(
            "switch-panel",
            solve: () => ThrowTheSwitches(player),
            collect: () => player.Find("slide-rule")
        );
        player.MiniGame("peg-board", solve: () => JumpThePegs(player), collect: () => player.Find("hourglass"));
    }

    /// <summary>Down go the switches under the gull, the sun, the shell and the boat of the seaside picture.</summary>
    public static void ThrowTheSwitches(Player player)
    {
        foreach (var i in ProfessorHouseTemplate.Code)
        {
            player.Tap($"switch-{i}");
            player.Wait(0.2f);
        }
    }

    /// <summary>The fifteen jumps that leave one peg: each a press of the peg, then of its landing place.</summary>
    public static void JumpThePegs(Player player)
    {
        var solution = player.See<DraughtsControl>().solution;
        for (var step = 0; step < solution.Count; step++)
        {
            player.Tap($"peg-{(int)solution[step].X}-{(int)solution[step].Y}");
            player.Wait(step % 2 == 0 ? 0.15f : 0.3f);
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["bookcase"].LocalScale.X < 0.5f, "the bookcase to swing aside");
        player.Note("the bookcase swings aside");
        player.Listen();
    }
}
