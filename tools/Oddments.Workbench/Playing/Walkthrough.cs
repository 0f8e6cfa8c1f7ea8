namespace Oddments.Workbench.Playing;

/// <summary>The ways through a location that each must bear.</summary>
public enum Route
{
    /// <summary>Every mini-game is won by playing it and no coin is spent; then all again, as a replay.</summary>
    Solve,

    /// <summary>Every skip is bought, with sound and voice-over off.</summary>
    Skip,

    /// <summary>The player leaves after each find and comes back.</summary>
    Resume,
}

/// <summary>How a location is played from its opening to its clue. One serves every route, the pictures and the benchmark.</summary>
public abstract class Walkthrough
{
    public abstract LocName LocName { get; }

    public static IEnumerable<Walkthrough> All =>
        Discovery.All<Walkthrough>().OrderBy(walkthrough => walkthrough.LocName);

    public static Walkthrough Of(LocName name) =>
        All.FirstOrDefault(walkthrough => walkthrough.LocName == name)
        ?? throw new UsageException($"{name} has no walkthrough.");

    /// <summary>A <see cref="Player.Find"/> for every findable. It is run from the top on every visit.</summary>
    public abstract void Search(Player player);

    /// <summary>What there is to do once the clue is active. Speeches need nothing: the player taps through them.</summary>
    public virtual void Clue(Player player) { }
}
