/*
 * Runs a row puzzle in which a swipe swaps two neighbouring strips. The swap updates the list and
 * both CurrentIndex fields at once and then slides the pair; OrderItems respaces the row
 * afterwards, and the last strip's arrival either frees the strips again or plays the win. Restart
 * and Skip re-sort the same list through SpreadBy. A strip's CurrentIndex must match its place in
 * the list, because swipes find the neighbour by it.
 */
namespace Oddments.Locations.Bathroom;

/// <summary>Seven strips, each swapped with a neighbour by a swipe. Those that belong together close up.</summary>
public sealed class FeatherDrawerControl : Component
{
    public const float ItemMoveDelta = 1.84f;
    private const float MoveTime = 0.2f;

    public required List<FeatherDrawerItem> _orderedItems;
    public required ItemDefClick FF_Feather;
    public required MiniGameUI _miniGameUI;
    public required MiniGame _miniGame;

    /// <summary>
    /// ItemIds from left to right in the solved row.
    /// </summary>
    private readonly int[] _correctOrder = [2, 4, 6, 1, 5, 3, 0];
    private bool _isMinigameDialogShown;
    private float leftEnd;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(_miniGame.CurrentLocation.LocText<TextData_Bathroom>().Minigame.ConvertToNarrative());
    }

    protected override void Start()
    {
        leftEnd = _orderedItems[0].Node.LocalPosition.X;
        foreach (var item in _orderedItems)
            item.OnSwiped += direction => ItemSwiped(item, direction);
        _miniGameUI.OnRestartClicked += Restart;
        _miniGameUI.OnSkipClicked += Skip;
    }

    private void ItemSwiped(FeatherDrawerItem item, SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.left or SwipeDirection.right))
            return;
        // Swiping the first strip left gives -1, and the last one right gives the count;
        // ElementAtOrDefault turns both into null, so nothing moves.
        var index = item.CurrentIndex + (direction == SwipeDirection.left ? -1 : 1);
        if (_orderedItems.ElementAtOrDefault(index) is { } neighbour)
            SwichItems(item, neighbour);
    }

    private void SwichItems(FeatherDrawerItem item, FeatherDrawerItem neighbour)
    {
        // Strips stay locked until OnRowLaidOut, so a second swap cannot start during the slide.
        EnableItemsInteraction(false);
        neighbour.Node.MoveX(item.Node.Position.X, MoveTime);
        item.Node.MoveLocalX(neighbour.Node.LocalPosition.X, MoveTime).Then(OrderItems);

        (item.CurrentIndex, neighbour.CurrentIndex) = (neighbour.CurrentIndex, item.CurrentIndex);
        (_orderedItems[item.CurrentIndex], _orderedItems[neighbour.CurrentIndex]) = (item, neighbour);
        // The list is already in its new order here, so a win is marked before the strips arrive,
        // while its animation waits for OnRowLaidOut.
        if (CheckForWin())
            _miniGame.MarkSolved();
    }

    private void OrderItems()
    {
        var x = leftEnd;
        foreach (var (left, item) in _orderedItems.Zip(_orderedItems.Skip(1)))
        {
            // With no matching pairs the third strip lands at leftEnd + 3.68; a strip whose
            // correct left neighbour precedes it adds its own offset instead of 1.84.
            x += item.LeftCorrectItemId == left.ItemId ? item.FixedXOffsetInRightPos : ItemMoveDelta;
            item.Node.MoveLocalX(x, MoveTime).Then(item == _orderedItems[^1] ? OnRowLaidOut : null);
        }
    }

    private void OnRowLaidOut()
    {
        // Skip gets here without SwichItems, so the order is checked again.
        var isWon = CheckForWin();
        EnableItemsInteraction(!isWon);
        if (!isWon)
            return;
        FF_Feather.EnableInteraction(true);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private bool CheckForWin() => _orderedItems.Select(item => item.ItemId).SequenceEqual(_correctOrder);

    private void EnableItemsInteraction(bool enable) => _orderedItems.ForEach(item => item.EnableInteraction(enable));

    private void Restart()
    {
        SpreadBy(item => item.ItemId);

        // It may have cut short a swap, whose end would have freed them.
        EnableItemsInteraction(true);
    }

    private void Skip()
    {
        // Id 2 sorts to place 0 and id 0 to place 6.
        SpreadBy(item => Array.IndexOf(_correctOrder, item.ItemId));
        OrderItems();
    }

    private void SpreadBy(Func<FeatherDrawerItem, int> place)
    {
        _orderedItems = [.. _orderedItems.OrderBy(place)];
        foreach (var (index, item) in _orderedItems.Index())
        {
            item.CurrentIndex = index;
            // A slide still running would carry the strip away from the position set next.
            item.Node.KillTweens();
            item.Node.LocalPosition = item.Node.LocalPosition with { X = leftEnd + index * ItemMoveDelta };
        }
    }
}
