/*
 * Plays the room with the computer: Search finds the items, several through small helpers that
 * work the television, the jar, the toolbox and the pipe, and Clue types a session on the terminal
 * to open the door. Steps shared between items go through Once under a label, because the toolbox
 * serves both the hammer and the wrench, and the pipe is asked for by two items.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Inside : Walkthrough
{
    /// <summary>
    /// A symbol's place here is the number in its key's name: '1' is key-0, '0' is key-9 and 'h' is
    /// key-25. Typed lines must keep to these characters and the space, as anything else, capitals
    /// included, gives -1 and no such key.
    /// </summary>
    private const string Keys = "1234567890qwertyuiopasdfghjklzxcvbnm";

    public override LocName LocName => LocName.Inside;

    public override void Search(Player player)
    {
        player.Find("pizza");
        player.Find("hourglass");
        player.Find("lifebuoy");
        player.Find("microscope", () => player.Tap("locker"));
        player.Find("floppy", () => player.Tap("drawer"));
        player.Find("fish", () => WatchTelevision(player));
        player.Find("tarantula", () => CatchTarantula(player));
        player.Find("coin", () => UseTool(player, "hammer", on: "piggy"));
        player.Find("duck", () => MendPipe(player));
        player.Find("boot", () => MendPipe(player));
        player.Find("fork", () => player.MiniGame("scope", () => TuneWave(player), () => player.Find("fork")));
    }

    public override void Clue(Player player)
    {
        player.Wait(1.5f);
        player.Note("the computer is on");
        player.Tap("computer");
        Type(player, "harlow", "8264", "0", "0", "1", "0", "2", "0", "3", "color red", "cls", "open door");
        player.Wait(0.3f);
        player.Note("the door parts");
    }

    /// <summary>Types lines on the terminal, each with Enter after it.</summary>
    public static void Type(Player player, params string[] lines)
    {
        foreach (var line in lines)
        {
            foreach (var symbol in line)
                player.Tap(symbol == ' ' ? "key-space" : $"key-{Keys.IndexOf(symbol)}");
            player.Note($"typed '{line}'");
            player.Tap("key-enter");
        }
    }

    private static void WatchTelevision(Player player)
    {
        player.Tap("tv-power");
        player.Wait(1.5f);
        // The fish is checked before each press, so if the first programme already shows it, the
        // button is not touched.
        while (!player["fish"].IsActiveInHierarchy)
        {
            player.Note("a programme");
            player.Tap("tv-button");
        }
    }

    private static void CatchTarantula(Player player)
    {
        player.Drag("spider", to: "jar-mouth");
        player.Drag("lid", to: "jar-mouth");
    }

    /// <summary>
    /// The tool is a different node inside the box than outside it, so it is taken out by its boxed
    /// name and dragged by its plain one.
    /// </summary>
    private static void UseTool(Player player, string tool, string on)
    {
        player.Once("toolbox", () => player.Tap("toolbox"));
        player.Once($"boxed-{tool}", () => player.Tap($"boxed-{tool}"));
        player.Once(tool, () => player.Drag(tool, to: on));
    }

    private static void MendPipe(Player player)
    {
        player.Once("pipe", () => player.Drag("pipe", to: "gap"));
        UseTool(player, "wrench", on: "gap");
    }

    public static void TuneWave(Player player)
    {
        player.Turn(player["height"], -197);
        player.Turn(player["crests"], -162);
        player.Turn(player["slide"], -108);
        // Noted before the last turn, while the puzzle is still unsolved.
        player.Note("one knob to go");
        player.Turn(player["lift"], -202);
    }
}
