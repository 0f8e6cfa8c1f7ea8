/*
 * Plays the stage's search and then the clue, in which the wire cutters bring down a lamp. Search
 * takes the plain finds first and passes the work for the others as callbacks, two of them opening
 * a minigame inside a Find. The helpers act on numbered nodes, so Tune and the loop counters
 * directly form the ids to tap or drag.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Stage : Walkthrough
{
    /// <summary>The piano machine's keys, from middle C, in the order of the tune on its sheet.</summary>
    public static readonly int[] Tune = [4, 2, 2, 3, 1, 1, 0, 2, 4, 7];

    public override LocName LocName => LocName.Stage;

    public override void Search(Player player)
    {
        player.Find("rose");
        player.Find("programme");
        player.Find("top-hat");
        player.Find("tiara", () => RaiseCurtain(player));
        player.Find("libretto", () => PullTheChair(player));
        player.Find(
            "chair",
            () =>
            {
                // Both loose legs go onto the toy chair before the chair itself is looked for.
                player.Drag("leg-0", to: "toy-chair");
                player.Drag("leg-1", to: "toy-chair");
            }
        );
        player.Find(
            "metronome",
            () => player.MiniGame("piano", () => PlayTune(player), () => player.Find("metronome"))
        );
        player.Find("fan", () => player.MiniGame("cabinet", () => FitFigures(player), () => player.Find("fan")));
    }

    public override void Clue(Player player)
    {
        // The pattern fails quietly while the cutters are missing or inactive, so their
        // interaction is asked about only once they are on show.
        player.Until(
            () =>
                player["cutters"] is { IsActiveInHierarchy: true } cutters
                && cutters.Get<ItemInter>().IsInteractionEnabled(),
            "Sab to hold out the cutters"
        );
        player.Note("Sab holds out the wire cutters");
        player.Drag("cutters", to: "cleat");
        player.Wait(0.8f);
        player.Note("the lamp lands on Doug");
    }

    public static void RaiseCurtain(Player player)
    {
        player.Turn(player["crank"], -760, seconds: 2.5f);
        player.Note("the curtain is up");
        player.Listen();
    }

    /// <summary>The usher stands for five seconds, and the book shows for five more once his chair is pulled.</summary>
    public static void PullTheChair(Player player)
    {
        // The pauses fit the two five-second spells: the chair is pulled about one second after
        // the usher rises, and the search for the book resumes 0.8 seconds later.
        player.Tap("robot-tap");
        player.Wait(1);
        player.Swipe("chair-pull", SwipeDirection.right);
        player.Wait(0.8f);
    }

    public static void PlayTune(Player player)
    {
        // Ten taps, from key-4 to key-7; a repeated number such as the two 2s is a repeated note,
        // not a mistake.
        foreach (var key in Tune)
            player.Tap($"key-{key}");
    }

    public static void FitFigures(Player player)
    {
        // Figure and hollow share a number, so figure-0 goes to hollow-0 and so on up to 3.
        for (var figure = 0; figure < 4; figure++)
            player.Drag($"figure-{figure}", to: $"hollow-{figure}");
    }
}
