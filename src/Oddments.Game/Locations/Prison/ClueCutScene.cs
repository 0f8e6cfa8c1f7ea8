/*
 * Runs the scene as one coroutine, Play, which waits for each stage to end before starting the
 * next. Stages share state: _blackBgForCam, the black cover, is handed on either opaque or clear,
 * and the next stage relies on which; the shake begun in PortalOpens goes on until
 * WalksToThePortal kills it. Tweens and routines started without a yield run alongside the stage,
 * so their lengths have to be matched by hand.
 */
namespace Oddments.Locations.Prison;

/// <summary>
/// The way out: the rock shines, the cell shakes, a portal opens, she says goodbye and walks into it; then a great
/// portal flashes up where the Moon's lights come down, the ceiling lamp breaks, and all goes black.
/// </summary>
public sealed class ClueCutScene : CutScene
{
    private const float Flicker = 1f / 3;
    /// <summary>
    /// Counted from the start of LightsFlicker, not of the scene. The fixed waits from there to the
    /// end of StepsIn come to about 11.2 seconds (3.2 + 5 + 3), so the sound falls in a later
    /// stage; changing any stage's length shifts what it lands on.
    /// </summary>
    private const float CompleteSoundDelay = 20.5f;

    public required Location _location;
    public required Rig _portal;
    public required Rig _light;
    public required Rig _zidoz;
    public required Rig _portalBig;
    public required Rig _zidozInBigPortal;
    public required SpriteRenderer _yellowLight;
    public required ShineDistributionAnimation _rockShine;
    public required Node _locParent;
    public required Renderer _blackBackground;
    public required Node _backPack;
    public required Renderer _blackBgForCam;
    public required CamFocusData _portalZoomData;
    public required CamFocusData _lightZoomData;
    public required CamFocusData _portalBigZoom;
    public required SkeletonDoColor _zidozFade;
    public required Vector2 _zidozTargetPos;
    public required Vector2 _zidozTargetScale;
    public required Vector2 _zidozPortalPos;
    public required AudioClip _bg;
    public required AudioClip _portalOpen;
    public required AudioClip _womenAhh;
    public required AudioClip _electric;
    public required AudioClip _glassBreak;
    public required AudioClip _glassCrack;
    public required SoundPlayActionUtility _stepSound;
    public required AudioClip _lightWhoosh;
    public required AudioClip _earthQuake;
    public required AudioClip _completeSound;
    public Vector2 initialPosition;
    public float initialRotation;

    /// <summary>
    /// Held in a field because one stage starts the shake and a later one stops it.
    /// </summary>
    private Tween? shake;

    /// <summary>
    /// The member names of these enums are themselves the animation names, passed to Rig.Play
    /// through nameof; renaming a member changes which animation is asked for.
    /// </summary>
    public enum PortalAnimNames
    {
        portal_electric,
        portal_light,
        portal_simple,
    }

    public enum ZidozAnimNames
    {
        idle,
        walking,
        portal_scene,
    }

    public enum LightAnimNames
    {
        broken1,
        broken2,
    }

    /// <summary>
    /// The callback goes to the base class and is not called here; Play ends with FinishCutScene.
    /// </summary>
    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play());
    }

    /// <summary>
    /// Records where the backpack stands before the cell moves; Update writes these values back
    /// each frame, so anything else that moves the backpack is overridden.
    /// </summary>
    protected override void Start() =>
        (initialPosition, initialRotation) = (_backPack.Position.XY(), _backPack.Euler.Z);

    protected override void Update()
    {
        // The backpack belongs to the screen, not to the shaking cell.
        _backPack.Position = initialPosition.WithZ(0);
        _backPack.Euler = new(0, 0, initialRotation);
    }

    private IEnumerator Play()
    {
        yield return LightComesOn();
        yield return RockShines();
        yield return PortalOpens();
        yield return _location.ShowCurrentNarrativeWaiting(
            _location.LocText<TextData_Prison>().ZidozEnteringPortal.ConvertToNarrative(),
            isLeft: false
        );
        yield return LightsFlicker();
        yield return WalksToThePortal();
        yield return StepsIn();
        yield return LampCracks();
        yield return BigPortal();
        yield return LampBreaks();

        // Set outright rather than faded, so the picture cuts to black as soon as the lamp's
        // breaking animation ends, then holds for two seconds.
        _blackBgForCam.Color = new Color(0, 0, 0, 1);
        yield return Wait.Seconds(2);
        FinishCutScene();
    }

    private IEnumerator LightComesOn()
    {
        SoundManager.PlaySound(_lightWhoosh, 1);
        // Not waited for: the one-second fade runs beneath the blinking. Three waits of a third of
        // a second also make one second, so the light stays on for good just as the fade
        // completes.
        _yellowLight.FadeTo(1, 1);
        _yellowLight.Node.SetActive(false);
        yield return Wait.Seconds(Flicker);
        _yellowLight.Node.SetActive(true);
        yield return Wait.Seconds(Flicker);
        _yellowLight.Node.SetActive(false);
        yield return Wait.Seconds(Flicker);
        _yellowLight.Node.SetActive(true);
    }

    private IEnumerator RockShines()
    {
        // Turns the animation's end callback into something the coroutine can wait on; if the
        // callback never came, the scene would stop here.
        var shone = false;
        _rockShine.PlayAnimation(() => shone = true);
        yield return Wait.Until(() => shone);
    }

    private IEnumerator PortalOpens()
    {
        // Not yielded, so the cell shakes while the portal opens. The first leg covers half a
        // degree in 0.075 seconds and the second a whole degree in 0.15, which keeps the speed
        // even.
        shake = Tween
            .Sequence(_locParent)
            .Append(_locParent.RotateLocal(new Vector3(0, -0.5f, -0.5f), 0.075f).Eased(Ease.Linear))
            .Append(_locParent.RotateLocal(new Vector3(0, 0.5f, 0.5f), 0.15f).Eased(Ease.Linear).Yoyo());
        // Shrunk to nothing before it is activated, so that it grows into view instead of showing
        // at its old size first.
        _portal.Node.LocalScale = Vector3.Zero;
        _portal.Node.SetActive(true);
        SoundManager.PlaySound(_portalOpen, 1);
        _portal.Play(nameof(PortalAnimNames.portal_simple), loop: true);
        yield return _portal.Node.ScaleTo(0.14f, 1);
    }

    private IEnumerator LightsFlicker()
    {
        SoundManager.PlaySound(_earthQuake, 1);
        SoundManager.PlaySound(_lightWhoosh, 1);
        SoundManager.StopAllSounds();
        SoundManager.shared.StopLocationBgMusic();
        // Started only after both stop calls above, which would otherwise cut it off.
        SoundManager.PlaySound(_bg, 1);
        // Runs as a routine of its own, so that its long delay does not hold up the stages.
        StartRoutine(CompleteSoundLater());
        _yellowLight.Node.SetActive(false);
        _blackBackground.Node.SetActive(true);
        yield return Wait.Seconds(Flicker);
        _yellowLight.Node.SetActive(true);
        _blackBackground.Node.SetActive(false);
        yield return Wait.Seconds(Flicker);
        _yellowLight.Node.SetActive(false);
        _blackBackground.Node.SetActive(true);
        yield return Wait.Seconds(2.5f);
    }

    private IEnumerator CompleteSoundLater()
    {
        yield return Wait.Seconds(CompleteSoundDelay);
        SoundManager.PlaySound(_completeSound, 1);
    }

    private IEnumerator WalksToThePortal()
    {
        // The shake has to be stopped here, as no later stage does it.
        shake?.Kill();
        _locParent.KillTweens();
        _blackBackground.Node.RotateLocal(Vector3.Zero, 0.3f);
        _stepSound.PlayClip();
        // The camera's five seconds match her one-second delay plus four-second walk, so both
        // arrive together.
        cameraFocuser.FocusOnLocalPosition(
            _portalZoomData.Node.LocalPosition,
            _portalZoomData.camOrthoSize,
            duration: 5
        );
        _zidoz
            .Node.MoveLocal(_zidozTargetPos.WithZ(0), 4)
            .Eased(Ease.Linear)
            .After(1)
            .OnStart(() =>
            {
                // She is activated, made transparent and given her colour fade only when the move
                // starts, which keeps her unseen until then.
                _zidoz.Node.SetActive(true);
                _zidoz.Color = ColorExtensions.WhiteTransperantColor;
                _zidoz.Node.Get<SkeletonDoColor>().DoColor();
            });
        // Waiting on the scaling alone is enough, since the move has the same delay and length.
        yield return _zidoz.Node.ScaleTo(_zidozTargetScale.WithZ(0), 4).Eased(Ease.Linear).After(1);
    }

    private IEnumerator StepsIn()
    {
        _stepSound.StopClipByFade(1);
        _zidoz.Play(nameof(ZidozAnimNames.walking), loop: true);
        _zidozFade.DoColor();
        // Kept so that it can be waited on further down: the walk takes two seconds, while the
        // screen goes black at 0.75 and is clear again at about 1.
        var walkedIn = _zidoz.Node.MoveLocal(_zidozPortalPos.WithZ(0), 2).Eased(Ease.Linear);
        SoundManager.PlaySound(_portalOpen, 1);
        yield return _blackBgForCam.FadeTo(1, 0.25f).After(0.5f);

        _blackBgForCam.FadeTo(0, 0.25f);
        yield return walkedIn;

        yield return _blackBgForCam.FadeTo(1, 0.5f);
        // The camera changes its target while the screen is black, so the jump from portal to lamp
        // is not seen.
        cameraFocuser.FocusOnLocalPosition(_lightZoomData);
        yield return _blackBgForCam.FadeTo(0, 0.5f);
    }

    private IEnumerator LampCracks()
    {
        SoundManager.PlaySound(_glassCrack, 1);
        yield return _light.Play(nameof(LightAnimNames.broken1));
        // Leaves the screen black, which BigPortal needs while it resets the camera and shows the
        // great portal.
        yield return _blackBgForCam.FadeTo(1, 0.5f);
    }

    private IEnumerator BigPortal()
    {
        var focused = false;
        // The portal, its sounds and the fade back in wait for the camera to reach the origin; the
        // second focus then sets the flag that lets the stage go on.
        cameraFocuser.FocusOnOriginPos(
            0,
            () =>
            {
                SoundManager.PlaySound(_electric, 1);
                SoundManager.PlaySound(_womenAhh, 1);
                _portalBig.Node.SetActive(true);
                cameraFocuser.FocusOnLocalPosition(_portalBigZoom, () => focused = true);
                _zidozInBigPortal.Play(nameof(ZidozAnimNames.portal_scene));
                _blackBgForCam.FadeTo(0, 0.5f);
            }
        );
        yield return Wait.Until(() => focused);
        yield return _blackBgForCam.FadeTo(1, 2);

        // All of this happens under black: the great portal is hidden and the camera goes back to
        // the lamp before the picture returns for the lamp's breaking.
        cameraFocuser.FocusOnOriginPos(0);
        _portalBig.Node.SetActive(false);
        cameraFocuser.FocusOnLocalPosition(_lightZoomData);
        yield return _blackBgForCam.FadeTo(0, 2);
    }

    private IEnumerator LampBreaks()
    {
        SoundManager.PlaySound(_glassBreak, 1);
        yield return _light.Play(nameof(LightAnimNames.broken2));
    }
}
