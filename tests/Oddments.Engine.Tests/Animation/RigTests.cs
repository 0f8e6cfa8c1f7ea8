/*
 * Checks how a rig plays, queues, mixes and stops animations, and what it tells about its parts.
 * The constructor loads one puppet with five short animations and gathers raised events and
 * completed names in a single list, so that a test can compare their order. Each test then starts
 * animations, runs the host for a stretch of simulated time and looks at that list, at part
 * positions or at pixels.
 */
namespace Oddments.Engine.Tests.Animation;

public sealed class RigTests : RigStage
{
    /// <summary>
    /// Walk moves the body one unit in one second, so its x equals the part of the pass that is
    /// done. No test plays blink or talking by name: the rig starts them itself.
    /// </summary>
    private const string Animations = """
        walk: {body.x: [0, 108 linear], events: {0: left, .5: right, 1: end}}
        bow: {length: .5, body.y: 108}
        stare: {eyes: open}
        blink: {length: .1, eyes: shut}
        talking: {mouth: oh}
        """;

    private readonly List<string> heard = [];
    private readonly Rig rig;

    public RigTests()
    {
        rig = Load(Animations);
        // Without mixing a pose applies in full from its first frame, so the positions expected
        // below are exact.
        rig.Mix = 0;
        rig.EventRaised += heard.Add;
        rig.Completed += heard.Add;
    }

    /// <summary>
    /// After 2.25 s a loop at speed 1 is a quarter into its third pass: two full sets of events,
    /// one more "left" and x 0.25. At speed 0.2 it has reached 0.45, just short of "right" at 0.5.
    /// At speed 0 even the event at time 0 stays silent.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, "left right end walk", 1)]
    [InlineData(true, false, 1, "left right end walk left right end walk left", 0.25f)]
    [InlineData(false, true, 1, "end right left walk", 0)]
    [InlineData(true, false, 0.2f, "left", 0.45f)]
    [InlineData(true, false, 0, "", 0)]
    public void Events_and_ends_come_once_a_pass(bool loop, bool reverse, float speed, string expected, float x)
    {
        rig.TimeScale = speed;
        rig.Play("walk", loop).Reverse = reverse;

        Host.Run(2.25f);

        Assert.Equal(expected, string.Join(' ', heard));
        AssertAt(x, 0, rig.PositionOf("body"));
    }

    [Fact]
    public void One_long_frame_skips_no_event()
    {
        // With frames of 1/60 s, 135 times the speed puts 2.25 passes into one step, so the events
        // must match those of the slow loop above.
        rig.Play("walk", loop: true).TimeScale = 135;
        Host.Step();

        Assert.Equal("left right end walk left right end walk left", string.Join(' ', heard));
    }

    [Fact]
    public void An_animation_replaced_by_its_own_event_raises_nothing_more_and_frees_its_waiters()
    {
        var walk = rig.Play("walk");
        var queued = rig.Queue("stare");
        walk.TimeScale = 100;
        // At 100 times the speed the frame that raises "left" would reach "right" and "end" too.
        // Playing bow from inside the handler cuts those off, drops the queued stare and marks
        // both handles done, so code waiting on them goes on.
        walk.EventRaised += _ => rig.Play("bow");

        Host.Run(3);

        Assert.Equal(["left", "bow"], heard);
        Assert.True(walk.IsDone && queued.IsDone);
    }

    /// <summary>
    /// The pass of bow ends at 0.5 s and the delay holds stare back until 0.7 s. At 0.6 s bow is
    /// therefore done but still current, and at 0.8 s stare has taken over.
    /// </summary>
    [Fact]
    public void A_queued_animation_follows_the_pass_and_its_delay()
    {
        var bow = rig.Play("bow", loop: true);
        rig.Queue("stare", delay: 0.2f);

        Host.Run(0.4f);
        Assert.False(bow.IsDone);
        Host.Run(0.2f);
        Assert.True(bow.IsDone);
        Assert.Same(bow, rig.Current);
        Host.Run(0.2f);
        Assert.Equal("stare", rig.Current!.Name);
    }

    [Fact]
    public void A_pose_is_mixed_into_then_kept_by_a_stop_until_it_is_reset()
    {
        rig.Mix = 0.2f;
        Host.Step();
        rig.Play("bow");
        Host.Run(0.1f);
        // Halfway through the mix of 0.2 s the body has gone half of its way down to -1.
        AssertAt(0, -0.5f, rig.PositionOf("body"));

        Host.Run(0.2f);
        // The stop comes 0.3 s into an animation of 0.5 s, so it never completes and the list
        // stays empty.
        rig.Stop();
        Host.Run(1);
        AssertAt(0, -1, rig.PositionOf("body"));
        Assert.Empty(heard);

        // The reset shows at once, with no frame in between.
        rig.ResetPose();
        AssertAt(0, 0, rig.PositionOf("body"));
    }

    [Theory]
    [InlineData("walk", true)]
    [InlineData("stare", false)]
    public void It_talks_over_anything_and_blinks_unless_the_eyes_are_set(string animation, bool blinks)
    {
        rig.Play(animation, loop: true);
        rig.Talking = true;
        var shutFrames = 0;
        // Counts frames in which the shut eyes have replaced the open ones. Stare sets the eyes
        // itself, which has to suppress blinking altogether; for walk the range is wide, so the
        // exact moments of the blinks do not matter.
        Host.Stepped += () => shutFrames += rig.Shows("eyes-shut") && !rig.Shows("eyes-open") ? 1 : 0;

        Host.Run(10);

        Assert.InRange(shutFrames, blinks ? 10 : 0, blinks ? 40 : 0);
        Assert.True(rig.Shows("mouth-oh"));
        rig.Talking = false;
        Assert.False(rig.Shows("mouth-oh"));
    }

    [Fact]
    public void An_attached_node_rides_on_its_part_through_a_flip()
    {
        var letter = Host.Add("letter");
        var stamp = letter.AddChild("stamp");
        rig.Attach(letter, "hand");
        rig.FlipX = true;
        rig.Play("walk");

        Host.Run(0.5f);

        // The body has walked 0.5 and the hand is 1 further, which the flip turns into -1.5. The
        // letter's own x axis is mirrored as well, so one unit along it ends at -2.5.
        AssertAt(-1.5f, 0, letter.Position.XY());
        AssertAt(-2.5f, 0, letter.ToWorld(Vector2.UnitX));
        // A child of the attached node counts as carried by the same part; the rig's own node is
        // carried by none.
        Assert.Equal(["hand", "hand", null], new[] { letter, stamp, rig.Node }.Select(rig.PartCarrying));
    }

    [Fact]
    public void A_skin_shows_at_once_and_a_fade_shows_no_overlaps()
    {
        rig.Skin = "blue";
        rig.Alpha = 0.5f;

        using var picture = Snapshot.Take();
        var coat = picture.At(View.Size / 2 + new Vector2(-30, 0));
        Assert.Equal(0.5f, coat.B, 0.01f);
        // The body alone lies at -30, body and arm both at 30. Fading each part by itself would
        // give 0.75 where they overlap, so equal pixels show that the rig fades as one picture.
        Assert.Equal(coat, picture.At(View.Size / 2 + new Vector2(30, 0)));
    }

    // The arm lies over the body and holds the hand: each part answers for its own picture and the look that it
    // shows, as the eyes open, or, asked for what lies within it, for the parts that it holds too.
    [Theory]
    [InlineData("body", 0.3f, 0.3f, false, true)]
    [InlineData("body", 0.7f, 0, false, false)]
    [InlineData("arm", 0.7f, 0, false, true)]
    [InlineData("arm", 1.06f, 0, false, false)]
    [InlineData("hand", 1.06f, 0, false, true)]
    [InlineData("eyes", 0.03f, 0.65f, false, true)]
    [InlineData("body", 0.03f, 0.65f, false, false)]
    [InlineData("body", 0.7f, 0, true, true)]
    [InlineData("arm", 1.06f, 0, true, true)]
    [InlineData("arm", 0.3f, 0.3f, true, false)]
    [InlineData("hand", 0.7f, 0, true, false)]
    public void A_part_covers_where_its_own_picture_is_drawn(string part, float x, float y, bool within, bool covers)
    {
        Host.Step();
        // World units: 1.06 is 114 px, past the arm's end at 108 but on the hand. The eyes' point
        // is about 3 px off their centre, inside the open circle of radius 5 and outside the shut
        // one of 2.
        var point = new Vector2(x, y);
        Assert.Equal(covers, within ? rig.CoversWithin(part, point) : rig.Covers(part, point));
    }

    [Fact]
    public void Asking_for_what_it_lacks_is_an_error()
    {
        Assert.Contains("'dance'", Assert.Throws<ContentException>(() => rig.Play("dance")).Message);
        Assert.Contains("'green'", Assert.Throws<ContentException>(() => rig.Skin = "green").Message);
    }

    [Fact]
    public void A_playing_rig_allocates_nothing()
    {
        var person = Host.Add("person").Add(Rig.Load("characters/father.svg"));
        person.Talking = true;
        Host.Stepped += () => _ = person.Bounds;
        // The first seven seconds take the allocations that come once, such as those of first
        // calls, so that the second seven measure steady playing.
        Host.Run(7);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(7);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
