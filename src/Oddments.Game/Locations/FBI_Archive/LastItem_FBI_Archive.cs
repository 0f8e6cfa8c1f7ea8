namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// The clue is played by the room itself: activating it raises <see cref="OnClueActivate"/>, and the room calls
/// <see cref="Complete"/> when its sequence is over. Until then the location stays open.
/// </summary>
public sealed class LastItem_FBI_Archive : ItemClue
{
    public SceneEvent OnClueActivate = new();

    public override void Activate()
    {
        if (OnClueActivate.HasListeners)
            OnClueActivate.Raise();
    }

    public void Complete() => CompleteClue(true);
}
