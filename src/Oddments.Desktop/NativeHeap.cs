using System.Runtime.InteropServices;

namespace Oddments.Desktop;

internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 << 10;

    /// <summary>
    /// Left to itself, glibc learns to keep freed blocks as large as a backdrop, in a pool for each thread that made one,
    /// and the game grows with every visit.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _))
            mallopt(MmapThreshold, LargeBlock);
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
