/*
 * Drives a pooled scroll view from its Scroller. The first Setup initializes the spacing, the cell
 * context and the scroller's callback; from then on position changes come back through OnScrolled,
 * which places the cells and reports a new active card. ScrollTo, snapping and auto scrolling all
 * work by moving Scroller.Position. Requested scrolls and snaps live in scrollRoutine and the
 * timed ones in autoScrollRoutine, so code that takes over must stop whichever could still move
 * the position.
 */
namespace Oddments.UI.Carousels;

/// <summary>
/// A row or column of cards that snaps to one of them after a drag. It shares a node with its <see cref="Scroller"/>,
/// and does nothing until its first <see cref="Setup"/>. Lengths are in canvas units.
/// </summary>
public abstract class MyGlideCarouselView<TData, TCell> : GlideScrollView<TData, CarouselContext<TData>>, IDragHandler
    where TCell : CarouselCell<TData>
{
    /// <summary>In pixels a frame.</summary>
    private const float FlickThreshold = 3;

    private int _activeCellIndex = -1;
    private bool _draggableCache;
    private Routine? scrollRoutine;
    private Routine? autoScrollRoutine;

    public required Scroller Scroller { get; init; }

    /// <summary>Needless when the cells are set by hand.</summary>
    public Prefab<TCell>? CellTemplateInternal { get; init; }

    public Vector2 CellSize { get; init; } = new(100);
    public float CellSpacing { get; init; } = 30;
    public float SnapAnimationDuration { get; init; } = 0.2f;
    public Ease SnapAnimationType { get; init; } = Ease.OutQuad;
    public bool AutoScrollingEnabled { get; init; }
    public float AutoScrollingIntervalSec { get; init; } = 3;
    public bool InverseAutoScrollingDirection { get; init; }
    public CarouselProgressView? ProgressView { get; init; }
    public bool ProgressViewInteraction { get; init; }

    public Action<int>? ActiveCellChanged { get; set; }
    public Action? DataChanged { get; set; }

    /// <summary>This and the next two are handed to the cells by the first <see cref="Setup"/>, and only then.</summary>
    public Action<CarouselCell<TData>>? CarouselCellInstantiated { get; set; }
    public Action<CarouselCell<TData>>? CarouselCellRefreshed { get; set; }
    public Action<CarouselCell<TData>, bool>? CarouselCellVisibilityChanged { get; set; }

    public int DataCount { get; private set; }
    public bool IsDragging { get; private set; }
    /// <summary>
    /// Stays false during an auto scroll step, which runs inside autoScrollRoutine.
    /// </summary>
    public bool IsScrolling => scrollRoutine is not null;
    public bool IsAutoScrolling => autoScrollRoutine is not null;
    public bool Draggable => Scroller.draggable;
    public Axis ScrollDirection => Scroller.ScrollDirection;
    /// <summary>
    /// When looping, a position of -1 among five cards gives 4; otherwise it is held between the
    /// first and last card. With no cards it is 0.
    /// </summary>
    public int ActiveCellIndex => CircularIndex((int)Reachable(ActiveCellPosition), DataCount);

    protected override Func<Node, Node> CellTemplate => parent => CellTemplateInternal!.Spawn(parent).Node;

    private float ActiveCellPosition => MathF.Round(Scroller.Position, MidpointRounding.ToEven);

    public void Setup(IReadOnlyList<TData> dataList)
    {
        // The count must be set first: the first UpdateContents runs Initialize, which reads
        // ActiveCellIndex and reports it.
        DataCount = dataList.Count;
        UpdateContents(dataList);
        Scroller.TotalCount = DataCount;
        DataChanged?.Invoke();
        ProgressView?.Setup(DataCount);
    }

    public void ScrollToBefore(float duration, Ease easeType, Action? onComplete = null) =>
        ScrollTo(ActiveCellPosition - 1, duration, easeType, onComplete);

    public void ScrollToAfter(float duration, Ease easeType, Action? onComplete = null) =>
        ScrollTo(ActiveCellPosition + 1, duration, easeType, onComplete);

    /// <summary>Unless the carousel loops, it stops at the first or last card.</summary>
    public void ScrollTo(float position, float duration, Ease easeType, Action? onComplete = null)
    {
        Stop(ref scrollRoutine);
        scrollRoutine = StartRoutine(
            ScrollRoutine(
                position,
                duration,
                easeType,
                () =>
                {
                    // Cleared before the callback runs, so that a scroll started by the callback
                    // keeps its routine and IsScrolling is already false.
                    scrollRoutine = null;
                    onComplete?.Invoke();
                }
            )
        );
    }

    public virtual void OnBeginDrag(PointerDrag drag)
    {
        _draggableCache = Scroller.draggable;
        if (!_draggableCache)
            return;

        var movement = Vector2.Abs(drag.Delta);
        if (ScrollDirection == Axis.Horizontal ? movement.X < movement.Y : movement.X > movement.Y)
        {
            // A drag across the axis is not meant for the carousel, so the scroller's dragging is
            // off until OnEndDrag restores the cached setting.
            Scroller.draggable = false;
            return;
        }
        Stop(ref scrollRoutine);
        Stop(ref autoScrollRoutine);
        IsDragging = true;
    }

    public virtual void OnEndDrag(PointerDrag drag)
    {
        Scroller.draggable = _draggableCache;
        if (!_draggableCache)
            return;

        // Positive means towards later cards. From position 2.3, a value of 5 snaps to 3 and -5 to
        // 2, while 1 is no flick and rounds to 2.
        var onwards = ScrollDirection == Axis.Horizontal ? -drag.Delta.X : drag.Delta.Y;
        var target = onwards switch
        {
            > FlickThreshold => MathF.Ceiling(Scroller.Position),
            < -FlickThreshold => MathF.Floor(Scroller.Position),
            _ => ActiveCellPosition,
        };
        ScrollTo(target, SnapAnimationDuration, SnapAnimationType);
        StartAutoScrolling();
        IsDragging = false;
    }

    protected override void OnEnable()
    {
        if (ProgressView is not null)
            ActiveCellChanged += ProgressView.SetActiveIndex;

        // It may have been hidden half way between two cards.
        if (DataCount > 0)
            Scroller.Position = ActiveCellIndex;
    }

    protected override void OnDisable()
    {
        Stop(ref scrollRoutine);
        Stop(ref autoScrollRoutine);
        if (ProgressView is not null)
            ActiveCellChanged -= ProgressView.SetActiveIndex;
    }

    protected override void Initialize()
    {
        cellContainer ??= Node;
        var width = cellContainer.Get<RectFrame>().Size[(int)ScrollDirection];
        var pitch = CellSize[(int)ScrollDirection] + CellSpacing;
        // Cells spread the range 0 to 1 over twice the carousel's length, hence the half. With
        // width 600 and pitch 130 the interval is about 0.108, which puts neighbours 0.108 * 2 *
        // 600, or 130, units apart.
        cellInterval = 0.5f * pitch / width;

        (Context.CarouselSize, Context.CellSize, Context.ScrollDirection) = (width, CellSize, ScrollDirection);
        Context.CellInstantiated += CarouselCellInstantiated;
        Context.CellVisibilityChanged += CarouselCellVisibilityChanged;
        Context.CellRefreshed += CarouselCellRefreshed;

        _activeCellIndex = ActiveCellIndex;
        ActiveCellChanged?.Invoke(_activeCellIndex);
        (Scroller.CellPitch, Scroller.IsEndless, Scroller.OnPositionChanged) = (pitch, loop, OnScrolled);
        StartAutoScrolling();
        if (ProgressView is DotCarouselProgressView dots)
            dots.ElementClicked += OnProgressViewElementClicked;
    }

    private static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    /// <summary>
    /// The inner Max matters when there are no cards: an upper bound of -1 would make Clamp throw.
    /// </summary>
    private float Reachable(float position) => loop ? position : Math.Clamp(position, 0, Math.Max(0, DataCount - 1));

    /// <summary>
    /// Wraps into the range from 0 up to the count. With five cards, 5 becomes 0 and -1 becomes (-1
    /// + 1) % 5 + 5 - 1 = 4.
    /// </summary>
    private float GetCircularPosition(float position) =>
        DataCount <= 0 ? 0
        : position < 0 ? (position + 1) % DataCount + DataCount - 1
        : position % DataCount;

    private void OnScrolled(float position)
    {
        UpdatePosition(position);
        if (_activeCellIndex == ActiveCellIndex)
            return;
        _activeCellIndex = ActiveCellIndex;
        ActiveCellChanged?.Invoke(_activeCellIndex);
    }

    private void OnProgressViewElementClicked(int index)
    {
        if (!ProgressViewInteraction)
            return;
        // ScrollTo stops only an earlier ScrollTo, so auto scrolling is stopped here, or both
        // could move the position at once. It starts again when the scroll completes.
        Stop(ref autoScrollRoutine);
        ScrollTo(index, SnapAnimationDuration, SnapAnimationType, StartAutoScrolling);
    }

    private IEnumerator ScrollRoutine(float position, float duration, Ease easeType, Action? onComplete)
    {
        // A looping target is not wrapped yet: from the last of five cards, at 4, the next is 5,
        // so the cards move one step on instead of running back to 0.
        var target = Reachable(position);
        return MyGlideAnimationUtils.CreateFloatAnimationRoutine(
            Scroller.Position,
            target,
            duration,
            easeType,
            value => Scroller.Position = value,
            () =>
            {
                // When looping, 5 becomes 0 here, which stands for the same card and keeps the
                // position from growing with each round.
                Scroller.Position = GetCircularPosition(target);
                onComplete?.Invoke();
            }
        );
    }

    private void StartAutoScrolling()
    {
        Stop(ref autoScrollRoutine);
        if (AutoScrollingEnabled)
            autoScrollRoutine = StartRoutine(AutoScrollRoutine());
    }

    /// <summary>
    /// Runs until it is stopped. The next pause begins only after the step has ended, so a card
    /// rests for the full interval. Without looping, the target is clamped and the carousel stays
    /// at the end it reaches.
    /// </summary>
    private IEnumerator AutoScrollRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(AutoScrollingIntervalSec);
            var target = ActiveCellPosition + (InverseAutoScrollingDirection ? -1 : 1);
            yield return ScrollRoutine(target, SnapAnimationDuration, SnapAnimationType, null);
        }
    }
}
