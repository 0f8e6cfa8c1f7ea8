namespace Oddments.Locations.HH_TrainStation;

/// <summary>The "spirit" of the platform, a sheet on a wire, sways from the start.</summary>
public sealed class FakeItemsControl : Component
{
    public required SkeletalAnimationUtility _spiritIdle;

    protected override void Start() => _spiritIdle.PlayAnimation();
}
