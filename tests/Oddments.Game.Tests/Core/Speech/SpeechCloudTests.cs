/*
 * Checks the speech cloud that stands beside a speaker: how taps, double clicks and drags carry a
 * line forward, and where its tail points. CloudFor builds a cloud at the marker in a small drawn
 * room, and the tests show lines in it, let time pass on the SpeechStage host and send input.
 * Typed lines need taps for each of their parts, voiced ones for the whole text.
 */
namespace Oddments.Game.Tests.Core.Speech;

public sealed class SpeechCloudTests : SpeechStage
{
    private const string Room = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1080">
          <rect id="cloud" class="marker" x="700" y="430" width="520" height="220"/>
        </svg>
        """;

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void Taps_anywhere_go_through_a_speech_while_its_speaker_talks_and_the_music_is_low(bool voiced, int taps)
    {
        var father = Host.Add("father").Add(Rig.Load("characters/father.svg"));
        var cloud = CloudFor(father.Node);
        var wait = Script.StartRoutine(cloud.ShowWaitForClose(Line(TwoParts, voiced)));
        Host.Run(0.6f);
        Assert.Equal((true, false, false, 0.3), (father.Talking, ShowsCue, IsWaitingForTap, MusicShare));

        Tap(View.Size / 2);
        Assert.Equal((false, true, true), (father.Talking, ShowsCue, IsWaitingForTap));
        // The tap above showed the first part whole. A typed speech needs three more, to leave
        // that part, to show the second whole and to close, which makes 4; a voiced one needs one
        // more, which makes 2.
        for (var tap = 1; tap < taps; tap++)
        {
            Assert.False(wait.IsDone);
            Host.Run(0.4f);
            Tap();
        }
        Assert.Equal((true, false, 1.0), (wait.IsDone, cloud.Node.IsActive, MusicShare));
        // A closed cloud must leave nothing behind that still catches presses meant for the scene.
        Assert.Null(PressDispatcher.FrontmostAt(EmptySpot));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_click_only_shows_a_cloud_whole_and_a_later_tap_goes_on(bool voiced)
    {
        var cloud = CloudFor(Host.Add("speaker"));
        cloud.Show(Line(TwoParts, voiced), () => Heard.Add("closed"));
        Host.Run(0.6f);
        DoubleClick();
        Assert.Equal(
            (voiced ? TwoParts : TwoParts[..64], true, true),
            (Shown.Text, IsWaitingForTap, cloud.Node.IsActive)
        );

        Host.Run(0.4f);
        Tap();
        Assert.Equal(voiced ? ["closed"] : [], Heard);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_speech_shown_by_a_close_callback_stays_open_and_reports_its_own_close(bool first, bool second)
    {
        var cloud = CloudFor(Host.Add("speaker"));
        cloud.Show(Line("One.", first), () => cloud.Show(Line("Two, then.", second), () => Heard.Add("two")));
        ReadAndClose();
        // The music must still be low here, since the second speech began while the first was
        // closing.
        Assert.Equal((second, 0.3), (IsVoicePlaying, MusicShare));

        ReadAndClose();
        Assert.Equal(["two"], Heard);
        Assert.False(cloud.Node.IsActive);
    }

    [Fact]
    public void Dragging_a_long_text_stops_its_scrolling_and_is_no_tap()
    {
        CloudFor(Host.Add("speaker")).Show(Line(VeryLong, voiced: true));
        Host.Run(1);
        Drag(View.Size / 2, new Vector2(0, 54));
        Assert.False(ShowsCue);

        // The cue still comes in the end, but the text rests where the drag of 54 pixels left it,
        // half a unit up, so the scrolling did not resume.
        Host.RunUntil(() => ShowsCue, 60);
        Assert.Equal(0.5f, Shown.Node.LocalPosition.Y, 0.001f);
    }

    [Theory]
    [InlineData(2, -2)]
    [InlineData(-1, -2)]
    [InlineData(-1.5f, 2)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(-3.5f, -0.5f)]
    public void The_one_tail_that_shows_reaches_towards_the_speaker(float x, float y)
    {
        var speaker = Host.Add("speaker");
        speaker.Position = new Vector3(x, y, 0);
        var cloud = CloudFor(speaker);
        cloud.Show(Line("Hm.", voiced: true));

        // Single fails unless exactly one tail is active. Its tip, given in pixels of the drawing,
        // is turned into world units and must lie within 0.6 of the speaker.
        var tail = cloud.Node.Descendants().Single(node => node is { Name: "tail", IsActiveInHierarchy: true });
        var tip = tail.ToWorld(new Vector2(50, -60) / View.PixelsPerUnit);
        Assert.InRange(Vector2.Distance(tip, new(x, y)), 0, 0.6f);
    }

    private NarrativeCloud CloudFor(Node speaker) =>
        SpeechCloudTemplate.Build(Host.World.Scene.Add(Drawing.Parse(Room).Build()).Find("cloud")!, speaker);
}
