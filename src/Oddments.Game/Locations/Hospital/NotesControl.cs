namespace Oddments.Locations.Hospital;

/// <summary>The bedside radio: each tap stops what plays and plays the next tune, and a note floats up from it.</summary>
public sealed class NotesControl : Component
{
    private const float NoteTime = 1;
    private const float NoteScale = 1.5f;

    /// <summary>Where a note floats to, in the local frame of the notes' parent.</summary>
    public static readonly Vector3 NoteTop = new(-3.707f, 19.5346f, 0);

    public required Node[] _notes;
    public required SoundPlayActionUtility[] _sounds;
    public Vector2 _noteAnimStartPos;
    private readonly Queue<Node> _notesQueue = new();
    private int _index;
    private Node? _currentNote;

    /// <summary>The tune that the next tap plays.</summary>
    public int NextTune => _index;

    protected override void Start()
    {
        foreach (var note in _notes)
            _notesQueue.Enqueue(note);
    }

    public void RadioCicked()
    {
        _currentNote?.SetActive(false);
        foreach (var sound in _sounds)
            sound.StopClip();
        if (_sounds.Length > 0)
        {
            _sounds[_index].PlayClip();
            _index = (_index + 1) % _sounds.Length;
        }
        if (!_notesQueue.TryDequeue(out var note))
            return;
        note.KillTweens();
        note.SetActive(true);
        note.LocalScale = Vector3.Zero;
        note.LocalPosition = _noteAnimStartPos.WithZ(0);
        note.ScaleTo(NoteScale, NoteTime).Eased(Ease.InOutFlash);
        note.MoveLocal(NoteTop, NoteTime).Eased(Ease.InOutFlash).Yoyo();
        _currentNote = note;
        _notesQueue.Enqueue(note);
    }
}
