namespace Oddments.Locations.Electronic_Shop;

/// <summary>The console's ball: it flies without gravity and bounces without loss, at the speed it was launched.</summary>
public sealed class RallyBall : Component
{
    public float _speed = 4;
    public required Body _rb;
    public Vector2 _initialLocalPos;
    public bool _inited;

    /// <summary>The walls round the screen, which it never leaves.</summary>
    public Collider? _walls;

    /// <summary>The least share of its speed that it keeps up or down, so that every rally ends at a goal.</summary>
    public const float LeastClimb = 0.35f;

    /// <summary>Its speed along its way, the same after every bounce.</summary>
    public float Pace => _speed * MathF.Sqrt(2);

    protected override void OnCreated() => Initialize();

    public void Initialize()
    {
        if (_inited)
            return;
        _initialLocalPos = Node.LocalPosition.XY();
        _inited = true;
    }

    // Before each physics step, and after the last of a frame, so that it is never drawn astray.
    protected override void FixedUpdate() => Keep();

    protected override void Update() => Keep();

    /// <summary>
    /// Keeps it at its pace and on the screen: a paddle that shoves it into a side squeezes it, and the push out of
    /// the squeeze would fling it many times faster, through the wall.
    /// </summary>
    private void Keep()
    {
        var velocity = _rb.Velocity;
        if (velocity == Vector2.Zero)
            return;
        if (_walls is { } walls && Node.TryGet<Collider>() is { } own)
        {
            var half = own.Bounds.Size / 2;
            var (least, most) = (walls.Bounds.Min + half, walls.Bounds.Max - half);
            var at = Node.Position.XY();
            if (at.X < least.X || at.X > most.X)
                velocity.X = at.X < least.X ? MathF.Abs(velocity.X) : -MathF.Abs(velocity.X);
            if (at.Y < least.Y || at.Y > most.Y)
                velocity.Y = at.Y < least.Y ? MathF.Abs(velocity.Y) : -MathF.Abs(velocity.Y);
            var within = Vector2.Clamp(at, least, most);
            if (within != at)
                Node.Position = within.WithZ(Node.Position.Z);
        }
        var way = Vector2.Normalize(velocity);
        if (MathF.Abs(way.Y) < LeastClimb)
        {
            var climb = way.Y < 0 ? -LeastClimb : LeastClimb;
            way = new Vector2((way.X < 0 ? -1 : 1) * MathF.Sqrt(1 - climb * climb), climb);
        }
        _rb.Velocity = way * Pace;
    }

    public void Restart()
    {
        Initialize();
        _rb.Velocity = Vector2.Zero;
        Node.LocalPosition = new Vector3(_initialLocalPos, 0);
    }

    /// <summary>Off to one side or the other at random, and always forwards, away from the player.</summary>
    public void Launch()
    {
        Initialize();
        _rb.Velocity = new Vector2(Rng.Range(0, 2) == 1 ? _speed : -_speed, _speed);
    }
}

/// <summary>A paddle, which slides along its line only and tells what bumps into it.</summary>
public class RallyPaddle : Component, ICollisionHandler
{
    public required Body Paddle_RigidBody;
    public float Paddle_Speed = 5;
    public Action<Node>? OnCollisionEntered;
    public Vector2 _initialLocalPos;
    public bool _inited;

    protected override void OnCreated() => Initialize();

    public void Initialize()
    {
        if (_inited)
            return;
        _initialLocalPos = Node.LocalPosition.XY();
        _inited = true;
    }

    public virtual void MovePuddle(float axisRow) =>
        Paddle_RigidBody.Velocity = new Vector2(Paddle_Speed * axisRow, Paddle_RigidBody.Velocity.Y);

    public virtual void Restart()
    {
        Initialize();
        Paddle_RigidBody.Velocity = Vector2.Zero;
        Node.LocalPosition = new Vector3(_initialLocalPos, 0);
    }

    /// <summary>Held to its line: the ball may push it sideways, never off it.</summary>
    protected override void FixedUpdate()
    {
        Paddle_RigidBody.Velocity = Paddle_RigidBody.Velocity with { Y = 0 };
        if (MathF.Abs(Node.LocalPosition.Y - _initialLocalPos.Y) > 1e-4f)
            Node.LocalPosition = Node.LocalPosition.WithY(_initialLocalPos.Y);
    }

    public void OnCollisionEnter(Collider other) => OnCollisionEntered?.Invoke(other.Node);
}

/// <summary>
/// The computer's paddle. Every frame it heads for the ball once the ball is further off to a side than its dead zone,
/// keeps its last heading inside it, and now and then changes its pace.
/// </summary>
public sealed class RallyPlayer_AI : RallyPaddle
{
    public const float PaceChangeChance = 0.01f;

    public required RallyBall _ball;
    public float _aiDeadZone = 0.3f;
    public int _direction;
    public float _speedMultyplier = 1;

    public bool AI_enabled { get; private set; }

    public override void Restart()
    {
        base.Restart();
        _direction = 0;
        _speedMultyplier = 1;
    }

    public void LaunchAI() => AI_enabled = true;

    public void StopAI() => AI_enabled = false;

    protected override void Update()
    {
        var gap = _ball.Node.Position.X - Node.Position.X;
        if (MathF.Abs(gap) > _aiDeadZone)
            _direction = gap > 0 ? 1 : -1;
        if (Rng.Value < PaceChangeChance)
            _speedMultyplier = Rng.Range(0.8f, 1.5f);
        MovePuddle(_speedMultyplier * _direction);
    }
}

/// <summary>One of the console's two arrow buttons, lit while held; every frame of the hold it moves the paddle.</summary>
public sealed class RallyControllerButton : Component, IPressHandler
{
    public Color _activeColor = Color.Hex("#ff7ad9");
    public required SpriteRenderer _srs;
    public int AxisRow = 1;
    public Action? OnButtonHold;

    public void OnPress() => _srs.Color = _activeColor;

    public void OnHold()
    {
        if (Pointer.IsDown)
            OnButtonHold?.Invoke();
    }

    public void OnRelease() => _srs.Color = Color.White;
}

/// <summary>A goal line behind a paddle, which tells when the ball crosses into it.</summary>
public sealed class RallyGoal : Component, ITriggerHandler
{
    public required Node _ball;
    public bool IsPlayerGoal;
    public Action<RallyGoal>? OnBallPassedTheGoal;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node == _ball)
            OnBallPassedTheGoal?.Invoke(this);
    }
}
