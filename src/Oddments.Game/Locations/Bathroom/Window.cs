namespace Oddments.Locations.Bathroom;

/// <summary>The round window over the bath, and the view of the city through it.</summary>
public sealed class Window : Component
{
    public const float ViewTime = 2;

    public required SpriteRenderer _windowClosed;
    public required SpriteRenderer _windowOpened;
    public required AudioClip _windowOpenSound;
    public required CamFocusData _zoomData;
    public required SpriteRenderer _clueWindowBig;

    private CameraProvider _cameraProvider = null!;

    private CameraFocuser Focuser => _cameraProvider.CameraFocuser;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    public void OpenWindow()
    {
        _windowClosed.Node.SetActive(false);
        _windowOpened.Node.SetActive(true);
        SoundManager.PlaySound(_windowOpenSound);
    }

    public void PlayWindowZoomAnimation() =>
        Focuser.FocusOnLocalPosition(
            _zoomData,
            () =>
            {
                if (this.Exists())
                    StartRoutine(ShowView());
            }
        );

    /// <summary>The large picture stands in for the zoomed room, and then the camera backs out of the window.</summary>
    private IEnumerator ShowView()
    {
        Focuser.FocusOnOriginPos(0);
        _clueWindowBig.Node.SetActive(true);
        yield return Wait.Seconds(ViewTime);

        Focuser.FocusOnLocalPosition(
            _zoomData.Node.LocalPosition,
            _zoomData.camOrthoSize,
            duration: 0,
            onComplete: () =>
            {
                _clueWindowBig.Node.SetActive(false);
                Focuser.FocusOnOriginPos(_zoomData.focusAnimDuration);
            }
        );
    }
}
