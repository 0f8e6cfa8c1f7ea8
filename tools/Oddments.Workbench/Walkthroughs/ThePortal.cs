/*
 * Plays the Portal location: Search gathers the items, and Clue works the box and then follows the
 * closing scene. The order of the finds matters, since the crowbar, hammer, scissors and battery
 * are each found before the step that uses them. Scenes that run by themselves go through Watch,
 * which pairs a pause with a note, so the captions depend on the scene's timing.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class ThePortal : Walkthrough
{
    public override LocName LocName => LocName.ThePortal;

    public override void Search(Player player)
    {
        player.Find("knocker");
        player.Find("reel");
        player.Find("bottle", () => player.Tap("suitcase"));
        player.Find("teddy", () => player.Tap("dust-sheet"));

        player.Find("crowbar");
        player.Find("fan", () => player.Use("crowbar", on: "vent"));

        player.Find("hammer", () => player.Tap("toolbox"));
        player.Find("map", () => FreeMap(player));

        player.Find("scissors", () => player.Tap("drawer"));
        player.Find("battery", () => CutRopes(player));
        player.Find("tune", () => PlayTune(player));
    }

    public override void Clue(Player player)
    {
        player.Tap("box");
        player.MiniGame("switches", () => Array.ForEach(["switch-1", "switch-3", "switch-5"], player.Tap));
        player.Tap("lever");

        // The pauses add up: the city is noted 5.8 seconds of waiting after the lever, and the
        // latecomer 12.5. Changing one shifts all the later ones.
        Watch(player, (1.4f, "power"), (1.4f, "a whirl"), (3, "the city"), (3.4f, "the gale"), (3.3f, "the latecomer"));
        Watch(player, (1.8f, "she hears him"));
        player.Until(() => player.IsSpeechOpen, "her last words", listening: false);
        player.Listen();
        Watch(player, (2.5f, "she sets off"), (5, "on the threshold"), (3.3f, "through"));
    }

    /// <summary>
    /// The ropes take two cuts, and the pause between them lets the first finish before the
    /// scissors are used again.
    /// </summary>
    public static void CutRopes(Player player)
    {
        player.Use("scissors", on: "ropes");
        player.Wait(1);
        player.Note("one rope cut");
        player.Use("scissors", on: "ropes");
    }

    private static void FreeMap(Player player)
    {
        player.Use("hammer", on: "case");
        Watch(player, (0.8f, "the hammer"));
        player.Swipe("star-chart", SwipeDirection.down);
        player.Swipe("blueprint", SwipeDirection.down);
        player.Drag("corner", to: "gap");
    }

    private static void PlayTune(Player player)
    {
        player.Use("battery", on: "bay");
        player.Tap("button");
    }

    /// <summary>
    /// Each time counts from the note before it, not from the start of the scene.
    /// </summary>
    private static void Watch(Player player, params (float Seconds, string Caption)[] shots)
    {
        foreach (var (seconds, caption) in shots)
        {
            player.Wait(seconds);
            player.Note(caption);
        }
    }
}
