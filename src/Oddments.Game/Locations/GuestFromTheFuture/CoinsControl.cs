namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// The penny jar on the porch. Three bouts of shaking settle the coins until one drops out through the slot; the skip
/// shakes it once, for two seconds.
/// </summary>
public sealed class CoinsControl : Component
{
    public const string SHAKE = "shake";
    public const string STATE_1 = "state_1";
    public const string STATE_2 = "state_2";
    public const int Bouts = 3;
    public const float SkipShakeTime = 2;

    public required Rig coinsAnim;
    public required ItemDefShake itemShaker;

    /// <summary>Shuts the close-up of the jar.</summary>
    public required Collider jarZoomedCloser;
    public required ItemDefClick coinCollect;
    public SoundInfo? coinsSound;
    public required MiniGameUI miniGameUI;
    public int shakesCounter;

    /// <summary>One penny drawn beside the jar for each bout of shaking done, so that the player sees the count.</summary>
    public Node[] boutMarks = [];

    private SoundHandle? coinsAudio;

    public bool IsCoinOut { get; private set; }

    protected override void Start()
    {
        itemShaker.OnShakeStarted += OnShakeStarted;
        itemShaker.OnShakeStopped += OnShakeStopped;
        miniGameUI.OnSkipClicked += OnSkipClicked;
        coinCollect.Node.SetActive(false);
    }

    public void OnShakeStarted()
    {
        jarZoomedCloser.Enabled = false;
        shakesCounter++;
        coinsAnim.Play(SHAKE, loop: true);
        coinsAudio = SoundManager.PlaySound(coinsSound);
        miniGameUI.Node.SetActive(false);
    }

    public void OnShakeStopped()
    {
        var isLast = shakesCounter >= Bouts;
        for (var i = 0; i < boutMarks.Length; i++)
            boutMarks[i].SetActive(i < shakesCounter);
        coinsAnim.Play(isLast ? STATE_2 : STATE_1);
        StopSound();
        miniGameUI.Node.SetActive(true);
        jarZoomedCloser.Enabled = true;
        if (!isLast)
            return;
        itemShaker.OnShakeStarted -= OnShakeStarted;
        itemShaker.OnShakeStopped -= OnShakeStopped;
        itemShaker.EnableInteraction(false);
        IsCoinOut = true;
        coinCollect.Node.SetActive(true);
        miniGameUI.Node.SetActive(false);
        miniGameUI.Game.CompleteMiniGame();
    }

    public void OnCoinCollected()
    {
        coinsAnim.Play(STATE_1);
        StopSound();
    }

    public void OnSkipClicked() => StartRoutine(Skip());

    private IEnumerator Skip()
    {
        itemShaker.OnShakeStarted -= OnShakeStarted;
        itemShaker.OnShakeStopped -= OnShakeStopped;
        itemShaker.EnableInteraction(false);
        miniGameUI.Node.SetActive(false);
        OnShakeStarted();
        yield return Wait.Seconds(SkipShakeTime);
        shakesCounter = 10;
        OnShakeStopped();
    }

    private void StopSound()
    {
        coinsAudio?.Stop();
        coinsAudio = null;
    }
}
