namespace Oddments.Engine.Audio;

/// <summary>
/// Adds up what is playing, for an audio device that calls <see cref="Read"/> on a thread of its own. Clips are
/// rendered in the background, and the most recently wanted are kept within a budget.
/// </summary>
/// <param name="waitsForClips">
/// For a recording: a clip that is still being rendered holds up the reading, so that it is heard from its beginning
/// and at its moment however slow the machine, as a device would hear it once the clip is ready in time.
/// </param>
public sealed class Mixer(long cacheBytes = 40 << 20, bool waitsForClips = false)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // A change of volume, a stop too, is spread over 10 ms at most, or it would click.
    private const float GainStep = 100f / SampleRate;

    // A clip whose samples come later than this joins where the frames have got to, to stay in time with them.
    private const float TolerableLag = 0.2f;

    // Seconds: a clip as long as this, a piece of music, takes a good part of a second to render, and tens of megabytes
    // while it does. One that nothing plays is not left to finish after a release: an effect is done in a moment.
    private const float StoppedWhenUnwanted = 10;

    // Above this level the mix is bent towards full scale instead of clipping.
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Channel> channels = [];
    private readonly OrderedDictionary<AudioClip, Task<short[]>> cache = [];
    private readonly HashSet<AudioClip> wantedLately = [];
    private readonly Dictionary<AudioClip, CancellationTokenSource> rendering = [];
    private long cachedBytes;

    /// <summary>Fills the buffer with the next interleaved stereo samples, between -1 and 1.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
            for (var i = channels.Count - 1; i >= 0; i--)
                if (!channels[i].MixInto(buffer))
                    channels.RemoveAt(i);

        foreach (ref var sample in buffer)
            if (Math.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    internal Task<short[]> Prepare(AudioClip clip)
    {
        lock (cache)
        {
            if (!cache.Remove(clip, out var samples))
            {
                var stop = new CancellationTokenSource();
                samples = Task.Run(() => clip.RenderUntil(stop.Token), stop.Token);
                rendering[clip] = stop;
                samples.ContinueWith(
                    done =>
                    {
                        if (done.IsFaulted)
                            Log.Exception(done.Exception!, $"the sound '{clip}'");
                        lock (cache)
                            if (rendering.GetValueOrDefault(clip) == stop)
                                rendering.Remove(clip);
                    },
                    TaskScheduler.Default
                );
                cachedBytes += SizeOf(clip);
            }

            // Oldest first. A channel keeps its own hold on the samples that it is playing.
            for (; cachedBytes > cacheBytes && cache.Count > 0; cache.RemoveAt(0))
                cachedBytes -= SizeOf(cache.GetAt(0).Key);
            wantedLately.Add(clip);
            return cache[clip] = samples;
        }
    }

    /// <summary>
    /// Gives up the samples of every clip not wanted since the last time, as a location is released: those of the place
    /// before, which the budget would otherwise keep for the rest of the game. What the location being left, or the one
    /// to come, has prepared stays, so that nothing is rendered again as it starts.
    /// </summary>
    /// <remarks>
    /// A piece still being rendered that nothing plays is given up too, its render stopped: one that the location kept
    /// for its ending would otherwise go on rendering for seconds after it was left, in memory of its own.
    /// </remarks>
    public void GiveUpUnwanted()
    {
        HashSet<AudioClip> playing;
        lock (gate)
            playing = [.. channels.Select(channel => channel.Clip)];
        lock (cache)
        {
            for (var i = cache.Count - 1; i >= 0; i--)
            {
                var (clip, samples) = cache.GetAt(i);
                var isUnfinished =
                    !samples.IsCompleted && clip.Length >= StoppedWhenUnwanted && !playing.Contains(clip);
                if (wantedLately.Contains(clip) && !isUnfinished)
                    continue;
                if (isUnfinished && rendering.Remove(clip, out var stop))
                    stop.Cancel();
                cachedBytes -= SizeOf(clip);
                cache.RemoveAt(i);
            }
            wantedLately.Clear();
        }
    }

    internal void Add(SoundHandle sound)
    {
        var channel = new Channel(sound, Prepare(sound.Clip), waitsForClips);
        lock (gate)
            channels.Add(channel);
    }

    private static long SizeOf(AudioClip clip) => (long)(clip.Length * SampleRate) * Channels * sizeof(short);

    /// <summary>The device's own progress through a sound. It only ever reads the handle, a word at a time.</summary>
    private sealed class Channel(SoundHandle sound, Task<short[]> rendering, bool waits)
    {
        public AudioClip Clip => sound.Clip;

        private int position = -1;
        private float gain;

        /// <summary>False once there is no more to come.</summary>
        public bool MixInto(Span<float> buffer)
        {
            if (waits)
                ((IAsyncResult)rendering).AsyncWaitHandle.WaitOne();
            if (!rendering.IsCompletedSuccessfully)
                return sound.IsPlaying && !rendering.IsFaulted;

            var samples = rendering.Result;
            var target = sound.WasStopped ? 0 : sound.Volume;
            if (position < 0)
                (position, gain) =
                    sound.Position > TolerableLag && !sound.Loop
                        ? ((int)(sound.Position * SampleRate) * Channels, 0)
                        : (0, target);

            for (var i = 0; i + 1 < buffer.Length; i += Channels, position += Channels)
            {
                if (position >= samples.Length)
                {
                    if (!sound.Loop)
                        return false;
                    position = 0;
                }

                gain += Math.Clamp(target - gain, -GainStep, GainStep);
                buffer[i] += samples[position] * gain / short.MaxValue;
                buffer[i + 1] += samples[position + 1] * gain / short.MaxValue;
            }

            return gain > 0 || !sound.WasStopped;
        }
    }
}
