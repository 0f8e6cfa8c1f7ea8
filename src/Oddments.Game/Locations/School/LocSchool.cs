namespace Oddments.Locations.School;

/// <summary>Brann's school after lessons. She opens it with her usual speech and leaves it without a closing one.</summary>
public sealed class LocSchool : Location
{
    public override LocName LocName => LocName.School;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}
