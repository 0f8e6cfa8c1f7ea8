namespace Oddments.Locations.Supermarket;

/// <summary>
/// The returns crate: each empty bottle goes in the slot that has its outline. Once all are in, the crate is won;
/// restarting takes them all out again, and a skip puts each in its slot.
/// </summary>
public sealed class BottleCrateControl : Component
{
    public required MiniGame _miniGame;
    public required ItemDefDrag[] _bottles;
    public AudioClip? _clink;

    public int Placed => _bottles.Count(bottle => bottle.IsPlaced);

    protected override void Start()
    {
        foreach (var bottle in _bottles)
            bottle.OnActionFinishedCallback += BottlePlaced;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    private void BottlePlaced()
    {
        SoundManager.PlaySound(_clink, 1);
        if (Placed == _bottles.Length)
            _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        foreach (var bottle in _bottles)
            bottle.ReinitAtOriginPos();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        foreach (var bottle in _bottles.Where(bottle => !bottle.IsPlaced))
        {
            bottle.Node.KillTweens();
            bottle.Node.Position = bottle.destPosTransform!.Position.WithZ(bottle.Node.Depth);
            bottle.RestorePlaced();
            bottle.EnableInteraction(false);
        }
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }
}
