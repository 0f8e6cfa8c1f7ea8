namespace Oddments.Locations.SheriffsOffice;

/// <summary>
/// The radio on the sheriff's desk: the music stops, the scene's own sequence plays from <see cref="OnClueEnabled"/>,
/// and whatever ends that sequence calls <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_SheriffsOffice : ItemClue
{
    public SceneEvent OnClueEnabled = new();

    public override void Initialize(Location location) => this.location = location;

    // The base is not run: the clue is carried by the scene's sequence alone.
    public override void Activate()
    {
        SoundManager.shared.StopLocationBgMusic();
        if (OnClueEnabled.HasListeners)
            OnClueEnabled.Raise();
    }

    public void Complete() => CompleteClue(true);
}
