namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// Sixteen letter blocks on the border of a 5 x 5 board round a turntable. A block is taken into the turntable by a
/// swipe towards it, turned there and sent back out; with one cell free the others slide round the border. "bear",
/// upright, in the top or bottom row wins.
/// </summary>
public sealed class WordGame : Component
{
    public const int N = 5;
    public const float BLOCK_MOVE_DUR = 0.2f;
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.8f;
    private const float PulseStagger = 0.08f;

    public static readonly int[] startSpins = [2, 0, 3, 0, 0, 1, 3, 3, 0, 0, 2, 0, 3, 0, 2, 3];
    public const string startValueSet = "jluptgmydarcefbk";
    public const string winValueSet = "bearjluptgmydrcfk";
    public const string winSet = "bear";

    /// <summary>Makes a fresh block under the node given; the board copies it sixteen times.</summary>
    public required Func<Node, Block> blockSample;
    public required Spinner spinner;
    public required ItemDefSwipe gameSwiper;
    public required Vector2 leftTopPos;
    public required Vector2 rightBottomPos;
    public SoundInfo? blockMoveSound;
    public SoundInfo? noMoveForBlockSound;
    public SoundInfo? winSound;
    public Action<bool>? OnGameCompleted;

    /// <summary>The frame whose blocker and win also hold back the keys.</summary>
    public MiniGame? miniGame;

    public readonly Block?[,] board = new Block?[N, N];
    public int[] _indicesPath = [];

    public bool IsWon { get; private set; }

    protected override void Start()
    {
        gameSwiper.OnSwiped += OnGameSwiped;
        _indicesPath = [0, 1, 2, 3, 4, 9, 14, 19, 24, 23, 22, 21, 20, 15, 10, 5];
        for (var k = 0; k < _indicesPath.Length; k++)
        {
            var (i, j) = (_indicesPath[k] / N, _indicesPath[k] % N);
            var block = blockSample(Node);
            (block.I, block.J) = (i, j);
            block.Node.LocalPosition = CalculatePosition(i, j);
            block.Init(startSpins[k], startValueSet[k]);
            board[i, j] = block;
        }
    }

    protected override void Update()
    {
        if (!AcceptsMoves())
            return;
        if (Keyboard.WasPressed(Key.Left))
            OnGameSwiped(SwipeDirection.left);
        else if (Keyboard.WasPressed(Key.Right))
            OnGameSwiped(SwipeDirection.right);
        else if (Keyboard.WasPressed(Key.Up))
            OnGameSwiped(SwipeDirection.up);
        else if (Keyboard.WasPressed(Key.Down))
            OnGameSwiped(SwipeDirection.down);
        if (Keyboard.WasPressed(Key.A) && spinner.IsInteractionEnabled)
            spinner.Press();
    }

    /// <summary>
    /// A swipe that begins on a block of the border, which takes the press from the board beneath it. The block in the
    /// turntable goes out at a tap.
    /// </summary>
    public void OnBlockSwiped(Block block, SwipeDirection direction)
    {
        if (!AcceptsMoves() || ReferenceEquals(spinner.BlockInside, block))
            return;
        // A block dragged towards the free cell, or into the open turntable, goes where it was dragged.
        if (MoveOf(block) == direction)
            OnBlockTapped(block);
        else
            OnGameSwiped(direction);
    }

    /// <summary>
    /// A tap on a block of the border moves it as a sliding puzzle's tile: into the turntable through its open side
    /// while that is empty, or else into the free cell beside it. False where it can't move, for the tap to be refused.
    /// </summary>
    public bool OnBlockTapped(Block block)
    {
        if (!AcceptsMoves() || spinner.IsSpinning)
            return true;
        if (MoveOf(block) is null)
            return false;
        if (spinner.BlockInside is null)
            AddBlockToSpinner(block);
        else if (FirstEmpty() is var (i, j))
            Slide(block, i, j);
        return true;
    }

    /// <summary>Whether a block can move now, and which way: towards the free cell or the open turntable.</summary>
    public SwipeDirection? MoveOf(Block block)
    {
        if (ReferenceEquals(spinner.BlockInside, block))
            return null;
        if (spinner.BlockInside is null)
        {
            var (gap, outward) = GapOf(spinner.Spin);
            return (block.I, block.J) == gap ? Opposite(outward) : null;
        }
        if (FirstEmpty() is not var (i, j) || Math.Abs(block.I - i) + Math.Abs(block.J - j) != 1)
            return null;
        return i < block.I ? SwipeDirection.up
            : i > block.I ? SwipeDirection.down
            : j < block.J ? SwipeDirection.left
            : SwipeDirection.right;
    }

    /// <summary>
    /// The keys and the blocks stand for the board's swipe and the turntable, so they rest whenever those can't be
    /// touched.
    /// </summary>
    private bool AcceptsMoves() =>
        !IsWon
        && gameSwiper.IsInteractionEnabled()
        && miniGame is not { IsLocked: true }
        && miniGame?.miniGameInteractionBlocker.Enabled != true;

    public Vector3 CalculatePosition(int i, int j)
    {
        static float T(int n) => Math.Clamp(0.25f * n, 0, 1);
        return new(
            leftTopPos.X + (rightBottomPos.X - leftTopPos.X) * T(j),
            leftTopPos.Y + (rightBottomPos.Y - leftTopPos.Y) * T(i),
            -1
        );
    }

    public void OnGameSwiped(SwipeDirection direction)
    {
        if (spinner.IsSpinning)
            return;
        var (gap, outward) = GapOf(spinner.Spin);
        if (direction == Opposite(outward) && spinner.BlockInside is null && board[gap.I, gap.J] is { } entering)
        {
            AddBlockToSpinner(entering);
            return;
        }
        if (direction == outward && spinner.BlockInside is not null && board[gap.I, gap.J] is null)
        {
            RemoveBlockFromSpinner(gap.I, gap.J);
            return;
        }
        if (spinner.BlockInside is null)
        {
            SoundManager.PlaySound(noMoveForBlockSound);
            return;
        }
        if (FirstEmpty() is not var (i, j))
        {
            SoundManager.PlaySound(noMoveForBlockSound);
            return;
        }
        if (Neighbour(i, j, direction) is not var (ni, nj) || board[ni, nj] is not { } block)
        {
            SoundManager.PlaySound(noMoveForBlockSound);
            return;
        }
        Slide(block, i, j);
    }

    private void Slide(Block block, int i, int j)
    {
        board[block.I, block.J] = null;
        (block.I, block.J) = (i, j);
        block.UpdateBlockView();
        block.Node.LocalPosition = CalculatePosition(i, j);
        board[i, j] = block;
        SoundManager.PlaySound(blockMoveSound);
        CheckForWinState();
    }

    public void AddBlockToSpinner(Block block)
    {
        board[block.I, block.J] = null;
        spinner.SetBlock(block);
        block.UpdateBlockView();
        SoundManager.PlaySound(blockMoveSound);
    }

    public void RemoveBlockFromSpinner(int i, int j)
    {
        var block = spinner.BlockInside!;
        board[i, j] = block;
        (block.I, block.J) = (i, j);
        block.UpdateBlockView();
        block.Node.KillTweens();
        block.Node.SetParent(Node);
        block.Node.MoveLocal(CalculatePosition(i, j), BLOCK_MOVE_DUR);
        block.SetSpin(spinner.BlockCurrentSpin);
        spinner.Empty();
        CheckForWinState();
        SoundManager.PlaySound(blockMoveSound);
    }

    public void BlockInSpinnerClicked()
    {
        if (spinner.IsSpinning || spinner.BlockInside is null)
            return;
        var (gap, _) = GapOf(spinner.Spin);
        if (board[gap.I, gap.J] is null)
            RemoveBlockFromSpinner(gap.I, gap.J);
    }

    /// <summary>The row that spells the word with its blocks upright: 0 or 4, or -1 for none.</summary>
    public int IsWinState()
    {
        var top = RowText(0);
        var bottom = RowText(N - 1);
        var inBottom = bottom.IndexOf(winSet, StringComparison.Ordinal);
        var inTop = top.IndexOf(winSet, StringComparison.Ordinal);
        var p = inBottom >= 0 ? inBottom : inTop;
        if (p < 0)
            return -1;
        if (inTop >= 0 && IsUpright(0, p))
            return 0;
        if (inBottom >= 0 && IsUpright(N - 1, p))
            return N - 1;
        return -1;
    }

    public void CheckForWinState()
    {
        var row = IsWinState();
        if (row < 0 || IsWon)
            return;
        IsWon = true;
        spinner.EnableInteraction(false);
        gameSwiper.EnableInteraction(false);
        for (var c = 0; c < N; c++)
            if (board[row, c] is { } block)
                block
                    .Node.ScaleTo(block.Node.LocalScale * PulseScale, PulseTime)
                    .Eased(Ease.Linear)
                    .After(PulseStagger * c)
                    .Yoyo();
        SoundManager.PlaySound(winSound);
        OnGameCompleted?.Invoke(row == 0);
    }

    public void SolveGame()
    {
        if (spinner.BlockInside is not null && FirstEmpty() is var (i, j))
            RemoveBlockFromSpinner(i, j);
        var blocks = _indicesPath.Select(index => board[index / N, index % N]).OfType<Block>().ToList();
        foreach (var block in blocks)
            board[block.I, block.J] = null;
        for (var k = 0; k < blocks.Count; k++)
        {
            var (bi, bj) = (_indicesPath[k] / N, _indicesPath[k] % N);
            var block = blocks[k];
            block.Node.KillTweens();
            (block.I, block.J) = (bi, bj);
            block.Node.LocalPosition = CalculatePosition(bi, bj);
            block.SetValue(winValueSet[k]);
            block.SetSpin(0);
            block.UpdateBlockView();
            board[bi, bj] = block;
        }
        CheckForWinState();
    }

    public void StopGameAnimation()
    {
        foreach (var index in _indicesPath)
            board[index / N, index % N]?.Node.KillTweens();
    }

    public static ((int I, int J) Gap, SwipeDirection Outward) GapOf(int spin) =>
        spin switch
        {
            0 => ((0, 2), SwipeDirection.up),
            1 => ((2, 0), SwipeDirection.left),
            2 => ((4, 2), SwipeDirection.down),
            _ => ((2, 4), SwipeDirection.right),
        };

    private static SwipeDirection Opposite(SwipeDirection direction) =>
        direction switch
        {
            SwipeDirection.up => SwipeDirection.down,
            SwipeDirection.down => SwipeDirection.up,
            SwipeDirection.left => SwipeDirection.right,
            _ => SwipeDirection.left,
        };

    private (int I, int J)? FirstEmpty()
    {
        foreach (var index in _indicesPath)
            if (board[index / N, index % N] is null)
                return (index / N, index % N);
        return null;
    }

    /// <summary>The border cell whose block a swipe moves into (i, j): the one on the side the swipe comes from.</summary>
    private static (int I, int J)? Neighbour(int i, int j, SwipeDirection direction)
    {
        var inner = j is > 0 and < N - 1;
        var innerRow = i is > 0 and < N - 1;
        return direction switch
        {
            SwipeDirection.up when i == N - 1 || (i == 0 && inner) => null,
            SwipeDirection.up => (i + 1, j),
            SwipeDirection.down when i == 0 || (i == N - 1 && inner) => null,
            SwipeDirection.down => (i - 1, j),
            SwipeDirection.right when j == 0 || (j == N - 1 && innerRow) => null,
            SwipeDirection.right => (i, j - 1),
            SwipeDirection.left when j == N - 1 || (j == 0 && innerRow) => null,
            SwipeDirection.left => (i, j + 1),
            _ => null,
        };
    }

    private string RowText(int row) =>
        string.Concat(Enumerable.Range(0, N).Select(c => board[row, c]?._blockValue ?? ' '));

    private bool IsUpright(int row, int from)
    {
        for (var c = from; c < Math.Min(from + winSet.Length, N); c++)
            if (board[row, c] is { Spin: not 0 })
                return false;
        return true;
    }
}
