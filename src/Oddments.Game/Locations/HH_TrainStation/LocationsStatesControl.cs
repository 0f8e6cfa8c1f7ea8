namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// The halt's platform and its booking hall, changed behind a fade to the night's dark green. The opener and the clock
/// hands are for things inside; the steam from the broken pipe outside starts again whenever the platform shows, until
/// the lever has shut it off.
/// </summary>
public sealed class LocationsStatesControl : FadeRoomSwitch
{
    public required BackpackItemDrag _bottleOpener;
    public required BackpackItemDrag _timeArrows;
    public required ParticleEmitter _smokeParticle;
    public required ItemDefSwipe _leverOpened;

    protected override void Start()
    {
        // It is this switcher that starts the steam when the platform shows, and only while the pipe is open.
        _smokeParticle.PlaysOnEnable = false;
        _smokeParticle.Play();
        _bottleOpener.AdditionalConditionForPlacing += IsInside;
        _timeArrows.AdditionalConditionForPlacing += IsInside;
    }

    protected override void OnOutsideShown()
    {
        if (!_leverOpened.IsPlaced)
            _smokeParticle.Play();
    }
}
