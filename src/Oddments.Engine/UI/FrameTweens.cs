/*
 * Each tween reads and writes one property through a pair of lambdas, in that property's own
 * units: canvas units from the anchors for moves, a share for the fill.
 */
namespace Oddments.Engine.UI;

/// <summary>The tweens of the interface. A frame's moves belong to its node, like any other move.</summary>
public static class FrameTweens
{
    public static Tween MoveAnchored(this RectFrame frame, Vector2 to, float duration) =>
        Tween.Property(frame.Node, () => frame.AnchoredPosition, p => frame.AnchoredPosition = p, to, duration);

    /// <summary>
    /// Each step writes X alone and takes Y as it then stands, so another script may move Y
    /// meanwhile.
    /// </summary>
    public static Tween MoveAnchoredX(this RectFrame frame, float to, float duration) =>
        Tween.Property(frame.Node, () => frame.AnchoredX, x => frame.AnchoredX = x, to, duration);

    public static Tween MoveAnchoredY(this RectFrame frame, float to, float duration) =>
        Tween.Property(frame.Node, () => frame.AnchoredY, y => frame.AnchoredY = y, to, duration);

    public static Tween FillTo(this Image image, float to, float duration) =>
        Tween.Property(image, () => image.FillAmount, fill => image.FillAmount = fill, to, duration);
}
