using System.Diagnostics;
using Oddments.Locations.GuestFromTheFuture_2;

namespace Oddments.Game.Tests.Locations.GuestFromTheFuture_2;

/// <summary>The four-in-a-row board's win test and Yumi's choice of cell.</summary>
public sealed class FourInARowTests
{
    private const byte Yumi = Board.WhitePieceValue;
    private const byte Odile = Board.BlackPieceValue;

    private static Board Lay(string rows)
    {
        var board = new Board();
        var lines = rows.Split('/');
        for (var r = 0; r < lines.Length; r++)
        for (var c = 0; c < lines[r].Length; c++)
            board.SetPiece(
                r,
                c,
                lines[r][c] switch
                {
                    'y' => Yumi,
                    'o' => Odile,
                    _ => Board.DefaultSlotValue,
                }
            );
        return board;
    }

    [Theory]
    [InlineData("oooo", 0, 3, true)] // four across
    [InlineData("ooooo", 0, 2, true)] // five also wins
    [InlineData(".ooo.", 0, 2, false)] // an open three is no win
    [InlineData("o/.o/..o/...o", 3, 3, true)] // down to the right
    [InlineData("...o/..o/.o/o", 0, 3, true)] // down to the left, from the corner
    [InlineData("o/o/o/y", 0, 0, false)] // a stone of the other side breaks the line
    public void Four_or_more_in_a_line_win(string rows, int r, int c, bool wins) =>
        Assert.Equal(wins, Lay(rows).CheckForWin(r, c, Odile));

    [Fact]
    public void The_winning_line_starts_at_the_stone_played_then_runs_forward_then_back()
    {
        var board = Lay("oooo");
        Assert.True(board.CheckForWin(0, 1, Odile, out var line));
        Assert.Equal([(0, 1), (0, 2), (0, 3), (0, 0)], line);
        Assert.False(board.CheckForWin(0, 1, Board.DefaultSlotValue, out line));
        Assert.Null(line);
    }

    [Fact]
    public void Cells_off_the_board_are_never_free_read_empty_and_take_no_stone()
    {
        var board = new Board();
        Assert.False(board.IsSlotFree(-1, 0));
        Assert.False(board.IsSlotFree(9, 0));
        board.SetPiece(9, 9, Odile);
        Assert.Equal(Board.DefaultSlotValue, board.GetPiece(9, 9));
        Assert.True(board.IsBoardEffectivelyEmpty());
    }

    [Theory]
    [InlineData("yyy./oooo", 0, 3)] // her own win comes before a block
    [InlineData(".ooo./.ooo.", 0, 0)] // of two blocks, the first in reading order
    public void She_wins_when_she_can_and_else_blocks_the_first_threat(string rows, int r, int c)
    {
        var board = Lay(rows.Replace("oooo", "ooo."));
        Assert.Equal((r, c), new AIPlayer(board, Yumi, Odile).GetBestMove(3));
    }

    [Fact]
    public void On_a_full_board_she_has_no_move_and_on_an_empty_one_only_the_middle()
    {
        var full = new Board();
        for (var r = 0; r < 9; r++)
        for (var c = 0; c < 9; c++)
            full.SetPiece(r, c, (byte)((r + c / 3) % 2 + 1));
        var ai = new AIPlayer(full, Yumi, Odile);
        Assert.Equal((-1, -1), ai.GetBestMove(3));
        Assert.Equal(
            [(4, 4)],
            new AIPlayer(new Board(), Yumi, Odile).GenerateMovesForMinimax(new Board().GetCurrentStateForAI())
        );
    }

    [Fact]
    public void A_line_of_exactly_n_forms_n_in_a_row_and_a_longer_one_does_not()
    {
        var board = Lay("ooo");
        var ai = new AIPlayer(board, Yumi, Odile);
        var grid = board.GetCurrentStateForAI();
        Assert.True(ai.FormsNInARow(grid, 0, 1, Odile, 3));
        board.SetPiece(0, 3, Odile);
        Assert.False(ai.FormsNInARow(grid, 0, 1, Odile, 3));
    }

    [Fact]
    public void Her_search_leaves_the_board_as_it_was_and_always_gives_the_same_answer()
    {
        var board = Lay("/..../...oy/....o/..y");
        var before = (byte[,])board.GetCurrentStateForAI().Clone();
        var first = new AIPlayer(board, Yumi, Odile).GetBestMove(3);
        Assert.Equal(before, board.GetCurrentStateForAI());
        Assert.Equal(first, new AIPlayer(board, Yumi, Odile).GetBestMove(3));
    }

    /// <summary>The paid skip plays these six cells against her live answers, and must end in Odile's win.</summary>
    [Fact]
    public void The_skips_six_stones_beat_her_every_time()
    {
        var board = new Board();
        var ai = new AIPlayer(board, Yumi, Odile);
        var won = false;
        foreach (var (r, c) in GomokuControl.SkipCells)
        {
            if (!board.IsSlotFree(r, c))
                continue;
            board.SetPiece(r, c, Odile);
            if (won = board.CheckForWin(r, c, Odile))
                break;
            var (ar, ac) = ai.GetBestMove(3);
            board.SetPiece(ar, ac, Yumi);
            Assert.False(board.CheckForWin(ar, ac, Yumi));
        }
        Assert.True(won);
    }

    /// <summary>Plays a match of Odile, looking <paramref name="odile"/> moves ahead, against Yumi: who got four first.</summary>
    private static byte Match(int odile, int yumi)
    {
        var board = new Board();
        var her = new AIPlayer(board, Yumi, Odile);
        var player = new AIPlayer(board, Odile, Yumi);
        for (var turn = 0; !board.IsBoardFull(); turn++)
        {
            var (side, ai, depth) = turn % 2 == 0 ? (Odile, player, odile) : (Yumi, her, yumi);
            var (r, c) = ai.GetBestMove(depth);
            board.SetPiece(r, c, side);
            if (board.CheckForWin(r, c, side))
                return side;
        }
        return Board.DefaultSlotValue;
    }

    [Theory]
    [InlineData("/.yy.", 1, 2, 2)] // two, open at both ends
    [InlineData("/.yyy.", 1, 2, 3)] // three, open at both ends
    [InlineData("/oyy.", 1, 2, 0)] // one end blocked
    [InlineData("/yy.", 1, 1, 0)] // against the board's edge
    [InlineData("/.y.", 1, 1, 0)] // a stone alone
    [InlineData("/.y./..y./", 1, 1, 2)] // a diagonal two
    public void Her_lines_open_at_both_ends_are_the_ones_shown(string rows, int r, int c, int shown) =>
        Assert.Equal(shown, GomokuControl.OpenLines(Lay(rows), r, c, Yumi).Count);

    /// <summary>
    /// She is beaten by a player who, before each stone, looks at where she would answer it, even at her full depth;
    /// one who only looks at her own stones loses.
    /// </summary>
    [Fact]
    public void A_player_who_looks_at_her_answer_before_each_stone_beats_her()
    {
        Assert.Equal(Odile, Match(odile: 2, yumi: GomokuControl.SearchDepth));
        Assert.Equal(Yumi, Match(odile: 1, yumi: GomokuControl.SearchDepth));
    }
}
