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

    /// <summary>A point at which the node is drawn and frontmost; none while it is away, covered or switched off.</summary>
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

        var bounds = collider.Bounds;
        foreach (var share in Samples)
        {
            var point = bounds.Center + bounds.Size * share;
            if (Reaches(OnScreen(point), node) && IsDrawnAt(node, point))
                return OnScreen(point);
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
            : "nothing of it is drawn where it can be pressed";
    }

    /// <summary>Whether a press at this point would go to a node of the scene.</summary>
    public static bool Reaches(Vector2 screenPoint, Node node) =>
        View.Bounds.Contains(screenPoint)
        && !Pointer.IsInterfaceAt(screenPoint)
        && PressDispatcher.FrontmostAt(screenPoint)?.Node == node;

    // A marker has no picture of its own: it lies over something that is drawn elsewhere. A thing held by a rig whose
    // own picture is off at rest is drawn there by the rig. A button whose picture is off while it is pressed in is
    // pressed where its socket, drawn beneath it, shows.
    private static bool IsDrawnAt(Node node, Vector2 point) =>
        node.FindAll<Renderer>(includeInactive: false) is var renderers
        && (
            renderers.Count == 0
            || renderers.Exists(renderer => renderer is { Enabled: true, Alpha: > 0 } && renderer.Covers(point))
            || (
                renderers.TrueForAll(renderer => !renderer.Enabled)
                && (
                    node.FindAbove<Rig>() is { Enabled: true } rig
                        ? rig.Covers(point)
                        : node.Parent is { } parent && IsDrawnBeneath(parent, node, point)
                )
            )
        );

    private static bool IsDrawnBeneath(Node parent, Node node, Vector2 point) =>
        parent
            .FindAll<Renderer>(includeInactive: false)
            .Exists(renderer =>
                !renderer.Node.IsWithin(node) && renderer is { Enabled: true, Alpha: > 0 } && renderer.Covers(point)
            );
}
