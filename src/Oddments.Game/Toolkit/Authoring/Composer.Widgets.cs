namespace Oddments.Toolkit.Authoring;

// Locks, keys, counters, rows and pairs. A series is the elements "name-0", "name-1" and so on.
public sealed partial class Composer
{
    /// <summary>Where a dial's numbers stand and where it keeps pace with the pointer, as a share of its radius.</summary>
    private const float DialRing = 0.68f;

    private static readonly Color KeyFlash = Color.Hex("#e8553d");

    /// <summary>A lock whose digit buttons are a series. Its script gives it the code with <c>SetUp</c>.</summary>
    public ItemSafeBase Safe(string series)
    {
        var buttons = Array.ConvertAll(
            Series(series),
            node => node.Add(new ItemSafeNumBtn { numText = Caption(node, "0") })
        );
        return Beside(buttons[0].Node, series).Add(new ItemSafeBase { btns = buttons });
    }

    /// <summary>A key that can be pressed again and again. It may go without a caption if it has a picture.</summary>
    public KeyboardKey Key(string id, int value, string? caption = null, string sound = "button")
    {
        if (caption is not null)
            Caption(this[id], caption);
        return this[id]
            .Add(
                new KeyboardKey
                {
                    _keyValue = value,
                    _clickColor = KeyFlash,
                    clickSound = Clip(sound),
                    disableInteractionAtFinish = false,
                }
            );
    }

    /// <summary>A series of keys, one for each character. A key's value is its character's code.</summary>
    public KeyboardKey[] Keys(string series, string characters) =>
        [
            .. characters.Select(
                (character, i) => Key($"{series}-{i}", character, $"{char.ToUpperInvariant(character)}")
            ),
        ];

    /// <summary>A rolling digit, seen through a marker's shape. Make the marker a swipe item to let the player roll it.</summary>
    public CounterSlot Counter(string window, int number = 0, Color? color = null)
    {
        var node = this[window];
        var digit = node.AddChild($"{window}-digit").Add(CaptionFor(node, $"{number}"));
        digit.Color = color ?? digit.Color;
        var mask = node.Add<SpriteMask>().Over(digit.Node);
        return node.Add(
            new CounterSlot
            {
                _slotText = digit,
                _slotMask = mask,
                _currentNumber = number,
            }
        );
    }

    /// <summary>A round element as a dial with a code of numbers from 5 to 95. It gets its tens written on it, 0 on top.</summary>
    public CodeLockSpinner Dial(string id, params float[] code)
    {
        var node = this[id];
        var ring = node.Get<Drawn>().Bounds.Size.X / 2 * DialRing;
        for (var number = 0; number < 100; number += 10)
        {
            var angle = -number * CodeLockSpinner.UsualUnit;
            var mark = node.AddChild($"{id} {number}");
            (mark.LocalPosition, mark.LocalRotation) = ((Maths.Direction(90 + angle) * ring).WithZ(0), angle);
            mark.Add(
                new Label
                {
                    Text = $"{number}",
                    FontSize = ring / 4,
                    Bold = true,
                }
            );
        }

        return node.Add(
            new CodeLockSpinner
            {
                pointAngles = code,

                // Wide enough to catch a hand that turns at an easy pace.
                angleStepThreshold = 1,
                lockSound = Sound("dial", 0.6f),
                stepUnlockedSound = Sound("latch"),
                // Drawn hidden, "dial-lit-0" and on: one lit for each number taken.
                lamps = nodes.ContainsKey($"{id}-lit-0") ? [.. Series($"{id}-lit")] : [],
            }
        );
    }

    /// <summary>A series of tiles to be swiped into the order of their numbers. They start as they are drawn.</summary>
    public SwipeToSwitchItemsControl Row(string series, string sound = "wood-slide")
    {
        var tiles = Series(series);
        var fromLeft = tiles.OrderBy(tile => tile.Position.X).ToList();
        var row = new SwipeToSwitchItemsControl { switchSound = Clip(sound) };
        foreach (var (id, tile) in tiles.Index())
            row.swipeToSwitchItems.Add(
                tile.Add(new SwipeToSwitchItem { ItemId = id, CurrentIndex = fromLeft.IndexOf(tile) })
            );
        row.correctOrderedItemsByIds = [.. Enumerable.Range(0, tiles.Length)];
        return Beside(tiles[0], series).Add(row);
    }

    /// <summary>A matching puzzle in which each series is a group. The tile "sun-0" has "sun-0-glow" inside it.</summary>
    public MahjongItemPairsController Pairs(params string[] groups)
    {
        MahjongItem Tile(Node node)
        {
            var tile = node.Add(new MahjongItem { _itemGlow = Renderer($"{node.Name}-glow") });

            // On a higher layer, a selected tile would show through the coin panel and the close-ups.
            tile._destLayerName = tile.sr.SortingLayer;
            return tile;
        }

        return Beside(this[$"{groups[0]}-0"], "pairs")
            .Add(
                new MahjongItemPairsController
                {
                    ItemPairs = [.. groups.Select(group => new MahjongItemPairs([.. Series(group).Select(Tile)]))],
                    _mahjongSelectSound = Clip("stone-tap"),
                    _mahjongDisappearSound = Clip("pop"),
                    _mahjongIncorrectSound = Clip("wrong"),
                    _mahjongWrongSound = Clip("ui-denied"),
                }
            );
    }

    /// <summary>A node for a widget's control, which so starts when its pieces first come into view.</summary>
    private static Node Beside(Node piece, string name) => piece.Parent!.AddChild($"{name} control");

    private static Label Caption(Node node, string text) =>
        node.AddChild($"{node.Name}-label").Add(CaptionFor(node, text));

    /// <summary>A line of text as large as suits an element's rectangle.</summary>
    private static Label CaptionFor(Node node, string text)
    {
        var box = node.Get<Drawn>().Bounds;
        return new Label
        {
            Text = text,
            Box = box,
            FontSize = box.Size.Y * 0.65f,
            MinFontSize = box.Size.Y * 0.3f,
            Bold = true,
            Wraps = false,
        };
    }
}
