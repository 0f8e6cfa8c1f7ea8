/*
 * Keeps the game's state in _lastVertex and _slotsCount, which Restart resets and ClickedPoint
 * advances. Presses on map points and the replay started by Skip both go through ClickedPoint, so
 * the same edge check and slot count apply to them. Restart lights the start vertex's neighbours,
 * so the graph has to be built before Start runs here.
 */
namespace Oddments.Locations.NightRoad;

/// <summary>
/// Moves the marker over the route map from point to joined point. Each move spends the samurai on its way from the
/// budget of slots; the goal reached within the budget wins, and one samurai too many is game over until a restart.
/// </summary>
public sealed class MapMovemenrControl : Component
{
    private const float SkipScroll = 10;
    private const float SkipStep = 0.5f;

    public required MiniGame _minigame;
    public required Node _gameOverState;
    public required GraphManager _graphManager;
    public required Vertex _startVertex;
    public required Vertex _endVertex;
    public required Node _player;
    public required SpriteRenderer[] _samuraiSlots;
    public required LocalYScroller _mapScroller;
    public required Vertex[] _solution;
    public required SoundPlayActionUtility _clickSound;

    public Vertex? _lastVertex;
    public int _slotsCount;
    public bool _skipAnimationStarted;

    public bool GameIsOver => _gameOverState.IsActiveInHierarchy;

    public bool AnimationIsPlaying => _skipAnimationStarted;

    protected override void Start()
    {
        Restart();
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    public void Restart()
    {
        _mapScroller.SetScrollPosition(_mapScroller.maxY);
        _gameOverState.SetActive(false);
        _lastVertex = _startVertex;
        _slotsCount = 0;
        _player.Position = _startVertex.sceneObject.Position.WithZ(_player.Position.Z);
        _graphManager.HighlightNextSteps(_lastVertex);
        foreach (var slot in _samuraiSlots)
            slot.Enabled = false;
    }

    public void ClickedPoint(Vertex vertex, bool fromSkip)
    {
        if (_lastVertex is null || _graphManager.myGraph.GetEdge(_lastVertex, vertex) is not { } edge)
            return;
        _clickSound.PlayClip();
        _lastVertex = vertex;
        _slotsCount += (int)MathF.Truncate(edge.weight);
        _player.Position = vertex.sceneObject.Position.WithZ(_player.Position.Z);
        _graphManager.HighlightNextSteps(vertex);
        UpdateSlots();
        // Tested before the goal, so arriving there over budget still loses. With seven slots,
        // moves of 2, 0, 1, 2, 1 and 1 add up to 7 and pass; 8 does not.
        if (_slotsCount > _samuraiSlots.Length)
        {
            _gameOverState.SetActive(true);
            return;
        }
        if (vertex == _endVertex && !fromSkip)
            _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void UpdateSlots()
    {
        // The cap keeps the index inside the array: a count of 8 with seven slots lights seven.
        for (var i = 0; i < Math.Min(_slotsCount, _samuraiSlots.Length); i++)
            _samuraiSlots[i].Enabled = true;
    }

    public void Skip()
    {
        _skipAnimationStarted = true;
        // Has to come before the tween below, which starts from currentLocalY, put back to maxY
        // here.
        Restart();
        _minigame.EnableMiniGameInteraction(false);
        var replay = Tween.Sequence(this);
        replay.Insert(
            0,
            Tween
                .Value(this, _mapScroller.currentLocalY, _mapScroller.minY, SkipScroll, _mapScroller.SetScrollPosition)
                .Eased(Ease.Linear)
                .Then(() => _minigame.PlayMiniGameWinAnimation(null, true))
        );
        // Steps come at 0.5, 1, 1.5 and so on, so six end at 3, before the scroll of 10 does;
        // fromSkip leaves the win to the scroll's end.
        for (var i = 0; i < _solution.Length; i++)
        {
            // Each callback needs its own copy, as it runs after the loop, when i has reached
            // _solution.Length.
            var vertex = _solution[i];
            replay.Insert(SkipStep * (i + 1), Tween.Delay(this, 0).Then(() => ClickedPoint(vertex, fromSkip: true)));
        }
    }
}
