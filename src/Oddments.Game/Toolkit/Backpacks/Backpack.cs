namespace Oddments.Toolkit.Backpacks;

/// <summary>The bag at the left edge, and the belt of tools that slides out of it and goes back when left alone.</summary>
public sealed class Backpack : Component, IEscapeTarget
{
    /// <summary>Nearer to the camera than anything in a location, so that it takes its presses.</summary>
    public const float Depth = -27;

    /// <summary>Otherwise the belt hangs down.</summary>
    public bool opensToRight = true;

    /// <summary>Each belongs in the slot of the same index.</summary>
    public List<BackpackItemDrag> items = [];
    public List<Node> itemsSlots = [];
    public required Node belt;
    public required Node beltMask;
    public required Collider backpackCollider;
    public required Node lidClosedState;
    public required Node lidOpenedState;
    public required SpriteRenderer bgSr;
    public float beltHideRightPosX;
    public float beltHideDownPosY;
    public float slotsYPos;
    public float showHideDuration = 1;
    public float timeForOpenState = 5;

    /// <summary>
    /// How long after the belt is shut a press where a tool stood takes it before anything else there. After that the
    /// spot still answers, behind whatever lies there in the picture, until the belt comes out again.
    /// </summary>
    public float pocketsKeptFor = 0.5f;

    /// <summary>
    /// How long after the belt has gone in an Escape is still taken as meant for it: the player saw it open a moment ago,
    /// whether they sent it in or it went by itself.
    /// </summary>
    public float escapeKeptFor = 0.5f;

    /// <summary>Behind everything that a location draws, so that a pocket takes only presses that nothing else takes.</summary>
    private const float PocketsBehind = 1000;

    private const float BagAnswerTime = 0.35f;

    /// <summary>How often the pockets of a shut belt are brought up to date with the tools on it.</summary>
    private const float PocketsLaidEvery = 0.25f;

    /// <summary>The gap to the screen's edge, in widths of the bag.</summary>
    public float leftPositionShift;

    private readonly Vector2 beltShowPos = Vector2.Zero;
    private Vector2 beltHidePos;
    private float timer;
    private bool isTimeLocked = true;
    private CameraProvider cameraProvider = null!;
    private List<Renderer> beltRenderers = [];
    private readonly Dictionary<BackpackItemDrag, Node> pockets = [];
    private float pocketsInFrontUntil;
    private float pocketsLaidAt = float.NegativeInfinity;
    private bool isSlidingOut;
    private float escapeKeptUntil = float.NegativeInfinity;
    private bool isEscapeAnswered;
    private float bagAnsweredAt = float.NegativeInfinity;

    /// <summary>
    /// A tool has just been let go, used or sent home: the player is at work with the belt, and its count of time left
    /// alone waits for a press elsewhere.
    /// </summary>
    private bool isKeptForWork;

    public bool isShown { get; private set; }

    internal Vector2 PointerInWorld => cameraProvider.PointerInWorld;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    int IEscapeTarget.EscapeOrder => CanvasOrder.Hud + 1;

    /// <summary>
    /// Escape closes a belt that is out before anything behind it. One that is sliding shut, or went in a moment ago, is
    /// still what the player sees open and means: Escape then lets it go, and never reaches the way out behind it. Once
    /// it has been in for longer, the player's Escape is for what they are looking at, the close-up or the place. A belt
    /// under a cover that hides the bag is not in sight.
    /// </summary>
    bool IEscapeTarget.CanEscape =>
        (isShown || belt.IsActive || Time.Now < escapeKeptUntil) && Node.TryGet<DrawGroup>() is not { Alpha: 0 };

    void IEscapeTarget.Escape()
    {
        if (isShown)
            Hide();
        // It is already in, or going: the bag answers, so that the key is seen to have been heard.
        else if (Time.Now > bagAnsweredAt + BagAnswerTime)
        {
            bagAnsweredAt = Time.Now;
            bgSr.Node.PunchScale(
                new Vector3(0.08f, 0.08f, 0) * MathF.Abs(bgSr.Node.LocalScale.X),
                BagAnswerTime,
                vibrato: 3
            );
        }
        // Answered: the next Escape, once the belt is in, is for what lies behind it.
        escapeKeptUntil = float.NegativeInfinity;
        isEscapeAnswered = true;
    }

    /// <summary>
    /// Opens a shut belt and shuts an open one. A press while it slides out is the same wish again, made before the belt
    /// had answered the first: it goes on coming out.
    /// </summary>
    public void OnBackpackClicked()
    {
        if (isSlidingOut)
            RestartTimer();
        else if (isShown)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        isShown = true;
        isEscapeAnswered = false;
        ForgetPockets();
        ActivateBelt(true);
        Slide(beltShowPos)
            .Then(() =>
            {
                isSlidingOut = false;
                EnableItems(true);
            });
        isSlidingOut = true;
        EnableItems(true);
        RestartTimer();
    }

    /// <summary>
    /// Slides the belt away. Its tools can still be taken while it is in sight: one taken then brings it back, so that a
    /// press that came a moment late is not lost.
    /// </summary>
    public void Hide()
    {
        isShown = false;
        isEscapeAnswered = false;
        StopTimer();
        KeepPockets();
        Slide(beltHidePos)
            .Then(() =>
            {
                EnableItems(false);
                ActivateBelt(false);
                pocketsInFrontUntil = Time.Now + pocketsKeptFor;
                escapeKeptUntil = isEscapeAnswered ? float.NegativeInfinity : Time.Now + escapeKeptFor;
            });
    }

    /// <summary>
    /// Shows a tool that has just flown in, in its pocket, so that the player sees that a find became something to use.
    /// The belt then goes back when left alone, as ever; not while the bag itself takes no presses.
    /// </summary>
    public void ShowArrival()
    {
        if (backpackCollider.Enabled && Node.IsActiveInHierarchy && !isShown)
            Show();
    }

    /// <summary>Slides an open belt out of the way, unless the player is holding one of its tools.</summary>
    public void MakeWay()
    {
        if (isShown && (!isTimeLocked || isKeptForWork))
            Hide();
    }

    public void HideInstantly(bool disableItems)
    {
        isShown = false;
        pocketsInFrontUntil = 0;
        escapeKeptUntil = float.NegativeInfinity;
        ForgetPockets();
        StopTimer();
        if (disableItems)
            EnableItems(false);
        belt.KillTweens();
        isSlidingOut = false;
        belt.LocalPosition = beltHidePos.WithZ(belt.LocalPosition.Z);
        ActivateBelt(false);
    }

    public void EnableItems(bool isEnabled) => items.ForEach(item => item.EnableInteraction(isEnabled));

    public void EnableInteraction(bool isEnabled) => backpackCollider.Enabled = isEnabled;

    public void OpenLid(bool open)
    {
        lidOpenedState.SetActive(open);
        lidClosedState.SetActive(!open);
    }

    /// <summary>Turns the belt the way it opens, and keeps its slots upright.</summary>
    public void UpdateBeltState()
    {
        beltHidePos = opensToRight ? new Vector2(beltHideRightPosX, 0) : new Vector2(0, beltHideDownPosY);
        belt.LocalRotation = beltMask.LocalRotation = opensToRight ? 0 : -90;
        itemsSlots.ForEach(slot => slot.Euler = Vector3.Zero);
    }

    /// <summary>Spaces the slots evenly between the first and the last.</summary>
    public void FixSlotsPosition()
    {
        foreach (var (index, slot) in itemsSlots.Index())
        {
            var share = (float)index / Math.Max(1, itemsSlots.Count - 1);
            var x = Maths.Lerp(itemsSlots[0].LocalPosition.X, itemsSlots[^1].LocalPosition.X, share);
            slot.LocalPosition = new Vector3(x, slotsYPos, slot.LocalPosition.Z);
        }
    }

    public void FixItemsPositions()
    {
        foreach (var (item, slot) in items.Zip(itemsSlots))
            (item.Node.Position, item.Node.Euler) = (slot.Position, Vector3.Zero);
    }

    protected override void OnCreated() => World.Current.System<EscapeKey>();

    protected override void Start()
    {
        UpdateBeltState();
        HideInstantly(false);
        MoveToLeftEdge();
        foreach (var (item, slot) in items.Zip(itemsSlots))
        {
            item.Node.SetParent(slot);
            item.OnTouchedDown += ComeBack;
            item.OnTouchedUp += KeepForWork;
        }
        FixSlotsPosition();
        FixItemsPositions();
        beltRenderers = belt.FindAll<Renderer>();
    }

    protected override void Update()
    {
        // Also for tools that came back with a resumed visit, or flew in while it was shut, and were never on show.
        if (!belt.IsActive && Time.Now >= pocketsInFrontUntil && Time.Now >= pocketsLaidAt + PocketsLaidEvery)
            LayPocketsBehind();
        if (Pointer.WasPressed && !belt.IsActive)
            escapeKeptUntil = float.NegativeInfinity;
        // A press away from the belt turns to something else: from then on it counts as left alone.
        if (isKeptForWork && Pointer.WasPressed && !IsPointerOver())
        {
            isKeptForWork = false;
            RestartTimer();
        }
        if (isTimeLocked)
            return;

        // A pointer that rests on the belt is about to take a tool, and must not find it gone.
        timer = IsPointerOver() ? 0 : timer + Time.Delta;
        if (timer > timeForOpenState)
            Hide();
    }

    private bool IsPointerOver()
    {
        var point = cameraProvider.PointerInWorld;
        if (backpackCollider.Contains(point))
            return true;
        foreach (var renderer in beltRenderers)
            if (renderer.IsActiveAndEnabled && renderer.Bounds.Contains(point))
                return true;
        return false;
    }

    private void MoveToLeftEdge()
    {
        var leftEdge = cameraProvider.MainCamera.Node.Position.X - cameraProvider.MainCameraSize.X / 2;
        Node.Position = new Vector3(leftEdge + bgSr.Bounds.Width * (0.5f + leftPositionShift), Node.Position.Y, Depth);
    }

    private Tween Slide(Vector2 position)
    {
        isSlidingOut = false;
        belt.KillTweens();
        return belt.MoveLocal(position, showHideDuration).Eased(Ease.OutSine);
    }

    private void ActivateBelt(bool isActive)
    {
        belt.SetActive(isActive);
        beltMask.SetActive(isActive);
    }

    private void StopTimer() => (timer, isTimeLocked, isKeptForWork) = (0, true, false);

    /// <summary>
    /// After a drop the belt stays out, however long the player looks at what the tool did or why it came back: the next
    /// tool is taken from an open belt.
    /// </summary>
    private void KeepForWork()
    {
        if (!isShown)
            return;
        StopTimer();
        isKeptForWork = true;
    }

    private void ComeBack()
    {
        if (!isShown)
            Show();
        StopTimer();
    }

    private void RestartTimer() => (timer, isTimeLocked, isKeptForWork) = (0, false, false);

    /// <summary>Marks where each tool on the belt stands, for a press that comes as the belt starts to move.</summary>
    private void KeepPockets()
    {
        foreach (var tool in items)
            if (tool.Node.IsActiveInHierarchy && tool.IsInteractionEnabled() && !tool.IsPlaced)
                // Just behind the tool, which takes the press itself wherever it has got to.
                Pocket(tool, tool.Node.Position.Z + 0.5f, passesTaps: false);
    }

    /// <summary>
    /// Marks where each tool on the shut belt would stand if it were out, behind everything: a press there long after
    /// it went in, or on a tool that was never on show, still brings it out with the tool in hand.
    /// </summary>
    private void LayPocketsBehind()
    {
        pocketsLaidAt = Time.Now;
        var home = belt.LocalPosition;
        belt.LocalPosition = beltShowPos.WithZ(home.Z);
        foreach (var tool in items)
        {
            if (tool.Node.IsActive && !tool.IsPlaced)
                Pocket(tool, PocketsBehind, passesTaps: true);
            else if (pockets.TryGetValue(tool, out var pocket))
                Forget(pocket);
        }
        belt.LocalPosition = home;
    }

    /// <summary>Puts a tool's pocket over where it stands, at a depth; over a thing tapped, behind, it passes taps on.</summary>
    private void Pocket(BackpackItemDrag tool, float depth, bool passesTaps)
    {
        if (!pockets.TryGetValue(tool, out var pocket))
        {
            pocket = Node.AddChild($"pocket-{tool.Name}");
            pocket.Add(new PocketCatcher { backpack = this, tool = tool });
            pocket.Add(new BoxCollider());
            var over = pocket.AddChild("over");
            over.Add(
                new PocketCatcher
                {
                    backpack = this,
                    tool = tool,
                    passesTaps = true,
                }
            );
            over.Add(new BoxCollider { Guards = PocketCatcher.IsTappedOnly });
            pockets[tool] = pocket;
        }
        var area = tool.attachedCollider.Bounds;
        pocket.Position = area.Center.WithZ(depth);
        var box = pocket.Get<BoxCollider>();
        box.Size = Vector2.Abs(pocket.ToLocal(area.Max) - pocket.ToLocal(area.Min));
        box.Enabled = true;
        var guard = pocket.Find("over")!.Get<BoxCollider>();
        guard.Node.LocalPosition = Vector3.Zero;
        guard.Size = box.Size;
        guard.Enabled = passesTaps;
    }

    private static void Forget(Node pocket)
    {
        pocket.Get<BoxCollider>().Enabled = false;
        pocket.Find("over")!.Get<BoxCollider>().Enabled = false;
    }

    /// <summary>They take no more presses; one that a pocket took goes on to its end.</summary>
    private void ForgetPockets()
    {
        foreach (var pocket in pockets.Values)
            Forget(pocket);
    }
}
