/*
 * Plays either the whole story or the chosen walkthroughs, and turns what goes wrong into printed
 * lines and a false result. Run reads the options, then calls PlayStory, or its local function
 * Play for each walkthrough and route. Both catch what the play throws, so later plays go on and
 * the sheet and recording are still saved. Those two are shared: the story or the plays of the
 * first route fill them, and Run writes them out when the playing is over.
 */
using System.Diagnostics;

namespace Oddments.Workbench.Commands;

public sealed class PlayCommand : ICommand
{
    public string Name => "play";

    public string Usage =>
        """
            [LocName... | story] [--route solve|skip|resume] [--sheet FILE.png] [--record FILE.wav] [--seed N]
            Plays locations with the pointer and keys: all of them, and on all three routes, unless told otherwise.
            The story is played from an empty save, up to the first location that has no walkthrough.
            Something that stands still for a quarter of a second drawn blurred fails it, as a covered target does.
            A failure leaves a picture of its last frame in out/. The sheet is of the first visit of the first route.
            The recording is what a mixer hears on the first route, from the main menu on; of the story, from the
            first start to the end of the tutorial. Its levels are printed, with any sound started twice at once.
            """;

    public bool Run(Arguments arguments)
    {
        // The order matters, as routes[0] is the one that gets the sheet and the recording. A
        // named route is the only one, and so the first.
        Route[] routes = arguments.Option("--route") is { } named
            ? [Arguments.Parse<Route>(named)]
            : Enum.GetValues<Route>();
        var sheetFile = arguments.Option("--sheet");
        var seed = arguments.Number("--seed") ?? 1;
        var recordFile = arguments.Option("--record");
        // Checked before anything is played, so that a wrong name does not cost a long run. The
        // case counts: "take.WAV" is refused.
        if (recordFile is not null && !recordFile.EndsWith(".wav"))
            throw new UsageException("--record needs a file name that ends in .wav.");
        var recording = recordFile is null ? null : new Recording();

        using var sheet = sheetFile is null ? null : new Sheet();
        var isStory = arguments.Names() is ["story"];
        // A failed story starts the count at 1. The loop below then has nothing to go through,
        // because a story takes no single walkthroughs.
        var failures = isStory && !PlayStory(seed, sheet, recording) ? 1 : 0;
        foreach (var walkthrough in isStory ? [] : arguments.Walkthroughs())
        {
            var results = routes.Select(route => Play(walkthrough, route, route == routes[0] ? sheet : null)).ToList();
            Console.WriteLine($"{walkthrough.LocName, -20} {string.Join("  ", results)}");
        }
        // Without a sheet there are no pages to print. The sheet exists only if sheetFile is set,
        // which is why the "!" holds.
        foreach (var page in sheet?.Save(sheetFile!) ?? [])
            Console.WriteLine(page);
        if (recording is not null)
            Console.WriteLine(Save(recording, recordFile!));
        return failures == 0;

        // Returns the text for the walkthrough's line and counts a failure in the captured
        // variable, so Run may read the count only after all the plays.
        string Play(Walkthrough walkthrough, Route route, Sheet? pictures)
        {
            var clock = Stopwatch.StartNew();
            using var session = Playthrough.SessionAt(
                walkthrough.LocName,
                seed,
                recording: route == routes[0] ? recording : null
            );
            // Pictures are wanted only while a location is open and not yet completed, which keeps
            // later visits off the sheet.
            pictures?.Watch(
                session,
                () => session.Location is not null && !DataManager.IsLocationCompleted(walkthrough.LocName)
            );
            try
            {
                // Stays inside the try while the session is declared outside it, so the session is
                // still open when the catch takes its picture.
                new Playthrough(session, walkthrough).Take(route);
                return $"{route} ok ({Time.Now:0} s played in {clock.Elapsed.TotalSeconds:0.0} s)";
            }
            catch (Exception error)
            {
                failures++;
                return $"\n{route} FAILED: {Failure.Report(error, $"{walkthrough.LocName}-{route}")}\n";
            }
        }
    }

    private static string Save(Recording recording, string file)
    {
        recording.Save(file);
        var doubled = recording.Doubled.Select(sound => $"{sound.Clip} at {sound.At:0.0} s").ToList();
        // The format writes a sign either way: 2 gives "+2.0" and -2 gives "-2.0", and a negative
        // number to the left means a lean to the right.
        return $"{file}: {recording.Length:0.0} s, level {recording.Level():0.0} dBFS, peak {recording.Peak():0.0} dBFS, "
            + $"{recording.Lean():+0.0;-0.0} dB to the left; "
            + (doubled is [] ? "no sound doubled" : $"doubled: {string.Join(", ", doubled)}");
    }

    private static bool PlayStory(int seed, Sheet? sheet, Recording? recording)
    {
        using var session = new GameSession(seed);
        if (recording is not null)
        {
            recording.Listen(session.Host);
            // The handler stays attached, so once the tutorial is completed Stop is called again
            // after each later step.
            session.Stepped += () =>
            {
                if (DataManager.IsTutorialCompleted())
                    recording.Stop();
            };
        }
        // Nothing reads this variable; the watch works through the session it is given, and is
        // disposed before it.
        using var blur = new BlurWatch(session);
        var story = new Story(session, Walkthrough.All);

        // The locations have sheets of their own; this one is of the tutorial and of what lies between them.
        sheet?.Watch(session, () => session.Location is null || !DataManager.IsTutorialCompleted());
        try
        {
            story.Play();
            // Built inside the try: a story that ends with no completed location throws at
            // Completed[^1] and is reported as failed.
            Console.WriteLine(
                $"story ok: {story.Completed.Count} locations, the last {story.Completed[^1]} ({Time.Now / 60:0} min played)"
                    + (story.Announced is [] ? "" : $"; announced: {string.Join(", ", story.Announced)}")
            );
            return true;
        }
        catch (Exception error)
        {
            Console.WriteLine(
                $"story FAILED after {story.Completed.Count} locations: {Failure.Report(error, "story")}"
            );
            return false;
        }
    }
}
