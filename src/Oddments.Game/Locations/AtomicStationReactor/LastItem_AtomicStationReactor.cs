namespace Oddments.Locations.AtomicStationReactor;

/// <summary>Opens the reactor's cap for Doug's key, and ends the location once the hall has stopped shaking.</summary>
public sealed class LastItem_AtomicStationReactor : ItemClue
{
    public required ReactorControl _reactor;

    public override void Activate()
    {
        _reactor.OpenReactor();
        _reactor.OnShakeComplete += () => CompleteClue(true);
    }
}
