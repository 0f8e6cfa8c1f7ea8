/*
 * Plays the main square: Search collects the items, with helpers for the suitcase lock, the hoist,
 * the crane's ball and the drone, and Clue waits for the drone's key and drags it to the shutter.
 * The suitcase comes before the spyglass because the rope inside it is needed for the hoist.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class MainSquare : Walkthrough
{
    // The wheels start at 2, 9, 4, 1; a swipe down counts up.
    private static readonly (int Times, SwipeDirection Way)[] ToTheCode =
    [
        (3, SwipeDirection.down),
        (1, SwipeDirection.up),
        (3, SwipeDirection.down),
        (1, SwipeDirection.up),
    ];

    public override LocName LocName => LocName.MainSquare;

    public override void Search(Player player)
    {
        player.Find("rosette");
        player.Find("pigeon");
        player.Find("teaspoon");
        player.Find("postcard", () => player.Tap("postbox"));
        player.Find("rope", () => player.MiniGame("suitcase", () => SetWheels(player), () => player.Find("rope")));
        player.Find("spyglass", () => Hoist(player));
        player.Find("music-box", () => SwingBall(player));
        player.Find("sardines", () => player.Hold(Key.Left, until: () => player["bin-spill"].IsActive));
        player.Find("ribbon", () => StopDrone(player));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player.CanReach("key"), "the drone to drop the key");
        player.Note("the key dropped");
        player.Drag("key", to: "shutter-lock");
    }

    public static void SetWheels(Player player)
    {
        // From the starting digits the swipes lead to 5, 8, 7, 0: the first wheel goes 2 to 5 in
        // three swipes down, the second 9 to 8 in one swipe up.
        for (var wheel = 0; wheel < ToTheCode.Length; wheel++)
        for (var turn = 0; turn < ToTheCode[wheel].Times; turn++)
            player.Swipe($"wheel-{wheel}", ToTheCode[wheel].Way);
    }

    public static void Hoist(Player player)
    {
        player.Use("rope", on: "pulley");
        player.Drag("basket", to: "hook");
        player.Note("the basket goes up");
    }

    /// <summary>Pulls the ball far over towards the crane and lets it go.</summary>
    public static void SwingBall(Player player)
    {
        // The stroke is measured from where the ball hangs now, so it starts on the ball wherever
        // the scene places it.
        var ball = player["ball"].Position;
        player.Stroke(ball, ball + new Vector3(2.4f, 0.6f, 0));
        player.Wait(0.6f);
        player.Note("the ball swings back");
        // Leaves the swing time to play out before the music box is looked for.
        player.Wait(3.4f);
    }

    private static void StopDrone(Player player)
    {
        player.Tap("broom-drone");
        player.Tap("broom");
    }
}
