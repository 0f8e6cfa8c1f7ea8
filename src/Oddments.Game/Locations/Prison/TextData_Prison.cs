namespace Oddments.Locations.Prison;

public sealed class TextData_Prison : LocationTextsData
{
    /// <summary>Doug's line in his cloud, once he has walked in.</summary>
    public required LocationText DougSpeech;

    /// <summary>Her line after the shocker has restarted him.</summary>
    public required LocationText ZidozAfterHittingDoug;

    /// <summary>Her line in front of the portal.</summary>
    public required LocationText ZidozEnteringPortal;

    public required LocationText CandleSafeStart;
}
