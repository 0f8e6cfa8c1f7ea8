/*
 * Runs a vacuum cleaner through two swipes that share one callback. The first sends it to the
 * dirt, fades that out and rearms the cleaner with new directions; the second turns on the watch
 * and sends the cleaner back to its stored position.
 */
namespace Oddments.Locations.SabRoom;

/// <summary>A wrist watch under a heap of dust: the cleaner is sent onto the heap, and then off the watch.</summary>
public sealed class WirstWatchControl : Component
{
    private const float TravelTime = 1;

    public required VacumCleaner _vacumCleaner;
    public required SpriteRenderer _dirt;
    public required ItemDefClick _wirtWatch;
    public Vector2 _dirtPosForVacum;
    public required AudioClip _vacumSound;

    protected override void Start() => _vacumCleaner.OnActionFinishedCallback += SwipeOnDirt;

    private void SwipeOnDirt() => StartRoutine(Clean());

    private IEnumerator Clean()
    {
        SoundManager.PlaySound(_vacumSound);
        yield return _vacumCleaner.Node.MoveLocal(_dirtPosForVacum.WithZ(0), TravelTime);
        yield return _dirt.FadeTo(0, 2);

        _vacumCleaner.EnableInteraction(true);
        _vacumCleaner.SetSwipeDirections(SwipeDirection.right, SwipeDirection.up);
        // The handlers change over only after the fade, so the next finished swipe leads away
        // instead of cleaning again.
        _vacumCleaner.OnActionFinishedCallback += SwipeAwayFromDirt;
        _vacumCleaner.OnActionFinishedCallback -= SwipeOnDirt;
    }

    private void SwipeAwayFromDirt()
    {
        _wirtWatch.EnableInteraction(true);
        _vacumCleaner.Node.MoveLocal(_vacumCleaner.originLocPos, TravelTime);
    }
}
