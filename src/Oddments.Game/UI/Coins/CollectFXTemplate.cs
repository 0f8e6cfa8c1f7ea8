/*
 * Builds the node tree of the coin effect from one drawing and hands its parts to a CollectHintFX.
 * The tree is returned inactive, and StartShowFX switches it on. Its key is the one
 * CollectFX_Invoker loads and releases the effect by.
 */
namespace Oddments.UI.Coins;

/// <summary>Lays out the coin effect.</summary>
public sealed class CollectFXTemplate : Template
{
    private const string Picture = "ui/coins/coins.svg";

    public override string Key => CollectFX_Invoker.Key;

    public override IEnumerable<string> Drawings => [Picture];

    public override Node Build()
    {
        var ui = new ScreenComposer(Picture, CanvasOrder.Effect);
        // CollectHintFX shrinks the flying coins to this scale, so that they land as wide as the
        // target: frames 60 and 300 wide give 0.2.
        ui["target"].LocalScale = new(ui.Frame("target").Width / ui.Frame("big-coin").Width);
        var amount = ui.Label("amount", size: 110);
        var tap = ui.Label("tap", TextTable.Load("ui/coins/texts.yaml")["tap"].Text, size: 42);
        amount.Color = Color.Hex("#f9d976");
        amount.Outline = tap.Outline = Label.Ink;

        // The rate is the one at rest, which CollectHintFX raises for the flight. The upper
        // lifetime, 0.9 seconds, is also how long it waits for the last sparkles before it
        // destroys the node.
        var sparkles = new ParticleStyle
        {
            Sprite = ui.Sprite("sparkle"),
            Rate = 36,
            Area = new(3),
            Spread = 360,
            Speed = (0.6f, 2),
            Size = (0.15f, 0.45f),
            Lifetime = (0.5f, 0.9f),
            Growth = 0.3f,
            LeavesTrail = true,
        };
        return ui
            .Root.Add(
                new CollectHintFX
                {
                    canvasBlocker = ui.Blocker("blocker").Node,
                    darkBg = ui["veil"].Add<RectRenderer>(),
                    hintSR = ui.Image("big-coin"),
                    coinsIconMoveTarget = ui["target"],
                    resourceCountText = amount,
                    tapText = tap,
                    collectCoinsSound = Sounds.Get("coins"),
                    particles = ui["big-coin"].AddChild("sparkles").Add(new ParticleEmitter(sparkles)),
                    scaleHintCurve = Easing.Through((0, 0), (0.35f, 0.65f), (1, 1)),
                }
            )
            .Node.SetActive(false);
    }
}
