/*
 * Draws one maze square from a main sprite and four wall sprites, hides the walls that stand open,
 * and fades the whole square out.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>One square of the maze.</summary>
public sealed class Tile : Component
{
    public required SpriteRenderer _srs;
    public required SpriteRenderer _topWall;
    public required SpriteRenderer _rightWall;
    public required SpriteRenderer _bottomWall;
    public required SpriteRenderer _leftWall;
    public int CordinateI;
    public int CordinateJ;
    public int cordinate;

    /// <summary>
    /// A direction in the list hides its wall and a missing one shows it again, so an empty list
    /// closes all four sides.
    /// </summary>
    public void RemoveWalls(List<LabirinthDirection> openings)
    {
        _topWall.Node.SetActive(!openings.Contains(LabirinthDirection.Up));
        _rightWall.Node.SetActive(!openings.Contains(LabirinthDirection.Right));
        _bottomWall.Node.SetActive(!openings.Contains(LabirinthDirection.Down));
        _leftWall.Node.SetActive(!openings.Contains(LabirinthDirection.Left));
    }

    public void FadeDown(float duration)
    {
        foreach (var sprite in new[] { _srs, _topWall, _rightWall, _bottomWall, _leftWall })
            sprite.FadeTo(0, duration);
    }
}
