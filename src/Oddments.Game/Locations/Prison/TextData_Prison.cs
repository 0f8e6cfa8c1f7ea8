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

    /// <summary>The putty knife let go on the putty while the poster still hangs over it.</summary>
    public required LocalizedString puttyUnderPoster;

    /// <summary>The toy held out at the bars while the robot is too far along the corridor to see it.</summary>
    public required LocalizedString toyTooFar;

    /// <summary>The toy let go anywhere but at the bars.</summary>
    public required LocalizedString toyAtTheBars;

    /// <summary>The shocker let go on Doug before he has walked all the way in.</summary>
    public required LocalizedString shockerTooSoon;

    /// <summary>The stone let go on the moonlit floor before the eye is on the sill.</summary>
    public required LocalizedString stoneBeforeEye;
}
