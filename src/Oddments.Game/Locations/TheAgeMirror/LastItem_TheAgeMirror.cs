namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// Once all is found the music stops and the view goes outside, where the scene plays the cut scene on
/// <see cref="OnClueActivated"/> and calls <see cref="Complete"/> at its end.
/// </summary>
public sealed class LastItem_TheAgeMirror : ItemClue
{
    public SceneEvent OnClueActivated = new();
    public required InsideOutideControl _locChange;

    public override void Activate()
    {
        SoundManager.shared.StopLocationBgMusic();
        _locChange.OpenLocOutsideForClue(() =>
        {
            if (OnClueActivated.HasListeners)
                OnClueActivated.Raise();
        });
    }

    public void Complete() => CompleteClue(true);
}
