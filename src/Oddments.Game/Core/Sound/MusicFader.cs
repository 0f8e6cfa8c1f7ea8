namespace Oddments.Core.Sound;

/// <summary>
/// Turns the music sources up and down, so that one piece gives way to the next without a cut or a silence between.
/// Each source has the volume that it is meant to play at, which ducking changes, and a fade towards or away from it.
/// </summary>
internal sealed class MusicFader : Component
{
    private readonly Dictionary<AudioSource, Fade> fades = [];

    /// <summary>The volume the source plays at once any fade is over.</summary>
    public void SetLevel(AudioSource source, float level)
    {
        var fade = Of(source);
        fade.Level = level;
        Apply(source, fade);
    }

    /// <summary>Starts the source's fade towards its level, from silence when asked, else at once at its level.</summary>
    public void Begin(AudioSource source, float level, bool fadesIn)
    {
        fades[source] = new Fade
        {
            Level = level,
            Share = fadesIn ? 0 : 1,
            Rising = true,
        };
        Apply(source, fades[source]);
    }

    /// <summary>Fades the source out from where it is, and then stops it.</summary>
    public void FadeOut(AudioSource source)
    {
        if (source.IsPlaying)
            Of(source).Rising = false;
        else
            source.Stop();
    }

    public bool IsFadingOut(AudioSource source) => fades.TryGetValue(source, out var fade) && !fade.Rising;

    protected override void Update()
    {
        foreach (var (source, fade) in fades)
        {
            if (fade.Rising ? fade.Share >= 1 : fade.Share <= 0)
                continue;
            fade.Share = Math.Clamp(
                fade.Share + (fade.Rising ? 1 : -1) * Time.Delta / SoundManager.MusicFadeLength,
                0,
                1
            );
            Apply(source, fade);
            if (fade.Share <= 0)
                source.Stop();
        }
    }

    private Fade Of(AudioSource source) => fades.TryGetValue(source, out var fade) ? fade : fades[source] = new();

    // Equal power: as one piece goes down and the next comes up, the two together stay as loud as either alone.
    private static void Apply(AudioSource source, Fade fade) =>
        source.Volume = fade.Level * MathF.Sin(fade.Share * MathF.PI / 2);

    private sealed class Fade
    {
        public float Level { get; set; }
        public float Share { get; set; } = 1;
        public bool Rising { get; set; } = true;
    }
}
