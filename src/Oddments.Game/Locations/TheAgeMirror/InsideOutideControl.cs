namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// The two rooms of the lookout, the room at the top and the hilltop outside, of which one shows at a time. Going
/// through the door whitens the picture, the rooms change behind the white, and it clears again. The coin and the
/// hammer have their uses outside only.
/// </summary>
public sealed class InsideOutideControl : Component
{
    private const float InsideFlashTail = 0.35f;
    private const float OutsideWhite = 0.95f;
    private const float OutsideWhiteTime = 1;
    private const float InsideClearTime = 1;

    public required Node _location_Inside;
    public required Node _location_Outside;
    public required Renderer _transitionBackground;
    public required CamFocusData _camFocus_InsideDoor;
    public required BackpackItemDrag _coin;
    public required BackpackItemDrag _hammer;
    public AudioClip? _doorOpenSound;
    public AudioClip? _whooshSound;

    private CameraProvider _cameraProvider = null!;
    private Action? afterChange;

    private CameraFocuser Focuser => _cameraProvider.CameraFocuser;

    /// <summary>Whether a change of room is under way.</summary>
    public bool IsChanging { get; private set; }

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    protected override void Start()
    {
        _coin.AdditionalConditionForPlacing += IsOutside;
        _hammer.AdditionalConditionForPlacing += IsOutside;
    }

    public bool IsOutside() => _location_Outside.IsActive;

    public void OpenLocation_Inside()
    {
        // A second tap on a door while the picture is white would start the change over again.
        if (_location_Inside.IsActive || IsChanging)
            return;
        IsChanging = true;
        Flash(0);
        _transitionBackground.FadeTo(1, _camFocus_InsideDoor.focusAnimDuration + InsideFlashTail);
        SoundManager.PlaySound(_whooshSound, 1);
        Focuser.HoldRoom(this);
        Focuser.FocusOnLocalPosition(
            _camFocus_InsideDoor,
            () =>
            {
                Focuser.ReleaseRoom();
                SoundManager.PlaySound(_doorOpenSound, 1);
                _location_Outside.SetActive(false);
                _location_Inside.SetActive(true);
                Focuser.FocusOnOriginPos(0);
                _transitionBackground.Node.KillTweens();
                _transitionBackground.FadeTo(0, InsideClearTime).Then(Changed);
            }
        );
    }

    public void OpenLocation_Outside() => GoOutside(null);

    /// <summary>As the door outside, and then <paramref name="OnComplete"/>; at once when outside already.</summary>
    public void OpenLocOutsideForClue(Action? OnComplete)
    {
        if (IsChanging)
            afterChange = () => OpenLocOutsideForClue(OnComplete);
        else if (_location_Outside.IsActive)
            OnComplete?.Invoke();
        else
            GoOutside(OnComplete);
    }

    /// <summary>Ends a change of room, and starts what waited for it.</summary>
    private void Changed()
    {
        _transitionBackground.Node.SetActive(false);
        IsChanging = false;
        var next = afterChange;
        afterChange = null;
        next?.Invoke();
    }

    private void GoOutside(Action? onComplete)
    {
        if (_location_Outside.IsActive || IsChanging)
            return;
        IsChanging = true;
        Flash(0);
        SoundManager.PlaySound(_doorOpenSound, 1);
        _transitionBackground
            .FadeTo(OutsideWhite, OutsideWhiteTime)
            .Eased(Ease.InOutQuad)
            .Then(() =>
            {
                _location_Outside.SetActive(true);
                _location_Inside.SetActive(false);
                SoundManager.PlaySound(_whooshSound, 1);
                var door = _camFocus_InsideDoor;
                var camera = Focuser.Node;
                camera.LocalPosition = door.Node.LocalPosition.WithZ(camera.LocalPosition.Z);
                Focuser.cam.Size = door.camOrthoSize;
                Focuser.HoldRoom(this);
                Focuser.FocusOnOriginPos(door.focusAnimDuration, () => Focuser.ReleaseRoom());
                _transitionBackground
                    .FadeTo(0, door.focusAnimDuration + InsideFlashTail)
                    .Then(() =>
                    {
                        Changed();
                        onComplete?.Invoke();
                    });
            });
    }

    private void Flash(float alpha)
    {
        _transitionBackground.Node.KillTweens();
        _transitionBackground.Color = new Color(1, 1, 1, alpha);
        _transitionBackground.Node.SetActive(true);
    }
}
