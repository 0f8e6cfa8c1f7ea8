namespace Oddments.Toolkit.Gestures;

/// <summary>
/// Passes the swipes that begin on its node to whoever handles them for a larger area: a piece that takes taps would
/// otherwise keep a swipe from the board beneath it.
/// </summary>
public sealed class SwipeRelay : GestureAdapter
{
    public required Action<SwipeDirection> swiped;

    public override void Swiped(SwipeDirection dir) => swiped(dir);
}
