namespace Oddments.Core.Cameras;

/// <summary>A place for the camera to move to, which is where its node is, and how it gets there.</summary>
public sealed class CamFocusData : Component
{
    public float camOrthoSize = View.CameraSize;
    public float focusAnimDuration = 1;
    public float startDelay;
    public Ease ease = Ease.Linear;
}
