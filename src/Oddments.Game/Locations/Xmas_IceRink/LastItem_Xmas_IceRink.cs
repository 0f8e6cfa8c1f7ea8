namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// Peter's arrival. Found in the café, Odile first says that she hears someone on the ice, and only then does he start
/// skating; the scene lets him go on the clue's activation.
/// </summary>
public sealed class LastItem_Xmas_IceRink : ItemClue
{
    public required Node _locationCaffee;
    public required Location _loc;

    public override void Initialize(Location location) => base.Initialize(location);

    public override void Activate()
    {
        if (!_locationCaffee.IsActiveInHierarchy)
        {
            base.Activate();
            return;
        }
        var texts = _loc.LocText<TextData_Xmas_IceRink>();
        _loc.ShowCurrentNarrative(texts.ZidozClueWhenInside.ConvertToNarrative(), base.Activate, isLeft: false);
    }
}
