namespace Oddments.Workbench.Playing;

/// <summary>The player's eyes: where on the screen a press would reach a thing.</summary>
public static class Aim
{
    private const int Reach = 7;

    /// <summary>Shares of a rectangle's size, from its middle outwards.</summary>
    private static readonly Vector2[] Samples =
    [
        .. Enumerable
            .Range(-Reach, 2 * Reach + 1)
            .SelectMany(x => Enumerable.Range(-Reach, 2 * Reach + 1).Select(y => new Vector2(x, y) / (2 * Reach + 1)))
            .OrderBy(share => share.LengthSquared()),
    ];

    /// <summary>
    /// The point nearest the middle of what is drawn for a node at which a press reaches it; none while it is away,
    /// covered or switched off, or where its tap area misses its picture.
    /// </summary>
    public static Vector2? At(Node node)
    {
        if (!node.IsActiveInHierarchy)
            return null;
        if (node.TryGet<Control>() is { } control)
            return control is Button { Interactable: false } or { IsResting: true }
                ? null
                : InterfaceInput.AimAt(control);
        if (node.TryGet<Collider>() is not { Enabled: true } collider)
            return null;

        if (Sight.Of(node) is { } sight)
            return sight
                .Points.OrderBy(point => Vector2.DistanceSquared(point, sight.Middle))
                .Cast<Vector2?>()
                .FirstOrDefault(point => Reaches(point!.Value, node));

        // Nothing is known to stand for it, as for a marker over the backdrop: its tap area is all there is to go by.
        var bounds = collider.Bounds;
        foreach (var share in Samples)
        {
            var point = OnScreen(bounds.Center + bounds.Size * share);
            if (Reaches(point, node))
                return point;
        }
        return null;
    }

    public static Vector2 OnScreen(Vector2 worldPoint) =>
        Vector2.Transform(worldPoint, Camera.ScreenMatrix(isInterface: false));

    /// <summary>Says why <see cref="At"/> found no point.</summary>
    public static string Obstacle(Node node)
    {
        var middle = OnScreen(node.TryGet<Collider>()?.Bounds.Center ?? node.Position.XY());
        return !node.IsActiveInHierarchy ? "it is not active"
            : node.TryGet<Control>() is not null ? "it is covered, off the screen or switched off"
            : node.TryGet<Collider>() is not { } collider ? "it has no collider"
            : !collider.Enabled ? "its collider is off"
            : !View.Bounds.Contains(middle) ? "it is off the screen"
            : InterfaceInput.ControlAt(middle) is { } control ? $"it is under the interface's '{control.Node.Path}'"
            : PressDispatcher.FrontmostAt(middle)?.Node is { } front && front != node
                ? $"'{front.Path}' is in front of it"
            : Sight.Of(node) is { Points.Count: 0 } ? "nothing of it is drawn on the screen"
            : "nothing of it is drawn where it can be pressed";
    }

    /// <summary>Whether a press at this point would go to a node of the scene.</summary>
    public static bool Reaches(Vector2 screenPoint, Node node) =>
        View.Bounds.Contains(screenPoint)
        && !Pointer.IsInterfaceAt(screenPoint)
        && PressDispatcher.FrontmostAt(screenPoint)?.Node == node;
}
