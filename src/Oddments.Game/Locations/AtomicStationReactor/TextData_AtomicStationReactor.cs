namespace Oddments.Locations.AtomicStationReactor;

public sealed class TextData_AtomicStationReactor : LocationTextsData
{
    public required LocationText ZidozTimeUp;
    public required LocationText BulbsMinigame;

    /// <summary>The word on the button of the dark screen that time-up leaves.</summary>
    public required LocalizedString RetryCaption;
}
