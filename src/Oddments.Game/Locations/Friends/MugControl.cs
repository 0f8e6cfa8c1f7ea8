namespace Oddments.Locations.Friends;

/// <summary>
/// The doctor paces from one end of his room to the other, past both windows, and carries his mug on every n-th walk
/// (n being the number of walks he has). The mug can be tapped only while it passes a window: while any of it shows
/// through the glass, so that what the player sees of it takes the tap.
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

    /// <summary>
    /// Over the mug, taking the presses that would go to what stands in front of its way past the glass, while the mug
    /// can be taken. Nothing, where nothing does.
    /// </summary>
    public Collider? _reachOver;
    public int _animIndex;

    /// <summary>Whether this walk is the one with the mug.</summary>
    public bool IsCarrying => _animIndex == 0;

    /// <summary>What a tap through a window says while the mug is not there to take.</summary>
    [Remark]
    public required LocalizedString _notCarried;

    [Remark]
    public required LocalizedString _outOfSight;

    public LocalizedString WhyNotYet => IsCarrying ? _outOfSight : _notCarried;

    /// <summary>
    /// Whether the mug can be taken and shows through this window: the whole pane takes the tap then, since the mug
    /// moves on while the player reaches for it.
    /// </summary>
    public bool IsOfferedIn(Collider window) =>
        !_mug.IsPlaced && _mug.IsInteractionEnabled() && window.Bounds.Overlaps(_mug.attachedCollider.Bounds);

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
            Offer(carried);
            _mug.Node.SetActive(carried);
        }
        if (_animIndex >= _walkingStates.Length)
            _animIndex = 0;
    }

    protected override void Update()
    {
        if (_mug.IsPlaced)
        {
            _reachOver?.Enabled = false;
            return;
        }
        var mug = _mug.attachedCollider.Bounds;
        var inWindow = _windowLeft.Bounds.Overlaps(mug) || _windowRight.Bounds.Overlaps(mug);
        if (inWindow && _animIndex == 0 && _mug.isInitialized)
        {
            Offer(true);
            _mug.Node.SetActive(true);
        }
        else if (_mug.isInitialized)
            Offer(false);
    }

    private void Offer(bool takes)
    {
        _mug.EnableInteraction(takes);
        _reachOver?.Enabled = takes;
    }
}
