namespace Oddments.Toolkit.Items;

/// <summary>Why a thing did not do what the player tried.</summary>
public enum RefusalKind
{
    /// <summary>Tapped while something else must come first.</summary>
    Locked,

    /// <summary>Dropped where it does not belong.</summary>
    WrongPlace,

    /// <summary>Dropped in its place, which does not take it yet.</summary>
    NotYet,

    /// <summary>Tapped, where it must be dragged.</summary>
    DragIt,

    /// <summary>Tapped or swiped the wrong way, where it must be swiped.</summary>
    SwipeIt,

    /// <summary>Tapped, or dragged without turning it, where it must be turned round.</summary>
    TurnIt,

    /// <summary>The same, for a thing that turns only clockwise.</summary>
    TurnClockwise,

    /// <summary>The same, for a thing that turns only anticlockwise.</summary>
    TurnAnticlockwise,

    /// <summary>Tapped once or dragged, where it must be tapped twice in quick succession.</summary>
    TapTwice,

    /// <summary>Tapped just after it stopped taking taps, as a thing that shows for a moment.</summary>
    TooSlow,

    /// <summary>Dropped on what opens a close-up, where its place is to be found in the close-up.</summary>
    LookCloser,

    /// <summary>Tapped, where it must be shaken: the keys and the mouse that stand in for a shake are named.</summary>
    ShakeIt,
}

/// <summary>
/// Answers the player who handles a thing the wrong way, so that nothing is refused in silence: the thing wobbles, the
/// wrong-gesture sound plays, a card beside it says why, and a glow shows the way it moves. Items call
/// <see cref="Refuse"/>; a thing that must wait for something else answers a tap while its item is switched off.
/// </summary>
public sealed class Refusal : Component, IEscapeTarget
{
    /// <summary>
    /// How long after a card has faded by itself an Escape is still taken as meant for it, until the player presses
    /// anywhere: one who looked away saw the card last, and their Escape is to put it away, not to leave.
    /// </summary>
    public const float EscapeKeptAfterFadingFor = 10;

    private const float WobbleDegrees = 8;
    private const float WobbleTime = 0.45f;

    /// <summary>
    /// How long a card stands at least, and at most: in between, long enough to find it and read it at a slow reader's
    /// pace, so that a long remark is not taken away half read.
    /// </summary>
    private const float ShortestShownTime = 2.2f;

    private const float LongestShownTime = 6;
    private const float FindingTime = 1.2f;
    private const float ReadLettersPerSecond = 15;
    private const float FadeTime = 0.3f;
    private const float RemarkPixels = 30;

    /// <summary>How much of the way's drawing the arrow itself takes, across.</summary>
    private const float ArrowShare = 0.68f;

    /// <summary>How wide a gap between a thing to drag and its place is bridged by a stretched arrow, in scene units.</summary>
    private const float FarGap = 4;

    /// <summary>How far from a thing's edge an arrow to a far place starts, clear of the thing's glow.</summary>
    private const float LongArrowGap = 0.15f;

    /// <summary>How far into the place's picture such an arrow's tip goes, so that it is seen to touch it.</summary>
    private const float TipInside = 0.05f;

    /// <summary>Nearer than the camera's stop, where a card shows wholly.</summary>
    private const float Margin = 0.2f;

    private static readonly Lazy<TextTable> Texts = new(() => TextTable.Load("ui/refusals/texts.yaml"));

    private Node? sign;

    /// <summary>Where the head of an arrow to a far place lies, while one is shown.</summary>
    private Rect? arrowHead;
    private Collider? catcher;

    /// <summary>
    /// The card on show, whichever thing said it: a second answer given at once, as a dropped burning sheet's after the
    /// lamp's, takes its place rather than lying over it.
    /// </summary>
    private static Node? shownSign;

    /// <summary>The thing whose card is on show, or faded last.</summary>
    private static Refusal? lastSaid;

    private float escapeKeptUntil = float.NegativeInfinity;
    private bool isPutAway;

    /// <summary>Whether it waits for something else, so that a tap on it while it is switched off is refused.</summary>
    public Func<bool> isWaiting = () => false;

    /// <summary>
    /// Whether it is switched off, for a thing that has no item of its own and takes presses by a script of its own, as
    /// a key that can be carried once it is freed: while it is off and waits, a press on it is refused as a tap on an
    /// item that is switched off would be. Nothing, for a thing with an item.
    /// </summary>
    public Func<bool>? isOff;

    /// <summary>
    /// What the player can do first, for a thing that waits: the glow is put round it, and the remark points to it,
    /// where the thing has no remark of its own. Nothing, where that is out of sight.
    /// </summary>
    public Func<Node?> comesFirst = () => null;

    /// <summary>
    /// What a place that does not take the thing yet waits for, where that is in sight: it glows when the thing is let
    /// go there too early, as the tap to wet a comb at before the comb goes to the hair.
    /// </summary>
    public Func<Node?> waitsOn = () => null;

    /// <summary>Whether what comes first is a tool from the backpack to use on what glows, not the glowing thing itself.</summary>
    public Func<bool> firstTakesTool = () => false;

    /// <summary>Whether what comes first is a find, which is the player's own to search for: nothing glows then.</summary>
    public Func<bool> firstIsFind = () => false;

    /// <summary>
    /// Whether all that leads to it is done, so that it is off only for a while, as a thing that shows for a moment. A tap
    /// on it while it is off, once it has been on, was too slow rather than too early.
    /// </summary>
    public Func<bool> isReady = () => false;

    /// <summary>
    /// Where a tap on it is answered while it is off, for a thing that turns out of sight behind a gap (a screw on a
    /// fan, seen through a slot): the gap, which stays where the player saw it. Itself, where this is not set.
    /// </summary>
    public Node? catchesIn;

    private bool hasBeenOn;

    /// <summary>Whether a tap on it now, while it is switched off, came too late for it rather than too early.</summary>
    public bool IsMissed => hasBeenOn && isReady();

    /// <summary>
    /// What its card must leave in sight besides the thing itself, as the targets that an aim points at: the card is
    /// put beside them too.
    /// </summary>
    public Func<IEnumerable<Node>> keepsInSight = () => [];

    /// <summary>What it says instead of the usual remark of a kind, such as why a place does not take it yet.</summary>
    public Dictionary<RefusalKind, LocalizedString> remarks { get; } = [];

    /// <summary>The remark last made, for tests and the sheet.</summary>
    public LocalizedString? LastRemark { get; private set; }

    public int Count { get; private set; }

    private ItemInter? Item => Node.TryGet<ItemInter>();

    /// <summary>The directions in which it moves, for the glow; none for a thing that is dragged.</summary>
    private SwipeDirection[] ways => WaysOf(Node);

    private static SwipeDirection[] WaysOf(Node node) =>
        node.TryGet<ItemInter>() switch
        {
            MultiDirectionalSwipe multi => [.. multi.movementData.Select(data => data.dir)],
            ItemDefSwipe swipe => swipe.swipeDirection,
            _ => [],
        };

    /// <summary>
    /// Answers a wrong try. <paramref name="after"/> waits for the thing to glide home first; <paramref name="glows"/>
    /// is what the player should handle instead, put in a glow where it is in sight.
    /// </summary>
    public void Refuse(RefusalKind kind, float after = 0, Node? glows = null)
    {
        Count++;
        // What opens a close-up glows even while it waits itself: a tap on it is answered in turn.
        var aimed = kind == RefusalKind.Locked ? comesFirst() : null;
        var opener = ClosedUpIn(aimed);
        var first =
            kind == RefusalKind.Locked
                ? InSight(opener ?? aimed)
                : InSight(glows ?? (kind == RefusalKind.NotYet ? waitsOn() : null), evenIfOff: true);
        var takesTool = kind == RefusalKind.Locked && first is not null && opener is null && firstTakesTool();
        // A thing to drag first is shown with the way to its place, which may be this very thing.
        var goesTo =
            kind == RefusalKind.Locked && opener is null && !takesTool
                ? PlaceOf(first?.TryGet<ItemInter>() as ItemDefDrag)
                : null;
        // A thing that must be dragged, tapped, is shown the way to its place where that is in sight: the place glows,
        // not the thing.
        var dragTo = kind == RefusalKind.DragIt ? PlaceInSight(Item as ItemDefDrag) : null;
        LastRemark =
            remarks.GetValueOrDefault(kind)
            // A place's own words for a drop in the wrong place still answer one on what opens its close-up.
            ?? (kind == RefusalKind.LookCloser ? remarks.GetValueOrDefault(RefusalKind.WrongPlace) : null)
            ?? Texts
                .Value[
                    kind switch
                    {
                        RefusalKind.SwipeIt => SwipeKey(),
                        RefusalKind.Locked => LockedKey(first, opener, takesTool, goesTo),
                        RefusalKind.DragIt when dragTo is not null => "dragItThere",
                        _ => Key(kind),
                    }
                ]
                .Text;
        SoundManager.PlayWrongGestureSound();
        Tween.Delay(this, after).Then(Wobble);
        ShowSign(
            LastRemark,
            after,
            kind is not (RefusalKind.Locked or RefusalKind.WrongPlace or RefusalKind.NotYet or RefusalKind.LookCloser)
                && dragTo is null,
            first,
            showsFirstWays: !takesTool,
            goesTo,
            dragTo
        );
    }

    /// <summary>
    /// The words for a tap before its time, saying what the player is to do with what glows: the words name the
    /// gesture that the glowing thing takes, so that a tap on it is not answered in turn.
    /// </summary>
    private string LockedKey(Node? first, Node? opener, bool takesTool, Node? goesTo) =>
        first switch
        {
            null => firstIsFind() ? "lockedFind" : "locked",
            // The glow is on the way into a close-up, and what comes first lies inside.
            _ when opener is not null => "lockedPointingCloser",
            // What glows takes a tool, where it is the place that is to be used on, not a close-up's way in.
            _ when takesTool => "lockedPointingTool",
            _ when goesTo is not null => IsAbout(goesTo) ? "lockedPointingDragHere" : "lockedPointingDrag",
            // What must be swiped first is told so: a tap on it would only be answered in turn.
            _ when WaysOf(first).Length > 0 => "lockedPointingSwipe",
            _ => first.TryGet<ItemInter>() switch
            {
                ItemDefClick => "lockedPointingTap",
                ItemDefSpin => "lockedPointingTurn",
                _ => "lockedPointing",
            },
        };

    /// <summary>Where a thing to drag goes, where that is shown in the scene.</summary>
    private static Node? PlaceOf(ItemDefDrag? drag) =>
        drag?.destPosTransform is { IsActiveInHierarchy: true } place && place.FindAbove<Backpack>() is null
            ? place
            : null;

    /// <summary>
    /// Where a thing to drag is let go, where that is shown in the scene and is not the thing itself: its drawing, or
    /// what takes the drop.
    /// </summary>
    private Rect? PlaceInSight(ItemDefDrag? drag)
    {
        if (PlaceOf(drag) is not { } place || IsAbout(place) || Shown.AlphaOf(place) < 0.5f)
            return null;
        return drag!.placingDrawing is { Node.IsActiveInHierarchy: true } drawn ? drawn.Bounds : PictureArea(place);
    }

    /// <summary>Whether a place is this thing, or lies on it or round it.</summary>
    private bool IsAbout(Node place) => place.IsWithin(Node) || Node.IsWithin(place);

    /// <summary>What opens the close-up that a thing lies in, while the close-up is shut: what lies in it is reached so.</summary>
    internal static Node? ClosedUpIn(Node? thing) =>
        thing?.FindAbove<CloseUp>() is { IsOpen: false, openedFrom: { } opener } ? opener : null;

    /// <summary>What comes first, where it is shown in the scene, takes a press and is not this thing.</summary>
    private Node? InSight(Node? first, bool evenIfOff = false)
    {
        if (first is null || first == Node || !first.IsActiveInHierarchy)
            return null;
        if (first.FindAbove<Backpack>() is not null || first.FindAbove<Canvas>() is not null)
            return null;
        if (Shown.AlphaOf(first) < 0.5f)
            return null;
        return first.TryGet<Collider>() is { } area && (area.Enabled || evenIfOff) ? first : null;
    }

    /// <summary>Says this for one kind of refusal.</summary>
    public Refusal Says(RefusalKind kind, LocalizedString remark)
    {
        remarks[kind] = remark;
        return this;
    }

    protected override void Start()
    {
        var area = catchesIn ?? Node;
        var node = area.AddChild("refusal");
        // Drawing nothing, it lies where the thing lies in the draw order, just in front, and behind what lies on the
        // thing, a lock on a hatch, which takes its own presses.
        node.SiblingIndex = 0;
        node.LocalPosition = Vector3.Zero;
        catcher = node.Add(new PolygonCollider { Points = area.EnsureCollider().Outline });
        catcher.Enabled = false;
        node.Add(new RefusalCatcher { refusal = this, catcher = catcher });
    }

    protected override void LateUpdate()
    {
        // A press anywhere shows that the player has moved on from the card.
        if (Pointer.WasPressed)
            escapeKeptUntil = float.NegativeInfinity;
        if (catcher is null)
            return;
        bool isOn,
            isPlaced;
        if (Item is { } item)
        {
            if (!item.isInitialized)
                return;
            (isOn, isPlaced) = (item.IsInteractionEnabled(), item.IsPlaced);
        }
        else if (isOff is not null)
            (isOn, isPlaced) = (!isOff(), false);
        else
            return;
        hasBeenOn |= isOn && isReady();
        var isRefusing = !isOn && !isPlaced && isWaiting() && Shown.AlphaOf(Node) > 0.5f;
        if (catcher.Enabled != isRefusing)
            catcher.Enabled = isRefusing;
    }

    protected override void OnDestroy()
    {
        if (sign.Exists())
            sign!.Destroy();
    }

    /// <summary>Above a close-up's way out and the HUD's, below a speech and the question before leaving.</summary>
    int IEscapeTarget.EscapeOrder => CanvasOrder.Hud;

    /// <summary>A card is what the player sees open: Escape puts it away, and never reaches the way out behind it.</summary>
    bool IEscapeTarget.CanEscape => lastSaid == this && (IsCardUp || Time.Now < escapeKeptUntil);

    void IEscapeTarget.Escape() => PutAway();

    /// <summary>
    /// Puts its card away if it is up, as Escape does: for a thing whose last wrong try is made good, so that the card
    /// does not stand over the try that went right.
    /// </summary>
    public void PutAway()
    {
        escapeKeptUntil = float.NegativeInfinity;
        if (!IsCardUp)
            return;
        isPutAway = true;
        var shown = sign!;
        var group = shown.Get<DrawGroup>();
        group.KillTweens();
        group.FadeTo(0, FadeTime).Then(shown.Destroy);
    }

    private bool IsCardUp => !isPutAway && sign.Exists() && sign == shownSign;

    protected override void OnCreated() => World.Current.System<EscapeKey>();

    private static string Key(RefusalKind kind) =>
        kind switch
        {
            RefusalKind.Locked => "locked",
            RefusalKind.WrongPlace => "wrongPlace",
            RefusalKind.NotYet => "notYet",
            RefusalKind.DragIt => "dragIt",
            RefusalKind.TurnIt => "turnIt",
            RefusalKind.TurnClockwise => "turnClockwise",
            RefusalKind.TurnAnticlockwise => "turnAnticlockwise",
            RefusalKind.TapTwice => "tapTwice",
            RefusalKind.TooSlow => "tooSlow",
            RefusalKind.LookCloser => "lookCloser",
            RefusalKind.ShakeIt => "shakeIt",
            _ => "swipeAny",
        };

    private string SwipeKey() =>
        ways switch
        {
            [SwipeDirection.up] => "swipeUp",
            [SwipeDirection.down] => "swipeDown",
            [SwipeDirection.left] => "swipeLeft",
            [SwipeDirection.right] => "swipeRight",
            [SwipeDirection.left, SwipeDirection.right] or [SwipeDirection.right, SwipeDirection.left] =>
                "swipeSideways",
            [SwipeDirection.up, SwipeDirection.down] or [SwipeDirection.down, SwipeDirection.up] => "swipeUpDown",
            _ => "swipeAny",
        };

    private void Wobble()
    {
        if (Node.Exists() && Node.IsActiveInHierarchy)
            Node.PunchRotation(new Vector3(0, 0, WobbleDegrees), WobbleTime, vibrato: 8, elasticity: 0.6f);
    }

    private void ShowSign(
        LocalizedString remark,
        float after,
        bool showsWay,
        Node? first,
        bool showsFirstWays = true,
        Node? goesTo = null,
        Rect? dragTo = null
    )
    {
        if (sign.Exists())
            sign!.Destroy();
        if (shownSign.Exists())
            shownSign!.Destroy();
        if (Node.Scene is not { } scene)
            return;
        lastSaid?.escapeKeptUntil = float.NegativeInfinity;
        (lastSaid, isPutAway) = (this, false);
        arrowHead = null;
        // A thing answered in a gap is spoken of there, where the player saw it, not where it has turned to behind.
        var area = PictureArea(catchesIn ?? Node);
        // A thing that glides home first is spoken of where it comes to rest, not over the place it was let go on. A
        // tool from the backpack is the exception: its home is the belt, away from where the player's eyes are, so it
        // is spoken of where it was let go.
        if (after > 0 && Node.TryGet<ItemDefDrag>() is { } drag and not BackpackItemDrag)
            area = area.Moved(
                (Node.Parent?.ToWorld(drag.originLocPos.XY()) ?? drag.originLocPos.XY()) - Node.Position.XY()
            );
        var drawing = Drawing.Load("ui/refusals/refusal.svg");
        sign = shownSign = scene.Add("refusal-sign");
        sign.Position = area.Center.WithZ(Backpack.Depth - 1);
        var group = sign.Add(new DrawGroup { SortingLayer = SortingLayers.VeryTop, SortingOrder = 40 });

        if (showsWay)
            foreach (
                var way in ways.Length == 0 ? [default(SwipeDirection?)] : ways.Select(way => (SwipeDirection?)way)
            )
                ShowWay(drawing, way, area);
        if (first?.Get<Collider>().Bounds is { } firstArea)
        {
            ShowWay(drawing, null, firstArea);
            foreach (var way in showsFirstWays ? WaysOf(first) : [])
                ShowWay(drawing, way, firstArea);
            if (goesTo is not null)
                ShowPath(drawing, firstArea, PictureArea(goesTo));
        }
        if (dragTo is { } place)
        {
            ShowWay(drawing, null, place);
            ShowPathBetween(drawing, area, place);
        }

        var card = sign.AddChild(Card(remark));
        var half = card.Get<Drawn>().Bounds.Size / 2;
        // The card keeps clear of the thing and of what glows.
        Rect? glowing = first?.Get<Collider>().Bounds is { } lit ? GlowRect(lit) : null;
        Rect[] clear =
        [
            .. keepsInSight().Where(node => node.IsActiveInHierarchy).Select(PictureArea),
            .. arrowHead is { } head ? [head] : Array.Empty<Rect>(),
            .. dragTo is { } shownPlace ? [shownPlace] : Array.Empty<Rect>(),
        ];
        // Nor does it go under the strip of things to find.
        var view = ViewInWorld();
        if (HudClearance.BottomPanelTopInWorld() is { } strip && strip > view.Min.Y && strip < view.Max.Y)
            view = new Rect(new(view.Min.X, strip), view.Max);
        var placed = Placed(area, half, view, glowing, HudClearance.ControlsInWorld(), clear);
        card.Position = placed.WithZ(sign.Position.Z);

        group.Alpha = 0;
        group.FadeTo(1, FadeTime);
        var shownHere = sign;
        group
            .FadeTo(0, FadeTime)
            .After(ShownTime(remark))
            .Then(() =>
            {
                if (!isPutAway && lastSaid == this && shownSign == shownHere)
                    escapeKeptUntil = Time.Now + EscapeKeptAfterFadingFor;
                shownHere.Destroy();
            });
    }

    /// <summary>How long a card with a remark stands, in the language it is shown in.</summary>
    internal static float ShownTime(LocalizedString remark) =>
        Math.Clamp(FindingTime + remark.Text.Length / ReadLettersPerSecond, ShortestShownTime, LongestShownTime);

    /// <summary>The card that says a remark, as it is pinned up beside a thing.</summary>
    public static Node Card(LocalizedString remark)
    {
        var card = Drawing.Load("ui/refusals/refusal.svg")["card"].Build();
        card.Find("remark")!.AddLabel(remark, RemarkPixels);
        return card;
    }

    /// <summary>
    /// An arrow behind a thing to drag that pushes it towards where it goes, short of the thing's glow, so that neither
    /// the thing nor its place is hidden under it however near the two lie. Where behind it is out of the view, as for a
    /// thing at the picture's edge, the arrow leads it on from its far side instead, pointing the same way.
    /// </summary>
    private void ShowPath(Drawing drawing, Rect from, Rect place)
    {
        var to = place.Center;
        var length = Vector2.Distance(from.Center, to);
        if (length < 0.01f)
            return;
        var towards = (to - from.Center) / length;
        var node = sign!.AddChild(drawing["way"].Build());
        var drawn = node.Get<Drawn>().Bounds;
        // The arrow's body is some two thirds of its glow's width.
        var half = drawn.Width * ArrowShare / 2;
        var clear = MathF.Max(MathF.Max(from.Width, from.Height) / 2, 0.3f) + half;
        // A place farther off than the arrow is long is reached by an arrow of its own from the thing's glow to the
        // place's edge, so that what it points at is seen at its head.
        var start = from.Center + towards * (MathF.Max(from.Width, from.Height) / 2 + LongArrowGap);
        var end = to - towards * MathF.Max(Reach(place, towards) - TipInside, 0);
        if (Vector2.Dot(end - start, towards) > 2 * half)
        {
            node.Destroy();
            ShowLongArrow(drawing, start, end);
            return;
        }
        node.LocalRotation = MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI;
        var behind = from.Center - towards * (clear + 0.4f);
        var reach = MathF.Max(drawn.Width, drawn.Height) * ArrowShare / 2;
        var view = ViewInWorld();
        var fits =
            behind.X - reach >= view.Min.X
            && behind.X + reach <= view.Max.X
            && behind.Y - reach >= view.Min.Y
            && behind.Y + reach <= view.Max.Y;
        var side = fits ? -1 : 1;
        node.Position = (from.Center + side * towards * (clear + (fits ? 0.4f : 0))).WithZ(sign.Position.Z);
        node.MoveTo(from.Center + side * towards * (clear + (fits ? 0 : 0.4f)), 0.6f).Eased(Ease.InOutSine).Yoyo(3);
    }

    /// <summary>An arrow stretched from one point to another, its head's tip on the second.</summary>
    private void ShowLongArrow(Drawing drawing, Vector2 start, Vector2 end)
    {
        var way = end - start;
        var arrow = sign!.AddChild("long way");
        arrow.Position = start.WithZ(sign.Position.Z);
        arrow.LocalRotation = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
        var shaft = arrow.AddChild(drawing["way-shaft"].Build());
        var head = arrow.AddChild(drawing["way-head"].Build());
        var headLength = head.Get<Drawn>().Bounds.Max.X;
        // The card leaves the head, and so what it points at, in sight.
        arrowHead = Rect.Around(end - way / way.Length() * headLength / 2, new Vector2(headLength));
        head.LocalPosition = new(way.Length() - headLength, 0, 0);
        // The shaft runs on a little under the head, so that no gap shows between them.
        var shaftLength = MathF.Max(way.Length() - headLength + TipInside, 0);
        shaft.LocalScale = new(shaftLength / shaft.Get<Drawn>().Bounds.Max.X, 1, 1);
        // It draws itself out from the thing towards the place, and then stays.
        arrow.LocalScale = new(0.05f, 1, 1);
        arrow.ScaleTo(Vector3.One, 0.5f).Eased(Ease.OutSine);
    }

    /// <summary>
    /// An arrow in the gap between a thing and the glowing place it goes to, pointing there; where the two lie too close
    /// for one, the glow alone shows the place.
    /// </summary>
    private void ShowPathBetween(Drawing drawing, Rect from, Rect to)
    {
        var length = Vector2.Distance(from.Center, to.Center);
        if (length < 0.01f)
            return;
        var towards = (to.Center - from.Center) / length;
        var node = sign!.AddChild(drawing["way"].Build());
        var drawn = node.Get<Drawn>().Bounds;
        var reach = MathF.Max(drawn.Width, drawn.Height) * ArrowShare / 2;
        var start = Reach(from, towards);
        var gap = length - start - Reach(GlowRect(to), -towards);
        if (gap < 2 * reach + 0.2f)
        {
            node.Destroy();
            return;
        }
        // Far apart, an arrow bobbing in the middle would seem to come from whatever lies there: one is stretched
        // from the thing's edge to the place instead, so that it is seen to start at the thing.
        if (gap > FarGap)
        {
            node.Destroy();
            ShowLongArrow(
                drawing,
                from.Center + towards * (start + LongArrowGap),
                to.Center - towards * MathF.Max(Reach(to, towards) - TipInside, 0)
            );
            return;
        }
        node.LocalRotation = MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI;
        var middle = from.Center + towards * (start + gap / 2);
        var swing = MathF.Min(0.4f, (gap - 2 * reach) / 2);
        node.Position = (middle - towards * swing / 2).WithZ(sign.Position.Z);
        node.MoveTo(middle + towards * swing / 2, 0.6f).Eased(Ease.InOutSine).Yoyo(3);
    }

    /// <summary>How far from a box's middle its edge lies, going one way.</summary>
    private static float Reach(Rect box, Vector2 towards)
    {
        var x = MathF.Abs(towards.X) < 1e-4f ? float.MaxValue : box.Width / 2 / MathF.Abs(towards.X);
        var y = MathF.Abs(towards.Y) < 1e-4f ? float.MaxValue : box.Height / 2 / MathF.Abs(towards.Y);
        return MathF.Min(x, y);
    }

    // A place that takes no press of its own, as a stove's door that gloves are dragged onto, is its drawing.
    private static Rect PictureArea(Node node) =>
        node.TryGet<Collider>()?.Bounds
        ?? node.TryGet<Renderer>()?.Bounds
        ?? Rect.Around(node.Position.XY(), Vector2.Zero);

    private void ShowWay(Drawing drawing, SwipeDirection? way, Rect area)
    {
        var node = sign!.AddChild(drawing[way is null ? "halo" : "way"].Build());
        if (way is { } direction)
        {
            var towards = Towards(direction);
            node.LocalRotation = MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI;
            node.Position = (area.Center + towards * 0.25f).WithZ(sign.Position.Z);
            node.MoveTo(area.Center + towards * 0.75f, 0.6f).Eased(Ease.InOutSine).Yoyo(3);
        }
        else
            ShowGlow(drawing, node, area);
    }

    /// <summary>
    /// Puts a light round a thing, stretched to its own width and height so that the thing, not the place tapped,
    /// seems to glow: it swells and fades a few times, and a few twinkles come and go on its edge.
    /// </summary>
    private void ShowGlow(Drawing drawing, Node node, Rect area)
    {
        var (centre, size) = GlowOver(area);
        var drawn = node.Get<Drawn>().Bounds.Size;
        var scale = new Vector3(size.X / drawn.X, size.Y / drawn.Y, 1);
        node.Position = centre.WithZ(sign!.Position.Z);
        node.LocalScale = scale;
        node.ScaleTo(scale * new Vector3(1 + GlowSwell, 1 + GlowSwell, 1), GlowPulse)
            .Eased(Ease.InOutSine)
            .Yoyo(GlowPulses * 2);
        for (var i = 0; i < Twinkles.Length; i++)
        {
            var twinkle = sign.AddChild(drawing["sparkle"].Build());
            var (x, y) = (MathF.Cos(Twinkles[i]), MathF.Sin(Twinkles[i]));
            // On the glow's bright rim, where the light rises from the thing's edge.
            twinkle.Position = (centre + new Vector2(x * size.X, y * size.Y) * 0.41f).WithZ(sign.Position.Z);
            var full = Math.Clamp(0.5f + MathF.Min(area.Width, area.Height) * 0.15f, 0.6f, 0.9f);
            twinkle.LocalScale = new Vector3(0.01f);
            twinkle.ScaleTo(full, 0.35f).After(0.15f + i * 0.3f).Eased(Ease.OutSine).Yoyo(4);
        }
    }

    /// <summary>How much a glow swells in each pulse, and how long a swell takes.</summary>
    private const float GlowSwell = 0.08f;

    private const float GlowPulse = 0.35f;
    private const int GlowPulses = 3;

    /// <summary>Where on the glow's rim the twinkles come, as angles round it.</summary>
    private static readonly float[] Twinkles = [0.7f, 2.6f, 4.0f, 5.6f];

    /// <summary>
    /// The centre and size of the glow round a thing over <paramref name="area"/>: a light whose rim lies just outside
    /// the thing's corners, so that it hugs a long thing as well as a round one, and a small thing still shows it.
    /// </summary>
    private static (Vector2 Centre, Vector2 Size) GlowOver(Rect area)
    {
        const float Least = 0.5f;
        var size = new Vector2(MathF.Max(area.Width, Least), MathF.Max(area.Height, Least));
        return (area.Center, size * 1.45f + new Vector2(0.3f));
    }

    private static Rect GlowRect(Rect area)
    {
        var (centre, size) = GlowOver(area);
        return Rect.Around(centre, size);
    }

    /// <summary>
    /// Where a card of half size <paramref name="half"/> goes for a thing over <paramref name="area"/>: beside the
    /// thing, never over it nor over what glows or what must stay <paramref name="clear"/>, wholly within the view and
    /// clear of the HUD's <paramref name="hud"/> controls. Above it is tried first, then below, to the right and to the left, and then the same round the thing
    /// and its glow together; where no side is clear, the side that covers least. A card larger than the view (a
    /// close-up zoomed in far) is centred on it.
    /// </summary>
    public static Vector2 Placed(
        Rect area,
        Vector2 half,
        Rect view,
        Rect? glowing = null,
        IReadOnlyList<Rect>? hud = null,
        IReadOnlyList<Rect>? clear = null
    )
    {
        var beside = glowing is { } lit ? new[] { area, area.Union(lit) } : [area];
        var best = Vector2.Zero;
        var least = float.MaxValue;
        foreach (var round in beside)
        foreach (var wanted in Sides(round, half))
        {
            var at = new Vector2(
                Within(wanted.X, view.Min.X + half.X + Margin, view.Max.X - half.X - Margin),
                Within(wanted.Y, view.Min.Y + half.Y + Margin, view.Max.Y - half.Y - Margin)
            );
            if (hud is { Count: > 0 })
                at += HudClearance.ShiftClear(Rect.Around(at, half * 2), hud);
            var card = Rect.Around(at, half * 2);
            var covered =
                Covered(card, area)
                + (glowing is { } glow ? Covered(card, glow) : 0)
                + (clear ?? []).Sum(other => Covered(card, other));
            if (covered <= 0)
                return at;
            if (covered < least)
                (best, least) = (at, covered);
        }
        return best;
    }

    private static IEnumerable<Vector2> Sides(Rect area, Vector2 half)
    {
        yield return new(area.Center.X, area.Max.Y + half.Y + Margin);
        yield return new(area.Center.X, area.Min.Y - half.Y - Margin);
        yield return new(area.Max.X + half.X + Margin, area.Center.Y);
        yield return new(area.Min.X - half.X - Margin, area.Center.Y);
    }

    /// <summary>How much of a thing a card lies over.</summary>
    private static float Covered(Rect card, Rect thing)
    {
        var width = MathF.Min(card.Max.X, thing.Max.X) - MathF.Max(card.Min.X, thing.Min.X);
        var height = MathF.Min(card.Max.Y, thing.Max.Y) - MathF.Max(card.Min.Y, thing.Min.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    private static float Within(float value, float least, float most) =>
        least <= most ? Math.Clamp(value, least, most) : (least + most) / 2;

    private static Rect ViewInWorld()
    {
        if (Camera.Main is not { } camera)
            return Rect.Around(Vector2.Zero, new Vector2(18, 10));
        var (a, b) = (camera.ScreenToWorld(View.Bounds.Min).XY(), camera.ScreenToWorld(View.Bounds.Max).XY());
        return Rect.Around((a + b) / 2, Vector2.Abs(b - a));
    }

    private static Vector2 Towards(SwipeDirection way) =>
        way switch
        {
            SwipeDirection.up => Vector2.UnitY,
            SwipeDirection.down => -Vector2.UnitY,
            SwipeDirection.left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
}

/// <summary>
/// Takes the presses on a thing whose item is switched off, to refuse them. A drag that starts on it goes on to
/// whatever lies behind, as if it were not there; with nothing behind, it is refused too.
/// </summary>
internal sealed class RefusalCatcher : Component, IPressHandler
{
    private const float DragThreshold = 0.05f;

    public required Refusal refusal;
    public required Collider catcher;

    private Vector2 downScreen;
    private Vector2 downWorld;
    private float downTime;
    private bool isPressed;
    private Node? passedTo;
    private bool isDragged;

    public void OnPress()
    {
        isPressed = !Pointer.IsOverInterface;
        (passedTo, isDragged) = (null, false);
        downScreen = Pointer.Position;
        downWorld = PointerInWorld;
        downTime = Time.Now;
    }

    public void OnHold()
    {
        if (!isPressed)
            return;
        if (!isDragged && Vector2.Distance(PointerInWorld, downWorld) >= DragThreshold)
        {
            isDragged = true;
            passedTo = PressDispatcher.FrontmostAt(downScreen, except: catcher)?.Node;
            // A picture behind that takes presses only to keep them from the room does nothing with a drag, which is a
            // try on this thing then.
            if (passedTo is not null && !HandlesPresses(passedTo))
                passedTo = null;
            Pass(handler =>
            {
                if (handler is GestureDetector detector)
                    detector.PressFrom(downWorld, downTime);
                else
                    handler.OnPress();
            });
        }
        Pass(static handler => handler.OnHold());
    }

    public void OnRelease()
    {
        if (!isPressed)
            return;
        isPressed = false;
        if (passedTo is null)
            refusal.Refuse(refusal.IsMissed ? RefusalKind.TooSlow : RefusalKind.Locked);
        else
            Pass(static handler => handler.OnRelease());
        passedTo = null;
    }

    private static bool HandlesPresses(Node node) =>
        node.Components.OfType<IPressHandler>().Any(handler => ((Component)handler).IsActiveAndEnabled);

    private static Vector2 PointerInWorld => Camera.Main!.ScreenToWorld(Pointer.Position).XY();

    private void Pass(Action<IPressHandler> notice)
    {
        if (passedTo is null)
            return;
        foreach (var handler in passedTo.Components.OfType<IPressHandler>().ToArray())
            if (((Component)handler).IsActiveAndEnabled)
                notice(handler);
    }
}
