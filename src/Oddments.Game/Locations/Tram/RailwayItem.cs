/*
 * Turns a track tile to its next distinct rotation at a press, then has RailwayControl check the
 * whole track.
 */
namespace Oddments.Locations.Tram;

public enum RailwayItemType
{
    ANGLE = 0,
    TUBE = 1,
    CROSS = 2,
}

/// <summary>A tile of track. Its rotations are quarter turns clockwise.</summary>
public sealed class RailwayItem : Component, IPressHandler
{
    public int _initialRotation;
    public int _rightRotation;
    public RailwayItemType _type;

    private int currRotation;
    private int _uniqueRotationsCount;

    public bool IsRight => currRotation == _rightRotation;

    public void OnPress()
    {
        // A comparison instead of a remainder, because the count for CROSS is 0: a cross stays at
        // 0, while a tube goes 0, 1, 0.
        TurnTo(currRotation + 1 < _uniqueRotationsCount ? currRotation + 1 : 0);
        RailwayControl.Instance!.CheckState();
    }

    public void LockInPlace()
    {
        TurnTo(_rightRotation);
        Node.TryGet<Collider>()?.Enabled = false;
    }

    protected override void Start()
    {
        // The enum's values matter here: ANGLE gives 4 distinct rotations, TUBE 2 and CROSS 0.
        _uniqueRotationsCount = 4 - 2 * (int)_type;
        TurnTo(_initialRotation);
    }

    private void TurnTo(int position) => (currRotation, Node.LocalRotation) = (position, -90 * position);
}
