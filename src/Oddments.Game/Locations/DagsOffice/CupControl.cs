namespace Oddments.Locations.DagsOffice;

/// <summary>The broken cup, whose handle holds only once the glue is on.</summary>
public sealed class CupControl : Component
{
    public required ItemDefDrag _cupHand;
    public required AudioClip _glue;
    public bool _gluePlaced;

    public void PlayGlueSound() => SoundManager.PlaySound(_glue);

    public void GlueAnimEnded() => _gluePlaced = true;

    protected override void Start() => _cupHand.AdditionalConditionForPlacing += () => _gluePlaced;
}
