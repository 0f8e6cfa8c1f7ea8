namespace Oddments.Locations.Riverside;

/// <summary>
/// The jetty's five gaps. A plank dropped on a free gap lies there if none of its iron touches other iron, that of the
/// jetty's brackets or of the planks beside it; otherwise it flies back. Five planks laid, and the way is open.
/// </summary>
public sealed class BridgeControl : Component
{
    public required LocRiverside _loc;
    public required MiniGame _minigame;
    public required BridgePieceDraggable[] _pieces;
    public required Collider[] _bridgeCells;
    public required Collider[] _metalParts;
    public readonly BridgePieceDraggable?[] _boardCellIsPlaced = new BridgePieceDraggable?[5];
    public required SoundPlayActionUtility _wrongPlaced;
    public required SoundPlayActionUtility _placed;

    /// <summary>
    /// Told of the two pieces of iron that send a plank back, so that the player sees where they touch; before her
    /// remark on it, so that what answers can tell whether she will make it.
    /// </summary>
    public Action<Collider, Collider>? OnIronTouched;

    protected override void Start()
    {
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    public bool TryToPlace(BridgePieceDraggable piece)
    {
        var at = piece.Node.Position.XY();
        for (var i = 0; i < _bridgeCells.Length; i++)
        {
            if (_boardCellIsPlaced[i] is not null || !_bridgeCells[i].Contains(at))
                continue;
            piece.Node.Position = _bridgeCells[i].Node.Position.WithZ(piece.Node.Position.Z);
            piece.Node.LocalPosition = piece.Node.LocalPosition.WithZ(-2);
            piece.SetBoardIndex(i);
            _boardCellIsPlaced[i] = piece;
            _placed.PlayClip();
            return true;
        }
        return false;
    }

    /// <summary>True when none of the plank's iron touches another piece of iron.</summary>
    public bool CheckBounds(BridgePieceDraggable piece)
    {
        foreach (var metal in _metalParts)
        foreach (var own in piece.Connections)
        {
            if (own == metal || !own.Overlaps(metal))
                continue;
            OnIronTouched?.Invoke(own, metal);
            _loc.ShowOverlapingDialog();
            _wrongPlaced.PlayClip();
            return false;
        }
        return true;
    }

    public void RemoveFromBoard(BridgePieceDraggable piece)
    {
        if (piece.IndexI != -1)
            _boardCellIsPlaced[piece.IndexI] = null;
    }

    public void CheckForWin()
    {
        if (_boardCellIsPlaced.All(cell => cell is not null))
            _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        foreach (var piece in _pieces)
            piece.Restart();
    }

    public void Skip()
    {
        foreach (var piece in _pieces)
            piece.MoveToSolution();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
