namespace Oddments.Locations.AtomicStationReactor;

/// <summary>The hall's crane, moved by swipes on it. Raised and swung right, its hook fishes a toy out of the duct.</summary>
public sealed class CraneControl : Component
{
    public required PropAnimator _animator;
    public required ItemDefSwipe _craneSwipe;
    public required ItemDefClick FF_UFO;
    public AudioClip? _craneSound;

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

    private IEnumerator Move(SwipeDirection direction)
    {
        _craneSwipe.EnableInteraction(false);
        if (Transition(_currentState, direction) is var (animation, state))
        {
            if (animation == AnimNames.CraneUpLeft && FF_UFO.Exists())
                FF_UFO.Node.SetActive(false);
            _animator.Play(animation.ToString());
            _currentState = state;
            SoundManager.PlaySound(_craneSound);
            if (animation == AnimNames.CraneUpRight && FF_UFO.Exists() && !FF_UFO.IsPlaced)
                FF_UFO.Node.SetActive(true);
        }
        else
            // A way the crane can't go from where it stands (down when lowered, up when swung right) is answered.
            _craneSwipe.Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
        yield return Wait.Seconds(_animator.Current?.Duration ?? 0);
        _craneSwipe.EnableInteraction(true);
    }
}
