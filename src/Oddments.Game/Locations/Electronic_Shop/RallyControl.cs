/*
 * Runs a bat-and-ball match in rounds, driven by callbacks from the paddles, goals, buttons and
 * tap target that are hooked up on creation. Enabling waits for the intro text, puts the pieces
 * back and starts a countdown; when that ends, play opens and the ball is launched. A goal closes
 * play, adds a point and leads to the next countdown, the game-over screen or the win. Two flags
 * steer this: _isGamePlayActive, set when a countdown ends and cleared by a goal, a win or
 * disabling, gates buttons and goals, while _isWon is set once and never cleared.
 */
using System.Globalization;

namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// The handheld bat-and-ball game: the player's paddle against the computer's, first to three points. Each rally
/// follows a 3-2-1 countdown; the computer's third point shows the game-over screen, which a tap restarts from 0 to 0;
/// the player's third shows the blinking win screen, and the game is over for good.
/// </summary>
public sealed class RallyControl : Component
{
    public const int PointsNeededForWin = 3;
    public const float CountdownStep = 1;
    public const float BlinkAfter = 0.3f;
    public const float BlinkOff = 0.15f;

    /// <summary>How long the win screen shows before the console is put down.</summary>
    public const float WinScreenTime = 1.2f;

    public required MiniGame _miniGame;
    public required RallyPaddle _paddle_Player;
    public required RallyPlayer_AI _paddle_AI;
    public float _ballSpeedMultyplierPerShot = 1;
    public required RallyBall _ball;
    public required RallyControllerButton[] _buttons;
    public required RallyGoal[] _goals;
    public required Node _gamePlayScreen;
    public required Node _gamerOverScreen;
    public required Node _winScreen;
    public required ItemDefClick _tapToRestart;
    public required Label _textForPoints_Player;
    public required Label _textForPoints_AI;
    public required Label _timerText;
    public AudioClip? _levelStartSound;
    public AudioClip? _levelWinSound;
    public AudioClip? _levelLooseSound;
    public AudioClip? _hitSound;

    private int _points_Player;
    private int _points_AI;
    private bool _isGamePlayActive;
    private bool _isWon;
    private bool _hasStarted;
    private Routine? _countdown;

    public int PlayerPoints => _points_Player;

    public int ComputerPoints => _points_AI;

    public bool IsGamePlayActive => _isGamePlayActive;

    public bool IsWon => _isWon;

    public bool IsCountingDown => _countdown is { IsDone: false };

    protected override void OnCreated()
    {
        foreach (var button in _buttons)
            button.OnButtonHold += () =>
            {
                // Holding a button moves the paddle only while play is open, so it cannot be
                // shifted during the countdown or behind the game-over screen.
                if (_isGamePlayActive)
                    _paddle_Player.MovePuddle(button.AxisRow);
            };
        foreach (var goal in _goals)
            goal.OnBallPassedTheGoal += HandleBallPassedTheGoal;
        _paddle_Player.OnCollisionEntered += HandleHit;
        _paddle_AI.OnCollisionEntered += HandleHit;
        _miniGame.UI.OnSkipClicked += Skip;
        _tapToRestart.OnActionFinishedCallback += () =>
        {
            if (_isWon)
                return;
            // Ball, paddles and score were already reset when the game was lost, so only the
            // screens and a new countdown are needed here.
            _gamePlayScreen.SetActive(true);
            _gamerOverScreen.SetActive(false);
            StartGamePlay();
        };
    }

    protected override void OnEnable() =>
        _miniGame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() =>
        {
            // A won game stays won: coming back to the console shows its win screen and starts nothing.
            if (_isWon || !Node.IsActiveInHierarchy)
                return;
            _hasStarted = true;
            _gamePlayScreen.SetActive(true);
            _gamerOverScreen.SetActive(false);
            RestartLevel();
            StartGamePlay();
        });

    /// <summary>
    /// Leaving cuts short the rally or countdown but keeps the score: left at 1 to 2, the match
    /// resumes with a fresh countdown, still at 1 to 2.
    /// </summary>
    protected override void OnDisable()
    {
        _isGamePlayActive = false;
        if (_hasStarted && !_isWon)
        {
            StopRoutine(_countdown);
            _countdown = null;
        }
    }

    public void StartGamePlay()
    {
        // Ends any earlier countdown first, since two running together would both write the timer
        // text and launch the ball twice.
        StopRoutine(_countdown);
        _countdown = StartRoutine(Countdown());
    }

    public void HandleBallPassedTheGoal(RallyGoal goal)
    {
        // Goals count only in open play, so one rally cannot score twice.
        if (_isWon || !_isGamePlayActive)
            return;
        // The goal's flag names its defender, so a ball in the player's goal is the computer's
        // point.
        if (goal.IsPlayerGoal)
        {
            _points_AI++;
            SoundManager.PlaySound(_levelLooseSound, 1);
        }
        else
        {
            _points_Player++;
            SoundManager.PlaySound(_levelWinSound, 1);
        }

        if (_points_Player >= PointsNeededForWin)
        {
            Win();
            return;
        }
        _isGamePlayActive = false;
        if (_points_AI >= PointsNeededForWin)
        {
            _gamePlayScreen.SetActive(false);
            _gamerOverScreen.SetActive(true);
            // Cleared before ShowPoints, so the hidden labels already read 0/3 when a tap brings
            // the play screen back.
            _points_Player = _points_AI = 0;
            ShowPoints();
            RestartLevel();
            return;
        }
        ShowPoints();
        RestartLevel();
        StartGamePlay();
    }

    /// <summary>
    /// Skipping counts as a full win whatever the score, and does nothing once the game is won.
    /// </summary>
    public void Skip() => Win();

    private void Win()
    {
        if (_isWon)
            return;
        _isWon = true;
        _isGamePlayActive = false;
        StopRoutine(_countdown);
        // A countdown stopped midway never reaches its own line that hides the timer, so it is
        // hidden here.
        _timerText.Enabled = false;
        _paddle_AI.StopAI();
        RestartLevel();
        _miniGame.UI.EnableInteraction(false);
        StartRoutine(WinAnimation());
    }

    private void RestartLevel()
    {
        _ball.Restart();
        _paddle_Player.Restart();
        _paddle_AI.Restart();
    }

    private void HandleHit(Node other)
    {
        // Paddles report whatever bumps into them; only the ball makes the hit sound.
        if (other == _ball.Node)
            SoundManager.PlaySound(_hitSound, 1);
    }

    private IEnumerator Countdown()
    {
        _timerText.Enabled = true;
        for (var second = 3; second >= 1; second--)
        {
            _timerText.Text = second.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountdownStep);
        }
        // Reached after three steps of one second, showing 3, 2 and 1; the ball has stood still
        // since RestartLevel.
        _timerText.Enabled = false;
        _isGamePlayActive = true;
        SoundManager.PlaySound(_levelStartSound, 1);
        _ball.Launch();
        _paddle_AI.LaunchAI();
    }

    /// <summary>
    /// Shown for 0.3 s, hidden for 0.15 s, shown for 1.2 s: the mini-game's win animation starts
    /// 1.65 s after the win.
    /// </summary>
    private IEnumerator WinAnimation()
    {
        _gamePlayScreen.SetActive(false);
        _gamerOverScreen.SetActive(false);
        _winScreen.SetActive(true);
        yield return Wait.Seconds(BlinkAfter);
        _winScreen.SetActive(false);
        yield return Wait.Seconds(BlinkOff);
        _winScreen.SetActive(true);
        yield return Wait.Seconds(WinScreenTime);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void ShowPoints()
    {
        _textForPoints_Player.Text = Score(_points_Player);
        _textForPoints_AI.Text = Score(_points_AI);
    }

    private static string Score(int points) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, PointsNeededForWin);
}
