namespace Oddments.Toolkit.Items;

/// <summary>
/// Picked up and dropped: it lands when it is let go near its target with every condition met, and glides back when not.
/// </summary>
public class ItemDefDrag : ItemInter
{
    private const float WiggleDegrees = 9;
    private const float WiggleTime = 0.09f;

    /// <summary>The target. Without one the item never lands.</summary>
    public Node? destPosTransform;

    /// <summary>Where it snaps to, if not onto the target.</summary>
    public Node? overrideDestPos;

    /// <summary>The item, or the pointer that holds it, must be nearer than this to the target.</summary>
    public float placingAreaRadius = 0.5f;

    /// <summary>
    /// A drawing that the item must be let go over, the pointer or the item's middle on it, in place of the reach round
    /// the target: as a sheet that is written on wherever it is drawn and nowhere beside it.
    /// </summary>
    public Renderer? placingDrawing;

    /// <summary>
    /// More drawings that take it as <see cref="placingDrawing"/> does: a sheet for a clerk is taken when it is held out
    /// to her or laid on the bell of her desk.
    /// </summary>
    public Renderer[] morePlacingDrawings = [];

    /// <summary>
    /// How far round those drawings a thing let go still lands on them: a bucket aimed at a running man is let go where
    /// he was an instant before.
    /// </summary>
    public float placingMargin;
    public float dragScaleFactor = 1.2f;

    /// <summary>
    /// How far above the place where the pointer took it the item is held. Only for a puzzle that needs it: what is drawn
    /// under the pointer is where a player expects it to land.
    /// </summary>
    public float dragUpShift;
    public Vector3 dragRotation;
    public float destScaleFactor = 1;
    public Vector3 destRotation;
    public Sprite? destSprite;
    public bool changeDestParent;
    public bool setDestLayer;
    public string destLayerName = SortingLayers.Default;
    public int destSortingOrder;
    public bool hideAfterInteraction = true;

    /// <summary>Whether the target is active before the item lands.</summary>
    public bool startDestTransformOn = true;

    /// <summary>Whether the target is active after the item lands.</summary>
    public bool endDestTransformOn = true;

    public float moveBackDuration = 0.35f;

    /// <summary>It goes back even from the right place, with <see cref="OnDecoyPlacedInArea"/>.</summary>
    public bool isDecoy;

    /// <summary>
    /// Let go on its place as a decoy, it is answered by the one who hears <see cref="OnDecoyPlacedInArea"/>, such as a
    /// seller who says why she does not take it, and by no card beside their words.
    /// </summary>
    public bool isDecoyAnsweredByScript;
    public bool isPickSoundOn = true;
    public bool isDropSoundOn = true;
    public AudioClip? pickUpSound;
    public AudioClip? dropSound;
    public bool highlightPlacingArea = true;

    /// <summary>For location scripts; the item does not read it.</summary>
    public bool isOverrideSounds;
    public BoolReference[] boolRefsForAdditionalCondition = [];

    public SceneEvent OnDecoyPlacedInArea = new();
    public SceneEvent OnTouchUpOutsideArea = new();

    /// <summary>Every function added must hold for the item to land.</summary>
    public Func<bool>? AdditionalConditionForPlacing;
    public Action? onMovedBackAfterOutsidePlaced;
    public Action? OnDragging;

    private bool isPlacingAreaInitialized;
    private Node[] areaMarkers = [];
    private Tween? wiggleDue;

    /// <summary>Where the item lay from the pointer that took it, and how large it was then.</summary>
    private (Vector2 Offset, float Scale) grip;

    /// <summary>The node's own sprite; an empty one when all that it shows is drawn by its children.</summary>
    public SpriteRenderer srs => Node.GetOrAdd<SpriteRenderer>();

    /// <summary><see cref="placingAreaRadius"/> before the location was resized.</summary>
    public float originPlacingArea { get; protected set; }

    public virtual bool IsDecoy => isDecoy;
    public virtual bool IsPlacingAreaVisualized => highlightPlacingArea;

    protected string defLayerName { get; set; } = SortingLayers.Default;
    protected int defSortOrder { get; set; }
    protected Sprite? spriteOrigin { get; set; }
    protected MaskInteraction initialSpriteMaskInteraction { get; set; }

    /// <summary>The item's other renderers, which keep their order relative to <see cref="srs"/> wherever it goes.</summary>
    protected List<ObjectAndLayerPair> itemChildrenAndLayerPairs { get; private set; } = [];

    private static bool IsAreaDisplayOn => DebugDataContainer.IsDebugEnabled && DebugDataContainer.ShowPlacingArea;

    public override void TouchDown()
    {
        if (IsPlaced)
            return;
        wiggleDue?.Kill();
        if (IsAreaDisplayOn)
            ShowArea(true);
        TakeGrip(cameraProvider.PointerInWorld);
        base.TouchDown();
        Node.KillTweens();
        Node.LocalScale = (originScale * dragScaleFactor).WithZ(0);
        ShiftUnderMousePos(cameraProvider.PointerInWorld);
        Node.LocalEuler = dragRotation;
        srs.MaskInteraction = MaskInteraction.None;
        BringToFront(srs);
        PlayItemPickedSound();
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (IsPlaced)
            return;
        ShiftUnderMousePos(mouseWorldPos.XY());
        OnDragging?.Invoke();
    }

    public override void TouchUp(bool isDragged)
    {
        if (IsPlaced)
            return;
        ShowArea(false);
        base.TouchUp(isDragged);
        Node.LocalScale = originScale.WithZ(0);
        // Let go on what opens the close-up that its place is in, it is told to look closer.
        var opener = Refusal.ClosedUpIn(destPosTransform);
        var why =
            !isDragged ? RefusalKind.DragIt
            : IsOverTarget() ? RefusalKind.NotYet
            : IsOver(opener) ? RefusalKind.LookCloser
            : RefusalKind.WrongPlace;
        var lands = CanPlaceInDestArea(out var target) && target is not null;
        // One let go on a place that takes a piece, its own too early or another's, is answered even where its
        // author gave it no words: a drop on the very thing meant for drops is never met with silence.
        var refusal =
            lands && IsDecoy && isDecoyAnsweredByScript
                ? null
                : Node.TryGet<Refusal>()
                    ?? (
                        !lands && isDragged && (why == RefusalKind.NotYet || IsOverAPlace())
                            ? Node.Add(new Refusal())
                            : null
                    );
        grip = default;
        if (!lands)
            TouchUpOutsideDestPlace();
        else if (IsDecoy)
            PlacedAsDecoy();
        else
        {
            TouchUpInsideDestArea(target!);
            return;
        }

        if (refusal is not null)
            refusal.Refuse(why, after: moveBackDuration, glows: why == RefusalKind.LookCloser ? opener : null);
        // A tap lifts it for an instant only, which nobody sees: it wiggles once home, to show that it moves.
        else if (!isDragged && !IsPlaced)
            wiggleDue = Tween.Delay(this, moveBackDuration).Then(Wiggle);
    }

    private bool IsOver(Node? thing) =>
        thing is { IsActiveInHierarchy: true }
        && thing.TryGet<Collider>() is { } area
        && (area.Bounds.Contains(cameraProvider.PointerInWorld) || area.Bounds.Contains(Node.Position.XY()));

    /// <summary>Whether it was let go over a place in view that holds pieces, whichever piece that is for.</summary>
    private bool IsOverAPlace() =>
        Node.Scene?.Root.FindAll<DragSlot>(includeInactive: false)
            .Any(slot => slot.IsActiveAndEnabled && IsNear(slot.Node, placingAreaRadius))
        ?? false;

    /// <summary>Whether it was let go over its target, in view, whether or not the target takes it now.</summary>
    protected virtual bool IsOverTarget() =>
        destPosTransform is { } target
        && target.Exists()
        && target.IsActiveInHierarchy
        && IsOnPlace(target, placingAreaRadius);

    /// <summary>
    /// Whether it is let go on its place: over <see cref="placingDrawing"/> or one of <see cref="morePlacingDrawings"/>,
    /// or else near the target.
    /// </summary>
    private bool IsOnPlace(Node target, float distance)
    {
        var drawings = placingDrawing is { } first ? morePlacingDrawings.Prepend(first) : morePlacingDrawings;
        var pointer = grip.Scale > 0 ? cameraProvider.PointerInWorld : (Vector2?)null;
        return drawings.Any()
            ? drawings.Any(drawn => IsLetGoOver(drawn.Bounds.Grown(placingMargin), Node.Position.XY(), pointer))
            : IsNear(target, distance);
    }

    /// <summary>
    /// Whether a thing let go lies over a place's drawing: its middle or the pointer that holds it is on the place, or,
    /// where the thing's own drawing is given, any of that lies over it, as a key aimed by its ring rather than its middle.
    /// </summary>
    public static bool IsLetGoOver(Rect place, Vector2 middle, Vector2? pointer, Rect? drawing = null) =>
        place.Contains(middle)
        || (pointer is { } at && place.Contains(at))
        || (drawing is { } area && area.Overlaps(place));

    /// <summary>
    /// Whether the item, or the pointer that holds it, is nearer than a distance to a point: a player puts on the target
    /// either what they hold or the part of it that they hold it by.
    /// </summary>
    protected bool IsNear(Node target, float distance)
    {
        var at = target.Position.XY();
        return Vector2.Distance(Node.Position.XY(), at) < distance
            || (grip.Scale > 0 && Vector2.Distance(cameraProvider.PointerInWorld, at) < distance);
    }

    /// <summary>
    /// Notes where the pointer takes the item, so that the part taken stays under it; a press that began off its drawing,
    /// as one that a pocket hands on, brings it under the pointer.
    /// </summary>
    private void TakeGrip(Vector2 pointer)
    {
        var isOnIt = Node.TryGet<Collider>() is { } area && area.Contains(pointer);
        grip = (isOnIt ? Node.Position.XY() - pointer : Vector2.Zero, MathF.Abs(Node.LocalScale.X));
    }

    private void Wiggle()
    {
        var rest = Node.LocalRotation;
        Node.RotateLocal(rest + WiggleDegrees, WiggleTime)
            .Eased(Ease.OutSine)
            .Then(() =>
                Node.RotateLocal(rest - WiggleDegrees / 2, WiggleTime)
                    .Eased(Ease.InOutSine)
                    .Then(() => Node.RotateLocal(rest, WiggleTime).Eased(Ease.InSine))
            );
    }

    public void SetPlacingArea(float newPlacingArea)
    {
        originPlacingArea = placingAreaRadius = newPlacingArea;
        isPlacingAreaInitialized = true;
        RescalePlacingAreaRadius();
    }

    public void MakeDecoy(bool isDecoy) => this.isDecoy = isDecoy;

    /// <summary>Puts the item back as it was at the start, at once.</summary>
    public virtual void ReinitAtOriginPos()
    {
        Node.KillTweens();
        if (isInitialized)
            BringToDefLayer(srs, defLayerName, defSortOrder);
        Node.Position = originPos;
        ResetItem();
        Initialize(location);
        Node.SetActive(true);
    }

    public void ReinitAtPos(Vector2 pos)
    {
        originPos = pos.WithZ(originPos.Z);
        ReinitAtOriginPos();
    }

    public virtual void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        srs.Sprite = spriteOrigin;
        Node.MoveLocal(originLocPos, moveBackDuration)
            .Eased(Ease.OutSine)
            .Then(() =>
            {
                BringToDefLayer(srs, defLayerName, defSortOrder);
                srs.MaskInteraction = initialSpriteMaskInteraction;
                OnMovedBack?.Invoke();
            });
        Node.RotateLocal(originLocRotationEuler, moveBackDuration);
    }

    public override void BringToFront(Renderer sr)
    {
        base.BringToFront(sr);
        MoveChildrenTo(VERY_TOP_LAYER_NAME, FrontOrder);
    }

    /// <summary>For developers: rings the area in which the item lands, and marks the point of it that counts.</summary>
    public void ShowArea(bool show)
    {
        Array.ForEach(areaMarkers, marker => marker.Destroy());
        areaMarkers =
            show && destPosTransform is { Parent: { } parent } target
                ?
                [
                    MyGizmos
                        .HighlightPlacingArea(target.Position, placingAreaRadius, new Color(1, 0, 0), parent, Name)
                        .Node,
                    MyGizmos.MarkPivot(Node),
                ]
                : [];
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        if (!isPlacingAreaInitialized)
            (originPlacingArea, isPlacingAreaInitialized) = (placingAreaRadius, true);
        (defLayerName, defSortOrder) = (srs.SortingLayer, srs.SortingOrder);
        spriteOrigin = srs.Sprite;
        initialSpriteMaskInteraction = srs.MaskInteraction;
        destSprite ??= spriteOrigin;
        destPosTransform?.SetActive(startDestTransformOn);
        RescalePlacingAreaRadius();
        CalculateChildrenForLayer();

        // Added again each time, which keeps them the last: an item for slots heeds only its last condition.
        foreach (var reference in boolRefsForAdditionalCondition)
            AdditionalConditionForPlacing += reference.GetBoolValue;
    }

    /// <summary>Notes the renderers that go with the item, as they are sorted now. Call it after giving it new ones.</summary>
    public void CalculateChildrenForLayer() =>
        itemChildrenAndLayerPairs = [
            .. Node.FindAll<Renderer>()
                .Where(renderer => renderer != srs)
                .Select(renderer => new ObjectAndLayerPair(renderer)),
        ];

    protected override void ActionFinished()
    {
        base.ActionFinished();
        Node.SetActive(!hideAfterInteraction);
        IsPlaced = disableInteractionAtFinish;
        destPosTransform?.SetActive(endDestTransformOn);
        PlayItemDropSound();
    }

    protected override void BringToCustomLayer(Renderer sr, string layerName, int sortOrder)
    {
        base.BringToCustomLayer(sr, layerName, sortOrder);
        MoveChildrenTo(layerName, sortOrder);
    }

    protected override void BringToDefLayer(Renderer sr, string defLayerName, int sortOrder)
    {
        base.BringToDefLayer(sr, defLayerName, sortOrder);
        itemChildrenAndLayerPairs.ForEach(child => child.BringToDefault());
    }

    protected virtual void RescalePlacingAreaRadius() =>
        placingAreaRadius = originPlacingArea * LocationResizer.ScaleAbove(Node) ?? placingAreaRadius;

    /// <summary>Keeps the part of the item that the pointer took under it, as the item grows and shrinks in the hand.</summary>
    protected virtual void ShiftUnderMousePos(Vector2 mousePos)
    {
        var growth = grip.Scale > 0 ? MathF.Abs(Node.LocalScale.X) / grip.Scale : 1;
        var at = mousePos + grip.Offset * growth + new Vector2(0, dragUpShift);
        Node.Position = at.WithZ(Node.Depth);
    }

    protected virtual void TouchUpInsideDestArea(Node targetTr)
    {
        Node.Position = (overrideDestPos ?? targetTr).Position.WithZ(Node.Depth);
        Node.LocalScale *= destScaleFactor;
        srs.Sprite = destSprite;
        if (changeDestParent)
            Node.SetParent(targetTr);
        ActionFinished();
        Node.LocalEuler = destRotation;
        if (setDestLayer)
            BringToCustomLayer(srs, destLayerName, destSortingOrder);
    }

    protected virtual void TouchUpOutsideDestPlace()
    {
        MoveBackToOriginalPosition(onMovedBackAfterOutsidePlaced);
        OnTouchUpOutsideArea.Raise();
    }

    protected virtual void PlacedAsDecoy()
    {
        OnDecoyPlacedInArea.Raise();
        TouchUpOutsideDestPlace();
    }

    protected virtual bool CanPlaceInDestArea(out Node? targetTr)
    {
        var conditions = AdditionalConditionForPlacing?.GetInvocationList() ?? [];
        var areConditionsMet = conditions.Cast<Func<bool>>().All(condition => condition());
        var isInside = IsInsidePlaceableArea(destPosTransform, placingAreaRadius);
        targetTr = destPosTransform;
        return areConditionsMet && isInside;
    }

    protected virtual bool IsInsidePlaceableArea(Node? destTransform, float r)
    {
        Log.Info($"DestTr: {!destTransform.Exists()}");
        return destTransform.Exists() && IsOnPlace(destTransform, r);
    }

    protected virtual void PlayItemPickedSound()
    {
        if (isPickSoundOn)
            PlayOr(pickUpSound, SoundManager.PlayDragPickedSound);
    }

    protected virtual void PlayItemDropSound()
    {
        if (isDropSoundOn)
            PlayOr(dropSound, SoundManager.PlayDragDroppedSound);
    }

    private void MoveChildrenTo(string layerName, int sortOrder) =>
        itemChildrenAndLayerPairs.ForEach(child =>
            child.ChangeLayer(layerName, sortOrder + child.DefaultSortingOrder - defSortOrder)
        );
}
