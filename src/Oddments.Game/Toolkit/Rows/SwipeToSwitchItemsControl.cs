namespace Oddments.Toolkit.Rows;

/// <summary>A row of tiles to be put in order. A sideways swipe swaps a tile with its neighbour.</summary>
public class SwipeToSwitchItemsControl : Component
{
    private const float SwapTime = 0.2f;

    public List<SwipeToSwitchItem> swipeToSwitchItems = [];

    /// <summary>The id that belongs at each place, from the left.</summary>
    public int[] correctOrderedItemsByIds = [];
    public bool disableInteractionAtFinish = true;
    public AudioClip? switchSound;
    public SceneEvent OnActionFinished = new();

    private readonly Dictionary<SwipeToSwitchItem, (Tween Move, float ToX)> slides = [];
    private int changes;

    /// <summary>The tile at each place. A swap changes it before the tiles move.</summary>
    public SwipeToSwitchItem[] currentItemsOrder { get; private set; } = [];

    /// <summary>Puts every tile back where it began. Tiles that are switched off stay so.</summary>
    public void Restart()
    {
        changes++;
        swipeToSwitchItems.ForEach(item => item.ResetItem());
        BuildOrder();
    }

    public virtual bool CheckForWin() =>
        currentItemsOrder.Select(item => item.ItemId).SequenceEqual(correctOrderedItemsByIds);

    public virtual void EnableItemsInteraction(bool enable) =>
        swipeToSwitchItems.ForEach(item => item.EnableInteraction(enable));

    protected override void Start()
    {
        BuildOrder();
        foreach (var item in swipeToSwitchItems)
            item.OnSwiped += direction => OnItemSwiped(item, direction);
    }

    protected virtual void SwichItems(SwipeToSwitchItem itemSwiped, SwipeToSwitchItem exchangeItem)
    {
        (itemSwiped.CurrentIndex, exchangeItem.CurrentIndex) = (exchangeItem.CurrentIndex, itemSwiped.CurrentIndex);
        currentItemsOrder[itemSwiped.CurrentIndex] = itemSwiped;
        currentItemsOrder[exchangeItem.CurrentIndex] = exchangeItem;

        // Of swaps that overlap only the last is judged, or each of them would report the same win.
        var change = ++changes;
        SwitchItemsAnimation(
            itemSwiped,
            exchangeItem,
            () =>
            {
                if (change == changes && CheckForWin())
                    Win();
            }
        );
    }

    protected virtual void SwitchItemsAnimation(
        SwipeToSwitchItem itemSwiped,
        SwipeToSwitchItem exchangeItem,
        Action onComplete
    )
    {
        var (from, to) = (RestingX(itemSwiped), RestingX(exchangeItem));
        Slide(exchangeItem, from);
        Slide(itemSwiped, to).Then(onComplete);
        PlaySwitchItemsSound();
    }

    protected virtual void PlaySwitchItemsSound() => SoundManager.PlaySound(switchSound);

    private void BuildOrder() => currentItemsOrder = [.. swipeToSwitchItems.OrderBy(item => item.CurrentIndex)];

    private void OnItemSwiped(SwipeToSwitchItem item, SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.left or SwipeDirection.right))
            return;
        var place = item.CurrentIndex + (direction == SwipeDirection.left ? -1 : 1);
        if (swipeToSwitchItems.Find(other => other.CurrentIndex == place) is { } neighbour)
            SwichItems(item, neighbour);
    }

    /// <summary>A tile that is still sliding counts as being where it will stop.</summary>
    private float RestingX(SwipeToSwitchItem item) =>
        slides.TryGetValue(item, out var slide) && slide.Move.IsActive ? slide.ToX : item.Node.Position.X;

    private Tween Slide(SwipeToSwitchItem item, float x)
    {
        item.Node.KillTweens();
        var move = item.Node.MoveX(x, SwapTime);
        slides[item] = (move, x);
        return move;
    }

    private void Win()
    {
        if (disableInteractionAtFinish)
            EnableItemsInteraction(false);
        OnActionFinished.Raise();
    }
}
