namespace Oddments.Toolkit.Actions;

/// <summary>Plays one animation of a rig and reports its end.</summary>
public sealed class SkeletalAnimationActionUtility : Component
{
    public required Rig skeletonAnimation;
    public required string animationName;
    public bool loop;
    public SceneEvent OnAnimationComplete = new();

    public void PlayAnimation() =>
        skeletonAnimation.Play(animationName, loop).Completed += _ => OnAnimationComplete.Raise();
}
