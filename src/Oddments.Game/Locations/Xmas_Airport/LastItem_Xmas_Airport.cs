/*
 * Runs the visit's closing sequence as one routine, started by Activate. MakeClueTask waits for
 * the opening dialogue, then brings Jenny to the counter in one of two ways, depending on whether
 * that room is on screen. The speeches follow one at a time, each awaited before the next, and the
 * cut scene's callback completes the clue. Initialize must run before Activate, since it finds and
 * hides Jenny's node and subscribes to the location's start.
 */
namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// With everything found Jenny comes to the counter, where the flight turns out to be full; the man who has his
/// passport back gives her his ticket, and the closing cut scene ends the visit and the Christmas story.
/// </summary>
public sealed class LastItem_Xmas_Airport : ItemClue
{
    /// <summary>
    /// Index into the controller's rooms, counted from 0: apron 0, hall 1, counter 2.
    /// </summary>
    public const int ClueRoom = 2;
    private const float JennyWalkSpeed = 3;

    public required InterscreenController interscreenController;
    public required Rig stuffAnim;
    public required Rig manAnim;
    public required Rig jennyAnim;
    public required NarrativeCloud manNarrative;
    public required NarrativeCloud janeNarrative;
    public float jennyInsidePos;
    public float jennyOutsidePos;
    public required SoundInfo _bgMusic;
    public required CutScenesControl _cutScene;
    /// <summary>
    /// Turned true by the location's start callback; MakeClueTask polls it, so an early activation
    /// waits instead of talking over the opening.
    /// </summary>
    public bool isInitialDialogFinished;
    private Node jennyTr = null!;

    public override void Initialize(Location loc)
    {
        base.Initialize(loc);
        loc.OnLocStartedCallback += OnLocStartedCallback;
        jennyTr = jennyAnim.Node;
        jennyTr.SetActive(false);
    }

    public void OnLocStartedCallback()
    {
        Log.Info("Nar__ OnLocStartedCallback");
        isInitialDialogFinished = true;
    }

    public override void Activate()
    {
        base.Activate();
        stuffAnim.Play(LocXmas_Airport.Idle, loop: true);
        manAnim.Play(EmotionAndBrochureControl.HappyIdle, loop: true);
        StartRoutine(MakeClueTask());
    }

    private IEnumerator MakeClueTask()
    {
        var texts = location.LocText<TextData_Xmas_Airport>();
        yield return Wait.Until(() => isInitialDialogFinished);

        jennyTr.SetActive(true);
        if (interscreenController.IsScreenOn(ClueRoom))
        {
            jennyAnim.Play(LocXmas_Airport.WalkOnTheSpot, loop: true);
            // Placed at the door before the move, so she enters from there; AtSpeed makes the 3 a
            // speed, not a duration, so 6 units take 2 seconds.
            jennyTr.LocalPosition = jennyTr.LocalPosition with { X = jennyOutsidePos };
            yield return jennyTr.MoveLocalX(jennyInsidePos, JennyWalkSpeed).AtSpeed().Eased(Ease.Linear);
        }
        else
        {
            yield return location.ShowCurrentNarrativeWaiting(
                texts.zidozSpeaksIfNotInsideRoom_3.ConvertToNarrative(),
                isLeft: false
            );
            // There is no walk on this path: once the counter comes on screen, she is put straight
            // at her standing place.
            yield return Wait.Until(() => interscreenController.IsScreenOn(ClueRoom));
            jennyTr.LocalPosition = jennyTr.LocalPosition with { X = jennyInsidePos };
        }

        jennyAnim.Play(LocXmas_Airport.Idle, loop: true);
        yield return location.MakeConversation(
            janeNarrative,
            isZidozSpeaksFirst: false,
            isZidozLeft: true,
            texts.clueJennyAsksZidozAboutSomePider.ConvertToNarrative(),
            texts.clueZidozToJenny.ConvertToNarrative()
        );

        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(_bgMusic);
        yield return manNarrative.ShowWaitForClose(texts.clueManToThem.ConvertToNarrative());
        yield return location.ShowCurrentNarrativeWaiting(texts.clueZidozToMan.ConvertToNarrative(), isLeft: true);
        yield return manNarrative.ShowWaitForClose(texts.clueManAboutTicket.ConvertToNarrative());
        yield return janeNarrative.ShowWaitForClose(texts.clueJennyToMan.ConvertToNarrative());
        yield return manNarrative.ShowWaitForClose(texts.clueManFinish.ConvertToNarrative());
        // CompleteClue runs from the cut scenes' callback, not at the end of this routine, which
        // finishes as soon as they have been started.
        _cutScene.PlayCutScenes(() => CompleteClue(true));
    }
}
