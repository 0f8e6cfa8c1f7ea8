namespace Oddments.Toolkit.CutScenes;

/// <summary>
/// A crossing through a portal in five scenes joined by fades through black: the portal opens and grows; its light
/// pulses on her; she walks into it; a heartbeat over two camera moves; and the far side, to its own music, until the
/// screen goes black. A location adds what is heard from either side of the portal.
/// </summary>
public abstract class PortalCrossingCutScene : Component
{
    public const float SwitchToBlackSeconds = 0.45f;
    public const float SwitchBackSeconds = 0.4f;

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
    public required Node overallBlackScreen;
    public required CamFocusData camDataScene_5;
    public SoundInfo? transitionSound;
    public SoundInfo? bgSound;
    public SoundInfo? finalSceneBgSound;
    public SoundInfo? portalOpenSound;
    public SoundInfo? heartBeatSound;

    /// <summary>The sound that the cut scene owns and fades; none while the sound is switched off.</summary>
    public SoundHandle? bgMusicAudio { get; private set; }

    private Node _portalTr = null!;
    private CameraProvider _cameraProvider = null!;
    private UIGamePlay _uiGamePlay = null!;
    private Action? _onCutSceneCompleted;

    private CameraFocuser Focuser => _cameraProvider.CameraFocuser;

    /// <summary>
    /// Whether a press ends the last scene once it has been on screen a little while, so that a player who has seen it
    /// and clicks is not kept waiting for the music. Off where the last scene speaks, since a press closes its words.
    /// </summary>
    public bool lastSceneEndsAtAPress;

    private const float LastSceneSeenSeconds = 3;

    /// <summary>How long after its words close the last scene is left before a press ends it.</summary>
    private const float WordsClosedSeconds = 0.5f;

    /// <summary>The speeches' bouncing arrow, on the last scene once a press ends it.</summary>
    private const string GoOnPicture = "ui/speech/go-on.svg";

    /// <summary>The arrow on show that says a press goes on, while the last scene waits for one.</summary>
    public Node? GoOnCue { get; private set; }

    /// <summary>The final clip's length, which times the last scene whether or not the sound is on.</summary>
    public float FinalClipLength => finalSceneBgSound?.clip?.Length ?? 0;

    /// <summary>The index of the scene on screen, or -1 before the first and after the last.</summary>
    public int CurrentScene { get; private set; } = -1;

    /// <summary>The portal's looping animation in the first scene.</summary>
    protected abstract string PortalAnimation { get; }

    /// <summary>What comes out of the portal once the heartbeat fades, ahead of the last scene; null for nothing.</summary>
    protected virtual IEnumerator? VoiceFromPortal() => null;

    /// <summary>Halfway through the final music, before the screen goes black.</summary>
    protected virtual void VoiceFromFarSide() { }

    /// <summary>As the last scene appears, for words said there at once. A press that goes to them ends nothing.</summary>
    protected virtual void WordsOnFarSide() { }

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
        StartRoutine(StartShowing());
        SoundManager.shared.StopLocationBgMusic();
        bgMusicAudio = SoundManager.PlaySound(bgSound);
    }

    private IEnumerator StartShowing()
    {
        yield return ShowScene(Scene_1(), 0, false);
        yield return ShowScene(Scene_2(), 1, true);
        yield return ShowScene(Scene_3(), 2, true);
        yield return ShowScene(Scene_4(), 3, true);
        yield return ShowScene(Scene_5(), 4, true);
        CurrentScene = -1;
    }

    private IEnumerator ShowScene(IEnumerator routine, int sceneIndex, bool showSwitchScreen)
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
            yield return scenesSwitchScreen.ColorTo(Color.Black, SwitchToBlackSeconds);
            previous.SetActive(false);
        }
        Focuser.ResetCamera();
        current.SetActive(true);
        CurrentScene = sceneIndex;
        if (showSwitchScreen)
        {
            yield return scenesSwitchScreen.ColorTo(new Color(0, 0, 0, 0), SwitchBackSeconds);
            scenesSwitchScreen.Node.SetActive(false);
        }
        yield return routine;
        current.SetActive(false);
    }

    /// <summary>The portal opens and grows until what lies beyond it fills the view.</summary>
    private IEnumerator Scene_1()
    {
        _portalTr.SetActive(true);
        yellowPortal.Play(PortalAnimation, loop: true);
        _portalTr.LocalScale = new Vector3(0, 0, 1);
        yield return _portalTr.ScaleTo(0.15f * portalZoomedScale, 0.6f);
        SoundManager.PlaySound(portalOpenSound);
        _portalTr.ScaleTo(portalZoomedScale, 1.7f).Eased(Ease.InOutCirc);
        yield return _portalTr.MoveLocal(portalZoomedPos.WithZ(0), 1.7f).Eased(Ease.InOutCirc);
        yield return Focuser.FocusOnPositionWaiting(cameraSizePortalZoomOut);
    }

    /// <summary>The portal's light pulses on her face.</summary>
    private IEnumerator Scene_2()
    {
        zidozLight.Color = Color.Black;
        zidozLight.ColorTo(zidozLightColor, 0.5f).Eased(Ease.Linear).Yoyo();
        // The focus takes its start when it first runs, so it moves from the camera's origin.
        Focuser.FocusOnPosition(zidozCamData);
        Focuser.ResetToDefaultSize();
        zidozFrontAnim.SetActive(true);
        yield return Wait.Seconds(4);
        zidozLight.KillTweens();
    }

    /// <summary>She walks into the portal as it swells round her.</summary>
    private IEnumerator Scene_3()
    {
        yield return Wait.Seconds(0.5f);
        var d = part3CamData.focusAnimDuration;
        Focuser.FocusOnPosition(part3CamData);
        zidozBackAnim.MoveLocalY(zidozBackMoveDownPos, 0.85f * d).Eased(Ease.Linear);
        yield return portalPart_3.ScaleTo(portalPart_3ZoomScale, 1.1f * d).Eased(Ease.Linear);
        yield return Wait.Seconds(0.8f);
    }

    /// <summary>A heartbeat between times, over two camera moves.</summary>
    private IEnumerator Scene_4()
    {
        yield return Wait.Seconds(0.5f);
        // The portal's loop plays on; from here the cut scene fades only the heartbeat.
        bgMusicAudio = SoundManager.PlaySound(heartBeatSound);
        yield return Focuser.FocusOnPositionWaiting(camDataScene_4_1);
        yield return Focuser.FocusOnPositionWaiting(camDataScene_4_2);
        FadeCurrentSound();
        if (VoiceFromPortal() is { } voice)
            yield return voice;
    }

    /// <summary>The far side, to the final music, until the black screen, or a press once it has been seen.</summary>
    private IEnumerator Scene_5()
    {
        FadeCurrentSound();
        SoundManager.shared.PlayLocationBgMusic(finalSceneBgSound);
        Focuser.FocusOnPosition(camDataScene_5);
        overallBlackScreen.SetActive(false);
        var shownAt = Time.Now;
        WordsOnFarSide();
        // A press while words are on screen, or as they close, is theirs.
        var quietSince = shownAt;
        var isPressed = false;
        bool Over(float end)
        {
            if (NarrativeCloud.IsAnyShown)
                quietSince = Time.Now;
            var waited = Time.Now - shownAt > LastSceneSeenSeconds && Time.Now - quietSince > WordsClosedSeconds;
            return Time.Now >= end || (isPressed |= lastSceneEndsAtAPress && waited && Pointer.WasPressed);
        }
        if (lastSceneEndsAtAPress)
            StartRoutine(ShowGoOnCue(shownAt + LastSceneSeenSeconds));
        var voiceAt = shownAt + 0.45f * FinalClipLength;
        yield return Wait.Until(() => Over(voiceAt));
        VoiceFromFarSide();
        var blackAt = Time.Now + 0.5f * FinalClipLength;
        yield return Wait.Until(() => Over(blackAt));
        HideGoOnCue();
        overallBlackScreen.SetActive(true);
        Focuser.ResetCamera();
        yield return Wait.Seconds(0.6f);
        SoundManager.shared.StopLocationBgMusic();
        yield return Wait.Seconds(2);
        _uiGamePlay.EnableCanvasInteraction(true);
        _onCutSceneCompleted?.Invoke();
    }

    /// <summary>Once a press ends the last scene, shows the arrow that the speeches show when a tap goes on.</summary>
    private IEnumerator ShowGoOnCue(float at)
    {
        var quietSince = Time.Now;
        yield return Wait.Until(() =>
        {
            if (NarrativeCloud.IsAnyShown)
                quietSince = Time.Now;
            return Time.Now >= at && Time.Now - quietSince > WordsClosedSeconds || overallBlackScreen.IsActive;
        });
        if (overallBlackScreen.IsActive)
            yield break;
        var ui = new ScreenComposer(GoOnPicture, CanvasOrder.Speech);
        // The press is read wherever it falls: the arrow takes none.
        ui.Canvas.AcceptsInput = false;
        ui["go-on"].Add<MoreCue>();
        GoOnCue = Node.AddChild(ui.Root);
    }

    private void HideGoOnCue()
    {
        if (GoOnCue.Exists())
            GoOnCue!.Destroy();
        GoOnCue = null;
    }

    // With the sound switched off nothing plays, and there is nothing to fade.
    private void FadeCurrentSound() => bgMusicAudio?.FadeOut(1);

    protected override void OnDestroy()
    {
        if (_cameraProvider?.CameraFocuser is not { IsDestroyed: false } focuser)
            return;
        focuser.KillTweens();
        focuser.ResetCamera();
    }
}
