namespace Oddments.Locations.PoliceOffice;

/// <summary>The agent's borrowed office. It opens with a talk between him and the heroine.</summary>
public sealed class LocPoliceOffice : Location
{
    public required NarrativeCloud agentCloud;

    public override LocName LocName => LocName.PoliceOffice;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        var lines = LocText<TextData_PoliceOffice>().startDialogBetweenZidozAndAgent.ConvertToNarrative();
        StartRoutine(MakeConversation(agentCloud, isZidozSpeaksFirst: true, dialogProcessFinished, lines));
    }
}
