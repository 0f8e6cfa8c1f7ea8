namespace Oddments.Locations.RoadCafe;

/// <summary>The clue is Dr Harlow, who comes in for his lunch.</summary>
public sealed class LastItem_RoadCafe : ItemClue
{
    public required DoctorClueControl _doctor;

    public override void Activate()
    {
        _doctor.EnableClue();
        _doctor.OnClueComplete += () => CompleteClue(true);
    }
}
