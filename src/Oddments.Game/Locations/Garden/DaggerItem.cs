namespace Oddments.Locations.Garden;

/// <summary>One tile of the dagger board, and the cell it stands on.</summary>
public sealed class DaggerItem : Component
{
    public required DaggerControl _controller;
    public int _indexI;
    public int _indexJ;

    public int IndexI => _indexI;
    public int IndexJ => _indexJ;

    public void SetIndex(int i, int j) => (_indexI, _indexJ) = (i, j);

    public void Clicked() => _controller.Clicked(this);
}
