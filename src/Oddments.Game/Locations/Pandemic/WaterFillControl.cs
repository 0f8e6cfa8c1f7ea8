namespace Oddments.Locations.Pandemic;

/// <summary>
/// Three graduated jugs: a tap lifts one, a tap on another pours from the first until it is empty or the other is
/// full. A jug that holds exactly four units shows what floats in it.
/// </summary>
public sealed class WaterFillControl : Component
{
    public const int Goal = 4;
    public const float LiftDuration = 0.4f;
    public const float LowerDuration = 0.3f;

    /// <summary>How long a skip lets the counters roll before the find is shown.</summary>
    public const float SkipSettleDuration = 1.2f;

    public required Location _loc;

    /// <summary>In the order that a restart and a skip fill them.</summary>
    public required WaterColba[] _waterColbs;
    public required MiniGameUI _miniGameUI;

    private readonly List<WaterColba> _selectedWaterColbs = [];
    private bool dialogueShown;
    private bool isPouring;

    public IReadOnlyList<WaterColba> Selected => _selectedWaterColbs;

    public bool IsPouring => isPouring;

    public void ShowMiniGameDialogue()
    {
        if (dialogueShown)
            return;
        dialogueShown = true;
        // From the left: at the right her figure would stand over the game's restart button and hide its label.
        _loc.ShowCurrentNarrative(
            _loc.LocText<TextData_Pandemic>().WaterMiniGame.ConvertToNarrative(),
            null,
            isLeft: true
        );
    }

    public void RegisterOnWaterColbaClicked(WaterColba jug)
    {
        if (isPouring)
            return;
        _selectedWaterColbs.Add(jug);
        foreach (var other in _waterColbs.Where(other => other.CurrentWaterValue != Goal))
            other.EnableFindableImitation(false);
        if (_selectedWaterColbs.Count == 1)
        {
            jug.Node.KillTweens();
            jug.Node.MoveLocalY(jug.originLocPos.Y + 1, LiftDuration);
            return;
        }
        var (source, target) = (_selectedWaterColbs[0], _selectedWaterColbs[1]);
        _selectedWaterColbs.Clear();
        if (source == target)
        {
            Lower(source);
            return;
        }
        var amount = Math.Min(source.CurrentWaterValue, target.Capacity - target.CurrentWaterValue);
        if (amount <= 0)
        {
            Lower(source);
            return;
        }
        // No jug answers until the source is back on the bench: a tap would stop the pour, or pour stale amounts.
        isPouring = true;
        HoldJugs(true);
        _miniGameUI.EnableInteraction(false);
        source.FillFromBottle(
            target,
            amount,
            () =>
            {
                _miniGameUI.EnableInteraction(true);
                CheckForWin();
            }
        );
    }

    public void CheckForWin()
    {
        foreach (var jug in _waterColbs.Where(jug => jug.CurrentWaterValue == Goal))
            jug.EnableFindableImitation(true);
    }

    public void Restart()
    {
        _selectedWaterColbs.Clear();
        int[] amounts = [0, 0, 8];
        Fill(amounts);
        foreach (var jug in _waterColbs)
            jug.EnableFindableImitation(false);
        foreach (var jug in _waterColbs)
            jug.MoveBackToOriginalPosition(0.5f, null);
    }

    public void Skip()
    {
        _miniGameUI.EnableInteraction(false);
        _selectedWaterColbs.Clear();
        int[] amounts = [1, 3, 4];
        Fill(amounts);
        CheckForWin();
        HoldJugs(true);

        // The frame keeps every press from the board until a skip has won, so the jug that holds four gives its find up itself.
        Tween
            .Delay(this, SkipSettleDuration)
            .Then(() => Array.Find(_waterColbs, jug => jug.CurrentWaterValue == Goal)?.CollectFindable());
    }

    public void EnableInteraction(bool enable)
    {
        foreach (var jug in _waterColbs)
            jug.EnableInteraction(enable);
    }

    protected override void Start()
    {
        foreach (var jug in _waterColbs)
        {
            jug.OnActionFinishedCallback += () => RegisterOnWaterColbaClicked(jug);
            jug.OnFindableCollected += Solved;
            jug.OnPourReturned += () =>
            {
                isPouring = false;
                HoldJugs(_miniGameUI.Game.IsSolved || _miniGameUI.Game.IsSkipped);
            };
        }
        _miniGameUI.OnSkipClicked += Skip;
        _miniGameUI.OnRestartClicked += Restart;
    }

    private void HoldJugs(bool held)
    {
        foreach (var jug in _waterColbs)
            jug.Hold(held);
    }

    private static void Lower(WaterColba jug)
    {
        jug.Node.KillTweens();
        jug.Node.MoveLocalY(jug.originLocPos.Y, LowerDuration);
    }

    private void Fill(int[] amounts)
    {
        for (var i = 0; i < _waterColbs.Length && i < amounts.Length; i++)
        {
            _waterColbs[i].SetWaterValue(amounts[i], null);
            _waterColbs[i].SetUpCounterSlot(amounts[i], 1);
        }
    }

    /// <summary>What the jugs hid is taken: the game is won, and nothing is left to skip or restart for.</summary>
    private void Solved()
    {
        _selectedWaterColbs.ForEach(Lower);
        _selectedWaterColbs.Clear();
        HoldJugs(true);
        _miniGameUI.Game.PlayMiniGameWinAnimation(null, true);
    }
}
