namespace Oddments.Locations.Vacation;

/// <summary>The lake and the sky behind the line: letting go anywhere on them, after a tap or a drag, casts the line.</summary>
public sealed class CastCatcher : Component, IPressHandler
{
    public required FishingHook _line;

    public void OnRelease()
    {
        if (_line.IsSwinging && !OnUITouchChecker.IsPointerOverUIObject())
            _line.clicked();
    }

    protected override void OnAdded() => Node.EnsureCollider();
}
