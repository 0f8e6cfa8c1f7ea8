namespace Oddments.Locations.MainSquare;

/// <summary>
/// The rubbish bin on its castors, which rolls as the device tilts and falls over when it reaches the kerbstone.
/// It sits on the standing bin, whose position is the one that meets the stone.
/// </summary>
public sealed class TrashTilt : Component
{
    public float _accelerationMultyplier = 1;
    public required Body _trash;
    public required Node _leftBorder;
    public required Node _rightBorder;
    public required Collider _rockCollider;
    public required PropAnimator _binAnimation;
    public required Node _vantouse;
    public required AudioSource _trashFallAudio;
    public required HintStepTracker _hintTracker;

    private float _acceleration;

    protected override void Update()
    {
        _acceleration = Accelerometer.Acceleration.X * _accelerationMultyplier;
        var bin = _trash.Node;
        bin.LocalPosition = new(
            Math.Clamp(bin.LocalPosition.X, _leftBorder.LocalPosition.X, _rightBorder.LocalPosition.X),
            bin.LocalPosition.Y,
            0
        );
        if (_rockCollider.Node.IsActiveInHierarchy && _rockCollider.Contains(Node.Position.XY()))
            Fall();
    }

    protected override void FixedUpdate() => _trash.Velocity = new(_acceleration, 0);

    private void Fall()
    {
        var fallen = _binAnimation.Node;
        fallen.SetParent(fallen.Parent!.Parent!);
        fallen.LocalScale = fallen.LocalScale.WithX(_acceleration <= 0 ? 1 : -1);
        _acceleration = 0;
        Node.SetActive(false);
        _hintTracker.CompleteStep();
        SoundManager.shared.PlaySound(_trashFallAudio, _trashFallAudio.Clip);
        fallen.SetActive(true);
        _binAnimation.Enabled = true;
        _binAnimation.Play("down_anim").Completed += _ =>
        {
            _binAnimation.Play("down_idle", loop: true);
            _vantouse.SetActive(true);
        };
    }
}
