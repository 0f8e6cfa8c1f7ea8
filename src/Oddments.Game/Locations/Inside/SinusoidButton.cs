namespace Oddments.Locations.Inside;

/// <summary>A knob with two stops, which sets one value of the wave's material.</summary>
public sealed class SinusoidButton : ItemDefSpin
{
    public required string _varName;

    /// <summary>The value at the first stop (x) and at the last (y).</summary>
    public required Vector2 _varValueRange;
    public Action? OnSpin;

    public string GetShederVariableName => _varName;
    public Vector2 GetShederVariableRange => _varValueRange;

    public float GetRotateLapsAmount() => rotateLapAmount;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        BlockClockwiseSpin(LapsComplete >= rotateLapAmount);
        BlockCounterclockwiseSpin(LapsComplete <= 0);
        base.Dragged(mouseWorldPos);

        // At a stop the hand slips. Measured from there, half a turn more would look like a turn the other way.
        startPosition = PointerAtCameraDepth;
        if (IsInteractionEnabled())
            OnSpin?.Invoke();
    }
}
