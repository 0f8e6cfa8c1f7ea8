namespace Oddments.Locations.BookStore;

/// <summary>The shop's telephone rings to new music, its handle rattling on the cradle, until it is lifted.</summary>
public sealed class LastItem_BookStore : ItemClue
{
    public const float SwingDegrees = 7;
    public const float SwingTime = 0.15f;

    public required ItemDefClick phoneHandle;
    public required Node phoneHandleToSpeak;
    public SoundInfo? phoneRingSound;
    public SoundInfo? finalBgMusic;
    public bool isPhoneClicked;

    public override void Initialize(Location location)
    {
        this.location = location;
        phoneHandle.Node.SetActive(true);
        phoneHandleToSpeak.SetActive(false);
    }

    // The base is not run: the clue counts as activated only through its ringing.
    public override void Activate() => StartRoutine(Ring());

    public void OnHandleClicked() => isPhoneClicked = true;

    private IEnumerator Ring()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(finalBgMusic);

        phoneHandle.EnableInteraction(true);
        var handle = phoneHandle.Node;
        handle.LocalRotation = -SwingDegrees;
        handle.RotateLocal(SwingDegrees, SwingTime).Eased(Ease.Linear).Yoyo();
        var ring = SoundManager.PlaySound(phoneRingSound);

        yield return Wait.Until(() => isPhoneClicked);

        ring?.Stop();
        handle.KillTweens();
        handle.SetActive(false);
        phoneHandleToSpeak.SetActive(true);
        CompleteClue(true);
    }
}
