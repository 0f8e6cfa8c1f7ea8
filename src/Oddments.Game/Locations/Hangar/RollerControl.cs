namespace Oddments.Locations.Hangar;

/// <summary>
/// The road roller that flattens the runway's patches: started, it shakes on the spot; its two levers roll it forward and
/// back. Once the paint brush has been put to its drum, every animation plays in the painted form.
/// </summary>
public sealed class RollerControl : Component
{
    public required SkeletalAnimationUtility _workingIdle;
    public required SkeletalAnimationUtility _workingIdleColored;
    public required SkeletalAnimationUtility _stoppedIdle;
    public required SkeletalAnimationUtility _stoppedIdleColored;
    public required SkeletalAnimationUtility _moveForward;
    public required SkeletalAnimationUtility _moveForwardColored;
    public required SkeletalAnimationUtility _moveBack;
    public required SkeletalAnimationUtility _moveBackColored;
    public required SkeletalAnimationUtility _waitingIdle;
    public required SkeletalAnimationUtility _waitingIdleColored;
    public required ItemDefDrag _brush;
    public required Node _moveForwardClickControl;
    public required Node _moveBackClickControl;

    public bool _isWorking;
    public bool _isMovedForward;

    public void EngineStarted() => _isWorking = true;

    public void MoveForward()
    {
        _isMovedForward = true;
        (_brush.IsPlaced ? _moveForwardColored : _moveForward).PlayAnimation();
    }

    public void MoveBack()
    {
        _isMovedForward = false;
        (_brush.IsPlaced ? _moveBackColored : _moveBack).PlayAnimation();
    }

    public void StartWorking() => (_brush.IsPlaced ? _workingIdleColored : _workingIdle).PlayAnimation();

    public void BrushIsPlaced()
    {
        if (!_isWorking)
            _stoppedIdleColored.PlayAnimation();
        else if (_isMovedForward)
            _waitingIdleColored.PlayAnimation();
        else
            _workingIdleColored.PlayAnimation();
    }
}
