namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>The chase: activating it only tells the scene, and the scene calls <see cref="Complete"/> at its end.</summary>
public sealed class LastItem_MentalHospitalOutside : ItemClue
{
    public SceneEvent OnActivate = new();

    public override void Initialize(Location location) => this.location = location;

    public override void Activate() => OnActivate.Raise();

    public void Complete() => CompleteClue(true);
}
