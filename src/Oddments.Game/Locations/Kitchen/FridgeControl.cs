namespace Oddments.Locations.Kitchen;

/// <summary>
/// The magnets on the fridge door: pushed about until the yin half touches the yang, they make one whole yin-yang,
/// which can be taken. The game has no win animation of its own.
/// </summary>
public sealed class FridgeControl : Component
{
    public required MiniGame _miniGame;
    public required FridgeItemDrag[] _items;
    public required FridgeYangYinCollisionDetector _collisionDetector;
    public required FridgeItemDrag _yin;
    public required FridgeItemDrag _yang;
    public required ItemDefClick FF_YinYang;
    public required Node _positionToFollow;

    protected override void Start()
    {
        _collisionDetector.OnCollisionDetected += () =>
        {
            FF_YinYang.Node.Position = _positionToFollow.Position.WithZ(FF_YinYang.Node.Position.Z);
            Win();
        };
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public void Restart()
    {
        foreach (var item in _items)
            item.ResetPosition();
    }

    public void Skip()
    {
        Restart();
        Win();
    }

    private void Win()
    {
        // Solved at once, so that the skip is withdrawn before the findable is taken.
        if (!_miniGame.MarkSolved())
            return;
        FF_YinYang.Node.SetActive(true);
        FF_YinYang.EnableInteraction(true);
        _yin.Node.SetActive(false);
        _yang.Node.SetActive(false);
        foreach (var item in _items)
            item._collider.Enabled = false;
        _miniGame.CompleteMiniGame();
    }
}
