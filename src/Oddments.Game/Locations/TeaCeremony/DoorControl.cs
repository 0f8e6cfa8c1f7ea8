namespace Oddments.Locations.TeaCeremony;

/// <summary>One sliding door and its three stops.</summary>
public sealed class DoorSettings
{
    public required Node doorTr;
    public Vector2 openPos;
    public Vector2 midPos;
    public Vector2 closePos;
}

/// <summary>The two sliding doors in front of her hiding place, which move together from stop to stop.</summary>
public sealed class DoorControl : Component
{
    public const float MoveSeconds = 0.5f;

    public required DoorSettings[] doorSettings;
    public SoundPlayActionUtility? _doorsMoveSound;

    public Tween BringDoorsToMiddlePos() => MoveAll(door => door.midPos);

    public Tween OpenTheDoors() => MoveAll(door => door.openPos);

    public Tween CloseTheDoors() => MoveAll(door => door.closePos);

    /// <summary>Puts the doors shut at once, as they stand before the opening talk.</summary>
    public void SetClosed()
    {
        foreach (var door in doorSettings)
            door.doorTr.LocalPosition = door.closePos.WithZ(0);
    }

    private Tween MoveAll(Func<DoorSettings, Vector2> stop)
    {
        _doorsMoveSound?.PlayClip();
        var sequence = Tween.Sequence(this);
        foreach (var door in doorSettings)
            sequence.Join(door.doorTr.MoveLocal(stop(door).WithZ(0), MoveSeconds));
        return sequence;
    }
}
