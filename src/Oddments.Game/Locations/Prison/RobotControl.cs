namespace Oddments.Locations.Prison;

/// <summary>
/// The robot on patrol in the corridor, walking along it as it runs away from us behind the bars. A toy robot set down while he can see it draws him to the door, where he
/// drops the key; and the screw behind the board can be taken only while it shows in the gap.
/// </summary>
public sealed class RobotControl : Component
{
    private const float PatrolLeg = 10;

    public required Rig _robot;
    public required FromTo<Vector2> _walk;

    /// <summary>His size at the far end of his walk and at the near one, as the corridor runs away from us.</summary>
    public required FromTo<float> _depthScale;
    public required ItemDefClick _robotClick;
    public required ItemDefClick FF_Screw;
    public required ItemDefSwipe _board;
    public required Collider _screwVisablePart;
    public required ItemDefDrag _playBot;
    public required Collider _playBotVisableArea;
    public required ItemDefDrag _key;
    public required Vector2 _doorPos;
    public required Vector2 _keyPos;
    public required SoundPlayActionUtility _keyDropSound;

    public enum RobotAnimNames
    {
        click,
        heart,
        walking,
    }

    private Node Robot => _robot.Node;

    public void Walk()
    {
        Face(1);
        _robot.Play(nameof(RobotAnimNames.walking), loop: true);
        Robot
            .MoveLocal(_walk.From, PatrolLeg)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                Face(-Robot.LocalScale.X);
                Robot.MoveLocal(_walk.To, PatrolLeg).Eased(Ease.Linear).Yoyo().OnLoop(() => Face(-Robot.LocalScale.X));
            });
    }

    /// <summary>Sends him off to the far end, out of Doug's way.</summary>
    public void Hide()
    {
        _robotClick.EnableInteraction(false);
        Robot.KillTweens();
        Face(-1);
        Robot.MoveLocal(_walk.To, 1).Eased(Ease.Linear);
    }

    protected override void Start()
    {
        Walk();
        _playBot.AdditionalConditionForPlacing += () => _playBotVisableArea.Contains(Robot.Position);
        _playBot.OnActionFinishedCallback += () => StartRoutine(Lured());
        _robotClick.OnActionFinishedCallback += OnRobotClicked;
    }

    protected override void Update()
    {
        if (_board.IsPlaced && !FF_Screw.IsPlaced)
            FF_Screw.EnableInteraction(_screwVisablePart.Contains(FF_Screw.Node.Position));
        var along = Math.Clamp((Robot.LocalPosition.X - _walk.From.X) / (_walk.To.X - _walk.From.X), 0, 1);
        var size = float.Lerp(_depthScale.From, _depthScale.To, along);
        Robot.LocalScale = new(MathF.Sign(Robot.LocalScale.X) * size, size, 1);
    }

    private void OnRobotClicked()
    {
        Robot.KillTweens();
        _robot.Play(nameof(RobotAnimNames.click)).Completed += _ => Walk();
    }

    /// <summary>He falls for the toy, walks to the door, and the key drops from his belt and slides in under it.</summary>
    private IEnumerator Lured()
    {
        _robotClick.EnableInteraction(false);
        Robot.KillTweens();
        yield return _robot.Play(nameof(RobotAnimNames.heart));

        Face(1);
        _robot.Play(nameof(RobotAnimNames.walking), loop: true);
        yield return Robot.MoveLocal(_doorPos, 3).Eased(Ease.Linear);

        _key.Node.SetActive(true);
        _keyDropSound.PlayClip();
        yield return _key.Node.MoveLocal(_keyPos.WithZ(0), 0.4f);

        _key.InitializeItem(_key.location);
        Face(-1);
        yield return Robot.MoveLocal(_walk.To, 5).Eased(Ease.Linear);
        _robotClick.EnableInteraction(true);
        Walk();
    }

    private void Face(float sign) => Robot.LocalScale = Robot.LocalScale.WithX(MathF.Abs(Robot.LocalScale.X) * sign);
}
