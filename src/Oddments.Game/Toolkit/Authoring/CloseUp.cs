namespace Oddments.Toolkit.Authoring;

/// <summary>Something seen close up, over the dimmed room, with a button that closes it.</summary>
public sealed class CloseUp : Component
{
    public SceneEvent Opened = new();
    public SceneEvent Closed = new();

    /// <summary>Covers it while it fades, so that nothing in it is pressed half seen.</summary>
    public required Collider shield;

    /// <summary>The player may close it only while all of these hold.</summary>
    public List<Func<bool>> CloseConditions { get; } = [];

    /// <summary>How many times larger than the scene it draws things, and so a tool held over it.</summary>
    public float zoom = 1;

    /// <summary>The node of its drawing.</summary>
    public required Node Picture { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>What opens it with a tap, where something in the room does.</summary>
    public Node? openedFrom;

    private Routine? waiting;

    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        // Its pictures are made before it fades in: otherwise the first frame of the fade waits for them all.
        var ready = Node.IsActive ? Task.CompletedTask : Sprite.PrepareHidden(Node);
        Fade("ui-open", ready);
        Opened.Raise();
    }

    /// <summary>The player's wish to close it.</summary>
    public void TryClose()
    {
        if (CloseConditions.TrueForAll(condition => condition()))
            Close();
        else
            SoundManager.PlayWrongGestureSound();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Fade("ui-close");
        Closed.Raise();
    }

    // A script may also open and close it by switching its node.
    protected override void OnEnable()
    {
        if (IsOpen)
            return;
        (IsOpen, shield.Enabled) = (true, false);
        Opened.Raise();
    }

    protected override void OnDisable() => IsOpen = false;

    private void Fade(string sound, Task? ready = null)
    {
        SoundManager.PlaySound(Sounds.Get(sound));
        shield.Enabled = true;
        StopRoutine(waiting);
        waiting = null;
        if (ready is null or { IsCompleted: true })
        {
            FadeNow();
            return;
        }

        // Open at once for the scripts that it wakes, but not seen until its pictures are there.
        var group = Node.GetOrAdd<DrawGroup>();
        group.KillTweens();
        group.Alpha = 0;
        Node.SetActive(true);
        waiting = StartRoutine(FadeInWhen(ready));
    }

    private IEnumerator FadeInWhen(Task ready)
    {
        yield return Wait.Until(() => ready.IsCompleted);
        waiting = null;
        FadeNow();
    }

    private void FadeNow() => Node.FadeActive(IsOpen).Then(() => shield.Enabled = false);
}
