namespace Oddments.Workbench.Monkeying;

/// <summary>
/// Looks at the purse after every frame. What left it must be the price of a hint that is now stored, or of a skip or
/// hint that a mini-game had on offer and that plays out to its end. It follows the player across a quit or a kill, and
/// a stage's skip is paid for once until its location is completed, however the visits end.
/// </summary>
public sealed class CoinAudit
{
    private const float LongestLock = 90;

    private readonly HashSet<(LocName Location, string Game, int Stage)> paidSkips = [];
    private GameSession session = null!;
    private GameConfig prices = null!;
    private int coins;
    private int hintsWorth;
    private List<MiniGame> skippable = [];
    private float lockedFor;

    public CoinAudit(GameSession session) => Follow(session);

    /// <summary>Goes on with the game started again on the same save.</summary>
    public void Follow(GameSession started)
    {
        (session, prices) = (started, started.Get<GameConfig>());
        (coins, hintsWorth, skippable, lockedFor) = (session.Coins, WorthOfHints(), [], 0);
        GameManager.shared.OnGameEndedEvent += (_, completed) =>
        {
            if (completed && session == started)
                paidSkips.RemoveWhere(skip => skip.Location == GameManager.shared.gameMain.Location.LocName);
        };
    }

    /// <summary>A mini-game is playing out a skip, a hint or its win.</summary>
    public bool IsWaiting => lockedFor > 0;

    private IEnumerable<MiniGame> MiniGames => session.World.ActiveComponents.OfType<MiniGame>();

    public void Look()
    {
        var spent = coins - session.Coins;
        coins = session.Coins;
        if (spent > 0)
            Account(spent);
        skippable = [.. MiniGames.Where(game => game.UI.OffersSkip)];
        WatchLocks();
    }

    private void Account(int spent)
    {
        var received = WorthOfHints() - hintsWorth;
        hintsWorth += received;
        var isSkip = skippable.Count > 0 && spent - received == prices.coinsResourceForSkip;
        var isMove =
            MiniGames.Any(game => game.UI.OnHintClicked is not null)
            && spent - received == prices.coinsResourceForMiniGameHint;
        if (spent != received && !isSkip && !isMove)
            throw new PlayException($"{spent} coins were taken for something worth {received}.");
        if (isSkip)
            foreach (var game in skippable.Where(game => game.IsSkipped))
                if (!paidSkips.Add((game.CurrentLocation.LocName, game.Name, game.Stage)))
                    throw new PlayException($"The skip of '{game.Name}' was paid for again after a restart.");
    }

    private void WatchLocks()
    {
        if (MiniGames.FirstOrDefault(game => game.IsLocked) is not { } locked)
            lockedFor = 0;
        else if (!session.Player.IsSpeechOpen && (lockedFor += Time.FrameLength) > LongestLock)
            throw new PlayException($"'{locked.Name}' stays locked: its skip, hint or win never ends.");
    }

    private int WorthOfHints()
    {
        const int items = 15;
        const int steps = 16;
        var hints = session.Get<HintsProvider>();
        var worth = 0;
        foreach (var place in Enum.GetValues<LocName>())
            for (var item = 0; item < items; item++)
            for (var step = 0; step < steps; step++)
                worth +=
                    (hints.IsHintUsed(place, item, step) ? prices.coinsResourceForHint : 0)
                    + (hints.IsDetailedHintUsed(place, item, step) ? prices.coinsResourceForDetailedHint : 0);
        return worth;
    }
}
