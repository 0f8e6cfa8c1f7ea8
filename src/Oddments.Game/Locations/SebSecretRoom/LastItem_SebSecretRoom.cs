namespace Oddments.Locations.SebSecretRoom;

/// <summary>The den's last find is played by the scene: it starts from <see cref="OnClueActivate"/> and ends in <see cref="CompleteLastItem"/>.</summary>
public sealed class LastItem_SebSecretRoom : ItemClue
{
    public SceneEvent OnClueActivate = new();
    public required Location _location;

    public override void Initialize(Location location) => this.location = location;

    public override void Activate() => OnClueActivate.Raise();

    public void ShowZidozClueText()
    {
        var texts = _location.LocText<TextData_SebSecretRoom>();
        _location.ShowCurrentNarrative(texts.ZidozClueActivated.ConvertToNarrative(), null, isLeft: false);
    }

    public void CompleteLastItem() => CompleteClue(true);
}
