/*
 * Checks the arrows after a move and, once all of them report the right rotation, plays the win
 * and disables them. Skip reaches the same end by having the arrows show their solution first,
 * while Restart only resets them.
 */
namespace Oddments.Locations.Swap;

/// <summary>The ward clock: won when every hand points where the pudding card's little clock says.</summary>
public sealed class ClockControl : Component
{
    public required ArrowCircledMove[] _arrows;
    public required MiniGame _minigame;
    public required SoundPlayActionUtility _clickSound;

    public void ArrowIsMoved()
    {
        _clickSound.PlayClip();
        // One arrow out of place is enough to leave before the win.
        if (!_arrows.All(arrow => arrow.IsInRightRotation()))
            return;
        _minigame.PlayMiniGameWinAnimation(null, true);
        SwitchOff();
    }

    public void Skip()
    {
        foreach (var arrow in _arrows)
            arrow.ShowSolution();
        _minigame.PlayMiniGameWinAnimation(null, true);
        SwitchOff();
    }

    public void Restart()
    {
        foreach (var arrow in _arrows)
            arrow.ResetState();
    }

    private void SwitchOff()
    {
        foreach (var arrow in _arrows)
            arrow.Enabled = false;
    }
}
