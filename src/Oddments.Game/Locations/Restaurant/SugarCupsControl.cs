namespace Oddments.Locations.Restaurant;

/// <summary>
/// The sugar riddle: six cubes into three cups, so that one cup holds one, one two and one three, and the cup with one
/// stands on the cup with two.
/// </summary>
public sealed class SugarCupsControl : Component
{
    public required MiniGame _miniGame;
    public required CupSugar[] _sugars;
    public required GiftBoxCup[] _cups;

    public bool IsWon { get; private set; }

    protected override void Start()
    {
        foreach (var sugar in _sugars)
        {
            var cube = sugar;
            cube.OnDestCalcActionComplete += () =>
            {
                RegisterSugarPlacement(cube);
                CheckForWin();
            };
            cube.OnTouchUpInsideDestAreaValidate += target => target is not null && target.Get<DragSlot>().item is null;
        }
        foreach (var cup in _cups)
        {
            cup.OnTouchUpInsideDestAreaValidate += target =>
                target is not null && target.Get<DragSlot>().item is null && target.Get<GiftBoxCup>().StandsOn is null;
            cup.OnActionFinishedCallback += CheckForWin;
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void RegisterSugarPlacement(CupSugar sugar)
    {
        if (sugar.curSlot is not { } slot)
            return;
        slot.Node.Get<GiftBoxCup>().PlaceSugarIntoCup(sugar);
        slot.item = null;
    }

    public void CheckForWin()
    {
        if (_sugars.Any(sugar => sugar.curSlot is null))
            return;
        foreach (var count in new[] { 1, 2, 3 })
            if (!_cups.Any(cup => cup.sugars.Count == count))
                return;
        var carrying = _cups.Where(cup => cup.Carries is not null).ToArray();
        if (carrying is not [var lower])
            return;
        if (lower.Carries!.sugars.Count == 1 && lower.sugars.Count == 2)
            Win();
    }

    public void Win()
    {
        if (IsWon)
            return;
        IsWon = true;
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    // A paid skip ends the riddle as the winning move does.
    public void Skip() => Win();

    public void Restart()
    {
        foreach (var cup in _cups)
            cup.Restart();
        foreach (var sugar in _sugars)
            sugar.Restart();
    }
}
