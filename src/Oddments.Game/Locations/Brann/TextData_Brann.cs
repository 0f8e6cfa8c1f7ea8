namespace Oddments.Locations.Brann;

public sealed class TextData_Brann : LocationTextsData
{
    public required LocationText tvGameIntroText;
    public required LocationText pcGameIntroText;
    public required LocationText safeGameIntroText;

    /// <summary>Her line when the machine rises out of its crate.</summary>
    public required LocationText zidozClueStartText;

    /// <summary>Her cry from inside the portal, and the man's voice that answers from the far side.</summary>
    public required LocationText zidozSpeaksFromPortal;
    public required LocationText sheriffSpeaksFromPortal;

    /// <summary>What the mirror says, hung too early: the beam comes once all else is found, and how many finds are left.</summary>
    public required LocalizedString mirrorWaitsForBeam;

    /// <summary>What the die says while it still wants throwing.</summary>
    public required LocalizedString dieWantsThrowing;

    /// <summary>What the jammed wrench says to a tap: the box must be turned over.</summary>
    public required LocalizedString wrenchIsJammed;

    /// <summary>Brann's note on the door.</summary>
    public required LocalizedString BrannsNote;

    /// <summary>The computer's login screen.</summary>
    public required LocalizedString PasswordPrompt;
    public required LocalizedString OkCaption;
    public required LocalizedString ClearCaption;
}
