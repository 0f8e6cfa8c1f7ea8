/*
 * Synthesises one whole tone in a single buffer, each stage rewriting the samples in place. The
 * instrument picks the source: filtered noise, a sum of decaying overtones, or a saw or square.
 * Pitch, filter tuning and envelope targets are worked out once per block, while phase, filter
 * memory and level carry over from one block to the next, so that block edges don't click.
 * Loudness is measured last because filters and envelope both change it. Chance comes only from
 * the tone's seed.
 */
namespace Oddments.Engine.Audio.Synthesis;

/// <summary>Turns one tone into mono samples: a wave, then its filters, then its envelope.</summary>
internal static class ToneRenderer
{
    /// <summary>Seconds over which the two ends of a drone cross-fade.</summary>
    public const float DroneOverlap = 0.25f;

    // Pitch and filters move once in this many samples.
    private const int Block = 32;
    private const float SampleTime = 1f / Mixer.SampleRate;

    /// <summary>Every tone comes out equally loud, so that the gains in a recipe mean what they say.</summary>
    /// <remarks>The caller frees the samples.</remarks>
    public static Scratch Render(Tone tone)
    {
        // Even the shortest tone gets 32 samples, so later divisions by the sample count never
        // meet zero.
        var scratch = new Scratch(Math.Max(Block, (int)(tone.Length * Mixer.SampleRate)));
        try
        {
            var samples = scratch.Samples;
            if (tone.Instrument.IsNoise)
                AddNoise(tone, samples);
            else if (tone.Instrument.Wave == Wave.Overtones)
                AddOvertones(tone, samples);
            else
                AddEdgedWave(tone, samples);

            ApplyFilters(tone, samples);
            ApplyEnvelope(tone, samples);
            // The floor keeps a silent tone from dividing by zero.
            Loudness.Scale(samples, 1 / Math.Max(1e-6f, Loudness.Of(samples, channels: 1, window: 0.03f)));
            return scratch;
        }
        catch
        {
            // On failure the caller never receives the buffer, so it has to be freed here.
            scratch.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The pitch contour is read by progress through the tone, the wobble by seconds. Wobble is
    /// relative: 0.01 turns 440 Hz into 444.4.
    /// </summary>
    private static float PitchAt(Tone tone, int sample) =>
        tone.Pitch.At(sample * SampleTime / tone.Length) * (1 + tone.Wobble.At(sample * SampleTime));

    /// <summary>
    /// The last block may be shorter: 100 samples split into 32, 32, 32 and 4.
    /// </summary>
    private static Span<float> BlockAt(Span<float> samples, int start) =>
        samples.Slice(start, Math.Min(Block, samples.Length - start));

    /// <summary>
    /// Adds to what the buffer holds, so the samples must start at zero.
    /// </summary>
    private static void AddOvertones(Tone tone, Span<float> samples)
    {
        foreach (var (ratio, level, damping) in tone.Instrument.Overtones)
        {
            // A point that turns about the origin and shrinks: far cheaper than a sine for every sample.
            double x = level,
                y = 0;
            // Spread over the sample count, so damping means the same for any length: 3 leaves
            // about 5% of the level at the end.
            var shrink = Math.Exp(-damping / samples.Length);
            // Compares the squared radius, so an overtone is dropped once its amplitude falls to
            // 0.00001.
            for (var start = 0; start < samples.Length && x * x + y * y > 1e-10; start += Block)
            {
                var frequency = PitchAt(tone, start) * ratio;
                // The block is left without this overtone. The point neither turns nor shrinks
                // meanwhile, and carries on from there if the pitch falls again.
                if (frequency > Synthesiser.Highest)
                    continue;

                var (sin, cos) = Math.SinCos(Math.Tau * frequency * SampleTime);
                foreach (ref var sample in BlockAt(samples, start))
                {
                    (x, y) = ((x * cos - y * sin) * shrink, (x * sin + y * cos) * shrink);
                    sample += (float)y;
                }
            }
        }

        AddGrit(tone, samples);
    }

    private static void AddGrit(Tone tone, Span<float> samples)
    {
        const float BlowSeconds = 0.006f;
        var random = new Random(tone.Seed);
        var filter = new Filter();
        // Tuned once, from the starting pitch: 440 Hz gives 1320, while 100 Hz is raised to 700.
        filter.Tune(Math.Clamp(tone.Pitch.At(0) * 3, 700, 6000), focus: 0.9f);
        var level = tone.Instrument.Grit;
        // A hit's grit dies away within some 55 ms from a level of 1; other shapes keep it
        // throughout.
        var shrink = tone.Instrument.Shape == Shape.Hit ? MathF.Exp(-SampleTime / BlowSeconds) : 1;
        for (var i = 0; i < samples.Length && level > 1e-4f; i++, level *= shrink)
            samples[i] += 3 * level * filter.Pass(Signed(random)).Band;
    }

    private static void AddEdgedWave(Tone tone, Span<float> samples)
    {
        var isSquare = tone.Instrument.Wave == Wave.Square;
        var phase = 0.0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var step = Math.Min(PitchAt(tone, start), Synthesiser.Highest) * SampleTime;
            foreach (ref var sample in BlockAt(samples, start))
            {
                // A square is a saw minus itself half a cycle on. The ramps cancel: at phase 0.25,
                // -0.5 - 0.5 = -1; at 0.75, +1.
                sample = Saw((float)phase, step) - (isSquare ? Saw((float)((phase + 0.5) % 1), step) : 0);
                phase = (phase + step) % 1;
            }
        }
    }

    /// <summary>A sawtooth whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // Non-zero only within one step after the jump, as the next is only within one step before
        // it. Both pull the wave to 0 at the jump, instead of from 1 straight to -1.
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private static void AddNoise(Tone tone, Span<float> samples)
    {
        const float CracklesPerSecond = 260;
        var wave = tone.Instrument.Wave;
        var random = new Random(tone.Seed);
        Filter colour = new(),
            soften = new();
        var crackle = 1f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var pitch = PitchAt(tone, start);
            colour.Tune(pitch, tone.Focus);
            soften.Tune(pitch * 3);
            foreach (ref var sample in BlockAt(samples, start))
            {
                // Bursts start at random and sink towards a faint floor of 0.02. Cubing keeps most
                // of them small: 0.5 becomes 0.125. For other waves the factor stays 1.
                if (wave == Wave.Crackle)
                    crackle =
                        random.NextSingle() < CracklesPerSecond * SampleTime
                            ? MathF.Pow(random.NextSingle(), 3)
                            : 0.02f + (crackle - 0.02f) * 0.985f;

                var (low, band, _) = colour.Pass(Signed(random) * crackle);
                sample = wave == Wave.Rumble ? low : soften.Pass(band).Low;
            }
        }
    }

    private static void ApplyFilters(Tone tone, Span<float> samples)
    {
        if (tone.Formant is { } formant)
            Sweep(samples, formant, tone.Focus, keepBand: true);
        if (tone.Low is { } low)
            Sweep(samples, low, 0.707f, keepBand: false);
    }

    private static void Sweep(Span<float> samples, Contour frequency, float focus, bool keepBand)
    {
        var filter = new Filter();
        for (var start = 0; start < samples.Length; start += Block)
        {
            filter.Tune(frequency.At((float)start / samples.Length), focus);
            foreach (ref var sample in BlockAt(samples, start))
            {
                var (low, band, _) = filter.Pass(sample);
                sample = keepBand ? band : low;
            }
        }
    }

    private static void ApplyEnvelope(Tone tone, Span<float> samples)
    {
        var level = 0f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = BlockAt(samples, start);
            var seconds = (start + block.Length) * SampleTime;
            var flutter = 1 + tone.Flutter.At(seconds);
            // Ramps in a straight line to the target at the block's end, starting from silence.
            var step = (Envelope(tone, seconds, samples.Length * SampleTime) * flutter - level) / block.Length;
            foreach (ref var sample in block)
                sample *= level += step;
        }
    }

    private static float Envelope(Tone tone, float seconds, float length)
    {
        var progress = seconds / length;
        var left = Math.Max(0, length - seconds);
        // Capped at a third of the tone, as is the release, so the two never overlap.
        var attack = Math.Min(tone.Instrument.Attack, length / 3);
        var release = Math.Min(Math.Max(0.03f, 2 * attack), length / 3);
        // Seconds are taken at a block's end and so exceed 0; an attack of 0 then gives infinity,
        // which is capped to 1.
        var edges = Math.Min(1, seconds / attack) * Math.Min(1, left / release);
        var overlap = Math.Min(1, Math.Min(seconds, left) / DroneOverlap);
        return tone.Shape switch
        {
            Shape.Hit => edges * MathF.Exp(-4.5f * progress),
            Shape.Hold => edges * (1 - 0.2f * progress),
            Shape.Swell => MathF.Pow(Math.Max(0, MathF.Sin(MathF.PI * progress)), 1.5f),
            Shape.Rise => edges * (0.05f + progress * progress),
            // Two noises add up by power, two waves in step by amplitude.
            _ => tone.Instrument.IsNoise ? MathF.Sqrt(overlap) : overlap,
        };
    }

    private static float Signed(Random random) => 2 * random.NextSingle() - 1;
}
