namespace Oddments.Locations.Pub;

/// <summary>
/// The barman's side of the game of sticks: a complete search of what is left, with no depth limit. It takes the
/// quickest win, and when every move loses against best play, the one that puts the loss off longest.
/// </summary>
public sealed class ChopsticksMinimaxAlgorithm : Component
{
    public const int LOSE_SCORE = -100;
    public const int WIN_SCORE = 100;

    public required ChopstickGameController _gameController;

    // The game's own list, searched in place and restored after every trial.
    private List<int> boardState = [];

    public static bool IsGameOver(IReadOnlyList<int> state) => !state.Contains(1);

    public void StartAnalyzing(List<int> state)
    {
        boardState = state;
        StartRoutine(Play());
    }

    /// <summary>The best score for the side to move, with the move that leads to it; the root's move is the one played.</summary>
    public static (int Score, int StartIndex, int Count) Minimax(
        List<int> state,
        bool isMaximizingPlayer,
        int depth,
        int startIndex,
        int count
    )
    {
        if (IsGameOver(state))
            // The side to move has nothing to take: the other one took the last stick.
            return (isMaximizingPlayer ? LOSE_SCORE + depth : WIN_SCORE - depth, startIndex, count);

        var best = (Score: isMaximizingPlayer ? int.MinValue : int.MaxValue, StartIndex: -1, Count: 0);
        for (var i = 0; i < state.Count; i++)
        {
            if (state[i] != 1)
                continue;
            state[i] = 0;
            Consider(Minimax(state, !isMaximizingPlayer, depth + 1, i, 1).Score, i, 1);
            if (i + 1 < state.Count && state[i + 1] == 1)
            {
                state[i + 1] = 0;
                Consider(Minimax(state, !isMaximizingPlayer, depth + 1, i, 2).Score, i, 2);
                state[i + 1] = 1;
            }
            state[i] = 1;
        }
        return best;

        // Of equal scores the first tried stays: lower sticks first, and a single before a pair.
        void Consider(int score, int start, int taken)
        {
            if (isMaximizingPlayer ? score > best.Score : score < best.Score)
                best = (score, start, taken);
        }
    }

    private IEnumerator Play()
    {
        yield return Wait.NextFrame;
        var (_, start, count) = Minimax(boardState, true, 0, -1, 0);
        yield return Wait.Seconds(1);
        Log.Info($"BestMove : startIndex : {start} {count}");
        _gameController.MoveAI(start, count);
    }
}
