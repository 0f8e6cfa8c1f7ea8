using Oddments.Locations.Pandemic;

namespace Oddments.Game.Tests.Locations.Pandemic;

/// <summary>The sample safe's search for its five fragments on a board of letters.</summary>
public sealed class SafeBoardTests
{
    // The lid's answer: dots are free squares.
    private const string Answer = "GGTA A.GA .CTC .GCG";

    private static readonly IReadOnlyList<PatternSlot[]> Patterns = Build();

    [Fact]
    public void The_answer_holds_all_five_fragments_whatever_lies_on_its_free_squares()
    {
        foreach (var free in new[] { "...", "ACT", "TTG" })
        {
            var board = Board(Fill(Answer, free));
            Assert.All(Patterns, pattern => Assert.True(PandemicSafeControl.ContainsPattern(pattern, board)));
        }
    }

    [Theory]
    // One fragment spoiled, turned or mirrored; the others stay.
    [InlineData("GGAT A.GA .CTC .GCG", 0)]
    [InlineData("GGTC A.GC .CTC .GCG", 1)]
    [InlineData("GGTA A.CA .CTC .GCG", 2)]
    [InlineData("GGTA C.GA .CTC .GCG", 3)]
    [InlineData("GGTA A.GA .TCC .GCG", 4)]
    // The square mirrored: C T over G C read as T C over C G.
    [InlineData("GGTA A.GA .TCC .CGG", 4)]
    public void A_board_missing_one_fragment_or_holding_it_turned_does_not_hold_it(string rows, int missing)
    {
        var board = Board(rows);
        Assert.False(PandemicSafeControl.ContainsPattern(Patterns[missing], board));
    }

    [Theory]
    // The row G G T A cannot start at the third column, but is found further down.
    [InlineData("..GG ..TA GGTA ....", 0, true)]
    [InlineData("..GG TA.. .... ....", 0, false)]
    // The diagonal runs down to the left, so it cannot start in the first column.
    [InlineData("A... G... C... ....", 2, false)]
    [InlineData(".A.. G... .... ....", 2, false)]
    [InlineData("..A. .G.. C... ....", 2, true)]
    // The square's C and G may be the foot of the column A A C G.
    [InlineData("A... A... CT.. GC..", 1, true)]
    [InlineData("A... A... CT.. GC..", 4, true)]
    public void A_fragment_is_found_from_any_starting_square_that_keeps_it_on_the_board(
        string rows,
        int pattern,
        bool found
    ) => Assert.Equal(found, PandemicSafeControl.ContainsPattern(Patterns[pattern], Board(rows)));

    private static IReadOnlyList<PatternSlot[]> Build()
    {
        var control = new PandemicSafeControl
        {
            _safeBoardLetters = [],
            _miniGame = null!,
            _lettersForSkip = [],
            _lettersForSkipParent = null!,
        };
        control.InitializePatterns();
        return control.Patterns;
    }

    private static string Fill(string rows, string free)
    {
        var chars = rows.ToCharArray();
        var next = 0;
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] == '.')
                chars[i] = free[next++];
        return new string(chars);
    }

    private static char[,] Board(string rows)
    {
        var lines = rows.Split(' ');
        var board = new char[4, 4];
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
            board[i, j] = lines[i][j] == '.' ? '\0' : lines[i][j];
        return board;
    }
}
