using System.Diagnostics.CodeAnalysis;

namespace Oddments.Core.Sound;

/// <summary>A clip and how to play it. A bare clip can stand wherever one is asked for.</summary>
public sealed record SoundInfo
{
    public AudioClip? clip;
    public float volume = 1;
    public bool loop;
    public float delay;

    [return: NotNullIfNotNull(nameof(clip))]
    public static implicit operator SoundInfo?(AudioClip? clip) => clip is null ? null : new() { clip = clip };
}
