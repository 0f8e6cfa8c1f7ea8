namespace Oddments.Locations.SabRoom;

/// <summary>A radio that plays until its notes are taken away.</summary>
public sealed class NotesControl : Component
{
    private const float FadeOutTime = 2;

    public required AudioClip _radioSound;
    public required ItemDefClick _radio;
    public required ItemDefClick _notes;

    private SoundHandle? _radioSource;

    protected override void Start()
    {
        _radio.OnActionFinishedCallback += () => _radioSource = SoundManager.PlayMusic(_radioSound);
        _notes.OnActionFinishedCallback += () => _radioSource?.FadeOut(FadeOutTime);
    }
}
