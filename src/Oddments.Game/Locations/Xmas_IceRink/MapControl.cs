/*
 * Checks the whole map each time a county reports its action finished, and wins when each county's
 * slot has a slotID equal to its itemID. Skip and restart come from the mini-game's UI. The skip
 * glides the counties to their own slots and then wins; the restart resets each county and its
 * place.
 */
namespace Oddments.Locations.Xmas_IceRink;

/// <summary>The county map on the café's wall: each county dropped into its own outline completes it.</summary>
public sealed class MapControl : Component
{
    private const float SkipMove = 0.45f;

    public required MiniGame _miniGame;
    public required ItemDragToSlots[] _counties;
    public required DragSlot[] _slots;

    protected override void Start()
    {
        foreach (var county in _counties)
            county.OnActionFinishedCallback += CheckForWin;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void CheckForWin()
    {
        foreach (var county in _counties)
            if (county.curSlot is not { } slot || slot.slotID != county.itemID)
                return;
        Win();
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Skip()
    {
        var all = Tween.Sequence(this);
        foreach (var county in _counties)
            if (_slots.FirstOrDefault(slot => slot.slotID == county.itemID) is { } own)
                all.Join(county.Node.MoveTo(own.Node.Position, SkipMove));
        // Wins directly: the glide moves only the nodes and sets no curSlot here, so CheckForWin
        // could still find counties unplaced.
        all.Then(Win);
    }

    public void Restart()
    {
        foreach (var county in _counties)
        {
            county.ResetItem();
            county.ResetAtSpawnPos();
        }
    }
}
