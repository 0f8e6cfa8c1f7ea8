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
        else if (Refuses(dir))
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
        OnSwiped?.Invoke(dir);
    }

    /// <summary>A tap shows which way it goes.</summary>
    public override void clicked() => Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);

    /// <summary>
    /// Whether a swipe this way does nothing at all, and so is answered as a wrong try. A script that hears every swipe
    /// may act on any direction: then none is refused.
    /// </summary>
    protected virtual bool Refuses(SwipeDirection dir) => swipeDirection.Length > 0 && OnSwiped is null;

    protected override void PlayActionFinishedSound()
    {
        Log.Info($"enableSwipeSound: {enableSwipeSound}");
        if (enableSwipeSound)
            PlayOr(swipeSound, SoundManager.PlayItemSwipedSound);
    }
}
