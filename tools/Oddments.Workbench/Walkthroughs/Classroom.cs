/*
 * Plays through the classroom by sending a Player one named step after another. Search runs top to
 * bottom and its order matters, because later steps use earlier finds: the hamster for the bulb,
 * the can for the worm, the chalk for the formula. Clue is a separate run about the stone. The
 * class keeps no state of its own.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Classroom : Walkthrough
{
    public override LocName LocName => LocName.Classroom;

    public override void Search(Player player)
    {
        player.Find("ball");
        player.Find("set-square");
        player.Find("banana");
        player.Find("glasses", () => player.Tap("pupil"));

        player.Find("hamster");
        player.Find("bulb", () => player.Use("hamster", on: "wheel-seat"));
        // The pattern fails on null as well as on an inactive panel, so the tap is skipped when no
        // explanation is showing.
        if (player.See<TutInfoPanel>() is { IsActiveAndEnabled: true } explanation)
            player.Tap(explanation.overallCloseBtn.Node);
        player.Find("can", () => player.Tap("cupboard"));
        player.Find("worm", () => Water(player));

        player.Find("star", () => player.Drag("sponge", to: "board"));
        player.Find("chalk", () => player.Tap("drawer"));
        player.Find("formula", () => player.Use("chalk", on: "board"));

        player.Find(
            "geometry",
            () => player.MiniGame("scraps", () => FitPieces(player), () => player.Find("geometry"))
        );
    }

    public override void Clue(Player player)
    {
        player.Reach("stone");
        player.Wait(2);
        player.Note("the stone has landed");
        player.Tap("stone");
    }

    private static void Water(Player player)
    {
        player.Use("can", on: "soil");
        // Ends on the worm's size, not its presence: a scale of 0.5 keeps waiting, 1 stops.
        player.Until(() => player["worm"].LocalScale.X >= 1, "the worm to come up");
    }

    public static void FitPieces(Player player)
    {
        for (var piece = 0; piece < 4; piece++)
            player.Drag($"piece-{piece}", to: $"place-{piece}");
    }
}
