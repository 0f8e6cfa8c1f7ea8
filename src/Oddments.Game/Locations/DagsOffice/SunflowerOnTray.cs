namespace Oddments.Locations.DagsOffice;

/// <summary>The sunflower on the courier's tray: taken off by a swipe, a drag or a tap, as a hand would take it.</summary>
public sealed class SunflowerOnTray : ItemDefSwipe
{
    public override void clicked() => Swiped(swipeDirection[0]);
}
