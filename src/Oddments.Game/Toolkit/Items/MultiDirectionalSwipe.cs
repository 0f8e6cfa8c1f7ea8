namespace Oddments.Toolkit.Items;

/// <summary>The local point to which a swipe in one direction sends an item.</summary>
public sealed record SwipeDirectionData(SwipeDirection dir, Vector2 targetPos);

/// <summary>Slides to a place of its own for each direction, and reports its finish on arriving.</summary>
public class MultiDirectionalSwipe : ItemDefSwipe
{
    private const float SlideDuration = 0.6f;

    public SwipeDirectionData[] movementData = [];

    protected override void OnEnable() => OnSwiped += Slide;

    // Its own slide hears every swipe; any other listener may act on the rest.
    protected override bool Refuses(SwipeDirection dir) =>
        !Array.Exists(movementData, data => data.dir == dir) && OnSwiped?.GetInvocationList().Length == 1;

    protected override IEnumerable<SwipeDirection> Ways => movementData.Select(data => data.dir).Concat(swipeDirection);

    protected override void OnDisable() => OnSwiped -= Slide;

    private void Slide(SwipeDirection dir)
    {
        if (Array.Find(movementData, data => data.dir == dir) is not { } movement)
            return;
        IsPlaced = true;
        PlayActionFinishedSound();
        EnableInteraction(!disableInteractionAtFinish);
        Node.MoveLocal(movement.targetPos.WithZ(0), SlideDuration)
            .Then(() =>
            {
                OnActionFinishedCallback?.Invoke();
                actionFinishedEvent.Raise();
            });
    }
}
