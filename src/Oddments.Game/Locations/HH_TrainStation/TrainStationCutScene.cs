/*
 * Runs the opening as one coroutine, in which timed waits and two flags set by callbacks decide
 * when each stage may go on. PlayCutScene silences the location's music and starts it. The black
 * renderer covers both changes of picture, so backgrounds are swapped and the camera is reset only
 * while it is opaque. The location supplies the speech and, at the end, its own music.
 */
namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// The night train: the rails hum and the water tower's spout shakes as it comes, the picture cuts to black and opens
/// on the halt in the fog, and the camera tours it while the sheriff speaks. Black again, and the location itself.
/// </summary>
public sealed class TrainStationCutScene : CutScene
{
    private const string Vibration = "vibration";

    public required LocHH_TrainStation _loc;
    public required Renderer _blackBackground;
    public required Node _bg_1;
    public required Node _bg_2;
    public required Rig _sprout;
    public required TweenAnimation _rails;
    public AudioClip? _trainSound;
    public AudioClip? _sceneCutSound;
    public required SoundPlayActionUtility _bgSound_1;
    public required SoundPlayActionUtility _bgSound_2;
    public required SoundPlayActionUtility _globalSound;
    public CamFocusData[] _camFocusDatas = [];

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        SoundManager.shared.StopLocationBgMusic();
        StartRoutine(Play(OnComplete));
    }

    public void Finish() => FinishCutScene();

    private IEnumerator Play(Action? onComplete)
    {
        _bgSound_1.PlayClip();
        _globalSound.PlayClip();
        yield return Wait.Seconds(3);

        SoundManager.PlaySound(_trainSound, 1);
        _rails.Play();
        var shaken = false;
        // The animation loops, so the wait below is for its first reported completion and not for
        // its end.
        _sprout.Play(Vibration, loop: true);
        _sprout.Completed += OnceShaken;
        yield return Wait.Until(() => shaken);

        _bgSound_1.StopClipByFade(1);
        _blackBackground.Color = new Color(0, 0, 0, 1);
        _blackBackground.Node.SetActive(true);
        SoundManager.PlaySound(_sceneCutSound, 1);
        _bg_1.SetActive(false);
        _bg_2.SetActive(true);
        yield return Wait.Seconds(1.5f);

        _bgSound_2.PlayClip();
        _blackBackground.FadeTo(0, 1);
        // Speech and camera tour run side by side, and the scene goes on when the longer one ends:
        // with stops of 2 and 3 seconds, an 8 second speech holds the last view for 3 more.
        var spoken = false;
        _loc.ShowInitial(() => spoken = true);
        foreach (var stop in _camFocusDatas)
        {
            cameraFocuser.FocusOnLocalPosition(stop);
            yield return Wait.Seconds(stop.focusAnimDuration);
        }
        yield return Wait.Until(() => spoken);

        // A fade still running from the opening would go on lowering the alpha, so it is killed
        // before black is restored.
        _blackBackground.Node.KillTweens();
        _blackBackground.Alpha = 1;
        cameraFocuser.FocusOnOriginPos(0);
        _bg_2.SetActive(false);
        yield return Wait.Seconds(0.5f);

        _bgSound_2.StopClipByFade(1);
        _globalSound.StopClipByFade(1);
        _loc.PlayBg();
        _blackBackground.FadeTo(0, 1).Then(() => onComplete?.Invoke());

        void OnceShaken(string animation)
        {
            if (animation != Vibration)
                return;
            // Unsubscribed at the first match, so later loops do not call back into this routine.
            _sprout.Completed -= OnceShaken;
            shaken = true;
        }
    }
}
