namespace Oddments.Locations.Carnival;

/// <summary>
/// Three balloons tied down on the seller's cart, each freed by a double tap; the green one, tied under them, can be
/// taken only when all three are free.
/// </summary>
public sealed class BalloonControl : Component
{
    public required ItemDefDoubleClicked _blueBalloon;
    public required ItemDefDoubleClicked _yellowBalloon;
    public required ItemDefDoubleClicked _pinkBalloon;
    public required ItemDefClick _greenBalloon;

    public void BalloonWasClicked() =>
        _greenBalloon.EnableInteraction(_blueBalloon.IsPlaced && _yellowBalloon.IsPlaced && _pinkBalloon.IsPlaced);
}
