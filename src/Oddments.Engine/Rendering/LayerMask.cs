/*
 * Keeps a set of layers as the bits of one integer, bit n for layer n.
 */
namespace Oddments.Engine.Rendering;

/// <summary>A set of the 32 numbered layers. A node joins one by <c>node.Layer = LayerMask.NameOf(3)</c>.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LastLayer = 31;

    private static readonly string[] Names = ["Default", .. Enumerable.Range(1, LastLayer).Select(n => $"Layer{n}")];

    public bool IsEmpty => Bits == 0;

    public static LayerMask Of(params int[] layers) => new(layers.Aggregate(0, (bits, layer) => bits | 1 << layer));

    public static string NameOf(int layer) => Names[layer];

    /// <summary>
    /// A node whose layer has no known name arrives as -1; unchecked, the shift would wrap to 31
    /// and test the last layer.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and <= LastLayer && (Bits >> layer & 1) != 0;

    public bool Contains(Node node) => Contains(Array.IndexOf(Names, node.Layer));
}
