/*
 * Swaps two birds on the wire by flying them along opposite arcs, and decides when their order
 * wins. SwitchItemsAnimation locks the items, starts both flights and, when the swiped bird lands,
 * unlocks them and calls onComplete. CheckForWin only compares indices.
 */
namespace Oddments.Locations.Father;

/// <summary>Birds on the telephone wire. The brown one wants to sit just to the right of the orange one.</summary>
public sealed class BirdsSwipeToSwithcControl : SwipeToSwitchItemsControl
{
    public const float FlightTime = 1;
    public const float ArcHeight = 0.7f;

    public required SwipeToSwitchBird _orangeBird;
    public required SwipeToSwitchBird _brownBird;
    public AudioClip? _flySound;
    public AudioClip? _winSound;

    protected override void SwitchItemsAnimation(
        SwipeToSwitchItem itemSwiped,
        SwipeToSwitchItem exchangeItem,
        Action onComplete
    )
    {
        // No swipe is taken in mid-flight, since the paths are fixed from the positions read just
        // below.
        EnableItemsInteraction(false);
        var swiped = (SwipeToSwitchBird)itemSwiped;
        var other = (SwipeToSwitchBird)exchangeItem;
        var (from, to) = (swiped.Node.Position, other.Node.Position);
        var way = (to - from).XY();
        // The horizontal part of the direction, whose sign tells each bird which way to fly.
        // Coinciding birds give 0, because normalising a zero vector yields NaN, on which
        // MathF.Sign throws.
        var d = way.Length() < 0.00001f ? 0 : Vector2.Normalize(way).X;
        var mid = (from.X + to.X) / 2;

        // The swiped bird arcs over the top, the other passes underneath.
        Vector3[] over = [new(mid, from.Y + ArcHeight, from.Z), to];
        // From (1, 2) to (3, 2), the swiped bird passes through (2, 2.7) and the other through (2,
        // 1.3).
        Vector3[] under = [new(mid, from.Y - ArcHeight, from.Z), from];

        SoundManager.PlaySound(_flySound, 1);
        swiped.PlayFlyAnimation(MathF.Sign(d));
        other.PlayFlyAnimation(-MathF.Sign(d));
        swiped.Node.KillTweens();
        other.Node.KillTweens();
        // Both flights take FlightTime, so the swiped bird's callback serves for the two.
        other.Node.FollowPath(under, FlightTime, PathShape.CatmullRom);
        swiped
            .Node.FollowPath(over, FlightTime, PathShape.CatmullRom)
            .Then(() =>
            {
                swiped.PlayIdleAniamtion();
                other.PlayIdleAniamtion();
                EnableItemsInteraction(true);
                onComplete();
            });
    }

    public override bool CheckForWin()
    {
        // Brown must be the very next index: orange at 2 wins with brown at 3, not at 1 or 4.
        var isWon = _brownBird.CurrentIndex == _orangeBird.CurrentIndex + 1;
        if (isWon)
            SoundManager.PlaySound(_winSound, 1);
        return isWon;
    }
}
