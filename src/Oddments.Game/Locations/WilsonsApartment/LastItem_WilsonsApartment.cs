namespace Oddments.Locations.WilsonsApartment;

/// <summary>
/// Wilson's puzzle box. Once everything else is found the scene opens it through <see cref="OnClueStart"/>, and calls
/// <see cref="Complete"/> when the ticket inside has been taken.
/// </summary>
public sealed class LastItem_WilsonsApartment : ItemClue
{
    public SceneEvent OnClueStart = new();

    // The base is not run: the clue counts as activated only through the scene's sequence.
    public override void Activate()
    {
        if (OnClueStart.HasListeners)
            OnClueStart.Raise();
    }

    public void Complete() => CompleteClue(true);
}
