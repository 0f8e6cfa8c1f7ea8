namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// The mailbox's padlock wants Brann's initials and his lightning bolt, as painted on his go-kart. Once they show, the
/// shackle springs up, the close-up shuts and the mailbox flap falls open.
/// </summary>
public sealed class LetterControl : Component
{
    public const float ShackleTime = 0.7f;

    public required Node lockShackle;
    public float lockShackleTopPos;
    public required Node mailboxDoorOpen;
    public required Node mailboxDoorClose;
    public required MailLock mailLock;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public SoundInfo? metalFlapSound;
    public SoundInfo? unlockSound;

    /// <summary>What each button must show: B, C and the bolt.</summary>
    public required int[] combination;

    private bool isOpening;

    protected override void Start()
    {
        mailLock.SetUp(combination);
        mailLock.OnSafeUnlocked += OnSafeUnlocked;
        miniGameUI.OnSkipClicked += OnSkipClicked;
        mailboxDoorClose.SetActive(true);
        mailboxDoorOpen.SetActive(false);
    }

    /// <summary>The skip clicks the code in by itself, with the player's hands off the buttons meanwhile.</summary>
    public void OnSkipClicked()
    {
        mailLock.EnableButtonsInteraction(false);
        StartRoutine(mailLock.SolveCodeAnimating());
    }

    public void OnSafeUnlocked()
    {
        if (isOpening)
            return;
        isOpening = true;
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        miniGame.EnableMiniGameInteraction(false);
        miniGameUI.EnableInteraction(false);
        mailLock.EnableButtonsInteraction(false);
        SoundManager.PlaySound(unlockSound);
        yield return lockShackle.MoveLocalY(lockShackleTopPos, ShackleTime).Eased(Ease.OutCirc);
        yield return Wait.Seconds(0.3f);
        // Winning the game shuts its close-up.
        miniGame.CompleteMiniGame();
        yield return Wait.Seconds(0.5f);
        mailboxDoorClose.SetActive(false);
        mailboxDoorOpen.SetActive(true);
        SoundManager.PlaySound(metalFlapSound);
    }
}
