namespace Oddments.Locations.Inside;

/// <summary>Gives the wrench its sound while it tightens the pipe.</summary>
public sealed class PipeAnimation : Component
{
    public required AudioClip _wrenchSound;

    public void PlayWrenchSound() => SoundManager.PlaySound(_wrenchSound);
}
