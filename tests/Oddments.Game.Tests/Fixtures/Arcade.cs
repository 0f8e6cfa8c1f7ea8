/*
 * Builds a small location for trying out mini-games, with a player script that solves it. Compose
 * gives each game a LampGame through AddRules, which ties a button to each lamp; a tap reaches
 * Light, which counts the lit lamps and reports to the frame. Solving the lamps and the shelf
 * releases their findables, and solving the finale completes the clue. ArcadeWalkthrough taps the
 * same names in the order that Compose sets.
 */
namespace Oddments.Game.Tests.Fixtures;

/// <summary>A location of three mini-games: one behind a tap, one of two stages in the room, and one that its clue opens.</summary>
public sealed class ArcadeTemplate(Action<Composer, MiniGameStep>? alterLamps = null, bool lampsHaveIntroText = true)
    : LocationTemplate<ArcadeTexts>
{
    public const LocName Name = LocName.Portal;

    public override LocName LocName => Name;
    public override string Folder => "../tests/Oddments.Game.Tests/Fixtures/Arcade";

    protected override Location Compose(Composer scene, ArcadeTexts texts)
    {
        var lamps = scene.MiniGame("lamps.svg", openedBy: "cabinet", intro: lampsHaveIntroText ? texts.intro : null);
        // hasHelp is set after the component is added, so it must be in place before Start reads
        // it; the same goes for stages and the first taps.
        AddRules(scene, lamps, "lamp").hasHelp = true;
        scene.Findable("medal").After(lamps);
        scene.Findable("ticket").After(lamps);
        alterLamps?.Invoke(scene, lamps);

        var shelf = scene.MiniGameInRoom("shelf").Then(scene.Narration(texts.remark, delay: 0.2f).ShowMonolog);
        AddRules(scene, shelf, "bulb").stages = 2;
        scene.Findable("prize").After(shelf);

        var finale = scene.MiniGame("finale.svg");
        AddRules(scene, finale, "light");
        // Nothing in the room opens the finale: the clue's Activate shows its node, and solving it
        // calls End.
        finale.Then(scene.Clue(new Finale(finale.Frame.Node)).End);
        return new Arcade();
    }

    public static LampGame AddRules(Composer scene, MiniGameStep game, string series)
    {
        var rules = game.Board.Add(new LampGame { frame = game.Frame, lamps = scene.Series(series) });
        foreach (var lamp in rules.lamps)
            scene.Button(lamp.Name, () => rules.Light(lamp));
        return rules;
    }

    private sealed class Arcade : Location
    {
        public override LocName LocName => ArcadeTemplate.Name;
    }

    private sealed class Finale(Node game) : ItemClue
    {
        public override void Activate() => game.SetActive(true);

        public void End() => CompleteClue(true);
    }
}

public sealed class ArcadeTexts : LocationTextsData
{
    public required LocationText intro;
    public required LocationText remark;
}

/// <summary>Every lamp must be lit. It guards against nothing, and reports a win at every tap once they are.</summary>
public sealed class LampGame : Component
{
    public required MiniGame frame;
    public required Node[] lamps;
    /// <summary>
    /// Stages still to solve, the current one included; NextStage counts it down.
    /// </summary>
    public int stages = 1;
    public bool hasHelp;

    /// <summary>
    /// A set, so tapping a lit lamp again adds to Taps but brings no win nearer.
    /// </summary>
    public HashSet<Node> Lit { get; } = [];
    public int Taps { get; private set; }
    public int Wins { get; private set; }

    public void Light(Node lamp)
    {
        Taps++;
        Lit.Add(lamp);
        if (Lit.Count < lamps.Length)
            return;
        // With two stages, the last lamp only marks the frame solved, and after the delay
        // NextStage leaves one stage, which ends in the win animation. The delay starts only when
        // MarkSolved returns true.
        if (stages == 1)
            frame.PlayMiniGameWinAnimation(() => Wins++, true);
        else if (frame.MarkSolved())
            Tween.Delay(this, 1).Then(NextStage);
    }

    protected override void Start()
    {
        frame.UI.OnSkipClicked += () => StartRoutine(LightSlowly(lamps));
        if (!hasHelp)
            return;
        frame.UI.OnRestartClicked += Lit.Clear;
        frame.UI.OnHintClicked += () => StartRoutine(Hint());
    }

    private void NextStage()
    {
        stages--;
        // Cleared before the game is offered again, or the first tap would find every lamp lit.
        Lit.Clear();
        frame.OfferAgain();
    }

    private IEnumerator Hint()
    {
        frame.IsBusy = true;
        // Needs an unlit lamp, as First throws when there is none.
        yield return LightSlowly([lamps.First(lamp => !Lit.Contains(lamp))]);
        frame.IsBusy = false;
    }

    private IEnumerator LightSlowly(Node[] some)
    {
        foreach (var lamp in some)
        {
            yield return Wait.Seconds(1);
            Light(lamp);
            // After each lamp the player may interact again, unless the game is now solved.
            frame.EnableMiniGameInteraction(!frame.IsSolved);
        }
    }
}

public sealed class ArcadeWalkthrough : Walkthrough
{
    public override LocName LocName => ArcadeTemplate.Name;

    public static void TapAll(Player player, string series)
    {
        // Each series must hold three lamps, numbered 0 to 2.
        for (var i = 0; i < 3; i++)
            player.Tap($"{series}-{i}");
    }

    public override void Search(Player player)
    {
        player.MiniGame(
            "cabinet",
            solve: () => TapAll(player, "lamp"),
            collect: () =>
            {
                player.Find("medal");
                player.Find("ticket");
            }
        );
        player.MiniGame(
            "shelf",
            solve: () =>
            {
                // Tapped through twice, once for each of the shelf's two stages.
                TapAll(player, "bulb");
                TapAll(player, "bulb");
            }
        );
        player.Find("prize");
    }

    public override void Clue(Player player) => player.MiniGame("finale", solve: () => TapAll(player, "light"));
}
