namespace Oddments.Engine.Hosting;

/// <summary>The one seam between the engine and the machine. The host also drives the frames and has them drawn.</summary>
public interface IHost
{
    InputState Input { get; }
    IKeyValueStore Store { get; }
    Random Random { get; }

    /// <summary>The calendar and the wall clock.</summary>
    DateTimeOffset Now { get; }

    /// <summary>The system's language and region, such as "de-AT".</summary>
    string Locale { get; }

    int MemoryMegabytes { get; }

    /// <summary>The folder for the player's files; none when nothing may be written.</summary>
    string? DataFolder { get; }

    /// <summary>Device pixels to a reference pixel, or 0 while nothing is being drawn.</summary>
    float PixelScale { get; }

    /// <summary>What the audio device reads from. With none, no clip is ever rendered.</summary>
    Mixer? Mixer { get; }

    /// <summary>Whether a web address answers.</summary>
    Task<bool> CanReach(Uri address);

    void OpenLink(Uri address);

    /// <summary>Asks for the application to end after this frame.</summary>
    void Quit();

    Task<T> RunInBackground<T>(Func<T> work);

    /// <summary>Hands pixels to the graphics card off the frame loop; none where the frames are not drawn with one.</summary>
    ITextureLoader? TextureLoader => null;

    /// <summary>
    /// Hands back to the machine what a released location freed but the graphics card and the heap would keep for
    /// later: otherwise the game grows with every new location. Called on the frame loop, between scenes.
    /// </summary>
    void ReturnFreedMemory() { }

    void Write(LogLevel level, string message, Exception? exception);
}
