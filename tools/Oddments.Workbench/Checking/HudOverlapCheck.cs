namespace Oddments.Workbench.Checking;

/// <summary>
/// Finds what a player must see lying under the interface as a location is played: a findable or anything else about to
/// be pressed, and every findable and thing of a puzzle that shows in the room or a close-up, pressed on the way or
/// not, and a text of the location, under the HUD's buttons, coin counter or strip or the backpack; and the label of a
/// mini-game's control under the narrator's figure while she speaks. Her figure stands for a moment over the lower
/// corners of whatever is shown, a board too, but the controls are where she introduces a game and must stay readable.
/// </summary>
public sealed class HudOverlapCheck(Findings findings, string subject)
{
    /// <summary>The share of a thing's drawn area that may lie under the interface: an edge, no more.</summary>
    public const float MostHidden = 0.1f;

    /// <summary>
    /// The share of where a thing is let go that may lie under the interface. A drop needs a clear part to aim at, not
    /// the whole of it, as a card at the foot of a long column shows its rank and most of its face above the bar.
    /// </summary>
    public const float MostHiddenOfAPlace = 1 / 3f;

    private const int SampleSpacing = 4;
    private const int FramesBetweenLooks = 10;

    // Everything that shows is looked over less often, and more coarsely, than what is about to be pressed.
    private const int FramesBetweenSweeps = 30;
    private const int SweepSpacing = 8;

    private const float PictureHeight = 920;
    private const string BottomPanel = "the HUD's 'bottom-panel'";

    private static readonly string[] HudControls = ["back", "settings", "coins", "bottom-panel"];

    private readonly HashSet<string> reported = [];

    // Where each thing was at the last sweep: one that flies, falls or is carried past the interface is on its way.
    private readonly Dictionary<Node, Rect> lastAreas = [];

    // Where each text was at the last look: one that slides, zooms or turns past the interface is not yet where it
    // is read.
    private readonly Dictionary<Label, Matrix3x2> lastPoses = [];

    public void Watch(GameSession session)
    {
        session.Player.Aimed += node => Check(session, node);
        session.Player.Dropping += (held, target) => CheckDrop(session, target, held);
        session.Stepped += () =>
        {
            if (Time.Frame % FramesBetweenLooks == 0)
                CheckTexts(session);
            if (Time.Frame % FramesBetweenSweeps == 0)
                CheckTargets(session);
        };
    }

    private void Check(GameSession session, Node node)
    {
        if (node.FindAbove<Location>() is null || node.TryGet<Control>() is not null)
            return;
        if (node.TryGet<Collider>() is not { Enabled: true } collider || Covers(session) is not { Count: > 0 } covers)
            return;
        Measure(node, collider, covers, SampleSpacing, isSwept: false);
    }

    /// <summary>
    /// Looks over every findable and every thing of a puzzle that a press would reach now, in the room or a close-up,
    /// whether or not the route presses it: the player sees them all, and may want any of them.
    /// </summary>
    private void CheckTargets(GameSession session)
    {
        // A thing held or carried is on its way somewhere.
        if (Pointer.IsDown || Covers(session) is not { Count: > 0 } covers)
            return;
        var toScreen = Camera.ScreenMatrix(isInterface: false);
        var looked = new HashSet<Node>();
        var components = session.World.ActiveComponents.ToList();
        foreach (var component in components)
        {
            if (component is not (Findable or ItemInter or IPressHandler) || !looked.Add(component.Node))
                continue;
            var node = component.Node;
            if (node.TryGet<Collider>() is not { Enabled: true, TakesPress: true } collider)
                continue;
            var area = collider.Bounds.Transformed(toScreen);
            if (!IsTarget(node, area))
                continue;
            var wasHere = lastAreas.TryGetValue(node, out var before) && IsNear(before, area);
            lastAreas[node] = area;
            if (wasHere && covers.Exists(cover => cover.IsOver(node) && cover.Bounds.Overlaps(area)))
                Measure(node, collider, covers, SweepSpacing, isSwept: true);
        }
    }

    /// <summary>
    /// A findable or a thing that a puzzle is played with, of the room, a close-up or a board; not a cover that takes
    /// the whole screen's presses, a blocker, a speech or the backpack.
    /// </summary>
    private static bool IsTarget(Node node, Rect area) =>
        node.FindAbove<Location>() is not null
        && node.TryGet<Control>() is null
        && node.Layer != "Blocker"
        && node.FindAbove<NarrativeCloud>() is null
        && node.FindAbove<Backpack>() is null
        && area.Width * area.Height < View.Width * View.Height / 2f;

    /// <summary>Reports a thing of which more than an edge of what shows lies under one of the interface's covers.</summary>
    /// <param name="isSwept">
    /// Found by looking over everything: only the part of it that a press would reach counts, but for the bag over it.
    /// </param>
    private void Measure(Node node, Collider collider, List<Cover> covers, int spacing, bool isSwept)
    {
        var toScreen = Camera.ScreenMatrix(isInterface: false);
        Matrix3x2.Invert(toScreen, out var toWorld);
        var area = collider.Bounds.Transformed(toScreen);
        var renderers = node.FindAll<Renderer>(includeInactive: false)
            .Where(renderer => renderer is { Enabled: true, Alpha: > 0 })
            .ToList();
        var drawn = 0;
        var hidden = new Dictionary<string, int>();
        for (var x = area.Min.X + spacing / 2f; x < area.Max.X; x += spacing)
        for (var y = area.Min.Y + spacing / 2f; y < area.Max.Y; y += spacing)
        {
            var point = new Vector2(x, y);
            var world = Vector2.Transform(point, toWorld);
            if (!collider.Contains(world) || (renderers.Count > 0 && !renderers.Exists(r => r.Covers(world))))
                continue;
            if (isSwept && !Shows(point, collider, covers))
                continue;
            drawn++;
            if (covers.FirstOrDefault(cover => cover.IsOver(node) && cover.Hides(point)) is { } cover)
                hidden[cover.Name] = hidden.GetValueOrDefault(cover.Name) + 1;
        }
        // Two layouts put things where no place in the drawing avoids the interface, and are named as warnings: one
        // that grows past the bottom of the picture, as a long column of cards, and a strip of things that the player
        // slides along, whose ends pass under the bag and the buttons.
        var isPastThePicture = area.Center.Y < View.Height - PictureHeight;
        var isSlid = isSwept && node.Parent?.FindAbove<ItemInter>() is not null;
        foreach (var (cover, count) in hidden)
            if (count > drawn * MostHidden)
                Report(
                    $"{NameOf(node)} lies under {cover}",
                    $", {(float)count / drawn:P0} of it",
                    isPastThePicture && cover == BottomPanel ? ", past the bottom of the picture"
                        : isSlid ? ", on a strip that the player slides"
                        : null
                );
    }

    // What answers a tap on a thing that is not ready is named by the thing.
    private static string NameOf(Node node) =>
        node.Name == "refusal" && node.Parent is { } thing ? $"'{thing.Name}', not ready," : $"'{node.Name}'";

    // A point of a thing shows where a press would reach it, or would but for the bag or a game's button over it: not
    // under a close-up, a card in front of it or a blocker.
    private static bool Shows(Vector2 point, Collider collider, List<Cover> covers) =>
        PressDispatcher.FrontmostAt(point) is { } front
        && (
            front == collider
            || covers.Exists(cover => cover.Owns(front.Node))
                && PressDispatcher.FrontmostAt(point, except: front) == collider
        );

    private static bool IsNear(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) < 1 && Vector2.Distance(a.Max, b.Max) < 1;

    // Where a thing is let go is seen by its picture, which need not take presses itself, as a chain that a cutter goes
    // to or a stand that takes a vase: what is drawn of it must show clear of the HUD for the player to aim at it.
    private void CheckDrop(GameSession session, Node target, Node held)
    {
        if (target.FindAbove<Location>() is null || target.TryGet<Control>() is not null)
            return;
        if (
            Sight.PictureOf(target, held) is not { Under: null } picture
            || Covers(session) is not { Count: > 0 } covers
        )
            return;
        var sight = Sight.Of(picture);
        var hidden = new Dictionary<string, int>();
        foreach (var point in sight.Points)
            if (covers.FirstOrDefault(cover => cover.IsOver(target) && cover.Hides(point)) is { } cover)
                hidden[cover.Name] = hidden.GetValueOrDefault(cover.Name) + 1;
        foreach (var (cover, count) in hidden)
            if (count > sight.Points.Count * MostHiddenOfAPlace)
                Report(
                    $"'{target.Name}', where '{held.Name}' is let go, lies under {cover}",
                    $", {(float)count / sight.Points.Count:P0} of it"
                );
    }

    private void CheckTexts(GameSession session)
    {
        if (Covers(session) is not { Count: > 0 } covers)
            return;
        foreach (var label in session.World.ActiveComponents.OfType<Label>())
        {
            if (label is not { Enabled: true, Alpha: > 0 } || !IsOfThePlay(label.Node) || !IsSeen(label))
                continue;
            var isControl = label.Node.FindAbove<MiniGameUI>() is not null;
            var toScreen = label.Node.LocalToWorld * ScreenMatrixOf(label.Node);
            var wasHere = lastPoses.TryGetValue(label, out var before) && IsNear(before, toScreen);
            lastPoses[label] = toScreen;
            if (!wasHere)
                continue;
            var text = label.Text;
            for (var i = 0; i < label.CharacterCount; i++)
            {
                // A character that a mask hides, as on a belt that wraps round, is not seen anyway.
                var local = label.CharacterBox(i);
                if (!label.Covers(Vector2.Transform(local.Center, label.Node.LocalToWorld)))
                    continue;
                var box = local.Transformed(toScreen);
                if (
                    covers.FirstOrDefault(cover =>
                        cover.HidesTexts && (cover.IsOver(label.Node) || isControl) && IsClipped(box, cover)
                    ) is
                    { } cover
                )
                {
                    Report(
                        $"\"{text}\" of '{label.Node.Parent?.Name}/{label.Node.Name}' lies under {cover.Name}"
                            + $" in {Localization.Selected.Name}",
                        ""
                    );
                    break;
                }
            }
        }
    }

    private static bool IsNear(Matrix3x2 a, Matrix3x2 b) =>
        Vector2.Distance(a.Translation, b.Translation) < 1
        && MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22)
            < 0.001f * (MathF.Abs(a.M11) + MathF.Abs(a.M22));

    /// <summary>Reports a problem once, with how much of the thing it hides the first time it is seen.</summary>
    /// <param name="unavoidable">Why a layout that no drawing can change puts it there, for a warning; none for a fault.</param>
    private void Report(string problem, string share, string? unavoidable = null)
    {
        if (!reported.Add(problem))
            return;
        if (unavoidable is not null)
            findings.Warn(subject, problem + share + unavoidable);
        else
            findings.Fault(subject, problem + share);
    }

    /// <summary>A text of the location or of a mini-game's frame, not of the HUD, a speech or a dialog.</summary>
    private static bool IsOfThePlay(Node node) =>
        (node.FindAbove<Location>() is not null || node.FindAbove<MiniGameUI>() is not null)
        && node.FindAbove<UIGamePlay>() is null
        && node.FindAbove<NarrativeCloud>() is null;

    private static bool IsSeen(Label label) =>
        label.Color.A > 0
        && !string.IsNullOrWhiteSpace(label.Text)
        && label.Node.FindAbove<DrawGroup>() is not { Alpha: 0 };

    // A character is clipped when the interface lies over its middle, or over the upper or lower half of its letters.
    private static bool IsClipped(Rect box, Cover cover) =>
        !box.IsEmpty
        && new[] { 0.3f, 0.5f, 0.7f }.Any(height => cover.Hides(new(box.Center.X, box.Min.Y + box.Height * height)));

    private static Matrix3x2 ScreenMatrixOf(Node node) =>
        Camera.ScreenMatrix(isInterface: node.FindAbove<Canvas>() is not null);

    /// <summary>What of the interface is drawn over the play at this moment.</summary>
    private static List<Cover> Covers(GameSession session)
    {
        List<Cover> covers = [];
        if (GameManager.shared?.uiGamePlay is { } hud && hud.Node.IsActiveInHierarchy && IsShown(hud.canvas.Node))
            foreach (var name in HudControls)
                if (
                    hud.Node.Find(name) is { IsActiveInHierarchy: true } control
                    && control.TryGet<RectFrame>() is { } frame
                )
                {
                    var rect = ScreenRect(frame);
                    covers.Add(new($"the HUD's '{name}'", rect.Contains, rect, IsOverRoom: true));
                }

        // The bag stays at the lower left over the room and over every close-up: what lies under it is not seen there.
        foreach (var bag in session.World.ActiveComponents.OfType<Backpack>())
            if (bag.bgSr is { IsActiveAndEnabled: true } picture && IsShown(bag.Node))
            {
                var rect = picture.Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
                covers.Add(new("the backpack", rect.Contains, rect, IsOverRoom: true, Owner: bag.Node));
            }

        // A game's own skip, restart and hint stand at the right of its board, over whatever is drawn there.
        foreach (var game in session.World.ActiveComponents.OfType<MiniGameUI>())
        foreach (var control in new[] { game._skipButton, game._restartButton, game._hintButton })
            if (
                control.Node.IsActiveInHierarchy
                && control.Node.TryGet<Collider>() is { Enabled: true } area
                && IsShown(control.Node)
            )
            {
                var rect = area.Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
                covers.Add(
                    new($"the game's '{control.Name}'", rect.Contains, rect, IsOverRoom: true, control.Node)
                    {
                        HidesTexts = false,
                    }
                );
            }

        var speaking = session.World.ActiveComponents.OfType<CharacterNarrativeBase>().Any(speech => speech.IsOpened);
        foreach (var figure in session.World.ActiveComponents.OfType<CharacterNarrativeAnimation>())
            if (speaking && figure._charAnim is { Enabled: true } rig && rig.Node.IsActiveInHierarchy)
                covers.Add(
                    new(
                        "the narrator's figure",
                        point => rig.Covers(Canvas.ScreenToWorld(point)),
                        View.Bounds,
                        IsOverRoom: false
                    )
                );
        return covers;
    }

    private static bool IsShown(Node node) => node.TryGet<DrawGroup>() is not { Alpha: 0 };

    private static Rect ScreenRect(RectFrame frame)
    {
        var bounds = frame.Bounds;
        var (a, b) = (frame.ToScreen(bounds.Min), frame.ToScreen(bounds.Max));
        return Rect.Between(a, b);
    }

    /// <param name="Bounds">On the screen, all that it may hide.</param>
    /// <param name="Owner">What the cover is part of, which it does not hide: the bag and its belt, a game's button.</param>
    private sealed record Cover(
        string Name,
        Func<Vector2, bool> Hides,
        Rect Bounds,
        bool IsOverRoom,
        Node? Owner = null
    )
    {
        /// <summary>
        /// Whether a text under it is hidden: not so a game's button, under which the room's words lie only while the
        /// game covers them anyway.
        /// </summary>
        public bool HidesTexts { get; init; } = true;

        public bool IsOver(Node node) => IsOverRoom && !Owns(node);

        public bool Owns(Node node) => Owner is not null && node.IsWithin(Owner);
    }
}
