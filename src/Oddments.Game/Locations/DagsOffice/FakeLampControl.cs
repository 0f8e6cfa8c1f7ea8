namespace Oddments.Locations.DagsOffice;

/// <summary>The desk lamp, which a sideways swipe swings to face the way it went.</summary>
public sealed class FakeLampControl : ItemDefSwipe
{
    public required SpriteRenderer _srs;

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        if (dir == SwipeDirection.left)
            _srs.FlipX = false;
        else if (dir == SwipeDirection.right)
            _srs.FlipX = true;
    }
}
