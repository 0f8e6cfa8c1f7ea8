/*
 * Plays the mahjong pairs puzzle by tapping tiles and checks the whole board at once as a
 * five-character string. The constructor flattens the puzzle's groups into one list and counts
 * completions, and each test then taps node names through Tap, lets game time pass and compares
 * Board with the count. List order carries the meaning: indexes 0 and 1 are the suns, 2 to 4 the
 * moons.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.Widgets;

public sealed class PairTests : StrongroomTest
{
    private readonly List<MahjongItem> tiles;
    private int completions;

    public PairTests()
    {
        tiles = [.. Puzzle.ItemPairs.SelectMany(group => group.Pairs)];
        Puzzle.OnMiniGameComplete += () => completions++;
    }

    private MahjongItemPairsController Puzzle => The<MahjongItemPairsController>();

    /// <summary>The two suns, then the three moons: idle, glowing, collected or gone.</summary>
    private string Board =>
        string.Concat(
            tiles.Select(tile =>
                !tile.Node.IsActive ? '_'
                : tile.Collected ? 'c'
                : tile._itemGlow.Node.IsActive ? '*'
                : 'o'
            )
        );

    [Fact]
    public void A_selected_tile_keeps_its_face_on_top_and_stays_under_the_coin_panel()
    {
        var tile = tiles[0];
        var face = tile.Node.AddChild("face").Add<RectRenderer>();
        // The face is already a child when the tile is initialised here, so its sorting is set up
        // together with the tile's.
        tile.InitializeItem(tile.location);
        Tap("sun-0");
        Assert.True(DrawOrder.Of(face.Node).CompareTo(DrawOrder.Of(tile.Node)) > 0);
        Assert.True(DrawOrder.Of(face.Node).Layer < SortingLayers.IndexOf(SortingLayers.Overlay));

        // A second tap on the same tile deselects it, after which tile and face share one sorting
        // order again.
        Tap("sun-0");
        Assert.Equal(tile.sr.SortingOrder, face.SortingOrder);
    }

    /// <summary>
    /// A tile of another group buzzes and is not selected itself. After moon-0, moon-1 and sun-0
    /// only moon-0 still glows, hence "oo*oo" with one buzz. A full group vanishes whatever the
    /// order of its taps.
    /// </summary>
    [Theory]
    [InlineData("sun-0", "*oooo", 0)]
    [InlineData("sun-0 sun-0 moon-0", "oo*oo", 0)]
    [InlineData("sun-0 moon-0", "ooooo", 1)]
    [InlineData("moon-0 moon-1 sun-0", "oo*oo", 1)]
    [InlineData("sun-1 sun-0 moon-2", "__oo*", 0)]
    public void Only_tiles_of_one_group_stay_selected(string taps, string board, int buzzes)
    {
        Tap(taps);
        Player.Wait(1);
        Assert.Equal((board, buzzes, 0), (Board, TimesPlayed(Puzzle._mahjongIncorrectSound), completions));
        Assert.All(tiles, tile => Assert.Equal(tile.Clicked, tile.sr.SortingOrder > 0));
    }

    [Fact]
    public void A_held_group_is_refused_and_the_last_one_completes_the_puzzle_before_it_is_gone()
    {
        // Holding back one sun is enough to have the whole sun group refused, while the moons
        // still go.
        tiles[0].IsCollectable(false);
        Tap("moon-0 moon-1 moon-2 sun-0 sun-1");
        Player.Wait(1);
        Assert.Equal(("oo___", 2, 0), (Board, TimesPlayed(Puzzle._mahjongWrongSound), completions));

        tiles[0].IsCollectable(true);
        Tap("sun-0 sun-1");
        // Nothing waits between the taps and this check, so completion is reported while the suns
        // are collected but still active.
        Assert.Equal(("cc___", 1), (Board, completions));
        Assert.False(Player.CanReach("sun-1"));
    }

    [Fact]
    public void The_skip_collects_everything_at_once()
    {
        var vanished = 0;
        tiles.ForEach(tile => tile.OnItemCollectedEvent += () => vanished++);
        tiles[0].IsCollectable(false);
        Puzzle.Skip();
        // The skip also takes the held sun, and it completes the puzzle before any tile has
        // vanished.
        Assert.Equal(("ccccc", 1), (Board, completions));
        Player.Wait(1);
        Assert.Equal(("_____", 5), (Board, vanished));
    }

    [Fact]
    public void The_slow_skip_pauses_between_groups()
    {
        // With a pause of 1, the suns are gone at 0.9 seconds and the moons untouched. At 1.1
        // seconds the moons are collected but still visible.
        Puzzle.SkipStepByStep(1);
        Player.Wait(0.9f);
        Assert.Equal(("__ooo", 0), (Board, completions));
        Player.Wait(0.2f);
        Assert.Equal(("__ccc", 1), (Board, completions));
    }

    private void Tap(string ids) => Array.ForEach(ids.Split(' '), Player.Tap);
}
