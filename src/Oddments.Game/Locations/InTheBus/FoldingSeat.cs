namespace Oddments.Locations.InTheBus;

/// <summary>
/// The folding seat on its post by the doors: pulled down by its hand hole or tapped, it drops onto its hinge. A swipe
/// up or sideways, or a drag let go too soon, is answered with the way that it folds.
/// </summary>
public sealed class FoldingSeat : ItemDefSwipe
{
    public override void clicked() => ActionFinished();
}
