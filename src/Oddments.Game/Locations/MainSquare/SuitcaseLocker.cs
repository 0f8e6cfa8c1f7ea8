namespace Oddments.Locations.MainSquare;

/// <summary>
/// The suitcase's four number wheels. When they read its combination they lock, and a moment later the suitcase is
/// open and the lock view closes.
/// </summary>
public sealed class SuitcaseLocker : Component
{
    public const string LOCKER_UNLOCK_CODE = "5870";

    private const float OpenAfter = 0.7f;

    public required Node _suitcaseOpened;
    public required Node _suitcaseClosed;
    public required SoundPlayActionUtility _briefcaseSound;
    public required LockerCode[] _codeSlots;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;

    /// <summary>The lock of this visit; one whose node is gone counts as none.</summary>
    public static SuitcaseLocker? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_MainSquare>().BriefcaseMinigame.ConvertToNarrative()
        );
    }

    public void OnCodeChanged()
    {
        if (string.Concat(_codeSlots.Select(slot => slot.GetCharacter())) == LOCKER_UNLOCK_CODE)
            Unlock();
    }

    public void Skip()
    {
        for (var i = 0; i < _codeSlots.Length; i++)
            _codeSlots[i].SetCharacter(LOCKER_UNLOCK_CODE[i].ToString());
        Unlock();
    }

    protected override void Start()
    {
        if (Instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    // Solving withdraws the skip and keeps the game open until the suitcase is, so that neither a paid skip nor a
    // close can come between the combination and its reward.
    private void Unlock()
    {
        foreach (var slot in _codeSlots)
            slot.EnableInteraction(false);
        if (_miniGame.MarkSolved())
            StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        yield return Wait.Seconds(OpenAfter);
        _suitcaseClosed.SetActive(false);
        _suitcaseOpened.SetActive(true);
        _briefcaseSound.PlayClip();
        _miniGame.CompleteMiniGame();
    }
}
