namespace Oddments.Locations.LittleSheriff;

/// <summary>A button of the toy: a press sends bubbles up from its nozzle into the part of the tank above it.</summary>
public sealed class WaterBallButtons : ItemDefClick
{
    public required Node _bubblesStartPosition;
    public required Node _bubblesUpForcePosition;
    public required Collider _forceApplyArea;

    public Vector2 CalculateVectorDirectionFromStartByPosition(Vector2 position) =>
        position - _bubblesStartPosition.Position.XY();

    public Vector2 CalculateVectorDirectionFromUpByPosition(Vector2 position) =>
        position - _bubblesUpForcePosition.Position.XY();

    public bool IsBallInsideForceArea(Vector2 position) => _forceApplyArea.Contains(position);
}
