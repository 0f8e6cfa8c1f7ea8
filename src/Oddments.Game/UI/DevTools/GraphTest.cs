/*
 * Makes up 100 random prices at the start and gives the material 15 neighbouring ones at a time,
 * moving on by one every two seconds. The loop has no end of its own.
 */
namespace Oddments.UI.DevTools;

/// <summary>For trying out shaders: feeds the sprite's material a sliding window on random prices.</summary>
public sealed class GraphTest : Component
{
    private const int PriceCount = 100;
    private const int Window = 15;

    protected override void Start() => StartRoutine(Slide());

    private IEnumerator Slide()
    {
        var material = Node.Get<Renderer>().Material ??= Material.Load("Graph");
        float[] totalPrices = [.. Enumerable.Range(0, PriceCount).Select(_ => Rng.Value)];
        // Starts run from 0 to 84 and then wrap, so the last window covers prices 84 to 98.
        for (var start = 0; ; start = (start + 1) % (PriceCount - Window))
        {
            var curPrice = totalPrices[start..(start + Window)];
            // The index counts within the window, 0 to 14; of equal highest prices, the first is
            // taken.
            material.SetFloats("points", curPrice).SetFloat("maxInd", Array.IndexOf(curPrice, curPrice.Max()));
            yield return Wait.Seconds(2);
        }
    }
}
