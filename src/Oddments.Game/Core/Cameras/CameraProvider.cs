namespace Oddments.Core.Cameras;

/// <summary>Hands out the main scene's cameras, and remembers where the main one began.</summary>
public sealed class CameraProvider(Camera uiCamera, Camera mainCamera, CameraFocuser cameraFocuser)
{
    private readonly Vector3 camOriginPos = mainCamera.Node.Position;
    private readonly float camOriginOrthoSize = mainCamera.Size;

    public Camera MainCamera => mainCamera;
    public Camera UI_Camera => uiCamera;
    public CameraFocuser CameraFocuser => cameraFocuser;

    /// <summary>The width and height of the world that the main camera sees at rest, whatever its zoom is now.</summary>
    public Vector2 MainCameraSize => CalculateCameraSize();

    /// <summary>The world point under the pointer.</summary>
    public Vector2 PointerInWorld => mainCamera.ScreenToWorld(Pointer.Position).XY();

    public void ResetMainCameraToOriginSize() =>
        (mainCamera.Size, mainCamera.Node.Position) = (camOriginOrthoSize, camOriginPos);

    private Vector2 CalculateCameraSize() => new Vector2(mainCamera.Aspect, 1) * (2 * camOriginOrthoSize);
}
