using System.Diagnostics;
using Oddments.Desktop;

namespace Oddments.Workbench.Commands;

public sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage =>
        """
            [LocName...] [--visits N] [--frames FILE]
            Plays locations in a real 1920 x 1080 window with vsync off, and measures them against the floor: a frame that
            draws one full-screen picture. Then goes in and out of them 50 times, or N, to see whether memory stays flat.
            --frames writes every frame of the plays to FILE, one a line: its time, stepping and drawing apart, the
            collections it held, what was open and what the player last went for.
            """;

    public bool Run(Arguments arguments)
    {
        var visits = arguments.Count("--visits") ?? 50;
        using var log = arguments.Option("--frames") is { } path ? new StreamWriter(path) : null;
        var walkthroughs = arguments.Walkthroughs().ToList();
        using var bench = new Bench(log);

        Console.WriteLine("| Location | Ready ms | Floor ms | Median | 99th | Idle B/frame | Memory MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        // A route that fails fails its own row: the others are still measured, in the same process, as they would be.
        var withinBudget = walkthroughs.ConvertAll(walkthrough =>
        {
            try
            {
                var result = bench.Measure(walkthrough);
                Console.WriteLine($"| {walkthrough.LocName} {result}{(result.IsWithinBudget ? "" : " over budget")}");
                return result.IsWithinBudget;
            }
            catch (PlayException failure)
            {
                Console.WriteLine($"| {walkthrough.LocName} | the route failed: {failure.Message} |");
                return false;
            }
        });

        var memory = Enumerable
            .Range(0, visits)
            .Select(i => bench.Visit(walkthroughs[i % walkthroughs.Count].LocName))
            .ToList();
        // About ten readings, the last among them, so that a short run shows its memory too.
        var every = Math.Max(1, visits / 10);
        var readings = memory.Where((_, i) => (i + 1) % every == 0 || i == memory.Count - 1);
        Console.WriteLine($"Memory in MB after every {every} of {visits} visits: {string.Join(" ", readings)}");
        return withinBudget.TrueForAll(within => within)
            && memory.TrueForAll(megabytes => megabytes < Bench.MostMegabytes);
    }
}

/// <summary>The game in a real window, timed.</summary>
internal sealed class Bench : IDisposable
{
    public const int MostMegabytes = 500;

    private const int IdleFrames = 240;
    private const int FloorFrames = 150;

    // A save of its own, as a player has: with none, the game would rightly warn that progress is not being kept.
    private readonly string folder = Directory.CreateTempSubdirectory("oddments bench ").FullName;
    private readonly DesktopHost host;
    private readonly GameSession session;
    private readonly List<double> frames = [];
    private readonly FrameLog? log;
    private Exception? fault;

    /// <param name="log">Where each frame of a play is written, if anywhere.</param>
    public Bench(TextWriter? log = null)
    {
        host = new(folder, (View.Width, View.Height)) { Random = new(1) };
        Application.ReadAhead().Wait();
        host.Faulted += exception => fault ??= exception;
        session = new GameSession(host.World, Frame);
        DataManager.SaveTutorialCompleted();
        session.LoadMainScene();
        if (log is not null)
            this.log = new FrameLog(log, session);
    }

    private static long Megabytes => Environment.WorkingSet >> 20;

    public Result Measure(Walkthrough walkthrough)
    {
        var floor = Floor();
        var ready = Prepare(walkthrough.LocName);

        frames.Clear();
        session.Start(walkthrough.LocName);
        session.Step(2);

        // The longest frame of the start is the one that builds the scene; the rest is the bar's own pace.
        ready += frames.Max();
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        session.Player.Wait(3);

        // A speech that someone in the scene begins once the opening is over is still typing its letters: that is
        // work, not idling, so the idle frames wait until it is all shown (it may stay open, waiting for its tap).
        session.Player.Until(() => !session.Player.IsSpeechRevealing, "the speech to be shown", listening: false);
        var idleBytes = IdleBytes();

        frames.Clear();
        log?.Begin(walkthrough.LocName);
        new Playthrough(session, walkthrough).Finish();
        log?.End();
        return new Result(ready, floor, Percentile(0.5) / floor, Percentile(0.99) / floor, idleBytes, Megabytes);
    }

    /// <summary>Goes into a location and out again, and tells the memory in use.</summary>
    public long Visit(LocName name)
    {
        session.Start(name);
        session.Player.Wait(0.5f);
        GameManager.shared.BackButtonClicked();
        session.Player.Wait(0.2f);
        return Megabytes;
    }

    public void Dispose()
    {
        host.Dispose();
        session.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Frame()
    {
        var collections = log?.Collections();
        var start = Stopwatch.GetTimestamp();
        host.World.Step(Time.FrameLength);
        var stepped = Stopwatch.GetTimestamp();
        host.Draw();
        var end = Stopwatch.GetTimestamp();
        frames.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
        log?.Write(Stopwatch.GetElapsedTime(start, stepped), Stopwatch.GetElapsedTime(stepped, end), collections!);
        if (fault is not null)
            throw fault;
    }

    private double Prepare(LocName name)
    {
        var clock = Stopwatch.StartNew();
        var handle = session.Application.Catalog.Load(name.ToString());
        while (!handle.Task.IsCompleted)
        {
            Thread.Sleep(1);
            host.World.Step(0);
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    private double Floor()
    {
        using var bitmap = new SkiaSharp.SKBitmap(View.Width, View.Height);
        bitmap.Erase(SkiaSharp.SKColors.Teal);
        using var inMemory = SkiaSharp.SKImage.FromBitmap(bitmap);

        // On the graphics card, where the game's pictures are once drawn, rather than handed over again whenever the
        // card's cache has let its copy go.
        using var onCard = host.Window.BeginFrame().Context is SkiaSharp.GRContext gpu
            ? inMemory.ToTextureImage(gpu, false, budgeted: true)
            : null;
        var picture = onCard ?? inMemory;
        frames.Clear();
        for (var i = 0; i < FloorFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Window.BeginFrame().DrawImage(picture, 0, 0, SkiaSharp.SKSamplingOptions.Default);
            host.Window.Present();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        host.Invalidate();
        return Percentile(0.5);
    }

    private long IdleBytes()
    {
        frames.Clear();
        frames.EnsureCapacity(IdleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(IdleFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    private double Percentile(double share) => frames.Order().ElementAt((int)(share * (frames.Count - 1)));

    /// <summary>The two frame costs are multiples of the floor.</summary>
    public sealed record Result(double Ready, double Floor, double Median, double Worst, long IdleBytes, long Megabytes)
    {
        public bool IsWithinBudget =>
            Ready <= 500 && Median <= 3 && Worst <= 6 && IdleBytes < 1024 && Megabytes < MostMegabytes;

        public override string ToString() =>
            $"| {Ready:0} | {Floor:0.0} | {Median:0.0}x | {Worst:0.0}x | {IdleBytes} | {Megabytes} |";
    }
}
