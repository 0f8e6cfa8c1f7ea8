namespace Oddments.Locations.Swap;

/// <summary>
/// The tangle in the knitting basket: a thread can be pulled out only when no other lies across it. Pulled ones fade;
/// when none is left the ball of wool underneath is free.
/// </summary>
public sealed class ChipsControlMiniGame : Component
{
    public required MiniGame _miniGame;
    public required ChipsControl _chips;
    public required ThreadPiece[] _threads;
    public bool _isMinigameDialogShown;

    /// <summary>Said by a thread tapped while another still lies across it, which glows.</summary>
    public LocalizedString? heldRemark;

    private bool isWon;

    protected override void Start()
    {
        for (var i = 0; i < _threads.Length; i++)
            _threads[i]._over = [.. _threads.Skip(i + 1).Where(other => Crosses(_threads[i], other))];
        heldRemark ??= _miniGame.CurrentLocation.LocText<TextData_Swap>().ThreadHeld;
        if (!_isMinigameDialogShown)
        {
            _isMinigameDialogShown = true;
            _miniGame.ShowNarrative(_miniGame.CurrentLocation.LocText<TextData_Swap>().Threads.ConvertToNarrative());
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    private static bool Crosses(ThreadPiece under, ThreadPiece over) =>
        under.Node.Get<Collider>().Overlaps(over.Node.Get<Collider>());

    /// <summary>Whether nothing still in the basket lies across the thread.</summary>
    public bool IsFree(ThreadPiece thread) => thread._over.All(other => other.IsPulled);

    public void Pull(ThreadPiece thread)
    {
        if (isWon || thread.IsPulled)
            return;
        if (!IsFree(thread))
        {
            var refusal = thread.Node.GetOrAdd<Refusal>();
            if (heldRemark is not null)
                refusal.Says(RefusalKind.NotYet, heldRemark);
            refusal.Refuse(RefusalKind.NotYet, glows: thread._over.First(other => !other.IsPulled).Node);
            return;
        }
        thread.IsPulled = true;
        _chips.Animation(thread.Node);
        if (_threads.All(piece => piece.IsPulled))
            Win();
    }

    private void Win()
    {
        isWon = true;
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void Restart()
    {
        foreach (var thread in _threads)
            thread.Restore();
    }

    /// <summary>Pulls every thread in an order that works, one after another, and wins.</summary>
    private void Skip() => StartRoutine(PullAll());

    private IEnumerator PullAll()
    {
        _miniGame.EnableMiniGameInteraction(false);
        while (_threads.FirstOrDefault(thread => !thread.IsPulled && IsFree(thread)) is { } next)
        {
            next.IsPulled = true;
            _chips.Animation(next.Node);
            yield return Wait.Seconds(0.12f);
        }
        Win();
    }
}
