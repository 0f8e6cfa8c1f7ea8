namespace Oddments.Engine.Audio;

/// <summary>Everything that is sounding in a world.</summary>
public sealed class Soundscape : FrameSystem
{
    private readonly List<SoundHandle> sounds = [];

    public static Soundscape Current => World.Current.System<Soundscape>();

    /// <summary>One-shots and sources alike, with those that still wait out a delay.</summary>
    public IEnumerable<SoundHandle> Playing => sounds.Where(sound => sound.IsPlaying);

    public event Action<SoundHandle>? Started;

    protected internal override FramePhase Phase => FramePhase.Output;

    /// <summary>Plays a one-shot, which belongs to no node and outlives its scene.</summary>
    public SoundHandle Play(AudioClip clip, float volume = 1, float delay = 0, bool loop = false) =>
        Add(new SoundHandle(clip, delay, source: null) { Volume = volume, Loop = loop });

    /// <summary>Stops every one-shot. Sources go on.</summary>
    public void StopOneShots()
    {
        foreach (var sound in sounds)
            if (sound.Source is null)
                sound.Stop();
    }

    internal SoundHandle Add(SoundHandle sound)
    {
        Sounds.Prepared(sound.Clip);
        sounds.Add(sound);
        Started?.Invoke(sound);
        return sound;
    }

    protected internal override void Tick()
    {
        foreach (var sound in sounds)
            sound.Advance(Time.Delta, World.Current.Host.Mixer);
        sounds.RemoveAll(static sound => !sound.IsPlaying);
    }

    protected internal override void Close() => sounds.ForEach(static sound => sound.Stop());
}
