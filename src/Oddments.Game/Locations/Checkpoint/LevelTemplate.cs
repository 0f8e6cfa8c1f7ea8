namespace Oddments.Locations.Checkpoint;

/// <summary>
/// The guard's pile: which kind of tile lies at each grid position of each of the four layers. The first one made
/// serves the game through <see cref="Instance"/>; a second removes itself.
/// </summary>
public sealed class LevelTemplate : Component
{
    // Layer by layer, each from its top row down; columns run from x = -2 to 3, and the number opens the row's y.
    private static readonly string[][] Layers =
    [
        [
            " 4  .  F6 .  .  F1 . ",
            " 3  S3 F7 .  .  S7 N4",
            " 2  N6 N9 N9 Sq Le N4",
            " 1  Le Bu S4 F2 S4 Bu",
            " 0  S5 F1 F5 F2 N6 S9",
            "-1  S1 F9 Le N2 N2 Sq",
            "-2  N6 N7 .  .  S2 F5",
            "-3  N1 .  .  .  .  S5",
        ],
        [
            " 4  .  N3 .  .  N7 . ",
            " 3  S6 N3 .  .  F1 Dr",
            " 2  N3 N1 N1 Dr S1 F1",
            " 1  N8 F7 N6 F9 S9 F6",
            " 0  S3 .  Co Le .  S7",
            "-1  S1 S3 .  .  S7 Co",
            "-2  Sn .  .  .  .  F2",
        ],
        [
            " 2  .  F2 .  .  F3 . ",
            " 1  F5 N8 .  .  Co Co",
            " 0  S3 N2 S1 Sn N1 S4",
            "-1  S2 .  Bu N2 .  N3",
            "-2  S3 .  .  .  .  F8",
            "-3  F3 .  .  .  .  N5",
        ],
        [
            " 2  .  N7 .  .  S3 . ",
            " 1  S7 N5 .  .  S5 Bu",
            " 0  S2 S2 .  .  F8 S5",
            "-1  S6 .  .  .  .  N7",
            "-2  F5 .  .  .  .  S4",
        ],
    ];

    public required MahjongTileDefinition _number_1,
        _number_2,
        _number_3,
        _number_4,
        _number_5,
        _number_6,
        _number_7;
    public required MahjongTileDefinition _number_8,
        _number_9;
    public required MahjongTileDefinition _symbol_1,
        _symbol_2,
        _symbol_3,
        _symbol_4,
        _symbol_5,
        _symbol_6,
        _symbol_7;
    public required MahjongTileDefinition _symbol_8,
        _symbol_9;
    public required MahjongTileDefinition _flower_1,
        _flower_2,
        _flower_3,
        _flower_4,
        _flower_5,
        _flower_6,
        _flower_7;
    public required MahjongTileDefinition _flower_8,
        _flower_9;
    public required MahjongTileDefinition _square,
        _butterfly,
        _compass,
        _dragon,
        _snow,
        _leaf;

    /// <summary>The live template, or none once it has been destroyed.</summary>
    public static LevelTemplate? Instance
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>Every kind's short name in the layout, with its definition.</summary>
    public IReadOnlyDictionary<string, MahjongTileDefinition> Kinds =>
        new Dictionary<string, MahjongTileDefinition>
        {
            ["N1"] = _number_1,
            ["N2"] = _number_2,
            ["N3"] = _number_3,
            ["N4"] = _number_4,
            ["N5"] = _number_5,
            ["N6"] = _number_6,
            ["N7"] = _number_7,
            ["N8"] = _number_8,
            ["N9"] = _number_9,
            ["S1"] = _symbol_1,
            ["S2"] = _symbol_2,
            ["S3"] = _symbol_3,
            ["S4"] = _symbol_4,
            ["S5"] = _symbol_5,
            ["S6"] = _symbol_6,
            ["S7"] = _symbol_7,
            ["S8"] = _symbol_8,
            ["S9"] = _symbol_9,
            ["F1"] = _flower_1,
            ["F2"] = _flower_2,
            ["F3"] = _flower_3,
            ["F4"] = _flower_4,
            ["F5"] = _flower_5,
            ["F6"] = _flower_6,
            ["F7"] = _flower_7,
            ["F8"] = _flower_8,
            ["F9"] = _flower_9,
            ["Sq"] = _square,
            ["Bu"] = _butterfly,
            ["Co"] = _compass,
            ["Dr"] = _dragon,
            ["Sn"] = _snow,
            ["Le"] = _leaf,
        };

    /// <summary>The 98 positions and their kinds, layer by layer, each row from the lowest y and the lowest x.</summary>
    public static List<(int x, int y, int layer, string kind)> Layout()
    {
        var slots = new List<(int x, int y, int layer, string kind)>();
        for (var layer = 0; layer < Layers.Length; layer++)
            foreach (var row in Layers[layer].Reverse())
            {
                var cells = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var y = int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture);
                for (var column = 1; column < cells.Length; column++)
                    if (cells[column] != ".")
                        slots.Add((column - 3, y, layer, cells[column]));
            }
        return slots;
    }

    public List<(int x, int y, int layer, MahjongTileDefinition def)> GetLevelTemplate()
    {
        var kinds = Kinds;
        return Layout().ConvertAll(slot => (slot.x, slot.y, slot.layer, kinds[slot.kind]));
    }

    protected override void OnCreated()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }
}
