namespace Oddments.Locations.SecretLab;

/// <summary>How one colour's line, cells and points look.</summary>
public sealed record LinesColorConfig(Color lineColor, Color bgSelectColor, Sprite pointSprite);

/// <summary>The picture of a <see cref="Cell"/>.</summary>
public sealed class BoardCell : Component
{
    /// <summary>The point's marker.</summary>
    public required SpriteRenderer control;
    public required SpriteRenderer bg;
    public Cell cell = null!;

    public Vector2 Size => bg.Bounds.Size;

    public void Initialize(Cell shown, Sprite? pointSprite)
    {
        cell = shown;
        control.Sprite = pointSprite;
        control.Node.SetActive(cell.IsPoint);
        UnselectCell();
    }

    public void SelectCell(LinesColorConfig config) => bg.Color = config.bgSelectColor;

    public void UnselectCell() => bg.Color = Color.White.WithAlpha(0);
}
