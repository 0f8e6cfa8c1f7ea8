namespace Oddments.Locations.Pandemic;

/// <summary>A knob of the microscope's stage, which turns once for every swipe it takes.</summary>
public sealed class MicroscopeButton : ItemDefSwipe
{
    public required PropAnimator _button;

    public void PlayAnimation() => _button.Play("animation");
}

/// <summary>
/// The microscope: two knobs move the specimen plate in steps, within its ranges, until the microbe is in view and can
/// be picked out. A sample flask dropped on the stage puts the plate back at its start.
/// </summary>
public sealed class MicroscopeControl : Component
{
    public const float _moveDelta = 0.75f;
    public const float _moveDuration = 0.1f;

    public required MiniGame _miniGame;
    public required MicroscopeButton _microscopeButtonUpDown;
    public required MicroscopeButton _microscopeButtonLeftRight;
    public required Node _microbs;
    public required ItemDefDrag[] _colbas;
    public required Node[] _bigMicrobs;
    public required MiniGameUI _miniGameUI;
    public required Node _screenMicrascope;
    public required ItemDefClick FF_Microbe;
    public FromTo<float> _fromToX;
    public FromTo<float> _fromToY;

    private Vector3 _initialMicrobsParentPos;
    private bool shown;
    private Tween? _stepX;
    private Tween? _stepY;

    public void ShowInitialDialogu()
    {
        if (shown)
            return;
        shown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_Pandemic>();
        _miniGame.ShowNarrative(texts.MicroscopeMiniGame.ConvertToNarrative());
    }

    public void MoveBackColbs()
    {
        foreach (var flask in _colbas)
        {
            flask.Node.SetActive(true);
            flask.MoveBackToOriginalPosition();
        }
    }

    public void RegisterUpDownButtonSwiped(SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.up or SwipeDirection.down))
            return;
        _microscopeButtonUpDown.PlayAnimation();
        if (direction == SwipeDirection.up)
            MoveMicrobPlateUp();
        else
            MoveMicrobPlateDown();
    }

    public void RegisterLeftRightButtonSwiped(SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.left or SwipeDirection.right))
            return;
        _microscopeButtonLeftRight.PlayAnimation();
        if (direction == SwipeDirection.left)
            MoveMicrobPlateLeft();
        else
            MoveMicrobPlateRight();
    }

    public void MoveMicrobPlateUp() => StepY(_moveDelta);

    public void MoveMicrobPlateDown() => StepY(-_moveDelta);

    public void MoveMicrobPlateLeft() => StepX(-_moveDelta);

    public void MoveMicrobPlateRight() => StepX(_moveDelta);

    public void Skip()
    {
        _miniGameUI.EnableInteraction(false);
        _screenMicrascope.SetActive(true);
        FF_Microbe.Node.SetActive(true);
        FF_Microbe.Node.LocalPosition = new Vector3(0.15f, 13.51f, -3);

        // A skip ends as a win does; the microbe on the screen is then taken by a tap.
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart() { }

    protected override void Start()
    {
        _microscopeButtonUpDown.OnSwiped += RegisterUpDownButtonSwiped;
        _microscopeButtonLeftRight.OnSwiped += RegisterLeftRightButtonSwiped;
        _initialMicrobsParentPos = _microbs.Position;
        foreach (var flask in _colbas)
            flask.OnActionFinishedCallback += ResetPlate;
        _miniGameUI.OnSkipClicked += Skip;
        _miniGameUI.OnRestartClicked += Restart;
        // Once the microbe is taken the game is won: its skip would take coins for nothing.
        FF_Microbe.OnActionFinishedCallback += () => _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void ResetPlate()
    {
        _microbs.KillTweens();
        _microbs.Position = _initialMicrobsParentPos;
        foreach (var microbe in _bigMicrobs)
            microbe.SetActive(false);
    }

    private void StepX(float delta)
    {
        var to = Math.Clamp(_microbs.LocalPosition.X + delta, _fromToX.From, _fromToX.To);
        _stepX?.Kill();
        _stepX = _microbs.MoveLocalX(to, _moveDuration).Eased(Ease.Linear);
    }

    private void StepY(float delta)
    {
        var to = Math.Clamp(_microbs.LocalPosition.Y + delta, _fromToY.From, _fromToY.To);
        _stepY?.Kill();
        _stepY = _microbs.MoveLocalY(to, _moveDuration).Eased(Ease.Linear);
    }
}
