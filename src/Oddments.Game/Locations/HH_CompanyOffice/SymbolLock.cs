namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>A wheel of the cabinet's lock: each tap shows its next symbol, round again after the last.</summary>
public sealed class SymbolCodeSlot : ItemDefClick
{
    public Node[] _slots = [];
    public int TargetIndex;
    public int Index;

    protected override void ActionFinished()
    {
        _slots[Index].SetActive(false);
        Index = (Index + 1) % _slots.Length;
        _slots[Index].SetActive(true);
        base.ActionFinished();
    }

    public void Solve() => Show(TargetIndex);

    public void Restart() => Show(0);

    private void Show(int index)
    {
        _slots[Index].SetActive(false);
        _slots[index].SetActive(true);
        Index = index;
    }
}

/// <summary>The manager's cabinet, locked by a row of symbol wheels: it opens when each shows its own symbol.</summary>
public sealed class SymbolCodeControl : Component
{
    public required MiniGame _miniGame;
    public SymbolCodeSlot[] _slots = [];

    private bool _isWon;

    protected override void Start()
    {
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        foreach (var slot in _slots)
            slot.OnActionFinishedCallback += CheckForWin;
    }

    public bool IsOpen => _slots.All(slot => slot.Index == slot.TargetIndex);

    public void CheckForWin()
    {
        if (IsOpen)
            Won();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        foreach (var slot in _slots)
            slot.Solve();
        Won();
    }

    public void Restart()
    {
        foreach (var slot in _slots)
            slot.Restart();
    }

    private void Won()
    {
        if (_isWon)
            return;
        _isWon = true;
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }
}
