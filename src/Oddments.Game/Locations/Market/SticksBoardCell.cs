namespace Oddments.Locations.Market;

/// <summary>One cell of the seed tray, which owns its left and its top edge; it has no right or bottom edge of its own.</summary>
public sealed class SticksBoardCell : Component
{
    public bool _hasLeftWall;
    public bool _hasUpWall;
    public bool _solutionLeftShouldBePlaced;
    public bool _solutionUpShouldBePlaced;

    public bool CanPlace(SwipeDirection direction) =>
        direction switch
        {
            SwipeDirection.left => !_hasLeftWall,
            SwipeDirection.up => !_hasUpWall,
            _ => false,
        };

    public void PlaceAStick(SwipeDirection direction) => SetWall(direction, true);

    public void RemoveStick(SwipeDirection direction) => SetWall(direction, false);

    public void Restart() => (_hasLeftWall, _hasUpWall) = (false, false);

    public bool AreSticksPlacedCorrectly() =>
        _hasLeftWall == _solutionLeftShouldBePlaced && _hasUpWall == _solutionUpShouldBePlaced;

    private void SetWall(SwipeDirection direction, bool wall)
    {
        if (direction == SwipeDirection.left)
            _hasLeftWall = wall;
        else if (direction == SwipeDirection.up)
            _hasUpWall = wall;
    }
}
