namespace Oddments.UI.Hud;

/// <summary>Keeps what the scene shows for a moment, a speech cloud or a remark, clear of the HUD's corner controls.</summary>
public static class HudClearance
{
    private const float MarginPixels = 12;
    private static readonly string[] Controls = ["back", "settings", "coins"];

    /// <summary>
    /// The least move, down or sideways, that takes a rectangle of the scene clear of every control of the HUD that
    /// shows; nothing when it is clear already or no HUD shows.
    /// </summary>
    public static Vector2 ShiftClear(Rect world) => ShiftClear(world, ControlsInWorld());

    /// <inheritdoc cref="ShiftClear(Rect)"/>
    public static Vector2 ShiftClear(Rect world, IReadOnlyList<Rect> controls)
    {
        var shift = Vector2.Zero;
        // Twice over, since a move clear of one control may bring it under its neighbour.
        for (var pass = 0; pass < 2; pass++)
            foreach (var control in controls)
            {
                var moved = world.Moved(shift);
                if (!moved.Overlaps(control))
                    continue;
                Vector2[] ways =
                [
                    new(0, control.Min.Y - moved.Max.Y),
                    new(control.Min.X - moved.Max.X, 0),
                    new(control.Max.X - moved.Min.X, 0),
                ];
                shift += ways.MinBy(way => way.LengthSquared());
            }
        return shift;
    }

    /// <summary>The height in the world of the top of the HUD's bottom panel, the strip of things to find, while it shows.</summary>
    public static float? BottomPanelTopInWorld()
    {
        if (
            GameManager.shared?.uiGamePlay is not { } hud
            || !hud.Node.IsActiveInHierarchy
            || hud.canvas.Node.TryGet<DrawGroup>() is { Alpha: 0 }
            || Camera.Main is not { } camera
            || hud.Node.Find("bottom-panel") is not { IsActiveInHierarchy: true } panel
            || panel.TryGet<RectFrame>() is not { } frame
        )
            return null;
        var bounds = frame.Bounds;
        var (a, b) = (frame.ToScreen(bounds.Min), frame.ToScreen(bounds.Max));
        var world = Rect.Between(camera.ScreenToWorld(a).XY(), camera.ScreenToWorld(b).XY());
        return world.Max.Y;
    }

    /// <summary>Where the HUD's corner controls that show lie in the world, a margin round each.</summary>
    public static List<Rect> ControlsInWorld()
    {
        List<Rect> rects = [];
        if (
            GameManager.shared?.uiGamePlay is not { } hud
            || !hud.Node.IsActiveInHierarchy
            || hud.canvas.Node.TryGet<DrawGroup>() is { Alpha: 0 }
            || Camera.Main is not { } camera
        )
            return rects;
        var margin = MarginPixels / View.PixelsPerUnit;
        foreach (var name in Controls)
            if (
                hud.Node.Find(name) is { IsActiveInHierarchy: true } control
                && control.TryGet<RectFrame>() is { } frame
            )
            {
                var bounds = frame.Bounds;
                var (a, b) = (frame.ToScreen(bounds.Min), frame.ToScreen(bounds.Max));
                rects.Add(Rect.Between(camera.ScreenToWorld(a).XY(), camera.ScreenToWorld(b).XY()).Grown(margin));
            }
        return rects;
    }
}
