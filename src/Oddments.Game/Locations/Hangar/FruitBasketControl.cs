namespace Oddments.Locations.Hangar;

/// <summary>Three fruits left about the hangar: once all three are in the crate's corner, they make a basket to take.</summary>
public sealed class FruitBasketControl : Component
{
    public required ItemDefDoubleClicked _leftFruit;
    public required ItemDefDoubleClicked _centeredFruit;
    public required ItemDefDoubleClicked _rightFruit;
    public required ItemDefClick _fruitBasket;

    public void FruitIsPlaced()
    {
        if (!_leftFruit.IsPlaced || !_centeredFruit.IsPlaced || !_rightFruit.IsPlaced)
            return;
        _fruitBasket.Node.SetActive(true);
        _fruitBasket.EnableInteraction(true);
        _leftFruit.Node.SetActive(false);
        _centeredFruit.Node.SetActive(false);
        _rightFruit.Node.SetActive(false);
    }
}
