namespace Oddments.Locations.OnTheRoof;

/// <summary>The cat on the parapet meows when tapped; a quick second tap restarts the meow rather than doubling it.</summary>
public sealed class CatControl : Component
{
    public SoundInfo? catMeow;
    public SoundHandle? catAudio;

    public void OnCatClicked()
    {
        catAudio?.Stop();
        catAudio = SoundManager.PlaySound(catMeow);
    }
}
