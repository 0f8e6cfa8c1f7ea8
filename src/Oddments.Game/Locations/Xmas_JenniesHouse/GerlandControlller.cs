/*
 * Runs the garland puzzle from the bulbs' IsPlacedOnWire flags. Start ties CheckForWin to each
 * bulb's finished swap, and Skip and Restart to the mini-game's buttons. Skip restarts first, so
 * that its two fixed swaps begin from the starting layout, and then ends in Win as a solved board
 * does.
 */
namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>The garland over the mantel: once no broken bulb is left on its wire, every bulb on it lights up.</summary>
public sealed class GerlandControlller : Component
{
    public required MiniGame _miniGame;
    public required GerlandBulbs[] _bulbs;
    public required GerlandBulbs[] _brokenBulbs;
    public required GerlandBulbs _bulbBrokenRed;
    public required GerlandBulbs _replaceWithYellow;
    public required GerlandBulbs _bulbBrokenGreen;
    public required GerlandBulbs _replaceWithBlue;
    public required ItemDefDragInBounds _scrollableArea;
    public float scrollY;

    private Vector3 _trayOrigin;

    protected override void Start()
    {
        _trayOrigin = _scrollableArea.Node.LocalPosition;
        foreach (var bulb in _bulbs)
            bulb.OnActionFinishedCallback += CheckForWin;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    /// <summary>
    /// The order of the bulbs does not count. With 1, 3 and 7 broken and 0 to 4 on the wire at
    /// first, trading 3 for 7 still leaves two broken ones there.
    /// </summary>
    public bool IsSolved => !_brokenBulbs.Any(bulb => bulb.IsPlacedOnWire);

    public void CheckForWin()
    {
        if (IsSolved)
            Win();
    }

    public void Win()
    {
        foreach (var bulb in _bulbs.Where(bulb => bulb.IsPlacedOnWire))
            bulb.TurnLightsOn();
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        // The tray goes back first: ResetItem writes world X and Y, and moving the tray afterwards
        // would carry along any bulb parented to it.
        _scrollableArea.Node.LocalPosition = _trayOrigin;
        foreach (var bulb in _bulbs)
            bulb.ResetItem();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        Restart();
        _scrollableArea.Node.LocalPosition = _scrollableArea.Node.LocalPosition.WithY(scrollY);
        Swap(_replaceWithYellow, _bulbBrokenRed);
        Swap(_replaceWithBlue, _bulbBrokenGreen);
        // Swap moves only the nodes, so the flags are set here, before Win picks the bulbs to
        // light by them.
        _replaceWithYellow.IsPlacedOnWire = _replaceWithBlue.IsPlacedOnWire = true;
        _bulbBrokenRed.IsPlacedOnWire = _bulbBrokenGreen.IsPlacedOnWire = false;
        Win();
    }

    private static void Swap(GerlandBulbs a, GerlandBulbs b)
    {
        var (position, euler) = (a.Node.Position, a.Node.LocalEuler);
        a.Node.Position = b.Node.Position.WithZ(position.Z);
        a.Node.LocalEuler = b.Node.LocalEuler;
        b.Node.Position = position.WithZ(b.Node.Position.Z);
        b.Node.LocalEuler = euler;
        var (parentA, parentB) = (a.Node.Parent, b.Node.Parent);
        if (parentA != parentB)
        {
            a.Node.SetParent(parentB);
            b.Node.SetParent(parentA);
        }
    }
}
