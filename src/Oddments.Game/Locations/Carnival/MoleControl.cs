/*
 * Tweens a mole up and down for WhackAMoleControl and reports back to it: Show raises it, a press
 * counts only between the end of the rise and the start of Hide, and the end of the sink returns
 * its index for picking.
 */
namespace Oddments.Locations.Carnival;

/// <summary>A wooden mole in its hole: it rises, can be hit while it is up, and sinks back.</summary>
public sealed class MoleControl : Component, IPressHandler
{
    public const float Rise = 3.6f;
    public const float MoveTime = 0.2f;

    public required Node _hitState;
    public int _index;
    private Vector3 _initialPosition;
    private bool _canHit;

    public bool CanHit => _canHit;

    public bool IsUp => Node.LocalPosition.Y > _initialPosition.Y + 0.001f;

    protected override void OnCreated()
    {
        _hitState.SetActive(false);
        _initialPosition = Node.LocalPosition;
    }

    public void SetIndex(int index) => _index = index;

    public void Show()
    {
        _hitState.SetActive(false);
        // Hits open only when the rise ends, so of the second between Show and Hide about 0.8 s
        // can score.
        Node.MoveLocalY(_initialPosition.Y + Rise, MoveTime).Then(() => _canHit = true);
    }

    public void Hide()
    {
        _canHit = false;
        Node.MoveLocalY(_initialPosition.Y, MoveTime)
            .Then(() =>
            {
                _hitState.SetActive(false);
                WhackAMoleControl.Instance?.MarkAsAvailable(_index);
            });
    }

    public void ResetState()
    {
        _canHit = false;
        Node.KillTweens();
        Node.LocalPosition = _initialPosition;
        Node.LocalScale = Vector3.One;
        _hitState.SetActive(false);
    }

    void IPressHandler.OnPress()
    {
        if (!_canHit || WhackAMoleControl.Instance is not { IsFinished: false } control)
            return;
        // Closed at once, so one rise scores one hit at most; the mole stays up until Hide.
        _canHit = false;
        _hitState.SetActive(true);
        control.MoleIsHit();
    }
}
