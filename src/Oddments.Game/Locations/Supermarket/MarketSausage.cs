namespace Oddments.Locations.Supermarket;

/// <summary>A sausage lying on the cutting board, with the slice that the knife cuts and the slice once it is cut.</summary>
public sealed class MarketSausage : Component
{
    public required FromTo<Vector2> KnifeCutPath;
    public required SpriteRenderer _slice;
    public required SpriteRenderer _sliceOnDesk;
    public required ItemDefDrag _sausageDragable;

    public void EnableCutStartState()
    {
        _slice.Node.SetActive(true);
        _sliceOnDesk.Node.SetActive(false);
    }

    public void EnableCutState()
    {
        _slice.Node.SetActive(false);
        _sliceOnDesk.Node.SetActive(true);
    }

    public void ResetState()
    {
        _slice.Node.SetActive(false);
        _sliceOnDesk.Node.SetActive(false);
    }

    public void ResetToDragState()
    {
        _sausageDragable.ReinitAtOriginPos();
        Node.SetActive(false);
    }
}
