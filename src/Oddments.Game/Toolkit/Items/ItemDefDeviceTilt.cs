namespace Oddments.Toolkit.Items;

/// <summary>Turns or moves a body by the device's tilt. It never finishes: a script says when its puzzle is solved.</summary>
public class ItemDefDeviceTilt : ItemInter
{
    public enum TiltActionType
    {
        RotateItem,
        MoveItem,
    }

    public enum TiltMovementType
    {
        Horizontal,
        Vertical,
        AllDirections,
    }

    /// <summary>
    /// Every initialisation reverses its sign. So a positive value leans a turning item with the tilt, and it takes a
    /// negative one for a moving item to roll downhill.
    /// </summary>
    public float accelerationMultyplier = 1;

    /// <summary>Not read: the sign is reversed either way.</summary>
    public bool flipAcceleration;

    /// <summary>
    /// Unless set, the node's own. A node without one gets a weightless body, and its collider becomes a trigger; add a
    /// body first for something that walls should stop.
    /// </summary>
    public Body itemsRigidBody2D = null!;
    public TiltActionType tiltActionType;
    public TiltMovementType tiltMovementType;
    public bool clampRotation;

    /// <summary>From a negative angle, through 0, to a positive one.</summary>
    public FromTo<float> fromToRotation;
    public bool clampPosition;
    public FromTo<float> fromToPosition;
    public FromTo<Vector2> fromToPositionAllDirections;

    private Vector2 acceleration;

    private bool IsLive => isInitialized && IsInteractionEnabled();

    public override void EnableInteraction(bool isEnabled)
    {
        base.EnableInteraction(isEnabled);
        itemsRigidBody2D.IsKinematic = !isEnabled;
    }

    public void StopItemMovement() => itemsRigidBody2D.Velocity = Vector2.Zero;

    protected override void OnAdded()
    {
        base.OnAdded();
        itemsRigidBody2D ??= Node.TryGet<Body>() ?? AddWeightlessBody();
        Node.Add(new MotionCue { motion = DeviceMotion.Tilt, isLive = () => IsLive });
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        accelerationMultyplier = -accelerationMultyplier;
    }

    protected override void Update()
    {
        if (IsLive)
            acceleration = Accelerometer.Acceleration.XY() * accelerationMultyplier;
    }

    protected override void FixedUpdate()
    {
        if (!IsLive)
            return;
        if (tiltActionType == TiltActionType.RotateItem)
            Rotate(itemsRigidBody2D.Node);
        else
            Move(itemsRigidBody2D);
    }

    private Body AddWeightlessBody()
    {
        attachedCollider.IsTrigger = true;
        return Node.Add(new Body { GravityScale = 0 });
    }

    private void Rotate(Node node)
    {
        var angle = node.LocalRotation + acceleration.X;
        if (clampRotation)
        {
            angle = Maths.Repeat(angle, 360);
            angle = angle > 180 ? MathF.Max(angle, fromToRotation.From + 360) : MathF.Min(angle, fromToRotation.To);
        }
        node.LocalEuler = new Vector3(0, 0, angle);
    }

    private void Move(Body body)
    {
        var position = body.Node.LocalPosition.XY();
        var (from, to) = fromToPosition;
        (body.Velocity, var min, var max) = tiltMovementType switch
        {
            TiltMovementType.Horizontal => (
                acceleration with
                {
                    Y = 0,
                },
                position with
                {
                    X = from,
                },
                position with
                {
                    X = to,
                }
            ),
            TiltMovementType.Vertical => (
                acceleration with
                {
                    X = 0,
                },
                position with
                {
                    Y = from,
                },
                position with
                {
                    Y = to,
                }
            ),
            _ => (acceleration, fromToPositionAllDirections.From, fromToPositionAllDirections.To),
        };
        if (clampPosition)
            body.Node.LocalPosition = Vector2.Clamp(position, min, max).WithZ(0);
    }
}
