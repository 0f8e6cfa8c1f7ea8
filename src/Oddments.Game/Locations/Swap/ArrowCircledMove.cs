namespace Oddments.Locations.Swap;

/// <summary>One hand of the ward clock: each press turns it a twelfth of the dial clockwise.</summary>
public sealed class ArrowCircledMove : Component, IPressHandler
{
    public const int Step = 30;

    public required ClockControl _clockControl;

    /// <summary>The angle that wins, in degrees anticlockwise from twelve, 0 to 359.</summary>
    public required int _rightRotation;

    public int _currRotation;

    public void OnPress()
    {
        _currRotation -= Step;
        Node.LocalRotation = _currRotation;
        _currRotation = ((int)MathF.Round(Node.LocalRotation) % 360 + 360) % 360;
        _clockControl.ArrowIsMoved();
    }

    public bool IsInRightRotation()
    {
        Log.Info($"Rotations___ {_currRotation} {_rightRotation}");
        return _currRotation == _rightRotation;
    }

    public void ShowSolution() => Node.LocalRotation = _rightRotation;

    public void ResetState()
    {
        Node.LocalRotation = 0;
        _currRotation = 0;
    }
}
