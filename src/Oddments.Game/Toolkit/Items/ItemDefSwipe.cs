namespace Oddments.Toolkit.Items;

/// <summary>Finishes on a swipe in one of its directions.</summary>
public class ItemDefSwipe : ItemInter
{
    public SwipeDirection[] swipeDirection = [];
    public AudioClip? swipeSound;
    public bool enableSwipeSound = true;

    /// <summary>For every swipe, accepted or not; after the finish.</summary>
    public Action<SwipeDirection>? OnSwiped;

    public override void Swiped(SwipeDirection dir)
    {
        if (swipeDirection.Contains(dir))
            ActionFinished();
        OnSwiped?.Invoke(dir);
    }

    protected override void PlayActionFinishedSound()
    {
        Log.Info($"enableSwipeSound: {enableSwipeSound}");
        if (enableSwipeSound)
            PlayOr(swipeSound, SoundManager.PlayItemSwipedSound);
    }
}
