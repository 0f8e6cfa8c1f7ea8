namespace Oddments.UI.Maps;

/// <summary>A location on a map: locked, active or completed, or on its way from one to the next.</summary>
public class MapIcon : Component
{
    /// <summary>Anchored at the map's bottom left.</summary>
    public required RectFrame selTr;
    public required Rig skAnim;
    public required Button btn;
    public required Image iconImage;
    public required Label caption;

    public ItemClicked? clickedCallback;

    public delegate void ItemClicked(LocName locName);

    public LocName LocName { get; private set; }

    /// <summary>From 0 to 1 across and up the map.</summary>
    public Vector2 percentPosOnMap { get; private set; }

    protected virtual string ACTIVE_IDLE => "active_green_idle_code";
    protected virtual string ACTIVATING => "unlock_green_code";
    protected virtual string COMPLETED_IDLE => "completed_idle_code";
    protected virtual string COMPLETING => "completed_code";
    protected virtual string LOCKED => "locked_idle_code";

    /// <param name="picture">With none, the icon keeps its own.</param>
    public void Initialize(Vector2 percentPos, Sprite? picture, LocName locName)
    {
        (LocName, percentPosOnMap) = (locName, percentPos);
        skAnim.Completed += AnimEnded;
        iconImage.Sprite = picture ?? iconImage.Sprite;
    }

    /// <param name="duration">Of the change that it plays, if any.</param>
    public virtual void UpdateItem(
        bool isCompleted,
        bool isActive,
        bool isJustCompleted,
        bool isJustActivated,
        out float duration
    )
    {
        var isOpen = isCompleted || isActive || isJustCompleted || isJustActivated;
        iconImage.Enabled = caption.Enabled = btn.Interactable = isOpen;
        duration = 0;
        if (isJustActivated)
        {
            duration = skAnim.Play(ACTIVATING).Duration;
            FadeIn(iconImage, 0.55f * duration);
            FadeIn(caption, 0.55f * duration);
        }
        else if (isJustCompleted)
            duration = skAnim.Play(COMPLETING).Duration;
        else if (isOpen)
            skAnim.Play(isActive ? ACTIVE_IDLE : COMPLETED_IDLE, loop: true);
        else
            skAnim.Play(LOCKED);
    }

    public virtual void clicked() => clickedCallback?.Invoke(LocName);

    private static void FadeIn(Renderer renderer, float delay)
    {
        renderer.Color = renderer.Color with { A = 0 };
        renderer.FadeTo(1, 0.1f).After(delay);
    }

    private void AnimEnded(string animation)
    {
        if (animation == ACTIVATING)
            skAnim.Play(ACTIVE_IDLE, loop: true);
        else if (animation == COMPLETING)
            skAnim.Play(COMPLETED_IDLE, loop: true);
    }
}

/// <summary>Stands after a map's last location, and leads nowhere.</summary>
public sealed class MapIconComingSoon : MapIcon
{
    public override void clicked() => clickedCallback?.Invoke(LocName.ComingSoon);
}

/// <summary>A sprig of holly drops on it when its location is completed.</summary>
public sealed class MapIconXmas : MapIcon
{
    private const float DropHeight = 2.6f;

    public required Image markIcon;

    public override void UpdateItem(
        bool isCompleted,
        bool isActive,
        bool isJustCompleted,
        bool isJustActivated,
        out float duration
    )
    {
        base.UpdateItem(isCompleted, isActive, isJustCompleted, isJustActivated, out duration);
        markIcon.Node.SetActive(isCompleted);
        if (!isJustCompleted)
            return;

        markIcon.Color = Color.White with { A = 0 };
        markIcon.FadeTo(1, 0.3f);
        var place = markIcon.Frame.AnchoredPosition;
        markIcon.Node.Position += Vector3.UnitY * DropHeight;
        markIcon.Frame.MoveAnchored(place, 0.6f).Eased(Ease.OutBack);
    }
}
