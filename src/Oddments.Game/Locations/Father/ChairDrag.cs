namespace Oddments.Locations.Father;

/// <summary>
/// The folding chair, which is taken anywhere on the stretch of pavement that its place marks, the pointer or the chair
/// over it, and is then stood where the ticket man sits.
/// </summary>
public sealed class ChairDrag : ItemDefDrag
{
    /// <summary>The stretch of pavement, in the world.</summary>
    public Rect PavementArea
    {
        get
        {
            var spot = destPosTransform!;
            var drawn = spot.Get<Drawn>().Bounds;
            return Rect.Between(spot.ToWorld(drawn.Min), spot.ToWorld(drawn.Max));
        }
    }

    protected override bool IsOverTarget() =>
        destPosTransform is { } spot && spot.Exists() && spot.IsActiveInHierarchy && IsOnPavement();

    protected override bool IsInsidePlaceableArea(Node? destTransform, float r) =>
        destTransform.Exists() && IsOnPavement();

    private bool IsOnPavement() => IsLetGoOver(PavementArea, Node.Position.XY(), cameraProvider.PointerInWorld);
}
