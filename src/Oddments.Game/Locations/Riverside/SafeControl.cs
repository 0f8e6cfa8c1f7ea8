namespace Oddments.Locations.Riverside;

/// <summary>
/// The ferryman's strongbox: four rows of carved symbols, and a brass frame in each row that moves onto the symbol
/// tapped. It opens when every row frames the symbol of the combination.
/// </summary>
public sealed class SafeControl : Component
{
    public required MiniGame _minigame;
    public required ItemDefClick[] _row0Items;
    public required ItemDefClick[] _row1Items;
    public required ItemDefClick[] _row2Items;
    public required ItemDefClick[] _row3Items;
    public required Node[] _frames;

    /// <summary>The selected symbol of each row.</summary>
    public int[] _indexes = [];

    /// <summary>The combination, one symbol a row: the pine, the wave, the moon and the crane.</summary>
    public readonly int[] _solution = [2, 0, 3, 1];

    private ItemDefClick[][] Rows => [_row0Items, _row1Items, _row2Items, _row3Items];

    protected override void Start()
    {
        _indexes = new int[4];
        var rows = Rows;
        for (var row = 0; row < rows.Length; row++)
        for (var index = 0; index < rows[row].Length; index++)
        {
            var (r, i, symbol) = (row, index, rows[row][index]);
            symbol.actionFinishedEvent += () => Clicked(symbol.Node, r, i);
        }
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    public void Clicked(Node obj, int row, int index)
    {
        Select(obj, row, index);
        if (IsOpen)
            _minigame.PlayMiniGameWinAnimation(null, true);
    }

    private void Select(Node obj, int row, int index)
    {
        _frames[row].Position = obj.Position.WithZ(_frames[row].Position.Z);
        _indexes[row] = index;
    }

    public bool IsOpen => _indexes.SequenceEqual(_solution);

    public void Restart()
    {
        var rows = Rows;
        for (var row = 0; row < rows.Length; row++)
            Clicked(rows[row][0].Node, row, 0);
    }

    /// <summary>Frames the combination row by row and opens the box once, whatever the rows showed before.</summary>
    public void Skip()
    {
        var rows = Rows;
        for (var row = 0; row < rows.Length; row++)
            Select(rows[row][_solution[row]].Node, row, _solution[row]);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
