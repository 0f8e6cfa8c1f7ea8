/*
 * Plays the Meteorite scene: Search gathers the finds, and Clue waits for the agent's car and taps
 * him. The order in Search matters, as some finds are tools for later ones: corn makes popcorn,
 * popcorn wins the key, extinguisher and key open the shed, and the pick from the shed splits the
 * boulder for the crystal.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Meteorite : Walkthrough
{
    public override LocName LocName => LocName.Meteorite;

    public override void Search(Player player)
    {
        player.Find("bowling-ball");
        player.Find("pinwheel");
        player.Find("shuttlecock");
        player.Find("mole", () => TapAll(player, "mole-first", "mole-again"));
        player.Find("sign", () => TapAll(player, "rock-2", "rock-1", "rock-0"));

        player.Find("corn");
        player.Find("popcorn", () => player.Use("corn", on: "pan"));
        player.Find("key", () => player.Use("popcorn", on: "perch"));

        player.Find("extinguisher", () => player.Tap("locker"));
        player.Find("bone", () => OpenShed(player));
        player.Find("pick", () => OpenShed(player));
        player.Find("crystal", () => SplitBoulder(player));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["car"].IsActive, "the car to come");
        player.Wait(1.2f);
        player.Note("a car is coming");
        // The car shows first and its open state later, so each has its own wait before the agent
        // is tapped.
        player.Until(() => player["car-open"].IsActive, "the agent to get out");
        player.Note("the agent waits");
        player.Tap("agent");
    }

    /// <summary>
    /// Taps the names in the order given, so for the sign rock-2 goes first and rock-0 last.
    /// </summary>
    private static void TapAll(Player player, params string[] names) => Array.ForEach(names, player.Tap);

    /// <summary>
    /// Runs for the bone and again for the pick, so each step goes through Once under its own name.
    /// The fire is dealt with before the padlock.
    /// </summary>
    private static void OpenShed(Player player)
    {
        player.Once("extinguisher-tool", () => PutOutFire(player));
        player.Once("key-tool", () => player.Use("key", on: "padlock"));
    }

    private static void PutOutFire(Player player)
    {
        player.Use("extinguisher", on: "blaze");
        // Gives the sprayer time to start: one that is still inactive would satisfy the Until
        // below at once.
        player.Wait(0.4f);
        player.Note("spraying");
        player.Until(() => !player["sprayer"].IsActive, "the fire to go out");
    }

    private static void SplitBoulder(Player player)
    {
        player.Use("pick", on: "geode");
        player.Wait(0.1f);
        player.Note("swinging");
        player.Wait(2);
    }
}
