namespace Oddments.Locations.AtomicStationReactor;

public sealed class TextData_AtomicStationReactor : LocationTextsData
{
    public required LocationText ZidozTimeUp;
    public required LocationText BulbsMinigame;
}
