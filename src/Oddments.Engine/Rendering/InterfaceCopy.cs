using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// The interface drawn into a picture of its own while it stands still, and copied from there. Over a scene that changes
/// all over, as in a camera move, a copy of its few rectangles costs less than drawing each of its many pieces again.
/// </summary>
internal sealed class InterfaceCopy
{
    private readonly Damage regions = new();
    private RenderTexture? picture;
    private int look;
    private int lookBefore;
    private bool isSurveyed;
    private bool isDrawn;

    /// <summary>Whether the interface is as it was in the frame before, so that a copy can stand in for it.</summary>
    public bool IsStill => isSurveyed && look == lookBefore;

    public void BeginSurvey(Rect area)
    {
        (lookBefore, look, isSurveyed) = (look, 0, true);
        regions.Begin(area);
    }

    public void Note(Rect bounds, int entryLook)
    {
        look = HashCode.Combine(look, entryLook);
        regions.Add(bounds);
    }

    public void EndSurvey() => isDrawn &= IsStill;

    /// <summary>A canvas of the window's size to draw the interface on, when the copy is out of date.</summary>
    public SKCanvas? Outdated(SKCanvas window, int width, int height)
    {
        if (isDrawn && picture is not null && (picture.Width, picture.Height) == (width, height))
            return null;
        picture = RenderTexture.Sized(picture, width, height);
        isDrawn = true;

        // What the window drew from the last copy must be done first, or the graphics context keeps that copy as well,
        // and one more with each change.
        (window.Context as GRContext)?.Flush(submit: true, synchronous: true);
        return picture.Begin(window);
    }

    public void Draw(SKCanvas canvas)
    {
        foreach (var region in regions.Patches)
            canvas.DrawImage(picture!.Image, region.ToSkia(), region.ToSkia(), SKSamplingOptions.Default);
    }
}
