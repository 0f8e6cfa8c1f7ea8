namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The zone where one string is played. A note of its string inside it can be played: a tap note by a press, a hold
/// note by a press held until its top end arrives. A press with no note, a note let through and a hold let go too
/// soon are mistakes, at most one every half second.
/// </summary>
public sealed class GuitarButton : Component, ITriggerHandler
{
    public const float MistakeGap = 0.5f;
    public const float IconSeconds = 0.4f;

    public int lineNumber;
    public required SpriteRenderer touchIcon;
    public required Sprite correctTouchSprite;
    public required Sprite inCorrectTouchSprite;

    /// <summary>Shown while a hold note is being played.</summary>
    public required Node maskForLongButton;
    public AudioClip? incorrectSound;
    public required SkeletalAnimationUtility stringAnim;
    public Action? OnMistake;

    public GuitarNote? currentNote;
    public bool currentNoteInUseProcess;
    public bool currentNoteCompleted;
    public float lastErrorTime;

    private Routine? touchButtonCoroutine;
    private Routine? processNoteCoroutine;
    private float holdEndsAt;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.TryGet<GuitarNote>() is not { } note || note.note.stringNumber != lineNumber)
            return;
        currentNote = note;
        note.EnableNote(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (
            other.Node.TryGet<GuitarNote>() is not { } note
            || note.note.stringNumber != lineNumber
            || currentNote != note
            || note.Completed
            || currentNoteInUseProcess
        )
            return;
        note.EnableNote(false);
        currentNote = null;

        // A note switched off by a restart, a skip or a loss has not been missed.
        if (note.Node.IsActive)
            PlayIncorrectSound();
    }

    public void PlayIncorrectSound()
    {
        if (lastErrorTime > 0 && Time.Now - lastErrorTime < MistakeGap)
            return;
        lastErrorTime = Time.Now;
        SoundManager.PlaySound(incorrectSound, 1);
        OnMistake?.Invoke();
    }

    /// <summary>A press on the zone.</summary>
    public void Click()
    {
        var note = currentNote;
        if (note is not null)
        {
            var duration = note.CompleteNote(Node.Position.XY());
            StopRoutine(processNoteCoroutine);
            currentNoteInUseProcess = true;
            currentNoteCompleted = false;
            holdEndsAt = Time.Now + duration;
            processNoteCoroutine = StartRoutine(ProcessNote(duration));
            stringAnim.PlayAnimation();
        }
        else
            PlayIncorrectSound();
        maskForLongButton.SetActive(note is { NoteType: GuitarNoteType.Long });
        touchIcon.Sprite = note is null ? inCorrectTouchSprite : correctTouchSprite;
        EnableTouchButton(true);
    }

    /// <summary>The press that began on the zone has ended, wherever the pointer is.</summary>
    public void Release()
    {
        // A tap note's wait of no time resumes only in the next frame, which a quick release can come before.
        if (!currentNoteInUseProcess || currentNoteCompleted || Time.Now >= holdEndsAt)
            return;
        if (currentNote is { } note)
        {
            note.DestroyNote();
            note.EnableNote(false);
            currentNote = null;
        }
        StopRoutine(processNoteCoroutine);
        PlayIncorrectSound();
        currentNoteInUseProcess = currentNoteCompleted = false;
        maskForLongButton.SetActive(false);
        EnableTouchButton(false);
    }

    public IEnumerator ProcessNote(float duration)
    {
        yield return Wait.Seconds(duration);
        currentNoteInUseProcess = false;
        currentNoteCompleted = true;
        maskForLongButton.SetActive(false);
        currentNote?.PlayCompleteAnim(null);
        currentNote = null;
    }

    public void EnableTouchButton(bool enable)
    {
        StopRoutine(touchButtonCoroutine);
        touchIcon.Node.SetActive(enable);
        if (enable)
            touchButtonCoroutine = StartRoutine(ShowIcon());
    }

    public void EnableInteraction(bool value) => Node.Get<Collider>().Enabled = value;

    /// <summary>Forgets the note in the zone, as a new song begins.</summary>
    public void ResetZone()
    {
        StopRoutine(processNoteCoroutine);
        currentNote = null;
        currentNoteInUseProcess = currentNoteCompleted = false;
        maskForLongButton.SetActive(false);
        EnableTouchButton(false);
    }

    public void EnableCurrenUse(bool value) => currentNoteInUseProcess = value;

    private IEnumerator ShowIcon()
    {
        var shown = Time.Now;
        yield return Wait.Until(() => !currentNoteInUseProcess);
        if (Time.Now - shown < IconSeconds)
            yield return Wait.Seconds(IconSeconds - (Time.Now - shown));
        touchIcon.Node.SetActive(false);
    }
}
