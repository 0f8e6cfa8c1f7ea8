namespace Oddments.Locations.Checkpoint;

/// <summary>
/// One tile of the guard's pile. A press on its own collider goes straight to the game; it is free when nothing that
/// lies on it is left and one of its two side neighbours in its row is gone.
/// </summary>
public sealed class Tile : Component, IPressHandler
{
    public static readonly Color Free = new(1f, 1f, 1f, 1f);
    public static readonly Color Blocked = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Selected = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>A soft green, for the pair a hint lights.</summary>
    public static readonly Color Hinted = new(0.6f, 0.9f, 0.62f, 1f);

    private const float FadeTime = 0.5f;

    public string tileID = "";
    public int layerIndex;
    public int gridX;
    public int gridY;

    /// <summary>The tiles that lie on this one.</summary>
    public Tile[] _dependingTilesAbove = [];

    private SpriteRenderer? _renderer;
    private MahjongGameManager? _gm;

    public SpriteRenderer Renderer => _renderer ??= Node.Get<SpriteRenderer>();

    protected override void OnCreated() => _gm = FindManager();

    public void Initialize(MahjongTileDefinition def, int x, int y, int layer, float zOffset = 0)
    {
        tileID = def.tileID;
        gridX = x;
        gridY = y;
        layerIndex = layer;
        if (Node.TryGet<Collider>() is null)
            Node.Add(BoxCollider.Over(Renderer.LocalBounds));
    }

    public bool IsFree()
    {
        foreach (var above in _dependingTilesAbove)
            if (above.Node.IsActiveInHierarchy)
                return false;
        return (_gm ??= FindManager())!.IsTileFree(gridX, gridY, layerIndex);
    }

    void IPressHandler.OnPress() => (_gm ??= FindManager())?.OnTileClicked(this);

    /// <summary>Shrinks away with a bounce, and then leaves the board for good.</summary>
    public void Fade() =>
        Node.ScaleTo(0, FadeTime)
            .Eased(Ease.InBounce)
            .Then(() =>
            {
                Node.SetActive(false);
                _gm?.UpdateTilesAvailability();
            });

    /// <summary>Fades out in place, for the paid skip.</summary>
    public void Skip() => Renderer.FadeTo(0, FadeTime).Eased(Ease.Linear).Then(() => Node.SetActive(false));

    /// <summary>Back on the board as it was dealt, with nothing still running on it.</summary>
    public void ResetState()
    {
        Node.KillTweens();
        Renderer.KillTweens();
        Renderer.Color = Free;
        Node.LocalScale = Vector3.One;
        Node.SetActive(true);
    }

    public void Highlight(bool on) => Renderer.Color = on ? Selected : Free;

    private static MahjongGameManager? FindManager()
    {
        foreach (var component in World.Current.ActiveComponents)
            if (component is MahjongGameManager manager)
                return manager;
        return null;
    }
}
