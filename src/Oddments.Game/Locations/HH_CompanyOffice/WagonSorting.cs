namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>A locomotive or wagon of the model train, dragged into the siding's slots; its own slot has its number.</summary>
public sealed class LocomativeTrain : ItemDragToSlots
{
    public Vector2 TargetPosition;

    public override void MoveBackToOriginalPosition(Action? onMovedBack = null)
    {
        Node.LocalScale = originScale.WithZ(0);
        base.MoveBackToOriginalPosition(onMovedBack);
    }
}

/// <summary>
/// Makes up the night train as the consist chalked on the board says: won when every piece stands in the slot of its
/// own number. The skip runs every piece to its place together.
/// </summary>
public sealed class LocomotiveControl : Component
{
    private const float SkipTime = 0.7f;

    public required MiniGame _miniGame;
    public LocomativeTrain[] _trains = [];

    private bool _isWon;

    protected override void Start()
    {
        _miniGame.UI.OnSkipClicked += Skip;
        foreach (var train in _trains)
            train.OnActionFinishedCallback += CheckForWin;
    }

    public void CheckForWin()
    {
        foreach (var train in _trains)
            if (train.curSlot is not { } slot || slot.slotID != train.itemID)
                return;
        Won();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        var run = Tween.Sequence(this);
        foreach (var train in _trains)
        {
            run.Join(train.Node.ScaleTo(Vector3.One, SkipTime));
            run.Join(train.Node.MoveLocal(train.TargetPosition.WithZ(0), SkipTime));
        }
        run.Then(Won);
    }

    private void Won()
    {
        if (_isWon)
            return;
        _isWon = true;
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }
}
