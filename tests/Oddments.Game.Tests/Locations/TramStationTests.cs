/*
 * Plays the tram station through a simulated player and checks two puzzles, the signs that free
 * the door and the heap of sticks that hides the whistle.
 */
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class TramStationTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.TramStation);

    public TramStationTests() => session.Start(LocName.TramStation);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void Only_the_right_signs_free_the_door_and_then_even_the_last_one_stays_put()
    {
        // Sign 2 hangs right from the start while 0 and 1 are crossed, so three filled hooks alone
        // must not free the door.
        Hang((0, 1), (1, 0), (2, 2));
        Assert.False(Player.CanReach("door"));

        Hang((0, 0), (1, 1));
        Assert.True(Player.CanReach("door"));
        Assert.All(["sign-0", "sign-1", "sign-2"], sign => Assert.False(Player.CanReach(sign)));

        void Hang(params (int Sign, int Hook)[] moves)
        {
            foreach (var (sign, hook) in moves)
            {
                Player.Drag($"sign-{sign}", to: $"hook-{hook}");
                Player.Wait(0.5f);
            }
        }
    }

    [Fact]
    public void A_third_tug_at_a_pinned_stick_brings_the_heap_back_and_it_can_still_be_cleared()
    {
        // Sticks are numbered from zero at the bottom, so the last number is the top one, which
        // nothing pins down.
        var top = $"stick-{TramStation.Sticks - 1}";
        Player.Tap("tree-nest");
        Player.Tap(top);
        Player.Until(() => !Player[top].IsActive, "the top stick to come away");
        for (var tug = 0; tug < 3; tug++)
        {
            Player.Tap("stick-0");
            Player.Wait(2.5f);
        }
        // The top stick was already gone, so seeing it again proves that the whole heap was put
        // back.
        Assert.True(Player[top].IsActive && Player["stick-0"].IsActive);

        TramStation.ClearNest(Player);
        Player.Find("whistle");
    }
}
