namespace Oddments.Locations.OnTheRoof;

/// <summary>
/// A knock from the back door, whose panel then opens on a three-dial safe lit by a circle of light. The right code
/// blinks a green lamp four times and slides the gate open.
/// </summary>
public sealed class LastItem_OnTheRoof : ItemClue
{
    private const float BlinkTime = 0.18f;
    private const int Toggles = 7;
    private const float SkipClickTime = 0.15f;
    private const float SkipDialPause = 0.2f;

    public static readonly int[] Code = [2, 9, 1];

    public required MiniGame miniGame;
    public required MiniGameUI _miniGameUI;
    public required ItemDefClick doorClicker;
    public required TransformMouseTracker lightCircle;
    public required Node backDoor;
    public required Node greenLight;
    public required Node gate;
    public Vector2 doorOpenPos;
    public SoundInfo? doorHitSound;
    public required ItemSafeBase safe;
    public SoundInfo? bipSound;
    public SoundInfo? doorSlideSound;

    /// <summary>The safe's close-up, which the door panel opens.</summary>
    public Node? closeUp;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        backDoor.SetActive(true);
        doorClicker.EnableInteraction(false);
        greenLight.SetActive(false);
        miniGame.Node.SetActive(false);
        lightCircle.Node.SetActive(false);
        safe.OnSafeUnlocked += OnSafeUnlocked;
        safe.SetUp(Code);
        _miniGameUI.OnSkipClicked += () => StartRoutine(OnSkipClicked());
    }

    public override void Activate()
    {
        SoundManager.PlaySound(doorHitSound);
        backDoor.SetActive(false);
        doorClicker.EnableInteraction(true);
    }

    /// <summary>The right code is the puzzle's win at once, so its skip is withdrawn before the lamp blinks.</summary>
    public void OnSafeUnlocked()
    {
        if (!miniGame.MarkSolved())
            return;
        StartRoutine(FinishLocation());
    }

    public IEnumerator FinishLocation()
    {
        doorClicker.EnableInteraction(false);
        safe.EnableButtonsInteraction(false);
        greenLight.SetActive(true);
        SoundManager.PlaySound(bipSound);
        yield return Wait.Seconds(BlinkTime);
        for (var i = 0; i < Toggles; i++)
        {
            greenLight.SetActive(!greenLight.IsActive);
            if (greenLight.IsActive)
                SoundManager.PlaySound(bipSound);
            yield return Wait.Seconds(BlinkTime);
        }
        miniGame.CompleteMiniGame();
        (closeUp ?? miniGame.Node).SetActive(false);
        lightCircle.Node.SetActive(false);
        var slide = SoundManager.PlaySound(doorSlideSound);
        yield return gate.MoveLocal(
                new Vector3(doorOpenPos.X, doorOpenPos.Y, 0),
                slide?.Clip.Length ?? doorSlideSound?.clip?.Length ?? 1
            )
            .Eased(Ease.Linear);
        CompleteClue(true);
    }

    public IEnumerator OnSkipClicked()
    {
        miniGame.EnableMiniGameInteraction(false);
        safe.EnableButtonsInteraction(false);
        foreach (var (dial, digit) in safe.btns.Zip(safe.password))
        {
            while (dial.CurrentNumber != digit)
            {
                dial.clicked();
                yield return Wait.Seconds(SkipClickTime);
            }
            yield return Wait.Seconds(SkipDialPause);
        }
    }
}
