/*
 * Supplies the length that the row sums use and the right end where the next battery is attached,
 * and remembers where the battery first lay.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>A battery's size and ends. Its node's pivot is its left end.</summary>
public sealed class BatteryInfo : Component
{
    public required int length;
    public required Node _batteryRightPosition;

    private Vector2 _initialBatteryPosition;

    public int GetLength() => length;

    public Node GetRightSideTransform() => _batteryRightPosition;

    public Vector2 GetRightSidePosition() => _batteryRightPosition.Position.XY();

    /// <summary>
    /// Restores X and Y from the start, but sets the depth to 0.
    /// </summary>
    public void SetBatteryToInitialPosition() => Node.Position = _initialBatteryPosition.WithZ(0);

    protected override void Start() => _initialBatteryPosition = Node.Position.XY();
}
