/*
 * Checks lines and particles by the colours they leave along the picture's middle row and by the
 * emitter's own count and events. Each test adds one renderer or emitter to a node, steps the host
 * if time matters, and samples with ColorsAt, whose arguments are x positions in units.
 */
namespace Oddments.Engine.Tests.Rendering;

public sealed class LineAndParticleTests : PictureTest
{
    [Fact]
    public void A_line_shades_along_its_whole_length_and_does_not_darken_at_corners()
    {
        var node = Host.Add("line");
        node.LocalPosition = new(1, 3, 0);
        node.Add(
            new LineRenderer
            {
                Points = [new(-4, 0), new(-2, 0), new(4, 0)],
                IsInWorld = true,
                Width = 0.5f,
                EndColor = new(0, 0, 1),
                Alpha = 0.5f,
            }
        );

        var colors = ColorsAt(-2, 2, 4.5f);
        // White fades to blue at alpha 0.5, so red is 0.75 * 0.5 = 0.375 here and 0.25 * 0.5 =
        // 0.125 at x = 2. Blue stays the same throughout, so a darker or doubled corner would show
        // in it.
        Assert.Equal(0.375f, colors[0].R, 0.02f);
        Assert.Equal(0.125f, colors[1].R, 0.02f);
        Assert.Equal(colors[0].B, colors[1].B, 0.01f);
        Assert.Equal(Color.Black, colors[2]);
    }

    [Fact]
    public void A_translucent_line_of_one_colour_covers_its_corners_once()
    {
        Host.Add("line")
            .Add(
                new LineRenderer
                {
                    Points = [new(-4, 0), new(0, 0), new(0, 3)],
                    IsInWorld = true,
                    Width = 0.5f,
                    StartColor = new(1, 0, 0),
                    EndColor = new(1, 0, 0),
                    Alpha = 0.5f,
                }
            );

        var colors = ColorsAt(-2, 0);
        Assert.Equal(0.5f, colors[0].R, 0.02f);
        // The corner is at x = 0. Painted by both segments it would be 1 - 0.5 * 0.5 = 0.75
        // instead of 0.5.
        Assert.Equal(colors[0].R, colors[1].R, 0.02f);
    }

    [Fact]
    public void A_stopped_emitter_lets_its_particles_live_out_and_then_finishes_once()
    {
        var emitter = Host.Add("puffs")
            .Add(
                new ParticleEmitter(
                    new()
                    {
                        Burst = 5,
                        Rate = 20,
                        Speed = (0, 0),
                    }
                )
            );
        var finishes = 0;
        emitter.Finished += () => finishes++;
        Host.Step(31);
        emitter.Stop();
        // Five from the burst, and ten more from half a second at 20 a second. With no speed they
        // stay on the emitter, where the next sample finds them.
        Assert.Equal(15, emitter.Count);
        Assert.Equal([Color.White], ColorsAt(0));

        Host.Run(0.9f);
        // Particles are still alive, so stopping alone must not raise Finished.
        Assert.Equal(0, finishes);
        Host.Run(1);
        Assert.Equal((0, 1), (emitter.Count, finishes));
    }

    [Fact]
    public void An_emitter_that_switches_off_when_finished_leaves_its_node_inactive_and_plays_again_when_it_is_back()
    {
        // Emission lasts 0.1 s and a particle 0.3 s, so the emitter is still busy at 0.2 s and
        // done by 0.5 s.
        var emitter = Host.Add("puff")
            .Add(
                new ParticleEmitter(
                    new()
                    {
                        Burst = 3,
                        Rate = 0,
                        Duration = 0.1f,
                        Lifetime = (0.3f, 0.3f),
                        Speed = (0, 0),
                    }
                )
                {
                    SwitchesOffWhenFinished = true,
                }
            );
        Host.Run(0.2f);
        Assert.True(emitter.Node.IsActive);
        Host.Run(0.3f);
        Assert.False(emitter.Node.IsActive);

        emitter.Node.SetActive(true);
        Host.Step(1);
        // The burst comes again in the first frame after the node returns, so the emitter starts
        // over without being told to play.
        Assert.Equal(3, emitter.Count);
    }

    [Fact]
    public void A_streak_is_painted_over_its_travel_in_the_streak_time_and_half_its_width_past_either_end()
    {
        Host.Add("rain")
            .Add(
                new ParticleEmitter(
                    new()
                    {
                        Shape = ParticleShape.Streak,
                        Burst = 1,
                        Speed = (6, 6),
                        Direction = 0,
                        Spread = 0,
                        Size = (0.5f, 0.5f),
                    }
                )
            );
        Host.Step(6);

        // A streak trails 0.06 s of its travel; a pixel of the picture is 0.037 units.
        const float Step = 0.01f;
        // Samples run from -1 to 2.99 in steps of 0.01, so the number of bright ones times the
        // step is the painted length.
        var xs = Enumerable.Range(-100, 400).Select(i => i * Step).ToArray();
        var painted = ColorsAt(xs).Count(color => color.R > 0.5f) * Step;
        // The trail is 6 * 0.06 = 0.36 units, and half the width of 0.5 at either end adds 0.5,
        // which makes 0.86. The tolerance is a little over one pixel.
        Assert.Equal(6 * 0.06f + 0.5f, painted, 0.05f);
    }
}
