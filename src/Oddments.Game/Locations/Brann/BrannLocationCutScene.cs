namespace Oddments.Locations.Brann;

/// <summary>
/// The yellow portal opens, its light falls on her, she is drawn down into it; from inside comes her voice, and from
/// the far side a man's, before all goes black. Five scenes, joined by fades through black.
/// </summary>
public sealed class BrannLocationCutScene : Component
{
    public const string PORTAL_ANIM = "new_portal_yellow";

    public required Location location;
    public required Node[] scenes;
    public required SpriteRenderer scenesSwitchScreen;
    public required PropAnimator yellowPortal;
    public required Vector2 portalZoomedScale;
    public required Vector2 portalZoomedPos;
    public required CamFocusData cameraSizePortalZoomOut;
    public required Node zidozFrontAnim;
    public required SpriteRenderer zidozLight;
    public required Color zidozLightColor;
    public required CamFocusData zidozCamData;
    public required Node zidozBackAnim;
    public required Node portalPart_3;
    public required CamFocusData part3CamData;
    public required float portalPart_3ZoomScale;
    public required float zidozBackMoveDownPos;
    public required CamFocusData camDataScene_4_1;
    public required CamFocusData camDataScene_4_2;
    public required NarrativeCloud zidozNarrative_4;
    public required NarrativeCloud sheriffNarrative_4;
    public required Node overallBlackScreen;
    public required CamFocusData camDataScene_5;
    public SoundInfo? transitionSound;
    public SoundInfo? bgSound;
    public SoundInfo? finalSceneBgSound;
    public SoundInfo? portalOpenSound;
    public SoundInfo? heartBeatSound;
    public SoundHandle? bgMusicAudio;

    private Node _portalTr = null!;
    private CameraProvider _cameraProvider = null!;
    private UIGamePlay _uiGamePlay = null!;
    private Action? _onCutSceneCompleted;

    private CameraFocuser Focuser => _cameraProvider.CameraFocuser;
    private TextData_Brann Texts => location.LocText<TextData_Brann>();

    /// <summary>The final clip's length, which times the last scene whether or not music is on.</summary>
    public float FinalClipLength => finalSceneBgSound?.clip?.Length ?? 0;

    [Inject]
    public void Construct(CameraProvider cameraProvider, UIGamePlay uiGamePlay) =>
        (_cameraProvider, _uiGamePlay) = (cameraProvider, uiGamePlay);

    public void StartCutScene(Action? onCutSceneCompleted)
    {
        _onCutSceneCompleted = onCutSceneCompleted;
        foreach (var scene in scenes)
            scene.SetActive(false);
        _uiGamePlay.EnableCanvasInteraction(false);
        scenesSwitchScreen.Node.SetActive(false);
        _portalTr = yellowPortal.Node;
        Node.SetActive(true);
        StartRoutine(ShowScenes());
        SoundManager.shared.StopLocationBgMusic();
        bgMusicAudio = SoundManager.PlaySound(bgSound);
    }

    private IEnumerator ShowScenes()
    {
        yield return ShowScene(Scene_1(), 0, false);
        yield return ShowScene(Scene_2(), 1, true);
        yield return ShowScene(Scene_3(), 2, true);
        yield return ShowScene(Scene_4(), 3, true);
        yield return ShowScene(Scene_5(), 4, true);
    }

    private IEnumerator ShowScene(IEnumerator scene, int sceneIndex, bool showSwitchScreen)
    {
        var previous = scenes[Math.Max(sceneIndex - 1, 0)];
        var current = scenes[sceneIndex];
        if (showSwitchScreen)
        {
            SoundManager.PlaySound(transitionSound);
            previous.SetActive(true);
            current.SetActive(false);
            scenesSwitchScreen.Node.SetActive(true);
            scenesSwitchScreen.Color = new Color(0, 0, 0, 0);
            yield return scenesSwitchScreen.ColorTo(new Color(0, 0, 0, 1), 0.45f);
            previous.SetActive(false);
        }
        Focuser.ResetCamera();
        current.SetActive(true);
        if (showSwitchScreen)
        {
            yield return scenesSwitchScreen.ColorTo(new Color(0, 0, 0, 0), 0.4f);
            scenesSwitchScreen.Node.SetActive(false);
        }
        yield return scene;
        current.SetActive(false);
    }

    private IEnumerator Scene_1()
    {
        _portalTr.SetActive(true);
        yellowPortal.Play(PORTAL_ANIM, loop: true);
        _portalTr.LocalScale = new Vector3(0, 0, 1);
        yield return _portalTr.ScaleTo(0.15f * portalZoomedScale, 0.6f);
        SoundManager.PlaySound(portalOpenSound);
        _portalTr.ScaleTo(portalZoomedScale, 1.7f).Eased(Ease.InOutCirc);
        yield return _portalTr.MoveLocal(portalZoomedPos.WithZ(0), 1.7f).Eased(Ease.InOutCirc);
        yield return Focuser.FocusOnPositionWaiting(cameraSizePortalZoomOut);
    }

    private IEnumerator Scene_2()
    {
        zidozLight.Color = Color.Black;
        zidozLight.ColorTo(zidozLightColor, 0.5f).Eased(Ease.Linear).Yoyo();
        Focuser.FocusOnPosition(zidozCamData);
        Focuser.ResetToDefaultSize();
        zidozFrontAnim.SetActive(true);
        yield return Wait.Seconds(4);
        zidozLight.KillTweens();
    }

    private IEnumerator Scene_3()
    {
        yield return Wait.Seconds(0.5f);
        var d = part3CamData.focusAnimDuration;
        Focuser.FocusOnPosition(part3CamData);
        zidozBackAnim.MoveLocalY(zidozBackMoveDownPos, 0.85f * d).Eased(Ease.Linear);
        yield return portalPart_3.ScaleTo(portalPart_3ZoomScale, 1.1f * d).Eased(Ease.Linear);
        yield return Wait.Seconds(0.8f);
    }

    private IEnumerator Scene_4()
    {
        yield return Wait.Seconds(0.5f);
        bgMusicAudio = SoundManager.PlaySound(heartBeatSound);
        yield return Focuser.FocusOnPositionWaiting(camDataScene_4_1);
        yield return Focuser.FocusOnPositionWaiting(camDataScene_4_2);
        bgMusicAudio?.FadeOut(1);
        zidozNarrative_4.Show(Texts.zidozSpeaksFromPortal.ConvertToNarrative());
        yield return Wait.Seconds(2.7f);
    }

    private IEnumerator Scene_5()
    {
        bgMusicAudio?.FadeOut(1);
        SoundManager.shared.PlayLocationBgMusic(finalSceneBgSound);
        Focuser.FocusOnPosition(camDataScene_5);
        overallBlackScreen.SetActive(false);
        yield return Wait.Seconds(0.45f * FinalClipLength);
        sheriffNarrative_4.Show(Texts.sheriffSpeaksFromPortal.ConvertToNarrative());
        yield return Wait.Seconds(0.5f * FinalClipLength);
        overallBlackScreen.SetActive(true);
        Focuser.ResetCamera();
        yield return Wait.Seconds(0.6f);
        SoundManager.shared.StopLocationBgMusic();
        yield return Wait.Seconds(2);
        _uiGamePlay.EnableCanvasInteraction(true);
        _onCutSceneCompleted?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_cameraProvider?.CameraFocuser is not { IsDestroyed: false } focuser)
            return;
        focuser.KillTweens();
        focuser.ResetCamera();
    }
}
