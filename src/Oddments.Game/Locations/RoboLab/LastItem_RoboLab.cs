namespace Oddments.Locations.RoboLab;

/// <summary>The works' last word: the scene plays its own sequence from <see cref="OnActivate"/> and ends it with
/// <see cref="CompleteLastItemAction"/>.</summary>
public sealed class LastItem_RoboLab : ItemClue
{
    public SceneEvent OnActivate = new();

    public override void Initialize(Location location) => this.location = location;

    public override void Activate() => OnActivate.Raise();

    public void CompleteLastItemAction() => CompleteClue(true);
}
