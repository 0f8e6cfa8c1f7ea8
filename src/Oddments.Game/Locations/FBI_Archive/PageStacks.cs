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
        return true;
    }

    private static void OnlyTopsTouchable<T>(List<T> stack)
        where T : ItemDefSwipe
    {
        for (var i = 0; i < stack.Count; i++)
            stack[i].EnableInteraction(i == stack.Count - 1);
    }
}
