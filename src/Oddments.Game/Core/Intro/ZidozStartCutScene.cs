/*
 * Plays the intro's close-up as one coroutine: glimpses of a dark passage to the sound of running,
 * a cut to the heroine's face, two animations and her exit sideways. The steps are yielded one
 * after another, and FinishCutScene comes last to hand control back.
 */
namespace Oddments.Core.Intro;

/// <summary>The heroine runs into a dead end, and finds her pockets empty.</summary>
public sealed class ZidozStartCutScene : CutScene
{
    /// <summary>
    /// This is the opacity of the cover, not of the picture: at 0.6 the passage shows through at 40
    /// percent.
    /// </summary>
    private const float Glimpse = 0.6f;

    public required Rig _zidoz;
    public required Renderer _blackScreen;
    public required CamFocusData _zidozFaceZoomData;
    public required float _zidozXPos;
    public SoundInfo? _heavyBreathingSound;
    public SoundInfo? _footSteps;
    public SoundInfo? _cameraWhooshSound;

    private enum ZidozAnimNames
    {
        cut_scene_1_1,
        cut_scene_1_2,
        cut_scene_1_1_idle,
    }

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        yield return RunThroughTheDark();

        // The last fade left the cover transparent. Making it opaque again hides the camera's jump
        // and the heroine's appearance, until the cover is switched off below.
        _blackScreen.Color = Color.Black;
        cameraFocuser.FocusOnLocalPosition(_zidozFaceZoomData);
        _zidoz.Node.SetActive(true);
        yield return Wait.Seconds(0.2f);

        _blackScreen.Node.SetActive(false);
        yield return _zidoz.Play(nameof(ZidozAnimNames.cut_scene_1_1_idle));
        SoundManager.PlaySound(_cameraWhooshSound);
        yield return _zidoz.Play(nameof(ZidozAnimNames.cut_scene_1_2));
        yield return _zidoz.Node.MoveLocalX(_zidozXPos, 0.7f);

        // The camera leaves the face before the finish is announced, so the close-up does not
        // carry over into what follows.
        cameraFocuser.FocusOnOriginPos(0);
        FinishCutScene();
    }

    private IEnumerator RunThroughTheDark()
    {
        var steps = SoundManager.PlaySound(_footSteps);
        var breathing = SoundManager.PlaySound(_heavyBreathingSound);
        yield return _blackScreen.FadeTo(Glimpse, 1);
        yield return _blackScreen.FadeTo(1, 0.6f);
        yield return _blackScreen.FadeTo(Glimpse, 1).After(0.4f);
        yield return _blackScreen.FadeTo(1, 0.6f);
        yield return _blackScreen.FadeTo(0, 1).After(0.4f);
        yield return Wait.Seconds(0.4f);

        // PlaySound may give back nothing, hence the null checks.
        steps?.Stop();
        breathing?.FadeOut(0.5f);
        yield return Wait.Seconds(0.5f);
    }
}
