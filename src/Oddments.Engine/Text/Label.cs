using SkiaSharp;

namespace Oddments.Engine.Text;

/// <summary>
/// Text in the scene or on a canvas, with <c>&lt;b&gt;</c> and <c>&lt;color=#rrggbbaa&gt;</c> tags. Its measures are in
/// its node's units and always up to date: it is laid out when first asked for after a change.
/// </summary>
public sealed class Label : Renderer
{
    /// <summary>The smallest text that a player should have to read, in reference pixels.</summary>
    public const float SmallestPixels = 26;

    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private string text = "";
    private Rect ownBox;
    private TextLayout? layout;
    private (string Text, bool Bold, TextFont? Font, TextStyle Style, Rect Box) laidOut;

    public Label() => Color = Ink;

    /// <summary>The plum of every drawing's outlines.</summary>
    public static Color Ink { get; } = Color.Hex("#43293a");

    /// <summary>What it shows. Setting it ends any <see cref="Localized"/>.</summary>
    public string Text
    {
        get => Localized?.Text ?? text;
        set => (text, Localized) = (value, null);
    }

    /// <summary>A text that it shows in whichever language is selected.</summary>
    public LocalizedString? Localized { get; set; }

    public float FontSize { get; set; } = 32 / View.PixelsPerUnit;

    /// <summary>When set, a text too large for the box shrinks, down to this size.</summary>
    public float? MinFontSize { get; set; }

    /// <summary>A text of several lines that is too tall for the box hangs from its top whatever this says.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }
    public bool Wraps { get; set; } = true;

    /// <summary>Open Sans when none is set. A character that the font lacks comes from the system's fonts.</summary>
    public TextFont? Font { get; set; }

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>The colour of a line around the letters, for light text over a picture.</summary>
    public Color? Outline { get; set; }

    /// <summary>In font sizes.</summary>
    public float OutlineWidth { get; set; } = 0.1f;

    /// <summary>The node's <see cref="RectFrame"/> if it has one, else its own. A side of no length sets no limit.</summary>
    public Rect Box
    {
        get => (IsOnNode ? Node.TryGet<RectFrame>()?.Bounds : null) ?? ownBox;
        set => ownBox = value;
    }

    /// <summary>The size of the box; setting it centres the box on the node.</summary>
    public Vector2 Size
    {
        get => Box.Size;
        set => ownBox = Rect.Around(Vector2.Zero, value);
    }

    /// <summary>The size that the text has after any shrinking.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>The room that the lines take up.</summary>
    public Vector2 TextSize => Layout.Area.Size;

    public int LineCount => Layout.LineCount;

    /// <summary>Not counting tags.</summary>
    public int CharacterCount => Layout.CharacterCount;

    /// <summary>The text stays inside the box without a word being cut in two.</summary>
    public bool Fits => Layout.Fits;

    public override Rect LocalBounds => Layout.Area.Grown(Layout.FontSize / 2);

    internal override int Look => HashCode.Combine(Layout, Outline.GetValueOrDefault(), OutlineWidth);

    private TextStyle Style => new(FontSize, MinFontSize ?? FontSize, Align, Wraps, LineHeight);

    private bool IsOnNode { get; set; }

    private TextLayout Layout
    {
        get
        {
            var wanted = (Text, Bold, Font, Style, Box);
            if (layout is null || wanted != laidOut)
            {
                layout?.Dispose();
                (layout, laidOut) = (LayOut(Text), wanted);
            }
            return layout;
        }
    }

    /// <summary>A character's width by its line's height. Tags are not counted; an index out of range means the nearest.</summary>
    public Rect CharacterBox(int index) =>
        CharacterCount == 0 ? Layout.Area : Layout.CharacterBox(Math.Clamp(index, 0, CharacterCount - 1));

    public bool WouldFit(string otherText) => LayOut(otherText).Fits;

    /// <summary>Those of its texts that do not fit: the one it shows, or each translation of <see cref="Localized"/>.</summary>
    public IEnumerable<string> Misfits() =>
        (Localized is null ? [text] : Locale.All.Select(Localized.In)).Where(candidate => !WouldFit(candidate));

    internal override void Draw(in DrawContext context)
    {
        if (Outline is { } outline)
        {
            Stroke.StrokeWidth = 2 * OutlineWidth * Typeface.DrawnSize;
            Layout.Draw(context.Canvas, Stroke, outline.WithAlpha(outline.A * context.Color.A).ToSkia());
        }
        Layout.Draw(context.Canvas, Fill, context.Color.ToSkia());
    }

    protected override void OnAdded() => IsOnNode = true;

    protected override void OnDestroy() => layout?.Dispose();

    private TextLayout LayOut(string markup) => new(new ShapedText(new RichText(markup, Bold), Font), Style, Box);
}
