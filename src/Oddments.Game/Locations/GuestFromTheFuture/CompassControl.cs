namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>The compass box on the garden table: its lid slides off once the chips are home.</summary>
public sealed class CompassControl : Component
{
    public const float LiftTime = 0.5f;
    public const float SlideTime = 0.25f;

    public required VertexGame vertexGame;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required ItemDefClick compassCollect;
    public required Node boxLid;
    public required Node boxLidInterPos;
    public required Node boxLidFinalPos;

    protected override void Start()
    {
        vertexGame.OnGameFinished += OnVertexGameFinished;
        // The skip goes the moment the chips are home, not half a second later when the win begins.
        vertexGame.OnSolved += () => miniGame.MarkSolved();
        miniGame.OnMiniGameComplete += () => StartRoutine(FinishItem());
        miniGameUI.OnSkipClicked += vertexGame.Skip;
    }

    public void OnVertexGameFinished() => miniGame.PlayMiniGameWinAnimation(miniGame.CompleteMiniGame, true);

    public IEnumerator FinishItem()
    {
        yield return boxLid.MoveLocal(boxLidInterPos.LocalPosition, LiftTime).Eased(Ease.Linear);
        boxLid.RotateLocal(boxLidFinalPos.LocalRotation, SlideTime).Eased(Ease.Linear);
        yield return boxLid.MoveLocal(boxLidFinalPos.LocalPosition, SlideTime).Eased(Ease.Linear);
        compassCollect.EnableInteraction(true);
    }
}
