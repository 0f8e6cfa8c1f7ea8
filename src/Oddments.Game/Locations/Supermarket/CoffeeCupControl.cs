namespace Oddments.Locations.Supermarket;

/// <summary>The coffee machine pours only once the cart's coin is in its slot.</summary>
public sealed class CoffeeCupControl : Component
{
    public required ItemDefDrag _coinFromCart;
    public required ItemDefClick _coffeeButton;
    public SceneEvent ActionWhenCoinIsPlaced = new();

    protected override void Start() => _coffeeButton.OnActionFinishedCallback += ButtonPressed;

    public void ButtonPressed()
    {
        if (!_coinFromCart.IsPlaced)
            return;
        _coffeeButton.disableInteractionAtFinish = true;
        _coffeeButton.EnableInteraction(false);
        ActionWhenCoinIsPlaced.Raise();
    }
}
