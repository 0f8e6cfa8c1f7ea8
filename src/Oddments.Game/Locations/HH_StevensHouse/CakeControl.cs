namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The fence of two-faced planks in the yard. Each click turns a plank over; with every plank on its second face the
/// cake hidden behind them can be taken.
/// </summary>
public sealed class CakeControl : Component
{
    private const float HalfFlip = 0.25f;
    private const float SkipPause = 0.3f;

    public required ClickCatcher[] planks;
    public required Sprite[] plankSprites_0;
    public required Sprite[] plankSprites_1;
    public required Sprite emptyPlank;
    public required ItemDefClick cakeCollect;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public ItemInter? gameCloser;
    public ClickCatcher? fenceClicker;

    public SpriteRenderer[] planksSR = [];
    public int boardsState;
    public int winMask;

    private readonly HashSet<int> flipping = [];
    private bool isSolving;
    private bool isWon;

    protected override void Start()
    {
        planksSR = new SpriteRenderer[planks.Length];
        for (var i = 0; i < planks.Length; i++)
        {
            var plank = i;
            planksSR[i] = planks[i].Node.Get<SpriteRenderer>();
            winMask |= 1 << i;
            planksSR[i].Sprite = plankSprites_0[i];
            planks[i].OnClicked.Add(() => PlankClicked(plank));
        }
        boardsState |= 1 << 1;
        planksSR[1].Sprite = plankSprites_1[1];
        miniGameUI.OnSkipClicked += SolveGame;
    }

    public void PlankClicked(int i) => StartRoutine(PerformPlankClick(i));

    public IEnumerator PerformPlankClick(int i)
    {
        if (!flipping.Add(i))
            yield break;
        var plank = planks[i].Node;
        planks[i].EnableInteraction(false);
        yield return plank.ScaleX(0, HalfFlip).Eased(Ease.Linear);
        boardsState ^= 1 << i;
        planksSR[i].Sprite = (boardsState & 1 << i) != 0 ? plankSprites_1[i] : plankSprites_0[i];
        yield return plank.ScaleX(1, HalfFlip).Eased(Ease.Linear);
        flipping.Remove(i);

        // During the skip the planks stay locked until the win.
        if (!isSolving && !isWon)
            planks[i].EnableInteraction(true);
        Log.Info($"Start state: {Convert.ToString(boardsState, 2)}, winState: {Convert.ToString(winMask, 2)}");
        if (boardsState == winMask && flipping.Count == 0 && !isWon)
        {
            isWon = true;
            miniGame.PlayMiniGameWinAnimation(null, false);
            FinishGame();
            miniGame.CompleteMiniGame();
        }
    }

    public void SolveGame()
    {
        isSolving = true;
        foreach (var plank in planks)
            plank.EnableInteraction(false);
        gameCloser?.EnableInteraction(false);
        StartRoutine(Solve());
    }

    public void FinishGame()
    {
        foreach (var plank in planks)
            plank.EnableInteraction(false);
        cakeCollect.EnableInteraction(true);
    }

    public void OnCakeCollected()
    {
        foreach (var sr in planksSR)
            sr.Sprite = emptyPlank;
        miniGame.Node.SetActive(false);
        fenceClicker?.EnableInteraction(false);
    }

    private IEnumerator Solve()
    {
        // Flips that the player started finish first, so that none is passed over half turned.
        yield return Wait.Until(() => flipping.Count == 0);
        for (var i = 0; i < planks.Length; i++)
        {
            if ((boardsState & 1 << i) != 0)
                continue;
            yield return PerformPlankClick(i);
            yield return Wait.Seconds(SkipPause);
        }
    }
}
