namespace Oddments.Locations.AtomicStationReactor;

/// <summary>
/// The hall's crane, moved by swipes on it. Raised and swung right, its hook fishes a toy out of the duct, and holds it
/// there until it is taken.
/// </summary>
public sealed class CraneControl : Component
{
    public required PropAnimator _animator;
    public required ItemDefSwipe _craneSwipe;
    public required ItemDefClick FF_UFO;
    public AudioClip? _craneSound;

    /// <summary>Done once the toy shows in the grab.</summary>
    public Step? _atDuct;

    /// <summary>What a swipe the crane can't take says, for each place it stands: the ways it goes from there.</summary>
    public Dictionary<CraneStates, LocalizedString> _waysFrom = [];

    private CraneStates _currentState = CraneStates.Initial;

    public enum CraneStates
    {
        Initial = 0,
        Up = 1,
        UpRight = 2,
        Right = 3,
    }

    public enum AnimNames
    {
        CraneUp = 0,
        CraneDown = 1,
        CraneRight = 2,
        CraneLeft = 3,
        CraneUpRight = 4,
        CraneUpLeft = 5,
    }

    public CraneStates CurrentState => _currentState;

    protected override void Start() => _craneSwipe.OnSwiped += direction => StartRoutine(Move(direction));

    private static (AnimNames Animation, CraneStates State)? Transition(CraneStates from, SwipeDirection swipe) =>
        (from, swipe) switch
        {
            (CraneStates.Initial, SwipeDirection.up) => (AnimNames.CraneUp, CraneStates.Up),
            (CraneStates.Up, SwipeDirection.down) => (AnimNames.CraneDown, CraneStates.Initial),
            (CraneStates.Initial, SwipeDirection.right) => (AnimNames.CraneRight, CraneStates.Right),
            (CraneStates.Right, SwipeDirection.left) => (AnimNames.CraneLeft, CraneStates.Initial),
            (CraneStates.Up, SwipeDirection.right) => (AnimNames.CraneUpRight, CraneStates.UpRight),
            (CraneStates.UpRight, SwipeDirection.left) => (AnimNames.CraneUpLeft, CraneStates.Up),
            _ => null,
        };

    /// <summary>The toy hangs in the grab, not yet taken.</summary>
    public bool HoldsToy => FF_UFO.Exists() && FF_UFO.Node.IsActive && !FF_UFO.IsPlaced;

    private IEnumerator Move(SwipeDirection direction)
    {
        var refusal = _craneSwipe.Node.TryGet<Refusal>();
        if (direction == SwipeDirection.left && HoldsToy)
        {
            // Swung back, the grab would carry the toy out of reach: it waits to be emptied.
            refusal?.Refuse(RefusalKind.NotYet);
            _craneSwipe.EnableInteraction(true);
            yield break;
        }
        _craneSwipe.EnableInteraction(false);
        var transition = Transition(_currentState, direction);
        if (transition is var (animation, state))
        {
            _animator.Play(animation.ToString());
            _currentState = state;
            SoundManager.PlaySound(_craneSound);
        }
        else
        {
            // A way the crane can't go from where it stands (down when lowered, up when swung right) is answered
            // with the ways it does go from there.
            if (_waysFrom.TryGetValue(_currentState, out var ways))
                refusal?.Says(RefusalKind.SwipeIt, ways);
            refusal?.Refuse(RefusalKind.SwipeIt);
        }
        yield return Wait.Seconds(_animator.Current?.Duration ?? 0);
        // The toy shows once the grab has reached the duct, and the hint to take it only then.
        if (transition?.Animation == AnimNames.CraneUpRight && FF_UFO.Exists() && !FF_UFO.IsPlaced)
        {
            FF_UFO.Node.SetActive(true);
            _atDuct?.Complete();
        }
        _craneSwipe.EnableInteraction(true);
    }
}
