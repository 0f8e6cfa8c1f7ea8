/*
 * Builds a location from code alone. Build draws a row of icons as one SVG, turns each drawn node
 * into a findable, and hands the findables, the clue and their hint texts to a nested Room. Solve
 * works later, on the built location, through the trackers that Thing added. Hint and Answer make
 * the same texts that Hints puts into the hint data, so a caller can work out what to expect for
 * an item and step.
 */
namespace Oddments.Workbench.Playing;

/// <summary>
/// A bare location for trying the HUD: "thing-0", "thing-1" and so on lie in a row. Each, and the clue, has three hint
/// steps that only <see cref="Solve"/> completes. It opens and closes without a word.
/// </summary>
public sealed class PracticeRoom(int things, LocName name = LocName.Meteorite) : LocationTemplate
{
    private const int Steps = 3;

    /// <summary>
    /// Taken in turn and repeated past the end, so thing-8 is a lens again, like thing-0.
    /// </summary>
    private static readonly string[] Icons = ["lens", "bulb", "lock", "star", "globe", "film", "music", "home"];

    public override LocName LocName => name;

    public override IEnumerable<string> Drawings => [];

    public static string Hint(int item, int step) => $"Something about step {step} of thing {item} looks out of place.";

    public static string Answer(int item, int step) =>
        $"Step {step} of thing {item}: open the cupboard over the sink, move the jar aside and drag the key to the drawer below it.";

    public static void Solve(Location room, int item, params int[] steps) =>
        Array.ForEach(steps, step => room.Findables[item].HintsTracker.HintStepTrackers[step].CompleteStep());

    public override Node Build()
    {
        // Thing i stands at x = 180 + 120 * i: thing-14 at 1860 is the last to start within the
        // 1920 wide drawing. The ids must match those that Build looks up below.
        var row = Enumerable
            .Range(0, things)
            .Select(i =>
                $"""<use id="thing-{i}" href="/ui/kit.svg#icon-{Icons[i % Icons.Length]}" transform="translate({180 + 120 * i} 400) scale(1.6)"/>"""
            );
        var root = Drawing
            .Parse(
                $"""<svg viewBox="0 0 1920 920"><rect width="1920" height="920" fill="#8fbfae"/>{string.Concat(row)}</svg>"""
            )
            .Build();
        root.Add(
            new Room(name)
            {
                findableItems = [.. Enumerable.Range(0, things).Select(i => Thing(root.Find($"thing-{i}")!))],
                clueItem = root.AddChild("ending").Add<Ending>(),
                textsData = new() { hintsData = [.. Enumerable.Range(0, things + 1).Select(Hints)] },
            }
        );
        return root;
    }

    private static Findable Thing(Node node)
    {
        var tracker = node.Add<HintsTracker>();
        tracker.target = node;
        // As many trackers as Hints writes steps for, so that step numbers 0 to 2 mean the same in
        // both and in Solve.
        for (var step = 0; step < Steps; step++)
            tracker.AddHintTracker(node.Add(new HintStepTracker { target = node }));
        var findable = node.Add(new Findable { uiIcon = node.Get<Drawn>().Part.Whole });
        node.Add<ItemDefClick>();
        return findable;
    }

    private static HintData Hints(int item) =>
        new(
            $"thing-{item}",
            [
                .. Enumerable
                    .Range(0, Steps)
                    .Select(step => new HintStep(new(_ => Hint(item, step)), new(_ => Answer(item, step)))),
            ]
        );

    private sealed class Ending : ItemClue;

    private sealed class Room(LocName name) : Location
    {
        public override LocName LocName => name;

        /// <summary>
        /// Reports the dialog as finished at once, so that whoever waits for the callback goes on.
        /// </summary>
        protected override void ShowInitialSheriffDialog(Action? dialogProcessFinished, bool isMonolog) =>
            dialogProcessFinished?.Invoke();

        protected override void ShowFinalSheriffDialog(Action? dialogProcessFinished, bool isMonolog) =>
            dialogProcessFinished?.Invoke();
    }
}
