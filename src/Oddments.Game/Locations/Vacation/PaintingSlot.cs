/*
 * Holds one area's paint and target: PaintingControl finds it with OverlapPoint, sets
 * CurrentPaint, then calls SetColor, whose callback checks for the win after the fade.
 */
namespace Oddments.Locations.Vacation;

/// <summary>An area of the picture: white until a pot's paint fades into it.</summary>
public sealed class PaintingSlot : Component
{
    public const float FadeDuration = 1;

    public required SpriteRenderer _sr;
    public required Collider _bounds;
    public PaintingPaint? CurrentPaint;
    public int TargetId;

    public void SetColor(string colorHesh, Action? onComplete)
    {
        Color.TryParse(colorHesh, out var color);
        Log.Info($"222_color{color}");
        color = color.WithAlpha(1);
        _sr.KillTweens();
        _sr.ColorTo(color, FadeDuration).Then(onComplete);
    }

    public void ResetSlot()
    {
        // Stops a running fade first, or it would go on tinting the area after the reset.
        _sr.KillTweens();
        _sr.Color = Color.White;
        CurrentPaint = null;
    }

    public bool OverlapPoint(Vector2 point) => _bounds.Contains(point);
}
