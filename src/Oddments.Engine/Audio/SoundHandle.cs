namespace Oddments.Engine.Audio;

/// <summary>One playing of a clip. It runs on frame time, so it behaves the same with and without a device.</summary>
public sealed class SoundHandle
{
    private float fadePerSecond;
    private bool hasBegun;

    internal SoundHandle(AudioClip clip, float delay, AudioSource? source)
    {
        Clip = clip;
        Position = -Math.Max(0, delay);
        Source = source;
    }

    public AudioClip Clip { get; }

    /// <summary>The source that plays it; none for a one-shot.</summary>
    public AudioSource? Source { get; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Seconds into the clip; below zero while it waits out its delay.</summary>
    public float Position { get; private set; }

    /// <summary>True from the call that played it, through any delay, until it ends or is stopped.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The device runs a little behind the frames: it plays a sound that ended to its end, but cuts this one.</summary>
    internal bool WasStopped { get; private set; }

    public void Stop() => (IsPlaying, WasStopped) = (false, true);

    /// <summary>Turns it down evenly to nothing, and then stops it.</summary>
    public void FadeOut(float seconds)
    {
        if (seconds > 0 && Volume > 0)
            fadePerSecond = Volume / seconds;
        else
            Stop();
    }

    internal void Advance(float seconds, Mixer? mixer)
    {
        if (fadePerSecond > 0 && (Volume -= fadePerSecond * seconds) <= 0)
            Stop();
        if (!IsPlaying)
            return;

        if (!hasBegun && Position >= 0)
        {
            hasBegun = true;
            mixer?.Add(this);
        }

        Position += seconds;
        if (Loop && Position >= Clip.Length)
            Position %= Clip.Length;
        IsPlaying = Position < Clip.Length;
    }
}
