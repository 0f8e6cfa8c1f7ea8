namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// Out of the dark the camera finds the bare corner where the tree will stand, then drifts to the front door as the
/// children cheer outside and footsteps come up the path. Black again, and the words "Christmas Eve" glow and burst.
/// </summary>
public sealed class LatterCutScene_Start : CutScene
{
    public required FromTo<CamFocusData> _cameraPath;
    public required Renderer _blackBackground;
    public required Label _text;
    public required SoundPlayActionUtility _magicSound;
    public required SoundPlayActionUtility _walkingSound;
    public required SoundPlayActionUtility _kidsCheeringSound;
    public required DissapearAnimation _anim;

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play(OnComplete));
    }

    public void Finish() => FinishCutScene();

    private IEnumerator Play(Action? onComplete)
    {
        cameraFocuser.FocusOnLocalPosition(_cameraPath.From, () => _blackBackground.Color = new(0, 0, 0, 0));
        yield return Wait.Seconds(0.8f);

        _kidsCheeringSound.PlayClip();
        _walkingSound.PlayClip();
        var arrived = false;
        cameraFocuser.FocusOnLocalPosition(_cameraPath.To, () => arrived = true);
        yield return Wait.Until(() => arrived);

        yield return _blackBackground.FadeTo(1, 1);

        var reset = false;
        cameraFocuser.FocusOnOriginPos(0, () => reset = true);
        yield return Wait.Until(() => reset);

        _walkingSound.StopClipByFade(0.2f);
        _text.Node.SetActive(true);
        _text.Alpha = 0;
        yield return _text.FadeTo(1, 4);
        _text.Node.SetActive(false);
        _anim.Play();
        _magicSound.PlayClip();

        yield return Wait.Seconds(4);
        onComplete?.Invoke();
    }
}
