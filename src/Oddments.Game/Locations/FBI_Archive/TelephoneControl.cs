namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// The rotary telephone on the desk. A tap on it brings the dial close; each finger hole turns the wheel round to the
/// stop and lets it run back. The right four digits reach the Bureau's support line; any other four, a recording.
/// </summary>
public sealed class TelephoneControl : Component
{
    public const string CorrectNumber = "5168";
    private const float FirstTurnTime = 1.2f;
    private const float BackDelay = 0.35f;
    private const float BackTime = 0.7f;
    private const float ZoomOutTime = 0.3f;
    private const int NumberLength = 4;

    public required MiniGame _miniGame;
    public required MiniGameUI _miniGameUI;
    public ItemDefClick? _miniGameBg;
    public required TelephoneButton[] _buttons;
    public required Node _circleOver;
    public CamFocusData? _camFocusData;
    public required Label _phoneNumbertext;
    public required ItemDefClick _zoomDetector;
    public required Node _telephoneTop;
    public required NarrativeCloud _cloud;
    public Vector2 _telephoneTopCallingPos;
    public float _telephoneTopCallingRotation;
    public AudioClip? _telephonePutSound;
    public AudioClip? _telephoneCallSound;
    public required HintStepTracker _phoneCallTracker;
    private readonly string _correctPhoneNumber = CorrectNumber;
    private string _currentNumbers = "";

    /// <summary>Holes pressed while the wheel was still turning, dialled in turn once it is back.</summary>
    private readonly Queue<TelephoneButton> _pressedAhead = new();

    /// <summary>Where each hole lies while the wheel is still, which is where a player reaches for its digit.</summary>
    private readonly Dictionary<TelephoneButton, Vector2> _restPlaces = [];
    private float _holeReach;

    /// <summary>Takes a press on the wheel between the holes while it turns, where a hole lies when it is still.</summary>
    public ClickCatcher? _wheelCatcher;
    private bool _isTurning;
    private CameraProvider? _cameraProvider;

    /// <summary>Raised when the right number has been answered and the receiver is down again.</summary>
    public SceneEvent OnCallEnded = new();

    public string Dialled => _currentNumbers;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    protected override void Start()
    {
        foreach (var button in _buttons)
        {
            var each = button;
            button.OnActionFinishedCallback += () => RegisterOnTelephoneButtonClicked(each);
            button.EnableInteraction(false);
            _restPlaces[button] = button.Node.Position.XY();
        }
        var (first, second) = (_restPlaces[_buttons[0]], _restPlaces[_buttons[1]]);
        _holeReach = Vector2.Distance(first, second) * 0.6f;
        if (_wheelCatcher is { } wheel)
        {
            wheel.EnableInteraction(false);
            wheel.OnClicked += () =>
            {
                if (_isTurning && RestingUnderPointer() is { } meant && _pressedAhead.Count < NumberLength)
                    _pressedAhead.Enqueue(meant);
            };
        }
        _zoomDetector.OnActionFinishedCallback += ZoomToCloseState;
        _miniGameUI.OnRestartClicked += Restart;
        _miniGameUI.OnSkipClicked += Skip;
    }

    protected override void OnEnable()
    {
        if (_miniGameBg is not null)
            _miniGameBg.OnActionFinishedCallback += ZoomToDefaultState;
        if (_zoomDetector.IsPlaced)
            ZoomToCloseState();
    }

    protected override void OnDisable()
    {
        if (_miniGameBg is not null)
            _miniGameBg.OnActionFinishedCallback -= ZoomToDefaultState;
    }

    public void ZoomToCloseState()
    {
        if (_cameraProvider is { } cameras && _camFocusData is { } focus)
        {
            cameras.CameraFocuser.KillTweens();
            cameras.CameraFocuser.FocusOnLocalPosition(focus, DialReady);
        }
        else
            DialReady();
    }

    private void DialReady()
    {
        foreach (var button in _buttons)
            button.EnableInteraction(true);
        _zoomDetector.EnableInteraction(false);
    }

    public void ZoomToDefaultState()
    {
        if (_cameraProvider is { } cameras && _camFocusData is not null)
        {
            cameras.CameraFocuser.KillTweens();
            cameras.CameraFocuser.FocusOnOriginPos(ZoomOutTime);
        }
    }

    public void RegisterOnTelephoneButtonClicked(TelephoneButton button)
    {
        // A person dials the next digit as the wheel runs back: the press is kept, not lost.
        // Pressed while the wheel turns, it is the digit that the player saw there, not the hole passing under.
        if (_isTurning)
        {
            if (_pressedAhead.Count < NumberLength)
                _pressedAhead.Enqueue(RestingUnderPointer() ?? button);
            return;
        }
        Turn(button);
    }

    private TelephoneButton? RestingUnderPointer()
    {
        if (_cameraProvider is not { } cameras || _restPlaces.Count == 0)
            return null;
        var (button, at) = _restPlaces.MinBy(place => Vector2.Distance(place.Value, cameras.PointerInWorld));
        return Vector2.Distance(at, cameras.PointerInWorld) < _holeReach ? button : null;
    }

    private void Turn(TelephoneButton button)
    {
        _isTurning = true;
        _wheelCatcher?.EnableInteraction(true);
        _miniGameUI.EnableInteraction(false);
        var angle = button.TargetRotation;
        _circleOver
            .RotateLocalBy(angle, angle * FirstTurnTime / _buttons[0].TargetRotation)
            .Then(() =>
            {
                SoundManager.PlaySound(_telephoneCallSound, 1);
                _currentNumbers += button.Number;
                _phoneNumbertext.Text = _currentNumbers;
                Tween
                    .Delay(this, BackDelay)
                    .Then(() =>
                        _circleOver
                            .RotateLocalBy(-angle, BackTime)
                            .Then(() =>
                            {
                                _isTurning = false;
                                _wheelCatcher?.EnableInteraction(false);
                                _miniGameUI.EnableInteraction(true);
                                CheckNumber();
                                if (_pressedAhead.TryDequeue(out var next) && _currentNumbers.Length < NumberLength)
                                    Turn(next);
                                else
                                    _pressedAhead.Clear();
                            })
                    );
            });
    }

    private void CheckNumber()
    {
        var texts = _miniGame.CurrentLocation.LocText<TextData_FBI_Archive>();
        if (_currentNumbers == _correctPhoneNumber)
        {
            _phoneCallTracker.CompleteStep();
            Call(texts.SupportService, true);
        }
        else if (_currentNumbers.Length >= NumberLength)
            Call(texts.NoTelephoneNumberFound, false);
    }

    private void Call(LocationText text, bool answered)
    {
        Block(true);
        ZoomToDefaultState();
        foreach (var button in _buttons)
            button.EnableInteraction(false);
        var rest = _telephoneTop.LocalPosition;
        _telephoneTop.LocalPosition = _telephoneTopCallingPos.WithZ(0);
        _telephoneTop.LocalRotation = _telephoneTopCallingRotation;
        _cloud.Show(
            text.ConvertToNarrative(),
            () =>
            {
                _telephoneTop.LocalPosition = rest;
                _telephoneTop.LocalRotation = 0;
                SoundManager.PlaySound(_telephonePutSound, 1);
                Block(false);
                _zoomDetector.EnableInteraction(true);
                _zoomDetector.ResetItem();
                Restart();
                if (answered)
                    OnCallEnded.Raise();
            }
        );
    }

    public void Restart()
    {
        _pressedAhead.Clear();
        _currentNumbers = "";
        _phoneNumbertext.Text = "";
    }

    /// <summary>The paid skip puts the right call through, as dialling it does.</summary>
    public void Skip()
    {
        Restart();
        _currentNumbers = _correctPhoneNumber;
        _phoneNumbertext.Text = _currentNumbers;
        CheckNumber();
    }

    private void Block(bool block)
    {
        _miniGame.EnableMiniGameInteraction(!block);
        _miniGameUI.EnableInteraction(!block);
    }
}
