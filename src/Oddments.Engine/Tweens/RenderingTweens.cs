namespace Oddments.Engine.Tweens;

/// <summary>Fades, tints and zooms. They belong to the component, not to its node.</summary>
public static class RenderingTweens
{
    public static Tween FadeTo(this Renderer renderer, float alpha, float duration) =>
        Tween.Property(renderer, () => renderer.Alpha, value => renderer.Alpha = value, alpha, duration);

    public static Tween FadeTo(this DrawGroup group, float alpha, float duration) =>
        Tween.Property(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    public static Tween ColorTo(this Renderer renderer, Color color, float duration) =>
        Tween.Property(renderer, () => renderer.Color, value => renderer.Color = value, color, duration);

    public static Tween ZoomTo(this Camera camera, float size, float duration) =>
        Tween.Property(camera, () => camera.Size, value => camera.Size = value, size, duration);
}
