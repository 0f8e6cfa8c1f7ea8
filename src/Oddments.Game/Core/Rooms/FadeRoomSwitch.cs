namespace Oddments.Core.Rooms;

/// <summary>
/// Two rooms of one location, inside and outside, of which one shows at a time, changed behind a full-screen fade: the
/// cover darkens from clear to <see cref="_color"/> over <see cref="_transitionDuration"/>, the rooms change behind it,
/// the camera is placed, and the cover clears again in half that time. Going in, the camera first moves to the door;
/// coming out it starts at the door and draws back. A location derives its own switcher and adds what its rooms need
/// in <see cref="OnInsideShown"/> and <see cref="OnOutsideShown"/>; <c>Composer.FadeRooms</c> builds the cover.
/// </summary>
public abstract class FadeRoomSwitch : Component
{
    public required Renderer _background;
    public Color _color = new(0, 0, 0, 1);
    public float _transitionDuration = 0.6f;
    public required Node _location_Inside;
    public required Node _location_Outside;
    public required CamFocusData _doorTarget;
    public AudioClip? _whooshSound;
    public AudioClip? _doorSound;

    protected CameraProvider _cameraProvider = null!;

    private CameraFocuser Focuser => _cameraProvider.CameraFocuser;

    /// <summary>Whether the cover is up: a change of rooms is under way.</summary>
    public bool IsChanging => _background.Node.IsActive;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    /// <summary>A test for a tool's placing: true while the inside is shown.</summary>
    public bool IsInside() => _location_Inside.IsActiveInHierarchy;

    /// <summary>Shows the cover, clear, and darkens it to <paramref name="color"/>; then <paramref name="onComplete"/>.</summary>
    public void EnableBackground(Color color, Action? onComplete)
    {
        _background.Node.KillTweens();
        _background.Color = new Color(0, 0, 0, 0);
        _background.Node.SetActive(true);
        _background.ColorTo(color, _transitionDuration).Eased(Ease.Linear).Then(onComplete);
    }

    public void OpenLocationInside()
    {
        Focuser.HoldRoom(this);
        Focuser.FocusOnLocalPosition(_doorTarget, () => SoundManager.PlaySound(_doorSound, 1));
        SoundManager.PlaySound(_whooshSound, 1);
        EnableBackground(
            _color,
            () =>
            {
                Focuser.ReleaseRoom();
                _location_Outside.SetActive(false);
                _location_Inside.SetActive(true);
                Focuser.FocusOnOriginPos(0);
                OnInsideShown();
                ClearBackground();
            }
        );
    }

    public void OpenLocationOutside()
    {
        SoundManager.PlaySound(_whooshSound, 1);
        SoundManager.PlaySound(_doorSound, 1);
        EnableBackground(
            _color,
            () =>
            {
                _location_Inside.SetActive(false);
                _location_Outside.SetActive(true);
                OnOutsideShown();
                DrawBackFrom(_doorTarget);
                ClearBackground();
            }
        );
    }

    /// <summary>Called behind the dark cover, once the inside is shown.</summary>
    protected virtual void OnInsideShown() { }

    /// <summary>Called behind the dark cover, once the outside is shown.</summary>
    protected virtual void OnOutsideShown() { }

    /// <summary>Places the camera on <paramref name="target"/> at once and draws it back to its origin while the cover clears.</summary>
    protected void DrawBackFrom(CamFocusData target)
    {
        var camera = Focuser.Node;
        camera.KillTweens();
        camera.LocalPosition = target.Node.LocalPosition.WithZ(camera.LocalPosition.Z);
        Focuser.cam.Size = target.camOrthoSize;
        Focuser.HoldRoom(this);
        Focuser.FocusOnOriginPos(_transitionDuration * 0.5f, () => Focuser.ReleaseRoom());
    }

    /// <summary>Clears the cover in half the darkening's time, and puts it out of sight.</summary>
    protected void ClearBackground() =>
        _background
            .FadeTo(0, _transitionDuration * 0.5f)
            .Eased(Ease.Linear)
            .Then(() => _background.Node.SetActive(false));
}
