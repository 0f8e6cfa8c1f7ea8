namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>
/// The sheriff's own porch and parlour on Halloween night: a boy reading ghost stories by the fire, and a telephone
/// that rings with news of the gold train. The talk on the telephone closes it.
/// </summary>
public sealed class LocHH_SheriffsHouse : Location
{
    public required NarrativeCloud _phoneCloud;

    public override LocName LocName => LocName.HH_SheriffsHouse;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _phoneCloud,
                true,
                () => dialogProcessFinished?.Invoke(),
                LocText<TextData_HH_SheriffsHouse>().PhoneDialog.ConvertToNarrative()
            )
        );
}
