namespace Oddments.Toolkit.Findables;

/// <summary>One hidden object of a location's list. The <see cref="ItemDefClick"/> on its node collects it.</summary>
public class Findable : Component
{
    private const string FlashMaterial = "Materials/AdditiveForFindableTEST";
    private const string FlashStrength = "_B";

    /// <summary>The size of the found effect, relative to the item's.</summary>
    public float finalFxScaleFactor = 1;

    /// <summary>Its picture in the HUD; the item as it is drawn, unless set.</summary>
    public Sprite? uiIcon;

    /// <summary>It flies into <see cref="backpack"/> when found.</summary>
    public bool moveToBackpack;
    public Backpack? backpack;
    public HintsTracker? hintsTracker;
    public SceneEvent OnMoveToBackpackFinished = new();

    /// <summary>With whether it is found for the first time. Raised before it leaves the scene.</summary>
    public Action<Findable, bool>? OnItemFound;
    public Action? OnInitialized;

    private Node? finalParent;
    private CameraProvider cameraProvider = null!;

    /// <summary>Its place in the location's list.</summary>
    public int Index { get; private set; }

    /// <summary>Found on this visit or an earlier one, after which it may well lie in the scene again.</summary>
    public bool IsFound { get; private set; }

    /// <summary>Gone from the scene as it is now.</summary>
    public bool IsCurrentlyFound { get; private set; }

    public bool IsForBackpack => moveToBackpack;
    public ItemDefClick ItemDefClickOwner => Node.Get<ItemDefClick>();
    public UIItemIcon? UIItemIcon { get; private set; }
    public Sprite? UIIconSprite => uiIcon ?? Node.TryGet<Drawn>()?.Part.Whole ?? Node.TryGet<SpriteRenderer>()?.Sprite;
    public HintsTracker HintsTracker => hintsTracker ??= Node.GetOrAdd<HintsTracker>();

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    /// <param name="finalParent">What it moves under when collected, out of any drawer or close-up that may shut.</param>
    public void Initialize(int ind, bool isFound, Node finalParent)
    {
        this.finalParent = finalParent;
        Index = ind;
        IsCurrentlyFound = false;
        IsFound = isFound;
        OnInitialized?.Invoke();
    }

    public void SetCurrentlyFound(bool isFound) => IsCurrentlyFound = isFound;

    public void SetUiIcon(UIItemIcon icon) => UIItemIcon = icon;

    public void SetHintsTracker(HintsTracker tracker) => hintsTracker = tracker;

    public void Collect()
    {
        var isFirstTime = !IsFound;
        IsFound = IsCurrentlyFound = true;
        OnItemFound?.Invoke(this, isFirstTime);

        var isInRoom = Node.FindAll<Renderer>()
            .TrueForAll(renderer =>
                SortingLayers.IndexOf(renderer.SortingLayer) < SortingLayers.IndexOf(SortingLayers.MiniGame)
            );
        PrepareForCollecting();
        if (Node.TryGet<ItemForBackpack>() is not null)
            return;
        if (moveToBackpack)
            FlyToBackpack();
        else
            StartRoutine(MakeFoundEffect(isInRoom));
    }

    private void PrepareForCollecting()
    {
        Node.SetParent(finalParent ?? Node.Parent);
        Node.KillTweens();
        var sprite = ItemDefClickOwner.sr;
        sprite.Enabled = true;
        foreach (var renderer in Node.FindAll<Renderer>())
        {
            ItemDefClickOwner.BringToFront(renderer);
            renderer.Material = Material.Load(FlashMaterial);
            renderer.MaskInteraction = MaskInteraction.None;
        }
    }

    private void FlyToBackpack()
    {
        var bag =
            backpack
            ?? ItemDefClickOwner.location?.Backpack
            ?? throw new InvalidOperationException($"{this} has no backpack to fly into.");
        bag.HideInstantly(true);
        // It flashes as it swells where it was taken, as a find that stays in the room does.
        foreach (var renderer in Node.FindAll<Renderer>())
            renderer
                .TweenMaterial(FlashStrength, 1, BackpackItemAnimator.ShownFor / 2)
                .Then(() => renderer.TweenMaterial(FlashStrength, 0, BackpackItemAnimator.ShownFor / 2));
        new BackpackItemAnimator(bag, cameraProvider.MainCamera).MoveItemToBackpack(
            this,
            OnMoveToBackpackFinished.Raise
        );
    }

    /// <summary>
    /// Flashes and swells, settles, swells again and shrinks away in a burst of stars. Found in the room, it does so in
    /// front of the room but behind a close-up or a mini-game that is opened meanwhile.
    /// </summary>
    private IEnumerator MakeFoundEffect(bool isInRoom)
    {
        var size = Node.LocalScale * finalFxScaleFactor;
        var renderers = Node.FindAll<Renderer>();
        if (isInRoom)
            renderers.ForEach(renderer => renderer.SortingLayer = SortingLayers.Arcade);

        Flash(1, 0.45f);
        yield return Swell(1.6f, 0.45f);
        Flash(0, 0.405f);
        yield return Swell(1, 0.405f);

        var lastSwell = Swell(1.35f, 0.35f);
        yield return Wait.Seconds(0.175f);
        var effect = GameManager.shared.collectEffect.Spawn(Node.Position, Node.Parent).Node;
        effect.Name = "Collect effect";
        if (isInRoom)
            effect.Get<DrawGroup>().SortingLayer = SortingLayers.Arcade;
        yield return lastSwell;

        Swell(0, 0.35f);
        renderers.ForEach(renderer => renderer.FadeTo(0, 0.175f));
        yield return Wait.Seconds(1);
        effect.Destroy();

        Tween Swell(float factor, float duration) => Node.ScaleTo(size * factor, duration).Eased(Ease.InOutSine);

        void Flash(float strength, float duration) =>
            renderers.ForEach(renderer => renderer.TweenMaterial(FlashStrength, strength, duration));
    }
}
