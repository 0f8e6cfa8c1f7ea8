using System.Diagnostics.CodeAnalysis;
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

/// <summary>Lets a script reach the glow settings that apply on a layer.</summary>
public sealed class GlowOutlineSettingsRegistry : SingletonProtected<GlowOutlineSettingsRegistry>
{
    /// <param name="shared">The shared profile's settings, rather than those of the volume's own copy.</param>
    public static bool TryGetSettings<T>(int layer, [NotNullWhen(true)] out T? settings, bool shared)
        where T : EffectSettings, ISettings
    {
        VolumesRegistry.TryGetProfiles(layer, out var profiles, shared);
        settings = profiles.Select(profile => profile.Find<T>()).FirstOrDefault(found => found is not null);
        return settings is not null;
    }
}
