namespace Oddments.Locations.Treasures;

/// <summary>
/// The signed lid of a crate, held down by two nails. The nail puller dropped at a nail plays its pull, and the game
/// is complete once both are out.
/// </summary>
public sealed class SignatureControl : Component
{
    public const string PullLeft = "PullNailLeft";
    public const string PullRight = "PullNailRight";

    public required MiniGame _miniGame;
    public required ItemDragToSlots _nailPuller;
    public required PropAnimator _animator;
    public required Node _rightNail;
    public required Node _leftNail;
    public bool _rightCompleted;
    public bool _leftCompleted;

    protected override void OnAdded() => _nailPuller.OnItemDroppedOnSlot += Dropped;

    private void Dropped(ItemDragToSlots puller)
    {
        var animation = puller.curSlot?.slotID switch
        {
            1 => PullRight,
            0 => PullLeft,
            _ => null,
        };
        if (animation is null)
            return;

        // A nail that is out already is not pulled again, or its second pull would pass for the other nail's.
        if (animation == PullRight ? _rightCompleted : _leftCompleted)
        {
            puller.ResetAtSpawnPos();
            return;
        }
        _animator.Enabled = true;
        _animator.Play(animation);
    }

    public void RightNailAnimStarted()
    {
        if (_leftCompleted)
            _leftNail.Destroy();
    }

    public void LeftNailAnimStarted()
    {
        if (_rightCompleted)
            _rightNail.Destroy();
    }

    public void RightNailAnimCompleted()
    {
        _animator.Enabled = false;
        _rightCompleted = true;
        CheckForWin();
        _rightNail.Destroy();
    }

    public void LeftNailAnimCompleted()
    {
        _animator.Enabled = false;
        _leftCompleted = true;
        CheckForWin();
        _leftNail.Destroy();
    }

    public void CheckForWin()
    {
        if (_rightCompleted && _leftCompleted)
            _miniGame.CompleteMiniGame();
    }
}
