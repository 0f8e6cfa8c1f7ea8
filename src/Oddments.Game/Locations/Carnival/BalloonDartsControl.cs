/*
 * Runs a timed darts game in which a press throws at wherever the moving aim is. Once the intro
 * text is completed, Swing keeps the aim moving by calling itself at the end of each move, Update
 * runs the clock, and OnPointerDown spends darts and bursts balloons. All three heed
 * _gameIsFinished, which Win and Lose set and Restart clears.
 */
using System.Globalization;

namespace Oddments.Locations.Carnival;

/// <summary>
/// The darts booth. An aim swings from balloon to balloon along the row and back; a press anywhere on the booth throws
/// a dart at where the aim is then. Every balloon must burst, with fifteen darts, within thirty seconds; the swing,
/// the clock and the throws wait until the intro has been read.
/// </summary>
public sealed class BalloonDartsControl : PointerFollower
{
    public const float MOVE_TIME = 0.5f;
    public const int DART_TIPS_TOTAL_COUNT = 15;
    public const float GameTime = 30;

    /// <summary>How far above a balloon's middle the aim stops, in world units.</summary>
    public const float AimAbove = 0.4f;

    public required MiniGame _minigame;
    public required Node[] _balloons;
    public required Node _target;
    public required Label _timerText;
    public required Label _dartsCount;
    public required DartsTip _dartsTip;
    public required SoundPlayActionUtility _popSound;
    public required SoundPlayActionUtility _winSound;
    public required SoundPlayActionUtility _loseSound;
    public required SoundPlayActionUtility _missSound;
    public required Node _gameOverPanel;

    /// <summary>
    /// The balloon the aim is moving towards, not the one it last left; it advances when a move
    /// ends.
    /// </summary>
    public int index;
    /// <summary>
    /// Runs parallel to _balloons: entry i is true once balloon i has burst.
    /// </summary>
    private bool[] _balloonsStates = [];
    private int _direction = 1;
    private bool _gameIsFinished;
    public float timeRemaining;
    /// <summary>
    /// Counts down despite its name: it holds the darts still left, from 15 to 0.
    /// </summary>
    private int _usedDartTipsCount;
    private int _poppedBalloonsCount;
    private Vector3 _targetInitialPosition;

    public bool IsFinished => _gameIsFinished;
    public int DartsLeft => _usedDartTipsCount;
    public int PoppedCount => _poppedBalloonsCount;

    public bool IsPopped(int balloon) => _balloonsStates[balloon];

    private bool HasStarted => _minigame.DataContainer.TextsData.InitialTextCompleted;

    protected override void OnCreated()
    {
        _usedDartTipsCount = DART_TIPS_TOTAL_COUNT;
        _balloonsStates = new bool[_balloons.Length];
        timeRemaining = GameTime;
        _targetInitialPosition = _target.Position;
        ShowDarts();
        _minigame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() =>
        {
            // Skip can end the game before the intro is read, and the swing must not start then.
            if (!_gameIsFinished)
                Swing();
        });
    }

    protected override void Update()
    {
        if (_gameIsFinished || !HasStarted)
            return;
        // Tested before the subtraction, so the clock shows 0 for one update and the loss comes on
        // the next.
        if (timeRemaining <= 0)
        {
            timeRemaining = 0;
            Lose();
            return;
        }
        timeRemaining = MathF.Max(0, timeRemaining - Time.Delta);
        // The fraction is cut off, so 29.98 shows as 29 and anything under one second as 0.
        _timerText.Text = ((int)(timeRemaining % 60)).ToString(CultureInfo.InvariantCulture);
    }

    private void Swing() =>
        _target
            .MoveTo(_balloons[index].Position + new Vector3(0, AimAbove, 0), MOVE_TIME)
            .Eased(Ease.InOutSine)
            .Then(() =>
            {
                if (_gameIsFinished)
                    return;
                // The direction turns at the ends before the step is taken: with three balloons
                // the index runs 0, 1, 2, 1, 0. The row needs at least two balloons for the step
                // to stay in range.
                if (index == _balloons.Length - 1)
                    _direction = -1;
                else if (index == 0)
                    _direction = 1;
                index += _direction;
                Swing();
            });

    protected override void OnPointerDown()
    {
        if (_gameIsFinished || !HasStarted)
            return;
        _usedDartTipsCount--;
        var hit = _target.Position;
        var popped = false;
        // The loop stops at the first hit, so one dart bursts at most one balloon even where
        // colliders overlap.
        for (var i = 0; i < _balloons.Length && !popped; i++)
        {
            // A burst balloon is passed over, so a dart thrown at its place counts as a miss
            // unless another balloon is there.
            if (_balloonsStates[i] || !_balloons[i].Get<CircleCollider>().Contains(hit))
                continue;
            var rig = _balloons[i].Get<Rig>();
            rig.Play("popped_balloon");
            rig.Queue("idle_2", loop: true, delay: 1);
            _popSound.PlayClip();
            _balloonsStates[i] = true;
            _poppedBalloonsCount++;
            popped = true;
        }
        if (!popped)
            _missSound.PlayClip();
        // Checked after the burst is counted, so a last dart that bursts the last balloon wins;
        // this test and the one for Win can't both hold.
        if (_usedDartTipsCount == 0 && _poppedBalloonsCount < _balloons.Length)
            Lose();
        _dartsTip.Node.SetActive(true);
        _dartsTip.MoveDartsTip(hit);
        ShowDarts();
        if (_poppedBalloonsCount == _balloons.Length)
            Win();
    }

    private void Lose()
    {
        _gameIsFinished = true;
        _target.SetActive(false);
        _gameOverPanel.SetActive(true);
        _timerText.Enabled = false;
        _dartsCount.Enabled = false;
        _loseSound.PlayClip();
    }

    private void Win()
    {
        _winSound.PlayClip();
        _gameIsFinished = true;
        _target.SetActive(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>
    /// Wins whatever the state of the balloons, so PoppedCount may stay below their number.
    /// </summary>
    public void Skip() => Win();

    public void Restart()
    {
        // A move from the finished round may still be running; left alive once the flag is
        // cleared, it would carry on swinging beside the new one and both would advance index.
        _target.KillTweens();
        _gameOverPanel.SetActive(false);
        _gameIsFinished = false;
        _target.Position = _targetInitialPosition;
        _timerText.Enabled = true;
        _dartsCount.Enabled = true;
        _target.SetActive(true);
        timeRemaining = GameTime;
        _usedDartTipsCount = DART_TIPS_TOTAL_COUNT;
        for (var i = 0; i < _balloons.Length; i++)
        {
            _balloonsStates[i] = false;
            _balloons[i].Get<Rig>().Queue("idle_1", loop: true, delay: 1);
        }
        ShowDarts();
        _timerText.Text = ((int)timeRemaining).ToString(CultureInfo.InvariantCulture);
        // Both must be set before Swing, which reads index at once to pick its first balloon.
        index = 0;
        _direction = 1;
        _poppedBalloonsCount = 0;
        Swing();
    }

    private void ShowDarts() =>
        _dartsCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            _usedDartTipsCount,
            DART_TIPS_TOTAL_COUNT
        );
}
