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
    private readonly HashSet<int> turned = [];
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
        Turn(i);
        yield return plank.ScaleX(1, HalfFlip).Eased(Ease.Linear);
        Land(i);
        Log.Info($"Start state: {Convert.ToString(boardsState, 2)}, winState: {Convert.ToString(winMask, 2)}");
        CheckWin();
    }

    // Closing the game stops its routines, while their tweens run on: a plank caught mid-turn lands on the face that
    // it was turning to, or it would stay locked and the skip would wait for it for ever.
    protected override void OnDisable()
    {
        foreach (var i in flipping.ToList())
        {
            var plank = planks[i].Node;
            plank.KillTweens();
            plank.LocalScale = plank.LocalScale with { X = 1 };
            if (!turned.Contains(i))
                Turn(i);
            Land(i);
        }
    }

    protected override void OnEnable()
    {
        if (planksSR.Length > 0)
            CheckWin();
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

        // The last flip may have landed while the game was closed.
        CheckWin();
    }

    private void Turn(int i)
    {
        turned.Add(i);
        boardsState ^= 1 << i;
        planksSR[i].Sprite = (boardsState & 1 << i) != 0 ? plankSprites_1[i] : plankSprites_0[i];
    }

    private void Land(int i)
    {
        flipping.Remove(i);
        turned.Remove(i);

        // During the skip the planks stay locked until the win.
        if (!isSolving && !isWon)
            planks[i].EnableInteraction(true);
    }

    private void CheckWin()
    {
        if (boardsState != winMask || flipping.Count > 0 || isWon)
            return;
        isWon = true;
        miniGame.PlayMiniGameWinAnimation(null, false);
        FinishGame();
        miniGame.CompleteMiniGame();
    }
}
