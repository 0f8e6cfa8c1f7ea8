namespace Oddments.Engine.Rendering;

/// <summary>The sorting layers, from back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";

    /// <summary>What flies across the room, over all that stands in it.</summary>
    public const string Arcade = "Arcade";

    /// <summary>Close-ups and mini-games, over the room.</summary>
    public const string MiniGame = "MiniGame";

    public const string Overlay = "Overlay";

    /// <summary>Whatever is picked up.</summary>
    public const string VeryTop = "VeryTop";

    private static readonly string[] BackToFront =
    [
        Background,
        Default,
        Foreground,
        Arcade,
        MiniGame,
        Overlay,
        VeryTop,
    ];

    public static int IndexOf(string layer) =>
        Array.IndexOf(BackToFront, layer) is >= 0 and var index
            ? index
            : throw new ArgumentException($"'{layer}' is none of the sorting layers {string.Join(", ", BackToFront)}.");
}

/// <summary>Where something is drawn: the greater is in front. With nothing set, the order of the tree decides.</summary>
public readonly record struct DrawOrder(bool IsInterface, int Layer, int Order, float Depth, int TreeIndex)
    : IComparable<DrawOrder>
{
    /// <summary>The order of an active node: that of its renderer, or the one a renderer would have there.</summary>
    public static DrawOrder Of(Node node)
    {
        node.Scene?.World.RefreshTree();
        var own = node.TryGet<Renderer>();
        return Of(node, Inherited.At(node), own?.OwnLayer, own?.OwnOrder);
    }

    public int CompareTo(DrawOrder other) =>
        IsInterface != other.IsInterface ? IsInterface.CompareTo(other.IsInterface)
        : Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : !IsLevelWith(other) ? other.Depth.CompareTo(Depth)
        : TreeIndex.CompareTo(other.TreeIndex);

    /// <summary>At the same depth, give or take what re-parenting rounds away.</summary>
    public bool IsLevelWith(DrawOrder other) => MathF.Round(Depth, 4) == MathF.Round(other.Depth, 4);

    internal static DrawOrder Of(Node node, in Inherited inherited, string? ownLayer, int? ownOrder) =>
        new(
            inherited.IsInterface,
            SortingLayers.IndexOf(ownLayer ?? inherited.Layer),
            ownOrder ?? inherited.Order,
            node.Depth,
            node.TreeIndex
        );
}

/// <summary>What the <see cref="DrawGroup"/>s at and above a node come to.</summary>
internal readonly record struct Inherited(float Alpha, string Layer, int Order, bool IsInterface, bool IsClipped)
{
    public static Inherited At(Node node)
    {
        var (alpha, isInterface, isClipped) = (1f, false, false);
        string? layer = null;
        int? order = null;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Group is not { } group)
                continue;
            alpha *= group.Alpha;
            layer ??= group.SortingLayer;
            order ??= group.SortingOrder;
            isInterface |= group.IsInterface;
            isClipped |= group.Clip is not null;
        }
        return new Inherited(alpha, layer ?? SortingLayers.Default, order ?? 0, isInterface, isClipped);
    }
}

public static class Shown
{
    /// <summary>How opaque a node is drawn: its groups' alpha, and its own renderer's, from 0 to 1.</summary>
    public static float AlphaOf(Node node) =>
        node.IsActiveInHierarchy ? Inherited.At(node).Alpha * (node.TryGet<Renderer>()?.Alpha ?? 1) : 0;
}
