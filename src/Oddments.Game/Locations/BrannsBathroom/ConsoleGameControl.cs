/*
 * Referees the egg game between the buttons, the cook, the eggs and the frame around them.
 * OnCreated fills the egg pool and subscribes to the events; OnEnable then resets the board and
 * runs the countdown, which hands over to StartGamePlay. From there each landed egg comes to
 * HandleEggFallingFromPalm, which scores it or takes a life and ends the game through Win or
 * Loose. The score doubles as the record of a win: while it stands at the target, opening the
 * console starts nothing.
 */
namespace Oddments.Locations.BrannsBathroom;

/// <summary>
/// The egg catcher's rules. An egg that leaves the end of its chute is caught if the cook then holds the pose of that
/// chute, and else a life is gone; the target score wins, the third egg dropped loses. Every time the console is
/// brought up, a game counts down from three once the intro has been read, unless it is won already.
/// </summary>
public sealed class ConsoleGameControl : Component
{
    public const int EggsLife = 3;
    public const float CountdownStep = 1;

    public required MiniGame _miniGame;
    public int _targetPoints = 12;
    public required ConsoleCharacter _character;
    public required ConsoleEggsControl _eggsControl;
    public required ConsoleButton[] _buttons;
    public required Label _pointsText;
    public required SpriteRenderer _uiBlackBg;
    public required Label _timerText;
    public required SpriteRenderer _gameOver;
    public required ItemDefClick _win;
    public AudioClip? _collectSound;
    public AudioClip? _eggFallenSound;
    public AudioClip? _looseSound;
    public AudioClip? _winSound;

    private int _eggsLifeRemaining;
    private int _currentPointsCount;
    private Routine? _countdown;

    public int Points => _currentPointsCount;

    public int LivesRemaining => _eggsLifeRemaining;

    public bool IsCountingDown => _countdown is { IsDone: false };

    protected override void OnCreated()
    {
        _eggsLifeRemaining = EggsLife;
        ShowPoints();
        _eggsControl.InstantiateEggs();
        _eggsControl.OnEggFallenFromLeaf += HandleEggFallingFromPalm;
        foreach (var button in _buttons)
        {
            var type = button.ButtonType;
            button.OnActionFinishedCallback += () => Pose(type);
        }
        _miniGame.UI.OnSkipClicked += Skip;
        // Unlike opening the console, this starts play at once, with no countdown.
        _miniGame.UI.OnRestartClicked += () =>
        {
            StopRoutine(_countdown);
            Restart();
            StartGamePlay();
        };
    }

    protected override void OnEnable() =>
        _miniGame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() =>
        {
            // The intro may end after the console has been put away, so its node is checked again
            // here, when the callback runs.
            if (_currentPointsCount == _targetPoints || !Node.IsActiveInHierarchy)
                return;
            Restart();
            _miniGame.UI.EnableInteraction(false);
            // Has to follow Restart, which switches the buttons on. Countdown gives the buttons
            // and the frame's controls back when it ends.
            EnableButtonsInteraction(false);
            StopRoutine(_countdown);
            _countdown = StartRoutine(Countdown());
        });

    public void StartGamePlay()
    {
        EnableButtonsInteraction(true);
        _eggsControl.StartGamePlay();
    }

    public void EnableButtonsInteraction(bool enable)
    {
        foreach (var button in _buttons)
            button.EnableInteraction(enable);
    }

    public void HandleEggFallingFromPalm(Palm palm)
    {
        // Only the pose at this moment counts, not when it was taken: an egg from BottomLeft is
        // caught in SitLeft and dropped in StandLeft, though the side is right.
        if (_character.CurrentState == RequiredPose(palm))
        {
            _currentPointsCount++;
            ShowPoints();
            SoundManager.PlaySound(_collectSound, 1);
            if (_currentPointsCount == _targetPoints)
                Win();
            return;
        }

        SoundManager.PlaySound(_eggFallenSound, 1);
        // Lowered before the call below, which needs the new count as its icon index.
        _eggsLifeRemaining--;
        _eggsControl.RemoveLifeEgg(_eggsLifeRemaining, null);
        if (_eggsLifeRemaining == 0)
            Loose();
    }

    public static ConsoleCharacterState RequiredPose(Palm palm) =>
        palm switch
        {
            Palm.TopLeft => ConsoleCharacterState.StandLeft,
            Palm.TopRight => ConsoleCharacterState.StandRight,
            Palm.BottomLeft => ConsoleCharacterState.SitLeft,
            _ => ConsoleCharacterState.SitRight,
        };

    /// <summary>
    /// Leaves the score alone and relies on its callers having brought it to the target; OnEnable
    /// would otherwise take the game for unwon and start it over.
    /// </summary>
    public void Win()
    {
        _uiBlackBg.Enabled = true;
        _win.Node.SetActive(true);
        _win.EnableInteraction(true);
        SoundManager.PlaySound(_winSound, 1);
        _eggsControl.StopGamePlay();
        EnableButtonsInteraction(false);
        // With the controls withdrawn no skip can be bought for a game already won.
        _miniGame.UI.EnableInteraction(false);
    }

    /// <summary>The won screen, tapped, ends the game.</summary>
    public void WinScreenTapped() => _miniGame.PlayMiniGameWinAnimation(null, true);

    /// <summary>
    /// The frame's controls stay as they are, so the restart button can begin the next game.
    /// Opening the console again does so too, as the score is short of the target.
    /// </summary>
    public void Loose()
    {
        EnableButtonsInteraction(false);
        _uiBlackBg.Enabled = true;
        _gameOver.Enabled = true;
        _eggsControl.StopGamePlay();
        SoundManager.PlaySound(_looseSound, 1);
    }

    /// <summary>
    /// Clears the board but neither starts play nor stops a countdown. Callers see to the countdown
    /// themselves, since one left running would still end in StartGamePlay.
    /// </summary>
    public void Restart()
    {
        _currentPointsCount = 0;
        ShowPoints();
        _uiBlackBg.Enabled = false;
        _gameOver.Enabled = false;
        _timerText.Enabled = false;
        EnableButtonsInteraction(true);
        _eggsControl.Restart();
        _character.ResetCharacter();
        _eggsLifeRemaining = EggsLife;
    }

    /// <summary>Bought, the game is won outright: the score stands at the target, so that coming back starts nothing.</summary>
    public void Skip()
    {
        StopRoutine(_countdown);
        Restart();
        // Set after Restart, which puts the score back to zero, and before Win, which expects it
        // at the target.
        _currentPointsCount = _targetPoints;
        ShowPoints();
        Win();
        WinScreenTapped();
    }

    /// <summary>
    /// A pose lasts until another button is pressed or the game is reset; the button need not be
    /// held.
    /// </summary>
    private void Pose(ConsoleButtonType type)
    {
        switch (type)
        {
            case ConsoleButtonType.StandLeft:
                _character.StandLeft();
                break;
            case ConsoleButtonType.StandRight:
                _character.StandRight();
                break;
            case ConsoleButtonType.SitLeft:
                _character.SitLeft();
                break;
            default:
                _character.SitRight();
                break;
        }
    }

    private IEnumerator Countdown()
    {
        _uiBlackBg.Enabled = true;
        _timerText.Enabled = true;
        // Zero is shown for a full step as well, so 3, 2, 1, 0 takes four seconds before the first
        // egg can be sent.
        for (var second = 3; second >= 0; second--)
        {
            _timerText.Text = second.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountdownStep);
        }
        _uiBlackBg.Enabled = false;
        _timerText.Enabled = false;
        _miniGame.UI.EnableInteraction(true);
        StartGamePlay();
    }

    /// <summary>
    /// The label does not follow the score by itself, so each change of the score is followed by
    /// this call; five eggs caught of twelve read 5/12.
    /// </summary>
    private void ShowPoints() =>
        _pointsText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            _currentPointsCount,
            _targetPoints
        );
}
