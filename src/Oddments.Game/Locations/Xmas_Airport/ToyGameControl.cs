namespace Oddments.Locations.Xmas_Airport;

/// <summary>The girl's puzzle in its frame: put together, it frees her toy to take, and she cheers up.</summary>
public sealed class ToyGameControl : Component
{
    public const string GirlIdle = "idle";
    public const string GirlHappy = "idle2";

    public required Rig girlAnim;
    public required ToyGame _toyGame;
    public required MiniGame _miniGame;
    public required MiniGameUI _miniGameUI;
    public required ItemDefClick toyCollect;
    public bool isSaveStateWorked;

    protected override void Start()
    {
        _toyGame.OnGameWin += OnGameWin;
        _miniGameUI.OnSkipClicked += OnSkipClicked;
        girlAnim.Play(GirlIdle, loop: true);
        Log.Info($"isSaveStateWorked: {isSaveStateWorked}");
        if (isSaveStateWorked)
            PrepareForSaveState();
    }

    public void PrepareForSaveState()
    {
        isSaveStateWorked = true;
        girlAnim.Play(GirlHappy, loop: true);
    }

    public void OnGameWin()
    {
        // Solved here, which withdraws the skip and restart, or the skip would stay on offer after a win by hand.
        _miniGame.MarkSolved();
        toyCollect.EnableInteraction(true);
        girlAnim.Play(GirlHappy, loop: true);
    }

    public void OnSkipClicked()
    {
        _miniGame.EnableMiniGameInteraction(true);
        StartRoutine(_toyGame.SolveGame());
    }
}
