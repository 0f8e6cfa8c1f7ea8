namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The end of Christmas: black, then Jenny and the heroine hugging in the snow under the wing; the camera draws in on
/// them and holds there a while before the story closes.
/// </summary>
public sealed class XmasCutScene_End : CutScene
{
    private const float Hold = 7;

    public required CamFocusData _camFocusData;
    public required Renderer _blackBackground;
    public required Node _innerCutScene;
    public required Rig _hug;
    public required Node _backPack;

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(PlayCutSceneInner(OnComplete));
    }

    private IEnumerator PlayCutSceneInner(Action? OnComplete)
    {
        yield return _blackBackground.FadeTo(1, 1);

        _backPack.SetActive(false);
        _innerCutScene.SetActive(true);
        yield return _blackBackground.FadeTo(0, 0.5f);

        var hugged = false;
        if (_hug.Current is { } hug)
        {
            hug.Completed += _ => hugged = true;
            yield return Wait.Until(() => hugged);
        }

        var focused = false;
        cameraFocuser.FocusOnLocalPosition(_camFocusData, () => focused = true);
        yield return Wait.Until(() => focused);
        yield return Wait.Seconds(Hold);

        cameraFocuser.FocusOnOriginPos(0);
        OnComplete?.Invoke();
    }
}
