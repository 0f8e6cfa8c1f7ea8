namespace Oddments.Locations.SheriffsOffice;

/// <summary>An end of a bridge on the wall map.</summary>
public enum BridgePoint
{
    Left = -1,
    None = 0,
    Right = 1,
}

/// <summary>One of the map's nine bridges: tapped again and again, it carries a cross while it has been walked.</summary>
public sealed class Bridge : ItemDefClick
{
    public int ID;
    public required Node RightPoint;
    public required Node LeftPoint;
    public required SpriteRenderer _X;
    public bool Passed;

    public Vector2 GetPointPosition(int point) => (point == -1 ? LeftPoint : RightPoint).Position.XY();

    public void PassTheBridge(bool pass)
    {
        _X.Node.SetActive(pass);
        Passed = pass;
    }
}
