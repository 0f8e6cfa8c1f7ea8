namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>The way the arrows tilt the cage. Row 0 is the top row.</summary>
public enum CageButtonDirecion
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>Something that fills a cell of the cage's grid.</summary>
public class CageItem
{
    public int ItemId;
    public int I;
    public int J;
}

/// <summary>A bar of the cage, standing on the cell between two that a piece could rest on.</summary>
public sealed class CageWall : CageItem
{
    public CageWall(int i, int j) => (ItemId, I, J) = (-1, i, j);
}

public sealed class CagePiece : CageItem
{
    public bool IsPlaced;
    public int _initial_I;
    public int _initial_J;
}

/// <summary>One of the four arrows round the cage.</summary>
public sealed class CageButton : ItemDefClick
{
    public CageButtonDirecion Direcion;
}

/// <summary>A piece's picture, drawn at column J and row I of the grid.</summary>
public sealed class CagePieceView : Component
{
    public required CagePiece Piece;
    public required SpriteRenderer spriteRenderer;
    private Sprite? _initialSprite;

    protected override void OnCreated() => _initialSprite = spriteRenderer.Sprite;

    public Vector3 OwnCoordinates => new(Piece.J, -Piece.I, 0);

    public Tween MoveToOwnCoordinates(float duration) => Node.MoveLocal(OwnCoordinates, duration).Eased(Ease.Linear);

    public void ResetPiece()
    {
        (Piece.I, Piece.J) = (Piece._initial_I, Piece._initial_J);
        Node.LocalPosition = OwnCoordinates;
        _initialSprite ??= spriteRenderer.Sprite;
        spriteRenderer.Sprite = _initialSprite;
        Piece.IsPlaced = false;
    }
}
