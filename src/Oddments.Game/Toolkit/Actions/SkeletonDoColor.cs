/*
 * Tweens the tint of a rig to targetColor and raises OnComplete at the end. DoColor reads the
 * fields when called, so set them beforehand.
 */
namespace Oddments.Toolkit.Actions;

/// <summary>Tweens a rig's tint.</summary>
public sealed class SkeletonDoColor : Component
{
    /// <summary>That of its own node unless set.</summary>
    public Rig skeletonAnimation = null!;
    public Color targetColor = Color.White;
    public float duration = 1;
    public Ease ease = Ease.OutQuad;
    public SceneEvent OnComplete = new();

    private Tween? colorTween;

    public void DoColor() =>
        colorTween = skeletonAnimation.ColorTo(targetColor, duration).Eased(ease).Then(OnComplete.Raise);

    /// <summary>
    /// A rig assigned before the component is added is kept; only a missing one is looked up.
    /// </summary>
    protected override void OnAdded() => skeletonAnimation ??= Node.Get<Rig>();

    /// <summary>
    /// Nothing here puts the earlier tint back.
    /// </summary>
    protected override void OnDisable() => colorTween?.Kill();
}
