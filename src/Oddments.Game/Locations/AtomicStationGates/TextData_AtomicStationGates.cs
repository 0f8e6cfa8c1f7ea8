/*
 * Holds the location's texts; SabControlGates plays the arrays in turn and splits
 * _securityAndSabEnd after its second line.
 */
namespace Oddments.Locations.AtomicStationGates;

public sealed class TextData_AtomicStationGates : LocationTextsData
{
    public required LocationText[] _zidozAndSabConversationAfterBattaries;
    public required LocationText[] _securityAndSabStart;
    public required LocationText[] _zidozSab_SECURITY;
    public required LocationText[] _securityAndSabEnd;
    public required LocationText BatteriesMinigame;
}
