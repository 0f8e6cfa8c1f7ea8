namespace Oddments.Toolkit.Pairs;

/// <summary>The tiles that belong together: two as a rule, but there may be more.</summary>
public sealed record MahjongItemPairs(List<MahjongItem> Pairs);

/// <summary>A matching puzzle: a group of tiles is collected once all of it is selected.</summary>
public class MahjongItemPairsController : Component
{
    private const float CollectDelay = 0.2f;

    public required List<MahjongItemPairs> ItemPairs;
    public AudioClip? _mahjongSelectSound;
    public AudioClip? _mahjongDisappearSound;

    /// <summary>For tiles that do not belong together.</summary>
    public AudioClip? _mahjongIncorrectSound;

    /// <summary>For a whole group that cannot be collected yet.</summary>
    public AudioClip? _mahjongWrongSound;

    /// <summary>When the last group is collected, which is before its tiles have vanished.</summary>
    public SceneEvent OnMiniGameComplete = new();

    private MahjongItem? _currentMahjongItem;

    /// <summary>Collects every tile at once, even those that are gone or cannot be collected.</summary>
    public void Skip()
    {
        ItemPairs.ForEach(Collect);
        OnMiniGameComplete.Raise();
    }

    public void SkipStepByStep(float durationBetweenPairsCollect) =>
        StartRoutine(CollectInTurn(durationBetweenPairsCollect));

    protected override void Start()
    {
        foreach (var group in ItemPairs)
        foreach (var tile in group.Pairs)
        {
            tile.OnActionFinishedCallback += () => OnTileTapped(tile, group);
            tile.SetSounds(_mahjongSelectSound, _mahjongDisappearSound);
        }
    }

    private static void Collect(MahjongItemPairs group) => group.Pairs.ForEach(tile => tile.Collect(CollectDelay));

    private static bool IsSelected(MahjongItemPairs group) => group.Pairs.TrueForAll(tile => tile.Clicked);

    private void OnTileTapped(MahjongItem tile, MahjongItemPairs group)
    {
        var previous = _currentMahjongItem;
        _currentMahjongItem = null;
        if (!tile.Clicked)
            Log.Info("Return");
        else if (previous is not null && !group.Pairs.Contains(previous))
        {
            Log.Info("Reseting");
            tile.ResetClick();
            previous.ResetClick();
            SoundManager.PlaySound(_mahjongIncorrectSound);
        }
        else if (!IsSelected(group))
            _currentMahjongItem = tile;
        else if (group.Pairs.Exists(member => !member.CanCollect))
            Refuse(group);
        else
        {
            Collect(group);
            if (ItemPairs.TrueForAll(IsSelected))
                OnMiniGameComplete.Raise();
        }
    }

    private void Refuse(MahjongItemPairs group)
    {
        foreach (var tile in group.Pairs)
        {
            tile.ResetClick();
            SoundManager.PlaySound(_mahjongWrongSound);
        }
    }

    private IEnumerator CollectInTurn(float pause)
    {
        foreach (var (index, group) in ItemPairs.Index())
        {
            if (group.Pairs[0].Collected)
                continue;
            if (index > 0)
                yield return Wait.Seconds(pause);
            Collect(group);
        }
        OnMiniGameComplete.Raise();
    }
}
