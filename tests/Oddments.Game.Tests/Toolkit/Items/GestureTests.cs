/*
 * Checks how pointer strokes on a node become presses, clicks, double clicks, drops and swipes. A
 * Recorder on a thing one unit wide writes the callbacks it gets into the Heard list, and tests
 * compare that list in order, so the sequence of callbacks matters as much as their kind.
 */
namespace Oddments.Game.Tests.Toolkit.Items;

public sealed class GestureTests : ItemTest
{
    private readonly Node thing;

    public GestureTests()
    {
        thing = Thing();
        thing.Add(new Recorder(Heard));
        Host.Step();
    }

    /// <summary>
    /// A move of 0.04 is still a click, even after two seconds, while 0.08 is a drag. A swipe is
    /// reported after the drop, not instead of it. On an exact diagonal the direction
    /// counterclockwise of the two wins: up and right give up, up and left give left.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0, 2, "let go, click")]
    [InlineData(0.08f, 0, 0, "dropped")]
    [InlineData(0.3f, 0, 0.7f, "dropped")]
    [InlineData(3, 0, 0.7f, "dropped, right")]
    [InlineData(0, -0.5f, 2, "dropped, down")]
    [InlineData(3, -0.01f, 0.4f, "dropped, right")]
    [InlineData(1, 1, 0, "dropped, up")]
    [InlineData(-1, 1, 0, "dropped, left")]
    [InlineData(-1, -1, 0, "dropped, down")]
    [InlineData(1, -1, 0, "dropped, right")]
    public void Length_time_and_angle_decide_what_a_stroke_is_and_a_long_slow_drag_is_a_swipe(
        float x,
        float y,
        float seconds,
        string expected
    )
    {
        Stroke(thing, new(x, y), seconds);

        Assert.Equal($"press, {expected}", string.Join(", ", Heard));
    }

    /// <summary>
    /// The thing reaches 0.5 to each side, so the first stroke ends at 0.65, outside it, and the
    /// second at 0.15, inside.
    /// </summary>
    [Theory]
    [InlineData(0.35f, "dropped, right")]
    [InlineData(-0.15f, "dropped")]
    public void A_slow_short_stroke_is_a_swipe_when_it_ends_off_the_thing(float from, string expected)
    {
        // A third of the thing's width, slowly: across its edge it is a swipe, within it only a drag.
        Press(new(from, 0));
        MoveTo(new(from + 0.3f, 0));
        Host.Run(0.7f);
        Release();

        Assert.Equal($"press, {expected}", string.Join(", ", Heard));
    }

    /// <summary>
    /// The second click is reported as a click and then as a double. The third falls as close to
    /// the second but starts a new pair.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "click, click, double, click")]
    [InlineData(0.4f, "click, click, click")]
    public void Quick_clicks_pair_up_and_the_third_starts_anew(float gap, string expected)
    {
        for (var i = 0; i < 3; i++)
        {
            Tap(thing);
            Host.Run(gap);
        }

        Assert.Equal(expected, string.Join(", ", Heard.Where(word => word is "click" or "double")));
    }

    [Fact]
    public void A_press_on_the_interface_reaches_neither_items_nor_buttons()
    {
        var button = Thing(2).Add<ClickCatcher>();
        button.OnClicked += Note("button");
        var canvas = Host.Add("canvas");
        canvas.Add<Canvas>();
        var cover = canvas.AddChild("cover");
        cover.Add(new RectFrame { Size = new(3000, 1000) });
        cover.Add<Control>();
        Host.Step();

        Tap(button.Node);
        Press(Vector2.Zero);
        // The stroke began on the interface, so taking the cover away halfway must not hand the
        // rest of it to the thing below.
        cover.SetActive(false);
        MoveTo(new(0.3f, 0));
        Release();

        Assert.Empty(Heard);
    }

    private sealed class Recorder(List<string> heard) : GestureAdapter
    {
        public override void TouchDown() => heard.Add("press");

        public override void TouchUp(bool isDragged) => heard.Add(isDragged ? "dropped" : "let go");

        public override void clicked() => heard.Add("click");

        public override void doubleClicked() => heard.Add("double");

        public override void Swiped(SwipeDirection dir) => heard.Add($"{dir}");
    }
}
