namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>One piece of the mountain picture, and whether it is its column's right one.</summary>
public readonly record struct ColumnSprite(Sprite sprite, bool isTheRightOne);

/// <summary>A paper strip of a column, with its piece of the picture pasted on it.</summary>
public sealed class MountainPaper : Component
{
    public const int DefaultLayerOrder = 1;
    public const int DefaultImageLayerOrder = 2;
    private const int MovingLayerOrder = 3;
    private const int MovingImageLayerOrder = 4;

    public required SpriteRenderer pictureSpriteRenderer;
    public SpriteRenderer mySpriteRenderer = null!;
    public ColumnSprite mySprite;

    public void Init(ColumnSprite columnSprite)
    {
        mySpriteRenderer = Node.Get<SpriteRenderer>();
        mySprite = columnSprite;
        pictureSpriteRenderer.Sprite = columnSprite.sprite;
    }

    public bool IsTheRightOne() => mySprite.isTheRightOne;

    public void IncreaseToLayerOrder() => SetOrders(MovingLayerOrder, MovingImageLayerOrder);

    public void ResetLayerOrder() => SetOrders(DefaultLayerOrder, DefaultImageLayerOrder);

    private void SetOrders(int paper, int picture)
    {
        mySpriteRenderer.SortingOrder = paper;
        pictureSpriteRenderer.SortingOrder = picture;
    }
}

/// <summary>
/// A column of the picture: a stack of strips of which one is shown. The next strip slides down over the shown one,
/// or the shown one slides up and away to show the one before.
/// </summary>
public sealed class MountainColumn : Component
{
    public const float SlideSeconds = 0.55f;
    public const int defaultPaperLayerOrder = 1;

    public int ColumnIndex;
    public required float targetPaperPosY;
    public required float initialPaperPosY;
    public required ColumnSprite[] columnSprites;
    public required MountainPaper[] columnPapers;
    public int currentPaperIndex;

    public MountainPaper Shown => columnPapers[currentPaperIndex];

    public void Init()
    {
        for (var i = 0; i < columnPapers.Length; i++)
            columnPapers[i].Init(columnSprites[i]);
    }

    public bool IsCorrectImagePlaced() => Shown.IsTheRightOne();

    public void ChangePaperIndex(int delta)
    {
        currentPaperIndex += delta;
        if (currentPaperIndex == columnPapers.Length)
            currentPaperIndex = 0;
        else if (currentPaperIndex == -1)
            currentPaperIndex = columnPapers.Length - 1;
    }

    public void ScrollForward(Action OnAnimationComplete)
    {
        var previous = Shown;
        ChangePaperIndex(1);
        var next = Shown;
        SlideOver(next, previous, OnAnimationComplete);
    }

    public void ScrollBackward(Action OnAnimationComplete)
    {
        var shown = Shown;
        shown.IncreaseToLayerOrder();
        ChangePaperIndex(-1);
        var previous = Shown;
        previous.Node.LocalPosition = shown.Node.LocalPosition.WithY(targetPaperPosY);
        shown
            .Node.MoveLocalY(initialPaperPosY, SlideSeconds)
            .Then(() =>
            {
                shown.ResetLayerOrder();
                previous.ResetLayerOrder();
                OnAnimationComplete();
            });
    }

    public void SetRightPaper()
    {
        var right = Array.FindIndex(columnPapers, paper => paper.IsTheRightOne());
        if (right < 0 || right == currentPaperIndex)
            return;
        var previous = Shown;
        currentPaperIndex = right;
        SlideOver(Shown, previous, null);
    }

    private void SlideOver(MountainPaper next, MountainPaper previous, Action? OnAnimationComplete)
    {
        next.IncreaseToLayerOrder();
        next.Node.MoveLocalY(targetPaperPosY, SlideSeconds)
            .Then(() =>
            {
                previous.Node.LocalPosition = previous.Node.LocalPosition.WithY(initialPaperPosY);
                previous.ResetLayerOrder();
                next.ResetLayerOrder();
                OnAnimationComplete?.Invoke();
            });
    }
}

/// <summary>A column's swipe area, and which column it moves.</summary>
public sealed record MountainInput(int inputIndexForColumn, ItemDefSwipe inputSwipe);

/// <summary>
/// A column's swipe area, which shows the strip that it holds: pressed, the shown strip darkens a little and follows
/// the pointer up or down, and let go without a swipe it settles back. A tap, or a swipe sideways, is answered with the
/// way that the strips go.
/// </summary>
public sealed class StripSwipe : ItemDefSwipe
{
    /// <summary>How far a held strip follows the pointer, in scene units.</summary>
    public const float FollowDistance = 0.3f;

    private const float SettleSeconds = 0.2f;
    private static readonly Color Held = new(0.86f, 0.86f, 0.86f);

    public required MountainColumn column;

    private MountainPaper? held;
    private float pressedAtY;
    private bool isSettleDue;

    public StripSwipe()
    {
        swipeDirection = [SwipeDirection.down, SwipeDirection.up];
        disableInteractionAtFinish = false;
        enableSwipeSound = false;
    }

    /// <summary>Whether a strip is held under the pointer.</summary>
    public bool IsHolding => held is not null;

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        if (!IsInteractionEnabled() || column.Shown.Node.Tweens().Count > 0)
            return;
        held = column.Shown;
        pressedAtY = mousePos.Y;
        held.IncreaseToLayerOrder();
        Tint(held, Held);
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        if (held is null || held != column.Shown || held.Node.Tweens().Count > 0)
            return;
        var lean = Math.Clamp(mouseWorldPos.Y - pressedAtY, -FollowDistance, FollowDistance);
        var parent = held.Node.Parent;
        var localLean = parent is null ? lean : parent.ToLocal(new Vector2(0, lean)).Y - parent.ToLocal(Vector2.Zero).Y;
        held.Node.LocalPosition = held.Node.LocalPosition.WithY(column.targetPaperPosY + localLean);
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        // Settled after the swipe, which comes after the release, has been heard: a strip it takes away goes on.
        isSettleDue = held is not null;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isSettleDue || held is not { } paper)
            return;
        isSettleDue = false;
        held = null;
        Tint(paper, Color.White);
        if (paper.Node.Tweens().Count > 0)
            return;
        if (paper == column.Shown)
            paper.Node.MoveLocalY(column.targetPaperPosY, SettleSeconds).Then(paper.ResetLayerOrder);
        else
        {
            // Covered by the strip sliding over it, it waits there, beneath it, to be put away.
            paper.Node.LocalPosition = paper.Node.LocalPosition.WithY(column.targetPaperPosY);
            paper.ResetLayerOrder();
        }
    }

    /// <summary>Every swipe is heard by the screen, and one sideways is also answered.</summary>
    protected override bool Refuses(SwipeDirection dir) => !swipeDirection.Contains(dir);

    private static void Tint(MountainPaper paper, Color color)
    {
        paper.mySpriteRenderer.Color = color;
        paper.pictureSpriteRenderer.Color = color;
    }
}

/// <summary>
/// The mountain cut into strips: swiping down a column slides its next strip over, swiping up takes the shown one
/// away. When every column shows its right piece, the reward appears; it goes again if a column is moved away first.
/// </summary>
public sealed class MountainControl : Component
{
    public required MiniGame miniGame;
    public required MountainInput[] columnsInputs;
    public required MountainColumn[] columns;
    public required ItemDefClick findableItem;
    public AudioClip? swipeSound;

    protected override void Start()
    {
        foreach (var column in columns)
            column.Init();
        foreach (var input in columnsInputs)
            input.inputSwipe.OnSwiped += direction => OnInputMade(input, direction);
        miniGame.UI.OnSkipClicked += Skip;
    }

    public void OnInputMade(MountainInput input, SwipeDirection inputDirection)
    {
        var column = columns[input.inputIndexForColumn];
        if (inputDirection is SwipeDirection.down or SwipeDirection.up)
        {
            SoundManager.PlaySound(swipeSound, 1);
            input.inputSwipe.EnableInteraction(false);
            Action again = () => input.inputSwipe.EnableInteraction(true);
            if (inputDirection == SwipeDirection.down)
                column.ScrollForward(again);
            else
                column.ScrollBackward(again);
        }
        CheckForWin();
    }

    public void CheckForWin()
    {
        foreach (var column in columns)
            if (!column.IsCorrectImagePlaced())
            {
                findableItem.Node.SetActive(false);
                return;
            }
        Win();
    }

    public void Win()
    {
        findableItem.Node.SetActive(true);
        foreach (var input in columnsInputs)
            input.inputSwipe.EnableInteraction(false);
        miniGame.CompleteMiniGame();
    }

    public void Skip()
    {
        foreach (var column in columns)
            column.SetRightPaper();
        Win();
    }
}
