namespace Oddments.Core.Rooms;

public enum LocationChangeActionType
{
    Entry,
    Exit,
}

/// <summary>Where the camera looks, and how close, while the rooms change.</summary>
public readonly record struct LocationChangeCameraFocusData(Vector3 cameraLocalPosition, float camOrthoSize)
{
    /// <summary>The whole of a room.</summary>
    public static LocationChangeCameraFocusData Origin { get; } = new(new(0, 0, Camera.RestingDepth), View.CameraSize);
}

/// <summary>A door to another room of the same location. A <see cref="LocChangeControl"/> does the switching.</summary>
public class LocationEntryExitClicker : ItemDefClick
{
    public AudioClip? transitionStart_SoundClip;
    public AudioClip? transitionEnd_SoundClip;

    public Node? locationToOpen { get; set; }

    /// <summary>An entry zooms in on this before the rooms change; an exit zooms out from it afterwards.</summary>
    public LocationChangeCameraFocusData cameraFocusData { get; set; } = LocationChangeCameraFocusData.Origin;
    public LocationChangeActionType actionType { get; set; }
    public Color transitionColor { get; set; } = Color.Black;

    /// <summary>The seconds until the rooms change. The view then clears in half as long.</summary>
    public float transitionDuration { get; set; } = 1.55f;
    public Ease transitionEase { get; set; } = Ease.Linear;
}
