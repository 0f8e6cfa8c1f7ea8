using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// What is drawn behind something that spans the whole scene and changes, such as the dimming of a close-up as it fades
/// in or out, kept in a picture of the window's size. The room behind stands still while it fades, so a frame draws the
/// picture and what changes in front of it, in place of every layer of the room; where something in the room does
/// change, the picture is painted again there only. It is given up once what spans the scene has stood still for a few
/// frames: a fade whose steps fall on every other frame keeps it throughout.
/// </summary>
internal sealed class StillBehind
{
    /// <summary>The frames drawn with nothing spanning the scene changing, after which the picture is given up.</summary>
    internal const int KeptStill = 10;

    private readonly List<(Renderer Renderer, int Look)> spanning = [];
    private readonly List<(Renderer Renderer, int Look)> spanningBefore = [];
    private readonly SKPaint overPaint = new();
    private SKColor overColor;
    private Damage damage = new();
    private RenderTexture? picture;
    private bool isDrawn;
    private bool isPending;
    private int stillFrames;

    // While held: the world-to-device transform that the picture was painted through, and the one from the picture to
    // the device this frame.
    private Matrix3x2? heldWith;
    private Matrix3x2 shift = Matrix3x2.Identity;

    /// <summary>The frontmost of what the picture leaves out; none while there is no picture.</summary>
    public Renderer? Split { get; private set; }

    /// <summary>The picture while there is one; for tests.</summary>
    internal RenderTexture? Picture => picture;

    /// <summary>Begins a frame's survey of the scene.</summary>
    public void BeginSurvey()
    {
        spanningBefore.Clear();
        spanningBefore.AddRange(spanning);
        spanning.Clear();
    }

    /// <summary>Tells of a translucent entry that covers the whole scene, back to front; whether it looks other than before.</summary>
    public bool NoteSpanning(Renderer renderer, int look)
    {
        spanning.Add((renderer, look));
        foreach (var (before, lookBefore) in spanningBefore)
            if (before == renderer)
                return look != lookBefore;
        return true;
    }

    /// <summary>Whether the picture may stay for another frame in which nothing spanning the scene changed.</summary>
    public bool MayStay() => Split is not null && ++stillFrames <= KeptStill;

    /// <summary>The damage to the picture for a frame that splits the scene before <paramref name="split"/>.</summary>
    public Damage Keep(Renderer split, bool changed, Rect area, int width, int height)
    {
        if (changed)
            stillFrames = 0;
        if (Split != split || isPending || picture is null || (picture.Width, picture.Height) != (width, height))
        {
            damage = new Damage();
            isDrawn = false;
        }
        picture = RenderTexture.Sized(picture, width, height);
        Split = split;
        damage.Begin(area);
        if (!isDrawn)
            damage.Add(area);
        return damage;
    }

    /// <summary>Whether the picture is held: painted once through a view of its own, and moved with the camera.</summary>
    public bool IsHeld => heldWith is not null;

    /// <summary>
    /// The damage to the picture for a frame that holds it, painted through <paramref name="heldToDevice"/> and drawn
    /// through <paramref name="worldToDevice"/>: all of it the first time, and nothing after.
    /// </summary>
    public Damage Hold(
        Renderer split,
        Rect area,
        int width,
        int height,
        in Matrix3x2 heldToDevice,
        in Matrix3x2 worldToDevice
    )
    {
        if (heldWith != heldToDevice)
            Drop();
        var damage = Keep(split, changed: true, area, width, height);
        heldWith = heldToDevice;
        shift = Matrix3x2.Invert(heldToDevice, out var back) ? back * worldToDevice : Matrix3x2.Identity;
        return damage;
    }

    /// <summary>Ends the survey of what is behind: the picture is outdated where that changed.</summary>
    public void EndSurvey()
    {
        damage.End();
        isPending = damage.Patches.Count > 0;
    }

    /// <summary>Gives up the picture.</summary>
    public void Drop()
    {
        picture?.Dispose();
        (picture, Split, isDrawn, isPending, stillFrames) = (null, null, false, false, 0);
        (heldWith, shift) = (null, Matrix3x2.Identity);
    }

    /// <summary>Where the picture must be painted again before the frame draws it; none once it has been.</summary>
    public List<Rect>? Outdated => isPending ? damage.Patches : null;

    /// <summary>A canvas on the picture, to paint the outdated patches on.</summary>
    public SKCanvas Canvas(SKCanvas window) => picture!.Continue(window.Context);

    public void Painted() => (isPending, isDrawn) = (false, true);

    /// <param name="canvas">The window's.</param>
    /// <param name="over">
    /// A colour laid over the whole picture, as the dimming of a close-up: drawn with it in one pass rather than in a
    /// second over all the window.
    /// </param>
    public void Draw(SKCanvas canvas, Color? over = null)
    {
        var before = canvas.Save();
        canvas.ResetMatrix();
        if (shift.IsIdentity)
            canvas.DrawImage(picture!.Image, 0, 0, SKSamplingOptions.Default, Tinted(over));
        else
        {
            canvas.SetMatrix(shift.ToSkia());
            canvas.DrawImage(picture!.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), Tinted(over));
        }
        canvas.RestoreToCount(before);
    }

    private SKPaint? Tinted(Color? over)
    {
        if (over is not { } color)
            return null;
        var skia = color.ToSkia();
        if (overPaint.ColorFilter is null || skia != overColor)
        {
            overPaint.ColorFilter?.Dispose();
            overPaint.ColorFilter = SKColorFilter.CreateBlendMode(skia, SKBlendMode.SrcOver);
            overColor = skia;
        }
        return overPaint;
    }
}
