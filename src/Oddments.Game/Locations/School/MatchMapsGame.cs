namespace Oddments.Locations.School;

/// <summary>The worksheet is done the moment every picture lies on its own place on the map at once.</summary>
public sealed class MatchMapsGame : Component
{
    private const float ResetPause = 0.7f;
    private const float SlideTime = 0.75f;
    private const float DropPause = 0.5f;

    public required MatchMapDragItem[] items;
    public Action? OnGameFinished;
    public int winMask;
    public int curMask;

    protected override void Start()
    {
        winMask = (1 << items.Length) - 1;
        curMask = 0;
        foreach (var (i, item) in items.Index())
        {
            item.Setup(i);
            item.OnItemDropped += _ => OnItemPlaced(item);
        }
    }

    public void OnItemPlaced(MatchMapDragItem item)
    {
        var bit = 1 << item.Index;
        curMask = item.IsInWinPosition ? curMask | bit : curMask & ~bit;
        if (curMask != winMask)
            return;
        OnGameFinished?.Invoke();
        foreach (var each in items)
            each.EnableInteraction(false);
    }

    /// <summary>Sends every picture home and then to its place; the last drop wins through the ordinary check.</summary>
    public IEnumerator SkipGame()
    {
        // The pieces go home first, and so must their bits, or the win would come with pieces still unplaced.
        curMask = 0;
        foreach (var item in items)
        {
            item.ResetAtSpawnPos();
            item.EnableInteraction(false);
        }
        yield return Wait.Seconds(ResetPause);
        foreach (var item in items)
        {
            item.TouchDown();
            item.Node.Position = item.originPos;
            yield return item.Node.MoveTo(item.WinSlot.Node.Position, SlideTime);
            item.TouchUp(true);
            yield return Wait.Seconds(DropPause);
        }
    }
}
