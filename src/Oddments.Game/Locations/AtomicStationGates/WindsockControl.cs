/*
 * Start launches PeekUntilRelieved, in which the left robot repeatedly waits, rises and drops out
 * of sight. OnStairsDragged shows the right robot idling and sets the flag that ends this loop.
 * The right robot then plays its climb, and an event in that animation switches on the windsock
 * and the click sound.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>One robot keeps failing to reach the windsock's button. Given stairs, his colleague climbs up and presses it.</summary>
public sealed class WindsockControl : Component
{
    private const string LEFT_ROBOT_UP_ANIM_STATE = "up3";
    private const string LEFT_ROBOT_DOWN_ANIM_STATE = "down3";
    private const string RIGHT_ROBOT_UP_ANIM_STATE = "up2";
    private const string RIGHT_ROBOT_IDLE_ANIM_STATE = "item_idle";
    private const string ButtonPressed = "1";

    public required Rig _leftRobot;
    public required Rig _rightRobot;
    public required Node _windSock;

    /// <summary>The button at rest. The climbing robot's animation has one of its own to press.</summary>
    public required Node _button;
    public required SoundPlayActionUtility _buttonClickSound;

    private bool _isStairDragged;

    public void OnStairsDragged()
    {
        _isStairDragged = true;
        _rightRobot.Node.SetActive(true);
        _rightRobot.Play(RIGHT_ROBOT_IDLE_ANIM_STATE, loop: true);
    }

    protected override void Start()
    {
        _leftRobot.Stop();
        _leftRobot.Node.SetActive(false);
        StartRoutine(PeekUntilRelieved());
    }

    private IEnumerator PeekUntilRelieved()
    {
        // The flag is read only after a whole peek, so stairs dragged while the left robot is up
        // let him finish going down first. Even stairs dragged during the first wait are followed
        // by one peek.
        do
        {
            yield return Wait.Seconds(Rng.Range(2, 4));
            _leftRobot.Node.SetActive(true);
            yield return _leftRobot.Play(LEFT_ROBOT_UP_ANIM_STATE);
            yield return _leftRobot.Play(LEFT_ROBOT_DOWN_ANIM_STATE);
        } while (!_isStairDragged);

        _leftRobot.Node.SetActive(false);
        // Hidden as the climb begins, so that two buttons are not seen at once.
        _button.SetActive(false);
        _rightRobot.Play(RIGHT_ROBOT_UP_ANIM_STATE);
        _rightRobot.EventRaised += OnSkeletonEvent;
    }

    private void OnSkeletonEvent(string name)
    {
        // Other events of the rig are ignored, so the windsock waits for the moment of the press.
        if (name != ButtonPressed)
            return;
        _windSock.SetActive(true);
        _buttonClickSound.PlayClip();
    }
}
