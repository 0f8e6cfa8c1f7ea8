/*
 * Checks the interface: frames and anchors, pointer and Escape routing, buttons, toggles, scroll
 * views, dropdowns and how images are drawn. Tests build controls under one canvas, feed pointer,
 * wheel and key state to the host's input, and step the host so that the controls notice it. Frame
 * sizes are in canvas units, two to a screen pixel, whereas pointer positions are in pixels, so a
 * frame 200 wide reaches 50 pixels to either side of its centre.
 */
namespace Oddments.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private static readonly Vector2 Middle = View.Size / 2;

    private readonly HeadlessHost host = new();
    private readonly Canvas canvas;

    public CanvasTests() => canvas = host.Add("canvas").Add<Canvas>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_is_measured_from_its_anchors_and_follows_them_when_its_parent_grows()
    {
        var panel = Frame(canvas.Node, 1000, 400).AnchoredAt(0.5f, 0);
        // Changing the anchor leaves the frame where it is: the middle of the canvas is 1080 units
        // above its bottom edge.
        Assert.Equal(1080, panel.AnchoredY, 0.01);
        panel.AnchoredY = 300;
        Assert.Equal(150, panel.ToScreen(Vector2.Zero).Y, 0.01);

        var corner = Frame(panel.Node, 10, 10).AnchoredAt(1, 1);
        corner.AnchoredPosition = new(-20, -20);
        var stretched = Frame(panel.Node, 900, 50);
        (stretched.AnchorMin, stretched.AnchorMax) = (new(0, 0.5f), new(1, 0.5f));

        panel.Width = 2000;

        // Half the new width less the offset is 1000 - 20 = 980 units, or 490 pixels right of the
        // middle.
        Assert.Equal(960 + 490, corner.ToScreen(Vector2.Zero).X, 0.01);
        // Stretched anchors keep the margin: the frame was 100 narrower than its panel and still
        // is.
        Assert.Equal(1900, stretched.Width, 0.01);
    }

    [Fact]
    public void The_pointer_goes_to_the_highest_canvas_that_accepts_it_and_then_to_the_latest_control()
    {
        var dialog = canvas.Node.AddChild("dialog").Add(new Canvas { Order = 5 });
        var front = Frame(dialog.Node, 100, 100).Node.Add<Control>();
        Frame(canvas.Node, 100, 100).Node.Add<Control>();
        var later = Frame(canvas.Node, 100, 100).Node.Add<Control>();

        Assert.Same(front, InterfaceInput.ControlAt(Middle));
        Assert.Null(InterfaceInput.AimAt(later));
        dialog.AcceptsInput = false;
        Assert.Equal(Middle, InterfaceInput.AimAt(later));
        // Frames 100 units wide end 25 pixels from the middle, so 30 pixels is beside them.
        Assert.False(Pointer.IsInterfaceAt(Middle + new Vector2(30, 0)));

        (dialog.AcceptsInput, canvas.AcceptsInput) = (true, false);
        // The dialog accepts input itself, but it lies within a canvas that does not, and that one
        // decides for both.
        Assert.False(Pointer.IsInterfaceAt(Middle));
    }

    /// <summary>
    /// The button reaches 50 pixels from the middle, so 49 is on it and 80 is off. Press and
    /// release must both be on it, for a refusal as well as for a click.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 1, 0)]
    [InlineData(49, 49, true, 1, 0)]
    [InlineData(0, 80, true, 0, 0)]
    [InlineData(80, 0, true, 0, 0)]
    [InlineData(0, 0, false, 0, 1)]
    [InlineData(0, 80, false, 0, 0)]
    public void A_click_is_a_press_and_a_release_on_an_interactable_button_and_a_refusal_on_another(
        float pressX,
        float releaseX,
        bool interactable,
        int expectedClicks,
        int expectedRefusals
    )
    {
        var (clicks, refusals) = (0, 0);
        var button = Frame(canvas.Node, 200, 200).Node.Add<Button>();
        button.Clicked += () => clicks++;
        button.Refused += () => refusals++;
        button.Interactable = interactable;

        Drag(Middle + new Vector2(pressX, 0), Middle + new Vector2(releaseX, 0));

        Assert.Equal((expectedClicks, expectedRefusals), (clicks, refusals));
    }

    [Fact]
    public void Losing_focus_during_a_press_is_no_click()
    {
        var toggle = Frame(canvas.Node, 200, 200).Node.Add(new Toggle(new Node("mark")));
        Drag(Middle, Middle);
        Assert.True(toggle.IsOn);

        host.Input.SetPointerDown(true);
        host.Step();
        // Pausing the world stands for the loss of focus while the pointer is still down. A click
        // counted here would switch the toggle off again.
        host.World.SetPaused(true);
        host.Step();

        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_button_swells_and_gives_way_around_the_size_a_script_last_gave_it()
    {
        var node = Frame(canvas.Node, 200, 200).Node.Add<Button>().Node;
        host.Input.MovePointer(Middle);
        host.Run(0.3f);
        Assert.True(node.LocalScale.X > 1);

        // A script changes the size while the button is swollen. From then on the press effect is
        // relative to 2, and the button must come back to exactly 2.
        node.LocalScale = new(2);
        host.Input.SetPointerDown(true);
        host.Run(0.3f);
        Assert.InRange(node.LocalScale.X, 1.7f, 1.95f);

        host.Input.MovePointer(Vector2.Zero);
        host.Run(0.3f);
        Assert.Equal(2, node.LocalScale.X);
    }

    [Fact]
    public void A_scroll_view_follows_a_drag_the_wheel_and_its_bar_and_hides_what_is_outside()
    {
        var (view, buttons) = Row(10);
        var clicks = 0;
        buttons.ForEach(button => button.Clicked += () => clicks++);
        // The view shows 500 pixels, which is the first five buttons, so the seventh cannot be
        // aimed at.
        Assert.Null(InterfaceInput.AimAt(buttons[6]));

        Drag(Middle, Middle - new Vector2(125, 0));
        // Ten buttons take 1000 pixels in a view of 500, leaving 500 to scroll; 125 of them is a
        // quarter. The drag also begins on a button, which must not count as a click.
        Assert.Equal(0.25f, view.Bar!.Value, 0.001);
        Assert.Equal(0, clicks);

        host.Input.TurnWheel(-20);
        host.Run(1);
        // At the far end the last button's centre is half a button from the view's edge: 250 - 50
        // = 200.
        Assert.Equal(Middle.X + 200, InterfaceInput.AimAt(buttons[9])!.Value.X, 0.1);

        var track = view.Bar.Frame.ToScreen(Vector2.Zero);
        Drag(track, track - new Vector2(100, 0));
        // The handle's centre ends at pixel 150 of the 500 pixel track. Its travel runs from 50 to
        // 450, so the value is 100 / 400.
        Assert.Equal(0.25f, view.Value, 0.001);
    }

    [Fact]
    public void Content_that_fits_closes_up_in_the_middle_and_needs_no_bar()
    {
        var (view, buttons) = Row(10);
        buttons.Where((_, i) => i is not (2 or 7)).ToList().ForEach(button => button.Node.SetActive(false));
        host.Step(2);

        // Only two buttons are left. Together they are 200 pixels wide around the middle, so the
        // second one's centre is 50 to the right.
        Assert.Equal(Middle.X + 50, InterfaceInput.AimAt(buttons[7])!.Value.X, 0.1);
        Assert.False(view.Bar!.Node.IsActive);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_closes_on_a_choice_or_a_click_elsewhere()
    {
        List<int> chosen = [];
        var node = Frame(canvas.Node, 600, 100).Node;
        var caption = node.AddChild("caption").Add<Label>();
        var dropdown = node.Add(new Dropdown(caption) { Options = ["one", "two", "three"] });
        dropdown.Chosen += chosen.Add;
        var thirdRow = Middle - new Vector2(0, 150);

        // Open, close by a click elsewhere, click where the closed list would have its third row,
        // open again, choose. Only the last click may choose, so index 2 is heard once.
        foreach (var point in new[] { Middle, new(100, 100), thirdRow, Middle, thirdRow })
            Drag(point, point);

        Assert.Equal([2], chosen);
        Assert.Equal("three", caption.Text);
        Assert.False(Pointer.IsInterfaceAt(thirdRow));
    }

    [Fact]
    public void An_image_is_sliced_filled_and_greyed()
    {
        // A red square with a blue rim a tenth of the tile wide. Drawn 600 pixels wide without a
        // border, the rim stretches to 60, so 270 from the middle is blue.
        var drawing = Drawing.Parse(
            """<svg viewBox="0 0 100 100"><g id="tile"><path d="M0 0h100v100H0z" fill="#00f"/><path d="M10 10h80v80H10z" fill="#f00"/></g></svg>"""
        );
        var image = canvas.Node.AddChild(Image.Build(drawing["tile"])).Get<Image>();
        image.Frame.Size = new(1200, 400);
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        Assert.Equal(blue, ColorAt(270, 0));

        image.Border = 20;
        Assert.Equal([red, blue], [ColorAt(270, 0), ColorAt(295, 0)]);

        image.FillAmount = 0.25f;
        // A quarter fill covers the left 150 pixels, from -300 to -150, and nothing is drawn
        // beyond it.
        Assert.Equal([red, Color.Black], [ColorAt(-160, 0), ColorAt(-140, 0)]);

        image.FillMethod = FillMethod.Radial;
        // A radial quarter covers only the part above and to the right of the middle.
        Assert.Equal([red, Color.Black, Color.Black], [ColorAt(40, 40), ColorAt(40, -40), ColorAt(-40, 40)]);

        image.Greyscale = true;
        Assert.Equal(0.3f, ColorAt(40, 40).G, 0.02);
    }

    [Fact]
    public void A_resting_button_blocks_a_click_that_begins_before_it_has_rested()
    {
        var button = Frame(canvas.Node, 100, 100).Node.Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        host.Step();
        button.Rest(0.5f);

        host.Input.MovePointer(Middle);
        host.Input.SetPointerDown(true);
        host.Run(0.4f);
        host.Input.SetPointerDown(false);
        host.Step();
        // While it rests, the button takes no click but still holds the pointer, so nothing behind
        // it is reached.
        Assert.Equal((0, button), (clicks, InterfaceInput.ControlAt(Middle)));

        // With the 0.4 s and the step before, the half second of rest is now over.
        host.Run(0.1f);
        host.Input.SetPointerDown(true);
        host.Step();
        host.Input.SetPointerDown(false);
        host.Step();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, "backdrop button")]
    [InlineData(true, "panel")]
    public void A_backdrop_that_passes_a_press_on_is_clicked_by_it_and_hides_nothing_behind(
        bool onPanel,
        string clicked
    )
    {
        var heard = new List<string>();
        Button Add(Node parent, string name, float width)
        {
            var button = Frame(parent, width, 100).Node.Add<Button>();
            button.Clicked += () => heard.Add(name);
            return button;
        }
        Add(canvas.Node, "button", 100);
        var dialog = canvas.Node.AddChild("dialog").Add(new Canvas { Order = 5 });
        var backdrop = Add(dialog.Node, "backdrop", 2000);
        // Only the backdrop lets a press through to the button behind it. The panel in front keeps
        // its press, so neither of the other two hears it.
        backdrop.PassesPressOn = true;
        var panel = Add(dialog.Node, "panel", 100);
        panel.Frame.AnchoredPosition = new(300, 0);
        host.Step();

        var point = onPanel ? panel.Frame.ToScreen(panel.Frame.Bounds.Center) : Middle;
        Assert.True(Pointer.IsInterfaceAt(point));
        Assert.False(Pointer.IsInterfaceAt(Middle + new Vector2(0, 200)));
        host.Input.MovePointer(point);
        host.Input.SetPointerDown(true);
        host.Step();
        host.Input.SetPointerDown(false);
        host.Step();

        Assert.Equal(clicked, string.Join(" ", heard));
        Assert.Same(backdrop, InterfaceInput.ControlAt(Middle));
    }

    [Fact]
    public void Escape_presses_the_frontmost_back_button_that_could_be_clicked()
    {
        var pressed = new List<string>();
        Button Back(Node parent, string name, float x)
        {
            var frame = Frame(parent, 100, 100);
            frame.AnchoredPosition = new(x, 0);
            var button = frame.Node.Add(new Button { AnswersEscape = true });
            button.Clicked += () => pressed.Add(name);
            return button;
        }
        void Escape()
        {
            host.Input.SetKey(Key.Escape, true);
            host.Step();
            host.Input.SetKey(Key.Escape, false);
            host.Step();
        }

        Back(canvas.Node, "leave", -600).EscapeOrder = -1;
        var menu = Back(canvas.Node, "menu", 600);
        var dialog = canvas.Node.AddChild("dialog").Add(new Canvas { Order = 5 });
        var close = Back(dialog.Node, "close", 0);
        var veil = Frame(dialog.Node, 400, 400).Node.Add<Control>();
        veil.Frame.AnchoredPosition = new(600, 0);
        host.Step();

        Escape();
        close.Node.SetActive(false);
        Escape();
        veil.Node.SetActive(false);
        Escape();
        // A back button that is in front but not interactable still takes the key: this last
        // Escape presses nothing, not even "leave" behind it.
        menu.Interactable = false;
        Escape();

        // While the veil covers the menu's button, the way out behind it is the frontmost that can be clicked.
        Assert.Equal(["close", "leave", "menu"], pressed);
    }

    /// <summary>
    /// Takes a fresh picture on each call, so a changed image shows without a step. Offsets are in
    /// pixels from the middle, with y upwards.
    /// </summary>
    private static Color ColorAt(float x, float y)
    {
        using var picture = Snapshot.Take();
        return picture.At(Middle + new Vector2(x, y));
    }

    private static RectFrame Frame(Node parent, float width, float height) =>
        parent.AddChild("frame").Add(new RectFrame { Size = new(width, height) });

    /// <summary>Buttons 100 pixels wide in a view 500 wide, over a bar whose handle travels 400.</summary>
    private (ScrollView View, List<Button> Buttons) Row(int count)
    {
        var track = Frame(canvas.Node, 1000, 40);
        track.AnchoredY = -400;
        var view = Frame(canvas.Node, 1000, 200).Node.Add<ScrollView>();
        view.Bar = track.Node.Add(new ScrollBar { Handle = Frame(track.Node, 200, 40) });
        // The width starts at 0 because the layout fits it to its children.
        var content = view.Content = Frame(view.Node, 0, 200);
        content.Node.Add(new StackLayout { Axis = Axis.Horizontal, FitsChildren = true });
        var buttons = Enumerable.Range(0, count).Select(_ => Frame(content.Node, 200, 200).Node.Add<Button>()).ToList();
        // Gives the layout time to place the buttons before a test aims at them.
        host.Step(2);
        return (view, buttons);
    }

    /// <summary>
    /// Holds the pointer for several steps before and after the move, so that the press, the drag
    /// and the release are seen apart. With equal points it is a plain click.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        host.Input.MovePointer(from);
        host.Input.SetPointerDown(true);
        host.Step(10);
        host.Input.MovePointer(to);
        host.Step(10);
        host.Input.SetPointerDown(false);
        host.Step();
    }
}
