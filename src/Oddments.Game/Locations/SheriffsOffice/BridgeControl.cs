/*
 * Runs the bridge puzzle on the wall map. Start hooks up the taps and remembers the opening
 * position; a tap then goes through RegisterOnBridgeClicked, which looks up in _board whether the
 * bridge can be reached, walks the token leg by leg and ends in Arrive. Arrive moves the token's
 * record, flips the bridge's crossed mark, keeps the path stack in step and tests for the win.
 * Taps are switched off for the whole walk, and Arrive gives them back unless the puzzle is won.
 */
namespace Oddments.Locations.SheriffsOffice;

/// <summary>
/// The wall map's river and its nine bridges: a token walks from bridge to bridge over the land it stands on,
/// crossing each once; the last crossing can be walked back. All nine crossed and on the forest bank, it walks on
/// to the forest.
/// </summary>
public sealed class BridgeControl : Component
{
    public const int None = 0;
    public const int Right = 1;
    public const int Left = -1;

    public sealed class PlayerBridgeData
    {
        public required Bridge Bridge;
        public int Point;
    }

    public required MiniGame _miniGame;
    public required Node _player;
    public required Bridge[] _bridges;
    /// <summary>
    /// Where the token stands: a bridge and one of its ends. The forest bank and one other bank
    /// have five bridge ends, the remaining two have four, so a full walk ending at the forest must
    /// begin on that other bank: right end of 1 or 4, left end of 5, 6 or 7.
    /// </summary>
    public required PlayerBridgeData _currentPlayerBridgeData;
    public float _playerMoveTime = 0.4f;
    public required Node _intermediatePosition;
    public required Node _forestPoint;
    public AudioClip? _wrongSound;
    public AudioClip? _bridgePass;
    public AudioClip? _bridgeNotPass;

    // For each ordered pair of bridges, the end of the second reached from the right and from the left end of the first.
    public readonly (int FromRight, int FromLeft)[,] _board = new (int, int)[9, 9];
    public Vector2 _initialPlayerPos;
    public int _initialPoint;
    public Bridge _initialBridge = null!;
    /// <summary>
    /// Crossed bridges in walking order, the latest on top. Arrive pushes and pops in step with
    /// Passed, which holds because a crossed bridge is let through only when it is on top.
    /// </summary>
    public readonly Stack<int> _bridgesPassedPath = new();

    public BridgeControl()
    {
        // Rows are the bridge left, columns the bridge tapped, and 0 means no way over land. Row
        // 0, column 4 holds -1: from the right end of bridge 0 the token enters bridge 4 at its
        // left end. Both tables describe the same four banks, so a changed entry needs its
        // counterpart for the way back changed too.
        int[,] fromRight =
        {
            { 0, 0, 0, 0, -1, 0, 0, 1, -1 },
            { 0, 0, 0, 0, 1, -1, -1, -1, 0 },
            { 0, 0, 0, 1, 0, 1, 1, 0, 1 },
            { 0, 0, 1, 0, 0, 1, 1, 0, 1 },
            { 0, 1, 0, 0, 0, -1, -1, -1, 0 },
            { 0, 0, 1, 1, 0, 0, 1, 0, 1 },
            { 0, 0, 1, 1, 0, 1, 0, 0, 1 },
            { 1, 0, 0, 0, -1, 0, 0, 0, -1 },
            { 0, 0, 1, 1, 0, 1, 1, 0, 0 },
        };
        int[,] fromLeft =
        {
            { 0, -1, -1, -1, 0, 0, 0, 0, 0 },
            { -1, 0, -1, -1, 0, 0, 0, 0, 0 },
            { -1, -1, 0, -1, 0, 0, 0, 0, 0 },
            { -1, -1, -1, 0, 0, 0, 0, 0, 0 },
            { 1, 0, 0, 0, 0, 0, 0, 1, -1 },
            { 0, 1, 0, 0, 1, 0, -1, -1, 0 },
            { 0, 1, 0, 0, 1, -1, 0, -1, 0 },
            { 0, 1, 0, 0, 1, -1, -1, 0, 0 },
            { 1, 0, 0, 0, -1, 0, 0, 1, 0 },
        };
        for (var from = 0; from < 9; from++)
        for (var to = 0; to < 9; to++)
            _board[from, to] = (fromRight[from, to], fromLeft[from, to]);
    }

    protected override void Start()
    {
        foreach (var bridge in _bridges)
        {
            var each = bridge;
            bridge.OnActionFinishedCallback += () => RegisterOnBridgeClicked(each);
        }
        // The record is changed in place during play, so its bridge and end are copied out here
        // for Restart.
        _initialPlayerPos = _player.Position.XY();
        _initialBridge = _currentPlayerBridgeData.Bridge;
        _initialPoint = _currentPlayerBridgeData.Point;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public void EnableInteraction(bool enable)
    {
        _miniGame.EnableMiniGameInteraction(enable);
        _miniGame.UI.EnableInteraction(enable);
    }

    public void RegisterOnBridgeClicked(Bridge bridge)
    {
        EnableInteraction(false);
        var current = _currentPlayerBridgeData;
        // The bridge underfoot needs no table: the token crosses to its other end, which marks it
        // or, if it was just crossed, takes the crossing back.
        if (bridge == current.Bridge)
        {
            var other = current.Point == Right ? Left : Right;
            Walk(bridge.GetPointPosition(other)).Then(() => Arrive(bridge, other));
            return;
        }

        var arrival = Arrival(current, bridge);
        // A crossed bridge blocks the way unless it was the last one crossed; that one may be
        // walked back.
        var isBlockedByPath = _bridgesPassedPath.Count > 0 && bridge.Passed && _bridgesPassedPath.Peek() != bridge.ID;
        if (isBlockedByPath || arrival == None)
        {
            SoundManager.PlaySound(_wrongSound, 1);
            EnableInteraction(true);
            return;
        }

        // The token enters at one end and stops at the other. That makes two legs, or three with
        // the detour.
        var far = arrival == Right ? Left : Right;
        var legs = new List<Vector2>();
        if (NeedsDetour(current.Bridge.ID, bridge.ID))
            legs.Add(_intermediatePosition.Position.XY());
        legs.Add(bridge.GetPointPosition(arrival));
        legs.Add(bridge.GetPointPosition(far));
        WalkAlong(legs, 0, () => Arrive(bridge, far));
    }

    /// <summary>The end of <paramref name="to"/> that the token reaches from where it stands, or <see cref="None"/>.</summary>
    public int Arrival(PlayerBridgeData from, Bridge to)
    {
        var (fromRight, fromLeft) = _board[from.Bridge.ID, to.ID];
        return from.Point == Right ? fromRight : fromLeft;
    }

    /// <summary>
    /// The five bridges listed have their right ends on the forest bank, so both the bridge and the
    /// end are checked.
    /// </summary>
    public bool CheckForWin() =>
        _bridges.All(bridge => bridge.Passed)
        && _currentPlayerBridgeData.Point == Right
        && _currentPlayerBridgeData.Bridge.ID is 2 or 3 or 5 or 6 or 8;

    public void Win() => Walk(_forestPoint.Position.XY()).Then(() => _miniGame.PlayMiniGameWinAnimation(null, true));

    public void Restart()
    {
        // The tween goes first, or a walk under way would pull the token off its starting place.
        _player.KillTweens();
        _player.Position = new Vector3(_initialPlayerPos, 0);
        _currentPlayerBridgeData.Bridge = _initialBridge;
        _currentPlayerBridgeData.Point = _initialPoint;
        _bridgesPassedPath.Clear();
        foreach (var bridge in _bridges)
            bridge.PassTheBridge(false);
    }

    public void Skip()
    {
        foreach (var bridge in _bridges)
            bridge.PassTheBridge(true);
        _player.KillTweens();
        _player.Position = new Vector3(_forestPoint.Position.XY(), 0);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>
    /// Sorting the two IDs makes the detour hold in both directions: 7 to 0 is found as (0, 7).
    /// </summary>
    private static bool NeedsDetour(int a, int b) => (Math.Min(a, b), Math.Max(a, b)) is (0, 7) or (0, 8) or (4, 8);

    /// <summary>
    /// A leg takes the same time whatever its length, so with 0.4 seconds a detour of three legs
    /// lasts 1.2.
    /// </summary>
    private Tween Walk(Vector2 to) => _player.MoveTo(to, _playerMoveTime).Eased(Ease.InOutQuad);

    /// <summary>
    /// Each leg starts the next from its end callback; past the last index the arrival runs.
    /// </summary>
    private void WalkAlong(List<Vector2> legs, int index, Action arrived)
    {
        if (index == legs.Count)
        {
            arrived();
            return;
        }
        Walk(legs[index]).Then(() => WalkAlong(legs, index + 1, arrived));
    }

    private void Arrive(Bridge bridge, int point)
    {
        _currentPlayerBridgeData.Bridge = bridge;
        _currentPlayerBridgeData.Point = point;
        bridge.PassTheBridge(!bridge.Passed);
        if (bridge.Passed)
        {
            _bridgesPassedPath.Push(bridge.ID);
            SoundManager.PlaySound(_bridgePass, 1);
        }
        else
        {
            _bridgesPassedPath.Pop();
            SoundManager.PlaySound(_bridgeNotPass, 1);
        }
        // After a win taps stay off, as they were switched off when the walk began.
        if (CheckForWin())
            Win();
        else
            EnableInteraction(true);
    }
}
