namespace Oddments.Locations.Yumi;

/// <summary>
/// The balance that holds the cage's latch. The lock box hangs from the left arm; weights hung from the right arm's
/// hooks count their bands times the hook's distance from the pivot. The needle leans towards the heavier arm, and
/// when both arms pull the same the latch lifts.
/// </summary>
public sealed class BalanceControl : Component
{
    /// <summary>How far the needle leans for each band of difference, and at most.</summary>
    public const float DegreesPerBand = 4;
    public const float MostLean = 28;
    public const float LeanSeconds = 0.4f;
    public const float SkipMoveSeconds = 0.8f;

    /// <summary>The lock box's pull: four bands at the third mark.</summary>
    public const int LockPull = 4 * 3;

    /// <summary>The bands of each weight, by its number.</summary>
    public static readonly int[] Bands = [3, 1, 5, 2];

    /// <summary>The hooks that the skip hangs weights on: the five-band weight at the second mark, the two at the first.</summary>
    public static readonly (int Weight, int Hook)[] SkipHangs = [(2, 1), (3, 0)];

    public required MiniGame _miniGame;
    public required ItemDragToSlots[] _weights;

    /// <summary>The right arm's hooks, nearest the pivot first; the hook's number plus one is its distance.</summary>
    public required DragSlot[] _hooks;
    public required Node _needle;

    /// <summary>The bar that the balance lifts out of the cage's door once level.</summary>
    public required Node _latch;

    public const float LatchLift = 0.6f;

    private bool won;

    /// <summary>The right arm's pull less the lock box's.</summary>
    public int Imbalance =>
        _hooks.Sum(hook => hook.item is { } weight ? Bands[weight.itemID] * (hook.slotID + 1) : 0) - LockPull;

    protected override void Start()
    {
        foreach (var weight in _weights)
            weight.OnItemDropped += _ => Weigh();
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void Weigh()
    {
        var imbalance = Imbalance;
        _needle.KillTweens();
        _needle.RotateTo(Math.Clamp(imbalance * DegreesPerBand, -MostLean, MostLean), LeanSeconds);
        if (imbalance == 0 && !won)
            Win();
    }

    public void Restart()
    {
        foreach (var weight in _weights)
        {
            weight.Node.KillTweens();
            weight.ResetAtSpawnPos();
        }
        foreach (var hook in _hooks)
            hook.item = null;
        _needle.KillTweens();
        _needle.RotateTo(0, LeanSeconds);
    }

    public void Skip()
    {
        Restart();
        _miniGame.EnableMiniGameInteraction(false);
        var moving = SkipHangs.Length;
        foreach (var (weight, hook) in SkipHangs)
        {
            var piece = _weights[weight];
            var slot = _hooks[hook];
            slot.item = piece;
            piece
                .Node.MoveTo(slot.Node.Position.WithZ(piece.Node.Position.Z), SkipMoveSeconds)
                .Then(() =>
                {
                    if (--moving == 0)
                        Weigh();
                });
        }
    }

    private void Win()
    {
        won = true;
        foreach (var weight in _weights)
            weight.EnableInteraction(false);
        _latch.MoveTo(_latch.Position + new Vector3(0, LatchLift, 0), LeanSeconds);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }
}
