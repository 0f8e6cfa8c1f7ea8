namespace Oddments.Locations.PoliceOffice;

public sealed class TextData_PoliceOffice : LocationTextsData
{
    public required LocationText[] startDialogBetweenZidozAndAgent;
    public required LocationText agentAnswersCall;
    public required LocationText agentSpeaksAfterCall;
    public required LocationText zidozSpeaksAfterAgentWent;
    public required LocationText zidozSpeaksForSafe;
    public required LocalizedString tapeInTheFan;
    public required LocalizedString halfScissors;
    public required LocalizedString switchHasNoHandle;
    public required LocalizedString lunch;
    public required LocalizedString deskDrawers;
    public required LocalizedString candle;
    public required LocalizedString moneyBag;
}
