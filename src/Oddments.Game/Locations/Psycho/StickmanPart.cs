namespace Oddments.Locations.Psycho;

/// <summary>
/// A limb of the jointed figure: each tap swings it 25 degrees, back and forth between -50 and 50. An arrow at its end
/// shows which way the next tap swings it.
/// </summary>
public sealed class StickmanPart : ItemDefClick
{
    public const float RotatationPerClick = 25;
    public const float RotationClamp = 50;

    public float _rotateSpeed = 0.4f;
    public float _targetRotateAngle;
    public float _currentRotationAddition = RotatationPerClick;
    public float _currentRotation;

    /// <summary>The arrow at its end, drawn for a swing to the right, and mirrored for one to the left.</summary>
    public Node? _way;

    public bool IsAtTarget => _currentRotation == _targetRotateAngle;

    /// <summary>What the next tap adds to its angle: a swing to the right, counter-clockwise, when positive.</summary>
    public float NextSwing =>
        (_currentRotation + _currentRotationAddition) switch
        {
            > RotationClamp => -RotatationPerClick,
            < -RotationClamp => RotatationPerClick,
            _ => _currentRotationAddition,
        };

    /// <summary>Its arrow shows, or not, as when the figure is posed for good.</summary>
    public void ShowWay(bool shown)
    {
        if (_way is null)
            return;
        _way.SetActive(shown);
        _way.LocalScale = new Vector3(NextSwing > 0 ? 1 : -1, 1, 1);
    }

    protected override void Start()
    {
        base.Start();
        ShowWay(true);
    }

    protected override void ActionFinished()
    {
        var next = _currentRotation + _currentRotationAddition;
        if (next > RotationClamp)
            _currentRotationAddition = -RotatationPerClick;
        else if (next < -RotationClamp)
            _currentRotationAddition = RotatationPerClick;
        SwingTo(_currentRotation + _currentRotationAddition);
        ShowWay(true);
        base.ActionFinished();
    }

    protected override void PlayActionFinishedSound() { }

    /// <summary>Back to hanging straight; the next tap swings it the way it last went.</summary>
    public void ResetPose()
    {
        Node.KillTweens();
        Node.RotateLocal(0, _rotateSpeed);
        _currentRotation = 0;
        ShowWay(true);
    }

    public Tween ShowTarget()
    {
        Node.KillTweens();
        ShowWay(false);
        return Node.RotateLocal(_targetRotateAngle, _rotateSpeed);
    }

    private void SwingTo(float degrees)
    {
        Node.KillTweens();
        Node.RotateLocal(degrees, _rotateSpeed);
        _currentRotation = degrees;
    }
}
