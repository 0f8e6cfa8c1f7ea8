namespace Oddments.Engine.Tests.Audio;

public sealed class SynthesiserTests
{
    /// <summary>
    /// A render's working samples are handed back as it ends: left to the collector, those of a piece that was still
    /// rendering when its location was released stayed in the game's memory until the next location was. What is left
    /// on the collected heap is the clip's own samples and a little besides.
    /// </summary>
    [Theory]
    [InlineData("home")]
    [InlineData("spooky")]
    public void A_piece_leaves_nothing_to_collect_but_its_own_samples(string piece)
    {
        var clip = Sounds.Music(piece);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = clip.Render();
        var besides = GC.GetAllocatedBytesForCurrentThread() - before - samples.Length * sizeof(short);

        Assert.InRange(besides, 0, samples.Length * sizeof(short) / 10);
    }
}
