/*
 * Checks three small widgets, each built by hand with only the fields that it needs. The toggle
 * group is judged by the events it raises, the font fitter by its return value, and the width
 * limiter by the frame's width after one step of a HeadlessHost.
 */
namespace Oddments.Game.Tests.UI.Widgets;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// The expected text lists the events in order, + for selected and - for deselected. With 0
    /// chosen, a click on 2 gives "-0 +2"; a second click on 0 clears it only if the group may be
    /// empty. An initial index of 3 is past the three buttons, so nothing is selected until the
    /// click.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 2, "+0 -0 +2")]
    [InlineData(true, 0, 0, "+0 -0")]
    [InlineData(false, 0, 0, "+0")]
    [InlineData(false, 3, 1, "+1")]
    public void A_toggle_group_keeps_one_selection(bool mayBeEmpty, int initial, int clicked, string expected)
    {
        using var host = new HeadlessHost();
        var group = new Choices
        {
            buttons = [.. Enumerable.Range(0, 3).Select(_ => host.Add("choice").Add<Button>().Node.Add<Choice>())],
            canHaveNonSelectedButtons = mayBeEmpty,
        };
        List<string> heard = [];
        group.OnButtonSelected += button => heard.Add($"+{button.index}");
        group.OnButtonDeselected += button => heard.Add($"-{button.index}");

        // The handlers are attached first because the selection that Init makes is part of the
        // expected events.
        group.Init(initial);
        group.buttons[clicked].Node.Get<Button>().Clicked.Raise();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// 10 characters still fit the entry for 10, 11 need the one for 20, and 25 exceed both and get
    /// the last size.
    /// </summary>
    [Theory]
    [InlineData(10, 60)]
    [InlineData(11, 50)]
    [InlineData(25, 50)]
    public void A_font_size_is_that_of_the_first_entry_long_enough(int characters, float expected) =>
        Assert.Equal(
            expected,
            new FontSizeFitter { fontSizeMapping = [new(10, 60), new(20, 50)] }.GetFontSize(characters)
        );

    /// <summary>
    /// The frame's 800 lies within both limits throughout; it is the canvas that decides. 1500 is
    /// over 1200 and 500 is under 600, so those limits apply, while 900 leaves the frame alone.
    /// </summary>
    [Theory]
    [InlineData(1500, 1200)]
    [InlineData(900, 800)]
    [InlineData(500, 600)]
    public void A_width_is_held_at_the_limit_that_its_canvas_is_beyond(float canvasWidth, float expected)
    {
        using var host = new HeadlessHost();
        var canvas = host.Add("canvas").Add(new RectFrame { Width = canvasWidth });
        var frame = canvas.Node.AddChild("strip").Add(new RectFrame { Width = 800 });
        frame.Node.Add(
            new MinMaxSizeForRectTr
            {
                canvas = canvas,
                minWidth = 600,
                maxWidth = 1200,
            }
        );
        host.Step();

        Assert.Equal(expected, frame.Width);
    }

    private sealed class Choice : ToggleButton
    {
        protected override void UpdateSelectedState() { }

        protected override void UpdateDeselectedState() { }
    }

    private sealed class Choices : ToggleGroup<Choice>
    {
        protected override void Setup() { }
    }
}
