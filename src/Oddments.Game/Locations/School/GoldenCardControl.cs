namespace Oddments.Locations.School;

/// <summary>The boy on the bench, who holds out his golden card to whoever puts his hero cards in order.</summary>
public sealed class GoldenCardControl : Component
{
    public const string IDLE = "idle";
    public const string IDLE_GOLD_CARD = "idle_1";
    public const string IDLE_NO_GOLD_CARD = "idle_2";

    public required Rig kidAnim;
    public required GoldenGame goldenCardGame;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required ItemDefClick gameClicker;
    public required ItemDefClick cardCollect;
    public SoundInfo? boyHappySound;

    protected override void Start()
    {
        kidAnim.Play(IDLE, loop: true);
        goldenCardGame.OnGameCompleted += OnGameCompleted;
        miniGameUI.OnSkipClicked += OnSkipClicked;
    }

    /// <summary>The cards are laid out for the player, who must not drop one of his own meanwhile.</summary>
    public void OnSkipClicked()
    {
        miniGame.EnableMiniGameInteraction(false);
        StartRoutine(goldenCardGame.SolveGame());
    }

    public void OnGameCompleted()
    {
        miniGameUI.Node.SetActive(false);
        miniGame.EnableMiniGameInteraction(false);
        kidAnim.Play(IDLE_GOLD_CARD, loop: true);
        miniGame.PlayMiniGameWinAnimation(
            () =>
            {
                miniGame.Node.SetActive(false);
                miniGame.EnableMiniGameInteraction(false);
                SoundManager.PlaySound(boyHappySound);
                gameClicker.EnableInteraction(false);
                cardCollect.EnableInteraction(true);
                miniGame.CompleteMiniGame();
            },
            disableMiniGameInteraction: true
        );
    }

    /// <summary>The golden card is taken.</summary>
    public void OnCardCollected() => kidAnim.Play(IDLE_NO_GOLD_CARD, loop: true);
}
