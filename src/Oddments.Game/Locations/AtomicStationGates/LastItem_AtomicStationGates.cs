namespace Oddments.Locations.AtomicStationGates;

/// <summary>Opens the battery box, and ends the location once Sab has talked their way past the guard.</summary>
public sealed class LastItem_AtomicStationGates : ItemClue
{
    public required SabControlGates _sab;
    public SceneEvent _activate = new();

    public override void Activate()
    {
        _activate.Raise();
        _sab.OnComplete += () => CompleteClue(true);
    }
}
