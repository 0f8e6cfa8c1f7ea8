/*
 * Moves the camera to the aeroplane and back and lets the controls follow it. ZoomIn and ZoomOut
 * hand OfferControls to the camera focuser as a callback, so the buttons change only when that
 * callback runs. CrowbarAnimationFinished passes the end of the crowbar's swing on to
 * CrowbarIsUsed, which swaps the lit lamp for the broken one.
 */
namespace Oddments.Locations.Tram;

/// <summary>The aeroplane outside: seen close up its lamp can be lit, and once lit, broken.</summary>
public sealed class AirplaneControl : Component
{
    public required CamFocusData _data;
    public required ItemDefClick _zoomIn;
    public required ItemDefClick _zoomOut;
    public required ItemDefClick _lightsOnButton;
    public required ItemDefDrag _crowbar;
    public required PropAnimator _crowbarAnimator;
    public required Node _lightsOnState;
    public required Node _lightsBrokenState;

    private bool _interactionsAreDisabled;
    private CameraProvider camProvider = null!;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => camProvider = cameraProvider;

    public void ZoomIn()
    {
        if (!_interactionsAreDisabled)
            camProvider.CameraFocuser.FocusOnPosition(_data, () => OfferControls(isClose: true));
    }

    public void ZoomOut()
    {
        if (!_interactionsAreDisabled)
            camProvider.CameraFocuser.FocusOnOriginPos(0.5f, () => OfferControls(isClose: false));
    }

    /// <summary>
    /// Nothing here clears the flag again, and a zoom already under way is not stopped;
    /// LastItem_Tram kills its tweens itself.
    /// </summary>
    public void DisableInteractions() => _interactionsAreDisabled = true;

    public void CrowbarIsUsed()
    {
        _crowbarAnimator.Node.SetActive(false);
        _lightsOnState.SetActive(false);
        _lightsBrokenState.SetActive(true);
    }

    protected override void Start() => _crowbar.AdditionalConditionForPlacing += () => _lightsOnButton.IsPlaced;

    private void OfferControls(bool isClose)
    {
        _zoomIn.EnableInteraction(!isClose);
        _zoomOut.EnableInteraction(isClose);
        // The lamp button works once: after it has been pressed, coming close again does not offer
        // it.
        _lightsOnButton.EnableInteraction(isClose && !_lightsOnButton.IsPlaced);
    }
}

public sealed class CrowbarAnimationFinished : Component
{
    public required AirplaneControl _airplaneControl;

    public void OnAniamtionFinished() => _airplaneControl.CrowbarIsUsed();
}
