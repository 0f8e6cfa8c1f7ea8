namespace Oddments.Core.Cameras;

/// <summary>
/// Moves and zooms the main camera. A focus does not stop the one before it: call <see cref="KillTweens"/> first.
/// </summary>
public sealed class CameraFocuser : Component
{
    public Camera cam => Node.Get<Camera>();
    public Vector3 originPos { get; set; }
    public Vector3 originLocalPos { get; set; }
    public float originSize { get; set; }

    private Component? roomHolder;

    public IEnumerator FocusOnPositionWaiting(CamFocusData camFocusData, Action? onComplete = null)
    {
        var isFocused = false;
        FocusOnPosition(camFocusData, () => isFocused = true);
        yield return Wait.Until(() => isFocused);
        onComplete?.Invoke();
    }

    public void FocusOnPosition(CamFocusData camFocusData, Action? onComplete = null)
    {
        var (duration, delay, ease) = (camFocusData.focusAnimDuration, camFocusData.startDelay, camFocusData.ease);
        Node.MoveTo(camFocusData.Node.Position.XY(), duration).After(delay).Eased(ease);
        cam.ZoomTo(camFocusData.camOrthoSize, duration).After(delay).Eased(ease).Then(onComplete);
    }

    /// <summary>Without the marker's delay and ease.</summary>
    public void FocusOnLocalPosition(CamFocusData camFocusData, Action? onComplete = null) =>
        FocusOnLocalPosition(
            camFocusData.Node.LocalPosition,
            camFocusData.camOrthoSize,
            camFocusData.focusAnimDuration,
            onComplete
        );

    public void FocusOnPosition(Vector3 targetPos, float orthoSize, float duration, Action? onComplete = null)
    {
        Node.MoveTo(targetPos.XY(), duration);
        cam.ZoomTo(orthoSize, duration).Then(onComplete);
    }

    public void FocusOnLocalPosition(Vector3 targetPos, float orthoSize, float duration, Action? onComplete = null) =>
        FocusOnLocalPosition(targetPos, orthoSize, duration, 0, onComplete);

    public void FocusOnLocalPosition(
        Vector3 targetPos,
        float orthoSize,
        float duration,
        float delay,
        Action? onComplete = null
    )
    {
        Node.MoveLocal(targetPos.WithZ(Node.Depth), duration).After(delay);
        cam.ZoomTo(orthoSize, duration).After(delay).Then(onComplete);
    }

    public void FocusOnOriginPos(float duration, Action? onComplete = null)
    {
        if (duration <= 0)
            ResetToDefaultSize();
        Node.MoveTo(originPos, duration);
        cam.ZoomTo(originSize, duration).Then(onComplete);
    }

    /// <summary>
    /// For a zoom under a cover that darkens or clears: the room behind is drawn as one picture, seen from the camera's
    /// origin, until <see cref="ReleaseRoom"/>, or until <paramref name="holder"/> is disabled: a visit may end in the
    /// middle of a change, and the camera outlives the location. With <paramref name="hold"/> false, lets go.
    /// </summary>
    public void HoldRoom(Component holder, bool hold = true)
    {
        if (!hold)
        {
            ReleaseRoom();
            return;
        }
        roomHolder = holder;
        cam.HeldView = (originPos.XY(), originSize);
    }

    public void ReleaseRoom()
    {
        roomHolder = null;
        cam.HeldView = null;
    }

    public void KillTweens()
    {
        Node.KillTweens();
        cam.KillTweens();
    }

    /// <summary>Puts the camera back, position and size, and leaves its tweens running.</summary>
    public void ResetToDefaultSize() => (Node.Position, cam.Size) = (originPos, originSize);

    public void ResetCamera()
    {
        KillTweens();
        ResetToDefaultSize();
    }

    protected override void LateUpdate()
    {
        if (roomHolder is { IsActiveAndEnabled: false })
            ReleaseRoom();
    }

    protected override void Start() =>
        (originPos, originLocalPos, originSize) = (Node.Position, Node.LocalPosition, cam.Size);
}
