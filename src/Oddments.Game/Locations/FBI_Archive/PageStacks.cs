namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// The rules that both kinds of folder share: a swipe to the right takes the top page of the left stack over, a
/// swipe to the left brings it back, and only the top page of each stack can be touched.
/// </summary>
internal static class PageStacks
{
    public const int MovingOrder = 10;

    /// <summary>Moves the page over when it lies on the side the swipe comes from; false when the swipe is ignored.</summary>
    public static bool Turn<T>(List<T> left, List<T> right, T page, SwipeDirection direction, out int arrival)
        where T : ItemDefSwipe
    {
        arrival = -1;
        var (from, to) = direction switch
        {
            SwipeDirection.right => (left, right),
            SwipeDirection.left => (right, left),
            _ => (null, null),
        };
        if (from is null || to is null || !from.Contains(page))
            return false;
        to.Add(page);
        from.Remove(page);
        arrival = to.Count - 1;
        OnlyTopsTouchable(left);
        OnlyTopsTouchable(right);
        ShowWays(left, right);
        return true;
    }

    /// <summary>
    /// Gives each page the way it turns from the stack it lies on, which a tap on it, or a swipe the other way, is
    /// shown: over to the right from the left stack, back to the left from the right one.
    /// </summary>
    public static void ShowWays<T>(List<T> left, List<T> right)
        where T : ItemDefSwipe
    {
        foreach (var page in left)
            page.swipeDirection = [SwipeDirection.right];
        foreach (var page in right)
            page.swipeDirection = [SwipeDirection.left];
    }

    /// <summary>
    /// What a page does with a swipe: its folder turns it, and the page itself never finishes; a swipe that does not
    /// go its way is shown the way it goes.
    /// </summary>
    public static void Swiped(ItemDefSwipe page, SwipeDirection direction)
    {
        if (!page.swipeDirection.Contains(direction))
            page.Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
        page.OnSwiped?.Invoke(direction);
    }

    private static void OnlyTopsTouchable<T>(List<T> stack)
        where T : ItemDefSwipe
    {
        for (var i = 0; i < stack.Count; i++)
            stack[i].EnableInteraction(i == stack.Count - 1);
    }
}
