/*
 * Runs one register key's press, its spring-out and its return. A click dips the key, and
 * PopOutButton later lifts it and hands over to Fly, which stretches the spring and throws the key
 * along an arc. ResetButton stops whatever still runs and restores the position and sorting order
 * held since Initialize, so Initialize has to come first.
 */
namespace Oddments.Locations.Pharmacy;

/// <summary>A key of the register. Once used in a pull it springs out of the register until the restart.</summary>
public sealed class CashRegisterButton : ItemDefClick
{
    public enum ActionType
    {
        None = 0,
        Plus = 1,
        Minus = 2,
        x3 = 3,
        Restart = 4,
    }

    private const float _pressDelta = -0.15f;
    private const float _flightDelta = 1.9f;
    private const float _springOffset = -1.155f;

    public required SpriteRenderer _spring;
    public int _value;
    public ActionType _actionType;
    public required Label _text;

    private int _initialSortingOrder;
    private Sequence? _animSequence;

    /// <summary>Sprung out in a pull, and off the register until it is reset.</summary>
    public bool IsOut { get; private set; }

    public int GetValue() => _value;

    public ActionType GetActionType() => _actionType;

    public override void clicked()
    {
        base.clicked();
        var y = Node.LocalPosition.Y;
        Node.MoveLocalY(y + _pressDelta, 0.2f)
            .Then(() =>
            {
                // Only a Restart key rises by itself; another stays down until it is popped out or
                // reset.
                if (_actionType == ActionType.Restart)
                    Node.MoveLocalY(originLocPos.Y, 0.2f);
            });
    }

    public void PopOutButton(float startDelay)
    {
        IsOut = true;
        var (x, y) = (Node.LocalPosition.X, Node.LocalPosition.Y);
        sr.SortingOrder = _spring.SortingOrder + 1;
        _text.SortingOrder = sr.SortingOrder + 1;

        _spring.Node.LocalPosition = new(x, y + _springOffset, 0);
        _spring.Node.LocalScale = new(1, 0, 1);
        _spring.Node.SetActive(true);

        // Both moves are measured from the height read at the call: from y = 2 the key dips to
        // 1.85, then shoots to 3.9.
        _animSequence = Tween
            .Sequence(Node)
            .AppendInterval(startDelay)
            .Append(Node.MoveLocalY(y + _pressDelta, 0.2f))
            .Append(Node.MoveLocalY(y + _flightDelta, 0.1f).Eased(Ease.Linear));
        _animSequence.Then(Fly);
    }

    public void ResetButton()
    {
        // Tweens stop before the position is set, or they would go on moving the key.
        _animSequence?.Kill();
        _spring.Node.KillTweens();
        Node.KillTweens();
        Node.LocalPosition = originLocPos;
        sr.SortingOrder = _initialSortingOrder;
        _text.SortingOrder = _initialSortingOrder + 1;
        // Zero height hides the spring, though its node stays active.
        _spring.Node.LocalScale = new(1, 0, 1);
        IsOut = false;
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _initialSortingOrder = sr.SortingOrder;
    }

    private void Fly()
    {
        _spring.Node.ScaleY(1, 0.9f).Eased(Ease.OutElastic);
        var at = Node.LocalPosition;
        // The end height of -15 is absolute, unlike the other offsets, so keys from any row finish
        // level.
        Node.FollowLocalPath([new(at.X + 3, at.Y + 5, at.Z), new(at.X + 2, -15, at.Z)], 1, PathShape.CatmullRom)
            .Eased(Ease.Linear);
    }
}
