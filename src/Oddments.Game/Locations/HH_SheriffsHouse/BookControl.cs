namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>The boy's book of ghost stories: a look at it, and he says what he found in it.</summary>
public sealed class BookControl : Component
{
    public required ItemDefClick _detector;
    public required NarrativeCloud _cloud;

    protected override void Start() => _detector.OnActionFinishedCallback += Speak;

    private void Speak() =>
        _cloud.Show(_detector.location!.LocText<TextData_HH_SheriffsHouse>().BookBoyDialog.ConvertToNarrative());
}
