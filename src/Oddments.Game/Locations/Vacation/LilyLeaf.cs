namespace Oddments.Locations.Vacation;

/// <summary>
/// A lily leaf that floats back and forth, growing and shrinking a little. It can be jumped onto while it lies in its
/// jump-to area, and jumped from while it lies in its jump-from area.
/// </summary>
public sealed class LilyLeaf : Component
{
    public FromTo<Vector2> _movement;
    public FromTo<float> _scale = new(1, 1);
    public float targetReachDuration = 2;
    public bool _shouldMove = true;
    public required Collider _jumpToArea;
    public Collider? _jumpFromArea;
    public List<Func<bool>> AdditionalConditionForJumping = [];
    public Vector2 originScale;

    public bool CanJumpFromLeaf() => _jumpFromArea is null || _jumpFromArea.Contains(Node.Position.XY());

    public bool CanJumpOnLeaf()
    {
        var condition = true;
        foreach (var check in AdditionalConditionForJumping)
            condition = check();
        var overlap = _jumpToArea.Contains(Node.Position.XY());
        Log.Info($"444_can not jump on leaf conditon {condition}");
        Log.Info($"444_can not jump on leaf overlap {overlap}");
        return condition && overlap;
    }

    public void Move()
    {
        var speed = Vector2.Distance(_movement.From, _movement.To) / targetReachDuration;
        var distance = Vector2.Distance(Node.LocalPosition.XY(), _movement.To);
        var first = speed > 0 ? distance / speed : 0;
        Node.ScaleTo(_scale.To, first).Eased(Ease.InOutSine);
        Node.MoveLocal(_movement.To.WithZ(0), first)
            .Eased(Ease.InOutSine)
            .Then(() =>
            {
                Node.ScaleTo(_scale.From, targetReachDuration).Eased(Ease.InOutSine).Yoyo();
                Node.MoveLocal(_movement.From.WithZ(0), targetReachDuration).Eased(Ease.InOutSine).Yoyo();
            });
    }

    public void StopMovement() => Node.KillTweens();

    protected override void Start()
    {
        originScale = Node.LocalScale.XY();
        if (_shouldMove)
            Move();
    }
}
