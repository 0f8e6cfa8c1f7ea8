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

    /// <summary>What the lift's button says as it sends down a thing left in the cage: it comes round again.</summary>
    public required LocalizedString liftSendsDown;

    /// <summary>What the crane says to a swipe it can't take while lowered and swung in: up or right.</summary>
    public required LocalizedString craneGoesUpOrRight;

    /// <summary>The same while raised: down, or right along the mast.</summary>
    public required LocalizedString craneGoesDownOrRight;

    /// <summary>The same while swung right: only back left.</summary>
    public required LocalizedString craneGoesLeft;
}
