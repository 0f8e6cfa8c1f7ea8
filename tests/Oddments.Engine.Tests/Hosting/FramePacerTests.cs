namespace Oddments.Engine.Tests.Hosting;

public sealed class FramePacerTests
{
    /// <param name="hertz">The display's rate, which holds each picture until its next refresh; 0 for no vsync.</param>
    /// <param name="jitter">How far each refresh strays from its time, either way.</param>
    /// <param name="drawing">The seconds that drawing a picture takes.</param>
    /// <param name="mostInOneDraw">The most updates that one picture may take.</param>
    [Theory]
    [InlineData(60, 0, 0.001, 1)]
    [InlineData(60, 0.0015, 0.012, 1)]
    [InlineData(59.94, 0.0005, 0.001, 2)]
    [InlineData(75, 0.001, 0.001, 1)]
    [InlineData(144, 0, 0.001, 1)]
    [InlineData(30, 0.001, 0.001, 2)]
    [InlineData(0, 0, 0.001, 1)]
    public void The_world_updates_sixty_times_a_second_whatever_the_display(
        double hertz,
        double jitter,
        double drawing,
        int mostInOneDraw
    )
    {
        var draws = Play(hertz, jitter, drawing, seconds: 20);

        Assert.InRange(draws.Sum(), 1199, 1201);
        Assert.Equal(mostInOneDraw, draws.Max());

        // Up to 60 Hz every refresh gets a new picture, and a faster display gets sixty a second.
        var pictures = 20 * (hertz is > 0 and < 60 ? hertz : 60);
        Assert.InRange(draws.Count, pictures - 1, pictures + 1);
    }

    [Fact]
    public void A_stall_is_caught_up_for_a_third_of_a_second_and_no_more()
    {
        var draws = Play(hertz: 60, jitter: 0, drawing: 0.001, seconds: 10, stallAt: 5, stall: 2);

        Assert.Equal(20, draws.Max());
        Assert.Single(draws, frames => frames > 1);
        // Without the bound it would be 600, and with no catching up 480.
        Assert.InRange(draws.Sum(), 497, 501);
    }

    [Fact]
    public void Its_clock_keeps_up_with_the_one_it_reads_through_stalls_whose_frames_it_skips()
    {
        var pacer = new FramePacer();
        foreach (var now in new[] { 0.5, 0.51, 3.5, 3.52 })
        {
            pacer.Due(now);
            Assert.Equal(now, pacer.Clock, Time.FrameLength);
        }
    }

    /// <summary>The frames that each picture took, in a run against a simulated clock.</summary>
    private static List<int> Play(
        double hertz,
        double jitter,
        double drawing,
        double seconds,
        double stallAt = -1,
        double stall = 0
    )
    {
        var pacer = new FramePacer();
        var wobble = new Random(1);
        List<int> draws = [];
        for (var now = 0.0; now < seconds; )
        {
            var (frames, wait) = pacer.Due(now);
            if (frames == 0)
            {
                // A frame taken a little early is waited for a little longer.
                Assert.InRange(wait, 1e-9, Time.FrameLength + 0.002);
                now += wait;
                continue;
            }

            draws.Add(frames);
            now += drawing;
            if (hertz > 0)
            {
                var refresh = (Math.Floor(now * hertz) + 1) / hertz + jitter * (2 * wobble.NextDouble() - 1);
                now = Math.Max(now, refresh);
            }
            if (stallAt >= 0 && now >= stallAt)
                (now, stallAt) = (now + stall, -1);
        }
        return draws;
    }
}
