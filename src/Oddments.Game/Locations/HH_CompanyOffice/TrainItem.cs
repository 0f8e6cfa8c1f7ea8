namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// A piece of the rail board as the scene lays it: its kind, the turn it starts in (or a random one) and the points a
/// train follows across it. It makes its board piece as it is created.
/// </summary>
public sealed class TrainItem : Component
{
    /// <summary>Where random starting turns come from; a test may fix it.</summary>
    public static Random Dice = Random.Shared;

    public Tubes _type;
    public int _fixedStartRotation = -1;
    public Node[] _animationPath = [];

    private TubeShape _tubeShape = null!;

    public Tubes Type => _type;
    public TubeShape TubeShape => _tubeShape;

    protected override void OnCreated()
    {
        _tubeShape = _type switch
        {
            Tubes.TUBE => new Tube(0),
            Tubes.ANGLE => new Angle(0),
            Tubes.CROSS => new DoubleTube(0),
            Tubes.SWITCH => new RailSwitch(0),
            Tubes.SWITCH_CONTROL => new SwitchControl(0),
            _ => new EmptyTube(0),
        };
        ResetRotation();
    }

    public void ResetRotation() =>
        _tubeShape.SetRotation(
            _fixedStartRotation >= 0 ? _fixedStartRotation : Dice.Next(_tubeShape.GetUniquePositionsCount())
        );

    /// <summary>The points to follow across the piece, in the world, for a train that comes in by <paramref name="cameFrom"/>.</summary>
    public Vector3[] GetWaypoints(int rotation, Direction cameFrom)
    {
        var points = _animationPath.Select(point => point.Position).ToArray();
        if (_type == Tubes.CROSS)
            return points.Length < 4
                ? points
                : cameFrom switch
                {
                    Direction.UP => [points[0], points[1]],
                    Direction.DOWN => [points[1], points[0]],
                    Direction.RIGHT => [points[3], points[2]],
                    _ => [points[2], points[3]],
                };
        var reversed = _type switch
        {
            Tubes.TUBE or Tubes.END_TUBE or Tubes.SWITCH_CONTROL => (rotation, cameFrom)
                is
                    (0, Direction.DOWN)
                    or
                    (1, Direction.LEFT),
            Tubes.ANGLE => (rotation, cameFrom)
                is
                    (0, Direction.RIGHT)
                    or
                    (1, Direction.DOWN)
                    or
                    (2, Direction.LEFT)
                    or
                    (3, Direction.UP),
            Tubes.SWITCH => (rotation, cameFrom)
                is
                    (0, Direction.RIGHT)
                    or
                    (1, Direction.DOWN)
                    or
                    (2, Direction.LEFT)
                    or
                    (3, Direction.UP)
                    or
                    (3, Direction.DOWN),
            _ => false,
        };
        if (reversed)
            Array.Reverse(points);
        return points;
    }

    /// <summary>The angle about z that faces a train the way it leaves the piece: down 0, left −90, up −180, right −270.</summary>
    public float GetRotation(int rotation, Direction cameFrom)
    {
        switch (_type)
        {
            case Tubes.TUBE or Tubes.END_TUBE or Tubes.SWITCH_CONTROL:
                return (rotation, cameFrom) switch
                {
                    (0, Direction.UP) => 0,
                    (0, Direction.DOWN) => -180,
                    (1, Direction.LEFT) => -270,
                    (1, Direction.RIGHT) => -90,
                    _ => 0,
                };
            case Tubes.CROSS:
                return cameFrom switch
                {
                    Direction.DOWN => -180,
                    Direction.LEFT => -270,
                    Direction.RIGHT => -90,
                    _ => 0,
                };
            case Tubes.ANGLE:
                return CurveFacing(rotation, cameFrom);
            case Tubes.SWITCH:
                var flip = (TubeShape as RailSwitch)?.GetFlipDirection() ?? 1;
                if (flip > 0)
                    return CurveFacing(rotation, cameFrom);
                return (rotation % 2, cameFrom) switch
                {
                    (0, Direction.RIGHT) => 0,
                    (0, Direction.DOWN) => -270,
                    (1, Direction.LEFT) => 0,
                    (1, Direction.DOWN) => -90,
                    _ => 0,
                };
            default:
                return 0;
        }
    }

    private static float CurveFacing(int rotation, Direction cameFrom) =>
        (rotation, cameFrom) switch
        {
            (0, Direction.UP) => 90,
            (0, Direction.RIGHT) => -180,
            (1, Direction.RIGHT) => 0,
            (1, Direction.DOWN) => -270,
            (2, Direction.LEFT) => 0,
            (2, Direction.DOWN) => -90,
            (3, Direction.UP) => -90,
            (3, Direction.LEFT) => -180,
            _ => 0,
        };
}

/// <summary>One row of the board's pieces, left to right.</summary>
public sealed class TrainRow
{
    public List<TrainItem> _row = [];
}

/// <summary>
/// Turns a piece a quarter at a press released after starting on it, over 0.2 s; the piece's own turn changes only
/// when the picture has finished turning.
/// </summary>
public sealed class RotateItem : Component, IPressHandler
{
    private const float TurnTime = 0.2f;

    public int rotation;
    public int uniqueRotationsCount = 1;
    public TubeShape boardItem = null!;
    public bool rotating;
    public int i;
    public int j;

    private Routine? _turn;
    private bool _pressedThroughInterface;

    public void SetStartRotation(int rotation, int uniqueRotationsCount, TubeShape boardItem, int i, int j)
    {
        this.rotation = rotation;
        this.uniqueRotationsCount = uniqueRotationsCount;
        this.boardItem = boardItem;
        this.i = i;
        this.j = j;
    }

    // A tap that closes a speech over the board lands on a piece too: it must not turn it.
    void IPressHandler.OnPress() => _pressedThroughInterface = Pointer.IsOverInterface;

    void IPressHandler.OnRelease()
    {
        if (!_pressedThroughInterface)
            Turn();
    }

    public void Turn()
    {
        if (boardItem._isBlocked)
            return;
        rotation = (rotation + 1) % uniqueRotationsCount;
        StopRoutine(_turn);
        _turn = StartRoutine(Turning(rotation));
    }

    private IEnumerator Turning(int to)
    {
        rotating = true;
        var from = Node.LocalRotation;
        var end = -90f * to;
        var delta = ((end - from) % 360 + 540) % 360 - 180;
        var elapsed = 0f;
        while (elapsed < TurnTime)
        {
            Node.LocalRotation = from + delta * (elapsed / TurnTime);
            yield return null;
            elapsed += Time.Delta;
        }
        Node.LocalRotation = end;
        boardItem.SetRotation(to);
        rotating = false;
    }
}

/// <summary>The points' blade on a switch piece: thrown, the switch leads the other way and its picture is mirrored.</summary>
public sealed class FlipItem : Component, IBlockableItem
{
    public bool _isRotationBlocked;

    public void BlockItem(bool block) => _isRotationBlocked = block;

    public void DirectionChanged()
    {
        if (_isRotationBlocked)
            return;
        (Node.Get<TrainItem>().TubeShape as RailSwitch)?.Flipped();
        Node.LocalScale = Node.LocalScale.WithX(-Node.LocalScale.X);
    }
}

/// <summary>A lever beside the board that throws one switch when pressed, unless the run has ended in a game over.</summary>
public sealed class SwitchButton : Component, IPressHandler
{
    public required FlipItem _item;
    public AudioClip? _sound;

    void IPressHandler.OnPress()
    {
        if (Pointer.IsOverInterface || TrainBoard.Instance is { } board && board._gameOver.IsActive)
            return;
        if (_item._isRotationBlocked)
            return;
        _item.DirectionChanged();
        SoundManager.PlaySound(_sound, 1);
        Node.LocalScale = Node.LocalScale.WithX(-Node.LocalScale.X);
    }
}

/// <summary>The board's start button: a press on it sets the trains off.</summary>
public sealed class StartButton : Component, IPressHandler
{
    void IPressHandler.OnPress()
    {
        if (!Pointer.IsOverInterface)
            TrainBoard.Instance?.StartAnimate();
    }
}
