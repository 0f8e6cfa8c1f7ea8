/*
 * Simulated mouse, key and sensor input is fed to a headless host, and the tests check what
 * `Pointer`, `Keyboard` and `Accelerometer` then report. Values set on `host.Input` are read back
 * only after `host.Step` or `host.Run` has let frames pass, so the order of setting, stepping and
 * asserting matters. The tests of short gestures listen to `host.Stepped` and judge the whole
 * series of readings, as the last one alone would show only the rest that follows.
 */
namespace Oddments.Engine.Tests.Input;

public sealed class DeskTests : IDisposable
{
    private static readonly Vector3 Level = -Vector3.UnitZ;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The view is 1920 by 1080 with y pointing up, and a window of another shape shows it between
    /// bars. In a 1360 by 540 window the picture is 960 wide with 200 of bar on each side, so x 100
    /// becomes (100 - 200) * 2 = -200, outside the view and not clamped.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0, 0, 0, 1080)]
    [InlineData(3840, 2160, 3840, 2160, 1920, 0)]
    [InlineData(1360, 540, 200, 135, 0, 810)]
    [InlineData(960, 940, 240, 740, 480, 0)]
    [InlineData(1360, 540, 100, 270, -200, 540)]
    public void A_window_point_maps_past_the_bars(int width, int height, float x, float y, float toX, float toY) =>
        Assert.InRange(Vector2.Distance(new(toX, toY), View.FromWindow(new(x, y), width, height)), 0, 0.01f);

    /// <summary>
    /// A press dragged out of the window and let go there: the window may never report the release, and then passes over
    /// the next press in it, its own state of the button being still down.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, true, true, true, true)]
    [InlineData(false, true, true, false, false)]
    public void A_release_the_window_missed_and_the_press_it_then_passes_over_are_taken_from_the_system(
        bool pressed,
        bool systemDown,
        bool overWindow,
        bool windowHolds,
        bool held
    )
    {
        host.Input.MovePointer(new(960, 540));
        host.Input.SetPointerDown(pressed);
        host.Step();
        // The system overrules the reported state in two rows: a press ends when the system has
        // the button up and the pointer is off the window, and one begins when the system has it
        // down over a window that still holds it.
        host.Input.SettleButton(systemDown, overWindow, windowHolds);
        host.Step();
        Assert.Equal(held, Pointer.IsDown);
    }

    [Fact]
    public void Every_letter_is_a_key_of_its_own_that_a_press_strikes_once()
    {
        // `Enum.Parse` throws for a letter without a key, and the distinct count drops if two
        // letters share a value.
        var letters = Enumerable.Range('A', 26).Select(code => Enum.Parse<Key>(((char)code).ToString())).ToList();
        Assert.Equal(26, letters.Distinct().Count());

        host.Input.SetKey(Key.G, true);
        host.Run(0.05f);
        Assert.True(Keyboard.IsDown(Key.G));
        host.Input.SetKey(Key.G, false);
        host.Run(0.05f);
        Assert.False(Keyboard.IsDown(Key.G));
    }

    [Theory]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.Up, 0, 1)]
    public void An_arrow_leans_the_device_over_the_sensor_until_focus_is_lost(Key key, float x, float y)
    {
        // The sensor reads something other than the lean, so the asserts can tell which of the two
        // is being passed on.
        host.Input.SensedAcceleration = -Vector3.UnitY;
        host.Input.SetKey(key, true);
        host.Run(0.5f);
        Assert.Equal(new Vector3(x, y, 0), Accelerometer.Acceleration);

        // The key is never let go here, so only the pause can bring the sensor's reading back.
        host.World.SetPaused(true);
        host.Run(0.5f);
        Assert.Equal(-Vector3.UnitY, Accelerometer.Acceleration);
    }

    /// <summary>A key pressed and let go between two frames, as a quick tap or a scripted press makes it.</summary>
    [Fact]
    public void A_tapped_arrow_leans_all_the_way_for_a_moment_and_then_comes_back()
    {
        List<float> leans = [];
        host.Stepped += () => leans.Add(Accelerometer.Acceleration.Y);
        // No frame runs between the two calls, so the lean has to come from the press being
        // remembered, not from the key's state in a frame.
        host.Input.SetKey(Key.Up, true);
        host.Input.SetKey(Key.Up, false);
        host.Run(1);

        Assert.Equal(1, leans.Max(), 0.01f);
        Assert.InRange(leans.Count(lean => lean > 0.8f) * Time.FrameLength, 0.15f, DeskTilt.TapSeconds);
        Assert.Equal(Level, Accelerometer.Acceleration);
    }

    [Fact]
    public void A_drag_with_the_tilt_button_leans_in_proportion_and_no_further_than_upside_down()
    {
        host.Input.SetTiltButton(true);
        // The drag is measured from the first point: 130 to the right of it gives 0.5. The later
        // point, 900 above it, would go far past 1 in that proportion but stops at 1.
        MoveThrough(0.5f, new Vector2(500, 100), new Vector2(630, 100));
        Assert.Equal(new Vector2(0.5f, 0), Accelerometer.Acceleration.XY());
        MoveThrough(0.5f, new Vector2(500, 1000));
        Assert.Equal(Vector3.UnitY, Accelerometer.Acceleration);

        host.Input.SetTiltButton(false);
        host.Run(0.5f);
        Assert.Equal(Level, Accelerometer.Acceleration);
    }

    [Theory]
    [InlineData("space", true)]
    [InlineData("wiggle", true)]
    [InlineData("slow wiggle", false)]
    [InlineData("wiggle without the button", false)]
    [InlineData("drag over and quickly back", false)]
    public void A_shake_throws_the_device_both_ways_and_then_ends(string gesture, bool shakes)
    {
        List<float> pulls = [];
        host.Stepped += () => pulls.Add(Accelerometer.Acceleration.X);
        // Five points make three turns, and the first three of them make only one.
        Vector2[] wiggle = [new(500, 500), new(600, 500), new(500, 500), new(600, 500), new(500, 500)];
        if (gesture == "space")
            host.Input.SetKey(Key.Space, true);
        else if (gesture == "drag over and quickly back")
        {
            // Someone who tilts too far and pulls back at once turns only once: no shake.
            host.Input.SetTiltButton(true);
            MoveThrough(0.1f, wiggle[..3]);
        }
        else
        {
            host.Input.SetTiltButton(gesture != "wiggle without the button");
            MoveThrough(gesture == "slow wiggle" ? 0.5f : 0.1f, wiggle);
        }
        // With "space" no frame has run since the key went down, so there too the shake comes from
        // a press already over.
        host.Input.ReleaseAll();
        host.Run(1);

        // A lean reaches 1 at most, so pulls beyond 2 both ways can only come from a shake.
        Assert.Equal((shakes, shakes), (pulls.Min() < -2, pulls.Max() > 2));
        Assert.Equal(Level, Accelerometer.Acceleration);
    }

    /// <summary>
    /// The pointer jumps to each point and rests there, so `secondsEach` alone sets how fast a
    /// gesture is.
    /// </summary>
    private void MoveThrough(float secondsEach, params Vector2[] points)
    {
        foreach (var point in points)
        {
            host.Input.MovePointer(point);
            host.Run(secondsEach);
        }
    }
}
