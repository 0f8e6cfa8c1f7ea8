/*
 * Runs a sliding puzzle from swipe to prize. A swipe reaches RegisterBlockSwipe, which tries to
 * roll the cell's ball and, failing that, slides the brick. Two grids record which cells are taken
 * and by which block, and must change together with the blocks' own coordinates. Input is off
 * while something moves; the end of the tween turns it on again, unless the ball's arrival has
 * won. A skip resets the board, plays a clip and ends in the same Win.
 */
namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The moon-and-sun board on the inn's game shelf: six rows of four cells with bricks on them. A swipe on a cell rolls
/// its ball into the next cell, or through a chute to a cell further on, when both sides are open; otherwise it slides
/// the whole brick as far as it goes. Every ball in a cell of its own sign wins, and the prize shows through the lid.
/// </summary>
public sealed class BallMoonAndSunControl : Component
{
    public const int BoardHeigth = 6;
    public const int BoardWidth = 4;
    public const string SkipState = "SkipClip";
    public const string RevealMaterial = "Materials/Reveal";

    public required MiniGame miniGame;

    /// <summary>Plays the solution when the skip is bought, and is off until then.</summary>
    public required SolutionAnimator animator;
    public required BlockView[] blockViews;
    public required Ball[] balls;
    public required ItemDefClick findableItem;
    public AudioClip? winSound;
    public AudioClip? brickMoveSound;
    public AudioClip? ballMoveSound;

    /// <summary>
    /// Indexed by row, then column; 1 marks a taken cell and 0 a free one, in step with
    /// boardByBlocks.
    /// </summary>
    public int[,] board { get; private set; } = new int[BoardHeigth, BoardWidth];
    public Block?[,] boardByBlocks { get; private set; } = new Block?[BoardHeigth, BoardWidth];

    protected override void Start()
    {
        foreach (var view in blockViews)
        {
            view.InitializeBlock();
            view.OnSwiped += RegisterBlockSwipe;
            foreach (var block in view.Blocks)
            {
                block.View = view;
                block.TakeStart();
            }
        }
        foreach (var ball in balls)
            ball.Init();
        FillBoardAccordingToBlocks();
        miniGame.UI.OnRestartClicked += Restart;
        miniGame.UI.OnSkipClicked += Skip;
        animator.OnClipEnded += SkipAnimationCompleted;
    }

    public static bool IsValidCoordinate(int i, int j) => i is >= 0 and < BoardHeigth && j is >= 0 and < BoardWidth;

    public void EnableInteraction(bool enable)
    {
        miniGame.EnableMiniGameInteraction(enable);
        miniGame.UI.EnableInteraction(enable);
    }

    public void RegisterBlockSwipe(Block cell, SwipeDirection dir)
    {
        var vertical = dir is SwipeDirection.up or SwipeDirection.down;
        var step = dir is SwipeDirection.down or SwipeDirection.right ? 1 : -1;
        if (cell.Ball is { } ball && TryMoveBall(ball, dir, vertical, step))
            return;
        var brick = cell.View;
        var distance = vertical
            ? CalculateVerticalMoveDistance(brick, step)
            : CalculateHorizontalMoveDistance(brick, step);
        if (distance == 0)
            cell.swipeInput.Node.TryGet<Refusal>()?.Refuse(RefusalKind.NotYet);
        // Runs even for a distance of 0: its tween's end turns input back on, which matters when
        // TryMoveBall has turned it off and still returned false.
        UpdateBrickOnBoard(brick, distance, step, vertical);
    }

    /// <summary>
    /// True means that the ball is rolling and the swipe is used up; false lets the caller slide
    /// the brick instead.
    /// </summary>
    private bool TryMoveBall(Ball ball, SwipeDirection dir, bool vertical, int step)
    {
        var from = boardByBlocks[ball.I, ball.J];
        if (from is null || !from.HasEntranceFrom(dir.ToEntranceOption()))
            return false;
        var (ni, nj) = vertical ? (ball.I + step, ball.J) : (ball.I, ball.J + step);
        if (!IsValidCoordinate(ni, nj) || boardByBlocks[ni, nj] is not { } target)
            return false;
        // A swipe to the right leaves by the right side and so needs the neighbour's left side
        // open.
        var entry = dir.ToEntranceOptionFlipped();
        if (!target.HasEntranceFrom(entry))
            return false;

        if (target.Type == BlockType.HeadNode && target.Ball is null)
        {
            EnableInteraction(false);
            from.RemoveBall();
            SoundManager.PlaySound(ballMoveSound, 1);
            var to = target.GetPosition();
            ball.MoveTo(to.X, to.Y).Then(() => Arrive(ball, target));
            return true;
        }
        if (target.Type != BlockType.Link || target.Link?.GetLinkEntrance(entry) is not { } passage)
            return false;
        // The offset counts from the link's cell, not the ball's: a link at (2, 1) with offset (1,
        // 0) comes out at (3, 1).
        var (ei, ej) = (target.I + passage.OffsetI, target.J + passage.OffsetJ);
        if (!IsValidCoordinate(ei, ej))
            return false;
        // The board's rule: input goes off once the way out is on the board, whether or not the ball can use it.
        EnableInteraction(false);
        if (
            boardByBlocks[ei, ej] is not { Type: BlockType.HeadNode, Ball: null } dest
            || !dest.HasEntranceFrom(passage.DirPointingAfterEntrance.ToEntranceOptionFlipped())
        )
            return false;
        from.RemoveBall();
        var end = dest.GetPosition();
        // One move along the chute and on to the cell, timed by the whole way's length.
        ball.MoveTo([.. target.Link.GetPathPoints(entry), end]).Then(() => Arrive(ball, dest));
        SoundManager.PlaySound(ballMoveSound, 1);
        return true;
    }

    private void Arrive(Ball ball, Block target)
    {
        // The ball takes its new cell only now, so the win check must come after; a win leaves
        // input to Win.
        AttachBallToBlock(ball, target);
        if (!CheckForWin())
            EnableInteraction(true);
    }

    public static void AttachBallToBlock(Ball ball, Block target)
    {
        target.SetBall(ball);
        (ball.I, ball.J) = (target.I, target.J);
    }

    /// <summary>
    /// The brick is rigid, so its most hemmed-in cell sets the distance for all of them.
    /// </summary>
    public int CalculateVerticalMoveDistance(BlockView brick, int step) =>
        brick.Blocks.Min(block => CountEmptySpacesForBrickPart(brick, block, step, vertical: true));

    public int CalculateHorizontalMoveDistance(BlockView brick, int step) =>
        brick.Blocks.Min(block => CountEmptySpacesForBrickPart(brick, block, step, vertical: false));

    /// <summary>
    /// Counts free cells up to the edge or another brick, passing over the brick's own cells
    /// uncounted. For a brick in rows 1 and 2 moving down, with rows 3 and 4 free and 5 taken, both
    /// cells get 2.
    /// </summary>
    public int CountEmptySpacesForBrickPart(BlockView brick, Block block, int step, bool vertical)
    {
        var run = 0;
        var (i, j) = (block.I, block.J);
        while (true)
        {
            (i, j) = vertical ? (i + step, j) : (i, j + step);
            if (!IsValidCoordinate(i, j))
                return run;
            if (boardByBlocks[i, j] is { } other && other.View == brick)
                continue;
            if (board[i, j] == 1)
                return run;
            run++;
        }
    }

    public void UpdateBrickOnBoard(BlockView brick, int distance, int step, bool vertical)
    {
        // All old cells are cleared before any new one is written; in a single pass, a brick
        // moving by one could wipe the cell that its other block had just taken.
        foreach (var block in brick.Blocks)
            (board[block.I, block.J], boardByBlocks[block.I, block.J]) = (0, null);
        foreach (var block in brick.Blocks)
        {
            var move = distance * step;
            block.SetCoordinates(vertical ? block.I + move : block.I, vertical ? block.J : block.J + move);
            (board[block.I, block.J], boardByBlocks[block.I, block.J]) = (1, block);
        }
        if (distance != 0)
            SoundManager.PlaySound(brickMoveSound, 1);
        EnableInteraction(false);
        brick.MoveBlockToOwnCoordinates().Then(() => EnableInteraction(true));
    }

    public void FillBoardAccordingToBlocks()
    {
        board = new int[BoardHeigth, BoardWidth];
        boardByBlocks = new Block?[BoardHeigth, BoardWidth];
        foreach (var block in blockViews.SelectMany(view => view.Blocks))
            (board[block.I, block.J], boardByBlocks[block.I, block.J]) = (1, block);
        foreach (var ball in balls)
            if (boardByBlocks[ball.I, ball.J] is { } cell)
                cell.Ball = ball;
    }

    /// <summary>
    /// Checked only when a ball arrives: a sliding brick takes both its colour and its ball along,
    /// so it cannot change a match. A ball over an empty cell does not block the win.
    /// </summary>
    public bool CheckForWin()
    {
        foreach (var ball in balls)
            if (boardByBlocks[ball.I, ball.J] is { } cell && cell.Color != ball.Color)
                return false;
        Win();
        return true;
    }

    public void Win()
    {
        // A false result from MarkSolved ends it here, so the reveal does not start.
        if (!miniGame.MarkSolved())
            return;
        EnableInteraction(false);
        SoundManager.PlaySound(winSound, 1);
        findableItem.Node.SetActive(true);
        var sprite = findableItem.Node.Get<SpriteRenderer>();
        sprite.Material ??= Material.Load(RevealMaterial);
        sprite
            .TweenMaterial("_P", 1, 1)
            .Then(() =>
            {
                // The prize can be clicked only once the reveal has played out.
                findableItem.EnableInteraction(true);
                miniGame.EnableMiniGameInteraction(true);
                miniGame.CompleteMiniGame();
            });
    }

    public void Restart()
    {
        // Bricks go back before balls, since a ball's world position is restored under its first
        // parent and a brick moved later would carry it off. Resetting also empties the blocks'
        // ball fields, which the refill then sets.
        foreach (var view in blockViews)
            view.ResetBlock();
        foreach (var ball in balls)
            ball.ResetBall();
        FillBoardAccordingToBlocks();
    }

    public void Skip()
    {
        EnableInteraction(false);
        // The clip starts from the opening layout; Restart does not turn input back on.
        Restart();
        animator.Enabled = true;
        animator.Play(SkipState);
    }

    /// <summary>
    /// The clip's end counts as the win without a look at the grids, which still hold the opening
    /// layout.
    /// </summary>
    public void SkipAnimationCompleted() => Win();
}
