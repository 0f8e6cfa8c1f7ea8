namespace Oddments.Locations.Hospital;

/// <summary>Holds the two visitors of the clue.</summary>
public sealed class ClueControl : Component
{
    public required Rig _nurse;
    public required Rig _fbiAgent;
}
