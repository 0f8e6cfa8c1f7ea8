namespace Oddments.Workbench.Monkeying;

/// <summary>
/// Looks at the purse after every frame. What left it must be the price of a hint that is now stored, or of a skip or
/// hint that a mini-game had on offer and that plays out to its end.
/// </summary>
public sealed class CoinAudit
{
    private const float LongestLock = 90;

    private readonly GameSession session;
    private readonly GameConfig prices;
    private int coins;
    private int hintsWorth;
    private bool couldSkip;
    private float lockedFor;

    public CoinAudit(GameSession session)
    {
        (this.session, prices) = (session, session.Get<GameConfig>());
        (coins, hintsWorth) = (session.Coins, WorthOfHints());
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
        couldSkip = MiniGames.Any(game => game.UI.OffersSkip);
        WatchLocks();
    }

    private void Account(int spent)
    {
        var received = WorthOfHints() - hintsWorth;
        hintsWorth += received;
        var isSkip = couldSkip && spent - received == prices.coinsResourceForSkip;
        var isMove =
            MiniGames.Any(game => game.UI.OnHintClicked is not null)
            && spent - received == prices.coinsResourceForMiniGameHint;
        if (spent != received && !isSkip && !isMove)
            throw new PlayException($"{spent} coins were taken for something worth {received}.");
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
