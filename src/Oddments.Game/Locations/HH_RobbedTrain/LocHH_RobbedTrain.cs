namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// The gold train, stopped and robbed in the fog a mile short of Larkfield Halt: the track outside and two carriages
/// within. The base speech opens it; the worker's second talk and then the sheriff's own close it.
/// </summary>
public sealed class LocHH_RobbedTrain : Location
{
    public required NarrativeCloud _workerCloud;

    public override LocName LocName => LocName.HH_RobbedTrain;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _workerCloud,
                true,
                () => base.ShowFinalSheriffDialog(dialogProcessFinished, isMonolog),
                LocText<TextData_HH_RobbedTrain>().AfterClueConversation.ConvertToNarrative()
            )
        );
}
