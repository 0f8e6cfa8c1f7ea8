/*
 * Plays the carnival: Search finds the loose items and then wins three booths, each a mini-game
 * with its own solving method, and Clue has the photo taken. The darts and mole methods share one
 * pattern: look at the live game, tap if there is a target, otherwise wait 0.02 s, and stop when
 * the control says it is finished. Finishing does not mean winning, so they check the score
 * afterwards and throw if it is too low.
 */
using Oddments.Locations.Carnival;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Carnival : Walkthrough
{
    public override LocName LocName => LocName.Carnival;

    public override void Search(Player player)
    {
        player.Find("popcorn");
        player.Find("top-hat");
        player.Find("binoculars");
        player.Find("candy-floss", () => player.Tap("hatch"));
        player.Find("toy-trumpet", () => FreeTheGreenBalloon(player));
        player.MiniGame("darts-booth", solve: () => ThrowDarts(player), collect: () => player.Find("teddy-bear"));
        player.MiniGame("spot-booth", solve: () => CoverTheSpot(player), collect: () => player.Find("goldfish"));
        player.MiniGame("mole-booth", solve: () => WhackMoles(player), collect: () => player.Find("toffee-apple"));
    }

    public static void FreeTheGreenBalloon(Player player)
    {
        // The three other balloons are untied by double taps before the green one gets its single
        // tap.
        player.DoubleTap("balloon-blue");
        player.DoubleTap("balloon-yellow");
        player.DoubleTap("balloon-pink");
        player.Wait(0.6f);
        player.Note("three balloons untied");
        player.Tap("balloon-green");
        player.Wait(1.5f);
    }

    /// <summary>Throws whenever the sight is well inside a balloon not yet burst.</summary>
    public static void ThrowDarts(Player player)
    {
        var control = player.See<BalloonDartsControl>();
        // Both conditions matter: the sight must be showing and the clock must have begun to run
        // down.
        player.Until(() => control._target.IsActive && control.timeRemaining < 29.9f, "the sight to swing");
        var noted = false;
        // The limit is on passes; with waits alone, 4000 of them make 80 s.
        for (var look = 0; !control.IsFinished; look++)
        {
            if (look > 4000)
                throw new PlayException("The balloons were not all popped in time.");
            if (SightOnABalloon(control))
            {
                player.Tap(player["throw"]);
                // The count is read only after a throw, so the note is made once, at the first
                // throw that finds three or more burst.
                if (!noted && control.PoppedCount >= 3)
                {
                    player.Note("three balloons popped");
                    noted = true;
                }
            }
            else
                player.Wait(0.02f);
        }
        if (control.PoppedCount < control._balloons.Length)
            throw new PlayException("The darts game was lost.");
    }

    public static bool SightOnABalloon(BalloonDartsControl control)
    {
        var aim = control._target.Position.XY();
        for (var i = 0; i < control._balloons.Length; i++)
        {
            var balloon = control._balloons[i];
            // The margin of 0.08 keeps the throw away from the rim, as the sight goes on moving.
            // For a balloon of radius 0.5 the sight must be within 0.42 of its centre.
            var radius = balloon.Get<CircleCollider>().Radius;
            if (!control.IsPopped(i) && Vector2.Distance(aim, balloon.Position.XY()) < radius - 0.08f)
                return true;
        }
        return false;
    }

    /// <summary>One disc in the middle and the four others over the quarters, as the card on the board shows.</summary>
    public static void CoverTheSpot(Player player)
    {
        var checker = player.See<SpotCoverageChecker>();
        // Disc i goes to the position of solution piece i, so the two arrays must be in the same
        // order and the second at least as long as the first.
        for (var i = 0; i < checker._pieces.Length; i++)
        {
            player.Drag(checker._pieces[i].Node, checker._solutionPieces[i].Position);
            if (i == 2)
                player.Note("three discs down");
        }
        // The pause gives the checker time to count the uncovered pixels again before the result
        // is read. A few may still show, up to MostSpotPixels.
        player.Wait(0.2f);
        if (checker.LastCount > SpotCoverageChecker.MostSpotPixels)
            throw new PlayException($"{checker.LastCount} pixels of the spot still show.");
    }

    /// <summary>Taps every mole that can be hit, until forty have been.</summary>
    public static void WhackMoles(Player player)
    {
        var control = player.See<WhackAMoleControl>();
        var noted = false;
        for (var look = 0; !control.IsFinished; look++)
        {
            if (look > 6000)
                throw new PlayException("Forty moles were not hit in time.");
            // Takes the first mole in the array that can be hit, or null if there is none. Others
            // that are up at the same time are left to the next passes.
            var up = Array.Find(control._moles, mole => mole.CanHit);
            if (up is null)
            {
                player.Wait(0.02f);
                continue;
            }
            player.Tap(up.Node);
            if (!noted && control.HitCount >= 10)
            {
                player.Note("moles up");
                noted = true;
            }
        }
        // The game also finishes when it is lost, so the hits are compared with the number needed.
        if (control.HitCount < WhackAMoleControl.TOTAL_MOLES_COUNT_NEED_TO_HIT)
            throw new PlayException($"Only {control.HitCount} moles were hit.");
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.Until(() => player["booth"].IsActive, "the blanket to drop");
        player.Wait(0.4f);
        player.Note("the photo booth unveiled");
        player.Tap("booth");
        player.Wait(0.3f);
        player.Note("the flash");
        player.Listen();
    }
}
