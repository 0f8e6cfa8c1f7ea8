namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// The opener for the row of bottles on the buffet's shelf. Dropped on a cap that is still on, it levers it off (the
/// opener's own animation plays there) and the bottle can be taken; a cap already off refuses it. It goes back to the
/// belt after each bottle, and once every bottle is open it is put away for good.
/// </summary>
public sealed class BottleOpenerDrag : BackpackItemDrag
{
    public Node[] _bottleCaps = [];
    public ItemDefDrag[] _bottles = [];
    public Node[] _openerPositions = [];
    public required Node _bottleOpenerAnimated;

    private bool[] _alreadyOpened = [];
    private int _index;

    /// <summary>Raised with a bottle's index when its cap comes off.</summary>
    public event Action<int>? Opened;

    public bool AreAllOpened => _alreadyOpened.Length > 0 && _alreadyOpened.All(opened => opened);

    protected override void Start()
    {
        base.Start();
        _alreadyOpened = new bool[_bottleCaps.Length];
    }

    protected override bool CanPlaceInDestArea(out Node? targetTr)
    {
        targetTr = null;
        var conditions = AdditionalConditionForPlacing?.GetInvocationList() ?? [];
        if (!conditions.Cast<Func<bool>>().All(condition => condition()))
            return false;
        var candidate = Array.FindIndex(_bottleCaps, cap => IsInsidePlaceableArea(cap, placingAreaRadius));
        if (candidate < 0 || _alreadyOpened[candidate])
            return false;
        _index = candidate;
        _alreadyOpened[candidate] = true;
        targetTr = _bottleCaps[candidate];
        return true;
    }

    protected override void TouchUpInsideDestArea(Node targetTr)
    {
        _bottleOpenerAnimated.SetActive(true);
        _bottleOpenerAnimated.Position = _openerPositions[_index].Position.WithZ(_bottleOpenerAnimated.Depth);
        _bottleOpenerAnimated.Get<TweenAnimation>().Play();
        _bottles[_index].EnableInteraction(true);
        _bottleCaps[_index].Get<TweenAnimation>().Play();
        Node.SetActive(false);
        Opened?.Invoke(_index);
    }

    /// <summary>Marks a bottle open without playing it, for a visit that resumes.</summary>
    public void MarkOpened(int index)
    {
        if (_alreadyOpened.Length == 0)
            _alreadyOpened = new bool[_bottleCaps.Length];
        _alreadyOpened[index] = true;
    }

    /// <summary>The end of an opening: back to the belt, or away once every bottle is open.</summary>
    public void MoveToOriginalPos()
    {
        _bottleOpenerAnimated.SetActive(false);
        if (AreAllOpened)
        {
            ActionFinished();
            return;
        }
        Node.SetActive(true);
        MoveBackToOriginalPosition(onMovedBackAfterOutsidePlaced);
    }
}
