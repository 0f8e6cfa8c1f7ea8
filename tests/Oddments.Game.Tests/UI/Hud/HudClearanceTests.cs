/*
 * Checks the shift that frees a card from the controls in a corner, against two touching
 * rectangles and in plain units.
 */
namespace Oddments.Game.Tests.UI.Hud;

public sealed class HudClearanceTests
{
    // A coin counter and a settings button side by side in the top right corner, y upwards.
    private static readonly Rect[] Corner = [new(new(6, 4), new(8, 5)), new(new(8, 4), new(9, 5))];

    [Theory]
    [InlineData("clear of both", 0, 0, 3, 2, 0, 0)]
    [InlineData("under the coins' lower edge", 4, 3, 7, 4.5f, 0, -0.5f)]
    [InlineData("its side under the coins' left edge", 4, 0, 6.5f, 4.8f, -0.5f, 0)]
    [InlineData("under both", 5, 3.5f, 8.5f, 4.8f, 0, -0.8f)]
    public void A_card_moves_the_least_way_clear_of_every_control(
        string where,
        float minX,
        float minY,
        float maxX,
        float maxY,
        float x,
        float y
    )
    {
        var card = new Rect(new(minX, minY), new(maxX, maxY));

        // In the last row the card's top is at 4.8 and both controls start at 4, so 0.8 down
        // clears them; going left would take 8.5 - 6 = 2.5.
        var shift = HudClearance.ShiftClear(card, Corner);

        Assert.True(Vector2.Distance(new(x, y), shift) < 0.001f, $"{where}: moved by {shift}");
        // Shrinking the card a little lets it touch a control's edge without counting as an
        // overlap.
        Assert.DoesNotContain(Corner, control => card.Moved(shift).Grown(-0.001f).Overlaps(control));
    }
}
