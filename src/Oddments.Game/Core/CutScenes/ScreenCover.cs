namespace Oddments.Core.CutScenes;

/// <summary>
/// A picture that takes the whole screen, such as a story's closing scenes. The interface is always drawn over the
/// room, and the backpack over all of it but what is picked up, so while a cover is shown both are kept out of sight
/// and out of reach: nothing of the room's play belongs over it, and nothing unseen may be bought or dragged. They come
/// back as they were when it goes.
/// </summary>
public sealed class ScreenCover : Component
{
    /// <summary>The location whose backpack is hidden; by default the one the cover is mounted in.</summary>
    public Location? location;

    private readonly List<(DrawGroup Group, float Alpha)> hidden = [];
    private readonly List<(Collider Collider, bool Enabled)> disabled = [];
    private Canvas? hud;
    private bool hudAcceptedInput;

    protected override void OnEnable()
    {
        location ??= Node.FindAbove<Location>();
        if (GameManager.shared.Exists() && GameManager.shared.uiGamePlay.canvas is { } canvas)
        {
            (hud, hudAcceptedInput) = (canvas, canvas.AcceptsInput);
            if (canvas.Node.TryGet<DrawGroup>() is { } group)
                hidden.Add((group, group.Alpha));
        }
        // Found afresh: a cover shown from the first frame is up before the location has taken up its backpack.
        if (location?.Node.Find<Backpack>()?.Node is { } backpack)
        {
            if (backpack.TryGet<DrawGroup>() is { } group)
                hidden.Add((group, group.Alpha));
            foreach (var node in backpack.Descendants().Prepend(backpack))
            foreach (var collider in node.Components.OfType<Collider>())
                disabled.Add((collider, collider.Enabled));
        }
        Hide();
    }

    /// <summary>What the room's play shows or enables while the cover is up is held back until it goes.</summary>
    protected override void Update() => Hide();

    protected override void OnDisable()
    {
        foreach (var (group, alpha) in hidden)
            group.Alpha = alpha;
        foreach (var (collider, enabled) in disabled)
            collider.Enabled = enabled;
        hud?.AcceptsInput = hudAcceptedInput;
        hud = null;
        hidden.Clear();
        disabled.Clear();
    }

    /// <summary>Whatever was shown or enabled since is what comes back when the cover goes.</summary>
    private void Hide()
    {
        for (var i = 0; i < hidden.Count; i++)
        {
            var group = hidden[i].Group;
            if (group.Alpha == 0)
                continue;
            hidden[i] = (group, group.Alpha);
            group.Alpha = 0;
        }
        for (var i = 0; i < disabled.Count; i++)
        {
            var collider = disabled[i].Collider;
            if (!collider.Enabled)
                continue;
            disabled[i] = (collider, true);
            collider.Enabled = false;
        }
        if (hud is { AcceptsInput: true })
        {
            hudAcceptedInput = true;
            hud.AcceptsInput = false;
        }
    }
}
