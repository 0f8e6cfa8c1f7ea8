namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The flowers in the vase: each swipe pushes the stems to their next place, and once they have been pushed through
/// every place the thing behind them can be taken.
/// </summary>
public sealed class FlowerControl : ItemDefSwipe
{
    public const float MoveSeconds = 0.3f;

    public required Node flowers;
    public required ItemDefClick findable;
    public required Vector2[] positions;
    public int index;

    protected override void ActionFinished()
    {
        base.ActionFinished();
        if (index >= positions.Length)
            return;
        flowers.KillTweens();
        flowers.MoveLocal(new Vector3(positions[index], 0), MoveSeconds).Eased(Ease.Linear);
        if (++index < positions.Length)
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
