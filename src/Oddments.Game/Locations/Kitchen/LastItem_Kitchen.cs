namespace Oddments.Locations.Kitchen;

/// <summary>
/// The sheriff offers his card. The scene answers <see cref="OnClueActivate"/> by laying it on the table; taking it
/// calls <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_Kitchen : ItemClue
{
    public SceneEvent OnClueActivate = new();
    public required Location _loc;
    public required NarrativeCloud _cloud;

    public override void Activate()
    {
        OnClueActivate.Raise();
        _cloud.Show(_loc.LocText<TextData_Kitchen>().SheriffCard.ConvertToNarrative());
    }

    public void Complete() => CompleteClue(true);
}
