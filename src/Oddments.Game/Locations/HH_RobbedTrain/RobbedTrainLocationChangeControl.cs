namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// The track outside, the first-class carriage and the mail van beyond it, changed behind a fade to the fog's midnight
/// blue. The carriage is the switcher's inside; the van lies one more door along, and coming back from it the camera
/// starts at the van's door and draws back. One view shows after every change. The base's inside is the carriage, its
/// door target the carriage door, and its whoosh the sound of the night outside.
/// </summary>
public sealed class RobbedTrainLocationChangeControl : FadeRoomSwitch
{
    public required Node _location_InsideTrain_2;
    public required CamFocusData _insideTrainData_2;
    public AudioClip? _insideTrainSound;

    private CameraFocuser Focuser => _cameraProvider.CameraFocuser;

    public void OpenInsideTrainFromOutside() => OpenLocationInside();

    public void OpenInsideTrain_2()
    {
        Focuser.FocusOnLocalPosition(_insideTrainData_2, () => SoundManager.PlaySound(_doorSound, 1));
        SoundManager.PlaySound(_insideTrainSound, 1);
        SoundManager.PlaySound(_whooshSound, 1);
        EnableBackground(
            _color,
            () =>
            {
                Show(_location_InsideTrain_2);
                Focuser.FocusOnOriginPos(0);
                ClearBackground();
            }
        );
    }

    public void OpenInsideTrainFromSecondLoc()
    {
        SoundManager.PlaySound(_doorSound, 1);
        EnableBackground(
            _color,
            () =>
            {
                Show(_location_Inside);
                DrawBackFrom(_insideTrainData_2);
                ClearBackground();
            }
        );
        SoundManager.PlaySound(_insideTrainSound, 1);
        SoundManager.PlaySound(_whooshSound, 1);
    }

    /// <summary>Back out of the carriage: the base change, which starts at the carriage door.</summary>
    public new void OpenLocationOutside() => base.OpenLocationOutside();

    protected override void OnInsideShown() => _location_InsideTrain_2.SetActive(false);

    protected override void OnOutsideShown() => _location_InsideTrain_2.SetActive(false);

    private void Show(Node view)
    {
        _location_Outside.SetActive(false);
        _location_Inside.SetActive(false);
        _location_InsideTrain_2.SetActive(false);
        view.SetActive(true);
    }
}
