namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>
/// The candle's flame and glow are kept inside its own mask while it rests, so that the light does not spill over the
/// belt; carried, it lights all round it, and put back it is masked again.
/// </summary>
public sealed class CandleMask : Component
{
    public required Renderer _candleLight;
    public required ItemDefDrag _candle;

    protected override void Start()
    {
        _candle.OnTouchedDown += () => _candleLight.MaskInteraction = MaskInteraction.None;
        _candle.onMovedBackAfterOutsidePlaced += () => _candleLight.MaskInteraction = MaskInteraction.Inside;
    }
}
