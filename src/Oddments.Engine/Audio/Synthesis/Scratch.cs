using System.Runtime.InteropServices;

namespace Oddments.Engine.Audio.Synthesis;

/// <summary>
/// Samples that a render works in, held outside the collected heap and handed back to the system the moment the render
/// is done with them. A piece of music works in some forty megabytes of them: left to the collector, those of a render
/// that ended after its location was released stayed in the game's memory until the next location was.
/// </summary>
internal sealed unsafe class Scratch : IDisposable
{
    private float* start;

    /// <summary>As many samples, all silent.</summary>
    public Scratch(int length)
    {
        Length = Math.Max(length, 0);
        start = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(Length, 1), sizeof(float));
    }

    public int Length { get; }

    public Span<float> Samples
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new Span<float>(start, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
