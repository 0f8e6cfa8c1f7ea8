/*
 * Builds tweens of rendering values by handing Tween.Property a getter, a setter and an end value.
 * The getter is read when the tween first runs, so a delayed fade sets out from the value found
 * then.
 */
namespace Oddments.Engine.Tweens;

/// <summary>Fades, tints and zooms. They belong to the component, not to its node.</summary>
public static class RenderingTweens
{
    public static Tween FadeTo(this Renderer renderer, float alpha, float duration) =>
        Tween.Property(renderer, () => renderer.Alpha, value => renderer.Alpha = value, alpha, duration);

    public static Tween FadeTo(this DrawGroup group, float alpha, float duration) =>
        Tween.Property(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    /// <summary>
    /// Alpha runs along with the other channels, so the end color's alpha is reached too.
    /// </summary>
    public static Tween ColorTo(this Renderer renderer, Color color, float duration) =>
        Tween.Property(renderer, () => renderer.Color, value => renderer.Color = value, color, duration);

    /// <summary>Tweens a value of the material that the renderer has now.</summary>
    public static Tween TweenMaterial(this Renderer renderer, string name, float to, float duration)
    {
        // Captured once: a material swapped in later is not touched, and a missing one throws here
        // rather than during play.
        var material = renderer.Material ?? throw new InvalidOperationException($"{renderer} has no material.");
        return Tween.Property(
            renderer,
            () => material.GetFloat(name),
            value => material.SetFloat(name, value),
            to,
            duration
        );
    }

    public static Tween ZoomTo(this Camera camera, float size, float duration) =>
        Tween.Property(camera, () => camera.Size, value => camera.Size = value, size, duration);
}
