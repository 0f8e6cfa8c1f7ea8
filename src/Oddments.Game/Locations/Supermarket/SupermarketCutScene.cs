namespace Oddments.Locations.Supermarket;

/// <summary>
/// She turns from the till with her change: across the street the tall man in the grey hat lifts it to her. She
/// starts; a bus passes between them, and when it has gone, so has he.
/// </summary>
public sealed class SupermarketCutScene : CutScene
{
    private const float CutTime = 0.15f;

    public required Node _zidozParentHolder;
    public required Rig _zidoz;
    public required Rig _agent;
    public required SpriteRenderer _blackBackground;
    public required TweenAnimation _busAnimation;

    /// <summary>How long the bus takes to cross the window.</summary>
    public required float _busDuration;

    public required CamFocusData _zidozFace;
    public required CamFocusData _agentZoom;
    public AudioClip? _surprizedSound;
    public AudioClip? _carSound;
    public SceneEvent OnActivate = new();

    public override void PlayCutScene(Action? OnComplete) => StartRoutine(Play(OnComplete));

    private IEnumerator Play(Action? onComplete)
    {
        OnActivate.Raise();
        SoundManager.shared.StopLocationBgMusic();
        _blackBackground.Node.SetActive(true);
        yield return _blackBackground.FadeTo(1, CutTime);

        cameraFocuser.FocusOnLocalPosition(_zidozFace);
        _zidozParentHolder.SetActive(true);
        yield return _blackBackground.FadeTo(0, CutTime);
        yield return Wait.Seconds(1);

        SoundManager.PlaySound(_surprizedSound, 1);
        _zidoz.Play("surprized");
        yield return Wait.Seconds(0.5f);

        yield return _blackBackground.FadeTo(1, CutTime);
        cameraFocuser.FocusOnOriginPos(0);
        _zidozParentHolder.SetActive(false);
        _agent.Node.SetActive(true);
        yield return _blackBackground.FadeTo(0, CutTime);

        cameraFocuser.FocusOnLocalPosition(_agentZoom);
        yield return Wait.Seconds(_agentZoom.focusAnimDuration + 1);

        SoundManager.PlaySound(_carSound, 1);
        _busAnimation.Play();
        yield return Wait.Seconds(_busDuration / 3);

        _agent.Node.SetActive(false);
        yield return Wait.Seconds(_busDuration / 2);

        var home = false;
        cameraFocuser.FocusOnOriginPos(1, () => home = true);
        yield return Wait.Until(() => home);
        onComplete?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (cameraFocuser is not { IsDestroyed: false })
            return;
        cameraFocuser.KillTweens();
        cameraFocuser.FocusOnOriginPos(0);
    }
}
