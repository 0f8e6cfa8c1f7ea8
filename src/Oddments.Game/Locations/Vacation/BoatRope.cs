namespace Oddments.Locations.Vacation;

/// <summary>
/// The loose end of the boat's rope. It follows the pointer itself, only along the line to the wooden stick and
/// within the box between its start and the stick; let go close enough to the stick, it is hung there.
/// </summary>
public sealed class BoatRope : PointerFollower
{
    /// <summary>How near the stick the rope must be let go to hang on it.</summary>
    public const float HangDistance = 0.1f;

    public const float SlideBackDuration = 1;

    public required Renderer _mySr;
    public required Renderer _staticRopeSr;
    public required Node woodenStick;
    public AudioClip? _boatSound;
    public bool isDragging;
    public Vector3 direction;
    public Vector2 start;
    public Vector2 end;
    public Vector2 initialPos;
    public SceneEvent OnRopeHanged = new();

    /// <summary>Let go short of the stick, or only tapped: it slides back, and the scene answers why.</summary>
    public SceneEvent OnLetGoShort = new();
    private SoundHandle? boatSource;
    private Vector3 previousMousePos;

    /// <summary>The point projected onto the line through the rope along <see cref="direction"/>.</summary>
    public Vector3 ProjectOntoDiagonal(Vector3 point)
    {
        var origin = Node.Position.WithZ(0);
        return origin + direction * Vector3.Dot(point.WithZ(0) - origin, direction);
    }

    protected override void Start()
    {
        var rope = Node.Position.XY();
        var stick = woodenStick.Position.XY();
        var toStick = stick - rope;
        direction = toStick.Length() > 0.00001f ? Vector2.Normalize(toStick).WithZ(0) : Vector3.Zero;
        start = new Vector2(stick.X, rope.Y);
        end = new Vector2(rope.X, stick.Y);
        initialPos = rope;
    }

    protected override void OnPointerDown()
    {
        previousMousePos = PointerInWorld.WithZ(0);
        Node.KillTweens();
        boatSource?.Stop();
        boatSource = SoundManager.PlaySound(_boatSound, 1);
    }

    protected override void OnPointerDrag()
    {
        _mySr.Enabled = true;
        _staticRopeSr.Enabled = false;
        var pointer = PointerInWorld;
        var moved = pointer - previousMousePos.XY();
        var x = Math.Min(Math.Max(Node.Position.X + moved.X, start.X), end.X);
        var y = Math.Min(Math.Max(Node.Position.Y + moved.Y, start.Y), end.Y);
        Node.Position = ProjectOntoDiagonal(new Vector3(x, y, 0)).WithZ(Node.Position.Z);
        previousMousePos = pointer.WithZ(0);
    }

    protected override void OnPointerUp()
    {
        _mySr.Enabled = false;
        _staticRopeSr.Enabled = true;
        if (Vector2.Distance(Node.Position.XY(), woodenStick.Position.XY()) <= HangDistance)
        {
            Node.Position = woodenStick.Position.XY().WithZ(Node.Position.Z);
            OnRopeHanged.Raise();
            return;
        }
        Node.MoveTo(initialPos.WithZ(0), SlideBackDuration).Eased(Ease.InOutSine);
        OnLetGoShort.Raise();
    }
}
