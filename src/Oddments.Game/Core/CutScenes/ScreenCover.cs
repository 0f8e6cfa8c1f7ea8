namespace Oddments.Core.CutScenes;

/// <summary>
/// A picture that takes the whole screen, such as a story's closing scenes. The interface is always drawn over the
/// room, and the backpack over all of it but what is picked up, so while a cover is shown both are kept out of sight:
/// nothing of the room's play belongs over it. They come back as they were when it goes.
/// </summary>
public sealed class ScreenCover : Component
{
    public required Location location;

    private readonly List<(DrawGroup Group, float Alpha)> hidden = [];

    /// <summary>What is drawn over the room during play: the HUD's canvas and the location's backpack.</summary>
    private IEnumerable<DrawGroup> Covered()
    {
        if (GameManager.shared.Exists() && GameManager.shared.uiGamePlay.canvas.Node.TryGet<DrawGroup>() is { } hud)
            yield return hud;
        if (location.Backpack?.Node.TryGet<DrawGroup>() is { } backpack)
            yield return backpack;
    }

    protected override void OnEnable()
    {
        foreach (var group in Covered())
        {
            hidden.Add((group, group.Alpha));
            group.Alpha = 0;
        }
    }

    protected override void OnDisable()
    {
        foreach (var (group, alpha) in hidden)
            group.Alpha = alpha;
        hidden.Clear();
    }
}
