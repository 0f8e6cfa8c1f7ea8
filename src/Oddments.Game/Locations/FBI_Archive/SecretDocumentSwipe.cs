/*
 * Passes a swipe to its folder through PageStacks, and the folder, once it has updated its lists,
 * calls back to slide the page and set its drawing order.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>A page of the secret file. Its folder's lists, not the page, know which side it lies on.</summary>
public sealed class SecretDocumentSwipe : ItemDefSwipe
{
    public Vector2 _swipedLeftPosition;
    public Vector2 _swipedRightPosition;
    public SpriteRenderer DocsSpriteRenderer { get; set; } = null!;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        DocsSpriteRenderer = Node.GetOrAdd<SpriteRenderer>();
    }

    public override void Swiped(SwipeDirection dir) => PageStacks.Swiped(this, dir);

    public void MoveBySwipe(SwipeDirection dir, Action OnComplete)
    {
        // Stops a slide still under way, so that two do not pull the page to different sides; up
        // counts as left, and any other direction goes right.
        Node.KillTweens();
        var target = dir is SwipeDirection.up or SwipeDirection.left ? _swipedLeftPosition : _swipedRightPosition;
        Node.MoveLocal(target.WithZ(0), CaseFileDocSwipe.MoveTime).Then(OnComplete);
        PlayActionFinishedSound();
    }

    public void SetSortingOrder(int order) => DocsSpriteRenderer.SortingOrder = order;
}
