namespace Oddments.Locations.Electronic_Shop;

/// <summary>A comic book on the counter, swiped aside to the left or the right once.</summary>
public sealed class ComicBook : ItemDefSwipe
{
    public const float MoveTime = 0.4f;

    public Vector2 _rightSwipePos;
    public Vector2 _leftSwipePos;
    public SceneEvent OnMoveComplete = new();

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        if (dir is not (SwipeDirection.left or SwipeDirection.right))
            return;
        Node.MoveLocal(dir == SwipeDirection.left ? _leftSwipePos : _rightSwipePos, MoveTime)
            .Then(OnMoveComplete.Raise);
        PlayOr(swipeSound, SoundManager.PlayItemSwipedSound);
        EnableInteraction(false);
    }
}
