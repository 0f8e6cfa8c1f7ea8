namespace Oddments.Workbench.Monkeying;

/// <summary>Looks at the purse after every frame: what left it must be the price of what the player got in that frame.</summary>
public sealed class CoinAudit
{
    private readonly GameSession session;
    private readonly GameConfig prices;
    private int coins;
    private int hintsWorth;

    public CoinAudit(GameSession session)
    {
        (this.session, prices) = (session, session.Get<GameConfig>());
        (coins, hintsWorth) = (session.Coins, WorthOfHints());
    }

    public void Look()
    {
        var spent = coins - session.Coins;
        coins = session.Coins;
        if (spent <= 0)
            return;

        var received = WorthOfHints() - hintsWorth;
        hintsWorth += received;
        if (spent != received)
            throw new PlayException($"{spent} coins were taken for something worth {received}.");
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
