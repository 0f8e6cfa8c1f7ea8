namespace Oddments.Locations.Father;

/// <summary>The last thing to do is the scene's own: <see cref="OnActivate"/> starts it, and it ends in <see cref="Complete"/>.</summary>
public sealed class LastItem_Father : ItemClue
{
    public SceneEvent OnActivate = new();

    // The base is not run: the scene's sequence is the whole of the clue.
    public override void Activate() => OnActivate.Raise();

    public void Complete() => CompleteClue(true);
}
