using System.Diagnostics;
using System.Globalization;

namespace Oddments.Desktop;

/// <summary>The real machine, with a world running in a window.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private static readonly HttpClient Web = new() { Timeout = TimeSpan.FromSeconds(5) };

    private readonly Repainter painter = new();
    private readonly AudioDevice audio;
    private readonly InputDevices devices;
    private readonly LineFile log;
    private volatile bool isQuitting;
    private bool isClosing;

    /// <param name="dataFolder">Where to save; with none, progress lasts until the game is closed.</param>
    /// <param name="exactSize">See <see cref="GameWindow"/>.</param>
    /// <param name="progressIn">How far a save has got, which a backup that holds more is kept from.</param>
    public DesktopHost(
        string? dataFolder,
        (int Width, int Height)? exactSize = null,
        Func<IReadOnlyDictionary<string, string>, long>? progressIn = null
    )
    {
        NativeHeap.ReturnLargeBlocks();
        Window = new GameWindow(exactSize);
        audio = new AudioDevice();
        devices = new InputDevices(Window, Input);
        DataFolder = dataFolder is not null && PlayerFolder.IsWritable(dataFolder) ? dataFolder : null;
        log = PlayerFolder.Log(DataFolder);
        World = new World(this);

        if (Window.NoGlReason is { } reason)
            Log.Warning($"No OpenGL ({reason}): drawing in software.");
        if (Mixer is null)
            Log.Warning("No audio device: the game is silent.");
        if (DataFolder is null)
            Log.Warning(
                $"The data folder ({dataFolder ?? "none could be made"}) cannot be written: progress will not be kept."
            );
        Store = dataFolder is null
            ? new MemoryStore { IsKept = false }
            : new SaveFile(dataFolder, WarnOfTheStore, progressIn);
        ShowIcon().Forget();
    }

    public GameWindow Window { get; }
    public World World { get; }
    public InputState Input { get; } = new();
    public IKeyValueStore Store { get; }
    public Random Random { get; init; } = new();
    public Mixer? Mixer => audio.Mixer;
    public DateTimeOffset Now => DateTimeOffset.Now;
    public string Locale { get; } = PreferredLocale();
    public int MemoryMegabytes => SDL_GetSystemRAM();
    public string? DataFolder { get; }
    public float PixelScale => View.Letterbox(Window.PixelSize.Width, Window.PixelSize.Height).Width / View.Width;

    /// <summary>Raised with what a script threw, once it is in the log.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Runs sixty frames a second, whatever the display's rate, until the window is closed.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer();
        var stepped = 0.0;
        while (!isQuitting)
        {
            PollEvents();
            var (frames, wait) = pacer.Due(clock.Elapsed.TotalSeconds);
            if (frames == 0)
                SDL_DelayPrecise((ulong)(wait * 1e9));
            else if (!Window.IsMinimised)
            {
                // The first frame carries the real time that no frame was run for: a stall, or the window minimised.
                var unstepped = pacer.Clock - stepped - frames * Time.FrameLength;
                for (var i = 0; i < frames; i++)
                    World.Step(Time.FrameLength, Time.FrameLength + (i == 0 ? unstepped : 0));
                stepped = pacer.Clock;
                Draw();
            }
        }
    }

    public void Draw()
    {
        if (!Window.KeepsPicture)
            Invalidate();
        var canvas = Window.BeginFrame();
        painter.Paint(World, canvas, Window.PixelSize.Width, Window.PixelSize.Height);
        Window.Present();
    }

    /// <summary>Has the next frame painted whole.</summary>
    public void Invalidate() => painter.Forget();

    public async Task<bool> CanReach(Uri address)
    {
        try
        {
            using var answer = await Web.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            return answer.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    public void OpenLink(Uri address)
    {
        if (address.Scheme is not ("http" or "https") || !SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The link {address} was not opened.");
    }

    public void Quit() => isQuitting = true;

    public Task<T> RunInBackground<T>(Func<T> work) => Task.Run(work);

    public ITextureLoader? TextureLoader => Window.TextureLoader;

    public void ReturnFreedMemory()
    {
        Mixer?.GiveUpUnwanted();
        // Without a full collection the managed heap keeps the room a location took, however little of it is in use.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The pictures of drawings that nothing uses any more are native, and freed by their finalisers.
        GC.WaitForPendingFinalizers();
        Window.PurgeSpareTextures();
        // The glyphs and the masks of soft shapes that the processor drew for the location are no use to the next.
        SkiaSharp.SKGraphics.PurgeAllCaches();
        NativeHeap.Trim();
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        // In the Gregorian calendar whatever the player's language: a Thai system would write the year 2569.
        var time = Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        log.Append($"{time} {level} {message}{(exception is null ? "" : $": {exception}")}");
        if (exception is not null)
            Faulted?.Invoke(exception);
    }

    public void Dispose()
    {
        World.Dispose();
        isClosing = true;
        (Store as IDisposable)?.Dispose();
        audio.Dispose();
        Window.Dispose();
    }

    /// <summary>The store speaks last at the close, when the world that carries the log is already gone.</summary>
    private void WarnOfTheStore(string message)
    {
        if (isClosing)
            Write(LogLevel.Warning, message, null);
        else
            Log.Warning(message);
    }

    private static unsafe string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en";
        var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
        return country is null ? $"{language}" : $"{language}-{country}";
    }

    private async Task ShowIcon() => Window.SetIcon(await Frames.InBackground(() => Drawing.Load("icon.svg")));

    private unsafe void PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    World.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    World.SetPaused(false);
                    break;
                case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST:
                    Invalidate();
                    break;
                default:
                    devices.Handle(e);
                    break;
            }
        }
        devices.SettleButton();
    }
}
