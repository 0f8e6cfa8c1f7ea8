namespace Oddments.Locations.Restaurant;

/// <summary>The waiters' animations; a member's name is the animation's.</summary>
public enum AnimNames
{
    idle = 0,
    idle2 = 1,
    walking = 2,
    walking2 = 3,
}

/// <summary>One waiter: his figure, the two ends of his walk (his station and the table), his cloud and his gait.</summary>
public sealed class Waiter
{
    public required Rig Skeleton;
    public FromTo<Vector2> Move;
    public NarrativeCloud? Cloud;
    public AnimNames WalkAnim = AnimNames.walking;
    public AnimNames IdleAnim = AnimNames.idle;
}

/// <summary>
/// The two waiters, who walk from their stations to the table with what was asked for and back again. Once the note
/// from table nine has been brought, they bring nothing more.
/// </summary>
public sealed class WaiterControl : Component
{
    public required LocRestaurant _location;
    public required Waiter _waiterFromRight;
    public required Waiter _waiterFromLeft;
    public float _movevemtTime = 2;
    public Ease _movementEase = Ease.InOutSine;
    public AudioClip? _footSteps;
    public required Node _menu;
    public required Node IceCreamParent;
    public required ItemDefClick FF_IceCream;
    public required ItemDefClick CakeKnife;
    public required Node _cakeKnifeHolder;
    public required Node _clueCode;
    public bool _codeBrought;

    private SoundHandle? steps;

    protected override void OnCreated()
    {
        FF_IceCream.OnActionFinishedCallback += () => WaiterGo(_waiterFromLeft, null);
        CakeKnife.OnActionFinishedCallback += () => WaiterGo(_waiterFromRight, null);
    }

    public void BringMenu() => BringItem(_waiterFromRight, _menu, null);

    public void BringIceCream() => BringItem(_waiterFromLeft, IceCreamParent, null);

    public void BringCakeKnife()
    {
        _menu.SetActive(false);
        BringItem(_waiterFromRight, _cakeKnifeHolder, null);
    }

    public void BringClueCode()
    {
        BringItem(_waiterFromRight, _clueCode, _location.ShowClueDialog);
        _codeBrought = true;
    }

    /// <summary>To the table.</summary>
    public void WaiterGo(Waiter waiter, Action? onComplete) => Walk(waiter, waiter.Move.To, onComplete);

    /// <summary>Back to his station.</summary>
    public void CallWaiter(Waiter waiter, Action? onComplete) => Walk(waiter, waiter.Move.From, onComplete);

    private void Walk(Waiter waiter, Vector2 target, Action? onComplete)
    {
        waiter.Skeleton.Play(waiter.WalkAnim.ToString(), loop: true);
        MoveTheWaiter(waiter, target, onComplete);
    }

    private void MoveTheWaiter(Waiter waiter, Vector2 target, Action? onComplete)
    {
        var node = waiter.Skeleton.Node;
        var at = node.LocalPosition.XY();
        // He is drawn facing right, the way the scene's own figures face when not turned.
        if (target.X > at.X)
            node.LocalScale = node.LocalScale.WithX(-MathF.Abs(node.LocalScale.X));
        else if (target.X < at.X)
            node.LocalScale = node.LocalScale.WithX(MathF.Abs(node.LocalScale.X));
        steps?.Stop();
        steps = SoundManager.PlaySound(_footSteps, 1);
        var whole = Vector2.Distance(waiter.Move.From, waiter.Move.To);
        var share = whole > 0 ? MathF.Min(1, Vector2.Distance(at, target) / whole) : 0;
        node.KillTweens();
        node.MoveLocal(new Vector3(target, 0), _movevemtTime * share)
            .Eased(_movementEase)
            .Then(() =>
            {
                steps?.Stop();
                steps = null;
                onComplete?.Invoke();
            });
    }

    private static IEnumerator ShowNextFrame(Node thing)
    {
        yield return Wait.NextFrame;
        thing.SetActive(true);
    }

    private void BringItem(Waiter waiter, Node thing, Action? onComplete)
    {
        if (_codeBrought)
            return;
        WaiterGo(
            waiter,
            () =>
            {
                StartRoutine(ShowNextFrame(thing));
                CallWaiter(
                    waiter,
                    () =>
                    {
                        onComplete?.Invoke();
                        waiter.Skeleton.Play(waiter.IdleAnim.ToString(), loop: true);
                    }
                );
            }
        );
    }
}
