namespace Oddments.Locations.Hangar;

/// <summary>The sheriff holds out the bolt cutter: taken, his hands are empty; dropped short, it goes back to him.</summary>
public sealed class SheriffCuterControl : Component
{
    public required ItemDefDrag _cutter;
    public required Rig _sheriff;
    public required SkeletalAnimationUtility _idle;
    public required SkeletalAnimationUtility _withCutter;

    protected override void Start()
    {
        _cutter.OnTouchedDown += _idle.PlayAnimation;
        _cutter.onMovedBackAfterOutsidePlaced += _withCutter.PlayAnimation;
    }
}
