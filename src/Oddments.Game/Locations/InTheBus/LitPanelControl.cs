/*
 * Runs the toy's memory game as one looping coroutine that the lamps' taps steer. Play lights the
 * lamps drawn so far and then waits on _playersTurn; a right tap clears that flag and lets the
 * next round begin, while a wrong one stops the coroutine and begins a new game after the blinks.
 * _isWon, once set, shuts out further taps and restarts.
 */
namespace Oddments.Locations.InTheBus;

/// <summary>
/// The toy's game: every round the lamps lit so far go dark and come back with one more, and the player taps the one
/// that has just joined them. A wrong tap blinks them all and starts over in a new order; the last lamp found wins.
/// </summary>
public sealed class LitPanelControl : Component
{
    private const float Pause = 0.5f;

    public required MiniGame _minigame;
    public required LitPanelSlot[] _slots;
    public required HintStepTracker _step;
    public required SoundPlayActionUtility _buttonClickSound;
    public required SoundPlayActionUtility _gameOverSound;
    public List<int> _availableLightIndex = [];
    public Routine? _gameRoutine;
    public List<int> _selectedSlots = [];
    public bool _playersTurn;
    public bool _isInitialized;

    private bool _isStarted;
    private bool _isWon;

    /// <summary>
    /// The slots hold no reference to their controller and send their presses through this. The
    /// first controller to start holds it until it is destroyed.
    /// </summary>
    public static LitPanelControl? Instance { get; private set; }

    public bool IsWon => _isWon;

    protected override void Start()
    {
        if (!Instance.Exists())
            Instance = this;
        else if (Instance != this)
            Node.Destroy();
        _availableLightIndex = [];
        _selectedSlots = [];
        for (var i = 0; i < _slots.Length; i++)
        {
            _availableLightIndex.Add(i);
            _slots[i]._index = i;
        }
        _isStarted = true;
        StartButtonClicked();
    }

    // Reopened, the game starts over; once it has begun at all, and never once it is won.
    protected override void OnEnable()
    {
        if (_isStarted && !_isWon)
            Restart();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void StartButtonClicked() => _gameRoutine = StartRoutine(Play());

    public void PlayerClicked(int index)
    {
        // Until the first lamp has been drawn the list is empty and has no last entry to compare
        // with, so taps that early are dropped.
        if (_isWon || _selectedSlots.Count == 0)
            return;
        if (index == _selectedSlots[^1])
        {
            _buttonClickSound.PlayClip();
            _playersTurn = false;
        }
        else
            GameOver();
    }

    public void GameOver()
    {
        _gameOverSound.PlayClip();
        _minigame.EnableMiniGameInteraction(false);
        // Only the last slot carries the callback, so six blinking lamps bring one restart and not
        // six.
        for (var i = 0; i < _slots.Length; i++)
            _slots[i].Animate(i == _slots.Length - 1 ? Restart : null);
        StopRoutine(_gameRoutine);
    }

    public void Restart()
    {
        if (_isWon)
            return;
        _minigame.EnableMiniGameInteraction(true);
        _playersTurn = false;
        _availableLightIndex = [];
        _selectedSlots = [];
        for (var i = 0; i < _slots.Length; i++)
        {
            _availableLightIndex.Add(i);
            _slots[i].TurnOff();
            _slots[i]._index = i;
        }
        StopRoutine(_gameRoutine);
        StartButtonClicked();
    }

    public void Win()
    {
        if (_isWon)
            return;
        _isWon = true;
        StopRoutine(_gameRoutine);
        foreach (var slot in _slots)
        {
            // A blink still running would end by turning its lamp dark again, and one killed
            // midway would leave the glass half faded, hence the alpha set back to 1.
            slot.Node.KillTweens();
            slot._spriteRenderer.KillTweens();
            slot._spriteRenderer.Material?.SetFloat(Material.AlphaName, 1);
            slot.TurnOn();
        }
        _step.CompleteStep();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip() => Win();

    private IEnumerator Play()
    {
        while (true)
        {
            // The pool is found empty one pass after the last draw: with six lamps, the sixth
            // right tap leads to a seventh pass, which wins.
            if (_availableLightIndex.Count == 0)
            {
                _slots[_selectedSlots[^1]].TurnOn();
                Win();
                yield break;
            }
            var drawn = Rng.Range(0, _availableLightIndex.Count);
            foreach (var index in _selectedSlots)
                _slots[index].TurnOff();
            yield return Wait.Seconds(Pause);

            _isInitialized = true;
            // Draw order is kept, so the last entry is the lamp that has just joined, the one
            // PlayerClicked compares a tap with.
            _selectedSlots.Add(_availableLightIndex[drawn]);
            _availableLightIndex.RemoveAt(drawn);
            foreach (var index in _selectedSlots)
                _slots[index].TurnOn();
            yield return Wait.Seconds(Pause);

            _playersTurn = true;
            yield return Wait.Until(() => !_playersTurn);
        }
    }
}
