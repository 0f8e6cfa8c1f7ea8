/*
 * Keeps the medal hidden until the map game reports its finish, then plays the win animation and
 * reveals it. A skip only starts the solver, whose last drop raises the same event, so both ways
 * end in OnGameFinished.
 */
namespace Oddments.Locations.School;

/// <summary>The map worksheet's frame, and the star medal that the teacher's stamp leaves on it when it is done.</summary>
public sealed class MarkControl : Component
{
    public required MatchMapsGame mapsGame;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required ItemDefClick markCollect;

    protected override void Start()
    {
        markCollect.Node.SetActive(false);
        mapsGame.OnGameFinished += OnGameFinished;
        miniGameUI.OnSkipClicked += OnSkipClicked;
    }

    public void OnSkipClicked()
    {
        miniGame.EnableMiniGameInteraction(false);
        miniGameUI.Node.SetActive(false);
        StartRoutine(mapsGame.SkipGame());
    }

    public void OnGameFinished()
    {
        miniGameUI.Node.SetActive(false);
        miniGame.EnableMiniGameInteraction(false);
        miniGame.PlayMiniGameWinAnimation(
            () =>
            {
                // Waits for the win animation's callback, and shows the medal before the game is
                // marked complete.
                markCollect.Node.SetActive(true);
                miniGame.EnableCloseGameBlocker(false);
                miniGame.CompleteMiniGame();
            },
            disableMiniGameInteraction: true
        );
    }
}
