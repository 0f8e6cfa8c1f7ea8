namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// While the panel is seen close up, the backpack's screwdriver aims at the panel there, either screw included, instead
/// of the plane.
/// </summary>
public sealed class PlaneMiniGameActivityChecker : Component
{
    public required ItemDefDrag screwdriverBackpack;
    public required Node gameZoomedTarget;
    public float gameZoomedRadius;
    public Renderer? gameZoomedDrawing;
    public required Node defaultTarget;
    public float defaultRadius;
    private Renderer? defaultDrawing;

    protected override void OnEnable()
    {
        defaultDrawing = screwdriverBackpack.placingDrawing;
        screwdriverBackpack.destPosTransform = gameZoomedTarget;
        screwdriverBackpack.SetPlacingArea(gameZoomedRadius);
        screwdriverBackpack.placingDrawing = gameZoomedDrawing;
    }

    protected override void OnDisable()
    {
        screwdriverBackpack.destPosTransform = defaultTarget;
        screwdriverBackpack.SetPlacingArea(defaultRadius);
        screwdriverBackpack.placingDrawing = defaultDrawing;
    }
}
