namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>The exercise yard in front of the rest home. It opens with her usual words and ends without a speech.</summary>
public sealed class LocMentalHospitalOutside : Location
{
    public override LocName LocName => LocName.MentalHospitalOutside;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}
