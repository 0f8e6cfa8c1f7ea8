namespace Oddments.Workbench.Checking;

/// <summary>
/// Finds what a player must see lying under the interface as a location is played: a findable or anything else about to
/// be pressed, and a text of the location, under the HUD's buttons, coin counter or strip or the backpack; and the label of a mini-game's
/// control under the narrator's figure while she speaks. Her figure stands for a moment over the lower corners of
/// whatever is shown, a board too, but the controls are where she introduces a game and must stay readable.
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
    private const string BagCover = "the backpack";
    private static readonly string[] HudControls = ["back", "settings", "coins", "bottom-panel"];

    private readonly HashSet<string> reported = [];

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
        };
    }

    private void Check(GameSession session, Node node)
    {
        if (node.FindAbove<Location>() is null || node.TryGet<Control>() is not null)
            return;
        if (node.TryGet<Collider>() is not { Enabled: true } collider || Covers(session) is not { Count: > 0 } covers)
            return;

        var toScreen = Camera.ScreenMatrix(isInterface: false);
        Matrix3x2.Invert(toScreen, out var toWorld);
        var area = collider.Bounds.Transformed(toScreen);
        var renderers = node.FindAll<Renderer>(includeInactive: false)
            .Where(renderer => renderer is { Enabled: true, Alpha: > 0 })
            .ToList();
        var drawn = 0;
        var hidden = new Dictionary<string, int>();
        for (var x = area.Min.X + SampleSpacing / 2f; x < area.Max.X; x += SampleSpacing)
        for (var y = area.Min.Y + SampleSpacing / 2f; y < area.Max.Y; y += SampleSpacing)
        {
            var point = new Vector2(x, y);
            var world = Vector2.Transform(point, toWorld);
            if (!collider.Contains(world) || (renderers.Count > 0 && !renderers.Exists(r => r.Covers(world))))
                continue;
            drawn++;
            if (covers.FirstOrDefault(cover => cover.IsOver(node) && cover.Hides(point)) is { } cover)
                hidden[cover.Name] = hidden.GetValueOrDefault(cover.Name) + 1;
        }
        foreach (var (cover, count) in hidden)
            if (count > drawn * MostHidden)
                Report($"'{node.Name}' lies under {cover}, {(float)count / drawn:P0} of it");
    }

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
                    $"'{target.Name}', where '{held.Name}' is let go, lies under {cover},"
                        + $" {(float)count / sight.Points.Count:P0} of it"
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
                    covers.FirstOrDefault(cover => (cover.IsOver(label.Node) || isControl) && IsClipped(box, cover)) is
                    { } cover
                )
                {
                    Report(
                        $"\"{text}\" of '{label.Node.Parent?.Name}/{label.Node.Name}' lies under {cover.Name}"
                            + $" in {Localization.Selected.Name}"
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

    // The bag is named as a warning for now: some close-ups still lay their cards or their things under it.
    private void Report(string problem)
    {
        if (!reported.Add(problem))
            return;
        if (problem.Contains(BagCover, StringComparison.Ordinal))
            findings.Warn(subject, problem);
        else
            findings.Fault(subject, problem);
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
                    covers.Add(new($"the HUD's '{name}'", rect.Contains, IsOverRoom: true));
                }

        // The bag stays at the lower left over the room and over every close-up: what lies under it is not seen there.
        foreach (var bag in session.World.ActiveComponents.OfType<Backpack>())
            if (bag.bgSr is { IsActiveAndEnabled: true } picture && IsShown(bag.Node))
            {
                var rect = picture.Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
                covers.Add(new(BagCover, rect.Contains, IsOverRoom: true, Owner: bag.Node));
            }

        var speaking = session.World.ActiveComponents.OfType<CharacterNarrativeBase>().Any(speech => speech.IsOpened);
        foreach (var figure in session.World.ActiveComponents.OfType<CharacterNarrativeAnimation>())
            if (speaking && figure._charAnim is { Enabled: true } rig && rig.Node.IsActiveInHierarchy)
                covers.Add(
                    new("the narrator's figure", point => rig.Covers(Canvas.ScreenToWorld(point)), IsOverRoom: false)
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

    /// <param name="Owner">What the cover is part of, which it does not hide: the bag and its belt.</param>
    private sealed record Cover(string Name, Func<Vector2, bool> Hides, bool IsOverRoom, Node? Owner = null)
    {
        public bool IsOver(Node node) => IsOverRoom && (Owner is null || !node.IsWithin(Owner));
    }
}
