namespace Oddments.Locations.Vacation;

/// <summary>The lake and the sky behind the line: letting go anywhere on them, after a tap or a drag, casts the line.</summary>
public sealed class CastCatcher : Component, IPressHandler
{
    public required FishingHook _line;

    private bool isArmed;

    // A press on a speech or a button over the lake is theirs, even where it is let go on the water.
    public void OnPress() => isArmed = _line.IsSwinging && !OnUITouchChecker.IsPointerOverUIObject();

    public void OnRelease()
    {
        if (isArmed && _line.IsSwinging)
            _line.clicked();
        isArmed = false;
    }

    protected override void OnAdded() => Node.EnsureCollider();
}
