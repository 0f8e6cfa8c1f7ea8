namespace Oddments.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>While enabled, lines up the frames of its active children, left to right or top to bottom.</summary>
public sealed class StackLayout : Component
{
    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>The gap between neighbours, in canvas units.</summary>
    public float Spacing { get; init; }

    /// <summary>The gap at both ends, in canvas units.</summary>
    public float Padding { get; init; }

    /// <summary>Where children that do not fill the frame gather: 0 at its start, 0.5 in the middle, 1 at its end.</summary>
    public float Alignment { get; init; }

    /// <summary>Makes the stack's own frame just long enough for its children, as a scroll view's content must be.</summary>
    public bool FitsChildren { get; init; }

    /// <summary>Lays the children out now rather than at the end of the frame.</summary>
    public void Rebuild()
    {
        var frame = Node.Get<RectFrame>();
        var along = (int)Axis;
        var length = 2 * Padding - Spacing;
        for (var i = 0; i < Node.Children.Count; i++)
            if (ItemAt(i) is { } item)
                length += item.Size[along] + Spacing;
        if (FitsChildren)
            frame.Size = frame.Size.WithElement(along, MathF.Max(0, length));

        var bounds = frame.Bounds;
        var offset = (frame.Size[along] - length) * Alignment + Padding;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (ItemAt(i) is not { } item)
                continue;
            var middle = (offset + item.Size[along] / 2) / Canvas.UnitsPerSceneUnit;
            var place =
                Axis == Axis.Horizontal
                    ? bounds.Center with
                    {
                        X = bounds.Min.X + middle,
                    }
                    : bounds.Center with
                    {
                        Y = bounds.Max.Y - middle,
                    };
            item.Node.LocalPosition = (place - item.Bounds.Center).WithZ(item.Node.LocalPosition.Z);
            offset += item.Size[along] + Spacing;
        }
    }

    protected internal override void LateUpdate() => Rebuild();

    private RectFrame? ItemAt(int index) =>
        Node.Children[index] is { IsActive: true } child ? child.TryGet<RectFrame>() : null;
}
