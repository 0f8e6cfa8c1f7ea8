namespace Oddments.Locations.Bridge;

/// <summary>
/// The fight on the bridge: once its intro is read she takes a plank, and the agent swings until three sticks have
/// broken on his sword and he falls, or two blows get through. The frame's skip knocks him down at once.
/// </summary>
public sealed class BattleMiniGame : Component
{
    private const float FallDelay = 0.65f;
    private const float ArrowStagger = 0.15f;

    public required Agent agent;
    public required Player player;
    public required Node stone;
    public required MiniGame miniGame;
    public required GameUI gameUI;
    public required MiniGameUI miniGameUI;
    public required Node[] planks;
    public SoundInfo? agentFell;
    public SoundInfo? lifeLossSound;
    public Action? OnGameFinished;
    private bool isMiniTextCompleted;
    public required Node[] arrowsLeft;
    public required Node[] arrowsRight;

    private Routine? workflow;
    private Routine? tutorial;
    private bool isFinished;

    protected override void Start() => StartRoutine(StartFight());

    private IEnumerator StartFight()
    {
        player.OnHitBlocked += OnPlayerBlockedHit;
        player.OnHitMissed += OnPlayerMissedHit;
        player.OnGetStick += OnGetStick;
        agent.OnStoneShouldAppear += OnStoneShouldAppear;
        gameUI.OnRestartClicked += OnRestartClicked;
        gameUI.Init();
        player.Init();
        agent.Init();
        player.Node.SetActive(false);
        var texts = miniGame.DataContainer.TextsData;
        texts.OnInitialTextCompleted += OnInitialTextCompleted;
        isMiniTextCompleted |= texts.InitialTextCompleted;

        yield return Wait.Until(() => isMiniTextCompleted);

        player.Node.SetActive(true);
        miniGameUI.OnSkipClicked += OnSkipClicked;
        StartGame();
    }

    public void OnInitialTextCompleted() => isMiniTextCompleted = true;

    public void StartGame()
    {
        foreach (var plank in planks)
            plank.SetActive(true);
        StopRoutine(workflow);
        workflow = StartRoutine(Workflow());
    }

    private IEnumerator Workflow()
    {
        StopRoutine(tutorial);
        tutorial = StartRoutine(ShowTutorialIcons());
        yield return Wait.Until(() => player.HasStick);
        yield return Wait.Seconds(1);
        agent.SetState(AgentState.fight_hard);
        agent.StartFight();
    }

    public void OnGetStick() => agent.SetState(AgentState.fight_hard);

    public void OnPlayerBlockedHit(bool isStickBroken)
    {
        if (!isStickBroken)
            return;
        if (!player.UsedAllSticks)
        {
            agent.SetState(AgentState.fight_soft);
            return;
        }
        // Solved from the last block on: the skip is withdrawn while he is still falling.
        if (!miniGame.MarkSolved())
            return;
        player.EnableInteraction(false);
        Tween
            .Delay(this, FallDelay)
            .Then(() =>
            {
                agent.Stop();
                SoundManager.PlayGameSound(agentFell);
                agent.Kill();
                gameUI.Node.SetActive(false);
            });
    }

    public void OnPlayerMissedHit()
    {
        var isDied = player.MissedHits >= Player.MISSED_HIT_TO_DIE;
        if (isDied)
        {
            agent.SetState(AgentState.idle);
            player.EnableInteraction(false);
            agent.Stop();
        }
        SoundManager.PlayGameSound(lifeLossSound);
        gameUI.ShowMissedHitScreen(isDied, null);
    }

    /// <summary>The stone is out of his sleeve: the fight is over, once only, however it was ended.</summary>
    public void OnStoneShouldAppear()
    {
        if (isFinished)
            return;
        isFinished = true;
        stone.SetActive(true);
        player.Node.SetActive(false);
        gameUI.Node.SetActive(false);
        miniGame.CompleteMiniGame();
        OnGameFinished?.Invoke();
    }

    /// <summary>
    /// The paid skip knocks him down: it stops the round that waits for the first stick as well as his swings, and
    /// takes the planks away, so that nothing can set him swinging again while he falls.
    /// </summary>
    public void OnSkipClicked()
    {
        StopRoutine(workflow);
        StopRoutine(tutorial);
        foreach (var plank in planks)
            plank.SetActive(false);
        HideArrows();
        player.EnableInteraction(false);
        agent.Stop();
        agent.Kill();
        gameUI.Node.SetActive(false);
    }

    public void OnRestartClicked()
    {
        player.RestartPlayer();
        gameUI.UpdateUI();
        StartGame();
    }

    public IEnumerator ShowTutorialIcons()
    {
        HideArrows();
        yield return ShowArrows(arrowsLeft, -1);
        yield return ShowArrows(arrowsRight, 1);
        yield return ShowArrows(arrowsLeft, -1);
        yield return ShowArrows(arrowsRight, 1);
    }

    public IEnumerator ShowArrows(Node[] arrows, float shift)
    {
        var homes = new Vector3[arrows.Length];
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = arrows[i];
            var sprite = arrow.Get<Renderer>()!;
            sprite.Color = Color.White.WithAlpha(0);
            arrow.SetActive(true);
            homes[i] = arrow.LocalPosition;
            var delay = i * ArrowStagger;
            sprite.FadeTo(1, 0.1f).After(delay);
            arrow.MoveLocalX(homes[i].X + shift, 1).Eased(Ease.OutSine).After(delay);
            sprite.FadeTo(0, 0.3f).After(delay + 0.7f);
        }
        yield return Wait.Seconds(1 + ArrowStagger * arrows.Length * (arrows.Length - 1) / 2);
        for (var i = 0; i < arrows.Length; i++)
        {
            arrows[i].KillTweens();
            arrows[i].LocalPosition = homes[i];
            arrows[i].SetActive(false);
        }
    }

    private void HideArrows()
    {
        foreach (var arrow in arrowsLeft.Concat(arrowsRight))
            arrow.SetActive(false);
    }
}
