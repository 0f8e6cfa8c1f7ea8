namespace Oddments.UI.Hints;

public enum PanelType
{
    HINT_BTN = 0,
    HINT_SHOWN = 1,
    MARKET = 2,
}

/// <summary>A panel that slides up from behind the HUD's strip. It reports its showing and hiding before it moves.</summary>
public abstract class HintPanelBase : Component
{
    public const float SHOW_DUR = 0.8f;
    public const float HIDE_DUR = 0.4f;

    private const float TuckedBehindStrip = 20;

    // In reference pixels: the room left around what a hint is about, the backpack's right edge, and the height of the
    // HUD's top corners.
    private const float Clearance = 24;
    private const float BackpackEdge = 190;
    private const float HudCorners = 105;

    // Longer than the gap in a double click, whose second click may land on what opened where the first was.
    protected const float PressDelay = 0.6f;

    // Longer still for a button that takes the place of another with a price of its own, so that the player sees the
    // change before a press can buy what it now sells.
    protected const float SwapDelay = 1f;

    // How often a panel at rest looks whether what it is about has come under it, and how fast it moves aside.
    private const float LookEvery = 0.2f;
    private const float MoveAsideTime = 0.3f;

    public required RectFrame tr;
    public required RectFrame bottomPanel;

    public Action<HintPanelBase>? OnPanelShown;
    public Action? OnPanelHidden;

    protected HintsProvider _hintsProvider = null!;
    protected ResourceABTestFacade _resourceAbTestFacade = null!;

    public bool IsShown { get; private set; }

    /// <summary>What the hint that the panel is shown for is about, and all that draws it; at rest, it keeps clear of that.</summary>
    private (Node Node, List<Renderer> Drawing)? shownFor;

    private bool isAtRest;

    private float lookedAt;

    public abstract PanelType panelType { get; }

    public virtual float bottomPos => 0;

    public float topPos => bottomPanel.Height - TuckedBehindStrip;

    [Inject]
    public void Construct(HintsProvider hintsProvider, ResourceABTestFacade resourceAbTestFacade) =>
        (_hintsProvider, _resourceAbTestFacade) = (hintsProvider, resourceAbTestFacade);

    public virtual void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown = null)
    {
        OnPanelShown?.Invoke(this);
        IsShown = true;
        (shownFor, isAtRest) = (Watched(location, itemIndex, hintStepIndex), false);
        Node.SetActive(true).KillTweens();
        // Its buttons wait until it has come to rest, and a double click's gap more: a panel rises where another stood,
        // and a press aimed at the price that stood there must not buy what this one sells.
        Node.FindAll<Control>().ForEach(control => control.Rest(SHOW_DUR + PressDelay));
        var offset = ClearOf(TargetOf(location, itemIndex, hintStepIndex));
        tr.AnchoredPosition = new(offset.X, bottomPos);
        tr.MoveAnchored(new(offset.X, topPos + offset.Y), SHOW_DUR)
            .Eased(Ease.OutBack, 2)
            .Then(() =>
            {
                isAtRest = true;
                onShown?.Invoke();
            });
    }

    /// <summary>Keeps a panel that is up for another item, moving it clear of what this one is about.</summary>
    public void Retarget(Location location, int itemIndex, int hintStepIndex)
    {
        if (IsShown)
            (shownFor, lookedAt) = (Watched(location, itemIndex, hintStepIndex), float.NegativeInfinity);
    }

    /// <summary>
    /// A panel at rest moves aside when what it is about comes under it, as a person who walks in or a lid that opens.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!isAtRest || shownFor is not var (target, drawing) || Time.Now < lookedAt + LookEvery)
            return;
        lookedAt = Time.Now;
        var offset = ClearOf(target, drawing);
        var wanted = new Vector2(offset.X, topPos + offset.Y);
        if (Vector2.Distance(wanted, tr.AnchoredPosition) < 1)
            return;
        isAtRest = false;
        tr.MoveAnchored(wanted, MoveAsideTime).Eased(Ease.OutSine).Then(() => isAtRest = true);
    }

    public virtual void Hide(Action? onHidden = null)
    {
        OnPanelHidden?.Invoke();
        (IsShown, shownFor, isAtRest) = (false, null, false);
        Node.KillTweens();
        tr.MoveAnchored(new(tr.AnchoredX, bottomPos), HIDE_DUR)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                PutAway();
                onHidden?.Invoke();
            });
    }

    /// <summary>On the screen, in reference pixels, where the panel stands once shown with the hint of a step.</summary>
    public Rect AreaShownFor(Location location, int itemIndex, int hintStepIndex)
    {
        var offset = ClearOf(TargetOf(location, itemIndex, hintStepIndex));
        var resting = tr.AnchoredPosition;
        tr.AnchoredPosition = new(offset.X, topPos + offset.Y);
        var area = Rect.Between(tr.ToScreen(tr.Bounds.Min), tr.ToScreen(tr.Bounds.Max));
        tr.AnchoredPosition = resting;
        return area;
    }

    private static (Node, List<Renderer>)? Watched(Location location, int item, int step) =>
        TargetOf(location, item, step) is { } target ? (target, target.FindAll<Renderer>(includeInactive: true)) : null;

    private static Node? TargetOf(Location location, int item, int step)
    {
        var items = location.findableItems;
        var tracker = item < items.Count ? items[item].HintsTracker : location.clueItem?.HintsTracker;
        return tracker?.TargetOf(step);
    }

    /// <summary>
    /// On the screen, in reference pixels, what is drawn of a node and all below it; for a tap area over a picture
    /// drawn elsewhere, that area; none if there is neither.
    /// </summary>
    private static Rect? Drawn(Node node, List<Renderer> drawing)
    {
        Rect? drawn = null;
        foreach (var renderer in drawing)
            if (renderer.IsActiveAndEnabled && !renderer.Bounds.IsEmpty)
                drawn = drawn?.Union(renderer.Bounds) ?? renderer.Bounds;
        if (drawn is null && node.TryGet<Collider>() is { IsActiveAndEnabled: true } collider)
            drawn = collider.Bounds;
        return drawn?.Transformed(Camera.ScreenMatrix(isInterface: false));
    }

    /// <summary>
    /// How far to move the panel from its usual place, in canvas units, so that it hides nothing of what its hint is
    /// about: sideways the shorter way if that keeps it clear of the backpack and on the screen, or else up over it.
    /// </summary>
    private Vector2 ClearOf(Node? target) =>
        target is null ? Vector2.Zero : ClearOf(target, target.FindAll<Renderer>(includeInactive: false));

    /// <inheritdoc cref="ClearOf(Node?)"/>
    private Vector2 ClearOf(Node target, List<Renderer> drawing)
    {
        if (!target.IsActiveInHierarchy || Drawn(target, drawing) is not { } drawn)
            return Vector2.Zero;

        var resting = tr.AnchoredPosition;
        tr.AnchoredPosition = new(0, topPos);
        var panel = Rect.Between(tr.ToScreen(tr.Bounds.Min), tr.ToScreen(tr.Bounds.Max));
        tr.AnchoredPosition = resting;
        var keepClear = drawn.Grown(Clearance);
        if (!panel.Overlaps(keepClear))
            return Vector2.Zero;

        float? sideways = null;
        Try(keepClear.Min.X - panel.Max.X);
        Try(keepClear.Max.X - panel.Min.X);
        if (sideways is { } x)
            return new(x * Canvas.UnitsPerPixel, 0);

        var up = keepClear.Max.Y - panel.Min.Y;
        return panel.Max.Y + up <= View.Height - HudCorners ? new(0, up * Canvas.UnitsPerPixel) : Vector2.Zero;

        void Try(float dx)
        {
            if (panel.Min.X + dx >= BackpackEdge && panel.Max.X + dx <= View.Width)
                if (sideways is null || MathF.Abs(dx) < MathF.Abs(sideways.Value))
                    sideways = dx;
        }
    }

    /// <summary>Ends any slide with the panel out of sight.</summary>
    public void PutAway()
    {
        (shownFor, isAtRest) = (null, false);
        Node.SetActive(false).KillTweens();
        tr.AnchoredPosition = new(0, bottomPos);
    }
}
