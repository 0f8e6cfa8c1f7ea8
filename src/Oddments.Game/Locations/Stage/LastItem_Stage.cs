namespace Oddments.Locations.Stage;

/// <summary>The last act: Doug locks the doors, Sab brings the cutters and the stage lamp comes down.</summary>
public sealed class LastItem_Stage : ItemClue
{
    public SceneEvent LastItemActivate = new();

    public override void Initialize(Location location) => this.location = location;

    public override void Activate() => LastItemActivate.Raise();

    public void CompleteLastItem() => CompleteClue(true);
}
