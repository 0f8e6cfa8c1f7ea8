namespace Oddments.UI;

/// <summary>The orders of the canvases, from back to front.</summary>
public static class CanvasOrder
{
    public const int Menu = 0;
    public const int Hud = 100;
    public const int Speech = 200;
    public const int Tutorial = 300;
    public const int Dialog = 400;
    public const int Consent = 450;
    public const int Effect = 500;
    public const int Loading = 600;
    public const int StandIn = 700;
}

/// <summary>
/// Turns a drawing into interface. Every element with an id becomes a node with a frame and an image, where it was
/// drawn; a template then makes controls and labels of them, one line each.
/// </summary>
public sealed class ScreenComposer
{
    private readonly Drawing drawing;
    private readonly Dictionary<string, Node> nodes;

    /// <summary>A whole screen, from a 1920 x 1080 drawing: a detached tree with a canvas of its own on top.</summary>
    public ScreenComposer(string path, int order)
        : this(path, Rect.Around(Vector2.Zero, View.Size)) => Root.Add(new Canvas { Order = order });

    /// <summary>A piece, such as a card or a row, to be put into a screen; its origin is the middle of its drawing.</summary>
    public ScreenComposer(string path)
        : this(path, frame: null) { }

    private ScreenComposer(string path, Rect? frame)
    {
        drawing = Drawing.Load(path);
        Root = Engine.UI.Image.Build(drawing.Root, frame);
        nodes = Root.Descendants().Where(node => node.Get<Drawn>().Part.Id is not null).ToDictionary(node => node.Name);
    }

    public Node Root { get; }

    public Canvas Canvas => Root.Get<Canvas>();

    public Node this[string id] => nodes[drawing[id].Name];

    public RectFrame Frame(string id) => this[id].Get<RectFrame>();

    /// <summary>The image of what the element itself draws, beneath any elements with ids inside it.</summary>
    public Image Image(string id) => this[id].Get<Image>();

    /// <summary>Makes an image of a marker, which fits any sprite it is given into the marker's rectangle.</summary>
    public Image Picture(string id, Sprite? sprite = null) =>
        this[id].Add(new Image { Sprite = sprite, PreservesAspect = true });

    /// <summary>The element with all inside it as one sprite, for a script that swaps pictures.</summary>
    public Sprite Sprite(string id) => drawing[id].Whole;

    /// <summary>Makes the element keep the pointer from whatever is behind it.</summary>
    public Control Blocker(string id) => this[id].Add<Control>();

    public Button Button(string id, Action? onClick = null) => Wire(id, new Button(), "ui-click", onClick);

    /// <summary>A back or close button, which Escape presses too while it could be clicked.</summary>
    public Button BackButton(string id, Action? onClick = null)
    {
        var button = Button(id, onClick);
        button.AnswersEscape = true;
        return button;
    }

    /// <summary>A button that neither moves nor sounds, such as the backdrop that closes a panel.</summary>
    public Button TapArea(string id, Action? onClick = null) => TapArea(id, new Button(), onClick);

    /// <summary>A tap area of a kind of its own.</summary>
    public T TapArea<T>(string id, T area, Action? onClick = null)
        where T : Button
    {
        (area.Swells, area.GreysOut) = (false, false);
        return Wire(id, area, null, onClick);
    }

    public Toggle Toggle(string id, string onMark) => Wire(id, new Toggle(this[onMark]), "ui-toggle", null);

    /// <summary>Writes in an element's rectangle, as a rule a marker's. A text that is too long for it shrinks.</summary>
    /// <param name="size">In reference pixels.</param>
    public Label Label(
        string id,
        LocalizedString? text = null,
        float size = 36,
        TextAlign align = TextAlign.Center,
        bool bold = true
    )
    {
        var label = this[id].AddLabel("", size, align);
        (label.Localized, label.Bold) = (text, bold);
        return label;
    }

    /// <summary>Makes a button of an element that shows the chosen option in the marker <paramref name="caption"/>.</summary>
    public Dropdown Dropdown(string id, string caption, float size = 30) =>
        Wire(id, new Dropdown(Label(caption, size: size)), "ui-click", null);

    /// <summary>Lines up the active children of an element. The spacing is in reference pixels.</summary>
    public StackLayout Stack(string id, Axis axis, float spacing = 0, bool fitsChildren = false) =>
        this[id]
            .Add(
                new StackLayout
                {
                    Axis = axis,
                    Spacing = spacing * Engine.UI.Canvas.UnitsPerPixel,
                    FitsChildren = fitsChildren,
                }
            );

    /// <summary>Makes an element a window on one inside it. The window is its <c>class="hit"</c> rectangle.</summary>
    public ScrollView Scroll(string id, string content, Axis axis, ScrollBar? bar = null) =>
        this[id]
            .Add(
                new ScrollView
                {
                    Axis = axis,
                    Content = Frame(content),
                    Bar = bar,
                }
            );

    /// <summary>Makes an element the track of a handle that is drawn inside it.</summary>
    public ScrollBar Bar(string id, string handle, Axis axis) =>
        this[id].Add(new ScrollBar { Handle = Frame(handle), Axis = axis });

    private T Wire<T>(string id, T button, string? sound, Action? onClick)
        where T : Button
    {
        if (sound is not null)
            button.ClickFeedback = () => SoundManager.shared?.PlayUISound(Sounds.Get(sound));
        if (onClick is not null)
            button.Clicked += onClick;
        return this[id].Add(button);
    }
}
