namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The flowers in the vase: each swipe pushes the stems to their next place, and once they have been pushed through
/// every place the thing behind them can be taken. They go the way the first swipe pushed them, left or right, so that
/// no push is seen to spring back the other way.
/// </summary>
public sealed class FlowerControl : ItemDefSwipe
{
    public const float MoveSeconds = 0.3f;

    public required Node flowers;
    public required ItemDefClick findable;

    /// <summary>Their places, going right.</summary>
    public required Vector2[] positions;

    public int index;

    private Vector2 home;
    private bool goesLeft;

    public override void Swiped(SwipeDirection dir)
    {
        if (index == 0 && swipeDirection.Contains(dir))
            goesLeft = dir == SwipeDirection.left;
        base.Swiped(dir);
    }

    /// <summary>Where they stand after the given number of pushes.</summary>
    public Vector2 PlaceAfter(int pushes)
    {
        var place = positions[pushes - 1];
        return goesLeft ? new Vector2(2 * home.X - place.X, place.Y) : place;
    }

    protected override void Start()
    {
        base.Start();
        home = flowers.LocalPosition.XY();
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        if (index >= positions.Length)
            return;
        flowers.KillTweens();
        flowers.MoveLocal(new Vector3(PlaceAfter(++index), 0), MoveSeconds).Eased(Ease.OutQuad);
        if (index < positions.Length)
            return;
        EnableInteraction(false);
        findable.EnableInteraction(true);
    }

    /// <summary>Puts them where the last swipe left them, for a resumed visit.</summary>
    public void SetFinalState()
    {
        index = positions.Length;
        flowers.LocalPosition = new Vector3(positions[^1], 0);
        EnableInteraction(false);
    }
}
