namespace Oddments.Locations.Pub;

/// <summary>
/// The box of darts: a press takes the last dart still in it. Dragged on from the box, the aim follows the pointer and
/// the dart flies on release, in the one gesture; a dart only tapped out stays in hand for a throw over the board.
/// </summary>
public sealed class DartsBox : PointerFollower
{
    /// <summary>How far the pointer goes from where it took the dart before a release throws it.</summary>
    private const float ThrowingDrag = 0.3f;

    public required Node[] _dartsTips;
    public required DartsTip _aim;

    private bool isTaking;
    private Vector2 takenAt;

    public void ResetState()
    {
        foreach (var dart in _dartsTips)
            dart.SetActive(true);
    }

    protected override void OnPointerDown()
    {
        isTaking = false;
        for (var i = _dartsTips.Length - 1; i >= 0; i--)
        {
            if (!_dartsTips[i].IsActiveInHierarchy)
                continue;
            _dartsTips[i].SetActive(false);
            DartsBoard.Instance!.DartsTipIsSelected();
            (isTaking, takenAt) = (true, PointerInWorld);
            return;
        }
    }

    protected override void OnPointerDrag()
    {
        if (isTaking && _aim.Node.IsActiveInHierarchy && Vector2.Distance(PointerInWorld, takenAt) >= ThrowingDrag)
            _aim.AimAt(PointerInWorld);
    }

    protected override void OnPointerUp()
    {
        // A restart in the middle of the throw takes the dart back: nothing is left to throw.
        if (isTaking && _aim.Node.IsActiveInHierarchy && Vector2.Distance(PointerInWorld, takenAt) >= ThrowingDrag)
            DartsBoard.Instance!.DartsTipIsPlaced();
        isTaking = false;
    }
}
