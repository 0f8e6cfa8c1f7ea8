namespace Oddments.Locations.SheriffsOffice;

public enum ShapeType
{
    Circle_Big = 0,
    Circle_Small = 1,
    Rectangle_Big = 2,
    Rectangle_Small = 3,
    Triangle_Big = 4,
    Triangle_Small = 5,
}

/// <summary>A stamp of the paint program: the picture it leaves and what kind of shape it is.</summary>
public sealed class ComputerShape
{
    public required SpriteRenderer ShapeSr;
    public ShapeType Type;
}

/// <summary>A button of the paint program's shape bar, with the shape's outlined and its filled form.</summary>
public sealed class ComputerShapeButton : ItemDefClick
{
    public required ComputerShape Shape { get; init; }
    public required ComputerShape FilledShape { get; init; }

    /// <summary>The button's face, greyed while its shape is the one selected.</summary>
    public SpriteRenderer Renderer => Node.GetOrAdd<SpriteRenderer>();
}

/// <summary>A pot of the paint program's palette.</summary>
public sealed class ComputerCollorButton : ItemDefClick
{
    public Color TargetColor { get; init; }
}

/// <summary>The paint screen: each touch on it is a stamp at that point.</summary>
public sealed class ComputerScreenTouchHandler : ItemDefClick
{
    public Action<Vector2>? OnClicked;

    public override void TouchDown(Vector3 worldPoint)
    {
        base.TouchDown(worldPoint);
        OnClicked?.Invoke(worldPoint.XY());
    }
}
