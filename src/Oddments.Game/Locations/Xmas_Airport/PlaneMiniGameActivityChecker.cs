namespace Oddments.Locations.Xmas_Airport;

/// <summary>While the panel is seen close up, the backpack's screwdriver aims at its screws instead of the plane.</summary>
public sealed class PlaneMiniGameActivityChecker : Component
{
    public required ItemDefDrag screwdriverBackpack;
    public required Node gameZoomedTarget;
    public float gameZoomedRadius;
    public required Node defaultTarget;
    public float defaultRadius;

    protected override void OnEnable()
    {
        screwdriverBackpack.destPosTransform = gameZoomedTarget;
        screwdriverBackpack.SetPlacingArea(gameZoomedRadius);
    }

    protected override void OnDisable()
    {
        screwdriverBackpack.destPosTransform = defaultTarget;
        screwdriverBackpack.SetPlacingArea(defaultRadius);
    }
}
