namespace Oddments.Locations.Brann;

/// <summary>
/// Brann's old television with four switches under its screen. Plugged in, it flickers on; each switch lights a
/// quarter of the picture, and the diamond on the screen can be taken only while the switches stand as the TV guide on
/// top of it shows.
/// </summary>
public sealed class TvControl : Component
{
    /// <summary>The guide's pattern: the first, third and fourth switch on, the second off.</summary>
    public static readonly bool[] WinPattern = [true, false, true, true];

    public required CloseUp closseClicker;
    public required ClickCatcher[] btns;
    public required Node[] screens;
    public required Sprite btnOn;
    public required Sprite btnOff;
    public required ItemDefClick rhombus;
    public required ItemDefSwipe socket;
    public required Node screenLight;
    public required Node screenLines;
    public required MiniGameUI miniGameUI;
    public bool isGamesIntroTextShown;
    public bool[] btnsState = [];
    public readonly bool[] winState = [.. WinPattern];

    private bool isClosable = true;
    private bool isPowered;

    private bool IsSet => btnsState.SequenceEqual(winState);

    protected override void Start()
    {
        btnsState = new bool[btns.Length];
        foreach (var (i, button) in btns.Index())
            button.OnClicked.Add(() => OnBtnClicked(i));
        UpdateTV();
        socket.OnActionFinishedCallback += () => StartRoutine(PowerOn());
        screenLines.SetActive(false);
        screenLight.SetActive(false);
        ShowPicture();
        miniGameUI.OnSkipClicked += OnSkipClicked;
        closseClicker.CloseConditions.Add(() => isClosable);
    }

    public void OnTvClicked()
    {
        if (isGamesIntroTextShown)
            return;
        isGamesIntroTextShown = true;
        var location = rhombus.location!;
        location.ShowCurrentNarrative(
            location.LocText<TextData_Brann>().tvGameIntroText.ConvertToNarrative(),
            null,
            false
        );
    }

    public void OnBtnClicked(int btnIndex)
    {
        btnsState[btnIndex] = !btnsState[btnIndex];
        UpdateTV(btnIndex);
        var isSet = IsSet;
        rhombus.EnableInteraction(isSet);
        ShowPicture();
        // Set once, the picture is won: the switches lock and the diamond waits to be taken.
        if (isSet)
            miniGameUI.Game.CompleteMiniGame();
    }

    public void OnSkipClicked() => StartRoutine(Skip());

    public void UpdateTV()
    {
        for (var i = 0; i < btns.Length; i++)
            UpdateTV(i);
    }

    public void UpdateTV(int index)
    {
        btns[index].Node.Get<SpriteRenderer>().Sprite = btnsState[index] ? btnOn : btnOff;
        // An unplugged set shows nothing, however its switches stand.
        screens[index].SetActive(btnsState[index] && isPowered);
    }

    /// <summary>The diamond is on the screen only while the set is on and its switches stand as the guide shows.</summary>
    private void ShowPicture() => rhombus.Node.SetActive(isPowered && IsSet);

    private IEnumerator PowerOn()
    {
        for (var i = 0; i < 7; i++)
        {
            screenLight.SetActive(i % 2 == 0);
            yield return Wait.Seconds(Rng.Range(0.07f, 0.15f));
        }
        screenLight.SetActive(false);
        screenLines.SetActive(true);
        isPowered = true;
        UpdateTV();
        ShowPicture();
    }

    private IEnumerator Skip()
    {
        isClosable = false;
        // The player's presses would undo the replay's: the board takes none until it ends.
        miniGameUI.Game.EnableMiniGameInteraction(false);
        // What is paid for is the picture: the set is plugged in too.
        if (!socket.IsPlaced)
            socket.Swiped(socket.swipeDirection[0]);
        for (var i = 0; i < btnsState.Length; i++)
        {
            btnsState[i] = false;
            UpdateTV(i);
        }
        yield return Wait.Seconds(0.45f);
        yield return Wait.Seconds(0.3f);
        for (var i = 0; i < winState.Length; i++)
        {
            if (!winState[i])
                continue;
            btns[i].Click();
            yield return Wait.Seconds(0.3f);
        }
        isClosable = true;
    }
}
