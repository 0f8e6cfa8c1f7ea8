namespace Oddments.Workbench.Monkeying;

/// <summary>One seed's worth of monkeying with one save. It throws at the first thing that is wrong, leaving the game as it was then.</summary>
public abstract class Romp : IDisposable
{
    private const int Fortune = 5000;

    private readonly MemoryStore save = new();
    private readonly int seed;
    private GameSession? session;
    private CoinAudit? audit;

    protected Romp(int seed)
    {
        this.seed = seed;
        Monkey = new Monkey(Random = new Random(seed));
    }

    public Monkey Monkey { get; }

    protected Random Random { get; }
    protected CoinAudit Audit => audit!;
    protected GameSession Session => session!;

    public abstract void Run();

    public void Dispose() => session?.Dispose();

    /// <summary>Quits the game wherever it is, and starts it again. On odd seeds the player can afford anything.</summary>
    protected void Restart(LocName progress)
    {
        session?.Dispose();
        session = Playthrough.SessionAt(progress, seed, save);
        if (seed % 2 == 1)
            session.Get<ResourceManager>().AddResource(Fortune, ResourceType.Coins);
        if (audit is null)
            audit = new CoinAudit(session);
        else
            audit.Follow(session);
        session.Stepped += audit.Look;
    }
}
