namespace Oddments.Toolkit.Items;

/// <summary>Finishes on a click, and collects the <see cref="Findable"/> on its node if there is one.</summary>
public class ItemDefClick : ItemInter
{
    public bool disableClickSound;
    public AudioClip? clickSound;

    /// <summary>
    /// Whether a drag or a swipe that starts on it finishes it as a tap does: what opens a close-up of things that are
    /// moved, as magnets on a door, is opened by the player who reaches to move them.
    /// </summary>
    public bool takesDrags;

    public Findable? findable => Node.TryGet<Findable>();

    /// <summary>The node's own sprite; an empty one when all that it shows is drawn by its children.</summary>
    public SpriteRenderer sr => Node.GetOrAdd<SpriteRenderer>();

    /// <summary>Unlike other items it does not raise <see cref="ItemInter.OnTouchedUp"/>.</summary>
    public override void TouchUp(bool isDragged)
    {
        if (isDragged && findable is not null)
            SoundManager.PlayWrongGestureSound();
        else if (isDragged && takesDrags && IsInteractionEnabled())
            clicked();
    }

    public override void clicked()
    {
        if (findable is { } found)
        {
            EnableInteraction(false);
            found.Collect();
        }
        ActionFinished();
    }

    public override void Swiped(SwipeDirection dir)
    {
        if (findable is not null)
            SoundManager.PlayWrongGestureSound();
    }

    protected override void PlayActionFinishedSound()
    {
        if (findable is not null)
            SoundManager.PlayFindableCollectSound();
        else if (!disableClickSound)
            PlayOr(clickSound, SoundManager.PlayItemClickedSound);
    }
}
