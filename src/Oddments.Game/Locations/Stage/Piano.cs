/*
 * Judges a tune played on the piano machine, key by key. A finished press on a key reaches
 * PianoControl.Judge, which compares it with the current note, marks that note on the sheet, and
 * then either moves on to the next note and its arrow or starts the tune over. A skip sends its
 * own list of keys through the same Judge, so it wins by the same path as a player. The index, the
 * current note and the mistake count belong together and are reset together in Restart.
 */
namespace Oddments.Locations.Stage;

public enum PianoNotes
{
    Do = 0,
    Re = 1,
    Mi = 2,
    Fa = 3,
    Sol = 4,
    Lya = 5,
    Si = 6,

    /// <summary>A rest in the skip's list.</summary>
    Decoy = 7,
}

/// <summary>A key of the piano machine, with its note and octave.</summary>
public sealed class PianoKey : ItemDefClick
{
    private const float FlashTime = 0.2f;

    public PianoNotes _keyNote;
    public int _octave;

    public PianoNotes KeyNote => _keyNote;
    public int KeyOctave => _octave;

    /// <summary>
    /// Flashes to the colour and back to white, 0.4 seconds in all. Running tweens are killed
    /// first, so a new flash replaces an old one or the starting pulse instead of competing with
    /// it.
    /// </summary>
    public void SetColor(Color color)
    {
        sr.KillTweens();
        var flash = Tween.Sequence(sr);
        flash.Append(sr.ColorTo(color, FlashTime)).Append(sr.ColorTo(Color.White, FlashTime));
    }

    public void PlayKeySound() => PlayOr(clickSound, SoundManager.PlayItemClickedSound);
}

/// <summary>A note of the tune on the sheet, which shows whether it was played right.</summary>
public sealed class PianoNote : Component
{
    public PianoNotes _note;
    public int _octave;

    /// <summary>The staff line it sits on, counted up from the lowest.</summary>
    public int _line;
    public required Sprite _rightPlayedNote;
    public required Sprite _wrongPlayedNote;
    private SpriteRenderer? _srs;
    private Sprite? _initialSprite;

    public bool Isplayed { get; private set; }
    public PianoNotes Note => _note;
    public int NoteOctave => _octave;
    public int NoteLine => _line;

    /// <summary>
    /// The first use fetches the renderer and remembers the sprite it has then, so it must come
    /// before the sprite is changed. Both methods below go through here, which keeps that order
    /// even if they run before Start.
    /// </summary>
    private SpriteRenderer Srs
    {
        get
        {
            if (_srs is null)
            {
                _srs = Node.Get<SpriteRenderer>();
                _initialSprite = _srs.Sprite;
            }
            return _srs;
        }
    }

    protected override void Start() => _ = Srs;

    public void NotePlayed(bool isRight)
    {
        Srs.Sprite = isRight ? _rightPlayedNote : _wrongPlayedNote;
        Isplayed = true;
    }

    public void ResetNoteState()
    {
        Isplayed = false;
        // Srs is evaluated before _initialSprite is read, so the remembered sprite is there even
        // on the first use.
        Srs.Sprite = _initialSprite;
    }
}

/// <summary>Points at the note to play next.</summary>
public sealed class PianoArrow : Component
{
    /// <summary>
    /// Local heights indexed directly by a note's line, so it needs an entry for each line in use;
    /// the empty default fits none.
    /// </summary>
    public float[] _arrowYPosByLine = [];
    public float _oneLineMoveDuration;
    private Vector2 _newPos;

    /// <summary>
    /// Mixes two spaces: x is a world position, while the height comes from the table in the
    /// parent's space. Setting the world position first lets the node work out the local x, and
    /// then only the height is replaced.
    /// </summary>
    public void SetArrowPos(float x, int lineIndex)
    {
        var world = Node.Position;
        Node.Position = new Vector3(x, world.Y, 0);
        _newPos = Node.LocalPosition.XY() with { Y = _arrowYPosByLine[lineIndex] };
        Node.LocalPosition = new Vector3(_newPos, 0);
    }
}

/// <summary>
/// The piano machine: the sheet shows a tune and an arrow at the note to play. Each press is judged against that note
/// and moves on; a third wrong press in one go starts the tune over, and the end of the tune wins.
/// </summary>
public sealed class PianoControl : Component
{
    /// <summary>
    /// The count that starts the tune over, so two wrong presses are forgiven and the third is not.
    /// </summary>
    private const int MistakesAllowed = 3;

    public required PianoNote[] _pianoNotes;
    public required PianoKey[] _keys;
    public required PianoArrow _arrow;
    public required MiniGame _miniGame;
    public required Renderer _tryAgain;
    public required PianoKey _initialNoteKey;
    public Color _keyPressedColor;
    public Color _keyStartColor;
    public AudioClip? _pianoTopOpenSound;

    /// <summary>What a skip plays, in order; a key of <see cref="PianoNotes.Decoy"/> is a rest.</summary>
    public required PianoKey[] _correctNotes;
    public float _delayBetweenKeyPlays = 0.45f;

    private PianoNote? _currentNote;
    private PianoKey? _currentPressedKey;
    private int _mistakeCount;
    public bool _isMinigameDialogShown;
    private int _currentNoteIndex;
    private Tween? pulse;

    private TextData_Stage Texts => _miniGame.CurrentLocation.LocText<TextData_Stage>();

    protected override void OnEnable() => SoundManager.ReduceLocationBgMusicVolumeForDialogs();

    protected override void OnDisable() => SoundManager.ResetToOriginBgMusicVolume();

    protected override void Start()
    {
        foreach (var key in _keys)
        {
            // Judge is hooked before StopPulse and so runs first on a press.
            key.OnActionFinishedCallback += () => Judge(key);
            key.OnActionFinishedCallback += StopPulse;
        }
        _currentNote = _pianoNotes[0];
        StartPulse();
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            Texts.PianoMachineMinigame.ConvertToNarrative(),
            SoundManager.ReduceLocationBgMusicVolumeForDialogs
        );
    }

    public void PlayPianoSound() => SoundManager.PlaySound(_pianoTopOpenSound);

    private void StartPulse()
    {
        pulse?.Kill();
        pulse = _initialNoteKey.sr.ColorTo(_keyStartColor, 0.7f).After(0.5f).Yoyo();
    }

    private void StopPulse()
    {
        // Hooked to every key, but it acts only while the pulse is playing. The flash that follows
        // brings the key back to white from whatever tint the pulse had reached.
        if (pulse?.IsPlaying != true)
            return;
        pulse.Kill();
        _initialNoteKey.SetColor(_keyPressedColor);
    }

    private void Judge(PianoKey key)
    {
        // There is no current note before Start or after the win, and a press is then ignored.
        if (_currentNote is not { } note)
            return;
        // The octave counts too: the right note an octave off is a mistake.
        var isRight = key.KeyNote == note.Note && key.KeyOctave == note.NoteOctave;
        if (!isRight)
            _mistakeCount++;
        note.NotePlayed(isRight);

        // The earlier key is cleared before the new one is lit, so when the same key is pressed
        // twice its new flash is the one that stays.
        _currentPressedKey?.SetColor(Color.White);
        _currentPressedKey = key;
        key.SetColor(_keyPressedColor);

        // Mistakes add up over the whole tune, and a right press does not take them back. After
        // two wrong presses the count is 2 and the tune moves on; a third makes it 3 and starts
        // over, even on the last note.
        if (_mistakeCount < MistakesAllowed)
            NextNote();
        else
            TryAgain();
    }

    private void NextNote()
    {
        _currentNoteIndex++;
        if (_currentNoteIndex < _pianoNotes.Length)
        {
            _currentNote = _pianoNotes[_currentNoteIndex];
            MoveArrow();
            return;
        }
        // Clearing the note makes Judge ignore anything that still comes in after the win.
        _currentNote = null;
        _miniGame.EnableMiniGameInteraction(false);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void TryAgain()
    {
        _tryAgain.Node.SetActive(true);
        // A blink still running from an earlier failure is stopped before the new one starts.
        _tryAgain.KillTweens();
        var blink = Tween.Sequence(_tryAgain);
        blink.Append(_tryAgain.FadeTo(1, 0.3f)).Append(_tryAgain.FadeTo(0, 0.35f).Yoyo(3));
        Restart();
    }

    public void Restart()
    {
        _mistakeCount = 0;
        _currentNoteIndex = 0;
        // The note must be set before MoveArrow, which reads it.
        _currentNote = _pianoNotes[0];
        _currentPressedKey = null;
        StartPulse();
        MoveArrow();
        foreach (var note in _pianoNotes)
            note.ResetNoteState();
    }

    public void Skip() => StartRoutine(PlayTune());

    /// <summary>
    /// Calls Judge directly, as the player's input is switched off, and so has to play each key's
    /// sound itself. Without its rests the list must match the sheet in order, since a key that
    /// differs counts as a mistake here too.
    /// </summary>
    private IEnumerator PlayTune()
    {
        // Only this routine brings the win, so the game stays open until it has.
        _miniGame.IsBusy = true;
        _miniGame.EnableMiniGameInteraction(false);
        Restart();
        foreach (var key in _correctNotes)
        {
            if (key.KeyNote != PianoNotes.Decoy)
            {
                Judge(key);
                key.PlayKeySound();
            }
            // Rests wait as long as notes: at 0.45 seconds, ten entries take 4.5 seconds. The wait
            // after the last entry also delays the release of the game.
            yield return Wait.Seconds(_delayBetweenKeyPlays);
        }
        _miniGame.IsBusy = false;
    }

    private void MoveArrow()
    {
        if (_currentNote is { } note)
            _arrow.SetArrowPos(note.Node.Position.X, note.NoteLine);
    }
}
