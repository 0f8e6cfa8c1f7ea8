/*
 * Composes a small playable attic from the composer's common pieces and pairs it with the
 * walkthrough that solves it. Session opens a game in its main scene and adds the template to that
 * game's catalog, after which the attic can be started by name. Compose and Search depend on each
 * other through node names: what Compose hides behind a door, swipe, drag or tool, Search uncovers
 * by the same action.
 */
namespace Oddments.Game.Tests.Fixtures;

/// <summary>A small location made of the common pieces. It stands in for the last one of the game.</summary>
public sealed class AtticTemplate : LocationTemplate<LocationTextsData>
{
    public const LocName Name = LocName.Portal;

    public override LocName LocName => Name;
    public override string Folder => "../tests/Oddments.Game.Tests/Fixtures/Attic";

    /// <summary>A game in its main scene that has the attic in its catalog.</summary>
    public static GameSession Session(IKeyValueStore? store = null)
    {
        var session = GameSession.InMainScene(store: store);
        session.Application.Catalog.Add(new AtticTemplate());
        return session;
    }

    protected override Location Compose(Composer scene, LocationTextsData texts)
    {
        scene.Music("home");
        scene.Findable("ball");

        // The letter waits on this key twice: it must be found, and then used on the lock.
        var key = scene.Findable("key").After(scene.Door("cupboard", opensTo: "cupboard-open").KeptWhenPlayed());
        scene.CloseUp("chest-inside.svg", openedBy: "chest");
        scene.Findable("letter").After(key, scene.Tool(key, on: "lock"));

        scene.Findable("coin").After(scene.Swipe("box", to: "box-aside").KeptWhenPlayed());
        scene.Findable("bell").After(scene.Drag("bowl", to: "cat", stays: true).KeptWhenPlayed());
        scene.Clue(new AtticClue());
        return new Attic();
    }

    private sealed class Attic : Location
    {
        public override LocName LocName => AtticTemplate.Name;
    }
}

/// <summary>Zooms in and sounds for a while, then completes.</summary>
public sealed class AtticClue : ItemClue
{
    public int Activations { get; private set; }

    public override void Activate()
    {
        Activations++;
        // The clue completes in the focuser's callback, not when Activate returns, so a main
        // camera with a CameraFocuser must exist.
        Camera
            .Main!.Node.Get<CameraFocuser>()
            .FocusOnLocalPosition(new Vector3(1, 1, 0), 2, 3, () => CompleteClue(true));
        SoundManager.PlayMusic(Sounds.Get("fanfare"));
    }
}

public sealed class AtticWalkthrough : Walkthrough
{
    public override LocName LocName => AtticTemplate.Name;

    public override void Search(Player player)
    {
        player.Find("ball");
        player.Find("key", () => player.Tap("cupboard"));
        player.Find("coin", () => player.Swipe("box", SwipeDirection.right));
        player.Find("bell", () => player.Drag("bowl", to: "cat"));
        // The key must already be found here, since the lock inside the close-up takes it.
        player.CloseUp("chest", () => player.Find("letter", () => player.Use("key", on: "lock")));
    }
}
