namespace Oddments.Engine.Tweens;

/// <summary>
/// Reaches tweens by what they belong to. A node's are its moves, turns and scalings; a renderer's are its fades.
/// Neither includes the other's.
/// </summary>
public static class TweenTargets
{
    public static List<Tween> Tweens(this Node node) => Of(node);

    public static List<Tween> Tweens(this Component component) => Of(component);

    public static void KillTweens(this Node node) => Of(node).ForEach(tween => tween.Kill());

    public static void KillTweens(this Component component) => Of(component).ForEach(tween => tween.Kill());

    /// <summary>Holds a node's tweens where they are; whatever waits on one waits on with it.</summary>
    public static void PauseTweens(this Node node) => Of(node).ForEach(tween => tween.Pause());

    public static void ResumeTweens(this Node node) => Of(node).ForEach(tween => tween.Resume());

    /// <summary>Holds each running tween of a node and lets each held one go on.</summary>
    public static void TogglePauseTweens(this Node node) =>
        Of(node)
            .ForEach(tween =>
            {
                if (tween.IsPaused)
                    tween.Resume();
                else
                    tween.Pause();
            });

    /// <inheritdoc cref="Tween.Complete"/>
    public static void CompleteTweens(this Node node, bool withCallbacks = true) =>
        Of(node).ForEach(tween => tween.Complete(withCallbacks));

    /// <inheritdoc cref="Tween.Complete"/>
    public static void CompleteTweens(this Component component, bool withCallbacks = true) =>
        Of(component).ForEach(tween => tween.Complete(withCallbacks));

    private static List<Tween> Of(object target) => World.Running?.System<TweenSystem>().Of(target) ?? [];
}
