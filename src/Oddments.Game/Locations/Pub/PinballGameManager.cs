namespace Oddments.Locations.Pub;

/// <summary>
/// The pub's pinball table: the plunger launches the ball, two flippers keep it up, and every lamp it bumps lights.
/// With all lit the ball goes, the lamps blink and the star is shown. A lost ball puts every lamp out.
/// </summary>
public sealed class PinballGameManager : Component
{
    public required Node leftFlipper;
    public required Node rightFlipper;
    public required float torqueForce;
    public required PinballKnob _knob;
    public required Node _ball;
    public required Collider _interactionBlocker;
    public required Node _star;
    public required SoundPlayActionUtility _winSound;
    public required MiniGame _miniGame;

    public bool gameOver;

    /// <summary>The star is out, after the lamps have blinked.</summary>
    public SceneEvent StarShown = new();

    private GameState _gameState;
    private Body leftFlipperRigid = null!;
    private Body rightFlipperRigid = null!;
    private bool _rightFlipperPressed;
    private bool _leftFlipperPressed;
    private bool _isMultiTouch;
    private bool _isMinigameDialogShown;

    public GameState GameState
    {
        get => _gameState;
        set
        {
            if (_gameState != value)
                _gameState = value;
        }
    }

    /// <summary>Held by its button, or, while both may be held at once, by its keys.</summary>
    public bool IsLeftFlipperHeld => _leftFlipperPressed || (_isMultiTouch && AnyDown(Key.Left, Key.Z));

    /// <inheritdoc cref="IsLeftFlipperHeld"/>
    public bool IsRightFlipperHeld => _rightFlipperPressed || (_isMultiTouch && AnyDown(Key.Right, Key.Slash));

    private PinballLightsController Lights => Node.Get<PinballLightsController>();

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(_miniGame.CurrentLocation.LocText<TextData_Pub>().PinballMinigame.ConvertToNarrative());
    }

    public void StartGame() => GameState = GameState.Playing;

    public void GameOver() => GameState = GameState.GameOver;

    public void RestartGame()
    {
        Lights.ResetState();
        gameOver = false;
        _knob.BlockKnob(false);
        GameState = GameState.Prepare;
        StartGame();
    }

    public void Win()
    {
        _ball.SetActive(false);
        GameState = GameState.Win;
        _interactionBlocker.Enabled = true;
        _winSound.PlayClip();
        Lights.AnimateLights(() =>
        {
            _star.SetActive(true);
            _interactionBlocker.Enabled = false;
            StarShown.Raise();
        });
    }

    public void SetRightFlipperPressed(bool pressed) => _rightFlipperPressed = pressed;

    public void SetLeftFlipperPressed(bool pressed) => _leftFlipperPressed = pressed;

    public static void AddTorque(Body body, float torque) => body.AddTorque(torque);

    /// <summary>
    /// A mouse holds one button at a time: while this is on, the arrow keys, or Z and /, hold the flippers as well, so
    /// that both can be raised at once.
    /// </summary>
    public void EnableMultiTouch(bool enable) => _isMultiTouch = enable;

    protected override void Start()
    {
        GameState = GameState.Prepare;
        leftFlipperRigid = leftFlipper.Get<Body>();
        rightFlipperRigid = rightFlipper.Get<Body>();
        _knob.BlockKnob(false);
        StartGame();
    }

    protected override void FixedUpdate()
    {
        if (gameOver)
            return;
        if (IsRightFlipperHeld)
            AddTorque(rightFlipperRigid, -torqueForce);
        if (IsLeftFlipperHeld)
            AddTorque(leftFlipperRigid, torqueForce);
    }

    private static bool AnyDown(Key a, Key b) => Keyboard.IsDown(a) || Keyboard.IsDown(b);
}
