namespace Oddments.Toolkit.Actions;

/// <summary>Sweeps a gleam over a sprite.</summary>
public sealed class ShineDistributionAnimation : Component
{
    /// <summary>That of its own node unless set. A material of its own must have "_P".</summary>
    public SpriteRenderer srs = null!;
    public float animationDuration = 1;
    public AudioClip? animationSound;
    public SceneEvent OnAnimationFinished = new();

    public void PlayAnimation() => PlayAnimation(null);

    public void PlayAnimation(Action? onComplete)
    {
        SoundManager.PlaySound(animationSound);
        srs.Material ??= Material.Load("Materials/Shine");
        srs.TweenMaterial("_P", 1, animationDuration)
            .Eased(Ease.Linear)
            .Then(OnAnimationFinished.Raise)
            .Then(onComplete);
    }

    protected override void OnAdded() => srs ??= Node.Get<SpriteRenderer>();
}
