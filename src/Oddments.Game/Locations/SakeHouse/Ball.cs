/*
 * Keeps a ball's board cell and moves its node, handing back the tween for the caller to chain on.
 * Init must run before ResetBall, which restores the cell, parent and position that it stored.
 */
namespace Oddments.Locations.SakeHouse;

/// <summary>A sun or moon ball, which rolls from cell to cell and rides along with the brick it lies in.</summary>
public sealed class Ball : Component
{
    public int I;
    public int J;
    public float movementSpeed = 6;
    public BlockColor Color;

    private int _initialI;
    private int _initialJ;
    private Vector3 _initialPos;
    private Node? _initialBlock;

    public void Init()
    {
        (_initialI, _initialJ) = (I, J);
        _initialPos = Node.Position;
        _initialBlock = Node.Parent;
    }

    public void ResetBall()
    {
        // A roll still under way would otherwise go on moving the ball after the reset.
        Node.KillTweens();
        (I, J) = (_initialI, _initialJ);
        Node.SetParent(_initialBlock);
        Node.Position = _initialPos;
    }

    public Tween MoveTo(float x, float y)
    {
        var to = new Vector3(x, y, Node.Position.Z);
        // The time is distance over speed: 3 units at speed 6 take 0.5 seconds.
        return Node.MoveTo(to, Vector2.Distance(Node.Position.XY(), to.XY()) / movementSpeed);
    }

    public Tween MoveTo(Vector3[] path)
    {
        var length = 0f;
        var at = Node.Position.XY();
        foreach (var point in path)
        {
            length += Vector2.Distance(at, point.XY());
            at = point.XY();
        }
        var z = Node.Position.Z;
        return Node.FollowPath([.. path.Select(point => point.WithZ(z))], length / movementSpeed);
    }
}
