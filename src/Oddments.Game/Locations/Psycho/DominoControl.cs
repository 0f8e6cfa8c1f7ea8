namespace Oddments.Locations.Psycho;

/// <summary>
/// The domino chain: a brick may lie in a slot only if its left half matches the right half of the brick before it
/// and its right half the left half of the one after. Every brick laid is the win.
/// </summary>
public sealed class DominoControl : Component
{
    public const float SkipMoveSeconds = 1.5f;
    public const float SkipTurnSeconds = 0.5f;

    public required MiniGame _miniGame;
    public required DominoBrick[] _bricks;
    public required DominoSlot[] _slots;

    protected override void Start()
    {
        foreach (var brick in _bricks)
        {
            var placed = brick;
            brick.OnActionFinishedCallback += CheckForWin;
            brick.AdditionalConditionForPlacingSlot += slot => CheckForDominoPlacement(slot, placed);
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Psycho>().DominoMiniGame.ConvertToNarrative()
        );
    }

    public bool CheckForDominoPlacement(DominoSlot slot, DominoBrick brick)
    {
        if (slot.item.Exists())
            return false;
        var prev = Array.Find(_slots, other => other.slotID + 1 == slot.slotID);
        var next = Array.Find(_slots, other => other.slotID == slot.slotID + 1);
        return (prev?.item is not DominoBrick before || before.BottomNumber == brick.TopNumber)
            && (next?.item is not DominoBrick after || after.TopNumber == brick.BottomNumber);
    }

    public void CheckForWin()
    {
        if (Array.TrueForAll(_bricks, brick => brick.curSlot is not null))
            Win();
    }

    public void Restart()
    {
        foreach (var brick in _bricks)
        {
            brick.ResetAtSpawnPos();
            // Else a tap with no drag would drop it back into its old slot, unchecked.
            brick.ResetItemSlot();
        }
        foreach (var slot in _slots)
        {
            slot.item = null;
            slot.EnableSlot(false);
        }
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        var moving = _bricks.Length;
        foreach (var brick in _bricks)
        {
            var home = Array.Find(_slots, slot => slot.slotID == brick.itemID)!;
            brick.Node.KillTweens();
            brick.Node.RotateTo(0, SkipTurnSeconds);
            brick
                .Node.MoveTo(home.Node.Position.WithZ(brick.Node.Position.Z), SkipMoveSeconds)
                .Then(() =>
                {
                    if (--moving == 0)
                        Win();
                });
        }
    }

    private void Win()
    {
        _miniGame.PlayMiniGameWinAnimation(null, true);
        _miniGame.UI.EnableInteraction(false);
    }
}
