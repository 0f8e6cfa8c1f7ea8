using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>An element of a <see cref="Drawing"/> that has an id, or a nameless layer between two such.</summary>
public sealed class DrawingPart
{
    private Sprite? whole;
    private Drawing? drawing;

    /// <summary>None for a layer.</summary>
    public required string? Id { get; init; }

    public required string Name { get; init; }

    /// <summary>In the drawing's pixels, y down: its <c>data-pivot</c>, or the centre of its bounds.</summary>
    public required Vector2 Pivot { get; init; }

    /// <summary>Around the part and all within it, in the drawing's pixels, y down.</summary>
    public required Rect Area { get; init; }

    /// <summary>What it draws beneath its children; none when it begins with one of them, or is a marker.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The drawing it was cut from, which it keeps alive, as its sprite does.</summary>
    internal Drawing? Drawing
    {
        get => drawing;
        set
        {
            drawing = value;
            Sprite?.Drawing = value;
        }
    }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<DrawingPart> Children { get; init; } = [];

    /// <summary>
    /// The points of a marker's shape, or of the part's <c>class="hit"</c> shape, in reference pixels around the
    /// pivot, y up. Curves are cut into short lines. Empty when it has no such shape.
    /// </summary>
    public IReadOnlyList<Vector2> Outline { get; init; } = [];

    /// <summary>It has the class "marker": an invisible point, region or path.</summary>
    public bool IsMarker { get; init; }

    /// <summary>
    /// A marker's <c>data-on</c>: the id of what it stands for, where that is not what lies under it, such as a part of
    /// the person that it is moved onto.
    /// </summary>
    public string? On { get; init; }

    /// <summary>It has the class "hidden": its node starts inactive.</summary>
    public bool IsHidden { get; init; }

    /// <summary><see cref="Area"/> in reference pixels around the pivot, y up.</summary>
    public Rect Bounds => Rect.Between(FromPivot(Area.Min), FromPivot(Area.Max));

    /// <summary>The part with all that shows within it as one sprite, as for an icon.</summary>
    public Sprite Whole => whole ??= Children.Count == 0 && Sprite is not null ? Sprite : Flatten();

    /// <summary>A point of the drawing in reference pixels around the pivot, y up.</summary>
    public Vector2 FromPivot(Vector2 point) => new(point.X - Pivot.X, Pivot.Y - point.Y);

    public IEnumerable<DrawingPart> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>Makes a detached tree of nodes named by the ids, each at its pivot and with a renderer for its sprite.</summary>
    public Node Build(float pixelsPerUnit = View.PixelsPerUnit)
    {
        var node = new Node(Name);
        node.Add(new Drawn(this, pixelsPerUnit));
        if (Sprite is not null)
            node.Add(new SpriteRenderer { Sprite = Sprite, PixelsPerUnit = pixelsPerUnit });
        foreach (var part in Children)
        {
            var child = node.AddChild(part.Build(pixelsPerUnit).SetActive(!part.IsHidden));
            child.LocalPosition = (FromPivot(part.Pivot) / pixelsPerUnit).WithZ(0);
        }
        return node;
    }

    private Sprite Flatten()
    {
        using var recorder = new SKPictureRecorder();
        Record(recorder.BeginRecording(Area.ToSkia()));
        return new Sprite(Name, recorder.EndRecording(), Area, Pivot) { Drawing = Drawing };
    }

    private void Record(SKCanvas canvas)
    {
        if (Sprite is not null)
            canvas.DrawPicture(Sprite.Picture);
        foreach (var child in Children.Where(child => !child.IsHidden))
            child.Record(canvas);
    }
}

/// <summary>Ties a node to the part of a drawing that it was made from, whose measures it gives in the node's units.</summary>
public sealed class Drawn(DrawingPart part, float pixelsPerUnit) : Component
{
    public DrawingPart Part => part;
    public float PixelsPerUnit => pixelsPerUnit;

    /// <inheritdoc cref="DrawingPart.Bounds"/>
    public Rect Bounds => part.Bounds.Transformed(Matrix3x2.CreateScale(1 / pixelsPerUnit));

    /// <inheritdoc cref="DrawingPart.Outline"/>
    public Vector2[] Outline => [.. part.Outline.Select(point => point / pixelsPerUnit)];
}
