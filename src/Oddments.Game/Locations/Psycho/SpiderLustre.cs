namespace Oddments.Locations.Psycho;

/// <summary>
/// The spider-legged chandelier: dragged sideways it swings after the finger, a degree for each pixel of the
/// 1920-wide view up to <see cref="maxRotationAngle"/>, lagging a little; let go, it swings itself back to rest.
/// </summary>
public sealed class SpiderLustre : PointerFollower
{
    public const float SettleSeconds = 4;

    public float rotationSpeed = 1;
    public float maxRotationAngle = 50;
    public float smoothMove = 5;
    public bool isDragging;
    public Vector3 dragStartPos;
    public float currentRotation;
    public float startRotation;

    /// <summary>The tinkle of its glass when it is taken hold of.</summary>
    public AudioClip? swingSound;

    protected override void OnPointerDown()
    {
        Node.KillTweens();
        SoundManager.PlaySound(swingSound);
        isDragging = true;
        dragStartPos = Pointer.Position.WithZ(0);
        currentRotation = startRotation = Normalized(Node.Rotation);
    }

    protected override void Update()
    {
        if (!isDragging)
            return;
        var target = Math.Clamp(
            startRotation + (Pointer.Position.X - dragStartPos.X) * rotationSpeed,
            -maxRotationAngle,
            maxRotationAngle
        );
        currentRotation += (target - currentRotation) * Math.Clamp(Time.Delta * smoothMove, 0, 1);
        Node.Rotation = currentRotation;
    }

    protected override void OnPointerUp()
    {
        isDragging = false;
        Node.RotateLocal(0, SettleSeconds).Eased(Ease.OutElastic);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isDragging = false;
    }

    /// <summary>The same angle between -180 and 180.</summary>
    public static float Normalized(float degrees)
    {
        while (degrees > 180)
            degrees -= 360;
        while (degrees < -180)
            degrees += 360;
        return degrees;
    }
}
