namespace Oddments.Locations.AtomicStationReactor;

/// <summary>
/// The goods lift brings up one thing a call, in turn and round again; a thing already used stays away, and its turn
/// opens the door on an empty cage.
/// </summary>
public sealed class LiftControl : Component
{
    private const float DoorTime = 0.4f;
    private const float PulseTime = 0.3f;

    public required ItemInter[] _items;
    public required Node _doorClosed;
    public required Vector2 _doorTargetPos;
    public required ItemDefClick _button;
    public required AudioClip _liftSound;

    /// <summary>The lit rim round the button, shown while the lift has more to bring and can be called.</summary>
    public Node? _lit;

    /// <summary>Answers a call that sends down a thing still waiting in the cage, so that it is not lost unseen.</summary>
    public Refusal? _sendsDown;

    private Vector2 _initialDoorPos;
    private int _itemIndex;
    private bool _doorOpened;

    public int ItemIndex => _itemIndex;

    protected override void Start()
    {
        _button.OnActionFinishedCallback += () => StartRoutine(Lift());
        _initialDoorPos = _doorClosed.LocalPosition.XY();
    }

    protected override void Update()
    {
        if (_lit is null)
            return;
        var lit = _button.IsInteractionEnabled() && _items.Any(item => item.Exists() && !item.IsPlaced);
        if (_lit.IsActive != lit)
            _lit.SetActive(lit);
    }

    private IEnumerator Lift()
    {
        var pulse = _button.sr.ColorTo(new Color(1, 0, 0, 1), PulseTime).Yoyo();
        if (_doorOpened)
        {
            // Taken now: by the time the door has shut, the index may have gone round to the start.
            var shown = _items[_itemIndex - 1];
            if (shown.Exists() && !shown.IsPlaced && shown.Node.IsActive)
                _sendsDown?.Refuse(RefusalKind.NotYet);
            _doorClosed.MoveLocal(_initialDoorPos, DoorTime).Then(() => shown.Node.SetActive(false));
        }
        if (_itemIndex == _items.Length)
            _itemIndex = 0;

        SoundManager.PlaySound(_liftSound);
        _doorClosed.MoveLocal(_doorTargetPos, DoorTime).After(_liftSound.Length - 0.8f).OnStart(() => Arrive(pulse));
        _doorOpened = true;
        yield break;
    }

    private void Arrive(Tween pulse)
    {
        var item = _items[_itemIndex];
        if (item.Exists() && !item.IsPlaced)
        {
            item.EnableInteraction(true);
            item.Node.SetActive(true);
        }
        _itemIndex++;
        _button.EnableInteraction(true);
        pulse.Kill();
        _button.sr.ColorTo(Color.White, PulseTime);
    }
}
