namespace Oddments.Locations.Portal;

/// <summary>The farewells and the gate: the scene starts the talks when this is activated, and the finale completes it.</summary>
public sealed class LastItem_Portal : ItemClue
{
    public override void Initialize(Location location) => base.Initialize(location);

    public override void Activate() => base.Activate();
}
