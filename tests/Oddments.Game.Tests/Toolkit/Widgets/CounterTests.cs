/*
 * Rolls the strongroom's counter wheels and watches the label step by step. A digit slides out of
 * its window, changes on the far side and slides in again, ending at the label's resting position.
 * The tests cover stepping by one, rolling to a given number, the horizontal layout and swiping.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.Widgets;

public sealed class CounterTests : StrongroomTest
{
    /// <summary>
    /// Up and Down lie outside the numbers the rows roll to, so they can stand for a single step
    /// either way.
    /// </summary>
    private const int Up = 100;
    private const int Down = -100;

    [Theory]
    [InlineData("wheel-0", Up, "90", -1, 1.2f)]
    [InlineData("wheel-1", Down, "09", 1, 1.2f)]
    [InlineData("wheel-2", 5, "2345", -1, 0.8f)]
    [InlineData("wheel-3", 2, "5432", -1, 0.8f)]
    [InlineData("wheel-2", 12, "210", -1, 0.9f)]
    [InlineData("wheel-2", 2, "2", 0, 0)]
    public void A_counter_rolls_each_digit_past_its_window(string id, int to, string digits, int way, float seconds)
    {
        var slot = Player[id].Get<CounterSlot>();
        var label = slot._slotText;
        var (shown, began) = (label.Text, Time.Now);
        float? took = null;
        void Done() => took = Time.Now - began;

        if (to == Up)
            slot.AddNumberAndShow(0.6f, Done);
        else if (to == Down)
            slot.SubscribeNumberAndShow(0.6f, Done);
        else
            slot.ShowNumber(to, 0.6f, Done);
        // The counter holds its final number at once, before the label has moved.
        Assert.Equal(digits[^1] - '0', slot.CurrentNumber);

        // The two-second limit ends the loop if the callback never comes. A roll to the digit
        // already shown calls back at once and skips the loop.
        while (took is null && Time.Now < began + 2)
        {
            var before = label.Node.LocalPosition.Y;
            Session.Step();
            var moved = MathF.Sign(label.Node.LocalPosition.Y - before);
            // While the digit stays the same, the label may only move the rolling way or rest. On
            // a change it jumps back against it: with way -1 it slides down, then jumps up.
            if (shown.EndsWith(label.Text, StringComparison.Ordinal))
                Assert.NotEqual(-way, moved);
            else
            {
                // The change of digit happens out of sight, on the far side.
                shown += label.Text;
                Assert.Equal(-way, moved);
                Assert.False(label.Covers(label.Node.Position.XY()));
            }
        }
        Assert.Equal(digits, shown);
        Assert.Equal(seconds, took!.Value, 0.04f);
        Assert.Equal(Vector3.Zero, label.Node.LocalPosition);
    }

    [Fact]
    public void A_horizontal_counter_changes_its_digit_out_of_sight_to_the_side()
    {
        var slot = Player["wheel-2"].Get<CounterSlot>();
        var label = slot._slotText;
        slot._slotMovementType = CounterSlot.SlotMovementType.Horizontal;
        slot.AddNumberAndShow(0.6f);
        // The wheel starts at 2, so 3 is the first change, caught while the label is still off to
        // the side.
        Player.Until(() => label.Text == "3");
        Assert.True(label.Node.LocalPosition is { X: > 0, Y: 0 });
        Assert.False(label.Covers(label.Node.Position.XY()));
        Player.Wait(0.7f);
        Assert.Equal(Vector3.Zero, label.Node.LocalPosition);
    }

    [Fact]
    public void A_counter_window_can_be_swiped()
    {
        var slot = Player["wheel-3"].Get<CounterSlot>();
        slot.Node.Get<ItemDefSwipe>().OnSwiped += _ => slot.AddNumberAndShow(0.1f);
        Player.Swipe("wheel-3", SwipeDirection.down);
        Player.Swipe("wheel-3", SwipeDirection.down);
        Player.Wait(0.3f);
        // The wheel starts at 5, and two swipes add one each.
        Assert.Equal("7", slot._slotText.Text);
    }
}
