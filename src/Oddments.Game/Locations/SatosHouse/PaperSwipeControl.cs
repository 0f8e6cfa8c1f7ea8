namespace Oddments.Locations.SatosHouse;

/// <summary>
/// The pile of papers on Sato's writing desk. A swipe to the right sends the top sheet flying out and under the pile,
/// and the rest move up a place; the fair copy of the plot can be taken only while it lies on top.
/// </summary>
public sealed class PaperSwipeControl : Component
{
    public const float ShiftSeconds = 0.8f;
    public const float OutSeconds = 0.25f;
    public const float TurnSeconds = 1;
    public const float UnderSeconds = 0.6f;

    public required LocSatosHouse _loc;

    /// <summary>The sheets in slot order: the last is on top.</summary>
    public required Node[] _papers;
    public required ItemDefSwipe _swipeDeck;
    public required SoundPlayActionUtility _swipeSound;
    public required Node _shufflePosition;
    public required ItemDefClick _findable;

    private Vector3[] _positions = [];
    private Vector3[] _rotations = [];
    private int[] _sortingOrders = [];

    private static SpriteRenderer RendererOf(Node paper) => paper.Get<SpriteRenderer>();

    protected override void Start()
    {
        _swipeDeck.OnSwiped += Swiped;
        _positions = [.. _papers.Select(paper => paper.Position)];
        _rotations = [.. _papers.Select(paper => paper.LocalEuler)];
        _sortingOrders = [.. _papers.Select(paper => RendererOf(paper).SortingOrder)];
    }

    private void Swiped(SwipeDirection direction)
    {
        if (direction != SwipeDirection.right)
        {
            // The other ways turn nothing, and are answered with the way that does.
            _swipeDeck.Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
            return;
        }
        _swipeSound.PlayClip();
        _swipeDeck.EnableInteraction(false);
        Shuffle();
    }

    private void Shuffle()
    {
        var n = _papers.Length;
        if (n == 0)
            return;
        for (var i = 0; i < n - 1; i++)
        {
            RendererOf(_papers[i]).SortingOrder = _sortingOrders[i + 1];
            _papers[i].MoveTo(_positions[i + 1], ShiftSeconds).Eased(Ease.Linear);
            _papers[i].RotateLocal(_rotations[i + 1], ShiftSeconds).Eased(Ease.Linear);
        }
        var top = _papers[n - 1];
        RendererOf(top).SortingOrder = _sortingOrders[n - 1] + 1;
        top.RotateLocal(_rotations[0], TurnSeconds).Eased(Ease.Linear);
        top.MoveTo(_shufflePosition.Position.WithZ(top.Position.Z), OutSeconds)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                RendererOf(top).SortingOrder = _sortingOrders[0];
                top.MoveTo(_positions[0], UnderSeconds).Eased(Ease.Linear);
                if (n > 1)
                    _papers = [_papers[n - 1], .. _papers[..(n - 1)]];
                _swipeDeck.EnableInteraction(true);
                var onTop = RendererOf(_findable.Node).SortingOrder == _sortingOrders[n - 1];
                _findable.EnableInteraction(onTop);
                if (onTop)
                    _loc.ShowZidozFindsAnEvidence();
            });
    }
}
