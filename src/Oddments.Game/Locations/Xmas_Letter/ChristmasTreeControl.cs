namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// The tree seen close: each toy hangs on the hook drawn in its shape, the topper goes on the top and the string of
/// lights round it. Dressed, the topper comes loose in the hand, to be kept.
/// </summary>
public sealed class ChristmasTreeControl : Component
{
    private const float SkipTime = 0.5f;

    public required MiniGame _miniGame;
    public required ItemDragToSlots[] _toys;
    public required ItemDefDrag _star;
    public required Node _starPlaced;
    public required ItemDefClick FF_Star;
    public required ItemDefDrag _lights;
    public required Node _lightsPlaced;
    public required DragSlot[] _allSlots;
    public SceneEvent OnItemsPlaced = new();
    private bool _isWon;

    protected override void Start()
    {
        foreach (var toy in _toys)
            toy.OnActionFinishedCallback += CheckForWin;
        _star.OnActionFinishedCallback += CheckForWin;
        _lights.OnActionFinishedCallback += CheckForWin;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void CheckForWin()
    {
        if (_isWon || !_star.IsPlaced || !_lights.IsPlaced)
            return;
        foreach (var toy in _toys)
            if (toy.curSlot is not { } slot || slot.slotID != toy.itemID)
                return;
        Win();
    }

    public void Win()
    {
        // Solved here, or the skip would stay on offer, and take coins, after a win by hand.
        _miniGame.MarkSolved();
        _isWon = true;
        OnItemsPlaced.Raise();
        FF_Star.Node.SetActive(true);
        _starPlaced.SetActive(false);
        foreach (var toy in _toys)
        {
            toy.disableInteractionAtFinish = true;

            // The winning drop initialises its toy anew once this returns, which would switch it back on.
            toy.disableInteractionAtStart = true;
            toy.EnableInteraction(false);
        }
    }

    public void Restart()
    {
        foreach (var toy in _toys)
        {
            toy.ResetAtSpawnPos();
            toy.ResetItem();
        }
    }

    public void Skip()
    {
        var group = Tween.Sequence(this);
        foreach (var toy in _toys)
        {
            var slot = Array.Find(_allSlots, slot => slot.slotID == toy.itemID);
            if (slot is null)
                continue;
            toy.Node.RotateLocal(Vector3.Zero, SkipTime);
            group.Join(toy.Node.MoveTo(slot.Node.Position.XY(), SkipTime).Eased(Ease.InOutQuad));
        }
        group.Then(() =>
        {
            _star.Node.SetActive(false);
            _lights.Node.SetActive(false);
            _lightsPlaced.SetActive(true);
            FF_Star.Node.SetActive(true);
            Win();
        });
    }
}
