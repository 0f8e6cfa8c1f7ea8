namespace Oddments.Locations.Portal;

/// <summary>
/// The gate's plaque of triangular tiles: tap them round until the green-edged ones make one big triangle. The
/// frame's restart turns them back to how they started; its skip sets them upright and wins.
/// </summary>
public sealed class TriangleControl : Component
{
    public required MiniGame _minigame;
    public required ItemDefClick[] _stones;
    public required TriangleItem[] _stonesIncludedInSoulution;

    /// <summary>Whether the plaque is solved or skipped; then taps, restarts and a second skip do nothing.</summary>
    public bool IsDone { get; private set; }

    protected override void Start()
    {
        foreach (var stone in _stones)
        {
            var item = stone.Node.Get<TriangleItem>();
            stone.OnActionFinishedCallback += () =>
            {
                EnableAll(false);
                item.Rotate();
            };
        }
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnSkipClicked += Skip;
    }

    private void EnableAll(bool enable)
    {
        foreach (var stone in _stones)
            stone.EnableInteraction(enable);
    }

    public void CheckTheState()
    {
        if (IsDone)
            return;
        if (!Array.TrueForAll(_stonesIncludedInSoulution, item => item.IsInTheRightPlaceWithRightPosition()))
        {
            EnableAll(true);
            return;
        }
        IsDone = true;
        EnableAll(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        if (IsDone)
            return;
        foreach (var item in _stonesIncludedInSoulution)
            item.ResetRotation();
    }

    public void Skip()
    {
        if (IsDone)
            return;
        IsDone = true;
        EnableAll(false);
        foreach (var item in _stonesIncludedInSoulution)
            item.RotateToSolution();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
