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

    /// <inheritdoc cref="Tween.Complete"/>
    public static void CompleteTweens(this Node node, bool withCallbacks = true) =>
        Of(node).ForEach(tween => tween.Complete(withCallbacks));

    /// <inheritdoc cref="Tween.Complete"/>
    public static void CompleteTweens(this Component component, bool withCallbacks = true) =>
        Of(component).ForEach(tween => tween.Complete(withCallbacks));

    private static List<Tween> Of(object target) => World.Running?.System<TweenSystem>().Of(target) ?? [];
}
