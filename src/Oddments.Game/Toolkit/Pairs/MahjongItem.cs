namespace Oddments.Toolkit.Pairs;

/// <summary>A tile of a matching puzzle. A tap selects it or lets it go; collected, it shrinks away.</summary>
public class MahjongItem : ItemDefClick
{
    /// <summary>On a node of its own, which is active while the tile is selected.</summary>
    public required SpriteRenderer _itemGlow;

    /// <summary>Lifts it when it is collected, too. A tap always does.</summary>
    public bool _changeLayerWhenSelected;
    public string _destLayerName = VERY_TOP_LAYER_NAME;
    public int _destSortingOrder = FrontOrder;
    public AudioClip? _mahjongDisappearSound;

    /// <summary>Its group is refused while this is off.</summary>
    public bool CanCollect = true;

    public SceneEvent OnItemCollectedEvent = new();
    public SceneEvent OnItemCollectionStartEvent = new();
    public Action? OnItemCollected;
    public Action? OnItemCollectionStart;

    private string _initialSortingLayerName = "";
    private string _initialGlowSortingLayerName = "";
    private int _initialSortingOrder;
    private int _initialGlowSortingOrder;

    /// <summary>What is drawn on the tile, which a lifted tile would otherwise cover.</summary>
    private List<ObjectAndLayerPair> face = [];

    public MahjongItem() => disableInteractionAtFinish = false;

    /// <summary>Selected, or collected.</summary>
    public bool Clicked { get; private set; }
    public bool Collected { get; private set; }

    /// <summary>Supplies the sounds that it has none of its own for.</summary>
    public void SetSounds(AudioClip? selectSound, AudioClip? disappearSound)
    {
        clickSound ??= selectSound;
        _mahjongDisappearSound ??= disappearSound;
    }

    public void IsCollectable(bool canCollect) => CanCollect = canCollect;

    public void ResetClick()
    {
        Collected = false;
        Select(false);
    }

    public void Collect(float startDelay)
    {
        disableInteractionAtFinish = true;
        EnableInteraction(false);
        Clicked = Collected = true;
        if (_changeLayerWhenSelected)
            Lift(true);
        Node.ScaleTo(0, 0.5f).Eased(Ease.InElastic).After(startDelay).Then(Vanish);
        OnItemCollectionStart?.Invoke();
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        (_initialSortingLayerName, _initialSortingOrder) = (sr.SortingLayer, sr.SortingOrder);
        (_initialGlowSortingLayerName, _initialGlowSortingOrder) = (_itemGlow.SortingLayer, _itemGlow.SortingOrder);
        face = Node.FindAll<Renderer>()
            .FindAll(renderer => renderer != sr && renderer != _itemGlow)
            .ConvertAll(renderer => new ObjectAndLayerPair(renderer));
        _itemGlow.Node.SetActive(false);
        OnItemCollected += OnItemCollectedEvent.Raise;
        OnItemCollectionStart += OnItemCollectionStartEvent.Raise;
    }

    protected override void ActionFinished()
    {
        Select(!Clicked);
        base.ActionFinished();
    }

    private void Select(bool selected)
    {
        Clicked = selected;
        _itemGlow.Node.SetActive(selected);
        Lift(selected);
    }

    private void Lift(bool lifted)
    {
        (sr.SortingLayer, sr.SortingOrder) = lifted
            ? (_destLayerName, _destSortingOrder)
            : (_initialSortingLayerName, _initialSortingOrder);
        (_itemGlow.SortingLayer, _itemGlow.SortingOrder) = lifted
            ? (_destLayerName, _destSortingOrder - 1)
            : (_initialGlowSortingLayerName, _initialGlowSortingOrder);
        foreach (var part in face)
            if (lifted)
                part.ChangeLayer(_destLayerName, _destSortingOrder + part.DefaultSortingOrder - _initialSortingOrder);
            else
                part.BringToDefault();
    }

    private void Vanish()
    {
        SoundManager.PlaySound(_mahjongDisappearSound);
        Node.SetActive(false);
        OnItemCollected?.Invoke();
    }
}
