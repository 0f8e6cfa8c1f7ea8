namespace Oddments.Locations.GuestFromTheFuture;

public sealed class TextData_GuestFromTheFuture : LocationTextsData
{
    public required LocationText sheriffStartText;
    public required LocationText momStartText;
    public required LocationText sheriffStartText_2;
    public required LocationText brannStartText;

    /// <summary>Once she wakes: her first, then the sheriff, in turn.</summary>
    public required LocationText[] zidozAndSharifConversation;

    public required LocationText miniGameCompassText;
    public required LocationText MiniGameConstellationText;

    /// <summary>How the jar is shaken with keys or a mouse, where the device itself cannot be shaken.</summary>
    public required LocationText miniGameJarText;

    /// <summary>Said by the planks on the swing to a tap or a drag too short to throw one off.</summary>
    public required LocalizedString planksSwipeOff;
}
