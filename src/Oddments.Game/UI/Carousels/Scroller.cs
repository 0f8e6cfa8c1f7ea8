namespace Oddments.UI.Carousels;

/// <summary>Turns drags within its frame into a position in cells.</summary>
public sealed class Scroller : Control, IDragHandler
{
    /// <summary>The share of the pointer's movement that is followed beyond the first or last cell.</summary>
    private const float Give = 0.35f;

    public bool draggable = true;

    public Axis ScrollDirection { get; init; } = Axis.Horizontal;
    public int TotalCount { get; set; }
    public bool IsEndless { get; set; }

    /// <summary>The drag that moves it by one cell, in canvas units.</summary>
    public float CellPitch { get; set; } = 1;

    public Action<float>? OnPositionChanged { get; set; }

    public float Position
    {
        get;
        set
        {
            field = value;
            OnPositionChanged?.Invoke(value);
        }
    }

    public void OnDrag(PointerDrag drag)
    {
        if (!draggable)
            return;
        var pixels = ScrollDirection == Axis.Horizontal ? -drag.Delta.X : drag.Delta.Y;
        var isBeyond = !IsEndless && (Position < 0 || Position > TotalCount - 1);
        Position += pixels * Canvas.UnitsPerPixel / CellPitch * (isBeyond ? Give : 1);
    }
}
