/*
 * Wins the puzzle once every correct piece sits in the slot whose slotID equals its itemID, tested
 * after each finished drop of such a piece. Skip takes another way: it glides those pieces to
 * their slots and calls Win itself, without CheckForWin.
 */
namespace Oddments.Locations.Xmas_Letter;

/// <summary>The board game's tray of shaped hollows; some of the wooden pieces fit none of them.</summary>
public sealed class BarretteFiguresControl : Component
{
    private const float SkipTime = 0.45f;

    public required MiniGame _miniGame;
    public required ItemDragToSlots[] _correctItems;
    public required ItemDragToSlots[] _allItems;
    public required DragSlot[] _slots;

    protected override void Start()
    {
        foreach (var item in _correctItems)
            item.OnActionFinishedCallback += CheckForWin;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void CheckForWin()
    {
        foreach (var item in _correctItems)
            if (item.curSlot is not { } slot || slot.slotID != item.itemID)
                return;
        Win();
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Restart()
    {
        foreach (var item in _allItems)
            item.ResetAtSpawnPos();
    }

    public void Skip()
    {
        // Sends every piece back first, so one that fits nowhere does not stay lying in a hollow.
        Restart();
        var group = Tween.Sequence(this);
        // A piece with no matching slot stays at its spawn position, and the win still follows.
        foreach (var item in _correctItems)
            if (Array.Find(_slots, slot => slot.slotID == item.itemID) is { } slot)
                group.Join(item.Node.MoveTo(slot.Node.Position.XY(), SkipTime));
        group.Then(Win);
    }
}
