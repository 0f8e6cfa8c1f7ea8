using Oddments.Core.Wiring;
using SkiaSharp;

namespace Oddments.Desktop;

public sealed class NoDisplayException(string? reason) : Exception(reason);

/// <summary>The window, drawn into with GL where the machine has it and through its own surface where not.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;
    private const int StencilBits = 8;
    private const long ScratchBytes = 32 << 20;

    // Shader programs kept compiled, the least used given up first. A software driver keeps each one's code in the game's
    // own memory, over a megabyte apiece, and at the default of 256 the game grew with every location that drew something
    // in a new way: the first ten drew with 35 between them, the interface's included.
    private const int MostPrograms = 32;
    private const int IconSize = 128;
    private const int LetGoSize = 32;
    private const float LetGoBlur = 5;
    private const float ShareOfDesktop = 0.85f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext? gpu;
    private SKSurface? surface;
    private (int Width, int Height, nint Pixels) surfaceShape;

    /// <param name="exactSize">A fixed size with no waiting for the display, for measuring; otherwise one that suits the desktop.</param>
    public GameWindow((int Width, int Height)? exactSize = null)
    {
        SDL_SetAppMetadata(Application.Title, "1.0", "example.tovrin.oddments");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Tried where there is none, Wayland complains on the console.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError());
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoDisplayException("none was found");

        var (width, height) = exactSize ?? FittingSize();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(Application.Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && (glContext = SDL_GL_CreateContext(window)) is not null)
            gpu = CreateGpuContext();

        if (gpu is null)
        {
            NoGlReason = SDL_GetError() ?? "unknown";
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(Application.Title, width, height, flags);
            if (window is null)
                throw new NoDisplayException(SDL_GetError());
        }
        else
        {
            TextureLoader = Desktop.TextureLoader.For(window, glContext);
            gpu.SetResourceCacheLimit(ScratchBytes);
            SDL_GL_SetSwapInterval(exactSize is null ? 1 : 0);
        }
        SDL_SetWindowMinimumSize(window, 640, 360);
        KeepsPicture = gpu is null || IsGlInSoftwareOnX11();
    }

    /// <summary>Why GL is not in use; none when it is.</summary>
    public string? NoGlReason { get; }

    /// <summary>Hands pictures to the graphics card from a thread of its own; none without GL, or where it will not share.</summary>
    public TextureLoader? TextureLoader { get; }

    /// <summary>
    /// Whether a frame begins with the picture of the last. It does where the processor draws, since presenting is then a
    /// copy; a graphics card swaps buffers, and is quick enough to paint every frame whole.
    /// </summary>
    public bool KeepsPicture { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public bool IsMinimised => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Whether a point of the desktop, as the system gives the pointer's, lies in the window.</summary>
    public bool Contains(float desktopX, float desktopY)
    {
        int x,
            y,
            width,
            height;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        return desktopX >= x && desktopX < x + width && desktopY >= y && desktopY < y + height;
    }

    /// <summary>The screen point for a position in an event.</summary>
    public Vector2 ToScreen(float x, float y) =>
        View.FromWindow(new Vector2(x, y) * SDL_GetWindowPixelDensity(window), PixelSize.Width, PixelSize.Height);

    public void SetIcon(Drawing drawing)
    {
        using var bitmap = drawing.Root.Whole.ToBitmap(IconSize);
        var icon = SDL_CreateSurfaceFrom(
            IconSize,
            IconSize,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>A message over the window, which waits for the player to close it.</summary>
    public void ShowError(string title, string message)
    {
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, window))
            Console.Error.WriteLine($"The message could not be shown: {SDL_GetError()}");
    }

    /// <summary>The canvas for the next frame, of <see cref="PixelSize"/>.</summary>
    public SKCanvas BeginFrame()
    {
        var memory = gpu is null ? SDL_GetWindowSurface(window) : null;
        var shape = memory is null ? (PixelSize.Width, PixelSize.Height, 0) : (memory->w, memory->h, memory->pixels);
        if (surface is null || shape != surfaceShape)
        {
            surface?.Dispose();
            surfaceShape = shape;
            surface = memory is null
                ? GlSurface()
                : SKSurface.Create(
                    new SKImageInfo(memory->w, memory->h, SKColorType.Bgra8888),
                    memory->pixels,
                    memory->pitch
                );
        }
        return surface.Canvas;
    }

    public void Present()
    {
        if (gpu is null)
            SDL_UpdateWindowSurface(window);
        else
        {
            gpu.Flush();
            SDL_GL_SwapWindow(window);
        }
    }

    /// <summary>
    /// Frees the textures kept for reuse, and the pages of glyphs and small shapes that the graphics card keeps for text and
    /// particles. A released sprite's pixels go to the first, and would stay as long as the cache's budget allowed, however
    /// little the next location looks like the last; the pages keep the most that any scene so far asked of them. What the
    /// next frame draws is made again at once.
    /// </summary>
    public void PurgeSpareTextures()
    {
        if (gpu is null)
            return;
        gpu.PurgeResources();
        LetGoOfDrawnTextures(gpu);
        gpu.PurgeResources();
    }

    /// <summary>
    /// Software GL was seen to keep the pictures that a location drew, a backdrop of 80 MB among them, after they were
    /// freed, until the card next drew a blur: through the next location, or the rest of the game. A small one drawn off
    /// the screen lets them go.
    /// </summary>
    private static void LetGoOfDrawnTextures(GRContext gpu)
    {
        using var scratch = SKSurface.Create(gpu, budgeted: true, new SKImageInfo(LetGoSize, LetGoSize));
        if (scratch is null)
            return;
        using var blur = SKImageFilter.CreateBlur(LetGoBlur, LetGoBlur);
        using var layer = new SKPaint { ImageFilter = blur };
        using var ink = new SKPaint { Color = SKColors.White };
        scratch.Canvas.SaveLayer(layer);
        scratch.Canvas.DrawRect(0, 0, LetGoSize / 2f, LetGoSize / 2f, ink);
        scratch.Canvas.Restore();
        scratch.Flush(submit: true, synchronous: true);
    }

    public void Dispose()
    {
        surface?.Dispose();
        TextureLoader?.Dispose();
        gpu?.Dispose();
        if (glContext is not null)
            SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static GRContext? CreateGpuContext()
    {
        // Asked for an EGL function, a GLX driver answers with a stub that crashes when called.
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        return gl is null
            ? null
            : GRContext.CreateGl(gl, new GRContextOptions { RuntimeProgramCacheSize = MostPrograms });
    }

    private static bool IsGlInSoftwareOnX11()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return SDL_GetCurrentVideoDriver() == "x11"
            && PtrToStringUTF8(getString(RendererName))?.StartsWith("llvmpipe") == true;
    }

    private static (int Width, int Height) FittingSize()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return (1280, 720);
        var size = View.Letterbox(desktop.w, desktop.h).Size * ShareOfDesktop;
        return ((int)size.X, (int)size.Y);
    }

    private SKSurface GlSurface()
    {
        using var target = new GRBackendRenderTarget(
            surfaceShape.Width,
            surfaceShape.Height,
            0,
            StencilBits,
            new GRGlFramebufferInfo(0, Rgba8)
        );
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
