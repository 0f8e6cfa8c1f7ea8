/*
 * Plays the intro's door scene as a single coroutine: the cover clears, the camera draws back
 * under the spoken threat, the door slams, and the closing text is typed over black. PlayCutScene
 * starts it and FinishCutScene ends it. The writer is set after construction and must be there
 * before the scene plays.
 */
namespace Oddments.Core.Intro;

/// <summary>The man in the doorway makes his threat and shuts her in.</summary>
public sealed class DoorCutScene : CutScene
{
    public required Rig _zidoz;
    public required Node _doorOpened;
    public required Node _doorClosed;
    public required CamFocusData _doorFocusPos;
    public required Renderer _blackBg;
    public SoundInfo? _doorSlamSound;
    public SoundInfo? _youWillNever;
    public SoundInfo? _womenAhh;
    public StartCutSceneTextWriter _writer = null!;

    private enum ZidozAnimNames
    {
        idle,
        idle_scared,
    }

    public override void PlayCutScene(Action? OnComplete)
    {
        cameraFocuser.FocusOnPosition(_doorFocusPos);
        base.PlayCutScene(OnComplete);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        _zidoz.Play(nameof(ZidozAnimNames.idle_scared), loop: true);
        yield return _blackBg.FadeTo(0, 0.5f);

        var hasDrawnBack = false;
        SoundManager.PlaySound(_youWillNever);
        // The callback raises the flag that the next line waits for, so the gasp and the slam
        // follow the camera's own completion.
        cameraFocuser.FocusOnOriginPos(3.6f, () => hasDrawnBack = true);
        yield return Wait.Until(() => hasDrawnBack);

        SoundManager.PlaySound(_womenAhh);
        yield return Wait.Seconds(0.25f);

        SoundManager.PlaySound(_doorSlamSound);
        _doorOpened.SetActive(false);
        _doorClosed.SetActive(true);
        // Not yielded, so the two-second pause counts from the slam and not from the end of the
        // fade.
        _blackBg.FadeTo(1, 0.3f);
        yield return Wait.Seconds(2);

        yield return _writer.ShowIntroEndText();
        FinishCutScene();
    }
}
