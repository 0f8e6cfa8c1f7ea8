namespace Oddments.Locations.Escape;

/// <summary>
/// The door out of the dressing room: once its five things are found it opens, the picture washes white as the
/// camera closes in, and the alley takes the room's place with the other half of the list.
/// </summary>
public sealed class PassToOutsideLoc : Component
{
    public required Location _location;
    public required SpriteRenderer _whiteBackground;
    public required CamFocusData _focusData;
    public required ItemDefClick[] _findables;
    public required Node _location_1;
    public required Node _location_2;
    public required Node _door;
    public AudioClip? _doorSound;
    public required MiniGame _souvenirMiniGame;
    public required ItemDefClick _souvenirMiniGameClickCatcher;
    public required SabControl_Escape _sabControl;

    private CameraProvider _camProvider = null!;
    private UIGamePlay _uiGamePlay = null!;

    // Set once either way into the alley has begun, so that it is taken once.
    private bool _checkPassed;

    /// <summary>The way into the alley has begun.</summary>
    public bool IsPassing => _checkPassed;

    [Inject]
    public void Construct(UIGamePlay uiGamePlay) => _uiGamePlay = uiGamePlay;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _camProvider = cameraProvider;

    /// <summary>For a visit that comes back with the room's five things found: the door opens once Sab is off.</summary>
    public void CheckForNow()
    {
        if (_checkPassed || !AllFound())
            return;
        _checkPassed = true;
        StartRoutine(PassWhenSabLeft());
    }

    public void PlayNextLocAnim(Action? OnComplete) => StartRoutine(Pass(OnComplete));

    protected override void Start()
    {
        _location.OnLocStartedCallback += () =>
        {
            _uiGamePlay.ShowItems(0, 4, true);
            _uiGamePlay.ShowItems(5, 8, false);
        };
        foreach (var item in _findables)
            item.OnActionFinishedCallback += OnFindableFinished;
    }

    // A thing found on an earlier visit is gone from the room without having been placed on this one.
    private bool AllFound() =>
        _findables.All(item => item.IsPlaced || item.Node.TryGet<Findable>() is { IsCurrentlyFound: true });

    private void OnFindableFinished()
    {
        if (_checkPassed || !AllFound())
            return;
        _checkPassed = true;
        PlayNextLocAnim(null);
    }

    private IEnumerator PassWhenSabLeft()
    {
        yield return Wait.Until(() => _sabControl.InitialDialogCompleted);
        PlayNextLocAnim(null);
    }

    private IEnumerator Pass(Action? OnComplete)
    {
        yield return Wait.Until(() => !_souvenirMiniGame.Node.IsActiveInHierarchy);
        _souvenirMiniGame.Node.SetActive(false);
        _souvenirMiniGameClickCatcher.EnableInteraction(false);
        _uiGamePlay.ShowItems(0, 4, false);
        _uiGamePlay.ShowItems(5, 8, true);
        SoundManager.PlaySound(_doorSound, 1);
        _door.SetActive(false);

        var duration = _focusData.focusAnimDuration;
        var focuser = _camProvider.CameraFocuser;
        _whiteBackground.Node.SetActive(true);
        _whiteBackground
            .FadeTo(1, duration)
            .After(1)
            .OnStart(() =>
            {
                focuser.HoldRoom(this);
                focuser.FocusOnLocalPosition(_focusData, () => Swap(focuser, duration, OnComplete));
            });
    }

    private void Swap(CameraFocuser focuser, float duration, Action? OnComplete)
    {
        focuser.ReleaseRoom();
        _location_1.SetActive(false);
        _location_2.SetActive(true);
        focuser.FocusOnOriginPos(0);
        _whiteBackground
            .FadeTo(0, duration)
            .After(0.6f)
            .Then(() =>
            {
                _whiteBackground.Node.SetActive(false);
                OnComplete?.Invoke();
            });
    }
}
