using System.Runtime.InteropServices;

namespace Oddments.Desktop;

internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 512 << 10;
    private const int FrameScratch = 8 << 20;

    // Every thread that rasterises would otherwise get a pool of its own, each holding its share of a location's leavings.
    private const int Pools = 4;

    private static bool isGlibc;

    /// <summary>
    /// Left to itself, glibc learns to keep freed blocks as large as a backdrop, in a pool for each thread that made one,
    /// and the game grows with every visit. It must keep what software GL frees after each frame, though: that is wanted
    /// again at once. Call it before any other thread starts.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!(isGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _)))
            return;
        mallopt(MmapThreshold, LargeBlock);
        mallopt(TrimThreshold, FrameScratch);
        mallopt(ArenaMax, Pools);
    }

    /// <summary>
    /// Returns the heap's free pages to the system. What a location freed lies in holes between blocks still in use, which
    /// the trim threshold never reaches, and in the pools of the threads that rasterised it.
    /// </summary>
    public static void Trim()
    {
        if (isGlibc)
            malloc_trim(0);
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
