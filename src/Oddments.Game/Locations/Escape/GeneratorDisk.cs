namespace Oddments.Locations.Escape;

/// <summary>One ring of the generator: a quarter turn clockwise at a time, its symbols kept upright.</summary>
public sealed class GeneratorDisk : Component
{
    /// <summary>The ring's symbols, slots running clockwise.</summary>
    public List<GneratorDiskSymbol> Symbols = [];

    /// <summary>The ring's row in the model.</summary>
    public int DiskIndex;
    public Action<int, bool>? OnDiskRotate;
    public bool rotateClockwise = true;
    public required ItemDefClick _buttonClick;

    private List<GneratorDiskSymbol> _intiialSymbolsCollection = [];

    /// <summary>A quarter turn is under way.</summary>
    public bool IsTurning { get; private set; }

    public GneratorDiskSymbol GetSymbolByIndex(int index) => Symbols[index];

    public void Rotate()
    {
        IsTurning = true;
        Node.TurnLocalBy(-90, 0.3f)
            .OnUpdate(KeepSymbolsUpright)
            .Then(() =>
            {
                KeepSymbolsUpright();
                IsTurning = false;
                OnDiskRotate?.Invoke(DiskIndex, rotateClockwise);
                _buttonClick.EnableInteraction(true);
            });
    }

    public void ResetDisk()
    {
        Symbols = [.. _intiialSymbolsCollection];
        foreach (var symbol in Symbols)
        {
            symbol.Node.SetParent(Node);
            symbol.ResetSymbol();
        }
        KeepSymbolsUpright();
    }

    protected override void Start() => _intiialSymbolsCollection = [.. Symbols];

    private void KeepSymbolsUpright()
    {
        foreach (var symbol in Symbols)
            symbol.Node.Euler = Vector3.Zero;
    }
}
