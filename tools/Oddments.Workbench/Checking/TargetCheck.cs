namespace Oddments.Workbench.Checking;

/// <summary>
/// Whether each place that takes a press or a drop lies where its picture is drawn, measured on the screen at the
/// moment that the player uses it. A tap area covers most of its picture and reaches little past it and the smallest
/// tap area around it; a drop area covers most of its picture. A marker is measured against what its data-on names.
/// </summary>
public sealed class TargetCheck(Findings findings, string folder)
{
    /// <summary>Of the picture, the least share that its target covers.</summary>
    public const float LeastCovered = 0.5f;

    /// <summary>Of a tap area, the most that may lie off its picture and the smallest tap area around it.</summary>
    public const float MostAstray = 0.4f;

    // Beyond the smallest tap area round a small picture, a finger's width of leeway, in screen pixels.
    private const float Leeway = DrawnColliders.SmallestTapArea / 4;

    private readonly HashSet<string> measured = [];

    /// <summary>Measures what the player presses and drops from now on.</summary>
    public void Watch(Player player)
    {
        player.Aimed += Pressed;
        player.Dropping += Dropped;
    }

    // The backpack's belt is the interface's: a tool in it is taken anywhere in its slot.
    private void Pressed(Node node)
    {
        if (
            node.TryGet<Control>() is not null
            || node.FindAbove<Backpack>() is not null
            || node.TryGet<Collider>() is not { } collider
            || !measured.Add(node.Name)
            || Sight.PictureOf(node) is not { } picture
        )
            return;
        var area = collider.Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        Measure($"'{node.Name}'", picture, area, collider.Contains, [node]);
    }

    // The item lands when its pivot is near enough to its target's, and a player lets go with its picture's middle,
    // or the point that its drawing names, over what they aim at: the drop area is where that point may be.
    private void Dropped(Node item, Node target)
    {
        if (
            item.TryGet<ItemDefDrag>() is not { destPosTransform: { } destination } drag
            || destination != target
            || !measured.Add($"{item.Name} on {target.Name}")
            || Sight.PictureOf(target, held: item) is not { } picture
        )
            return;
        var middle = target.Position.XY() - (item.Position.XY() - Sight.ToWorld(Sight.HeldPointOf(item)));
        var radius = drag.placingAreaRadius;
        var area = Rect.Around(middle, new Vector2(2 * radius)).Transformed(Camera.ScreenMatrix(isInterface: false));
        Measure(
            $"'{target.Name}', where '{item.Name}' is dropped,",
            picture,
            area,
            point => Vector2.Distance(point, middle) < radius,
            [target, item]
        );
    }

    // Of the picture, only what shows counts: a card under others is seen, and taken, by its edge, though they are
    // held within it. The first of the nodes is the target; a drop also names what is held over it.
    private void Measure(string what, Picture picture, Rect area, Func<Vector2, bool> isInArea, Node[] nodes)
    {
        var isTap = nodes.Length == 1;
        // What shows where a switched-off thing lies is its own place, not a picture to be measured against.
        if (picture.Under is not null)
            return;
        var drawn = Sight.Of(picture);
        if (drawn.Points.Count == 0)
        {
            findings.Fault(folder, $"{what} is over '{picture.Name}', of which nothing shows");
            return;
        }

        var least = new Vector2(DrawnColliders.SmallestTapArea);
        var allowed = Rect.Around(drawn.Bounds.Center, Vector2.Max(drawn.Bounds.Size, least)).Grown(Leeway);
        var looked = area.Union(drawn.Bounds).Intersection(View.Bounds);
        var (inArea, inPicture, both, astray) = (0, 0, 0, 0);
        var pictures = new Dictionary<Node, Picture?>();
        foreach (var point in Sight.Cells(looked, Sight.Grid(looked)))
        {
            var world = Sight.ToWorld(point);
            var (isIn, isDrawn) = (isInArea(world), picture.Covers(world) && !IsHidden(point, world));
            inArea += isIn ? 1 : 0;
            inPicture += isDrawn ? 1 : 0;
            both += isIn && isDrawn ? 1 : 0;
            astray += isIn && !isDrawn && !allowed.Contains(point) ? 1 : 0;
        }

        var at = $"its picture's middle is at {Pixel(drawn.Middle)}, its own at {Pixel(area.Center)}";
        if (Share(both, inPicture) < LeastCovered)
            findings.Fault(
                folder,
                $"{what} covers {Share(both, inPicture):P0} of what is drawn for it, '{picture.Name}': {at}"
            );
        if (isTap && inArea > 0 && Share(astray, inArea) > MostAstray)
            findings.Fault(
                folder,
                $"{what} reaches off '{picture.Name}' with {Share(astray, inArea):P0} of its area: {at}"
            );

        bool IsHidden(Vector2 point, Vector2 world) =>
            PressDispatcher.FrontmostAt(point)?.Node is { } front
            && !IsOwn(front)
            && (pictures.TryGetValue(front, out var seen) ? seen : pictures[front] = Sight.PictureOf(front))
                is { } shown
            && shown.Covers(world);

        // What the target lies within is its own, and so is all that is held over it; what lies on it is not.
        bool IsOwn(Node front) =>
            nodes.Append(picture.Node).Any(node => node is not null && node.IsWithin(front))
            || nodes.Skip(1).Any(front.IsWithin);
    }

    private static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;

    // Pixels from the top left, as a drawing gives them.
    private static string Pixel(Vector2 screen) => $"({screen.X:0}, {View.Height - screen.Y:0})";
}
