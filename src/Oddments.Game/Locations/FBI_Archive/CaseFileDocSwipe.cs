/*
 * Moves a page between two fixed local positions and records its side. A swipe goes to PageStacks;
 * when the turn is accepted, the document's control calls MoveBySwipe, whose callback runs once
 * the page arrives.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>A page of a case file, turned from the left stack to the right by a swipe and back.</summary>
public sealed class CaseFileDocSwipe : ItemDefSwipe
{
    public const float MoveTime = 0.4f;

    public Vector2 _swipedLeftPosition;
    public Vector2 _swipedRightPosition;
    public Page CurrentPage { get; set; } = Page.Left;
    public SpriteRenderer DocsSpriteRenderer { get; set; } = null!;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        DocsSpriteRenderer = Node.GetOrAdd<SpriteRenderer>();
    }

    public override void Swiped(SwipeDirection dir) => PageStacks.Swiped(this, dir);

    public void MoveBySwipe(SwipeDirection dir, Action OnComplete)
    {
        Node.KillTweens();
        var left = dir == SwipeDirection.left;
        // The side changes before the page moves, so CurrentPage already names the new stack
        // during the 0.4 seconds of travel.
        CurrentPage = left ? Page.Left : Page.Right;
        var target = left ? _swipedLeftPosition : _swipedRightPosition;
        Node.MoveLocal(target.WithZ(0), MoveTime).Then(OnComplete);
        PlayActionFinishedSound();
    }

    public void SetSortingOrder(int order) => DocsSpriteRenderer.SortingOrder = order;
}
