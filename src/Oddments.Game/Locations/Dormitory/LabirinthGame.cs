/*
 * Runs the maze from drawing the board to the win. Start spawns the tiles, with their walls opened
 * according to a bit table, and hooks up the arrows. Each arrow click moves the current tile and
 * updates the list of passed tiles, from which DrawLine rebuilds the whole line. Leaving by the
 * exit and the skip's animation both end in Leave, which lets Win fade everything out and raise
 * OnMiniGameComplete.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>
/// The order of the members matters: each value is a bit's position in the level table, so Up
/// counts 1, Down 2, Right 4 and Left 8.
/// </summary>
public enum LabirinthDirection
{
    Up,
    Down,
    Right,
    Left,
}

public sealed record LabirinthArrow(ClickCatcher Arrow, SpriteRenderer SR, LabirinthDirection Direction);

/// <summary>A maze through which four arrows steer a line, from the bottom left corner to the top right.</summary>
public sealed class LabirinthGame : Component
{
    /// <summary>Where the board puts the entrance tile, in its parent's units.</summary>
    public static readonly Vector2 BoardPosition = new(-3.6412f, -1.74f);

    private const int Size = 10;
    private const int Last = Size - 1;
    private const float TileSize = 0.726f;
    /// <summary>
    /// The route has 31 tiles, so the skip draws it in about 1.7 seconds.
    /// </summary>
    private const float SkipStepTime = 0.055346f;

    /// <summary>A tile's openings: one bit for each <see cref="LabirinthDirection"/>, from the lowest.</summary>
    private static readonly int[,] level =
    {
        { 4, 14, 10, 4, 10, 6, 10, 4, 12, 14 },
        { 2, 3, 5, 10, 7, 9, 5, 12, 14, 9 },
        { 3, 5, 10, 5, 9, 6, 8, 4, 9, 2 },
        { 7, 8, 5, 14, 8, 3, 6, 10, 4, 11 },
        { 3, 6, 12, 9, 6, 9, 3, 7, 14, 9 },
        { 3, 5, 10, 2, 5, 14, 9, 3, 3, 2 },
        { 5, 12, 15, 15, 12, 15, 12, 9, 3, 3 },
        { 6, 12, 11, 3, 2, 3, 6, 14, 13, 9 },
        { 3, 4, 13, 11, 7, 13, 11, 1, 6, 10 },
        { 13, 12, 12, 13, 13, 8, 5, 12, 9, 1 },
    };

    public required MiniGame _miniGame;
    public required Prefab<Tile> _tileTemplate;
    public required Node _board;
    public required LineRenderer _lineRenderer;
    public required Node _startDotPos;
    public required Node _endDotPos;
    public required List<LabirinthArrow> _arrows;
    public required SpriteRenderer _boardSrs;
    public required Renderer _blackBg;
    public required AudioClip _winSound;
    public required AudioClip _paperSound;
    public required BoxCollider _skipBlocker;
    public required (int Row, int Column)[] _skipTilesCordinates;
    public SceneEvent OnMiniGameComplete = new();

    private readonly Tile[,] _tiles = new Tile[Size, Size];
    private readonly List<Tile> _passedTiles = [];
    private Tile _currentTile = null!;

    private Location _location => _miniGame.CurrentLocation;

    /// <summary>
    /// Tile (9, 0) holds 13, which is 1 + 4 + 8, so it opens up, right and left. Only the tile
    /// being left is asked, so an opening set on one side of a wall alone would be a one-way
    /// passage.
    /// </summary>
    public static List<LabirinthDirection> GetAvailableDirectionFromPos(int i, int j) =>
        [.. Enum.GetValues<LabirinthDirection>().Where(direction => (level[i, j] & (1 << (int)direction)) != 0)];

    public void RegisterArrowClick(LabirinthArrow arrow)
    {
        var (i, j) = (_currentTile.CordinateI, _currentTile.CordinateJ);
        // The entrance is open to the left in the table, but there is no tile there: without this
        // return the lookup below would ask for column -1.
        if ((i, j, arrow.Direction) is (Last, 0, LabirinthDirection.Left))
            return;
        // Likewise, the way right from the top right tile leads off the board, and this is how the
        // maze is won.
        if ((i, j, arrow.Direction) is (0, Last, LabirinthDirection.Right))
        {
            Leave();
            return;
        }

        if (GetAvailableDirectionFromPos(i, j).Contains(arrow.Direction))
            _currentTile = arrow.Direction switch
            {
                LabirinthDirection.Up => _tiles[i - 1, j],
                LabirinthDirection.Down => _tiles[i + 1, j],
                LabirinthDirection.Right => _tiles[i, j + 1],
                _ => _tiles[i, j - 1],
            };
        // Stepping back onto the line cuts it there. With 90, 80, 70 passed, Down returns to 80:
        // the list shrinks to 90 and 80 is added again. A click against a wall leaves the tile as
        // it was, so it is only removed and put back.
        if (_passedTiles.IndexOf(_currentTile) is >= 0 and var index)
            _passedTiles.RemoveRange(index, _passedTiles.Count - index);
        _passedTiles.Add(_currentTile);
        DrawLine();
    }

    public void OnSkipButtonClicked()
    {
        _skipBlocker.Node.SetActive(true);
        StartRoutine(SkipAnimation());
    }

    protected override void Start()
    {
        DrawBoard();
        foreach (var arrow in _arrows)
        {
            arrow.Arrow.OnClicked += () => RegisterArrowClick(arrow);
            arrow.Arrow.OnClicked += () => Bounce(arrow.Arrow.Node);
        }
        var intro = _location.LocText<TextData_Dormitory>().LabirinthMiniGame;
        _miniGame.ShowNarrative(intro.ConvertToNarrative());
    }

    private static void Bounce(Node button) =>
        Tween
            .Sequence(button)
            .Append(button.ScaleTo(0.9f, 0.15f).Eased(Ease.Linear))
            .Append(button.ScaleTo(1, 0.15f).Eased(Ease.Linear));

    private void DrawBoard()
    {
        for (var i = 0; i < Size; i++)
        for (var j = 0; j < Size; j++)
        {
            var tile = _tiles[i, j] = _tileTemplate.Spawn(_board);
            (tile.CordinateI, tile.CordinateJ, tile.cordinate) = (i, j, i * Size + j);
            tile.RemoveWalls(GetAvailableDirectionFromPos(i, j));
            tile.Node.Name = $"[{i},{j}]";
            // Row 0 is the top row but Y grows upwards, hence the flip. The entrance tile lands on
            // (0, 0), so the board's position is also that tile's.
            tile.Node.LocalPosition = new(j, Last - i, 0);
        }
        _board.LocalScale = new(TileSize, TileSize, 1);
        _board.LocalPosition = BoardPosition.WithZ(0);
        _passedTiles.Add(_currentTile = _tiles[Last, 0]);
        DrawLine();
    }

    private void DrawLine()
    {
        _lineRenderer.Points.Clear();
        _lineRenderer.Points.Add(_startDotPos.Position.XY());
        _lineRenderer.Points.AddRange(_passedTiles.Select(tile => tile.Node.Position.XY()));
    }

    private IEnumerator SkipAnimation()
    {
        // Drops whatever the player has drawn, so the solution starts from the entrance.
        _passedTiles.Clear();
        foreach (var (row, column) in _skipTilesCordinates)
        {
            _passedTiles.Add(_tiles[row, column]);
            DrawLine();
            yield return Wait.Seconds(SkipStepTime);
        }
        Leave();
    }

    private void Leave()
    {
        if (!_miniGame.MarkSolved())
            return;
        // Added straight to the line, since the exit isn't a tile; another DrawLine would lose it.
        _lineRenderer.Points.Add(_endDotPos.Position.XY());
        StartRoutine(Win());
    }

    private IEnumerator Win()
    {
        foreach (var arrow in _arrows)
        {
            arrow.Arrow.EnableInteraction(false);
            arrow.SR.FadeTo(0, 1);
        }
        foreach (var tile in _tiles)
            tile.FadeDown(1);
        _blackBg.FadeTo(0, 1);
        SoundManager.PlaySound(_winSound);
        _lineRenderer.TweenMaterial("_P", 0, 1).Eased(Ease.Linear);
        // The fades above run alongside this one for the same second, and the routine waits on
        // this one alone.
        yield return _boardSrs.TweenMaterial("_P", 0, 1).Eased(Ease.Linear);

        yield return Wait.Seconds(0.3f);
        OnMiniGameComplete.Raise();
        SoundManager.PlaySound(_paperSound);
    }
}
