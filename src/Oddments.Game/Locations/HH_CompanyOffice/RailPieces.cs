namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>A side of a cell: as "from", the side a train comes in by; as a result, the side it leaves by.</summary>
public enum Direction
{
    UP = 0,
    DOWN = 1,
    RIGHT = 2,
    LEFT = 3,
    NO_WAY = 4,
    FINISH = 5,
    PORTAL = 6,
}

/// <summary>The kind of a piece as the scene lays it on the board.</summary>
public enum Tubes
{
    TUBE = 0,
    ANGLE = 1,
    CROSS = 2,
    SWITCH = 3,
    VALVE = 4,
    END_TUBE = 5,
    EMPTY_TUBE = 6,
    SWITCH_CONTROL = 7,
}

/// <summary>The kind that a board piece reports of itself.</summary>
public enum TubeType
{
    TUBE = 0,
    VALVE = 1,
    END = 2,
    EMPTY = 3,
    SWITCH = 4,
    SWITCH_CONTROL = 5,
}

public interface IBlockableItem
{
    void BlockItem(bool block);
}

/// <summary>
/// One piece of track on the rail board, turned in quarter turns clockwise. It knows which sides it joins in each of
/// its turns; a train that comes in by one side of a pair leaves by the other.
/// </summary>
public abstract class TubeShape : IBlockableItem
{
    public int rotationsNumber;
    public int uniquePositionsCount;
    public int startRotation;
    public bool _isBlocked;

    protected TubeShape(int startRotation, int uniquePositionsCount)
    {
        this.startRotation = startRotation;
        rotationsNumber = startRotation;
        this.uniquePositionsCount = uniquePositionsCount;
    }

    public virtual void BlockItem(bool block) => _isBlocked = block;

    public virtual TubeShape Clone()
    {
        var copy = Make(startRotation);
        copy.rotationsNumber = rotationsNumber;
        return copy;
    }

    public abstract Direction GetDirection(Direction from);

    public virtual void Rotate() => rotationsNumber = (rotationsNumber + 1) % uniquePositionsCount;

    public abstract TubeType GetTubeType();

    public abstract int GetTubesTypeIndex();

    public abstract Tubes GetTubesType();

    public virtual bool CanRotate() => false;

    public virtual void SetRotation(int rotation) => rotationsNumber = rotation;

    public int GetRotation() => rotationsNumber;

    public int GetUniquePositionsCount() => uniquePositionsCount;

    public bool IsRotationBlocked() => _isBlocked;

    public int GetStartRotation() => startRotation;

    protected abstract TubeShape Make(int rotation);

    /// <summary>The other side of a pair that joins <paramref name="a"/> and <paramref name="b"/>, or no way.</summary>
    protected static Direction Joins(Direction from, Direction a, Direction b) =>
        from == a ? b
        : from == b ? a
        : Direction.NO_WAY;
}

/// <summary>A straight: up to down, or turned once, left to right.</summary>
public sealed class Tube(int startRotation) : TubeShape(startRotation, 2)
{
    public override Direction GetDirection(Direction from) => Straight(rotationsNumber, from);

    internal static Direction Straight(int rotation, Direction from) =>
        rotation switch
        {
            0 => Joins(from, Direction.UP, Direction.DOWN),
            1 => Joins(from, Direction.LEFT, Direction.RIGHT),
            _ => Direction.NO_WAY,
        };

    public override TubeType GetTubeType() => TubeType.TUBE;

    public override int GetTubesTypeIndex() => 1;

    public override Tubes GetTubesType() => Tubes.TUBE;

    public override bool CanRotate() => true;

    protected override TubeShape Make(int rotation) => new Tube(rotation);
}

/// <summary>A curve, turning up to right, then right to down, left to down and left to up.</summary>
public sealed class Angle(int startRotation) : TubeShape(startRotation, 4)
{
    public override Direction GetDirection(Direction from) => Curve(rotationsNumber, from);

    internal static Direction Curve(int rotation, Direction from) =>
        rotation switch
        {
            0 => Joins(from, Direction.UP, Direction.RIGHT),
            1 => Joins(from, Direction.RIGHT, Direction.DOWN),
            2 => Joins(from, Direction.LEFT, Direction.DOWN),
            3 => Joins(from, Direction.LEFT, Direction.UP),
            _ => Direction.NO_WAY,
        };

    public override TubeType GetTubeType() => TubeType.TUBE;

    public override int GetTubesTypeIndex() => 2;

    public override Tubes GetTubesType() => Tubes.ANGLE;

    public override bool CanRotate() => true;

    protected override TubeShape Make(int rotation) => new Angle(rotation);
}

/// <summary>A crossing: straight on both ways, whatever its turn.</summary>
public sealed class DoubleTube(int startRotation) : TubeShape(startRotation, 1)
{
    public override Direction GetDirection(Direction from) =>
        from switch
        {
            Direction.UP => Direction.DOWN,
            Direction.DOWN => Direction.UP,
            Direction.LEFT => Direction.RIGHT,
            Direction.RIGHT => Direction.LEFT,
            _ => Direction.NO_WAY,
        };

    public override TubeType GetTubeType() => TubeType.TUBE;

    public override int GetTubesTypeIndex() => 3;

    public override Tubes GetTubesType() => Tubes.CROSS;

    protected override TubeShape Make(int rotation) => new DoubleTube(rotation);
}

/// <summary>Buffers, a station's end or a wall: nothing goes through.</summary>
public sealed class EmptyTube(int startRotation) : TubeShape(startRotation, 2)
{
    public bool isWall;

    public void SetIsWall() => isWall = true;

    public bool GetIsWall() => isWall;

    public override Direction GetDirection(Direction from) => Direction.NO_WAY;

    public override TubeType GetTubeType() => TubeType.EMPTY;

    public override int GetTubesTypeIndex() => isWall ? 9 : 7;

    public override Tubes GetTubesType() => Tubes.EMPTY_TUBE;

    protected override TubeShape Make(int rotation) => new EmptyTube(rotation) { isWall = isWall };
}

/// <summary>
/// Points that the player throws with a lever beside the board. Unthrown they join like a curve; thrown, every turn
/// leads down, to the right at turns 0 and 2 and to the left at turns 1 and 3.
/// </summary>
public sealed class RailSwitch(int startRotation) : TubeShape(startRotation, 4)
{
    public int _flipDirection = 1;

    public void Flipped() => _flipDirection = -_flipDirection;

    public int GetFlipDirection() => _flipDirection;

    public override Direction GetDirection(Direction from)
    {
        Log.Info($"SWITH__ {from}");
        Log.Info($"SWITH__ {rotationsNumber}");
        if (_flipDirection > 0)
            return Angle.Curve(rotationsNumber, from);
        return rotationsNumber % 2 == 0
            ? Joins(from, Direction.RIGHT, Direction.DOWN)
            : Joins(from, Direction.LEFT, Direction.DOWN);
    }

    public override TubeType GetTubeType() => TubeType.SWITCH;

    public override int GetTubesTypeIndex() => -1;

    public override Tubes GetTubesType() => Tubes.SWITCH;

    protected override TubeShape Make(int rotation) => new RailSwitch(rotation) { _flipDirection = _flipDirection };
}

/// <summary>A straight that stays as laid: the stations' own track.</summary>
public sealed class SwitchControl(int startRotation) : TubeShape(startRotation, 4)
{
    public override Direction GetDirection(Direction from) => Tube.Straight(rotationsNumber, from);

    public override TubeType GetTubeType() => TubeType.SWITCH_CONTROL;

    public override int GetTubesTypeIndex() => -1;

    public override Tubes GetTubesType() => Tubes.SWITCH_CONTROL;

    protected override TubeShape Make(int rotation) => new SwitchControl(rotation);
}

/// <summary>One step of a train's way: the cell (row <see cref="x"/>, column <see cref="y"/>) and the side it enters by.</summary>
public sealed class WaterPathSegment(int x, int y, Tubes tube, Direction cameFrom)
{
    public readonly int x = x;
    public readonly int y = y;
    public readonly Tubes tube = tube;
    public readonly Direction cameFrom = cameFrom;
    public readonly bool isFirstImage = true;

    public int GetX() => x;

    public int GetY() => y;

    public bool GetIsFirstImage() => isFirstImage;

    public override string ToString() => $"[{x} {y} {isFirstImage}]";
}
