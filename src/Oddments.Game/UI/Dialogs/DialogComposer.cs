namespace Oddments.UI.Dialogs;

/// <summary>A dialog's drawing with its texts, on a panel between a dark backdrop and a blocker of taps.</summary>
public sealed class DialogComposer
{
    /// <summary>The red of prices, offers and whatever else should be read first.</summary>
    public static readonly Color Accent = Color.Hex("#b8433a");

    private static readonly Vector2 ScreenSize = new(Canvas.Width, Canvas.Height);

    public DialogComposer(string drawing, TextTable texts)
    {
        (Ui, Texts) = (new ScreenComposer(drawing), texts);
        Root.SetActive(false).Add(new Canvas { Order = CanvasOrder.Dialog });
        var backdrop = Layer("backdrop");
        Backdrop = backdrop.Node.Add(new RectRenderer { Area = backdrop.Bounds, Color = Color.Black.WithAlpha(0.7f) });
        backdropTap = Backdrop.Node.Add<BackdropTap>();
        Panel = Layer("panel");
        Panel.Node.AddChild(Ui.Root);
    }

    private readonly BackdropTap backdropTap;

    public Node Root { get; } = new("dialog");
    public ScreenComposer Ui { get; }
    public TextTable Texts { get; }
    public Renderer Backdrop { get; }
    public RectFrame Panel { get; }

    /// <summary>Makes the screen this dialog's, with the drawing's "title" on its ribbon and its "close" button.</summary>
    public T Hang<T>(T dialog)
        where T : DialogOnWire
    {
        (dialog.dialogTr, dialog.darkImage) = (Panel, Backdrop);
        dialog.raycastBlocker = Layer("blocker").Node.Add<Control>().Node;
        Write("title", size: 50, bold: true);
        Ui.BackButton("close", dialog.Hide);
        return Root.Add(dialog);
    }

    /// <summary>
    /// Closes the dialog on a tap on the darkened screen round its panel, for one that only tells something: a tap
    /// meant for what lies behind it is answered, not lost.
    /// </summary>
    public void ClosesOnBackdrop(DialogOnWire dialog) => backdropTap.Tapped = dialog.Hide;

    /// <summary>Writes the text whose key is the marker's id.</summary>
    public Label Write(string id, float size = 36, bool bold = false, TextAlign align = TextAlign.Center) =>
        Ui.Label(id, Texts[id].Text, size, align, bold);

    /// <summary>A button with the text of its own id written in the marker "id-label".</summary>
    public Button Button(string id, Action onClick, float size = 38)
    {
        Ui.Label($"{id}-label", Texts[id].Text, size);
        return Ui.Button(id, onClick);
    }

    /// <summary>Stands one of the cast on a marker.</summary>
    public Rig Cast(string character, string at, float scale, string animation = "idle")
    {
        var node = Ui[at].AddChild(character);
        node.LocalScale = new(scale, scale, 1);
        var rig = node.Add(Rig.Load($"characters/{character}.svg"));
        rig.Play(animation, loop: true);
        return rig;
    }

    private RectFrame Layer(string name) => Root.AddChild(name).Add(new RectFrame { Size = ScreenSize });
}

/// <summary>A dialog drawn in ui/FOLDER/NAME.svg, whose texts are under NAME in that folder's texts.yaml.</summary>
public abstract class DialogTemplate(string key, string name, string folder = "dialogs") : Template
{
    public override string Key => key;

    public override IEnumerable<string> Drawings => [$"ui/{folder}/{name}.svg"];

    public sealed override Node Build()
    {
        var screen = new DialogComposer(Drawings.First(), TextTable.Load($"ui/{folder}/texts.yaml")[name]);
        screen.Root.Name = key;
        Compose(screen, screen.Ui);
        return screen.Root;
    }

    protected abstract void Compose(DialogComposer screen, ScreenComposer ui);
}

/// <summary>The darkened screen behind a dialog: it keeps the pointer from what lies behind, and may close the dialog.</summary>
internal sealed class BackdropTap : Control
{
    public Action? Tapped;

    protected override void OnClick() => Tapped?.Invoke();
}
