/*
 * Holds the police office's texts; each is required, so an object initializer that leaves one out
 * does not compile.
 */
namespace Oddments.Locations.PoliceOffice;

public sealed class TextData_PoliceOffice : LocationTextsData
{
    public required LocationText[] startDialogBetweenZidozAndAgent;
    public required LocationText agentAnswersCall;
    public required LocationText agentSpeaksAfterCall;
    public required LocationText zidozSpeaksAfterAgentWent;
    public required LocationText zidozSpeaksForSafe;
    public required LocalizedString halfScissors;
}
