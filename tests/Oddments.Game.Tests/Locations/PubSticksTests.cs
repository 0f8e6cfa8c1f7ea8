using Oddments.Locations.Pub;

namespace Oddments.Game.Tests.Locations;

/// <summary>The barman's search, on its own: who is to move, what he answers, and how he scores it.</summary>
public sealed class PubSticksTests
{
    [Theory]
    [InlineData("01111111", 2, 2, 95)]
    [InlineData("00111111", 3, 1, 95)]
    [InlineData("11101111", 0, 2, 95)]
    [InlineData("11111110", 1, 2, 95)]
    [InlineData("11100111", 0, 1, -94)]
    [InlineData("00000100", 5, 1, 99)]
    public void The_barman_answers_each_opening_as_the_rules_of_the_row_say(
        string board,
        int start,
        int count,
        int score
    )
    {
        var state = board.Select(stick => stick - '0').ToList();

        var move = ChopsticksMinimaxAlgorithm.Minimax(state, true, 0, -1, 0);

        Assert.Equal((score, start, count), move);
        Assert.Equal(board, string.Concat(state)); // the search puts every stick back
    }

    [Fact]
    public void With_no_stick_left_the_side_to_move_has_lost_and_the_sooner_the_worse()
    {
        List<int> empty = [0, 0, 0, 0, 0, 0, 0, 0];
        Assert.Equal((-97, 4, 1), ChopsticksMinimaxAlgorithm.Minimax(empty, true, 3, 4, 1));
        Assert.Equal((97, 4, 2), ChopsticksMinimaxAlgorithm.Minimax(empty, false, 3, 4, 2));
    }
}
