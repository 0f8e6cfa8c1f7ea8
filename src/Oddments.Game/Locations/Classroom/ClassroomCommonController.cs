/*
 * Grows the worm into view once its pot is watered, and carries the geometry puzzle from its
 * one-time intro to the finished sheet. The puzzle ends either through JoinPieces, when the last
 * piece lands, or through the skip button. Both ways show the sheet and complete the mini-game,
 * but JoinPieces first lets the win sound play out.
 */
namespace Oddments.Locations.Classroom;

/// <summary>The worm in the flowerpot, and the puzzle of the cut-up geometry sheet.</summary>
public sealed class ClassroomCommonController : Component
{
    private const int GEOMETRY_PARTS_COUNT = 4;

    public required Node worm;
    public required ItemDefClick geometryCollect;
    public required Node[] paperPart;
    public required Node paperCenter;
    public required SoundInfo gameFinishedSound;
    public required MiniGameUI miniGameUI;

    private int partsCounter;
    private bool isMiniDialogShown;

    public void OnWaterForWormFinished()
    {
        // The scale set in the scene is read before it is zeroed, because it is the size the worm
        // grows back to.
        var size = worm.LocalScale;
        worm.LocalScale = Vector3.Zero;
        worm.ScaleTo(size, 1).After(0.5f).Eased(Ease.OutBack, 1.3f);
    }

    public void OnMiniGameOpened()
    {
        if (isMiniDialogShown)
            return;
        isMiniDialogShown = true;
        var location = geometryCollect.location!;
        var intro = location.LocText<TextData_Classroom>().geometryMiniGameText;
        location.ShowCurrentNarrative(intro.ConvertToNarrative(), null, isLeft: false);
    }

    public void OnPartPlaced()
    {
        // Placings one to three only count; the test is for equality, so the joining starts once.
        if (++partsCounter == GEOMETRY_PARTS_COUNT)
            StartRoutine(JoinPieces());
    }

    public void OnSkipClicked()
    {
        miniGameUI.Node.SetActive(false);
        SoundManager.PlaySound(gameFinishedSound);
        Array.ForEach(paperPart, piece => piece.SetActive(false));
        geometryCollect.Node.SetActive(true);
        geometryCollect.sr.Enabled = true;
        miniGameUI.Game.CompleteMiniGame();
    }

    protected override void Start() => miniGameUI.OnSkipClicked += OnSkipClicked;

    private IEnumerator JoinPieces()
    {
        miniGameUI.Game.MarkSolved();
        SoundManager.PlaySound(gameFinishedSound);
        foreach (var piece in paperPart)
        {
            // The direction has length one, so a piece at (3, 4) from the centre is punched by
            // (0.42, 0.56), as far as a nearer one.
            var outwards = Vector2.Normalize((piece.LocalPosition - paperCenter.LocalPosition).XY());
            piece.PunchPosition((outwards * 0.7f).WithZ(0), 1.2f, vibrato: 1);
            piece.PunchScale(new Vector3(-0.2f), 1.2f, vibrato: 1);
        }
        yield return Wait.Seconds(gameFinishedSound.clip!.Length);
        geometryCollect.Node.SetActive(true);
        miniGameUI.Game.CompleteMiniGame();
    }
}
