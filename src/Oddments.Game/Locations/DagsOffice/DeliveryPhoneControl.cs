namespace Oddments.Locations.DagsOffice;

/// <summary>The wall telephone: zoomed into, dialled three digits at a time, and answered by the delivery service.</summary>
public sealed class DeliveryPhoneControl : Component
{
    public const string SunflowerNumber = "468";
    public const string ClockNumber = "044";
    public const string CubeNumber = "388";

    private const float OverlayTime = 0.6f;
    private const float HandsetTime = 0.4f;

    public required ItemDefClick _blackBg;
    public required ItemDefClick _phoneClick;
    public required CamFocusData _zoomData;
    public required TelephoneButton[] _telephoneButtons;
    public required NarrativeCloud _telephoneCloud;
    public required Location _loc;
    public required AudioClip _phoneNumberCalled;
    public required AudioClip _phonePutDown;
    public required DeliveryControl _deliveryControl;
    public required Node _telephoneTop;
    public required Label _text;
    public required MiniGameUI _UI;
    public required Node _restartBtn;
    public required ItemDefClick _backBg;
    public required Collider _backBlocker;
    public required MiniGame _miniGame;

    /// <summary>The middle of the dial, which turns it by hand only while the holes can be pressed: a tap on the
    /// telephone's middle in the room opens it.</summary>
    public Collider? _dialGrip;

    /// <summary>The zoomed telephone's close button, shown while the zoom can be left.</summary>
    public Node? _closeButton;

    private CameraProvider _camProvider = null!;
    private bool _isMinigameDialogShown;
    private string _currentNumber = "";

    // The first call says how the dial works while the room is still in view, before the camera closes in: said over
    // the zoomed telephone, the speech would hide the dial's lower holes and its window.
    private bool _isIntroOpen;
    private bool _isZoomDue;

    // Whether the camera is on its way to the phone, or there: a skip bought on the way must not find the room
    // blocked behind it once the camera arrives.
    private bool _isZoomedIn;

    private CameraFocuser Focuser => _camProvider.CameraFocuser;
    private TextData_DagsOffice Texts => _loc.LocText<TextData_DagsOffice>();

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _camProvider = cameraProvider;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _isIntroOpen = true;
        _miniGame.ShowNarrative(
            Texts.PhoneMinigame.ConvertToNarrative(),
            () =>
            {
                _isIntroOpen = false;
                if (_isZoomDue)
                    ZoomIn();
            }
        );
    }

    /// <summary>The first speech is open, and the camera waits for it.</summary>
    public bool IsIntroOpen => _isIntroOpen;

    public void RegisterNumberCall(TelephoneButton button)
    {
        SoundManager.PlaySound(_phoneNumberCalled);
        _currentNumber += button.ButtonNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"CurrentNumber {_currentNumber}");
        _text.Text = _currentNumber;
        if (_currentNumber.Length <= 2)
        {
            EnableButtons(true);
            return;
        }

        Log.Info("Lenght is 3");
        Action? delivery = _currentNumber switch
        {
            SunflowerNumber => _deliveryControl.DeliverSunFlower,
            ClockNumber => _deliveryControl.DeliverClock,
            CubeNumber => _deliveryControl.DeliverCube,
            _ => null,
        };
        if (delivery is not null)
            _blackBg.EnableInteraction(false);

        EnableButtons(false);
        OverlayAtRest();
        _currentNumber = "";
        _isZoomedIn = false;
        Focuser.FocusOnOriginPos(_zoomData.focusAnimDuration, () => LiftHandset(delivery));
        _backBlocker.Enabled = false;
        EnableBack(false);
    }

    public void SetActiveFalse()
    {
        Node.SetActive(false);
        _phoneClick.EnableInteraction(true);
    }

    public void Back()
    {
        EnableBack(false);
        _isZoomedIn = false;
        _backBlocker.Enabled = false;
        OverlayAtRest();
        Focuser.FocusOnOriginPos(
            _zoomData.focusAnimDuration,
            () =>
            {
                _blackBg.EnableInteraction(true);
                _phoneClick.EnableInteraction(true);
            }
        );
        EnableButtons(false);
    }

    public void Restart()
    {
        _currentNumber = "";
        _text.Text = "";
    }

    /// <summary>
    /// Brings the robot that stays. A skip bought while zoomed also leaves the zoom, which would otherwise keep
    /// blocking the room, the robot's sunflower with it.
    /// </summary>
    public void Skip()
    {
        _isZoomedIn = false;
        _backBlocker.Enabled = false;
        EnableBack(false);
        EnableButtons(false);
        OverlayAtRest();
        Focuser.FocusOnOriginPos(_zoomData.focusAnimDuration);
        _blackBg.EnableInteraction(false);
        SetActiveFalse();
        _deliveryControl.DeliverSunFlowerAndStay();
    }

    protected override void Start()
    {
        _text.Text = "";
        _closeButton?.SetActive(false);
        _phoneClick.OnActionFinishedCallback += ZoomIn;
        foreach (var button in _telephoneButtons)
        {
            button.OnNumberCalled += () => RegisterNumberCall(button);
            button.OnNumberClicked += () => EnableButtons(false);
        }
        EnableButtons(false);
        _UI.OnRestartClicked += Restart;
        _UI.OnSkipClicked += Skip;
        _backBg.OnActionFinishedCallback += Back;
    }

    private void ZoomIn()
    {
        // The tap that opens the game may reach this before or after the game's start, which speaks.
        ShowMinigameText();
        _isZoomDue = _isIntroOpen;
        if (_isZoomDue)
            return;
        _UI.Node.MoveLocal(new Vector3(1.4f, 14.62f, 0), OverlayTime);
        _UI.Node.ScaleTo(new Vector3(0.306f, 0.306f, 1), OverlayTime);
        _restartBtn.SetActive(true);
        _isZoomedIn = true;
        Focuser.FocusOnLocalPosition(
            _zoomData,
            () =>
            {
                if (!_isZoomedIn)
                    return;
                _backBlocker.Enabled = true;
                EnableBack(true);
            }
        );
        EnableButtons(true);
    }

    private void EnableBack(bool enable)
    {
        _backBg.EnableInteraction(enable);
        _closeButton?.SetActive(enable);
    }

    private void OverlayAtRest()
    {
        _UI.Node.MoveLocal(new Vector3(0, 0.2f, 0), OverlayTime);
        _UI.Node.ScaleTo(Vector3.One, OverlayTime);
        _restartBtn.SetActive(false);
    }

    private void LiftHandset(Action? delivery)
    {
        _telephoneTop.MoveLocal(new Vector3(1.76f, 20.17f, 0), HandsetTime);
        _telephoneTop
            .RotateLocal(18.3f, HandsetTime)
            .Then(() =>
            {
                if (delivery is null)
                    _telephoneCloud.Show(Texts.WrongNumberText.ConvertToNarrative(), WrongNumberClosed);
                else
                    _telephoneCloud.Show(Texts.PackageText.ConvertToNarrative(), () => PackageOrdered(delivery));
            });
    }

    private void PackageOrdered(Action delivery)
    {
        PutHandsetDown();
        delivery();
        _text.Text = "";
        Tween.Delay(this, HandsetTime).Then(SetActiveFalse);
        _blackBg.EnableInteraction(true);
    }

    private void WrongNumberClosed()
    {
        PutHandsetDown();
        _text.Text = "";
        _phoneClick.EnableInteraction(true);
        _blackBg.EnableInteraction(true);
    }

    private void PutHandsetDown()
    {
        SoundManager.PlaySound(_phonePutDown);
        _telephoneTop.LocalPosition = new(2.04f, 19.08f, 0);
        _telephoneTop.LocalRotation = 0;
    }

    private void EnableButtons(bool enable)
    {
        foreach (var button in _telephoneButtons)
            button.EnableInteraction(enable);
        if (_dialGrip is not null)
            _dialGrip.Enabled = enable;
    }
}
