namespace Oddments.Locations.Friends;

/// <summary>
/// The doctor paces from one end of his room to the other, past both windows, and carries his mug on every n-th walk
/// (n being the number of walks he has). The mug can be tapped only while it passes a window.
/// </summary>
public sealed class MugControl : Component
{
    public required Node _doctor;
    public required Node _rightPos;
    public required Node _leftPos;
    public required ItemDefClick _mug;
    public required Collider _windowLeft;
    public required Collider _windowRight;
    public required SkeletalAnimationUtility[] _walkingStates;
    public float _walkingDuration = 13;
    public int _animIndex;

    protected override void Start()
    {
        _mug.Node.SetActive(false);
        _doctor.Position = _leftPos.Position;
        WalkRight();
    }

    private void WalkRight() => Walk(_rightPos, WalkLeft);

    private void WalkLeft() => Walk(_leftPos, WalkRight);

    private void Walk(Node to, Action back)
    {
        var scale = _doctor.LocalScale;
        _doctor.LocalScale = scale with { X = -scale.X };
        NextWalkAnimation();
        _doctor
            .MoveLocal(to.LocalPosition, _walkingDuration)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                if (!_mug.IsPlaced)
                    back();
            });
    }

    private void NextWalkAnimation()
    {
        _walkingStates[_animIndex].PlayAnimation();
        _animIndex++;
        if (_mug.isInitialized)
        {
            var carried = _animIndex == _walkingStates.Length;
            _mug.EnableInteraction(carried);
            _mug.Node.SetActive(carried);
        }
        if (_animIndex >= _walkingStates.Length)
            _animIndex = 0;
    }

    protected override void Update()
    {
        if (_mug.IsPlaced)
            return;
        var at = _mug.Node.Position.XY();
        var inWindow = _windowLeft.Bounds.Contains(at) || _windowRight.Bounds.Contains(at);
        if (inWindow && _animIndex == 0 && _mug.isInitialized)
        {
            _mug.EnableInteraction(true);
            _mug.Node.SetActive(true);
        }
        else if (_mug.isInitialized)
            _mug.EnableInteraction(false);
    }
}
