using System.Runtime.InteropServices;
using Oddments.Engine.Rendering.Effects;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Draws a world onto a canvas, letterboxed: what the scene camera sees, then the interface.</summary>
public sealed class Painter
{
    private static readonly Comparison<Entry> BackToFront = static (a, b) =>
        a.Order.CompareTo(b.Order) is not 0 and var order ? order : a.Sequence.CompareTo(b.Sequence);

    private static readonly SKPaint LayerPaint = new();

    private readonly List<Entry> entries = [];
    private readonly Masking masking = new();
    private readonly List<Camera> offScreenCameras = [];
    private readonly List<Rect> drawn = [];
    private readonly List<Rect> hidden = [];
    private readonly InterfaceCopy interfaceCopy = new();
    private readonly StillBehind still = new();
    private RenderTexture? sceneTexture;
    private Color? background;
    private float pixelScale;
    private (int Width, int Height) windowSize;
    private bool keepsBehind;
    private Matrix3x2? heldScreen;
    private bool fromVectors;

    /// <summary>Where set, told of every raster that a frame draws.</summary>
    public RasterWatch? Watch { get; init; }

    internal bool KeepsStillBehind => still.Picture is not null;

    public void Paint(World world, SKCanvas canvas, int width, int height)
    {
        world.NoteDrawn();
        Watch?.Begin();
        var area = View.Letterbox(width, height);
        pixelScale = area.Width / View.Width;
        Raster.TakeLoaded(canvas);
        TextureAtlas.Place(canvas, world.Host.TextureLoader);
        foreach (var offScreen in OffScreenCameras(world))
            PaintOffScreen(world, offScreen, offScreen.Target!, PreparedEffects(offScreen), canvas);

        if (!area.ToSkia().Contains(canvas.DeviceClipBounds))
            canvas.Clear(SKColors.Black);
        var whole = canvas.Save();
        canvas.ClipRect(area.ToSkia());
        var seen = SceneInView(world, area);
        var camera = Camera.Main;
        var scene = canvas.Save();
        canvas.ClipRect(seen.ToSkia());
        if (camera is not null && PreparedEffects(camera) is { } effects)
        {
            sceneTexture = RenderTexture.Sized(sceneTexture, View.PixelSize.Width, View.PixelSize.Height);
            PaintOffScreen(world, camera, sceneTexture, effects, canvas);
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(sceneTexture.Image, area.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear));
        }
        else
        {
            var background = (camera?.Background ?? Color.Black).ToSkia();
            var matrix = Camera.ScreenMatrix(isInterface: false);
            if (still.Outdated is { Count: > 0 } outdated)
            {
                var picture = still.Canvas(canvas);
                foreach (var patch in outdated)
                {
                    picture.Save();
                    picture.ClipRect(patch.Intersection(seen).ToSkia());
                    picture.Clear(background);
                    var through = still.IsHeld && heldScreen is { } held ? held : matrix;
                    PaintPass(world, picture, area, through, isInterface: false, camera?.Layers, Part.Behind);
                    picture.Restore();
                }
                still.Painted();
            }
            canvas.Clear(background);
            PaintPass(world, canvas, area, matrix, isInterface: false, camera?.Layers, Part.InFront);
        }
        canvas.RestoreToCount(scene);
        if (!interfaceCopy.IsStill)
            PaintInterface(world, canvas, area);
        else
        {
            if (interfaceCopy.Outdated(canvas, width, height) is { } copy)
                PaintInterface(world, copy, area);
            interfaceCopy.Draw(canvas);
        }
        canvas.RestoreToCount(whole);
    }

    /// <summary>
    /// Draws what a camera with a target sees into that target at once, in memory. Its picture keeps its own shape: the
    /// camera's height fills the target's, and its width is as much as the target's shape allows.
    /// </summary>
    internal void Capture(World world, Camera camera)
    {
        var target = camera.Target!;
        var canvas = target.Begin(on: null);
        canvas.Clear(camera.Background.ToSkia());
        var perUnit = target.Height / (2 * MathF.Max(camera.Size, 1e-3f));
        // Sprites are drawn from their drawings, sharp at any size; what they hide is still told by the window's rasters.
        pixelScale = world.Host.PixelScale is > 0 and var scale ? scale : 1;
        fromVectors = true;
        var worldToDevice =
            Matrix3x2.CreateTranslation(-camera.Node.Position.XY())
            * Matrix3x2.CreateRotation(-camera.Node.Rotation * Maths.DegreesToRadians)
            * Matrix3x2.CreateScale(perUnit, -perUnit)
            * Matrix3x2.CreateTranslation(target.Width / 2f, target.Height / 2f);
        var area = new Rect(Vector2.Zero, new Vector2(target.Width, target.Height));
        Matrix3x2.Invert(ToDevice(Matrix3x2.Identity, area), out var fromScreen);
        PaintPass(world, canvas, area, worldToDevice * fromScreen, isInterface: false, camera.Layers);
    }

    private void PaintInterface(World world, SKCanvas canvas, Rect area) =>
        PaintPass(world, canvas, area, Camera.ScreenMatrix(isInterface: true), isInterface: true, layers: null);

    /// <summary>Tells the damage what <see cref="Paint"/> would draw, without drawing.</summary>
    internal void Survey(World world, int width, int height, Damage damage)
    {
        world.NoteDrawn();
        var area = View.Letterbox(width, height);
        pixelScale = area.Width / View.Width;
        windowSize = (width, height);
        var camera = Camera.Main;
        if (
            camera?.Node.TryGet<EffectStack>() is { Enabled: true }
            || OffScreenCameras(world).Count > 0
            || camera?.Background != background
        )
            damage.Add(area);
        background = camera?.Background;
        // Through effects the scene is drawn whole into a picture of its own, and nothing of it is kept behind.
        keepsBehind = camera?.Node.TryGet<EffectStack>() is not { Enabled: true };
        heldScreen = camera?.HeldView is var (position, size) ? Camera.ViewMatrix(position, size) : null;
        SurveyPass(world, area, SceneInView(world, area), isInterface: false, camera?.Layers, damage);
        interfaceCopy.BeginSurvey(area);
        SurveyPass(world, area, area, isInterface: true, layers: null, damage);
        interfaceCopy.EndSurvey();
    }

    private static Matrix3x2 ToDevice(in Matrix3x2 worldToScreen, Rect area) =>
        worldToScreen
        * Matrix3x2.CreateScale(area.Width / View.Width, -area.Height / View.Height)
        * Matrix3x2.CreateTranslation(area.Min.X, area.Max.Y);

    private static int ClipsAbove(Node? node) =>
        node is null ? 0
        : node.Group?.Clip is { } clip ? HashCode.Combine(clip, node.LocalToWorld, ClipsAbove(node.Parent))
        : ClipsAbove(node.Parent);

    /// <summary>
    /// The part of the letterbox where the scene can show: all of it but a side that the interface paints solid, such as
    /// the HUD's bottom panel. Beneath that nothing of the scene is drawn, nor repainted when it changes.
    /// </summary>
    private Rect SceneInView(World world, Rect area)
    {
        var worldToDevice = ToDevice(Camera.ScreenMatrix(isInterface: true), area);
        Gather(world, worldToDevice, isInterface: true, layers: null);
        var (largest, largestArea) = (default(Rect), 0f);
        foreach (var (renderer, _, _, color, isClipped) in entries)
        {
            // Only what reaches across the whole area can take a side off it: nothing else is asked for its raster.
            var matrix = renderer.DrawMatrix * worldToDevice;
            var bounds = renderer.LocalBounds.Transformed(matrix).Intersection(area);
            if (
                color.A < 1
                || isClipped
                || !KeepsOpacity(renderer)
                || renderer.MaskInteraction != MaskInteraction.None
                || (bounds.Width < area.Width && bounds.Height < area.Height)
                || !Renderer.MayHideMuch(bounds, pixelScale)
            )
                continue;
            var core = renderer.SolidCore(matrix, pixelScale).Intersection(area);
            if (!core.IsEmpty && core.Width * core.Height > largestArea)
                (largest, largestArea) = (core, core.Width * core.Height);
        }
        entries.Clear();
        masking.Clear();
        var seen = largest.IsEmpty ? area : Uncovered(area, largest);
        if (seen == area || seen.IsEmpty)
            return seen;

        // Whole pixels, and one more into the solid part, so that no smoothed edge of it is drawn over a gap.
        var (min, max) = (seen.Min, seen.Max);
        return new Rect(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)))
            .Grown(1)
            .Intersection(area);
    }

    private void SurveyPass(World world, Rect area, Rect seen, bool isInterface, LayerMask? layers, Damage damage)
    {
        var worldToDevice = ToDevice(Camera.ScreenMatrix(isInterface), area);
        var heldToDevice = !isInterface && heldScreen is { } held ? ToDevice(held, area) : (Matrix3x2?)null;
        Gather(world, worldToDevice, isInterface, layers);
        area = seen;

        // What a cover hides cannot change the picture, nor what something solid in front hides, such as rain falling
        // behind a mini-game's board: there it is not noted, and moving behind the board repaints nothing.
        var first = FrontmostCover(worldToDevice, area);
        if (!isInterface)
        {
            FindHidden(first, worldToDevice, area);
            still.BeginSurvey();
        }
        var (split, kept) = (-1, -1);
        for (var i = first; i < entries.Count; i++)
        {
            var renderer = entries[i].Renderer;
            var matrix = renderer.DrawMatrix * worldToDevice;
            var whole = renderer.LocalBounds.Transformed(matrix);
            var bounds = isInterface ? whole : Uncovered(whole.Intersection(area), hidden[i]);
            var look = Look(entries[i], matrix, bounds);
            if (!isInterface && i > first && entries[i].Color.A < 1 && whole.Intersection(area) == area)
            {
                if (still.NoteSpanning(renderer, look) && split < 0)
                    split = i;
                if (renderer == still.Split)
                    kept = i;
            }
            if (bounds.IsEmpty)
                continue;
            damage.Note(renderer, bounds, look);
            if (isInterface)
                interfaceCopy.Note(bounds, look);
        }
        if (!isInterface)
            SurveyBehind(split >= 0 ? split : kept, changed: split >= 0, worldToDevice, heldToDevice, area);
        entries.Clear();
        masking.Clear();
    }

    private int Look(in Entry entry, in Matrix3x2 matrix, Rect bounds)
    {
        var (renderer, _, _, color, isClipped) = entry;
        return HashCode.Combine(
            renderer.Look,
            matrix,
            color,
            renderer.Material is { } material
                ? HashCode.Combine(material, material.Version, material.IsLive ? Time.Frame : 0)
                : 0,
            masking.Look(renderer, bounds),
            isClipped ? ClipsAbove(renderer.Node) : 0
        );
    }

    /// <summary>
    /// Where something translucent that spans the scene changes, or did a few frames ago, keeps what is behind it in a
    /// picture of its own, and tells that picture's damage from what is behind alone; otherwise gives the picture up.
    /// </summary>
    private void SurveyBehind(int split, bool changed, in Matrix3x2 worldToDevice, Matrix3x2? heldToDevice, Rect area)
    {
        if (split < 0 || !keepsBehind || !changed && !still.MayStay())
        {
            still.Drop();
            return;
        }
        if (heldToDevice is { } held)
        {
            // Painted once through the held view, whatever moves behind; the camera only moves the picture.
            still.Hold(entries[split].Renderer, area, windowSize.Width, windowSize.Height, held, worldToDevice);
            still.EndSurvey();
            return;
        }
        if (still.IsHeld)
            still.Drop();
        var damage = still.Keep(entries[split].Renderer, changed, area, windowSize.Width, windowSize.Height);
        entries.RemoveRange(split, entries.Count - split);
        var first = FrontmostCover(worldToDevice, area);
        FindHidden(first, worldToDevice, area);
        for (var i = first; i < entries.Count; i++)
        {
            var renderer = entries[i].Renderer;
            var matrix = renderer.DrawMatrix * worldToDevice;
            var bounds = Uncovered(renderer.LocalBounds.Transformed(matrix).Intersection(area), hidden[i]);
            if (!bounds.IsEmpty)
                damage.Note(renderer, bounds, Look(entries[i], matrix, bounds));
        }
        still.EndSurvey();
    }

    /// <summary>
    /// The part of a device rectangle that a solid one in front leaves in view, as a rectangle: all of it unless the
    /// one in front takes a whole side off it.
    /// </summary>
    private static Rect Uncovered(Rect bounds, Rect hidden)
    {
        if (hidden.IsEmpty || !bounds.Overlaps(hidden))
            return bounds;
        var (min, max) = (bounds.Min, bounds.Max);
        if (hidden.Min.X <= min.X && hidden.Max.X >= max.X)
        {
            if (hidden.Min.Y <= min.Y)
                min.Y = MathF.Max(min.Y, hidden.Max.Y);
            if (hidden.Max.Y >= max.Y)
                max.Y = MathF.Min(max.Y, hidden.Min.Y);
        }
        if (hidden.Min.Y <= min.Y && hidden.Max.Y >= max.Y)
        {
            if (hidden.Min.X <= min.X)
                min.X = MathF.Max(min.X, hidden.Max.X);
            if (hidden.Max.X >= max.X)
                max.X = MathF.Min(max.X, hidden.Min.X);
        }
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max) : default;
    }

    private static EffectStack? PreparedEffects(Camera camera) =>
        camera.Node.TryGet<EffectStack>() is { } effects && effects.Prepare() ? effects : null;

    private List<Camera> OffScreenCameras(World world)
    {
        offScreenCameras.Clear();
        var components = world.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Camera { Target: not null } camera)
                offScreenCameras.Add(camera);
        offScreenCameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return offScreenCameras;
    }

    private void PaintOffScreen(World world, Camera camera, RenderTexture target, EffectStack? effects, SKCanvas screen)
    {
        var canvas = target.Begin(screen);
        canvas.Clear(camera.Background.ToSkia());
        var area = new Rect(Vector2.Zero, new Vector2(target.Width, target.Height));
        PaintPass(world, canvas, area, camera.Matrix(), isInterface: false, camera.Layers);
        try
        {
            effects?.Apply(target, drawn, screen);
        }
        catch (Exception exception)
        {
            effects!.Enabled = false;
            Log.Exception(exception, effects.ToString());
        }
    }

    /// <summary>Draws the scene or the interface into an area of a canvas.</summary>
    private void PaintPass(
        World world,
        SKCanvas canvas,
        Rect area,
        in Matrix3x2 worldToScreen,
        bool isInterface,
        LayerMask? layers,
        Part part = Part.All
    )
    {
        var worldToDevice = ToDevice(worldToScreen, area);
        var clip = ((SKRect)canvas.DeviceClipBounds).ToRect();
        var open = clip.Grown(1);
        drawn.Clear();
        Gather(world, worldToDevice, isInterface, layers);
        var split = part is Part.All || still.Split is not { } splitter ? -1 : IndexOf(splitter);
        if (part is Part.Behind)
            entries.RemoveRange(Math.Max(split, 0), entries.Count - Math.Max(split, 0));
        var first = FrontmostCover(worldToDevice, clip);
        if (!isInterface)
            FindHidden(first, worldToDevice, clip);
        if (part is Part.InFront && split >= 0 && first < split)
        {
            // What spans the scene at the split is often a plain colour, as a close-up's dimming: laid over the picture
            // as it is drawn, it costs no pass of its own over the whole window.
            var over = entries[split];
            var isPlain =
                over.Renderer is RectRenderer { Material: null, MaskInteraction: MaskInteraction.None }
                && !over.IsClipped
                && !still.IsHeld;
            still.Draw(canvas, isPlain ? over.Color : null);
            first = isPlain ? split + 1 : split;
        }
        for (var i = first; i < entries.Count; i++)
        {
            // A material may spread what it is given, such as an outline around it, into what is not hidden.
            var hidden = isInterface || entries[i].Renderer.Material is not null ? default : this.hidden[i];
            Draw(
                entries[i],
                new DrawContext(canvas, entries[i].Color, pixelScale, hidden, Watch, fromVectors),
                worldToDevice,
                open
            );
        }
        entries.Clear();
        masking.Clear();
    }

    /// <summary>
    /// The frontmost entry that paints every pixel of the area opaque, such as a black cover between two shots or a
    /// backdrop of a close shot: nothing behind it can show, so drawing starts there.
    /// </summary>
    private int FrontmostCover(in Matrix3x2 worldToDevice, Rect area)
    {
        for (var i = entries.Count - 1; i > 0; i--)
        {
            var (renderer, _, _, color, isClipped) = entries[i];
            var matrix = renderer.DrawMatrix * worldToDevice;
            if (
                color.A >= 1
                && !isClipped
                && KeepsOpacity(renderer)
                && renderer.MaskInteraction == MaskInteraction.None
                && renderer.LocalBounds.Transformed(matrix).Intersection(area) == area
                && renderer.PaintsSolid(matrix, area, pixelScale)
            )
                return i;
        }
        return 0;
    }

    /// <summary>
    /// For each entry from the first drawn, the largest rectangle of the device that one in front of it paints opaque,
    /// such as the middle of a person or a door before a backdrop: there it need not be drawn.
    /// </summary>
    private void FindHidden(int first, in Matrix3x2 worldToDevice, Rect area)
    {
        CollectionsMarshal.SetCount(hidden, entries.Count);
        var (largest, largestArea) = (default(Rect), 0f);
        for (var i = entries.Count - 1; i >= first; i--)
        {
            hidden[i] = largest;
            var (renderer, _, _, color, isClipped) = entries[i];
            var matrix = renderer.DrawMatrix * worldToDevice;
            if (
                color.A < 1
                || isClipped
                || !KeepsOpacity(renderer)
                || renderer.MaskInteraction != MaskInteraction.None
                || !Renderer.MayHideMuch(renderer.LocalBounds.Transformed(matrix).Intersection(area), pixelScale)
            )
                continue;
            // Chosen by what it hides of the area, but kept whole: a repaint clipped to a moving patch then cuts the
            // same hole as the frame before, and what is drawn behind keeps its mesh. A large thing opaque only in thin
            // strips, such as rails, hides too little to be worth a mesh cut round it, and cut again whenever it moves.
            var core = renderer.SolidCore(matrix, pixelScale);
            var seen = core.Intersection(area);
            if (!seen.IsEmpty && seen.Width * seen.Height > largestArea && Renderer.MayHideMuch(core, pixelScale))
                (largest, largestArea) = (core, seen.Width * seen.Height);
        }
    }

    /// <summary>Whether it paints as opaque as it would with no material: then it hides what is behind as much.</summary>
    private static bool KeepsOpacity(Renderer renderer) =>
        renderer.Material is not { } material || material.Source is { KeepsOpacity: true, Blend: SKBlendMode.SrcOver };

    private void Draw(in Entry entry, in DrawContext context, in Matrix3x2 worldToDevice, Rect area)
    {
        var (renderer, canvas) = (entry.Renderer, context.Canvas);
        var matrix = renderer.DrawMatrix * worldToDevice;
        var bounds = renderer.LocalBounds.Transformed(matrix);
        if (matrix.GetDeterminant() == 0 || !bounds.Overlaps(area))
            return;

        var before = canvas.Save();
        try
        {
            bounds = masking.Begin(canvas, renderer, bounds);
            if (bounds.IsEmpty)
                return;
            drawn.Add(bounds);
            if (entry.IsClipped)
                Clip(canvas, renderer.Node, worldToDevice);

            var blend = renderer.Material?.Source.Blend ?? SKBlendMode.SrcOver;
            if (masking.NeedsLayer || blend != SKBlendMode.SrcOver)
            {
                canvas.ResetMatrix();
                LayerPaint.BlendMode = blend;
                canvas.SaveLayer(bounds.ToSkia(), LayerPaint);
            }

            var untouched = canvas.Save();
            canvas.SetMatrix(matrix.ToSkia());
            context.Watch?.Drawing(renderer);
            renderer.DrawThroughMaterial(context);
            canvas.RestoreToCount(untouched);
            masking.Cut(context, renderer.MaskInteraction);
        }
        catch (Exception exception)
        {
            renderer.Enabled = false;
            Log.Exception(exception, renderer.ToString());
        }
        finally
        {
            canvas.RestoreToCount(before);
        }
    }

    private static void Clip(SKCanvas canvas, Node node, in Matrix3x2 worldToDevice)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Group?.Clip is not { } clip)
                continue;
            canvas.SetMatrix((above.LocalToWorld * worldToDevice).ToSkia());
            canvas.ClipRect(clip.ToSkia());
        }
    }

    private void Gather(World world, in Matrix3x2 worldToDevice, bool isInterface, LayerMask? layers)
    {
        var components = world.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteMask mask && Inherited.At(mask.Node).IsInterface == isInterface)
                masking.Add(mask, worldToDevice);
            if (components[i] is not Renderer renderer || layers?.Contains(renderer.Node) == false)
                continue;
            var inherited = Inherited.At(renderer.Node);
            if (inherited.IsInterface != isInterface)
                continue;
            var materialAlpha = renderer.Material?.GetFloat(Material.AlphaName) ?? 1;
            var color = renderer.Color.WithAlpha(renderer.Color.A * inherited.Alpha * materialAlpha);
            if (color.A <= 0)
                continue;
            var order = DrawOrder.Of(renderer.Node, inherited, renderer.OwnLayer, renderer.OwnOrder);
            entries.Add(new Entry(renderer, order, i, color, inherited.IsClipped));
        }
        entries.Sort(BackToFront);
    }

    private int IndexOf(Renderer renderer)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Renderer == renderer)
                return i;
        return -1;
    }

    /// <summary>Which of the scene a pass draws, where what is behind something is kept in a picture.</summary>
    private enum Part
    {
        All,
        Behind,
        InFront,
    }

    private readonly record struct Entry(Renderer Renderer, DrawOrder Order, int Sequence, Color Color, bool IsClipped);
}
