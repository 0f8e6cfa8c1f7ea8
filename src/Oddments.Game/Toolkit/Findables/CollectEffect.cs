/*
 * Plays a one-shot burst when the component starts: the glow and the ring swell and fade while the
 * sparks fly out from the centre, turn and shrink away. Build assembles the node from a drawing
 * for the shared Template, and Start only launches tweens, so whoever spawns the effect has to
 * destroy it.
 */
namespace Oddments.Toolkit.Findables;

/// <summary>The burst of stars in which a found object vanishes. It is over within a second.</summary>
public sealed class CollectEffect : Component
{
    public required Renderer glow;
    public required Renderer ring;

    /// <summary>Each lies where its flight from the centre ends.</summary>
    public required IReadOnlyList<Node> sparks;

    public static Prefab<CollectEffect> Template { get; } = new(Build);

    protected override void Start()
    {
        Spread(glow, 0.8f);
        Spread(ring, 0.55f);
        foreach (var (index, spark) in sparks.Index())
        {
            // The resting place is read before the position is zeroed, or the spark would have
            // nowhere to fly.
            var end = spark.LocalPosition;
            var flight = 0.6f + 0.1f * (index % 3);
            spark.LocalPosition = spark.LocalScale = Vector3.Zero;
            spark.MoveLocal(end, flight).Eased(Ease.OutCubic);
            spark.RotateLocalBy(index % 4 < 2 ? 140 : -140, flight + 0.2f);
            spark.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
            // Shrinking begins 0.1 s before landing: the longest flight, 0.6 + 0.1 * 2 = 0.8 s,
            // shrinks from 0.7 to 1.0 s.
            spark.ScaleTo(0, 0.3f).After(flight - 0.1f).Eased(Ease.InBack);
        }
    }

    private static void Spread(Renderer light, float duration)
    {
        light.Node.LocalScale = new Vector3(0.2f);
        light.Node.ScaleTo(1, duration).Eased(Ease.OutCubic);
        light.FadeTo(0, duration).Eased(Ease.InQuad);
    }

    private static CollectEffect Build()
    {
        var node = Drawing.Load("props/sparkle.svg")["sparkle"].Build();
        node.Add(new DrawGroup { SortingLayer = SortingLayers.VeryTop, SortingOrder = 31 });
        return node.Add(
            new CollectEffect
            {
                glow = node.Find("glow")!.Get<Renderer>(),
                ring = node.Find("ring")!.Get<Renderer>(),
                sparks = node.Find("sparks")!.Children,
            }
        );
    }
}
