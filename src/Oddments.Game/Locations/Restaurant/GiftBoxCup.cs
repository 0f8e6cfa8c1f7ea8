namespace Oddments.Locations.Restaurant;

/// <summary>
/// A teacup: cubes dropped on it go in and move with it, and it can itself be stood on another cup, two high at most.
/// </summary>
public sealed class GiftBoxCup : ItemDragToSlots
{
    public const int StandingOrder = 8;
    public const int LyingOrder = 7;

    public Vector2 _initialSugarPlacementPos;
    public Vector2 _otherCupPlacementPos = new(0, 15.5f);
    public List<CupSugar> sugars = [];

    /// <summary>Whether it may stand on the cup of that slot; the last function added answers.</summary>
    public Func<Node?, bool>? OnTouchUpInsideDestAreaValidate;

    private Vector3 originLocalPosition;

    /// <summary>Its own slot, which takes cubes and another cup.</summary>
    public DragSlot Slot => Node.Get<DragSlot>();

    /// <summary>The cup that it stands on, if any.</summary>
    public GiftBoxCup? StandsOn => curSlot?.Node.TryGet<GiftBoxCup>();

    /// <summary>The cup that stands on it, if any.</summary>
    public GiftBoxCup? Carries => Slot.item as GiftBoxCup;

    protected override void InitSpawnTransform()
    {
        base.InitSpawnTransform();
        originLocalPosition = Node.LocalPosition;
    }

    public void PlaceSugarIntoCup(CupSugar sugar)
    {
        if (!sugars.Contains(sugar))
            sugars.Add(sugar);
        var i = sugars.IndexOf(sugar);
        sugar.Node.SetParent(Node);
        sugar.Node.LocalPosition = new Vector3(
            _initialSugarPlacementPos.X,
            _initialSugarPlacementPos.Y + CupSugar.SugarHeight * i,
            0
        );
        var order = sugars[^1].srs.SortingOrder + 1;
        sugar.srs.SortingLayer = SortingLayers.MiniGame;
        sugar.srs.SortingOrder = order;
        CalculateChildrenForLayer();
    }

    public override void TouchDown()
    {
        if (StandsOn is { } lower)
            lower.EnableInteraction(true);
        base.TouchDown();
    }

    protected override bool CanPlaceInDestArea(out Node? targetTr)
    {
        base.CanPlaceInDestArea(out _);
        targetTr = Array
            .Find(slots, slot => slot.Node != Node && IsInsidePlaceableArea(slot.Node, placingAreaRadius))
            ?.Node;
        return OnTouchUpInsideDestAreaValidate?.Invoke(targetTr) ?? false;
    }

    protected override void TouchUpInsideDestArea(Node targetTr)
    {
        var slot = targetTr.Get<DragSlot>();
        curSlot = slot;
        slot.item = this;
        Node.LocalScale *= destScaleFactor;
        srs.Sprite = destSprite;
        BringToCustomLayer(srs, SortingLayers.MiniGame, StandingOrder);
        var lower = targetTr.Get<GiftBoxCup>();
        var n = lower.sugars.Count;
        var y = n >= 2 ? _otherCupPlacementPos.Y + CupSugar.SugarHeight * (n - 1) : _otherCupPlacementPos.Y;
        Node.LocalPosition = new Vector3(targetTr.LocalPosition.X, targetTr.LocalPosition.Y + y, 0);
        lower.EnableInteraction(false);
        ActionFinished();
    }

    protected override void TouchUpOutsideDestPlace()
    {
        base.TouchUpOutsideDestPlace();
        BringToCustomLayer(srs, SortingLayers.MiniGame, LyingOrder);
    }

    public void Restart()
    {
        ResetAtSpawnPos();
        Node.LocalPosition = originLocalPosition;
        EnableInteraction(true);
        sugars.Clear();
        curSlot?.item = null;
        curSlot = null;
        CalculateChildrenForLayer();
    }
}
