/*
 * Switches rooms behind a cover that is drawn over the view. A door's finished action leads to
 * OpenLocation, which starts the camera's move and the darkening together; once the cover has its
 * full colour, Arrive swaps the rooms and lets the cover fade. The camera focuser is held from the
 * start of a switch until the cover has cleared, and OnSwitchFinished comes last.
 */
namespace Oddments.Core.Rooms;

/// <summary>Takes the player through a location's doors: the view darkens and zooms, the rooms change, the view clears.</summary>
public sealed class LocChangeControl : Component
{
    /// <summary>Covers the view during a switch, and is inactive otherwise.</summary>
    public required Renderer background;
    public List<LocationEntryExitClicker> locationEntryExits = [];
    public AudioClip? transitionSound;
    public SceneEvent OnSwitchFinished = new();

    private CameraProvider cameraProvider = null!;

    private CameraFocuser Focuser => cameraProvider.CameraFocuser;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => this.cameraProvider = cameraProvider;

    public void OpenLocation(LocationEntryExitClicker entryExitClicker)
    {
        var door = entryExitClicker;
        var isEntry = door.actionType == LocationChangeActionType.Entry;
        var duration = door.transitionDuration;
        // Going in, the camera zooms to the door while the cover darkens; coming out, it draws back as it clears.
        Focuser.HoldRoom(this, isEntry);
        // An exit passes duration 0 with a delay as long as the darkening, so the camera jumps to
        // the door only when the cover hides it. With 1.55 seconds, an entry zooms for 1.55; an
        // exit waits 1.55, jumps, and draws back over 0.775 in Arrive.
        ZoomCameraOnPos(door.cameraFocusData, isEntry ? duration : 0, delay: isEntry ? 0 : duration);
        EnableBackgroundForLoc(door, () => Arrive(door, isEntry));
        SoundManager.PlaySound(door.transitionStart_SoundClip);
        SoundManager.PlaySound(transitionSound);
    }

    public void ZoomCameraOnPos(
        LocationChangeCameraFocusData focusData,
        float duration,
        float delay,
        Action? OnZoomComplete = null
    ) =>
        cameraProvider.CameraFocuser.FocusOnLocalPosition(
            focusData.cameraLocalPosition,
            focusData.camOrthoSize,
            duration,
            delay,
            OnZoomComplete
        );

    public void EnableBackgroundForLoc(LocationEntryExitClicker entryExitClicker, Action? OnComplete)
    {
        background.Color = Color.Clear;
        background.Node.SetActive(true);
        background
            .ColorTo(entryExitClicker.transitionColor, entryExitClicker.transitionDuration)
            .Eased(entryExitClicker.transitionEase)
            .Then(OnComplete);
    }

    /// <summary>Shows or hides every room that some door opens.</summary>
    public void EnableAllLocations(bool enable) =>
        locationEntryExits.ForEach(door => door.locationToOpen?.SetActive(enable));

    protected override void Start()
    {
        // Doors are hooked up here once, so one added to the list later would not switch rooms by
        // its click.
        foreach (var door in locationEntryExits)
            door.OnActionFinishedCallback += () => OpenLocation(door);
    }

    private void Arrive(LocationEntryExitClicker door, bool isEntry)
    {
        var clearingTime = door.transitionDuration / 2;
        // Hiding comes first: the destination of a listed door is among the rooms hidden, and the
        // other order would leave it dark.
        EnableAllLocations(false);
        door.locationToOpen?.SetActive(true);
        Focuser.HoldRoom(this, !isEntry);
        ZoomCameraOnPos(LocationChangeCameraFocusData.Origin, isEntry ? 0 : clearingTime, delay: 0);
        background
            .FadeTo(0, clearingTime)
            .Eased(door.transitionEase)
            .Then(() =>
            {
                // The camera is released and the cover put away before the event, so its listeners
                // find the switch over.
                Focuser.ReleaseRoom();
                background.Node.SetActive(false);
                OnSwitchFinished.Raise();
            });
        SoundManager.PlaySound(door.transitionEnd_SoundClip);
    }
}
