/*
 * Runs a timed round on two tracks: GameRoutine raises and lowers random groups of moles, while
 * Update counts the clock down and ends the round at zero. They share _gameIsFinished, which stops
 * both, and _availableIndexes, the moles at rest that may be picked. Each mole calls back through
 * Instance: MoleIsHit when struck, MarkAsAvailable once it has sunk. OnCreated must number the
 * moles first, since those indexes are what comes back. Restart rebuilds this state and starts a
 * new routine.
 */
using System.Globalization;

namespace Oddments.Locations.Carnival;

/// <summary>
/// The mole booth: moles come up in groups of one to three for a second each, and forty must be hit within thirty
/// seconds. The first game waits until the intro has been read; a restart, or the booth brought up again, begins at once.
/// </summary>
public sealed class WhackAMoleControl : Component
{
    public const float SHOW_MOLE_DELAY = 1;
    public const float GameTime = 30;
    public const int TOTAL_MOLES_COUNT_NEED_TO_HIT = 40;
    public const int LargestGroup = 3;

    public required MiniGame _minigame;
    public required MoleControl[] _moles;
    public required Label _timerText;
    public required Label _molesCount;
    public required Node _gameOver;
    public required SoundPlayActionUtility _winSound;
    public required SoundPlayActionUtility _loseSound;
    public required SoundPlayActionUtility _popSound;
    public required SoundPlayActionUtility _hitSound;

    private readonly List<int> _availableIndexes = [];
    private bool _gameIsFinished;
    public float timeRemaining;
    private int _hitMolesCount;
    private Routine? _gameRoutine;

    public static WhackAMoleControl? Instance { get; private set; }

    public bool IsFinished => _gameIsFinished;
    public bool IsWon { get; private set; }
    public int HitCount => _hitMolesCount;
    public IReadOnlyList<int> AvailableIndexes => _availableIndexes;

    private bool HasStarted => _minigame.DataContainer.TextsData.InitialTextCompleted;

    protected override void OnCreated()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        for (var i = 0; i < _moles.Length; i++)
        {
            _moles[i].SetIndex(i);
            _availableIndexes.Add(i);
        }
        ShowHits();
        timeRemaining = GameTime;
        _minigame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() =>
        {
            // A restart made before the intro was read would already have set a routine, and a
            // skip would have finished the game; either way no second loop starts.
            if (_gameRoutine is null && !_gameIsFinished)
                _gameRoutine = StartRoutine(GameRoutine());
        });
    }

    /// <summary>Brought up again after it has begun, the game starts over; once won, it stays won.</summary>
    protected override void OnEnable()
    {
        // The field is null until the first start, so the first showing passes through; it is not
        // cleared on a loss, so a lost booth restarts too.
        if (_gameRoutine is not null && !IsWon)
            Restart();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator GameRoutine()
    {
        var shown = new List<MoleControl>(LargestGroup);
        while (true)
        {
            if (_gameIsFinished)
                yield break;
            if (_availableIndexes.Count == 0)
            {
                yield return null;
                continue;
            }
            // The upper bound is exclusive, giving 1 to 3, capped by the moles at rest: a roll of
            // 3 with 2 free raises 2.
            var group = Math.Min(Rng.Range(1, LargestGroup + 1), _availableIndexes.Count);
            shown.Clear();
            for (var i = 0; i < group; i++)
            {
                var pick = Rng.Range(0, _availableIndexes.Count);
                var mole = _moles[_availableIndexes[pick]];
                // Taken out at once, so the same mole can't be drawn twice; its index comes back
                // only when Hide has finished sinking it.
                _availableIndexes.RemoveAt(pick);
                mole.Show();
                _popSound.PlayClip();
                shown.Add(mole);
            }
            yield return Wait.Seconds(SHOW_MOLE_DELAY);
            foreach (var mole in shown)
                mole.Hide();
            yield return null;
        }
    }

    protected override void Update()
    {
        if (_gameIsFinished || !HasStarted || _gameRoutine is null)
            return;
        // Tested before the subtraction, so the loss falls on the frame after the clock reaches 0.
        if (timeRemaining <= 0)
        {
            timeRemaining = 0;
            Lose();
            return;
        }
        timeRemaining = MathF.Max(0, timeRemaining - Time.Delta);
        // The fraction is cut off: 29.98 shows as 29, and 0 stands through the last second.
        _timerText.Text = ((int)(timeRemaining % 60)).ToString(CultureInfo.InvariantCulture);
    }

    public void MarkAsAvailable(int index) => _availableIndexes.Add(index);

    public void MoleIsHit()
    {
        _hitSound.PlayClip();
        _hitMolesCount++;
        ShowHits();
        // Equality is enough: hits go up by one, and Win sets the flag that makes moles refuse
        // further presses.
        if (_hitMolesCount == TOTAL_MOLES_COUNT_NEED_TO_HIT)
            Win();
    }

    private void Lose()
    {
        _loseSound.PlayClip();
        // GameRoutine sees this flag only at the top of its loop, so moles still up are lowered
        // before it ends.
        _gameIsFinished = true;
        _gameOver.SetActive(true);
        // The clock goes, but the hits stay, so that the player sees how near the round came.
        _timerText.Enabled = false;
    }

    private void Win()
    {
        _winSound.PlayClip();
        _gameIsFinished = true;
        IsWon = true;
        StopRoutine(_gameRoutine);
        foreach (var mole in _moles)
            mole.Node.SetActive(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip() => Win();

    public void Restart()
    {
        timeRemaining = GameTime;
        _hitMolesCount = 0;
        ShowHits();
        _molesCount.Enabled = true;
        _timerText.Enabled = true;
        _timerText.Text = ((int)GameTime).ToString(CultureInfo.InvariantCulture);
        _gameOver.SetActive(false);
        _availableIndexes.Clear();
        for (var i = 0; i < _moles.Length; i++)
            _availableIndexes.Add(i);
        _gameIsFinished = false;
        // The old loop must end before the new one starts, or both would draw from the same list.
        StopRoutine(_gameRoutine);
        foreach (var mole in _moles)
        {
            mole.Node.SetActive(true);
            mole.ResetState();
        }
        _gameRoutine = StartRoutine(GameRoutine());
    }

    private void ShowHits() =>
        _molesCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            _hitMolesCount,
            TOTAL_MOLES_COUNT_NEED_TO_HIT
        );
}
