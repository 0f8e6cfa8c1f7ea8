namespace Oddments.Locations.Tram;

/// <summary>The camera moves to the driver's desk, where the route panel rises.</summary>
public sealed class LastItem_Tram : ItemClue
{
    public required RailwayControl control;
    public required CamFocusData _data;
    public required AirplaneControl _zoomControl;
    public required CastleControl _wipers;
    public required Node[] _needToGone;
    public required SoundPlayActionUtility _clueAppearSound;

    private CameraProvider camProvider = null!;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => camProvider = cameraProvider;

    public override void Activate()
    {
        _clueAppearSound.PlayClip();
        _zoomControl.DisableInteractions();
        foreach (var node in _needToGone)
            node.SetActive(false);
        _wipers.Clean();

        // A zoom to or from the aeroplane may still be under way.
        camProvider.CameraFocuser.KillTweens();
        camProvider.CameraFocuser.FocusOnPosition(
            _data,
            () =>
            {
                control.EnableGame();
                control.OnMiniGameComplete += () => CompleteClue(true);
            }
        );
    }
}
