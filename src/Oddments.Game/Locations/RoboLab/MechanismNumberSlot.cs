/*
 * Holds one tile's number, label and resting place. Start records the position and number it
 * finds, and the resets return to those, so both must be right before Start runs.
 */
namespace Oddments.Locations.RoboLab;

/// <summary>One number on the door's belts.</summary>
public sealed class MechanismNumberSlot : Component
{
    public required int _number;

    public Vector3 InitialPosition;
    private int _initialNumber;

    /// <summary>The number as shown, on a node of its own above the tile.</summary>
    public required Label _text;

    public int Number => _number;

    public void SetNumber(int number)
    {
        // The number and its label change together here, so they cannot drift apart.
        _number = number;
        _text.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ResetPosition() => Node.LocalPosition = InitialPosition;

    public void ResetSlot()
    {
        ResetPosition();
        SetNumber(_initialNumber);
    }

    /// <summary>
    /// Returns the tween so that a caller can wait for it or chain more. The callback is optional.
    /// </summary>
    public Tween Move(Vector3 targetPos, float duration, Action? OnComplete)
    {
        var move = Node.MoveLocal(targetPos, duration);
        if (OnComplete is not null)
            move.Then(OnComplete);
        return move;
    }

    protected override void Start()
    {
        InitialPosition = Node.LocalPosition;
        _initialNumber = _number;
    }
}
