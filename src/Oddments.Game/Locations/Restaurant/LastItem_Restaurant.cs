namespace Oddments.Locations.Restaurant;

/// <summary>
/// The note from table nine: the music stops and the scene's own sequence plays from <see cref="OnClueEnabled"/>, in
/// which a waiter brings the note and the note is read; whatever ends it calls <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_Restaurant : ItemClue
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
