namespace Oddments.Locations.NewLands;

/// <summary>A gust of wind opens the hut.</summary>
public sealed class LastItem_NewLands : ItemClue
{
    public required WindControl _windControl;

    public override void Activate()
    {
        _windControl.EnableClue();
        _windControl.OnClueComplete += () => CompleteClue(true);
    }
}
