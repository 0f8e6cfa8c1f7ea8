/*
 * Checks that the shortcuts taken when a raster is drawn leave the picture as it would be without
 * them: cutting a mostly clear bitmap into pieces, choosing how to sample it, and leaving out what
 * something opaque in front hides. Most tests draw the same scene in two ways with Drawn and
 * compare the bytes. The test bitmaps have a clear border one pixel wide, so a raster's area
 * starts one pixel before the place where its paint starts. To hide something, SolidCore is asked
 * with the canvas's matrix before anything is drawn, and its answer goes to the Draw of what lies
 * behind.
 */
using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class RasterCoverageTests : PictureTest
{
    private const int Side = 1600;
    /// <summary>
    /// The middle of the 1200 by 900 drawings, which DrawnAt puts in the middle of the square. At
    /// scale 1 a drawing fits whole at any turn, as its diagonal is 1500.
    /// </summary>
    private static readonly SKPoint Middle = new(600, 450);

    // A ring with a dot far off in a corner: most of its tiles are clear.
    private const string Ring = """
        <svg viewBox="0 0 1200 900">
          <g id="it"><rect width="1200" height="900" fill="none"/>
          <circle cx="600" cy="450" r="380" fill="none" stroke="#e84" stroke-width="40"/>
          <circle cx="1150" cy="40" r="6" fill="#4ae"/></g>
        </svg>
        """;

    [Fact]
    public void A_mostly_clear_raster_is_cut_into_tiles_that_hold_all_its_paint()
    {
        using var bitmap = RingBitmap();
        var coverage = RasterCoverage.Of(bitmap, mayBeSolid: false);

        var pieces = Assert.IsType<SKRect[]>(coverage.Pieces);
        var pieceArea = pieces.Sum(piece => piece.Width * piece.Height);
        // The ring's stroke is about 2π · 380 · 40 = 95,500 of 1,084,204 pixels, some 9%, so
        // pieces that hold it cannot take much less than a tenth. The upper bound makes the
        // cutting save at least a quarter of the area.
        Assert.InRange(pieceArea, 0.1f * bitmap.Width * bitmap.Height, 0.75f * bitmap.Width * bitmap.Height);
        // A pixel in two pieces would be painted twice, which shows wherever it is partly clear.
        for (var i = 0; i < pieces.Length; i++)
        for (var j = i + 1; j < pieces.Length; j++)
            Assert.False(Overlap(pieces[i], pieces[j]), $"{pieces[i]} and {pieces[j]}");
        // Painted pixels that no piece holds. They are probed at their centres, so a pixel on the
        // edge between two pieces belongs clearly to one of them.
        var left = new List<(int, int)>();
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, y).Alpha > 0 && !Array.Exists(pieces, piece => piece.Contains(x + 0.5f, y + 0.5f)))
                left.Add((x, y));
        Assert.Empty(left);
    }

    [Theory]
    // scale, turn: on the pixel grid, and smoothed
    [InlineData(1f, 0f)]
    [InlineData(1.37f, 0f)]
    [InlineData(0.61f, 23f)]
    [InlineData(2.2f, -131f)]
    public void Drawn_piece_by_piece_a_raster_looks_as_it_does_drawn_whole(float scale, float turn)
    {
        using var bitmap = RingBitmap();
        // Puts bitmap pixel (1, 1), where the drawing starts behind the clear border, at the
        // origin of the canvas.
        var area = SKRect.Create(-1, -1, bitmap.Width, bitmap.Height);
        var raster = Raster.Of(bitmap, area, area);
        // Null would mean that the bitmap is not cut, and the test would compare two whole
        // drawings.
        Assert.NotNull(RasterCoverage.Of(bitmap, mayBeSolid: false).Pieces);

        using var byPieces = Drawn(scale, turn, (canvas, paint) => raster.Draw(canvas, paint));
        // At scale 1 the pixels fall on the grid, 800 - 600 and 800 - 450 being whole numbers, so
        // nothing needs smoothing and the pictures must match exactly.
        var sampling = scale == 1 ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear);
        using var image = SKImage.FromBitmap(bitmap);
        using var whole = Drawn(
            scale,
            turn,
            (canvas, paint) =>
            {
                // The shader is moved by the same (-1, -1) as the area, or its pixels would sit
                // one off from the mesh.
                paint.Shader = image.ToShader(
                    SKShaderTileMode.Clamp,
                    SKShaderTileMode.Clamp,
                    sampling,
                    SKMatrix.CreateTranslation(-1, -1)
                );
                // A mesh of one piece: smoothed, the processor samples a rectangle a hair apart from a mesh.
                var (left, top, right, bottom) = (area.Left, area.Top, area.Right, area.Bottom);
                // Two triangles that share the diagonal from the top left to the bottom right.
                SKPoint[] corners =
                [
                    new(left, top),
                    new(right, top),
                    new(right, bottom),
                    new(left, top),
                    new(right, bottom),
                    new(left, bottom),
                ];
                // The corners serve as positions and as texture coordinates, so the shader is read
                // in the canvas's own coordinates.
                using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, corners, corners, colors: null);
                canvas.DrawVertices(mesh, SKBlendMode.Dst, paint);
            }
        );

        // Smoothed, where a rectangle starts can move the processor's sampling by a hair, which on a hard edge changes a
        // pixel by a few percent. A seam or a cut-off edge leaves a pixel clear or painted twice, which is far more.
        var (one, other) = (whole.Bytes, byPieces.Bytes);
        var differences = Enumerable.Range(0, one.Length).Select(i => Math.Abs(one[i] - other[i])).ToList();
        Assert.InRange(differences.Max(), 0, scale == 1 ? 0 : 24);
        // The picture has 1600 · 1600 · 4 = 10,240,000 bytes, so at most 1,024 of them may differ
        // by more than one level.
        Assert.InRange(differences.Count(difference => difference > 1), 0, one.Length / 10_000);
    }

    /// <summary>
    /// The glow has a radius of 300. A fade from 0.3 spreads 200 levels of alpha over 210 pixels,
    /// about one level a pixel; a fade from 0.97 has 9 pixels for them, about 22 levels each.
    /// </summary>
    [Theory]
    // how far out a glow fades, from its middle, and how it is drawn
    [InlineData(0.3f, 1.37f, 0f)]
    [InlineData(0.3f, 0.61f, 23f)]
    [InlineData(0.3f, 2.2f, -131f)]
    [InlineData(0.97f, 1.37f, 0f)]
    [InlineData(0.97f, 2.2f, -131f)]
    public void However_a_glow_is_sampled_it_looks_as_it_does_smoothed(float fadeStart, float scale, float turn)
    {
        // Fading from its middle out, it is soft; fading only near its rim, too steep for the nearest pixel to pass.
        using var bitmap = new SKBitmap(602, 602);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            canvas.Clear();
            paint.Shader = SKShader.CreateRadialGradient(
                new SKPoint(301, 301),
                300,
                [new SKColor(255, 230, 180, 200), new SKColor(255, 230, 180, 200), SKColors.Transparent],
                [0, fadeStart, 1],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(1, 1, 600, 600, paint);
        }
        var area = SKRect.Create(-1, -1, bitmap.Width, bitmap.Height);
        var raster = Raster.Of(bitmap, area, area);

        using var drawn = Drawn(scale, turn, (canvas, paint) => raster.Draw(canvas, paint));
        using var image = SKImage.FromBitmap(bitmap);
        using var smoothed = Drawn(
            scale,
            turn,
            (canvas, paint) => canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint)
        );

        var (one, other) = (smoothed.Bytes, drawn.Bytes);
        // Four levels leave room for the nearest pixel of a soft glow, but not for that of a steep
        // one, where neighbours lie far more than that apart.
        Assert.InRange(Enumerable.Range(0, one.Length).Max(i => Math.Abs(one[i] - other[i])), 0, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_core_of_a_disc_is_the_largest_square_in_it_that_is_opaque_all_over(bool holed)
    {
        using var bitmap = Disc(holed);
        var core = RasterCoverage.Of(bitmap, mayBeSolid: true).Core;

        // An empty core would pass this loop without a check; the lower bound on its area below
        // rules that out.
        for (var y = core.Top; y < core.Bottom; y++)
        for (var x = core.Left; x < core.Right; x++)
            Assert.Equal(255, bitmap.GetPixel(x, y).Alpha);
        // The square inside a circle of radius 300 is 424 pixels a side; a hole in the middle leaves a half of it.
        Assert.InRange(core.Width * core.Height, (holed ? 0.4f : 0.95f) * 424 * 424, 424 * 424 + 1000);
    }

    [Theory]
    // what is behind: cut into tiles or drawn whole; scale, turn
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 1.37f, 0f)]
    [InlineData(false, 1f, 0f)]
    [InlineData(false, 1.37f, 0f)]
    [InlineData(false, 0.61f, 0f)]
    [InlineData(false, 1.37f, 23f)]
    public void What_a_disc_in_front_hides_is_not_drawn_and_the_picture_is_the_same(bool tiled, float scale, float turn)
    {
        using var behindBitmap = tiled ? RingBitmap() : Backdrop();
        var behindArea = SKRect.Create(-1, -1, behindBitmap.Width, behindBitmap.Height);
        var behind = Raster.Of(behindBitmap, behindArea, behindArea);
        using var discBitmap = Disc(holed: false);
        // The disc's centre, pixel 301 of its bitmap, lands on (600, 450), the middle of the
        // drawing, so it stays in the middle of the picture at any scale or turn.
        var discArea = SKRect.Create(299, 149, discBitmap.Width, discBitmap.Height);
        var disc = Raster.Of(discBitmap, discArea, discArea);

        // Set by the local Draw. Drawn calls it at once, so the value is there when the checks
        // below read it, and both calls find the same one because they use the same transform.
        var hidden = default(Rect);
        using var hiding = Drawn(scale, turn, (canvas, paint) => Draw(canvas, paint, hides: true));
        using var drawingAll = Drawn(scale, turn, (canvas, paint) => Draw(canvas, paint, hides: false));

        // The core is given in pixels of the canvas, so it grows with the scale: about 424 wide in
        // the disc, well over 300. A turned disc hides nothing here, as its core would no longer
        // be an upright rectangle.
        Assert.Equal(turn == 0, hidden.Width > 300 * scale);
        // Drawn whole, its hard outer edge may be sampled a hair apart from a mesh's (see above); around the cut, where
        // a gap would show, it is the same.
        var (one, other) = (drawingAll.Bytes, hiding.Bytes);
        // A few pixels round the cut, so that a gap on either side of its edge is caught by the
        // stricter check.
        var cut = hidden.Grown(4);
        var differences = Enumerable
            .Range(0, one.Length)
            .Select(i => (Pixel: i / 4, Apart: Math.Abs(one[i] - other[i])));
        Assert.InRange(differences.Max(difference => difference.Apart), 0, 24);
        Assert.InRange(
            differences.Where(d => cut.Contains(new(d.Pixel % Side, d.Pixel / Side))).Max(d => d.Apart),
            0,
            1
        );

        void Draw(SKCanvas canvas, SKPaint paint, bool hides)
        {
            // Each may change the canvas's transform.
            hidden = disc.SolidCore(canvas.TotalMatrix);
            var untouched = canvas.Save();
            // An empty rectangle hides nothing, so the one call serves both pictures.
            behind.Draw(canvas, paint, hides ? hidden : default);
            canvas.RestoreToCount(untouched);
            disc.Draw(canvas, paint);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disc_that_moves_uncovers_what_it_hid_the_frame_before(bool tiled)
    {
        using var behindBitmap = tiled ? RingBitmap() : Backdrop();
        var behindArea = SKRect.Create(-1, -1, behindBitmap.Width, behindBitmap.Height);
        var behind = Raster.Of(behindBitmap, behindArea, behindArea);
        using var discBitmap = Disc(holed: false);
        // The second disc lies 200 pixels to the right of the first and 100 further down, so part
        // of what the first hid comes into view.
        var (first, moved) = (SKRect.Create(299, 149, 602, 602), SKRect.Create(499, 249, 602, 602));
        var (discThere, discMoved) = (Raster.Of(discBitmap, first, first), Raster.Of(discBitmap, moved, moved));

        // Both frames use the same raster behind, so a cut that it kept for the first disc would
        // leave a hole in the second. The third picture uses a new raster, which has no earlier
        // frame to remember.
        using var once = Drawn(1, 0, (canvas, paint) => Frame(behind, canvas, paint, discThere));
        using var after = Drawn(1, 0, (canvas, paint) => Frame(behind, canvas, paint, discMoved));
        using var fresh = Drawn(
            1,
            0,
            (canvas, paint) => Frame(Raster.Of(behindBitmap, behindArea, behindArea), canvas, paint, discMoved)
        );

        Assert.Equal(fresh.Bytes, after.Bytes);
        // Guards the check above: if the disc's place made no difference, equal pictures would
        // prove nothing.
        Assert.NotEqual(once.Bytes, after.Bytes);
    }

    [Fact]
    public void A_disc_that_shakes_in_front_is_drawn_round_without_cutting_again_and_the_picture_stays_true()
    {
        using var behindBitmap = Backdrop();
        var behindArea = SKRect.Create(-1, -1, behindBitmap.Width, behindBitmap.Height);
        var behind = Raster.Of(behindBitmap, behindArea, behindArea);
        using var discBitmap = Disc(holed: false);
        // A few pixels each way, as a rail hums under a coming train.
        (int X, int Y)[] shake = [(0, 0), (3, -2), (-4, 1), (2, 4), (-3, -3)];
        // Made before the count starts, so that what it costs to build a raster is not taken for a
        // cost of drawing.
        var discs = Array.ConvertAll(
            shake,
            by =>
            {
                var area = SKRect.Create(299 + by.X, 149 + by.Y, discBitmap.Width, discBitmap.Height);
                return Raster.Of(discBitmap, area, area);
            }
        );
        using var shaken = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(shaken);
        using var paint = new SKPaint();
        // The same transform as Drawn gives at scale 1 without a turn, so the two pictures can be
        // compared byte for byte.
        canvas.Translate(Side / 2f - Middle.X, Side / 2f - Middle.Y);
        void Draw(int frame)
        {
            canvas.Clear(SKColors.Black);
            var untouched = canvas.Save();
            Frame(behind, canvas, paint, discs[frame % discs.Length]);
            canvas.RestoreToCount(untouched);
        }

        // Only the first place of the disc is drawn before the count. The other four come up for
        // the first time within it, so a new cut for any of them would show as an allocation.
        Draw(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame < 3 * discs.Length; frame++)
            Draw(frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Frames 0 to 14 go round the five places three times; frame 14 ends on the fifth.
        var last = discs[(3 * discs.Length - 1) % discs.Length];
        using var fresh = Drawn(
            1,
            0,
            (canvas, paint) => Frame(Raster.Of(behindBitmap, behindArea, behindArea), canvas, paint, last)
        );
        Assert.Equal(fresh.Bytes, shaken.Bytes);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Draws back to front. The core is taken first, under the transform that the disc will be
    /// drawn with, and the canvas is restored in between because drawing what is behind may change
    /// that transform.
    /// </summary>
    private static void Frame(Raster behind, SKCanvas canvas, SKPaint paint, Raster disc)
    {
        var hidden = disc.SolidCore(canvas.TotalMatrix);
        var untouched = canvas.Save();
        behind.Draw(canvas, paint, hidden);
        canvas.RestoreToCount(untouched);
        disc.Draw(canvas, paint);
    }

    /// <summary>
    /// At scale 1 the backdrop is 1920 / 4 by 1080 / 4 pixels and just fills the window, so a shift
    /// of 3 bares a strip at one side. Turned by 10 degrees, the window needs about 260 by 175
    /// pixels from the middle: scale 1.5 gives 360 by 202.5, scale 1 only 240 by 135. Turned by 90
    /// degrees it needs 240 upwards, where scale 2 gives 270 and scale 1.2 gives 162.
    /// </summary>
    [Theory]
    // scale, turn, what else it has, moved right by so many pixels: whether it hides the whole window
    [InlineData(1f, 0f, "", 0f, true)]
    [InlineData(1.5f, 0f, "", 0f, true)]
    [InlineData(1f, 0f, "hole", 0f, false)]
    [InlineData(1f, 0f, "", 3f, false)]
    [InlineData(1.5f, 10f, "", 0f, true)]
    [InlineData(1f, 10f, "", 0f, false)]
    [InlineData(2f, 90f, "", 0f, true)]
    [InlineData(1.2f, 90f, "", 0f, false)]
    [InlineData(2f, 30f, "hole", 0f, false)]
    [InlineData(1f, 0f, "haze beyond", 0f, true)]
    [InlineData(1.01f, 0f, "haze beyond", 0f, true)]
    [InlineData(1f, 0f, "haze beyond", -3f, false)]
    public void A_backdrop_hides_the_window_only_where_every_pixel_of_it_is_opaque(
        float scale,
        float turn,
        string extra,
        float shift,
        bool hides
    )
    {
        // Eight units a side, so only two pixels at scale 1: even a hole that small must count.
        var hole = extra == "hole" ? "M700 300h8v8h-8z" : "";
        // A faint circle round the top left corner. It makes the sprite's bounds larger than its
        // opaque part, which must still be found to fill the window.
        var haze = extra == "haze beyond" ? """<circle r="300" fill="#fff" opacity=".3"/>""" : "";
        var backdrop = Drawing
            .Parse(
                $"""<svg viewBox="0 0 1920 1080"><g id="it"><path d="M0 0H1920V1080H0z{hole}" fill-rule="evenodd" fill="#fff"/>{haze}</g></svg>"""
            )["it"]
            .Whole;
        // The middle of the rectangle, from the sprite's pivot, y up.
        var corner = extra == "haze beyond" ? -300 : 0;
        var middle = new Vector2(backdrop.Bounds.Min.X + 960 - corner, backdrop.Bounds.Max.Y - 540 + corner);

        // The steps apply in the order written: the middle goes to the origin, is turned and
        // scaled there, and then moves to the middle of the window. The negative scale turns the
        // sprite's upward y into the screen's downward one.
        var toDevice =
            Matrix3x2.CreateTranslation(-middle)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(turn))
            * Matrix3x2.CreateScale(scale * 0.25f, -scale * 0.25f)
            * Matrix3x2.CreateTranslation(240 + shift, 135);
        Assert.Equal(hides, backdrop.PaintsSolid(toDevice, new Rect(default, new(480, 270)), 0.25f));
    }

    [Fact]
    public void What_moves_behind_an_opaque_backdrop_is_not_painted_again_until_the_backdrop_fades()
    {
        const int width = 480;
        const int height = 270;
        var behind = Bar(isSprite: true);
        var backdrop = Host.Add("backdrop")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Drawing
                        .Parse(
                            """<svg viewBox="0 0 1920 1080"><rect id="it" width="1920" height="1080" fill="#4ae"/></svg>"""
                        )["it"]
                        .Whole,
                    SortingOrder = 1,
                }
            );
        var repainter = new Repainter();
        using var patched = new SKBitmap(width, height);
        using var canvas = new SKCanvas(patched);
        // Gives the repainter a frame to compare with; the patches that follow build on this
        // canvas.
        repainter.Paint(Host.World, canvas, width, height);

        // A mark that only a repaint there would wipe out.
        patched.SetPixel(width / 2, height / 2, SKColors.Red);
        behind.Node.LocalPosition = new(1, 0, 0);
        repainter.Paint(Host.World, canvas, width, height);
        Assert.Equal(SKColors.Red, patched.GetPixel(width / 2, height / 2));

        // The backdrop turns half clear, the bar moves behind it while it shows through, then the
        // backdrop is opaque again and at last clear. The first fade must also repaint the red
        // mark, or the comparison fails.
        foreach (var (alpha, x) in ((float, float)[])[(0.5f, 2), (0.5f, 3), (1, 1), (0, 0)])
        {
            (backdrop.Color, behind.Node.LocalPosition) = (Color.White.WithAlpha(alpha), new(x, 0, 0));
            repainter.Paint(Host.World, canvas, width, height);
            using var whole = Snapshot.Take(width, height);
            Assert.Equal(whole.Bitmap.Bytes, patched.Bytes);
        }
    }

    /// <summary>
    /// Rectangles that only share an edge do not overlap: with one ending at 256 and the next
    /// starting there, 256 &gt; 256 is false.
    /// </summary>
    private static bool Overlap(SKRect a, SKRect b) =>
        Math.Min(a.Right, b.Right) > Math.Max(a.Left, b.Left) && Math.Min(a.Bottom, b.Bottom) > Math.Max(a.Top, b.Top);

    /// <summary>Opaque but for its clear border, and shaded so that smoothing has something to mix.</summary>
    private static SKBitmap Backdrop()
    {
        var bitmap = new SKBitmap(1202, 902);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(1202, 902),
                [new SKColor(40, 90, 160), new SKColor(230, 170, 90)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.Clear();
        canvas.DrawRect(1, 1, 1200, 900, paint);
        return bitmap;
    }

    private static SKBitmap Disc(bool holed)
    {
        var bitmap = new SKBitmap(602, 602);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = new SKColor(250, 240, 220), IsAntialias = true };
        canvas.Clear();
        canvas.DrawCircle(301, 301, 300, paint);
        if (holed)
        {
            // Clear takes the alpha away instead of painting over it, which leaves a real hole in
            // the disc.
            paint.BlendMode = SKBlendMode.Clear;
            canvas.DrawCircle(301, 301, 40, paint);
        }
        return bitmap;
    }

    private static SKBitmap Drawn(float scale, float turn, Action<SKCanvas, SKPaint> draw) =>
        DrawnAt(Side, Middle, scale, turn, draw);

    private static SKBitmap RingBitmap()
    {
        var sprite = Drawing.Parse(Ring)["it"].Whole;
        var bitmap = new SKBitmap(1202, 902);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Leaves the clear border on the left and top; the bitmap is two pixels larger than the
        // drawing, so the right and bottom get theirs too.
        canvas.Translate(1, 1);
        canvas.DrawPicture(sprite.Picture);
        return bitmap;
    }
}
