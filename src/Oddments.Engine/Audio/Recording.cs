using System.Runtime.InteropServices;

namespace Oddments.Engine.Audio;

/// <summary>
/// What headless hosts play, as speakers would hear it: each host it listens to gets a mixer, and after every frame
/// the samples of that frame are taken from it. Hosts listened to one after another follow on in the one recording.
/// </summary>
public sealed class Recording
{
    private const int FrameSamples = Mixer.Channels;

    private readonly List<short[]> chunks = [];
    private readonly List<(double At, string Clip)> doubled = [];
    private long frames;
    private bool isStopped;

    /// <summary>Seconds recorded.</summary>
    public double Length => (double)frames / Mixer.SampleRate;

    /// <summary>Where in the recording a clip was started twice in one frame with the same delay, heard twice as loud.</summary>
    public IReadOnlyList<(double At, string Clip)> Doubled => doubled;

    /// <summary>From this frame on, records what the host plays.</summary>
    public void Listen(HeadlessHost host)
    {
        host.Mixer = new Mixer(waitsForClips: true);
        var start = frames - (long)Math.Round(host.World.Elapsed * Mixer.SampleRate);
        var started = new List<SoundHandle>();
        var frameOfStarts = -1.0;

        host.World.System<Soundscape>().Started += sound =>
        {
            if (frameOfStarts != host.World.Elapsed)
                (frameOfStarts, started) = (host.World.Elapsed, []);
            if (!isStopped && started.Exists(other => other.Clip == sound.Clip && other.Position == sound.Position))
                doubled.Add((Length, sound.Clip.Name));
            started.Add(sound);
        };
        host.Stepped += () => Take(host.Mixer!, start + (long)Math.Round(host.World.Elapsed * Mixer.SampleRate));
    }

    /// <summary>Takes no more from any host.</summary>
    public void Stop() => isStopped = true;

    /// <summary>Interleaved stereo between two moments, in seconds from the start, each sample between -1 and 1.</summary>
    public float[] Samples(double from = 0, double to = double.MaxValue)
    {
        var (first, last) = (FrameAt(from), FrameAt(to));
        var samples = new float[(last - first) * FrameSamples];
        var at = 0L;
        foreach (var chunk in chunks)
        {
            var (begin, end) = (Math.Max(first * FrameSamples, at), Math.Min(last * FrameSamples, at + chunk.Length));
            for (var i = begin; i < end; i++)
                samples[i - first * FrameSamples] = chunk[i - at] / (float)short.MaxValue;
            at += chunk.Length;
        }

        return samples;
    }

    /// <summary>Root mean square, in decibels of full scale.</summary>
    public double Level(double from = 0, double to = double.MaxValue) => Level(Samples(from, to));

    public double Peak(double from = 0, double to = double.MaxValue) =>
        Decibels(Samples(from, to).Select(Math.Abs).DefaultIfEmpty().Max());

    /// <summary>Decibels by which the left is louder than the right.</summary>
    public double Lean(double from = 0, double to = double.MaxValue)
    {
        var samples = Samples(from, to);
        double left = 0,
            right = 0;
        for (var i = 0; i + 1 < samples.Length; i += FrameSamples)
            (left, right) = (left + samples[i] * samples[i], right + samples[i + 1] * samples[i + 1]);
        return 10 * Math.Log10(left / right);
    }

    /// <summary>The level of the quietest stretch of <paramref name="window"/> seconds: a gap shows as a very low one.</summary>
    public double Quietest(double from, double to, double window = 0.02)
    {
        var samples = Samples(from, to);
        var (span, quietest) = ((int)(window * Mixer.SampleRate) * FrameSamples, double.MaxValue);
        for (var at = 0; at + span <= samples.Length; at += span / 2)
            quietest = Math.Min(quietest, Level(samples[at..(at + span)]));
        return quietest;
    }

    /// <summary>16-bit stereo, as the game's mixer gives it.</summary>
    public void Save(string file)
    {
        const short WholeNumbers = 1;
        const short BytesPerFrame = Mixer.Channels * sizeof(short);
        var bytes = frames * BytesPerFrame;
        using var wave = new BinaryWriter(File.Create(file));
        wave.Write("RIFF"u8);
        wave.Write((int)(36 + bytes));
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        wave.Write(WholeNumbers);
        wave.Write((short)Mixer.Channels);
        wave.Write(Mixer.SampleRate);
        wave.Write(Mixer.SampleRate * BytesPerFrame);
        wave.Write(BytesPerFrame);
        wave.Write((short)16);
        wave.Write("data"u8);
        wave.Write((int)bytes);
        foreach (var chunk in chunks)
            wave.Write(MemoryMarshal.AsBytes(chunk.AsSpan()));
    }

    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    private static double Level(float[] samples) =>
        Decibels(Math.Sqrt(samples.Sum(sample => (double)sample * sample) / Math.Max(1, samples.Length)));

    private long FrameAt(double seconds) => Math.Clamp((long)Math.Round(seconds * Mixer.SampleRate), 0, frames);

    private void Take(Mixer mixer, long until)
    {
        if (until <= frames || isStopped)
            return;
        var buffer = new float[(until - frames) * FrameSamples];
        mixer.Read(buffer);
        chunks.Add(Array.ConvertAll(buffer, sample => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue)));
        frames = until;
    }
}
