using System.Runtime.CompilerServices;

namespace Oddments.Engine.Tests.Rendering;

public sealed class DrawingLifetimeTests
{
    // No other test of the engine reads it, so nothing else keeps it alive.
    private const string Path = "ui/coins/coins.svg";

    [Fact]
    public void A_drawing_is_read_once_while_anything_built_from_it_lives_and_let_go_after()
    {
        var drawing = BuildAndKeep();
        Collect();
        Assert.False(drawing.TryGetTarget(out _), "a drawing that nothing uses stays in memory");
    }

    // Locals of a debug build live to the end of their method, so what is built lives and dies in here.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Drawing> BuildAndKeep()
    {
        var built = Drawing.Load(Path).Build();
        var drawing = new WeakReference<Drawing>(Drawing.Load(Path));
        Collect();
        Assert.True(drawing.TryGetTarget(out var kept), "a drawing in use was let go");
        Assert.Same(kept, Drawing.Load(Path));
        GC.KeepAlive(built);
        return drawing;
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
