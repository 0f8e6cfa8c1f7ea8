namespace Oddments.Toolkit.Items;

/// <summary>Turns as the pointer circles it, and finishes after a number of laps.</summary>
public class ItemDefSpin : ItemInter
{
    /// <summary>
    /// The pointer's angle is taken from the camera's depth, which makes it small: at 15, an item 30 units from the
    /// camera keeps pace with a pointer that circles 2 units from its centre.
    /// </summary>
    public float spinSpeed = 15;

    /// <summary>The laps that finish it. Unless it is above 0, turns are not even counted.</summary>
    public float rotateLapAmount;
    public bool blockClockwiseSpin;
    public bool blockCounterclockwiseSpin;
    public bool clampTotalRotation;
    public FromTo<float> totalRotationClamp;

    /// <summary>Counts counter-clockwise turns as positive.</summary>
    public bool flipRotationDelta;
    public AudioClip? spinSound;
    public float playSpinSoundPerAngle = 90;

    /// <summary>Every frame of a drag, whether it turned or not.</summary>
    public Action? OnSpinUpdate;

    /// <summary>A drag this long that turns it less than <see cref="LeastTurn"/> is answered as a wrong try.</summary>
    private const float LongDrag = 0.4f;

    private const float LeastTurn = 30;

    private float turnSinceSound;
    private float dragLength;
    private float dragTurn;
    private Vector3 lastDragPoint;
    private float lastSoundTime = float.NegativeInfinity;

    /// <summary>In degrees, clockwise unless <see cref="flipRotationDelta"/>.</summary>
    public float TotalRotation { get; protected set; }
    public float LapsComplete { get; private set; }
    public float TargetRotateLapAmount => rotateLapAmount;

    protected Vector3 startPosition { get; set; }
    protected Vector3 centerPosition { get; set; }

    protected Vector3 PointerAtCameraDepth => cameraProvider.MainCamera.ScreenToWorld(Pointer.Position);

    public override void TouchDown(Vector3 mousePos)
    {
        startPosition = PointerAtCameraDepth;
        (dragLength, dragTurn, lastDragPoint) = (0, 0, mousePos);
    }

    /// <summary>A tap, or a drag that barely turned it, such as one straight through its middle, shows how it turns.</summary>
    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (dragLength >= LongDrag && MathF.Abs(dragTurn) < LeastTurn)
            Refuse();
    }

    public override void clicked() => Refuse();

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (!IsInteractionEnabled())
        {
            TouchUp(true);
            return;
        }

        dragLength += Vector2.Distance(mouseWorldPos.XY(), lastDragPoint.XY());
        lastDragPoint = mouseWorldPos;
        var position = PointerAtCameraDepth;
        var angle = SignedAngle(startPosition - centerPosition, position - centerPosition);
        var clockwise = -angle * spinSpeed;
        if (CanTurn(clockwise))
        {
            RotateTransform(angle);
            Count(clockwise);
            dragTurn += clockwise;
            PlaySpinSound(clockwise);
        }
        // A turn the way it is blocked goes by too, or more than half a lap of it would read as the other way.
        startPosition = position;
        LapsComplete = TotalRotation / 360;
        OnSpinUpdate?.Invoke();
    }

    /// <summary>Turns it by <see cref="spinSpeed"/> times the angle, without counting.</summary>
    public virtual void RotateTransform(float angle) => Node.Rotate(spinSpeed * angle);

    public virtual void BlockClockwiseSpin(bool block) => blockClockwiseSpin = block;

    public virtual void BlockCounterclockwiseSpin(bool block) => blockCounterclockwiseSpin = block;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        centerPosition = Node.Position;
    }

    protected static float SignedAngle(Vector3 from, Vector3 to)
    {
        var normal = Vector3.Cross(from, to);
        return MathF.Sign(normal.Z) * MathF.Atan2(normal.Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;
    }

    /// <summary>Only a thing that is finished by turning it: a dial that is read where it stops is left alone.</summary>
    private void Refuse()
    {
        if (rotateLapAmount <= 0 || !IsInteractionEnabled() || IsPlaced)
            return;
        Node.TryGet<Refusal>()
            ?.Refuse(
                blockCounterclockwiseSpin ? RefusalKind.TurnClockwise
                : blockClockwiseSpin ? RefusalKind.TurnAnticlockwise
                : RefusalKind.TurnIt
            );
    }

    private bool CanTurn(float clockwise) =>
        clockwise switch
        {
            > 0 => !blockClockwiseSpin && !(clampTotalRotation && TotalRotation > totalRotationClamp.To),
            < 0 => !blockCounterclockwiseSpin && !(clampTotalRotation && TotalRotation < totalRotationClamp.From),
            _ => false,
        };

    private void Count(float clockwise)
    {
        if (rotateLapAmount <= 0)
            return;
        TotalRotation += flipRotationDelta ? -clockwise : clockwise;
        if (TotalRotation >= rotateLapAmount * 360)
            ActionFinished();
    }

    private void PlaySpinSound(float turn)
    {
        turnSinceSound += MathF.Abs(turn);
        if (
            spinSound is null
            || Time.Now - lastSoundTime < spinSound.Length / 2
            || turnSinceSound <= playSpinSoundPerAngle
        )
            return;
        SoundManager.PlaySound(spinSound);
        (turnSinceSound, lastSoundTime) = (0, Time.Now);
    }
}
