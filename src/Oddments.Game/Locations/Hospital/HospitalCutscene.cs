namespace Oddments.Locations.Hospital;

/// <summary>
/// She wakes, seen through her own eyes: the monitor beeps, her eyes open on the ceiling and look about, voices come
/// through, the picture goes black, and a caption says that a week has gone by.
/// </summary>
public sealed class HospitalCutscene : CutScene
{
    private const float LookTime = 1.4f;

    public required Renderer _blackBackground;
    public required Renderer _eyesDarkBg;
    public required Node _ceilingBg;
    public required Renderer _weekLater;
    public required Label _weekLaterText;
    public required SoundPlayActionUtility _monitorSound;
    public required SoundPlayActionUtility _heartbeatSound;
    public required SoundPlayActionUtility _breathSound;
    public required SoundPlayActionUtility _davorureSound;
    public required SoundPlayActionUtility _canYouHearmeSound;

    /// <summary>Where the ceiling is moved to, in turn, as her eyes wander.</summary>
    public Vector3[] _ceilingPositions = [];
    public Vector3 finalPosition;

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play());
    }

    public void Finish() => FinishCutScene();

    private IEnumerator Play()
    {
        _monitorSound.PlayClip();
        yield return Wait.Seconds(1);
        yield return _blackBackground.FadeTo(0, 1);

        _breathSound.PlayClip();
        _monitorSound.StopClipByFade(2);
        yield return _eyesDarkBg.FadeTo(0, 1);

        for (var i = 0; i < _ceilingPositions.Length; i++)
        {
            yield return _ceilingBg.MoveLocal(_ceilingPositions[i], LookTime).Eased(Ease.InOutSine);
            if (i == 1)
                _davorureSound.PlayClip();
            if (i < _ceilingPositions.Length - 1)
                continue;
            yield return _eyesDarkBg.FadeTo(1, 1);
            _heartbeatSound.PlayClip();
            yield return _eyesDarkBg.FadeTo(0, 1);
            _ceilingBg.MoveLocal(_ceilingPositions[0], 3).Eased(Ease.InOutSine);
            _canYouHearmeSound.PlayClip();
            yield return _blackBackground.FadeTo(1, 1.7f);
            _heartbeatSound.StopClip();
            yield return Wait.Seconds(2);
        }

        _weekLater.Node.SetActive(true);
        _blackBackground.Node.SetActive(false);
        _ceilingBg.SetActive(false);
        _eyesDarkBg.Node.SetActive(false);
        _weekLaterText.Node.SetActive(true);
        _weekLaterText.Alpha = 0;
        yield return _weekLaterText.FadeTo(1, 1);
        yield return Wait.Seconds(2);
        yield return _weekLaterText.FadeTo(0, 2);
        yield return _weekLater.FadeTo(0, 2);
        FinishCutScene();
    }
}
