namespace Oddments.Locations.RoadCafe;

/// <summary>The leaves can be swept once the scoop lies ready and the window lets in no more.</summary>
public sealed class LeavesControl : Component
{
    public required ItemDefDrag _broom;
    public required Rig _broomSkeleton;
    public required ItemDefSwipe _scoop;
    public required ItemDefSwipe _window;

    public void OnBroomCleanAnimationComplete() => _broomSkeleton.Play("idle", loop: true);

    protected override void Start() =>
        _broom.AdditionalConditionForPlacing += () => _scoop.IsPlaced && _window.IsPlaced;
}
