/*
 * Runs the stage's closing story as chained steps, each started by the end of the one before.
 * Start hooks the crank, and once a spin has cleared the curtain from Doug the first talk plays
 * and its end sets a flag. OpenTheDoor may be called earlier than that, since its routine waits
 * for the flag before the second talk, the doors, Sab's entrance and the cutters.
 * PlayLampFallAnimation is an entry of its own, which nothing here calls, and it completes the
 * last item.
 */
namespace Oddments.Locations.Stage;

/// <summary>
/// Doug behind the curtain and Sab behind the door. The crank uncovers Doug, who talks; once all is found he talks again
/// and locks the doors, Sab slips out with the wire cutters, and the stage lamp comes down on Doug.
/// </summary>
public sealed class DagControl : Component
{
    public enum DagAnimNames
    {
        lamp_falling,
    }

    public enum SabAnimNames
    {
        sab_stage_give,
        sab_stage_give_idle,
        sab_stage_idle,
        sab_game_idle_hand_1,
    }

    private const float DoorDelay = 1;
    private const float ComeOutTime = 0.3f;

    public required ItemDefSpin _curtainMechanism;

    /// <summary>The lowered curtain's area, which moves up with it; it takes no press.</summary>
    public required Collider _curtainCollider;
    public required Collider _dougsCollider;
    public required Rig _dag;
    public required LastItem_Stage lastItem;
    public required AudioClip _lampSound;
    public required AudioClip _fallSound;
    public required Rig _sab;
    public required NarrativeCloud _sabCloud;
    /// <summary>
    /// Where Sab ends up, in his parent's space, since DoorSequence hands it to MoveLocal.
    /// </summary>
    public Vector2 _targetPos;
    public Vector2 _targetScale;
    public required ItemDefDrag _cutters;
    public required Node _doorOpened;
    public required Node _doorClosed;
    public required AudioClip _doorOpen;
    public required Location _location;
    public required NarrativeCloud _dagCloud;

    /// <summary>
    /// True from the first spin update, even while the curtain still covers Doug, so it is the flag
    /// below that really holds the doors back.
    /// </summary>
    public bool _isCurtainPlaced;
    public bool _initialDialogueIsComplted;

    private TextData_Stage Texts => _location.LocText<TextData_Stage>();

    protected override void Start()
    {
        _cutters.OnTouchedDown += () => Play(_sab, SabAnimNames.sab_game_idle_hand_1);
        _cutters.onMovedBackAfterOutsidePlaced += () => Play(_sab, SabAnimNames.sab_stage_give_idle);
        _curtainMechanism.OnSpinUpdate += CheckCurtain;
    }

    /// <summary>
    /// Runs on each spin update until Doug's position, a single point and not his whole area, lies
    /// outside the curtain's collider.
    /// </summary>
    private void CheckCurtain()
    {
        _isCurtainPlaced = true;
        if (_curtainCollider.Contains(_dougsCollider.Node.Position))
            return;
        // Unhooked before the talk starts, or every further turn of the crank would start it
        // again.
        _curtainMechanism.OnSpinUpdate -= CheckCurtain;
        StartRoutine(
            _location.MakeConversation(
                _dagCloud,
                isZidozSpeaksFirst: false,
                () => _initialDialogueIsComplted = true,
                Texts.DougAndZidozAfterOpeneingTheCurtain.ConvertToNarrative()
            )
        );
    }

    public void OpenTheDoor() => StartRoutine(DoorSequence());

    private IEnumerator DoorSequence()
    {
        // Polled once a frame, because the last find can come before the curtain talk is over.
        while (!_isCurtainPlaced || !_initialDialogueIsComplted)
            yield return null;
        yield return _location.MakeConversation(
            _dagCloud,
            isZidozSpeaksFirst: true,
            Texts.DoughAndZidozAfterCollectingAllItems.ConvertToNarrative()
        );
        yield return Wait.Seconds(DoorDelay);

        SoundManager.PlaySound(_doorOpen);
        _doorOpened.SetActive(true);
        _doorClosed.SetActive(false);
        _sab.Node.MoveLocal(_targetPos, ComeOutTime);
        // The move and the scaling run side by side for the same 0.3 seconds, and the talk hangs
        // on the scaling's end alone.
        _sab.Node.ScaleTo(_targetScale, ComeOutTime).Then(() => ShowSabDialogue(() => StartRoutine(HandOver())));
    }

    public void ShowSabDialogue(Action onComplete) =>
        StartRoutine(
            _location.MakeConversation(
                _sabCloud,
                isZidozSpeaksFirst: false,
                onComplete,
                Texts.SebAndZidozSpeech.ConvertToNarrative()
            )
        );

    private IEnumerator HandOver()
    {
        // The cutters are shown and can be taken as the giving animation begins, not when it ends.
        _cutters.Node.SetActive(true);
        _cutters.EnableInteraction(true);
        yield return Play(_sab, SabAnimNames.sab_stage_give);
        _sab.Play(nameof(SabAnimNames.sab_stage_give_idle), loop: true);
    }

    public void PlayLampFallAnimation()
    {
        SoundManager.PlaySound(_lampSound);
        // The fall sound and the end of the clue wait for the animation to complete.
        Play(_dag, DagAnimNames.lamp_falling).Completed += _ =>
        {
            SoundManager.PlaySound(_fallSound);
            lastItem.CompleteLastItem();
        };
    }

    /// <summary>For a visit that comes back after the curtain talk: the doors need not wait for the curtain again.</summary>
    public void SetUpSaveState()
    {
        // With both flags set, DoorSequence passes its wait at the first test.
        _isCurtainPlaced = true;
        _initialDialogueIsComplted = true;
    }

    /// <summary>
    /// The enum members' names are the animation names handed to the rig, so renaming a member
    /// changes what is asked for.
    /// </summary>
    private static Playback Play<T>(Rig rig, T animation)
        where T : Enum => rig.Play(animation.ToString());
}
