/*
 * Location.Init initialises the clue, and ActivateLastElement activates it once all is found.
 * CompleteClue then reports the outcome, by default to Location.LocEndPoint, which plays the
 * closing speech.
 */
namespace Oddments.Core.Run;

/// <summary>A location's last item: the sequence that begins once all is found, and whose end completes the location.</summary>
public abstract class ItemClue : Component
{
    public SceneEvent<bool> OnClueCompletedEvent = new();
    public SceneEvent OnClueActivatedEvent = new();
    public Action<bool>? OnClueCompletedCallback;

    protected Location location = null!;

    private HintsTracker? hintsTracker;

    public bool IsClueActivated { get; set; }

    /// <summary>
    /// Found or added on first read. Location.Init subscribes to this tracker's steps, so a
    /// replacement must be set before that.
    /// </summary>
    public HintsTracker HintsTracker => hintsTracker ??= Node.GetOrAdd<HintsTracker>();

    public void SetHintsTracker(HintsTracker tracker) => hintsTracker = tracker;

    public virtual void Initialize(Location location) => this.location = location;

    public virtual void Activate()
    {
        IsClueActivated = true;
        OnClueActivatedEvent.Raise();
    }

    public void CompleteClue(bool isClueCompleted)
    {
        Log.Info("HH__ CompleteClue 111 in Clue");
        // The callback runs before the event, so the location's closing has begun when listeners
        // hear of it.
        OnClueCompletedCallback?.Invoke(isClueCompleted);
        Log.Info("HH__ CompleteClue 222 in Clue");
        OnClueCompletedEvent.Raise(isClueCompleted);
    }
}
