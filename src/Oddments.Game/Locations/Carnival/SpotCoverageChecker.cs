namespace Oddments.Locations.Carnival;

/// <summary>
/// The spot booth's judge. When the last disc is down, a camera over the board photographs the spot and the yellow that
/// still shows is counted: fewer than fifty pixels of it exactly win, more lose until the restart.
/// </summary>
public sealed class SpotCoverageChecker : Component
{
    public const int MostSpotPixels = 49;
    public const float SkipTime = 1;

    public required MiniGame _minigame;
    public required CoverTheSpotPiece[] _pieces;
    public required Node[] _solutionPieces;
    public required Node _gameOver;
    public required SoundPlayActionUtility _winSound;
    public required SoundPlayActionUtility _loseSound;
    public required Camera cameraToCapture;
    public int resolutionWidth = 1080;
    public int resolutionHeight = 960;
    public Color spotColor = new(1, 1, 0, 1);

    public static SpotCoverageChecker? Instance { get; private set; }

    private Vector3[] _initialPositions = [];
    private int _placedPiecesCount;

    /// <summary>The spot pixels that the last measure counted.</summary>
    public int LastCount { get; private set; } = -1;

    public int GetPlacedPiecesCount() => _placedPiecesCount;

    protected override void OnCreated()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        _initialPositions = [.. _pieces.Select(piece => piece.Node.LocalPosition)];
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void CheckTheState()
    {
        _placedPiecesCount++;
        if (_pieces.Any(piece => !piece.IsPlaced()))
            return;

        cameraToCapture.Node.SetActive(true);
        var target = new RenderTexture(resolutionWidth, resolutionHeight);
        cameraToCapture.Target = target;
        var image = new RgbImage(resolutionWidth, resolutionHeight);
        try
        {
            cameraToCapture.Render();
            target.ReadPixels(image, 0, 0);
            LastCount = CountSpotPixels(image, spotColor);
            if (LastCount <= MostSpotPixels)
                Won();
            else
            {
                _loseSound.PlayClip();
                _gameOver.SetActive(true);
                _minigame.EnableMiniGameInteraction(false);
            }
        }
        finally
        {
            cameraToCapture.Target = null;
            cameraToCapture.Node.SetActive(false);
            target.Dispose();
        }
    }

    /// <summary>The pixels of exactly the given colour: alpha counts too, and the image's reads as opaque.</summary>
    public static int CountSpotPixels(RgbImage image, Color color) => image.CountNear(color, 9.99999944e-11f);

    private void Won()
    {
        _winSound.PlayClip();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>The discs glide to where they cover the spot; bought after a loss, the lost panel goes first.</summary>
    public void Skip()
    {
        _gameOver.SetActive(false);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var (piece, solution) = (_pieces[i], _solutionPieces[i]);
            piece.Node.Get<SpriteRenderer>().SortingOrder = solution.Get<SpriteRenderer>().SortingOrder;
            var move = piece.Node.MoveTo(solution.Position.WithZ(piece.Node.Position.Z), SkipTime);
            if (i == _pieces.Length - 1)
                move.Then(Won);
        }
    }

    public void Restart()
    {
        _placedPiecesCount = 0;
        _gameOver.SetActive(false);
        _minigame.EnableMiniGameInteraction(true);
        for (var i = 0; i < _pieces.Length; i++)
            _pieces[i].ResetPiece(_initialPositions[i]);
    }
}
