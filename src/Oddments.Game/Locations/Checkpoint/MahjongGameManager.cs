namespace Oddments.Locations.Checkpoint;

/// <summary>
/// The guard's tiles: pairs of free tiles of one kind are taken off until the pile is gone, and then the charm that
/// lay under it can be picked up. There is no game over: a pile that can no longer be cleared is restarted from the
/// frame. The frame's hint lights a free pair after which the pile can still be cleared.
/// </summary>
public sealed class MahjongGameManager : Component
{
    private const float FadeTime = 0.5f;
    private const float RemoveSoundDelay = 0.5f;
    private const float HintPulse = 0.6f;

    public required MiniGame _minigame;
    public required ItemDefClick _findable;
    public required Node _gameOver;
    private readonly Dictionary<(int x, int y, int layer), Tile> _placed = [];
    private Tile? _firstSelected;
    private (int Left, List<(Tile, Tile)>? Pairs)? _way;
    public required Tile[] _layer0;
    public required Tile[] _layer1;
    public required Tile[] _layer2;
    public required Tile[] _layer3;
    public required SoundPlayActionUtility _clickSound;
    public required SoundPlayActionUtility _removeSound;
    public required SoundPlayActionUtility _wrongClickSound;
    public required SoundPlayActionUtility _winSound;

    /// <summary>The draw orders of the layers lie this far apart, higher layers in front.</summary>
    public const int LayerOrders = 10;

    /// <summary>Where the lowest layer's orders start, in front of the table the pile lies on.</summary>
    public const int BaseOrder = 40;

    public IReadOnlyDictionary<(int x, int y, int layer), Tile> Placed => _placed;
    public Tile? Selection => _firstSelected;
    public IEnumerable<Tile> AllTiles => _layer0.Concat(_layer1).Concat(_layer2).Concat(_layer3);

    /// <summary>Whether some kind still has two free tiles.</summary>
    public bool CanMove { get; private set; }

    /// <summary>The pair the last hint lit, while both are on the board.</summary>
    public (Tile, Tile)? Hint { get; private set; }

    /// <summary>No order of pairs clears what is left; only a restart helps.</summary>
    public bool IsLost { get; private set; }

    protected override void Start()
    {
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnHintClicked += ShowHint;
        // Telling a player who is stuck to restart costs nothing.
        _minigame.UI.IsHintUsed = () => _placed.Count > 0 && (!CanMove || Way() is []);
        StartRoutine(DealNextFrame());
    }

    private IEnumerator DealNextFrame()
    {
        yield return null;
        SpawnTiles(LevelTemplate.Instance!.GetLevelTemplate());
    }

    public void SpawnTiles(List<(int x, int y, int layer, MahjongTileDefinition def)> layoutSlots)
    {
        InitLayer(_layer0, 0);
        InitLayer(_layer1, 1);
        InitLayer(_layer2, 2);
        InitLayer(_layer3, 3);
        foreach (var (x, y, layer, def) in layoutSlots)
        {
            if (!_placed.TryGetValue((x, y, layer), out var tile))
                throw new InvalidOperationException($"No tile of layer {layer} lies at ({x}, {y}) for {def.tileID}.");
            tile.Initialize(def, x, y, layer, 0);
        }
        UpdateTilesAvailability();
    }

    public void InitLayer(Tile[] layerItems, int layer)
    {
        foreach (var tile in layerItems)
        {
            tile.Renderer.SortingOrder =
                BaseOrder + layer * LayerOrders - (int)MathF.Ceiling(tile.Node.LocalPosition.Y);
            _placed[(tile.gridX, tile.gridY, layer)] = tile;
            tile.Node.Name = $"{tile.Node.Name}_{layer}";
        }
    }

    public void UpdateTilesAvailability()
    {
        foreach (var tile in _placed.Values)
            tile.Renderer.Color =
                tile == _firstSelected ? Tile.Selected
                : IsHinted(tile) ? Tile.Hinted
                : tile.IsFree() ? Tile.Free
                : Tile.Blocked;
        CheckGameOver();
    }

    public void OnTileClicked(Tile t)
    {
        if (!_placed.ContainsValue(t))
            return;
        if (!t.IsFree())
        {
            _wrongClickSound.PlayClip();
            return;
        }
        if (_firstSelected is null)
        {
            _clickSound.PlayClip();
            _firstSelected = t;
            t.Renderer.Color = Tile.Selected;
        }
        else if (t == _firstSelected)
        {
            t.Renderer.Color = IsHinted(t) ? Tile.Hinted : Tile.Free;
            _firstSelected = null;
        }
        else if (t.tileID == _firstSelected.tileID)
        {
            _minigame.EnableMiniGameInteraction(false);
            _clickSound.PlayClip();
            t.Renderer.Color = Tile.Selected;
            RemoveTile(t);
            RemoveTile(_firstSelected);
            _firstSelected = null;
            _removeSound.PlayClip(RemoveSoundDelay);
        }
        else
        {
            _clickSound.PlayClip();
            _firstSelected.Renderer.Color = IsHinted(_firstSelected) ? Tile.Hinted : Tile.Free;
            t.Renderer.Color = Tile.Selected;
            _firstSelected = t;
        }
    }

    public void RemoveTile(Tile t)
    {
        _placed.Remove((t.gridX, t.gridY, t.layerIndex));
        if (IsHinted(t))
            ClearHint();
        t.Fade();
    }

    /// <summary>False only when both side neighbours in the row are still on the board.</summary>
    public bool IsTileFree(int x, int y, int layer) =>
        !(_placed.ContainsKey((x - 1, y, layer)) && _placed.ContainsKey((x + 1, y, layer)));

    public void CheckGameOver()
    {
        if (_minigame.IsSolved)
            return;
        _minigame.EnableMiniGameInteraction(true);
        if (_placed.Count > 0)
        {
            CanMove = HasAvailableMoves();
            // A pile that no order of pairs can clear any more is said to be lost at once, not found out pairs later.
            IsLost |= CanMove && Way() is [];
            return;
        }

        // Both tiles of the last pair end their fade here; only the first finds the game unsolved.
        if (!_minigame.MarkSolved())
            return;
        _minigame.UI.EnableInteraction(false);
        foreach (var tile in AllTiles)
            tile.Node.SetActive(false);
        RevealFindable();
    }

    public bool HasAvailableMoves() =>
        _placed.Values.Where(tile => tile.IsFree()).GroupBy(tile => tile.tileID).Any(kind => kind.Count() >= 2);

    public void Restart()
    {
        _gameOver.SetActive(false);
        // A pair restarted while it fades would otherwise be switched off again once back on the board, and a tile
        // selected before might by now lie under others.
        _firstSelected = null;
        Hint = null;
        IsLost = false;
        _way = null;
        foreach (var tile in AllTiles)
            tile.ResetState();
        _placed.Clear();
        SpawnTiles(LevelTemplate.Instance!.GetLevelTemplate());
        UpdateTilesAvailability();
    }

    public void Skip()
    {
        _gameOver.SetActive(false);
        _minigame.EnableMiniGameInteraction(false);
        foreach (var tile in AllTiles)
            tile.Skip();
        _winSound.PlayClip();
        if (!_minigame.MarkSolved())
            return;
        _minigame.UI.EnableInteraction(false);
        RevealFindable();
    }

    /// <summary>
    /// Lights a free pair after which the pile can still be cleared. A pile that can no longer be cleared, or that has
    /// no free pair, gets the card that says to restart, and the restart button bobs.
    /// </summary>
    public void ShowHint()
    {
        if (_placed.Count == 0)
            return;
        ClearHint();
        var pair = Way() switch
        {
            [var first, ..] => first,
            null => AnyFreePair(),
            _ => null,
        };
        if (pair is not var (a, b))
        {
            IsLost = true;
            _minigame.UI._restartButton.Node.PunchScale(new Vector3(0.25f, 0.25f, 0), HintPulse);
            return;
        }
        Hint = (a, b);
        foreach (var tile in new[] { a, b })
        {
            if (tile != _firstSelected)
                tile.Renderer.Color = Tile.Hinted;
            tile.Node.PunchScale(new Vector3(0.2f, 0.2f, 0), HintPulse);
        }
    }

    /// <summary>A way to clear what is left, worked out once for each pile.</summary>
    private List<(Tile, Tile)>? Way()
    {
        if (_way?.Left != _placed.Count)
            _way = (_placed.Count, CanMove ? PileSolver.Solve(_placed.Values) : []);
        return _way.Value.Pairs;
    }

    private (Tile, Tile)? AnyFreePair() =>
        _placed
            .Values.Where(tile => tile.IsFree())
            .GroupBy(tile => tile.tileID)
            .Where(kind => kind.Count() >= 2)
            .Select(kind => (kind.First(), kind.Skip(1).First()))
            .Cast<(Tile, Tile)?>()
            .FirstOrDefault();

    private bool IsHinted(Tile tile) => Hint is var (a, b) && (tile == a || tile == b);

    private void ClearHint()
    {
        if (Hint is not var (a, b))
            return;
        Hint = null;
        foreach (var tile in new[] { a, b })
            if (_placed.ContainsValue(tile) && tile != _firstSelected)
                tile.Renderer.Color = tile.IsFree() ? Tile.Free : Tile.Blocked;
    }

    private void RevealFindable() =>
        _findable
            .sr.FadeTo(1, FadeTime)
            .Then(() =>
            {
                _minigame.EnableMiniGameInteraction(true);
                _findable.EnableInteraction(true);
                _minigame.CompleteMiniGame();
            });
}
