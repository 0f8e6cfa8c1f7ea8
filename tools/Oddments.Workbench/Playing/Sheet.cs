using SkiaSharp;

namespace Oddments.Workbench.Playing;

/// <summary>Grids of captioned frames from a run. A long run makes several files: "name.png", "name-2.png" and so on.</summary>
public sealed class Sheet : IDisposable
{
    private const int Columns = 3;
    private const int FramesPerPage = 12;
    private const int FrameWidth = 640;
    private const int FrameHeight = 360;
    private const int CaptionHeight = 26;
    private const float LongestGap = 2.5f;

    private readonly List<(string Caption, Snapshot Picture)> frames = [];
    private float lastFrameTime;

    /// <summary>
    /// Takes a frame at each of the player's moments, and during any long stretch without one once no speech is half
    /// shown. The player tells of a speech when its text is whole.
    /// </summary>
    public void Watch(GameSession session, Func<bool> isOfInterest)
    {
        lastFrameTime = Time.Now;
        session.Player.Moment += caption =>
        {
            if (isOfInterest() && (frames.Count == 0 || frames[^1].Caption != caption))
                Add(caption);
            lastFrameTime = Time.Now;
        };
        session.Stepped += () =>
        {
            if (Time.Now - lastFrameTime > LongestGap && !session.Player.IsSpeechRevealing && isOfInterest())
                Add($"at {Time.Now:0} s");
        };
    }

    public IEnumerable<string> Save(string file) =>
        [
            .. frames
                .Chunk(FramesPerPage)
                .Select((page, i) => SavePage(page, i == 0 ? file : $"{Path.ChangeExtension(file, null)}-{i + 1}.png")),
        ];

    public void Dispose() => frames.ForEach(frame => frame.Picture.Dispose());

    private static string SavePage((string Caption, Snapshot Picture)[] page, string file)
    {
        const int cellHeight = FrameHeight + CaptionHeight;
        using var bitmap = new SKBitmap(Columns * FrameWidth, (page.Length + Columns - 1) / Columns * cellHeight);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.Clear(SKColors.Black);
        foreach (var (i, (caption, picture)) in page.Index())
        {
            var (x, y) = (i % Columns * FrameWidth, i / Columns * cellHeight);
            using var image = SKImage.FromBitmap(picture.Bitmap);
            canvas.DrawImage(image, x, y + CaptionHeight, SKSamplingOptions.Default);
            canvas.DrawText(caption, x + 6, y + 20, SKTextAlign.Left, font, ink);
        }
        Snapshot.Save(bitmap, file);
        return file;
    }

    public void Add(string caption)
    {
        frames.Add((caption, Snapshot.Take(FrameWidth, FrameHeight)));
        lastFrameTime = Time.Now;
    }
}
