/*
 * Touches and key releases are reported for a single frame, and these tests step the host one
 * frame at a time to see each report come and go.
 */
namespace Oddments.Engine.Tests.Input;

public sealed class TouchesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mouse_begins_one_touch_in_the_frame_its_button_goes_down_and_none_while_it_is_held()
    {
        host.Input.MovePointer(new Vector2(300, 200));
        host.Input.SetPointerDown(true);
        host.Step();
        Assert.Equal([new Vector2(300, 200)], Touches.Began);
        host.Step();
        Assert.Empty(Touches.Began);
    }

    [Fact]
    public void A_key_is_released_in_the_one_frame_after_it_was_last_down()
    {
        host.Input.SetKey(Key.F, true);
        host.Step();
        // While the key is still down there is no release; it shows only in the frame that first
        // finds the key up.
        Assert.False(Keyboard.WasReleased(Key.F));
        host.Input.SetKey(Key.F, false);
        host.Step();
        Assert.True(Keyboard.WasReleased(Key.F));
        host.Step();
        Assert.False(Keyboard.WasReleased(Key.F));
    }
}
