/*
 * Takes each throw from the box to the board and keeps its score. DartsTipIsSelected shows the
 * dart and the aim, DartsTipIsPlaced scores the aim's position and starts the flight, and Landed
 * swaps the flying dart for a fixed one and opens the box again. The calls must come in that
 * order, as they share the moving dart, the score list and the index of the next fixed dart.
 */
namespace Oddments.Locations.Pub;

/// <summary>
/// Darts: a dart from the box, the aim dragged over the board, and a throw on release. Three throws that score exactly
/// 1, 5 and 7, in any order, win.
/// </summary>
public sealed class DartsBoard : Component
{
    private const int Miss = -1;
    private const float FlightSeconds = 0.5f;

    public required MiniGame _minigame;
    public required Node[] _dartsTipsOnBoard;
    public required Node _currDartTip;
    public required Node _target;
    public required Collider _boxCollider;
    public required SoundPlayActionUtility _dartTipSwishSoundCntrl;
    public required SoundPlayActionUtility _dartTipHitSoundCntrl;
    public required Collider[] _pointsColliders;
    public required SpriteRenderer[] _skipTips;
    public required SpriteRenderer[] _tipsOnTable;
    /// <summary>
    /// Matched by index with _pointsColliders, so both must be kept in the same order.
    /// </summary>
    public int[] _points = [10, 7, 5, 3, 1];

    /// <summary>
    /// Must stay in ascending order, because the sorted scores are compared with it place by place.
    /// </summary>
    private readonly int[] _answer = [1, 5, 7];
    private Vector3 _initialPosition;
    private Vector3 _boardTipScale;
    private int _index;
    private List<int> _result = [];
    private bool _isMinigameDialogShown;

    public static DartsBoard? Instance { get; private set; }

    public IReadOnlyList<int> Result => _result;

    public void ShowMinigameText()
    {
        // The text shows once for this board; ResetGame does not clear the flag.
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _minigame.ShowNarrative(_minigame.CurrentLocation.LocText<TextData_Pub>().DartsMinigame.ConvertToNarrative());
    }

    public void ResetGame() => InitPositions();

    public void Skip()
    {
        _currDartTip.KillTweens();
        _currDartTip.SetActive(false);
        _target.SetActive(false);
        for (var i = 0; i < _dartsTipsOnBoard.Length; i++)
        {
            _dartsTipsOnBoard[i].SetActive(false);
            _tipsOnTable[i].Node.SetActive(false);
            _skipTips[i].Node.SetActive(true);
        }
        Complete();
    }

    public void DartsTipIsSelected()
    {
        // The box stays off until this dart lands, so that a second one cannot be taken meanwhile.
        _boxCollider.Enabled = false;
        _currDartTip.Position = _initialPosition;
        _currDartTip.LocalScale = Vector3.One;
        _currDartTip.SetActive(true);
        _target.SetActive(true);
    }

    public void DartsTipIsPlaced()
    {
        _target.SetActive(false);
        var landing = _target.Position;
        // Scored at the aimed point, before the landing is shifted below. A miss adds -1 and still
        // uses up a throw.
        _result.Add(ScoreAt(landing.XY()));

        // Lowers the dart's position by half its height scale on the board plus 0.1. The moving
        // dart was set to scale 1 when selected, so a board scale of 0.5 gives 0.5 * 0.5 + 0.1 =
        // 0.35.
        landing.Y -= _boardTipScale.Y * (_currDartTip.LocalScale.Y * 0.5f) + 0.1f;
        _dartTipSwishSoundCntrl.PlayClip();
        _currDartTip.MoveTo(landing, FlightSeconds);
        _currDartTip.ScaleTo(_boardTipScale, FlightSeconds).Then(() => Landed(landing));
    }

    public void Complete() => _minigame.PlayMiniGameWinAnimation(null, true);

    /// <summary>The first scoring area, in their order, that holds the point; a miss outside them all.</summary>
    public int ScoreAt(Vector2 point)
    {
        // Where areas overlap the earlier one wins, so their order decides the score.
        for (var i = 0; i < _pointsColliders.Length; i++)
            if (_pointsColliders[i].Contains(point))
                return _points[i];
        return Miss;
    }

    protected override void Start()
    {
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        _initialPosition = _currDartTip.Position;
        InitPositions();
    }

    private void InitPositions()
    {
        _boardTipScale = _dartsTipsOnBoard[0].LocalScale;
        // A dart in flight lands nowhere, and an aim still shown would give a fourth throw.
        _currDartTip.KillTweens();
        _currDartTip.Position = _initialPosition;
        _currDartTip.SetActive(false);
        _target.SetActive(false);
        _result = [];
        _index = 0;
        _boxCollider.Enabled = true;
        foreach (var dart in _dartsTipsOnBoard)
            dart.SetActive(false);
        _boxCollider.Node.Get<DartsBox>().ResetState();
    }

    private void Landed(Vector3 landing)
    {
        _dartTipHitSoundCntrl.PlayClip();
        _currDartTip.SetActive(false);
        var dart = _dartsTipsOnBoard[_index];
        dart.Position = landing;
        dart.SetActive(true);
        _boxCollider.Enabled = true;
        _index++;
        // Throws of 7, 1 and 5 sort to 1, 5, 7 and win; 7, 5 and a miss sort to -1, 5, 7 and do
        // not.
        if (_index == _answer.Length && _result.Order().SequenceEqual(_answer))
            Complete();
    }
}
