namespace Oddments.Locations.Stage;

/// <summary>The crank's ropes: the curtain rises with the laps turned, up to all of them.</summary>
public sealed class TasselsControl : Component
{
    public required ItemDefSpin _mechanism;
    public required Node _curtain;
    public FromTo<float> _curtainMove;

    private Vector3 start;

    protected override void Start()
    {
        start = _curtain.LocalPosition;
        _mechanism.OnSpinUpdate += Raise;
    }

    private void Raise()
    {
        var share = Math.Clamp(_mechanism.LapsComplete / _mechanism.rotateLapAmount, 0, 1);
        _curtain.LocalPosition = start with { Y = _curtainMove.From + (_curtainMove.To - _curtainMove.From) * share };
    }
}

/// <summary>Tells the hints that something behind the curtain has come into view.</summary>
public sealed class CheckWheaterItemIsUnderCurtain : Component
{
    public required ItemDefSpin _curtainMechanism;
    public required Collider _curtainCollider;
    public required HintStepTracker _step;
    private Collider _itemsCollider = null!;

    protected override void Start()
    {
        _itemsCollider = Node.Get<Collider>();
        _curtainMechanism.OnSpinUpdate += Check;
    }

    private void Check()
    {
        if (_curtainCollider.Contains(_itemsCollider.Node.Position))
            return;
        _curtainMechanism.OnSpinUpdate -= Check;
        _step.CompleteStep();
    }
}

/// <summary>
/// The robot that sits reading on the chair. Tapped, he stands for five seconds; the chair pulled away meanwhile, he
/// waits five more before he pushes it back, long enough for the book under him to be taken, and it can still be taken
/// until the chair is back and he sits on it.
/// </summary>
public sealed class BookControl : Component
{
    public enum RobotAnimNames
    {
        chair_swipe_back,
        idle,
        standing,
        standing_idle,
        standing_sitting,
        swipe,
        swipe_idle,
    }

    private const float Patience = 5;
    private const float ChairSoundDelay = 1.5f;

    public required Rig _robot;
    public required ItemDefSwipe _chairSwipe;
    public required ItemDefClick _robotClick;
    public required ItemDefClick _book;
    public required AudioClip _chairSwipeSound;
    public bool _chairSwiped;
    public bool _bookCollected;

    /// <summary>Whether he is on his feet, the chair under him or pulled away.</summary>
    public bool IsStanding { get; private set; }

    /// <summary>Raised as he stands up and as he sits down again, so that what he sits on can say why it waits.</summary>
    public event Action? Moved;

    public void RobotClicked()
    {
        IsStanding = true;
        Moved?.Invoke();
        Then(Play(RobotAnimNames.standing), () => Loop(RobotAnimNames.standing_idle));
        StartRoutine(
            After(
                Patience,
                () =>
                {
                    if (_chairSwiped)
                        return;
                    // The chair can still be pulled while he lowers himself, and he is seated only once down.
                    Then(
                        Play(RobotAnimNames.standing_sitting),
                        () =>
                        {
                            if (_chairSwiped)
                                return;
                            Loop(RobotAnimNames.idle);
                            SitDown();
                        }
                    );
                }
            )
        );
    }

    public void ChairSwiped()
    {
        _chairSwiped = true;
        Then(Play(RobotAnimNames.swipe), () => Loop(RobotAnimNames.swipe_idle));
        StartRoutine(
            After(
                Patience,
                () =>
                {
                    if (_bookCollected)
                        return;
                    _chairSwiped = false;
                    // The book can still be taken while the chair slides back over it, until he is seated.
                    Then(
                        PushBack(),
                        () =>
                        {
                            Loop(RobotAnimNames.idle);
                            if (!_bookCollected)
                                SitDown();
                        }
                    );
                }
            )
        );
    }

    public void BookColected()
    {
        _bookCollected = true;
        Then(PushBack(), () => Loop(RobotAnimNames.idle));
    }

    private void SitDown()
    {
        IsStanding = false;
        // The chair back under him is to be pulled again, and a tap on it answered meanwhile.
        _chairSwipe.ResetItem();
        Moved?.Invoke();
        _robotClick.EnableInteraction(true);
        _chairSwipe.EnableInteraction(false);
        _book.EnableInteraction(false);
    }

    private Playback PushBack()
    {
        SoundManager.PlaySound(_chairSwipeSound, ChairSoundDelay, 1);
        return Play(RobotAnimNames.chair_swipe_back);
    }

    private Playback Play(RobotAnimNames name) => _robot.Play(name.ToString());

    private void Loop(RobotAnimNames name) => _robot.Play(name.ToString(), loop: true);

    private static void Then(Playback playback, Action next) => playback.Completed += _ => next();

    // Counted in frame time, so that a paused game keeps the robot waiting too.
    private static IEnumerator After(float seconds, Action action)
    {
        for (var waited = 0f; waited < seconds; waited += Time.Delta)
            yield return null;
        action();
    }
}

/// <summary>Stands the robot up from his chair.</summary>
public sealed class ChairAnimRobot : Component
{
    public required Rig _robot;

    public void PlayRobotAnim() =>
        _robot.Play(nameof(BookControl.RobotAnimNames.standing)).Completed += _ =>
            _robot.Play(nameof(BookControl.RobotAnimNames.standing_idle), loop: true);
}

/// <summary>The doll's chair stands again once both its legs are back, in either order.</summary>
public sealed class ChairControl : Component
{
    public required ItemDefDrag _chairLeg;
    public required ItemDefDrag _chairLeg_1;
    public required Node _chairOneLeg;
    public required Findable FF_Chair;

    protected override void Start()
    {
        _chairLeg.OnActionFinishedCallback += Check;
        _chairLeg_1.OnActionFinishedCallback += Check;
    }

    private void Check()
    {
        var both = _chairLeg.IsPlaced && _chairLeg_1.IsPlaced;
        _chairOneLeg.SetActive(!both);
        if (both)
            FF_Chair.Node.SetActive(true);
    }
}
