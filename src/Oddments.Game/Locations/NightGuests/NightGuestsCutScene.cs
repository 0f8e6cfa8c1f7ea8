/*
 * Plays the injection scene as one routine of timed steps. Play moves the camera and swaps the
 * figures between CutToBlack and CutBack, so that the changes happen unseen. The sway and the fall
 * are chained tween callbacks instead: Fall tips and shakes the camera, shuts the eyes and then
 * sets the flag that Play waits for before it reports completion. Meanwhile LateUpdate keeps the
 * eyes overlay on the view, and OnDestroy puts the camera back.
 */
namespace Oddments.Locations.NightGuests;

/// <summary>
/// She wakes to find a doctor at her bed. He gives her an injection; the room sways, tips over as she falls, and her
/// eyes close.
/// </summary>
public sealed class NightGuestsCutScene : CutScene
{
    public const string RadiusName = "_Radius";
    private const float CutTime = 0.5f;

    public required Rig _zidozSkeleton;
    public required Rig _doctorSkeleton;
    public required CamFocusData _doctorFaceFocusData;
    public required CamFocusData _cameraFallFocusData;
    public required CamFocusData _injectFocusData;
    public required CamFocusData _manFullSize;
    public Renderer? _zidozBlackBg;
    public required Renderer _blackBackground;
    public required Renderer _eyes;
    public required Node _zidozHolderParrent;
    public required Renderer _spark;
    /// <summary>
    /// Set by Fall and not cleared again; until then LateUpdate matches the overlay's position and
    /// scale but not its angle.
    /// </summary>
    private bool _eyesFollowTheTurn;
    public AudioClip? _femaleShoutAhh;
    public AudioClip? _scream;
    public AudioClip? _fallSound;
    public AudioClip? _breath;

    /// <summary>How long the scream is waited for, whether or not sound is on.</summary>
    public float ScreamLength => _scream?.Length ?? 0;

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play(OnComplete));
    }

    private IEnumerator Play(Action? onComplete)
    {
        // Shared with the callbacks below: the last tween of the fall sets it, and Wait.Until
        // polls it.
        var done = false;
        yield return Wait.NextFrame;

        SoundManager.PlaySound(_breath, 1);
        _zidozHolderParrent.SetActive(true);
        yield return _zidozSkeleton.Play("cut_scene_1_1");

        yield return CutToBlack();
        _zidozHolderParrent.SetActive(false);
        cameraFocuser.FocusOnLocalPosition(_manFullSize);
        yield return CutBack();

        // Not waited for, so the shout comes 0.2 seconds into the injection and the cut to black
        // starts 0.4 seconds after that.
        _doctorSkeleton.Play("inject");
        yield return Wait.Seconds(0.2f);
        SoundManager.PlaySound(_femaleShoutAhh, 1);
        yield return Wait.Seconds(0.4f);

        yield return CutToBlack();
        cameraFocuser.FocusOnLocalPosition(_injectFocusData);
        yield return CutBack();

        _spark.Node.SetActive(true);
        _spark.Color = Color.White.WithAlpha(0);
        // The turn runs beside the fade; the routine waits for the fade alone.
        _spark.Node.TurnLocalBy(-360, 2).Eased(Ease.InOutSine);
        yield return _spark.FadeTo(0.7f, 0.7f).Eased(Ease.InOutSine).Yoyo(2);

        yield return CutToBlack();
        SoundManager.PlaySound(_breath, 1);
        cameraFocuser.FocusOnOriginPos(0);
        _zidozHolderParrent.SetActive(true);
        yield return CutBack();

        yield return _zidozSkeleton.Play("cut_scene_1_1_idle");

        // Set at once instead of faded, for a hard cut to black under the scream.
        _blackBackground.Alpha = 1;
        yield return Wait.Seconds(0.25f);
        SoundManager.PlaySound(_scream, 0.6f);
        // A clip of 1.2 seconds gives a wait of 1.55 seconds; with no clip ScreamLength is 0 and
        // 0.35 seconds remain.
        yield return Wait.Seconds(ScreamLength + 0.35f);

        _blackBackground.FadeTo(0, 0.25f);
        // A loop has no end to wait for, so the fixed time below decides when the scene moves on.
        _zidozSkeleton.Play("cut_scene_night_guest", loop: true);
        yield return Wait.Seconds(2.6f);

        yield return CutToBlack();
        _zidozHolderParrent.SetActive(false);
        _doctorSkeleton.Play("idle", loop: true);
        cameraFocuser.FocusOnLocalPosition(_doctorFaceFocusData);
        yield return CutBack();

        var dur = 1.3f;
        var camera = cameraFocuser.Node;
        _eyes.Node.SetActive(true);
        _eyes.TweenMaterial(RadiusName, 0.35f, dur).Eased(Ease.InOutSine).Yoyo(3);
        // The camera tilts to 3.5 degrees, swings between there and -3.5, and then falls.
        // Completion hangs on this whole chain: a break in it would leave the routine waiting at
        // Wait.Until.
        camera
            .RotateLocal(3.5f, dur)
            .Eased(Ease.InOutSine)
            .Then(() =>
                camera.RotateLocal(-3.5f, dur).Eased(Ease.InOutSine).Yoyo(2).Then(() => Fall(camera, () => done = true))
            );
        yield return Wait.Until(() => done);

        yield return Wait.Seconds(1);
        onComplete?.Invoke();
    }

    private void Fall(Node camera, Action closed)
    {
        cameraFocuser.FocusOnLocalPosition(_cameraFallFocusData);
        // From here it turns with the view as well, so that it keeps its place on screen.
        _eyesFollowTheTurn = true;
        // The turn takes its duration from the same focus data as the camera's move, which keeps
        // the two in step.
        camera
            .RotateLocal(-90, _cameraFallFocusData.focusAnimDuration)
            .Then(() =>
            {
                SoundManager.PlaySound(_fallSound, 1);
                // The eyes wait for the shake to end. Their last tween brings the radius to 0 and
                // then calls closed, which releases Play.
                camera
                    .ShakePosition(new Vector3(0, 0.5f, 0), 0.3f, vibrato: 10, randomness: 0)
                    .Then(() =>
                        _eyes
                            .TweenMaterial(RadiusName, 0.2f, 1)
                            .Eased(Ease.InOutSine)
                            .Yoyo(2)
                            .Then(() => _eyes.TweenMaterial(RadiusName, 0, 1).Eased(Ease.InOutSine).Then(closed))
                    );
            });
    }

    /// <summary>The overlay is kept over the view at the view's own scale, and once she falls, at its angle.</summary>
    protected override void LateUpdate()
    {
        // There is nothing to align until Play shows the eyes, nor once the focuser is null or
        // destroyed.
        if (!_eyes.Node.IsActive || cameraFocuser is not { IsDestroyed: false } focuser)
            return;
        // If the original size is 6 and the camera has zoomed in to 3, the scale is 0.5, so the
        // overlay covers the same share of the view.
        var zoom = focuser.cam.Size / focuser.originSize;
        // The overlay keeps its own Z, so following the camera does not change its depth.
        _eyes.Node.Position = focuser.Node.Position.WithZ(_eyes.Node.Position.Z);
        _eyes.Node.LocalScale = new Vector3(zoom, zoom, 1);
        if (_eyesFollowTheTurn)
            _eyes.Node.LocalRotation = focuser.Node.LocalRotation;
    }

    private Tween CutToBlack() => _blackBackground.FadeTo(1, CutTime);

    private Tween CutBack() => _blackBackground.FadeTo(0, CutTime);

    protected override void OnDestroy()
    {
        // The focuser can be gone before this component is, and then there is no camera to
        // restore.
        if (cameraFocuser is not { IsDestroyed: false })
            return;
        // Tweens go first, or one still running would move the camera again after the reset.
        cameraFocuser.KillTweens();
        cameraFocuser.FocusOnOriginPos(0);
        cameraFocuser.Node.LocalRotation = 0;
    }
}
