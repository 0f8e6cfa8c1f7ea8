namespace Oddments.Locations.LittleSheriff;

/// <summary>Pip, on duty: tapped, he says his piece.</summary>
public sealed class LittleSherifControl : Component
{
    public required Location _location;
    public required NarrativeCloud _cloud;

    public void ShowLittleSherifDialog() =>
        _cloud.Show(_location.LocText<TextData_LittleSheriff>().Sherif.ConvertToNarrative());
}
