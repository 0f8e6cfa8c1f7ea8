namespace Oddments.Toolkit.Backpacks;

/// <summary>A tool on the backpack's belt, inactive until it is found, and dragged from there to its target.</summary>
public class BackpackItemDrag : ItemDefDrag
{
    /// <summary>Set by <see cref="BackpackTemplate"/>.</summary>
    public Backpack backpack = null!;

    /// <summary>The findable that becomes this tool, if it is not thrown in by an <see cref="ItemForBackpack"/>.</summary>
    public Findable? itemForBackpack;

    public override void TouchDown()
    {
        base.TouchDown();
        if (!IsPlaced)
            Node.LocalScale *= new Vector3(ZoomInFront(), ZoomInFront(), 1);
        SetMasking(MaskInteraction.None);
    }

    public override void TouchDown(Vector3 mousePos) => SetMasking(MaskInteraction.None);

    /// <summary>Puts the tool on the belt, looking like the item that was thrown in.</summary>
    public void ActivateItem(ItemForBackpack item)
    {
        Appear();
        srs.Sprite = item.Picture;
        ReinitAtOriginPos();
    }

    /// <summary>Puts the tool back in its pocket, wherever the belt has slid to since.</summary>
    public override void ReinitAtOriginPos()
    {
        if (isInitialized)
            originPos = Node.Parent!.ToWorld(originLocPos);
        SetMasking(MaskInteraction.Inside);
        base.ReinitAtOriginPos();
    }

    protected override void Initialize(Location? loc)
    {
        if (!isInitialized)
        {
            onMovedBackAfterOutsidePlaced += () => SetMasking(MaskInteraction.Inside);
            actionFinishedEvent += () => ShowPocket(!hideAfterInteraction);
            itemForBackpack?.OnItemFound += (_, _) => Appear();
        }
        base.Initialize(loc);
    }

    private void Appear()
    {
        Node.SetActive(true);
        ShowPocket(true);
        backpack.HideInstantly(true);
    }

    /// <summary>
    /// A used tool's pocket goes from the belt: left there empty, it reads as a thing the player has and cannot see. The
    /// other tools keep their places.
    /// </summary>
    private void ShowPocket(bool show)
    {
        if (Node.Parent is not { } slot || !backpack.itemsSlots.Contains(slot))
            return;
        foreach (var renderer in slot.FindAll<Renderer>().Where(renderer => !renderer.Node.IsWithin(Node)))
            renderer.Enabled = show;
    }

    // Held over a close-up, it is drawn as large as the close-up draws what it shows.
    private float ZoomInFront() =>
        backpack.Node.Parent?.FindAll<CloseUp>(includeInactive: false).Find(closeUp => closeUp.IsOpen)?.zoom ?? 1;

    private void SetMasking(MaskInteraction interaction) =>
        Node.FindAll<SpriteRenderer>().ForEach(sprite => sprite.MaskInteraction = interaction);
}
