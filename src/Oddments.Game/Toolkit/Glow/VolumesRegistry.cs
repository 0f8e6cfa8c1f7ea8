/*
 * Keeps one shared list of effect volumes, which VolumeHolder fills and empties as it is enabled
 * and disabled, so that the profiles on a layer can be found.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

/// <summary>The volumes whose <see cref="VolumeHolder"/> is enabled, in the order they came.</summary>
public sealed class VolumesRegistry : SingletonProtected<VolumesRegistry>
{
    private readonly List<EffectVolume> _volumes = [];

    public static void Add(EffectVolume volume) => Instance._volumes.Add(volume);

    public static void Remove(EffectVolume volume) => Instance._volumes.Remove(volume);

    /// <summary>
    /// Without a match the list is empty, not null. Its order is that of registration, which
    /// decides the profile that GlowOutlineSettingsRegistry finds first.
    /// </summary>
    public static bool TryGetProfiles(int layer, out List<EffectProfile> profiles, bool shared)
    {
        profiles = Instance
            ._volumes.FindAll(volume => LayerMask.Of(layer).Contains(volume.Node))
            .ConvertAll(volume => shared ? volume.SharedProfile : volume.Profile);
        return profiles.Count > 0;
    }
}

/// <summary>Keeps the volume of its node in the <see cref="VolumesRegistry"/>.</summary>
public sealed class VolumeHolder : Component
{
    private EffectVolume _volume = null!;

    /// <summary>
    /// The volume must be on the node before this component is.
    /// </summary>
    protected override void OnCreated() => _volume = Node.Get<EffectVolume>();

    protected override void OnEnable() => VolumesRegistry.Add(_volume);

    protected override void OnDisable() => VolumesRegistry.Remove(_volume);
}
