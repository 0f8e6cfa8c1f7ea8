namespace Oddments.Locations.Pandemic;

/// <summary>
/// The label beside the microscope is a small map of the slide: its dashed ring is the eyepiece's view, and it travels
/// over the map as the knobs move the slide, towards the cross that marks where the odd one sits.
/// </summary>
public sealed class SlideMap : Component
{
    /// <summary>How much smaller the map is than the slide.</summary>
    public const float Scale = 0.1f;

    public required Node _plate;

    private Vector3 plateStart;
    private Vector3 ringStart;

    protected override void Start()
    {
        plateStart = _plate.LocalPosition;
        ringStart = Node.LocalPosition;
    }

    // The slide moving one way brings the part of it beyond into view: the ring goes the other way over the map. The
    // slide and the label lie unscaled in the same board, so their local moves compare.
    protected override void LateUpdate() =>
        Node.LocalPosition = (ringStart.XY() - (_plate.LocalPosition.XY() - plateStart.XY()) * Scale).WithZ(
            ringStart.Z
        );
}
