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

    /// <summary>
    /// The thread to pull before a held one, which can be pulled now: one lying across it where one is free, else one
    /// above those; the least of them, since its glow is a box round its length and a short one hides fewest others.
    /// </summary>
    public ThreadPiece? FirstToPull(ThreadPiece thread)
    {
        var seen = new HashSet<ThreadPiece>();
        var layer = thread._over.Where(other => !other.IsPulled).ToList();
        while (layer.Count > 0)
        {
            if (
                layer
                    .Where(IsFree)
                    .MinBy(other => other.Node.Get<Collider>().Bounds.Size is var size ? size.X * size.Y : 0) is
                { } free
            )
                return free;
            seen.UnionWith(layer);
            layer = [.. layer.SelectMany(other => other._over).Where(other => !other.IsPulled && seen.Add(other))];
        }
        return null;
    }

    public void Pull(ThreadPiece thread)
    {
        if (isWon || thread.IsPulled)
            return;
        if (!IsFree(thread))
        {
            var refusal = thread.Node.GetOrAdd<Refusal>();
            if (heldRemark is not null)
                refusal.Says(RefusalKind.NotYet, heldRemark);
            refusal.Refuse(RefusalKind.NotYet, glows: FirstToPull(thread)?.Node);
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
