/*
 * Turns the command line into a ShotRequest and offers it to each kind of subject until one takes
 * it. Discovery makes the subjects in the order of their type names, and the first whose TryShoot
 * returns true ends the search. A subject returns false for a name that is not its own; otherwise
 * it sets up its world and saves the picture, as DrawingSubject does through SaveWorld.
 */
namespace Oddments.Workbench.Commands;

/// <summary>What <c>shot</c> was asked for.</summary>
public sealed record ShotRequest(string Name, string File, int Width, int Height, bool ShowColliders, string[] Shown)
{
    /// <summary>Saves a picture of the running world.</summary>
    public void SaveWorld()
    {
        // Pictures whatever world is running, so a subject must call this before its session or
        // host is disposed.
        using var picture = Snapshot.Take(Width, Height);
        if (ShowColliders)
            ColliderOutlines.DrawOn(picture.Bitmap);
        picture.Save(File);
    }
}

/// <summary>A kind of thing that <c>shot</c> can picture.</summary>
public interface IShotSubject
{
    /// <summary>Takes the picture if the name is one of this kind's.</summary>
    bool TryShoot(ShotRequest request);
}

public sealed class ShotCommand : ICommand
{
    public string Name => "shot";

    public string Usage =>
        """
            <LocName | screen | FILE.svg | RIG.yaml | sound> -o FILE.png [--colliders] [--size 1280x720] [--show id,id]
            A picture of a location, a screen or a drawing; a rig's frames; a sound's waveform.
            --colliders outlines what takes a press in green, regions in blue and the interface's controls in orange.
            --show also shows the hidden parts of a drawing with these ids, or "all"; of a rig, only these animations.
            """;

    public bool Run(Arguments arguments)
    {
        var file = arguments.Option("-o") ?? throw new UsageException("shot needs -o FILE.png.");
        // Without --size the picture is as large as the view. "1280x720" splits into two numbers;
        // "1280" or "1280xhigh" is refused below.
        var size = arguments.Option("--size")?.Split('x') ?? [$"{View.Width}", $"{View.Height}"];
        if (size is not [var w, var h] || !int.TryParse(w, out var width) || !int.TryParse(h, out var height))
            throw new UsageException("--size needs WIDTHxHEIGHT.");
        var showColliders = arguments.Flag("--colliders");
        var shown = arguments.Option("--show")?.Split(',') ?? [];
        if (arguments.Names() is not [var name])
            throw new UsageException("shot takes one name.");

        var request = new ShotRequest(name, file, width, height, showColliders, shown);
        // Any stops at the first subject that takes the request. When none does, this throws, so
        // Run never returns false.
        return Discovery.All<IShotSubject>().Any(subject => subject.TryShoot(request))
            ? true
            : throw new UsageException($"'{name}' is no location, screen, drawing, rig or sound.");
    }
}

/// <summary>An SVG file as the engine cuts and draws it. A small one is enlarged to fill the picture.</summary>
public sealed class DrawingSubject : IShotSubject
{
    public bool TryShoot(ShotRequest request)
    {
        if (!request.Name.EndsWith(".svg"))
            return false;

        using var host = new HeadlessHost();
        // A file on disk is loaded by its full path; any other name is passed on as it stands.
        var drawing = Drawing.Load(File.Exists(request.Name) ? Path.GetFullPath(request.Name) : request.Name);
        var root = host.World.Scene.Add(drawing.Build());
        // "all" has its meaning only when it stands alone. In "all,door" it is looked up as the
        // name of a node.
        foreach (
            var node in root.Descendants().Where(node => request.Shown is ["all"] || request.Shown.Contains(node.Name))
        )
            node.SetActive(true);

        var camera = host.World.Scene.Add(Camera.Create("camera").Node).Get<Camera>();
        camera.Background = Color.Hex("#9aa5a8");
        // A drawing as wide as the view keeps the camera's own size and place. Any other is
        // fitted: in a view wider than high, one of 100 by 100 pixels gives a Size of 50 pixels,
        // turned into world units.
        if (drawing.Size.X != View.Width)
        {
            camera.Size = MathF.Max(drawing.Size.Y, drawing.Size.X / View.Aspect) / 2 / View.PixelsPerUnit;
            // Moves the camera to the middle of the drawing. Adding a Z of 0 leaves its depth as
            // it was.
            camera.Node.Position += (drawing.Root.FromPivot(drawing.Size / 2) / View.PixelsPerUnit).WithZ(0);
        }
        request.SaveWorld();
        return true;
    }
}
