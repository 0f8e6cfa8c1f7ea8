namespace Oddments.Locations.Escape;

/// <summary>One symbol on a generator ring, of one of four kinds.</summary>
public sealed class GneratorDiskSymbol : Component
{
    public int SymbolIndex;

    private Vector2 _initialPos;
    private int _initialIndex;

    public void ResetSymbol()
    {
        Node.Position = _initialPos.WithZ(Node.Position.Z);
        SymbolIndex = _initialIndex;
    }

    protected override void Start()
    {
        _initialPos = Node.Position.XY();
        _initialIndex = SymbolIndex;
    }
}
