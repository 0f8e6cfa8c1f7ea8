namespace Oddments.Locations.AtomicStationReactor;

/// <summary>The sounds of the wrench on the cistern's valve and of what runs out of it.</summary>
public sealed class WaterControl : Component
{
    public AudioClip? _wrenchSound;
    public AudioClip? _waterSound;

    public void PlayWrenchSound() => SoundManager.PlaySound(_wrenchSound);

    public void PlayWaterSound() => SoundManager.PlaySound(_waterSound);
}
