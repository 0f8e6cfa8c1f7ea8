/*
 * Uploads pixels as GL textures through a queue of jobs that one worker thread takes in order. For
 * makes the worker's context and starts the thread; Load and Free then only queue jobs, so GL
 * calls for textures stay on the thread where that context is current. Load's task ends with a
 * texture whose owner hands it back through Free. Dispose closes the queue, lets the worker finish
 * what is in it, and only then destroys the context.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Oddments.Desktop;

/// <summary>
/// Hands pixels to the graphics card from a thread of its own, through a GL context that shares its textures with the
/// window's: the frame loop then only wraps what is already there.
/// </summary>
public sealed unsafe class TextureLoader : ITextureLoader, IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int BandBytes = 1 << 20;
    /// <summary>
    /// Just over one frame at sixty a second, which lasts 16.7 ms.
    /// </summary>
    private const int FrameMilliseconds = 17;

    private readonly BlockingCollection<Action> work = [];
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Thread thread;
    private readonly Gl gl;

    private TextureLoader(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        // The driver's functions are looked up before the thread starts, so the first job finds
        // them ready.
        gl = new Gl();
        thread = new Thread(Run) { IsBackground = true, Name = "texture loader" };
        thread.Start();
    }

    /// <summary>A loader whose textures the window's context can draw; none where the driver will not share.</summary>
    /// <param name="shared">Current on this thread, and current again afterwards.</param>
    public static TextureLoader? For(SDL_Window* window, SDL_GLContextState* shared)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var context = SDL_GL_CreateContext(window);
        // The attribute holds for every context made after it, so it is put back once this one
        // exists.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        // Creating a context also makes it current here. A context can be current on only one
        // thread, so this one must be let go before the worker takes it.
        SDL_GL_MakeCurrent(window, shared);
        return context is null ? null : new TextureLoader(window, context);
    }

    /// <summary>
    /// The pixels are read later, on the worker, through the address taken here: they must stay
    /// alive and in place until the task ends. An unsupported colour type throws from the call
    /// itself, not through the task.
    /// </summary>
    public Task<GRBackendTexture> Load(SKPixmap pixels, Func<bool> isWanted)
    {
        // Otherwise whatever awaits the texture could run on the worker, inside SetResult, and
        // hold up the jobs behind it.
        var done = new TaskCompletionSource<GRBackendTexture>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (width, height, rowPixels, address) = (
            pixels.Width,
            pixels.Height,
            pixels.RowBytes / 4,
            pixels.GetPixels()
        );
        var format = pixels.ColorType switch
        {
            SKColorType.Bgra8888 => Bgra,
            SKColorType.Rgba8888 => Rgba,
            var other => throw new NotSupportedException($"pixels of {other}"),
        };
        void Job()
        {
            // Asked on the worker when the job's turn comes, so a picture dropped while it queued
            // costs no upload and its task ends cancelled.
            if (isWanted())
                done.SetResult(Upload(width, height, rowPixels, format, address));
            else
                done.SetCanceled();
        }
        if (!work.TryAdd(Job))
            done.SetException(new ObjectDisposedException(nameof(TextureLoader)));
        return done.Task;
    }

    public void Free(GRBackendTexture texture)
    {
        // The name is read before the wrapper is disposed, which leaves the GL texture itself in
        // place for the worker to delete.
        var name = texture.GetGlTextureInfo(out var info) ? info.Id : 0;
        texture.Dispose();
        if (name != 0)
            work.TryAdd(() => Delete(name));
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join();
        SDL_GL_DestroyContext(context);
    }

    private void Delete(uint name) => gl.DeleteTextures(1, &name);

    private void Run()
    {
        var isCurrent = SDL_GL_MakeCurrent(window, context);
        foreach (var job in work.GetConsumingEnumerable())
            if (isCurrent)
                job();
        // Lets go of the context, so that Dispose can destroy it from another thread.
        SDL_GL_MakeCurrent(window, null);
    }

    private GRBackendTexture Upload(int width, int height, int rowPixels, uint format, nint pixels)
    {
        uint name;
        gl.GenTextures(1, &name);
        gl.BindTexture(Texture2D, name);
        // The default filter for shrinking expects mipmaps; with only level 0 filled, the texture
        // would count as incomplete.
        gl.TexParameteri(Texture2D, MinFilter, Linear);
        gl.TexParameteri(Texture2D, MagFilter, Linear);
        gl.PixelStorei(UnpackAlignment, 4);
        // Counted in pixels, so padded rows are read rightly: a width of 500 with 2048 bytes a row
        // gives 512.
        gl.PixelStorei(UnpackRowLength, rowPixels);

        // Making the texture holds a lock of the driver that the window's context waits for: for a large one, at most once
        // a frame.
        if (height * rowPixels * 4 > 4 * BandBytes)
            Thread.Sleep(FrameMilliseconds);
        gl.TexImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, format, UnsignedByte, null);

        // The driver holds that lock while it copies, too: so a little at a time, with a pause between.
        var band = Math.Max(1, BandBytes / (rowPixels * 4));
        for (var top = 0; top < height; top += band)
        {
            var rows = Math.Min(band, height - top);
            gl.TexSubImage2D(
                Texture2D,
                0,
                0,
                top,
                width,
                rows,
                format,
                UnsignedByte,
                (byte*)pixels + top * rowPixels * 4
            );
            Thread.Sleep(1);
        }
        gl.PixelStorei(UnpackRowLength, 0);
        gl.BindTexture(Texture2D, 0);

        // The window's context may draw it the moment this returns.
        gl.Finish();
        return new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
    }

    /// <summary>The few GL calls it makes, as the driver has them.</summary>
    private sealed class Gl
    {
        public readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
            int,
            uint*,
            void>)SDL_GL_GetProcAddress("glGenTextures");
        public readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
            int,
            uint*,
            void>)SDL_GL_GetProcAddress("glDeleteTextures");
        public readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<
            uint,
            uint,
            void>)SDL_GL_GetProcAddress("glBindTexture");
        public readonly delegate* unmanaged<uint, uint, int, void> TexParameteri = (delegate* unmanaged<
            uint,
            uint,
            int,
            void>)SDL_GL_GetProcAddress("glTexParameteri");
        public readonly delegate* unmanaged<uint, int, void> PixelStorei = (delegate* unmanaged<
            uint,
            int,
            void>)SDL_GL_GetProcAddress("glPixelStorei");
        public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D =
            (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress(
                "glTexImage2D"
            );
        public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
            (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress(
                "glTexSubImage2D"
            );
        public readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
    }
}
