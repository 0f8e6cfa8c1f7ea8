namespace Oddments.Locations.AtomicStationReactor;

public sealed class TextData_AtomicStationReactor : LocationTextsData
{
    public required LocationText ZidozTimeUp;
    public required LocationText BulbsMinigame;

    /// <summary>The word on the button of the dark screen that time-up leaves.</summary>
    public required LocalizedString RetryCaption;

    /// <summary>What the crane answers, swung back while the toy hangs in its grab.</summary>
    public required LocalizedString craneHoldsToy;

    /// <summary>What the key answers, dropped on the reactor while its cap is shut.</summary>
    public required LocalizedString keyCapShut;

    /// <summary>The words of the bar once the cap is open: Doug's key is the last step.</summary>
    public required LocalizedString clueBar;
}
