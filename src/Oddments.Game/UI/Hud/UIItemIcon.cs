namespace Oddments.UI.Hud;

/// <summary>One slot of the strip: a pinned card with a findable's picture, which is stamped when the item is found.</summary>
public sealed class UIItemIcon : Component, IUIItemClickable
{
    private const float PopHeight = 13;

    public required Button button;

    /// <summary>Carries the card, and moves when it pops or is swept away.</summary>
    public required RectFrame container;

    public required Node hand;
    public required PropAnimator animator;
    public required Image itemImage;
    public required Image pinImage;
    public required Sprite pinRed;
    public required Sprite pinGreen;
    public required Image markImage;
    public required Sprite markActive;

    /// <summary>The mark of an item that was found on an earlier visit and has not been collected on this one.</summary>
    public required Sprite markPassive;

    public required Node darkOverlay;

    public Action<IUIItemClickable>? OnIconSelected;

    private readonly Vector3 originPos = Vector3.Zero;
    private float originAnchoredY;
    private bool isPopping;
    private bool isHeld;

    public Findable? Findable { get; private set; }
    public int Index { get; private set; }
    public bool IsPopped { get; private set; }

    public int GetItemIndex() => Index;

    public void ClickOnItem() => clicked();

    public bool IsLastElement() => false;

    public void SetUp(Findable item)
    {
        Findable = item;
        Index = item.Index;
        itemImage.Sprite = item.UIIconSprite;
        Unselect();
        ShowDarkOverlay(false);
        UpdateItem();
        hand.SetActive(false);
    }

    public void UpdateItem()
    {
        if (Findable is not { } item)
            return;
        pinImage.Sprite = item.IsFound ? pinGreen : pinRed;
        markImage.Sprite = !item.IsFound || item.IsCurrentlyFound ? markActive : markPassive;
        markImage.Node.SetActive(item.IsFound);
        button.Interactable = TakesTaps && !isHeld;
    }

    /// <summary>Makes the card deaf for a while, as it is under a speech, or lets it hear again.</summary>
    public void Hold(bool held)
    {
        isHeld = held;
        button.Interactable = !held && TakesTaps;
    }

    /// <summary>Whether a tap on it is answered: a find's hint, or where a found tool is kept.</summary>
    private bool TakesTaps => Findable is not { IsFound: true } || ToolOnBelt is not null;

    /// <summary>The tool that the find became, while it waits on the backpack's belt to be used.</summary>
    private BackpackItemDrag? ToolOnBelt =>
        Findable is { IsFound: true, backpack: { } bag } item
            ? bag.items.Find(tool => tool.itemForBackpack == item && tool.Node.IsActive && !tool.IsPlaced)
            : null;

    public void clicked()
    {
        // A found tool is not on the card but on the belt: the belt comes out, and the tool in it bobs.
        if (ToolOnBelt is { } tool)
        {
            if (!tool.backpack.isShown)
                tool.backpack.Show();
            tool.Node.PunchRotation(new Vector3(0, 0, 14), 0.4f);
            return;
        }
        if (Findable is not { IsFound: false } || isPopping)
            return;

        isPopping = true;
        container.Node.KillTweens();
        (IsPopped ? Drop() : Pop()).Then(() => isPopping = false);
        IsPopped = !IsPopped;
        OnIconSelected?.Invoke(this);
    }

    public void Unselect()
    {
        IsPopped = isPopping = false;
        container.Node.KillTweens();
        container.Node.LocalPosition = originPos;
    }

    public void ShowDarkOverlay(bool show) => darkOverlay.SetActive(show);

    public void ShowHand()
    {
        // A slot that the location has hidden plays nothing, and must still come back stamped.
        if (!Node.IsActiveInHierarchy)
        {
            UpdateItem();
            return;
        }
        hand.SetActive(true);
        animator.Play("HandAnim");
    }

    public void handStamped() => UpdateItem();

    public void handAnimFinished() => hand.SetActive(false);

    public void Reset()
    {
        (Findable, OnIconSelected) = (null, null);
        Node.LocalScale = Vector3.One;
        ShowDarkOverlay(false);
        Unselect();
    }

    protected override void OnCreated() => originAnchoredY = container.AnchoredY;

    private Tween Drop() => container.MoveAnchoredY(originAnchoredY, 0.1f).Eased(Ease.Linear);

    private Tween Pop()
    {
        container.Node.LocalPosition = originPos;
        return container.MoveAnchoredY(container.AnchoredY + PopHeight, 0.2f).Eased(Ease.InBack, 5);
    }
}
