/*
 * A downward swipe on the rope starts Hoist, which locks the rope, raises the flag and then lets
 * it be clicked; taking the flag leaves the bare pole looping.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>A pull on the rope hoists the flag, which can then be taken.</summary>
public sealed class FlagControl : Component
{
    private const string WITHOUT_FLAG_STATE = "dont have flag";
    private const string FLAG_UP_STATE = "up";
    private const string IDLE_STATE = "idle";

    public required ItemDefSwipe _flagSwipe;
    public required ItemDefClick _flagClick;
    public required Rig _flagAnim;
    public required Node _flag;
    public required AudioSource _sound;

    public void ShowBarePole() => _flagAnim.Play(WITHOUT_FLAG_STATE, loop: true);

    protected override void Start()
    {
        _flagSwipe.OnSwiped += OnSwiped;
        _flagClick.OnActionFinishedCallback += ShowBarePole;
    }

    private void OnSwiped(SwipeDirection direction)
    {
        if (direction == SwipeDirection.down)
            StartRoutine(Hoist());
    }

    private IEnumerator Hoist()
    {
        SoundManager.shared.PlaySound(_sound, _sound.Clip);
        // Locked before the wait, so a second pull cannot start another hoist meanwhile.
        _flagSwipe.EnableInteraction(false);
        // The routine resumes when the animation is over, so the flag cannot be taken on its way
        // up.
        yield return _flagAnim.Play(FLAG_UP_STATE);

        _flagAnim.Play(IDLE_STATE, loop: true);
        _flagClick.EnableInteraction(true);
        _flag.SetActive(true);
    }
}
