/*
 * Keeps a piece's column and slot in step with the controller's board: Initialize places it, a
 * release asks the controller for its moves, and SetBoardIndex records a new place without moving
 * the node.
 */
namespace Oddments.Locations.TeaCeremony;

/// <summary>One piece on the nardi board; a tap on it, when it is free above, offers its moves.</summary>
public sealed class NardiPieceDraggable : Component, IPressHandler
{
    public required NardiController _controller;
    public required Node _highlight;
    public (int Column, int Slot) _initialPosition;

    public int IndexI { get; private set; } = -1;
    public int IndexJ { get; private set; } = -1;
    public bool IsOnBoard => IndexI >= 0;

    private Vector3 _startPos;

    public void Initialize()
    {
        (IndexI, IndexJ) = _initialPosition;
        Node.SetParent(_controller._columns[IndexI]);
        Node.LocalPosition = new Vector3(0, -IndexJ, 0);
        _startPos = Node.Position;
        _highlight.SetActive(false);
    }

    public void OnRelease()
    {
        // The board check comes first, so CanTouch is not asked about a negative column, such as
        // the -1 held before Initialize.
        if (!IsOnBoard || !_controller.CanTouch(IndexI, IndexJ))
            return;
        _controller.HighlightAvailableCells(this);
        _highlight.SetActive(true);
    }

    public void Deselect() => _highlight.SetActive(false);

    public void SetBoardIndex(int column, int slot) => (IndexI, IndexJ) = (column, slot);
}
