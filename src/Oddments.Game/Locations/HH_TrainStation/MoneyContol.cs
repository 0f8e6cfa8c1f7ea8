namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// The cashier's takings, spread on the counter: four of the notes are forgeries. The player marks notes, and as soon
/// as four are marked they are judged: four fakes win, anything else shows the cashier's frown until a restart.
/// </summary>
public sealed class MoneyContol : Component
{
    public const int sTotalFakeMoneyCount = 4;

    public required MiniGame _minigame;
    public MoneyItem[] _items = [];
    public required Node _gameOver;

    private int _count;

    public static MoneyContol? Instance { get; private set; }

    /// <summary>How many notes are marked now.</summary>
    public int Count => _count;

    protected override void Start()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void Select()
    {
        _count++;
        if (_count != sTotalFakeMoneyCount)
            return;
        foreach (var item in _items)
            item.Collider.Enabled = false;
        if (_items.Any(item => item.IsSelected != item._isFake))
        {
            _gameOver.SetActive(true);
            return;
        }
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>A mark taken back off a note.</summary>
    public void Unselect() => _count--;

    public void Restart()
    {
        _count = 0;
        foreach (var item in _items)
        {
            item.Collider.Enabled = true;
            item.ResetState();
        }
        _gameOver.SetActive(false);
    }

    public void Skip()
    {
        foreach (var item in _items)
        {
            item.Collider.Enabled = false;
            item.SetSolutionState();
        }
        _gameOver.SetActive(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
