namespace Oddments.Engine.Rendering.Effects;

/// <summary>A set of effect settings, one of a kind.</summary>
public sealed class EffectProfile(params EffectSettings[] settings)
{
    public IReadOnlyList<EffectSettings> Settings => settings;

    public T? Find<T>()
        where T : EffectSettings => settings.OfType<T>().FirstOrDefault();

    public EffectProfile Copy() => new(Array.ConvertAll(settings, one => one.Copy()));
}

/// <summary>Applies a profile to every camera whose <see cref="EffectStack"/> heeds this node's layer.</summary>
public sealed class EffectVolume : Component
{
    private EffectProfile? ownProfile;

    public required EffectProfile SharedProfile { get; set; }

    /// <summary>A copy of the shared profile, made on first use and applied in its place from then on.</summary>
    public EffectProfile Profile => ownProfile ??= SharedProfile.Copy();

    /// <summary>How far, from 0 to 1, its settings replace those beneath.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Volumes are blended from the lowest priority up.</summary>
    public float Priority { get; set; }

    internal EffectProfile Applied => ownProfile ?? SharedProfile;
}
