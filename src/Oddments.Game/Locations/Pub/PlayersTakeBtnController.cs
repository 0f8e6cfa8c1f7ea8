namespace Oddments.Locations.Pub;

/// <summary>The bell that takes the selected sticks: it greys while pressed and takes on release.</summary>
public sealed class PlayersTakeBtnController : PointerFollower
{
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 1);

    public required ChopstickGameController _chopstickController;
    public required SpriteRenderer _sprite;

    protected override void OnPointerDown() => _sprite.Color = Pressed;

    protected override void OnPointerUp()
    {
        _sprite.Color = Color.White;
        _chopstickController.PlayersTakeButtonClicked();
    }
}
