namespace Oddments.Locations.DagsOffice;

/// <summary>
/// The courier robot: it brings what was ordered, waits ten seconds at its stop, and goes unless its sunflower is
/// taken. The ten seconds run from its arrival in view, after the telephone's answer is put away.
/// </summary>
public sealed class DeliveryControl : Component
{
    private const float WalkTime = 1.5f;
    private const float WaitTime = 10;
    private const int HurrySeconds = 4;

    public enum RobotNames
    {
        idle = 0,
        idle_clock = 1,
        idle_cube = 2,
        idle_sunflower = 3,
        move_clock = 4,
        move_cube = 5,
        move_sunflower = 6,
    }

    public required ItemDefClick _phoneRegister;
    public DeliveryPhoneControl? _phone;
    public required Rig _deliveryRobot;
    public required ItemDefSwipe _sunflowerSipable;
    public required ItemDefClick FF_SunFlower;
    public required Vector2 _targetPos;
    public required Vector2 _goPos;
    public required AudioClip _robotSound;
    public required HintStepTracker _hintStep;

    /// <summary>Beeps out the robot's last seconds, while the sunflower is still on its tray.</summary>
    public AudioClip? _hurrySound;

    /// <summary>The sunflower is on offer for good: taken off the robot, or brought by a skip to stay.</summary>
    public SceneEvent SunflowerServed = new();

    /// <summary>
    /// Whether the sunflower is had for good, after which the telephone takes no more orders: it does not open, and
    /// a tap on it says why.
    /// </summary>
    public Func<bool> _ordersAreOver = () => false;

    /// <summary>Takes the taps on the telephone once the orders are over, to answer them.</summary>
    public Collider? _noMoreOrders;

    private Vector2 _initPos;
    private bool _staysForGood;

    private Node Robot => _deliveryRobot.Node;

    public void DeliverClock() => Deliver(RobotNames.move_clock, RobotNames.idle_clock, withSunflower: false);

    public void DeliverCube() => Deliver(RobotNames.move_cube, RobotNames.idle_cube, withSunflower: false);

    public void DeliverSunFlower()
    {
        if (_staysForGood)
            return;
        _hintStep.CompleteStep();
        Deliver(RobotNames.move_sunflower, RobotNames.idle_sunflower, withSunflower: true);
    }

    public void DeliverSunFlowerAndStay()
    {
        _staysForGood = true;
        SoundManager.PlaySound(_robotSound);
        _phoneRegister.EnableInteraction(false);
        SetOff(RobotNames.move_sunflower);
        Robot
            .MoveLocal(_targetPos.WithZ(0), WalkTime)
            .Then(() =>
            {
                _deliveryRobot.Play(nameof(RobotNames.idle_sunflower), loop: true);
                _sunflowerSipable.Node.SetActive(true);
                SunflowerServed.Raise();
                // What is paid for is the sunflower: it comes off the tray too.
                _sunflowerSipable.Swiped(_sunflowerSipable.swipeDirection[0]);
            });
    }

    /// <summary>A tap on the robot: it hands over the sunflower on its tray, if it holds one.</summary>
    public void TakeFromTray()
    {
        if (
            _sunflowerSipable.Node.IsActiveInHierarchy
            && !_sunflowerSipable.IsPlaced
            && _sunflowerSipable.IsInteractionEnabled()
        )
            _sunflowerSipable.clicked();
    }

    protected override void Start()
    {
        _initPos = Robot.LocalPosition.XY();
        _sunflowerSipable.OnActionFinishedCallback += SunflowerTaken;
        FF_SunFlower.OnActionFinishedCallback += RobotLeaves;
    }

    protected override void Update()
    {
        var over = _ordersAreOver();
        if (over && _phoneRegister.IsInteractionEnabled())
            _phoneRegister.EnableInteraction(false);
        if (_noMoreOrders is not null && _noMoreOrders.Enabled != over)
            _noMoreOrders.Enabled = over;
    }

    private void Deliver(RobotNames walk, RobotNames wait, bool withSunflower)
    {
        // A skip brings a robot that stays; nothing ordered afterwards may send it off.
        if (_staysForGood)
            return;
        SoundManager.PlaySound(_robotSound);
        SetOff(walk);
        Robot
            .MoveLocal(_targetPos.WithZ(0), WalkTime)
            .Then(() =>
            {
                _deliveryRobot.Play(wait.ToString(), loop: true);
                if (!withSunflower)
                    return;
                _sunflowerSipable.Node.SetActive(true);
                // It holds the flower out as it stops, so that the eye goes to it.
                Hurry();
            });
        // The wait is counted from the stop, not from the order: the walk in takes none of it.
        const float leaveAt = WalkTime + WaitTime;
        if (withSunflower)
            for (var left = HurrySeconds; left > 0; left--)
                Tween.Delay(Robot, leaveAt - left).Then(Hurry);

        Robot
            .MoveLocal(_goPos.WithZ(0), WalkTime)
            .After(leaveAt)
            .OnStart(() =>
            {
                if (withSunflower)
                    _sunflowerSipable.Node.SetActive(false);
                Turn();
                _deliveryRobot.Play(walk.ToString(), loop: true);
                _phoneRegister.EnableInteraction(true);
            })
            .Then(Turn);
    }

    /// <summary>
    /// Puts the robot at the door facing in. An earlier delivery's leave may still be pending, and would otherwise walk
    /// this one off, or hide its sunflower.
    /// </summary>
    private void SetOff(RobotNames walk)
    {
        Robot.KillTweens();
        _deliveryRobot.FlipX = false;
        _sunflowerSipable.Node.SetActive(false);
        Robot.LocalPosition = _initPos.WithZ(0);
        _deliveryRobot.Play(walk.ToString(), loop: true);
    }

    /// <summary>A beep, and a shake of the flower, for each of the robot's last seconds.</summary>
    private void Hurry()
    {
        if (!_sunflowerSipable.Node.IsActiveInHierarchy || _sunflowerSipable.IsPlaced)
            return;
        if (_hurrySound is not null)
            SoundManager.PlaySound(_hurrySound);
        _sunflowerSipable.Node.PunchRotation(new Vector3(0, 0, 10), 0.4f, vibrato: 6);
    }

    private void SunflowerTaken()
    {
        _deliveryRobot.Play(nameof(RobotNames.idle), loop: true);
        Robot.KillTweens();
        SunflowerServed.Raise();
    }

    private void RobotLeaves() =>
        Robot
            .MoveLocal(_goPos.WithZ(0), WalkTime)
            .OnStart(() =>
            {
                Turn();
                _deliveryRobot.Play(nameof(RobotNames.move_sunflower), loop: true);
            });

    private void Turn() => _deliveryRobot.FlipX = !_deliveryRobot.FlipX;
}
