namespace Oddments.Locations.Xmas_IceRink;

/// <summary>A heap of snow pushed aside to the left or the right.</summary>
public sealed class SnowSwipe : ItemDefSwipe
{
    private const float PushTime = 0.35f;

    public Vector2 _leftPos;
    public Vector2 _rightPos;

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        Vector2? to = dir switch
        {
            SwipeDirection.left => _leftPos,
            SwipeDirection.right => _rightPos,
            _ => null,
        };
        if (to is { } place)
            Node.MoveLocal(place.WithZ(0), PushTime).Then(ActionFinished);
    }
}
