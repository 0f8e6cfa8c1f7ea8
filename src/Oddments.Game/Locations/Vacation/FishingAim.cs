namespace Oddments.Locations.Vacation;

/// <summary>
/// A dashed trail from the hook to where a shot would reach, swinging with the line, so that the player sees that a
/// tap sends the hook straight on along it. It shows only while the line swings and can be tapped.
/// </summary>
public sealed class FishingAim : Component
{
    private const int Dashes = 9;

    /// <summary>How much of each stretch of the trail its dash covers.</summary>
    private const float DashShare = 0.5f;

    public required FishingHook line;

    public Color color = Color.Hex("#fdf6e3").WithAlpha(0.75f);
    public float width = 5 / View.PixelsPerUnit;

    private readonly List<LineRenderer> dashes = [];

    /// <summary>The point of the trail's end, in the world, while it shows.</summary>
    public Vector2 End { get; private set; }

    /// <summary>Whether the trail is shown now.</summary>
    public bool IsShown => dashes.Count > 0 && dashes[0].Enabled;

    protected override void Start()
    {
        var under = line.Node.FindAll<Renderer>().FirstOrDefault();
        for (var i = 0; i < Dashes; i++)
        {
            var dash = Node.AddChild($"aim-{i}")
                .Add(
                    new LineRenderer
                    {
                        IsInWorld = true,
                        Width = width,
                        StartColor = color,
                        EndColor = color,
                        Points = [Vector2.Zero, Vector2.Zero],
                    }
                );
            if (under is not null)
            {
                dash.SortingLayer = under.SortingLayer;
                dash.SortingOrder = under.SortingOrder;
            }
            dashes.Add(dash);
        }
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        var shown = line.IsInteractionEnabled() && line.Node.IsActiveInHierarchy;
        foreach (var dash in dashes)
            dash.Enabled = shown;
        if (!shown)
            return;
        // The hook sits at the line's end; a shot stretches the line from its pivot by the shot's scale.
        var from = line._hook.Position.XY();
        var top = line._rope.Position.XY();
        End = top + (from - top) * line._shotDistanceByRopeScale;
        var step = (End - from) / Dashes;
        for (var i = 0; i < Dashes; i++)
        {
            var start = from + step * (i + (1 - DashShare) / 2);
            dashes[i].Points[0] = start;
            dashes[i].Points[1] = start + step * DashShare;
        }
    }
}
