/*
 * Runs the turns between the player and the barman over one shared board list. The player's button
 * checks the selection, sends the sticks to the pile, and either wins or passes the turn to the
 * search in ChopsticksMinimaxAlgorithm, which answers through MoveAI. The turn comes back only
 * when the barman's stick has landed; if that was the last one, the board is laid out afresh and
 * the losing cloud shows. The sticks reach this state through Instance.
 */
namespace Oddments.Locations.Pub;

/// <summary>
/// The barman's game of sticks. Eight lie in a row; each side in turn takes one, or two that lie side by side, and
/// whoever takes the last one wins. The player goes first; the barman searches the whole game.
/// </summary>
public sealed class ChopstickGameController : Component
{
    private const int Sticks = 8;
    private const float FlightSeconds = 0.5f;
    private const float ButtonSeconds = 1;

    public required MiniGame _miniGame;
    public required ChopsticksMinimaxAlgorithm _aiPlayer;
    public required Node _wrongMessageCloud;
    public required Node _loseMessageCloud;
    public required Node _startMessageCloud;
    public Node? _winMessageCloud;
    public required Node[] _chopsticks;
    public required Node[] _playersCollectedSticks;
    public required Node[] _AIsCollectedSticks;
    public required SoundPlayActionUtility _chopstickSelectionSound;
    public required SoundPlayActionUtility _chopsticksTakeSound;
    public required Node _takeBtnsCntrl;
    public required Node _playerPosition;
    public required Node _aiPosition;

    public bool isPlayerTurn = true;

    private Vector3[] _chopstickPositions = [];
    private List<int> _currentSelectedChopsoticksIndexes = [];
    private int _selectedChopsticksCount;
    private int _playersChopsticksCount;
    private int _AIsChopsticksCount;
    private Routine? _wrongCloudRoutine;
    private Routine? _loseCloudRoutine;
    /// <summary>
    /// One entry for each stick, at the same index as in _chopsticks: 1 while it lies in the row, 0
    /// once taken.
    /// </summary>
    private List<int> _boardState = [.. Enumerable.Repeat(1, Sticks)];

    public static ChopstickGameController? Instance { get; private set; }

    public IReadOnlyList<int> Board => _boardState;

    public bool CanSelect() => _selectedChopsticksCount < 2;

    public bool CanPlayerInteract() => isPlayerTurn;

    public void ChopstickSelected(int index)
    {
        _currentSelectedChopsoticksIndexes.Add(index);
        // The count has to match the length of the list: CanSelect reads the count, while the take
        // button reads both.
        _selectedChopsticksCount++;
        _chopstickSelectionSound.PlayClip();
    }

    public void ChopstickDeselected(int index)
    {
        _currentSelectedChopsoticksIndexes.Remove(index);
        _selectedChopsticksCount--;
    }

    public void PlayersTakeButtonClicked()
    {
        if (_selectedChopsticksCount == 0 || !isPlayerTurn)
            return;
        _chopsticksTakeSound.PlayClip();
        // Sticks may be picked in either order, so they are sorted before the check. Picking 5 and
        // then 4 gives 4 and 5, one apart, which is allowed; 3 and 5 are two apart, so the cloud
        // shows and the selection stays as it was.
        var selected = _currentSelectedChopsoticksIndexes.Order().ToArray();
        var first = selected[0];
        int? second = selected.Length == 2 ? selected[1] : null;
        if (second is { } other && other - first != 1)
        {
            // The earlier cloud's routine is stopped first, or its timer would hide the new
            // showing too soon.
            StopRoutine(_wrongCloudRoutine);
            _wrongCloudRoutine = StartRoutine(ShowCloud(_wrongMessageCloud, 2));
            return;
        }

        _playersChopsticksCount += selected.Length;
        // The total already includes this move, so the pile fills from the front. With three
        // sticks taken before and a pair now, n is 5 and the free places are 3 and 4.
        var n = _playersChopsticksCount;
        if (second is { } pairStick)
            TakeToPile(pairStick, _playersCollectedSticks[n - 2]);
        TakeToPile(first, _playersCollectedSticks[n - 1]);
        ClearSelection();

        // TakeToPile clears the board entry at once, not on landing, so the last stick already
        // counts as gone here.
        if (ChopsticksMinimaxAlgorithm.IsGameOver(_boardState))
        {
            Complete();
            return;
        }
        isPlayerTurn = false;
        // The barman's move ends only with its own routine: the game stays open until it has landed.
        _miniGame.IsBusy = true;
        _takeBtnsCntrl.MoveTo(_aiPosition.Position, ButtonSeconds);
        StartRoutine(StartComputersMove());
    }

    /// <summary>
    /// Expects one or two neighbouring sticks that still lie in the row, starting at startIndex.
    /// </summary>
    public void MoveAI(int startIndex, int count)
    {
        _chopsticksTakeSound.PlayClip();
        for (var i = startIndex; i < startIndex + count; i++)
            _boardState[i] = 0;
        _AIsChopsticksCount += count;
        var n = _AIsChopsticksCount;
        if (count == 2)
            TakeToPile(startIndex + 1, _AIsCollectedSticks[n - 2]);
        // Only this stick carries the landing callback, so a pair hands the turn back once, not
        // twice.
        TakeToPile(startIndex, _AIsCollectedSticks[n - 1], onLanded: ComputersStickLanded);
    }

    public void Complete()
    {
        StopAllRoutines();
        _aiPlayer.StopAllRoutines();
        _miniGame.IsBusy = false;
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void ResetState()
    {
        // A move the barman is still thinking over is dropped, or it would be played on the fresh
        // row.
        _aiPlayer.StopAllRoutines();
        _boardState = [.. Enumerable.Repeat(1, Sticks)];
        _playersChopsticksCount = _AIsChopsticksCount = 0;
        isPlayerTurn = true;
        _takeBtnsCntrl.MoveTo(_playerPosition.Position, ButtonSeconds);
        ClearSelection();
        HidePiles();
        for (var i = 0; i < _chopsticks.Length; i++)
        {
            var stick = _chopsticks[i];
            // A stick still in flight has to stop before it is put back, or its tween would carry
            // it on to the pile.
            stick.KillTweens();
            stick.Position = _chopstickPositions[i];
            stick.LocalScale = Vector3.One;
            stick.SetActive(true);
            stick.Get<Chopstick>().Reset();
        }
    }

    protected override void Start()
    {
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        // The places are noted before any stick moves, since ResetState puts the sticks back on
        // them.
        _chopstickPositions = [.. _chopsticks.Select(stick => stick.Position)];
        HidePiles();
        StartRoutine(ShowCloud(_startMessageCloud, 4));
    }

    private void TakeToPile(int index, Node placeholder, Action? onLanded = null)
    {
        var stick = _chopsticks[index];
        stick.Get<Chopstick>().Taken();
        _boardState[index] = 0;
        stick.MoveTo(placeholder.Position, FlightSeconds);
        stick
            .ScaleTo(placeholder.LocalScale, FlightSeconds)
            .Then(() =>
            {
                placeholder.SetActive(true);
                stick.SetActive(false);
                onLanded?.Invoke();
            });
    }

    private void ComputersStickLanded()
    {
        isPlayerTurn = true;
        _miniGame.IsBusy = false;
        _takeBtnsCntrl.MoveTo(_playerPosition.Position, ButtonSeconds);
        // An empty row here means that the barman took the last stick, as the player's own last
        // take ends in Complete before the barman moves.
        if (!ChopsticksMinimaxAlgorithm.IsGameOver(_boardState))
        {
            ClearSelection();
            return;
        }
        ResetState();
        StopRoutine(_loseCloudRoutine);
        _loseCloudRoutine = StartRoutine(ShowCloud(_loseMessageCloud, 2));
    }

    private IEnumerator StartComputersMove()
    {
        yield return Wait.NextFrame;
        _aiPlayer.StartAnalyzing(_boardState);
    }

    private void ClearSelection()
    {
        _selectedChopsticksCount = 0;
        _currentSelectedChopsoticksIndexes = [];
    }

    private void HidePiles()
    {
        foreach (var placeholder in _playersCollectedSticks.Concat(_AIsCollectedSticks))
            placeholder.SetActive(false);
    }

    private static IEnumerator ShowCloud(Node cloud, float seconds)
    {
        cloud.SetActive(true);
        yield return Wait.Seconds(seconds);
        cloud.SetActive(false);
    }
}
