namespace Oddments.Locations.Escape;

/// <summary>A ring's symbols in slot order.</summary>
public sealed class Line
{
    public List<GneratorDiskSymbol> Symbols = [];
}

/// <summary>A ring's kinds in slot order.</summary>
public sealed class GameLine(List<int> line)
{
    public List<int> Line = line;
}

/// <summary>
/// The fence's generator: four rings of four symbols, turned a quarter at a time or bridged slot to slot, until
/// each ring holds one kind. The rings' kinds are kept as numbers, in step with the symbols.
/// </summary>
public sealed class GeneratorCircleControl : Component
{
    public const int Size = 4;

    public required MiniGame _miniGame;
    public required GeneratorDisk[] _disks;
    public required GeneratorSwitchButton[] _switchButtons;
    public required List<Line> Lines;
    public Node[] _winShapes = [];

    private static readonly int[,] StartGrid =
    {
        { 4, 1, 3, 4 },
        { 2, 4, 1, 3 },
        { 2, 2, 1, 3 },
        { 1, 3, 2, 4 },
    };

    private readonly int[,] _level = (int[,])StartGrid.Clone();
    private readonly List<GameLine> _gameLines =
    [
        .. Enumerable.Range(0, Size).Select(r => new GameLine(Row(StartGrid, r))),
    ];
    private List<GneratorDiskSymbol> _intialLineSymbols = [];
    private bool _isExchanging;

    public IReadOnlyList<GameLine> GameLines => _gameLines;

    /// <summary>A turn or an exchange is under way.</summary>
    public bool IsMoving => _isExchanging || _disks.Any(disk => disk.IsTurning);

    /// <summary>Turns one row by one place: clockwise takes the last value to the front.</summary>
    public static List<int> RotateBigCircle(List<int> gameLine, bool clockwise)
    {
        RotateList(gameLine, clockwise);
        return gameLine;
    }

    /// <summary>Exchanges the values of two rows at one slot.</summary>
    public static void RotateBridgeCircle(List<int> gameLine_1, List<int> gameLine_2, int exchangeIndex) =>
        (gameLine_1[exchangeIndex], gameLine_2[exchangeIndex]) = (gameLine_2[exchangeIndex], gameLine_1[exchangeIndex]);

    public void ShowMinigameText()
    {
        var texts = _miniGame.CurrentLocation.LocText<TextData_Escape>();
        _miniGame.ShowNarrative(texts.GeneratorMinigame.ConvertToNarrative());
    }

    public bool CheckForWin()
    {
        for (var r = 0; r < _gameLines.Count; r++)
            if (_gameLines[r].Line.Any(kind => kind != r + 1))
                return false;
        Win();
        return true;
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Skip()
    {
        foreach (var symbol in _disks.SelectMany(disk => disk.Symbols))
            symbol.Node.SetActive(false);
        foreach (var shape in _winShapes)
            shape.SetActive(true);
        Win();
    }

    public void Restart()
    {
        // The picture and the model are put back together, which they can only be while nothing moves.
        if (IsMoving)
            return;
        var first = 0;
        foreach (var line in Lines)
        {
            for (var j = 0; j < line.Symbols.Count; j++)
                line.Symbols[j] = _intialLineSymbols[first + j];
            first += line.Symbols.Count;
        }
        foreach (var disk in _disks)
            disk.ResetDisk();
        for (var r = 0; r < Size; r++)
        for (var j = 0; j < Size; j++)
            _gameLines[r].Line[j] = _level[r, j];
    }

    protected override void Start()
    {
        _intialLineSymbols = [.. Lines.SelectMany(line => line.Symbols)];
        foreach (var disk in _disks)
            disk.OnDiskRotate += OnDiskRotated;
        foreach (var button in _switchButtons)
        {
            var bridge = button;
            bridge.OnActionFinishedCallback += () => Exchange(bridge);
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    private static List<int> Row(int[,] grid, int r) => [.. Enumerable.Range(0, Size).Select(j => grid[r, j])];

    private static void RotateList<T>(List<T> list, bool clockwise)
    {
        if (clockwise)
        {
            var last = list[^1];
            list.RemoveAt(list.Count - 1);
            list.Insert(0, last);
        }
        else
        {
            var first = list[0];
            list.RemoveAt(0);
            list.Add(first);
        }
    }

    private void OnDiskRotated(int diskIndex, bool clockwise)
    {
        RotateBigCircle(_gameLines[diskIndex].Line, clockwise);
        var symbols = Lines[diskIndex].Symbols;
        RotateList(symbols, clockwise);
        Lines[diskIndex].Symbols = [.. symbols];
        Log.Info($"Symbols = diskIndex {diskIndex}: {string.Join(",", symbols.Select(s => s.Node.Name))}");
        _disks[diskIndex].Symbols = [.. symbols];
        _miniGame.EnableMiniGameInteraction(true);
        CheckForWin();
    }

    private void Exchange(GeneratorSwitchButton button)
    {
        var (disk1, disk2, slot) = (button.DiskUnderControl_1, button.DiskUnderControl_2, button.ExchangeIndex);
        // A ring half turned would take the wrong symbols along: the bridge waits for the rings to stand still.
        if (IsMoving)
            return;
        _isExchanging = true;
        _miniGame.EnableMiniGameInteraction(false);
        RotateBridgeCircle(_gameLines[disk1.DiskIndex].Line, _gameLines[disk2.DiskIndex].Line, slot);

        var symbol1 = disk1.GetSymbolByIndex(slot);
        var symbol2 = disk2.GetSymbolByIndex(slot);
        var (at1, at2) = (symbol1.Node.Position, symbol2.Node.Position);
        symbol1.Node.MoveTo(at2.XY(), 0.3f);
        symbol2
            .Node.MoveTo(at1.XY(), 0.3f)
            .Then(() =>
            {
                symbol1.Node.SetParent(disk2.Node);
                symbol2.Node.SetParent(disk1.Node);
                (disk1.Symbols[slot], disk2.Symbols[slot]) = (disk2.Symbols[slot], disk1.Symbols[slot]);
                var (line1, line2) = (Lines[disk1.DiskIndex].Symbols, Lines[disk2.DiskIndex].Symbols);
                (line1[slot], line2[slot]) = (line2[slot], line1[slot]);
                _isExchanging = false;
                _miniGame.EnableMiniGameInteraction(true);
                CheckForWin();
            });
    }
}
