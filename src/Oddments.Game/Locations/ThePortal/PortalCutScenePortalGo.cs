/*
 * Walks the heroine to the door in one routine: fade to black, show her, fade in, a long walk, a
 * scared pause, a short walk inside, and black again. Walk starts sound, camera, animation,
 * movement and scaling together, and shrinking her stands in for distance. The scene finishes with
 * the screen still black.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>She walks up to the door, loses her nerve, finds it again and goes through.</summary>
public sealed class PortalCutScenePortalGo : CutScene
{
    private const float StepsFade = 0.5f;

    public required Rig _zidozBack;
    public required Renderer _blackBackground;
    public float _walkAnimDuration = 5;
    public required CamFocusData _cameraInitialPortalFocus;
    public required CamFocusData _cameraPortalFocusInside;
    public required Vector2 _initialZidozTarget;
    public required Vector2 _initialZidozScale;
    public required Vector2 _portalInsideZidozTarget;
    public required Vector2 _portalInsideZidozScale;
    public required SoundPlayActionUtility _walkSound;
    public required AudioClip _poirtalCloseSound;
    public required AudioClip _portalFemaleSound;

    private enum ZidozAnimNames
    {
        idle_scared,
        idle,
        walking,
    }

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        yield return _blackBackground.FadeTo(1, 1);
        _zidozBack.Node.SetActive(true);
        yield return _blackBackground.FadeTo(0, 1);

        yield return Walk(_cameraInitialPortalFocus, _initialZidozTarget, _initialZidozScale, _walkAnimDuration);
        _walkSound.StopClipByFade(StepsFade);
        _zidozBack.Play(nameof(ZidozAnimNames.idle_scared), loop: true);
        SoundManager.PlaySound(_poirtalCloseSound);
        yield return Wait.Seconds(3);

        // Not waited for: the walk lasts 2 s, and sound and picture begin their 0.5 s fades after
        // 1.5 s, so all three end together.
        Walk(_cameraPortalFocusInside, _portalInsideZidozTarget, _portalInsideZidozScale, 2);
        yield return Wait.Seconds(1.5f);
        _walkSound.StopClipByFade(StepsFade);
        SoundManager.PlaySound(_portalFemaleSound);
        yield return _blackBackground.FadeTo(1, 0.5f);
        yield return Wait.Seconds(4);
        FinishCutScene();
    }

    /// <summary>
    /// Returns the scaling tween; the movement has the same length, so waiting for one waits for
    /// both. The camera's time comes from its focus data and has to be kept in step with seconds.
    /// </summary>
    private Tween Walk(CamFocusData focus, Vector2 target, Vector2 scale, float seconds)
    {
        _walkSound.PlayClip();
        cameraFocuser.FocusOnLocalPosition(focus);
        _zidozBack.Play(nameof(ZidozAnimNames.walking), loop: true);
        _zidozBack.Node.MoveLocal(target.WithZ(0), seconds).Eased(Ease.Linear);
        return _zidozBack.Node.ScaleTo(scale.WithZ(0), seconds).Eased(Ease.Linear);
    }
}
