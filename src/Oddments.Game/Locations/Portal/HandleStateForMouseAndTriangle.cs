namespace Oddments.Locations.Portal;

/// <summary>Leaves the chest open once the mouse or the triangle is taken, and the blue jar beside it while it is needed.</summary>
public sealed class HandleStateForMouseAndTriangle : Component
{
    public required ChestControl _chestControl;
    public required ItemDefClick _mouseFindable;
    public required ItemDefClick _triangleFindable;
    public required Node _blueJar;

    public void MouseWasCollected()
    {
        _chestControl.OpenChest(true);
        if (!_triangleFindable.IsPlaced)
            _blueJar.SetActive(true);
    }

    public void TriangleWasCollected()
    {
        _chestControl.OpenChest(false);
        _blueJar.SetActive(false);
    }
}
