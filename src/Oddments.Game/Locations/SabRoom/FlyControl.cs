namespace Oddments.Locations.SabRoom;

/// <summary>The flower in which a butterfly has been waiting.</summary>
public sealed class FlyControl : Component
{
    public required AudioClip _flowerOpen;

    public void PlayOpenFlowerSound() => SoundManager.PlaySound(_flowerOpen);
}
