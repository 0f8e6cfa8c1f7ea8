namespace Oddments.Locations.AtomicStationInside;

/// <summary>Tweezers into the vent grille: the first try slips, the second brings the fuse up to the slot's lip.</summary>
public sealed class BulletMiniGameControl : Component
{
    public enum AnimNames
    {
        Twezers = 0,
        Twezers_1 = 1,
    }

    public required ItemDefClick FF_Bullet;
    public required ItemDefDrag _twezers;
    public required PropAnimator _animator;

    private int _index;

    /// <summary>Raised once the second try has brought the fuse up, where it can be taken.</summary>
    public event Action? OnFuseInReach;

    public void AnimCompleted()
    {
        _animator.Enabled = false;
        if (_index == 2)
        {
            FF_Bullet.EnableInteraction(true);
            OnFuseInReach?.Invoke();
        }
        else
        {
            _twezers.EnableInteraction(true);
            _twezers.ReinitAtOriginPos();
        }
    }

    protected override void Start() => _twezers.OnActionFinishedCallback += RegisterPlacement;

    private void RegisterPlacement()
    {
        _animator.Enabled = true;
        if (_index < 2)
            _animator.Play(((AnimNames)_index).ToString());
        _index++;
    }
}
