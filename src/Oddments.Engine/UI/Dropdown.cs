/*
 * Builds its list of options anew on each accepted click and destroys it on closing. The click
 * runs Open, which puts a backdrop button, a sheet and a scrolled stack of rows under a canvas of
 * their own. A click on the backdrop only closes the list, while one on a row also sets Value,
 * which writes the caption, and then raises Chosen.
 */
namespace Oddments.Engine.UI;

/// <summary>A button that shows one of several options, and opens a list below itself, or above for want of room.</summary>
public sealed class Dropdown : Button
{
    private const int MostRows = 8;
    private const float RimWidth = 3 / View.PixelsPerUnit;

    private static readonly Color Paper = Color.Hex("#fff7e6");
    private static readonly Color ChosenPaper = Color.Hex("#f9d976");

    /// <summary>Raised with the option's index when the player picks one, and not when a script sets <see cref="Value"/>.</summary>
    public SceneEvent<int> Chosen = new();

    private readonly Label caption;
    private Node? list;

    public Dropdown(Label caption)
    {
        this.caption = caption;
        Clicked += Open;
    }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Runs the setter again to fit the index to the new options and rewrite the caption:
            // index 4 of five becomes 2 when only three remain.
            Value = Value;
        }
    } = [];

    /// <summary>The index of the chosen option, held within <see cref="Options"/>.</summary>
    public int Value
    {
        get;
        set
        {
            // With no options the upper bound is 0 and not -1, which would make Math.Clamp throw;
            // the caption is then empty.
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            caption.Text = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private static Node Box(Node parent, string name, Vector2 size) =>
        parent.AddChild(name).Add(new RectFrame { Size = size }).Node;

    private void Open()
    {
        // A sibling, so that the list does not swell with the button.
        list = Box(Node.Parent!, $"{Name}-list", 4 * new Vector2(Canvas.Width, Canvas.Height));
        list.LocalPosition = Node.LocalPosition;
        // The box already has a frame, so the canvas keeps that size and adds none. The higher
        // order puts the list before the dropdown's own canvas for the pointer.
        list.Add(new Canvas { Order = Node.FindAbove<Canvas>()!.Order + 1 });
        list.Add(new Button { Swells = false }).Clicked += Close;

        var sheet = Box(list, "sheet", Frame.Size * new Vector2(1, Math.Min(Options.Count, MostRows)));
        var area = sheet.Get<RectFrame>().Bounds;
        // The sheet's top meets the button's bottom: for a button from -50 to 50 and three rows,
        // the centre is at -200 and the sheet spans -350 to -50. If that falls below the screen,
        // it spans 50 to 350.
        sheet.LocalPosition = new(Frame.Bounds.Center.X, Frame.Bounds.Min.Y - area.Max.Y, 0);
        if (sheet.Get<RectFrame>().ToScreen(area.Min).Y < 0)
            sheet.LocalPosition = sheet.LocalPosition.WithY(Frame.Bounds.Max.Y - area.Min.Y);
        sheet.Add(new RectRenderer { Area = area.Grown(RimWidth), Color = Label.Ink });

        var view = Box(sheet, "view", sheet.Get<RectFrame>().Size);
        var rows = Box(view, "rows", Frame.Size);
        for (var i = 0; i < Options.Count; i++)
            AddRow(rows, i);
        rows.Add(new StackLayout { FitsChildren = true }).Rebuild();
        view.Add(new ScrollView { Axis = Axis.Vertical, Content = rows.Get<RectFrame>() }).Value =
            1 - Maths.InverseLerp(0, Options.Count - 1, Value);
    }

    private void AddRow(Node rows, int index)
    {
        var row = Box(rows, Options[index], Frame.Size);
        var area = row.Get<RectFrame>().Bounds;
        row.Add(new RectRenderer { Area = area, Color = index == Value ? ChosenPaper : Paper });
        row.Add(
            new Label
            {
                Text = Options[index],
                Box = area,
                FontSize = caption.FontSize,
                MinFontSize = caption.MinFontSize,
            }
        );
        row.Add(new Button { Swells = false, ClickFeedback = ClickFeedback }).Clicked += () =>
        {
            Close();
            // Set before Chosen is raised, so that its handlers read the new value and caption.
            Value = index;
            Chosen.Raise(index);
        };
    }

    private void Close() => list?.Destroy();
}
