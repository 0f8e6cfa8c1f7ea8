namespace Oddments.Locations.Garden;

/// <summary>Where an arrow looks like it is, and how big: the reference point and the arrow's scale at its height.</summary>
public sealed class ArrowAppearance
{
    public required Node posTr;
    public float scale = 1;

    public Vector3 atPosition => posTr.Position;
}

/// <summary>The arrow's scale at two heights, between which it grows or shrinks with the height it flies to.</summary>
public sealed class ArrowBehaviorSettings
{
    public required ArrowAppearance from;
    public required ArrowAppearance to;

    /// <summary>The scale of an arrow that lands at the height <paramref name="y"/>.</summary>
    public float ScaleAt(float y)
    {
        var (a, b) = (from.atPosition.Y, to.atPosition.Y);
        var t = a == b ? 0 : Math.Clamp((y - a) / (b - a), 0, 1);
        return from.scale + (to.scale - from.scale) * t;
    }
}

/// <summary>The bow, the arrow drawn on it and the one that flies; the camera leans in while she draws.</summary>
public sealed class BowAndArrowControl : Component
{
    public const float DrawnCameraSize = 4.5f;

    public required SpriteRenderer arrowOnBow;
    public required SpriteRenderer arrowForRelease;
    public required ArrowBehaviorSettings arrowBehaviorSettings;
    public Vector2 arrowStretchPos;
    public Vector3[] reloadPath = [];
    public float arrowStretchDuration = 0.5f;
    public float arrowFlyDuration = 0.5f;
    public AudioClip? stretchSound;
    public AudioClip? releaseSound;
    private CameraProvider cameraProvider = null!;
    private Vector2 initialReleaseArrowPos;
    public Action<Vector2>? OnArrowHit;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    private Camera Cam => cameraProvider.CameraFocuser.cam;

    private Vector3 arrowAtRest;

    public void Init()
    {
        initialReleaseArrowPos = arrowForRelease.Node.LocalPosition.XY();
        arrowAtRest = arrowOnBow.Node.LocalPosition;
    }

    /// <summary>Eases the drawn arrow back to rest on the bow, unshot, and the view back out.</summary>
    public void LetDown()
    {
        arrowOnBow.Node.KillTweens();
        arrowOnBow.Node.MoveLocal(arrowAtRest, arrowStretchDuration).Eased(Ease.OutSine);
        Cam.KillTweens();
        cameraProvider.CameraFocuser.FocusOnOriginPos(arrowStretchDuration);
    }

    public void StretchArrow()
    {
        arrowOnBow.Node.KillTweens();
        arrowOnBow.Node.MoveLocal(arrowStretchPos.WithZ(0), arrowStretchDuration).Eased(Ease.OutSine);
        Cam.KillTweens();
        Cam.ZoomTo(DrawnCameraSize, arrowStretchDuration).Eased(Ease.OutSine);
        SoundManager.PlaySound(stretchSound);
    }

    public void ReleaseArrow(Vector2 targetArrowPosition)
    {
        Cam.KillTweens();
        cameraProvider.CameraFocuser.FocusOnOriginPos(0.1f);
        arrowOnBow.Node.SetActive(false);
        EnableReleaseArrow(true);
        var arrow = arrowForRelease.Node;
        arrow.KillTweens();
        arrow.MoveTo(targetArrowPosition.WithZ(0), arrowFlyDuration).Eased(Ease.OutSine);
        arrow
            .ScaleTo(arrowBehaviorSettings.ScaleAt(targetArrowPosition.Y), arrowFlyDuration)
            .Eased(Ease.OutSine)
            .Then(() => OnArrowHit?.Invoke(targetArrowPosition));
        SoundManager.PlaySound(releaseSound);
    }

    public void EnableReleaseArrow(bool enable) => arrowForRelease.Node.SetActive(enable);

    /// <summary>A fresh arrow comes up out of the quiver onto the bow.</summary>
    public Tween ReloadArrow(Action? OnComplete)
    {
        arrowForRelease.Node.LocalPosition = initialReleaseArrowPos.WithZ(0);
        var bowArrow = arrowOnBow.Node;
        bowArrow.KillTweens();
        bowArrow.LocalPosition = reloadPath[0];
        bowArrow.SetActive(true);
        return bowArrow.FollowLocalPath(reloadPath, 1, PathShape.CatmullRom).Then(OnComplete);
    }
}
