namespace Oddments.Locations.Psycho;

/// <summary>A limb of the jointed figure: each tap swings it 25 degrees, back and forth between -50 and 50.</summary>
public sealed class StickmanPart : ItemDefClick
{
    public const float RotatationPerClick = 25;
    public const float RotationClamp = 50;

    public float _rotateSpeed = 0.4f;
    public float _targetRotateAngle;
    public float _currentRotationAddition = RotatationPerClick;
    public float _currentRotation;

    public bool IsAtTarget => _currentRotation == _targetRotateAngle;

    protected override void ActionFinished()
    {
        var next = _currentRotation + _currentRotationAddition;
        if (next > RotationClamp)
            _currentRotationAddition = -RotatationPerClick;
        else if (next < -RotationClamp)
            _currentRotationAddition = RotatationPerClick;
        SwingTo(_currentRotation + _currentRotationAddition);
        base.ActionFinished();
    }

    protected override void PlayActionFinishedSound() { }

    /// <summary>Back to hanging straight; the next tap swings it the way it last went.</summary>
    public void ResetPose()
    {
        Node.KillTweens();
        Node.RotateLocal(0, _rotateSpeed);
        _currentRotation = 0;
    }

    public Tween ShowTarget()
    {
        Node.KillTweens();
        return Node.RotateLocal(_targetRotateAngle, _rotateSpeed);
    }

    private void SwingTo(float degrees)
    {
        Node.KillTweens();
        Node.RotateLocal(degrees, _rotateSpeed);
        _currentRotation = degrees;
    }
}
