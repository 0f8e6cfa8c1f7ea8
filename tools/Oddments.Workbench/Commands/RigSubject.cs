/*
 * Lays out a rig's skins and animation frames as a captioned grid in one picture. TryShoot loads a
 * separate rig for each cell, sets its skin or its playback time, and gathers the cells in rows.
 * Save then measures them all, sets up one camera and pictures them one by one. The rigs share one
 * world, so each must stay inactive except during its own shot.
 */
using SkiaSharp;

namespace Oddments.Workbench.Commands;

/// <summary>
/// A rig, named by its YAML file: a row with each skin, then a row of frames for each animation, or for those in
/// <c>--show</c>. Several files, joined by commas, stand side by side in all their skins.
/// </summary>
public sealed class RigSubject : IShotSubject
{
    /// <summary>
    /// The number of frames for each animation, and the most skins in a row when several files are
    /// shown.
    /// </summary>
    private const int Frames = 8;
    private const int CaptionHeight = 22;
    private const float Margin = 0.1f;

    /// <summary>
    /// The same colour as the camera's background in Save. If only one of them changes, the cells
    /// stand out as boxes.
    /// </summary>
    private static readonly SKColor Paper = new(0xd9, 0xe2, 0xdc);

    public bool TryShoot(ShotRequest request)
    {
        var files = request.Name.Split(',').Select(file => File.Exists(file) ? Path.GetFullPath(file) : file).ToList();
        // Each file needs an .svg of the same name beside it; if one fails, the request is left to
        // other subjects.
        if (!files.TrueForAll(file => file.EndsWith(".yaml") && Content.Exists(Path.ChangeExtension(file, "svg"))))
            return false;

        using var host = new HeadlessHost();
        Rig Load(string file) => host.Add("rig").SetActive(false).Add(Rig.Load(Path.ChangeExtension(file, "svg")));

        // The first Load only serves to list the skins. A rig without any yields a single null, so
        // it still gets a cell, captioned with its file name.
        IEnumerable<Cell> Skins(string file) =>
            Load(file)
                .Skins.DefaultIfEmpty()
                .Select(skin =>
                {
                    var rig = Load(file);
                    return new Cell(rig, skin is null ? Path.GetFileNameWithoutExtension(file) : rig.Skin = skin);
                });

        Cell Frame(string animation, int frame)
        {
            var rig = Load(files[0]);
            var playback = rig.Play(animation);
            // Dividing by Frames - 1 puts the first frame at the start and the last at the very
            // end: 1.4 seconds are shown in steps of 0.2.
            playback.Time = playback.Duration * frame / (Frames - 1);
            return new Cell(rig, frame == 0 ? animation : $"{playback.Time:0.##} s");
        }

        var animations = request.Shown.Length > 0 ? request.Shown : Load(files[0]).Animations;
        // The skins of several files run on from one to the next, eight to a row: 11 skins make
        // rows of 8 and 3.
        List<List<Cell>> rows =
            files.Count > 1
                ? [.. files.SelectMany(Skins).Chunk(Frames).Select(row => row.ToList())]
                :
                [
                    .. animations.Select(animation =>
                        Enumerable.Range(0, Frames).Select(frame => Frame(animation, frame)).ToList()
                    ),
                ];
        if (files.Count == 1 && request.Shown.Length == 0)
            rows.Insert(0, [.. Skins(files[0])]);

        Save(host, rows, request);
        return true;
    }

    private static void Save(HeadlessHost host, List<List<Cell>> rows, ShotRequest request)
    {
        // One area around all the rigs gives the cells a common scale, so their sizes can be
        // compared.
        var area = rows.SelectMany(row => row)
            .Select(cell => cell.Rig.Bounds)
            .Aggregate((a, b) => a.Union(b))
            .Grown(Margin);
        var width = request.Width / rows.Max(row => row.Count);
        var height = (int)(width * area.Height / area.Width);
        var camera = host.World.Scene.Add(Camera.Create("camera").Node).Get<Camera>();
        camera.Background = Color.Hex("#d9e2dc");
        // Half the height of the view, in world units: enough for the area's height, or for its
        // width where that needs more.
        camera.Size = MathF.Max(area.Height, area.Width / View.Aspect) / 2;
        camera.Node.Position += area.Center.WithZ(0);
        // The whole view at the cell's scale. For an area 1 wide and 2 high in a column of 160
        // pixels, the Size is 1 and the view 320 pixels high.
        var viewHeight = (int)(2 * camera.Size * width / area.Width);
        var viewWidth = (int)(viewHeight * View.Aspect);

        using var sheet = new SKBitmap(request.Width, rows.Count * (height + CaptionHeight));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont { Size = 16 };
        using var ink = new SKPaint { IsAntialias = true };
        canvas.Clear(Paper);
        foreach (var (y, row) in rows.Index())
        foreach (var (x, cell) in row.Index())
        {
            cell.Rig.Node.SetActive(true);
            using var picture = Snapshot.Take(viewWidth, viewHeight);
            cell.Rig.Node.SetActive(false);

            var place = SKRect.Create(x * width, y * (height + CaptionHeight) + CaptionHeight, width, height);
            // The view has the screen's proportions and the cell has the area's, so only the
            // middle of the picture is copied.
            var middle = SKRect.Create((viewWidth - width) / 2, (viewHeight - height) / 2, width, height);
            canvas.DrawBitmap(picture.Bitmap, middle, place, SKSamplingOptions.Default);
            canvas.DrawText(cell.Caption, place.Left + 6, place.Top - 5, SKTextAlign.Left, font, ink);
        }
        Snapshot.Save(sheet, request.File);
    }

    private sealed record Cell(Rig Rig, string Caption);
}
