namespace Oddments.Locations.Treasures;

/// <summary>
/// The book and the stone under the glass. Once everything else is found the scene lifts the glass through
/// <see cref="OnActivate"/>, and calls <see cref="Complete"/> when she takes them back.
/// </summary>
public sealed class LastItem_Treasures : ItemClue
{
    public SceneEvent OnActivate = new();

    public override void Activate() => OnActivate.Raise();

    public void Complete() => CompleteClue(true);
}
