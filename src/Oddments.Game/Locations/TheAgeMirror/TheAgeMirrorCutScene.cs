/*
 * Plays the chapter's closing scene as one long routine, once a conversation run by the location
 * is over. PlayCutScene switches the node on, holds the talk and then starts PlayCutSceneInner,
 * whose numbered stages each wait on a tween, an animation or a fixed time before the next begins.
 * Construct must have supplied the camera focuser by then. That focuser belongs to the whole
 * location, so OnDestroy returns it to its origin. The caller's callback runs once, from the last
 * cloud or from a four-second wait, whichever comes first.
 */
namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// The end of the chapter, out on the hilltop. After their talk Odile walks up against the wind; the camera goes from
/// one to the other; the old woman takes off her hat; the picture goes black, a split picture shows them side by side,
/// and the old woman has the last word. A short black flash covers every change of shot.
/// </summary>
public sealed class TheAgeMirrorCutScene : CutScene
{
    /// <summary>
    /// Seconds for one fade. A change of shot needs two, one to black and one back, so 0.3 seconds
    /// in all besides what runs between them.
    /// </summary>
    private const float Blink = 0.15f;

    public required LocTheAgeMirror _location;
    public required Node _zidozFrontParent;
    public required Rig _zidozFront;
    public required Rig _zidozBack;
    public required Rig _zidozOld;
    public required Renderer _blackBackground;
    public required Collider _interactionBlocker;
    public required NarrativeCloud _oldZidozCloud;
    public required NarrativeCloud _zidozCloudEnd;
    public required Node _frontParentEnd;
    public required Renderer _blackBackgroundEnd;
    public required Node _squareEnd;
    public required Rig _zidozFront_End;
    public required Rig _oldZidoz_End;
    public FromTo<Vector2> _zidozEndMove;
    public FromTo<Vector2> _oldZidozEndMove;
    public float _moveTimeEnd = 0.8f;
    public FromTo<Vector2> _zidozMove;
    /// <summary>
    /// Used as a duration in seconds, not a speed: a larger value makes the walk slower.
    /// </summary>
    public float _zidozSpeed = 3;
    public required CamFocusData _initialZoomZidoz;
    public required CamFocusData _zidozFace;
    public required CamFocusData _zidozBackBody;
    public required CamFocusData _oldZidozFace;
    public required CamFocusData _oldZidozBody;
    public required CamFocusData _endTransition;
    public required CamFocusData _endZoom;
    public required SoundPlayActionUtility _step;
    public AudioClip? _windSound;
    public AudioClip? _windSound_2;
    public AudioClip? _transitionSound;
    public AudioClip? _zidozWhooshSound;
    public AudioClip? _clothOff;
    public required AudioSource _windSource;

    private CameraFocuser _cameraFocuser = null!;

    /// <summary>The step of the sequence under way, from 1 to 20; 0 before the walk.</summary>
    public int Stage { get; private set; }

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _cameraFocuser = cameraProvider.CameraFocuser;

    /// <summary>
    /// The talk runs on the location, and its end starts the staged routine on this component,
    /// whose node is switched on first because the template leaves it off.
    /// </summary>
    public override void PlayCutScene(Action? OnComplete)
    {
        Node.SetActive(true);
        var texts = _location.LocText<TextData_TheAgeMirror>();
        _location.StartRoutine(
            _location.MakeConversation(
                _oldZidozCloud,
                isZidozSpeaksFirst: false,
                () => StartRoutine(PlayCutSceneInner(OnComplete)),
                texts.ZidozClue.ConvertToNarrative()
            )
        );
    }

    private IEnumerator PlayCutSceneInner(Action? OnComplete)
    {
        Stage = 1;
        // The shield goes up only when the talk is over and comes down in stage 19, before the
        // last cloud.
        _interactionBlocker.Enabled = true;
        _step.PlayClip();
        SoundManager.PlaySound(_windSound, 1);
        SoundManager.PlaySound(_transitionSound, 3, 1);
        // Moved to the start of the walk before she is shown, so she is not seen at the end of it
        // first.
        _zidozBack.Node.LocalPosition = _zidozMove.From.WithZ(0);
        _zidozBack.Node.SetActive(true);
        // The marker's own duration is passed over for the walk's, so that camera and figure
        // arrive together.
        _cameraFocuser.FocusOnLocalPosition(
            _initialZoomZidoz.Node.LocalPosition,
            _initialZoomZidoz.camOrthoSize,
            _zidozSpeed
        );
        _zidozBack.Play("walking", loop: true);
        yield return _zidozBack.Node.MoveLocal(_zidozMove.To, _zidozSpeed).Eased(Ease.Linear);

        Stage = 2;
        _zidozBack.Play("idle", loop: true);
        _step.StopClip();
        _zidozOld.Node.SetActive(true);
        // Played through a source of its own, so that stage 14 can fade the loop out.
        SoundManager.shared.PlaySound(_windSource, _windSound_2, true, 0);
        _zidozOld.Play("wind", loop: true);
        _cameraFocuser.FocusOnLocalPosition(_oldZidozFace);
        yield return Wait.Seconds(1.75f);

        Stage = 3;
        SoundManager.PlaySound(_zidozWhooshSound, 1, 1);
        _cameraFocuser.FocusOnLocalPosition(_oldZidozBody);
        // Waiting for the marker's own duration keeps the hold at 0.35 seconds however long the
        // camera move is made.
        yield return Wait.Seconds(_oldZidozBody.focusAnimDuration + 0.35f);

        Stage = 4;
        // The hand gesture starts when the camera arrives, which leaves 1.5 seconds to see it.
        _cameraFocuser.FocusOnLocalPosition(_zidozBackBody, () => _zidozBack.Play("idle_hand"));
        yield return Wait.Seconds(_zidozBackBody.focusAnimDuration + 1.5f);

        Stage = 5;
        yield return BlackIn();

        Stage = 6;
        _zidozFrontParent.SetActive(true);
        _cameraFocuser.FocusOnLocalPosition(_zidozFace);
        // Started while the screen is still black and awaited after it clears, so the fade runs
        // within the animation's time.
        var talking = _zidozFront.Play("idle_talking_cutscene_4");
        yield return BlackOut();
        yield return talking;

        Stage = 7;
        yield return BlackIn();

        Stage = 8;
        _zidozFrontParent.SetActive(false);
        // The camera jumps under cover of black, then takes one second to move up to the face as
        // the picture returns.
        PutCamera(_oldZidozBody);
        _cameraFocuser.FocusOnLocalPosition(_oldZidozFace.Node.LocalPosition, _oldZidozFace.camOrthoSize, 1);
        yield return BlackOut();

        Stage = 9;
        yield return Wait.Seconds(1);

        Stage = 10;
        SoundManager.PlaySound(_clothOff, 0.5f);
        _zidozOld.Play("take_off_cup");
        _zidozOld.Queue("idle_no_hat", loop: true);
        yield return Wait.Seconds(2.5f);

        Stage = 11;
        yield return BlackIn();

        Stage = 12;
        _zidozBack.Node.SetActive(false);
        _zidozFrontParent.SetActive(true);
        _zidozFront.Play("cut_scene_1_1_idle", loop: true);
        _cameraFocuser.FocusOnLocalPosition(_zidozFace);
        yield return BlackOut();

        Stage = 13;
        yield return Wait.Seconds(1);

        Stage = 14;
        _cameraFocuser.FocusOnLocalPosition(_endTransition);
        // Both figures, the backdrop and the bar get their starting state before the split picture
        // is switched on, or it would show them in their final places for a moment.
        _oldZidoz_End.Node.LocalPosition = _oldZidozEndMove.From.WithZ(0);
        // She has her hat off from here on.
        _oldZidoz_End.Play("idle_no_hat", loop: true);
        _zidozFront_End.Node.LocalPosition = _zidozEndMove.From.WithZ(0);
        _blackBackgroundEnd.Color = new Color(1, 1, 1, 0);
        // The bar that splits the picture grows from nothing as a thin line, and never shows as a square over her.
        _squareEnd.LocalScale = new Vector3(0.1f, 0, 1);
        _frontParentEnd.SetActive(true);
        _windSource.FadeTo(0, 1);
        SoundManager.PlaySound(_transitionSound, 1);
        // Takes as long as the camera move, so the picture is fully black as the camera arrives.
        yield return _blackBackgroundEnd.ColorTo(Color.Black, _endTransition.focusAnimDuration).Eased(Ease.Linear);

        Stage = 15;
        _cameraFocuser.FocusOnLocalPosition(_endZoom);
        yield return Wait.Seconds(0.55f);

        Stage = 16;
        yield return _squareEnd.ScaleTo(new Vector3(0.1f, 50, 1), 0.55f).Eased(Ease.InOutExpo);

        Stage = 17;
        yield return _zidozFront_End.Node.MoveLocal(_zidozEndMove.To, _moveTimeEnd).Eased(Ease.OutBack);

        Stage = 18;
        yield return _oldZidoz_End.Node.MoveLocal(_oldZidozEndMove.To, _moveTimeEnd).Eased(Ease.OutBack);

        Stage = 19;
        // Lowered before the last line, so that taps get through while the cloud is up.
        _interactionBlocker.Enabled = false;
        var completed = false;
        void CompleteOnce()
        {
            // Two callers can arrive here: if the cloud calls back after 2 seconds, the wait
            // ending at 4 finds the flag set and does nothing.
            if (completed)
                return;
            completed = true;
            Stage = 20;
            OnComplete?.Invoke();
        }
        _zidozCloudEnd.Show(_location.LocText<TextData_TheAgeMirror>().OldZidozEnd.ConvertToNarrative(), CompleteOnce);
        yield return Wait.Seconds(4);
        CompleteOnce();
    }

    private IEnumerator BlackIn() => Fade(1);

    private IEnumerator BlackOut() => Fade(0);

    /// <summary>
    /// Switches the black sheet on each time, as it starts inactive. After a fade to 0 it stays
    /// active but transparent.
    /// </summary>
    private IEnumerator Fade(float alpha)
    {
        _blackBackground.Node.SetActive(true);
        yield return _blackBackground.FadeTo(alpha, Blink);
    }

    private void PutCamera(CamFocusData marker)
    {
        // A camera move still running would drag the camera off the marker again, so it is stopped
        // first. The camera keeps its own depth.
        _cameraFocuser.KillTweens();
        var camera = _cameraFocuser.Node;
        camera.LocalPosition = marker.Node.LocalPosition.WithZ(camera.LocalPosition.Z);
        _cameraFocuser.cam.Size = marker.camOrthoSize;
    }

    /// <summary>
    /// The pattern also fails on null, so nothing happens if the camera was never supplied or has
    /// already been destroyed. Otherwise a move of zero seconds puts it back at once.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_cameraFocuser is not { IsDestroyed: false })
            return;
        _cameraFocuser.KillTweens();
        _cameraFocuser.FocusOnOriginPos(0);
    }
}
