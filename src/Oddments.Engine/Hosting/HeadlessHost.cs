namespace Oddments.Engine.Hosting;

/// <summary>
/// A machine that exists only in memory, with a world running on it: fixed frames, seeded chance, no drawing unless a
/// picture is asked for. An exception in a script is thrown from the step in which it happened.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly List<Exception> faults = [];
    private readonly Queue<Action> deferred = [];

    public HeadlessHost(int seed = 1, IKeyValueStore? store = null)
    {
        Random = new Random(seed);
        Store = store ?? new MemoryStore();
        World = new World(this);
    }

    /// <summary>The language that every new one is set to.</summary>
    public static string DefaultLocale { get; set; } = "en-GB";

    public World World { get; }
    public InputState Input { get; } = new();
    public IKeyValueStore Store { get; }
    public Random Random { get; }

    /// <summary>The moment at which every new one starts: by default on a day on which no side quest is in season.</summary>
    public static DateTimeOffset DefaultNow { get; set; } = new(2026, 5, 4, 10, 0, 0, TimeSpan.Zero);

    /// <summary>Moves on with the frames, from <see cref="DefaultNow"/>.</summary>
    public DateTimeOffset Now { get; set; } = DefaultNow;

    public string Locale { get; set; } = DefaultLocale;
    public int MemoryMegabytes { get; set; } = 8192;
    public string? DataFolder { get; set; }
    public float PixelScale { get; set; }
    public Mixer? Mixer { get; set; }
    public bool IsOnline { get; set; } = true;
    public bool HasQuit { get; private set; }
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>How often the engine has handed back what a released template freed.</summary>
    public int MemoryReturns { get; private set; }
    public List<(LogLevel Level, string Message)> LogLines { get; } = [];

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>A new node at the top of the current scene.</summary>
    public Node Add(string name) => World.Scene.Add(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Now += TimeSpan.FromSeconds(Time.FrameLength);
            World.Step(Time.FrameLength);
            ThrowFaults();
            Stepped?.Invoke();
        }
    }

    /// <summary>
    /// One frame that took this long, as after a stall or with the window minimised: the real clock moves on by all of
    /// it, the frame clock by at most <see cref="Time.MaxDelta"/>.
    /// </summary>
    public void Stall(float seconds)
    {
        Now += TimeSpan.FromSeconds(seconds);
        World.Step(seconds);
        ThrowFaults();
        Stepped?.Invoke();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Time.FrameLength));

    public void RunUntil(Func<bool> condition, float timeoutSeconds = 30)
    {
        for (var end = World.Elapsed + timeoutSeconds; !condition(); Step())
            if (World.Elapsed > end)
                throw new TimeoutException($"Still waiting after {timeoutSeconds} s.");
    }

    public Task<bool> CanReach(Uri address) => Task.FromResult(IsOnline);

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void Quit() => HasQuit = true;

    public void ReturnFreedMemory() => MemoryReturns++;

    /// <summary>
    /// Whether background work waits for <see cref="RunBackgroundWork"/>, as on a machine where it takes some frames;
    /// otherwise it is done at once.
    /// </summary>
    public bool DefersBackgroundWork { get; set; }

    public Task<T> RunInBackground<T>(Func<T> work)
    {
        if (!DefersBackgroundWork)
            return Task.FromResult(work());
        var done = new TaskCompletionSource<T>();
        deferred.Enqueue(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    /// <summary>Does the background work deferred so far.</summary>
    public void RunBackgroundWork()
    {
        while (deferred.TryDequeue(out var work))
            work();
    }

    public ITextureLoader? TextureLoader { get; set; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        LogLines.Add((level, message));
        if (exception is not null)
            faults.Add(new ScriptException($"{message}: {exception.Message}", exception));
    }

    public void Dispose()
    {
        World.Dispose();
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        if (faults is not [var first, ..])
            return;
        faults.Clear();
        throw first;
    }
}

/// <summary>What a script threw during a headless run.</summary>
public sealed class ScriptException(string message, Exception inner) : Exception(message, inner);
