namespace Oddments.Locations.SabRoom;

/// <summary>A sheet of sandpaper behind things that are flicked aside one by one, to either side.</summary>
public sealed class SandpaperControl : Component
{
    public required ItemDefClick sandpaper;
    public required ItemDefSwipe itemToSwipe;
    public required Node[] items;
    public required float[] posLeft;
    public required float[] posRight;

    private int swipeIndex;

    /// <summary>Puts everything aside at once. Which side an earlier visit chose is not kept.</summary>
    public void SetItemsToTargetPos()
    {
        for (var i = 0; i < posLeft.Length; i++)
            items[i].LocalPosition = items[i].LocalPosition.WithX(Rng.Value > 0.5f ? posLeft[i] : posRight[i]);
        itemToSwipe.EnableInteraction(false);
    }

    protected override void Start() => itemToSwipe.OnSwiped += OnSwiped;

    private void OnSwiped(SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.left or SwipeDirection.right))
            return;
        var side = direction == SwipeDirection.right ? posRight : posLeft;
        items[swipeIndex].MoveLocalX(side[swipeIndex], 0.7f);
        if (++swipeIndex < items.Length)
            return;
        sandpaper.EnableInteraction(true);
        itemToSwipe.EnableInteraction(false);
    }
}
