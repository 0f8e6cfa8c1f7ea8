namespace Oddments.Toolkit.MiniGames;

/// <summary>
/// The controls over a mini-game: a paid skip, a paid hint and a free restart. Each is shown only while something
/// answers it, and none can be used while the game is skipped, solved or busy. A skip that costs coins asks first: its
/// first press pins up a card with the price beside it, and only a second press, after a double click's gap, spends
/// them. The card stands until it is answered, however long the player thinks it over: a press anywhere else takes it
/// down, and so does the skip going out of reach.
/// </summary>
public sealed class MiniGameUI : Component
{
    /// <summary>How long a second press must wait, so that a double click never buys a skip.</summary>
    public const float ConfirmGap = 0.6f;

    public required ClickCatcher _skipButton;
    public required ClickCatcher _restartButton;
    public required ClickCatcher _hintButton;
    public required MiniGameMarketPanel marketPanel;
    public required Label skipPriceLabel;
    public required Label hintPriceLabel;
    public required Label hintCountTxt;

    /// <summary>The disc under <see cref="hintCountTxt"/>.</summary>
    public required Node hintBadge;

    /// <summary>Takes the place of the controls once the game is won.</summary>
    public required Node solvedRosette;

    public string miniGameName = "unknown";
    public LocName locationName;

    public Action? OnHintClicked;
    public Action? OnSkipClicked;
    public Action? OnRestartClicked;

    /// <summary>While it answers true, a hint is free.</summary>
    public Func<bool>? IsHintUsed;

    public SceneEvent OnSkipClickedEvent = new();
    public SceneEvent OnRestartClickedEvent = new();

    private int? shownHintPrice;

    /// <summary>
    /// The card that asks before a paid skip, and when it went up on the machine's clock, by which a double click's
    /// second press is told from an answer however slowly the frames run.
    /// </summary>
    private Node? askCard;
    private double askedAt;

    /// <summary>The frame of the latest press on the skip, so that the press that asks is not taken for one elsewhere.</summary>
    private int pressedInFrame = -1;

    /// <summary>Whether the question is up, so that the next press on the skip, unless too soon, spends its coins.</summary>
    public bool IsAskingToSkip => askCard.Exists();

    /// <summary>Given once the skip's question is up, for a card of the caller's own: the words of the question.</summary>
    public LocalizedString? SkipQuestion { get; private set; }

    private ResourceManager _resourceManager = null!;
    private ResourceABTestFacade _resourceAbTestFacade = null!;

    /// <summary>The frame, for a script that holds only the overlay.</summary>
    public MiniGame Game { get; internal set; } = null!;

    public bool IsInteractionEnabled { get; private set; } = true;

    public bool OffersSkip => IsOnOffer && (OnSkipClicked is not null || OnSkipClickedEvent.HasListeners);

    private bool OffersRestart => IsOnOffer && (OnRestartClicked is not null || OnRestartClickedEvent.HasListeners);
    private bool OffersHint => IsOnOffer && OnHintClicked is not null;
    private bool IsOnOffer => !Game.IsSkipped && !Game.IsSolved;
    private bool IsLive => IsInteractionEnabled && !Game.IsBusy;

    [Inject]
    public void Construct(ResourceManager resourceManager, ResourceABTestFacade resourceAbTestFacade) =>
        (_resourceManager, _resourceAbTestFacade) = (resourceManager, resourceAbTestFacade);

    public void Initialize(string miniGameName, LocName locationName) =>
        (this.miniGameName, this.locationName) = (miniGameName, locationName);

    public void EnableInteraction(bool enable)
    {
        IsInteractionEnabled = enable;
        RefreshControls();
    }

    public void SkipBtnClicked()
    {
        pressedInFrame = Time.Frame;
        if (marketPanel.IsPanelShown)
            HideBuySkipPanel();
        else if (!OffersSkip || !IsLive)
            return;
        else if (!Game.IsSkipPaidFor && !_resourceAbTestFacade.HasEnoughResourceForSkip())
            ShowBuySkipPanel();
        else if (Game.IsSkipPaidFor)
            Skip();
        else if (!IsAskingToSkip)
            AskToSkip();
        // A double click's second press is not an answer to a question that it had no time to read, but it is
        // answered: the card that asks gives a jog, so that the press is seen to have landed and the card is read.
        else if (Time.RealNow - askedAt >= ConfirmGap)
            Skip();
        else
            askCard!.PunchRotation(new Vector3(0, 0, NudgeDegrees), NudgeTime, vibrato: 8, elasticity: 0.6f);
    }

    private const float NudgeDegrees = 4;
    private const float NudgeTime = 0.4f;

    /// <summary>The card that asks before a paid skip, while it is up.</summary>
    public Node? SkipQuestionCard => askCard.Exists() ? askCard : null;

    private void AskToSkip()
    {
        var price = _resourceManager.GameConfig.coinsResourceForSkip;
        SkipQuestion = Texts.Value["askToSkip"].Text.Map(text => text.Replace("{price}", $"{price}"));
        askedAt = Time.RealNow;
        HideQuestion();
        var card = askCard = _skipButton.Node.AddChild(Refusal.Card(SkipQuestion));
        var half = card.Get<Drawn>().Bounds.Size / 2;
        var button = _skipButton.Node.EnsureCollider().Bounds;
        card.Position = new Vector3(button.Min.X - half.X - CardGap, button.Center.Y, card.Position.Z);
    }

    private void HideQuestion()
    {
        if (askCard.Exists())
            askCard!.Destroy();
        askCard = null;
    }

    private const float CardGap = 0.15f;

    private static readonly Lazy<TextTable> Texts = new(() => TextTable.Load("ui/mini-game/texts.yaml"));

    public void hintClicked()
    {
        if (!OffersHint || !IsLive)
            return;
        if (IsHintUsed?.Invoke() == true)
            OnHintClicked?.Invoke();
        else if (!_resourceAbTestFacade.HasEnoughResourceForMiniGameHint())
            marketPanel.Show();
        else
        {
            _resourceAbTestFacade.UseResourceForMiniGameHint();
            SoundManager.PlaySound(Sounds.Get("hint"));
            OnHintClicked?.Invoke();
            UpdateHintState();
            LogAction("hint");
        }
    }

    public void restartClicked()
    {
        if (!OffersRestart || !IsLive)
            return;
        OnRestartClicked?.Invoke();
        OnRestartClickedEvent.Raise();
        // A fresh start is where the rules are read again.
        Game.ShowIntroAgain();
        LogAction("restart");
    }

    public void ShowBuySkipPanel() => marketPanel.Show();

    public void HideBuySkipPanel() => marketPanel.Hide();

    /// <summary>
    /// Shows what the next hint costs: its price, or nothing while it is free. Every hint is bought as it is asked for,
    /// so the button shows no count of hints in hand.
    /// </summary>
    public void UpdateHintState()
    {
        var price = IsHintUsed?.Invoke() == true ? 0 : _resourceAbTestFacade.ResourceCountForMiniGameHint();
        hintBadge.SetActive(false);
        if (price == shownHintPrice)
            return;
        shownHintPrice = price;
        hintPriceLabel.Text = $"{price}";
    }

    internal void RefreshControls()
    {
        Refresh(_skipButton, OffersSkip);
        Refresh(_restartButton, OffersRestart);
        Refresh(_hintButton, OffersHint);
        if (OffersHint)
            UpdateHintState();
        if (!IsOnOffer)
            HideBuySkipPanel();
        RefreshSkipPrice();
        if (solvedRosette.IsActive != Game.IsWon && solvedRosette.SetActive(Game.IsWon).IsActiveInHierarchy)
            solvedRosette.PunchScale(new Vector3(0.25f), 0.4f);
    }

    protected override void OnEnable()
    {
        UpdateHintState();
        marketPanel.Hide();
        RefreshSkipPrice();
    }

    // Scripts subscribe and unsubscribe when they please, and a plain callback cannot tell us.
    protected override void LateUpdate()
    {
        // A press elsewhere in the game is the player's "not now" (one on the interface, as on a speech that opened
        // meanwhile, is not), and a skip out of reach is no longer asked about: a card left up then would promise that
        // the next press pays.
        if (askCard.Exists() && (IsPressElsewhere() || !OffersSkip || !IsLive))
            HideQuestion();
        RefreshControls();
        if (Game.IsSkipOwed && OffersSkip && IsLive)
            Skip();
    }

    private bool IsPressElsewhere() => Pointer.WasPressed && pressedInFrame != Time.Frame && !Pointer.IsOverInterface;

    private void Skip()
    {
        HideQuestion();
        // First, since the script may solve the game, or start its next stage, before it returns.
        var isPaid = !Game.IsSkipPaidFor;
        Game.MarkSkipped(isPaid);
        OnSkipClicked?.Invoke();
        OnSkipClickedEvent.Raise();
        if (!isPaid)
            return;
        _resourceAbTestFacade.UseResourceForSkip();
        SoundManager.PlaySound(Sounds.Get("coin-spend"));
        LogAction("skip");
    }

    /// <summary>A skip paid for on an earlier visit is shown free.</summary>
    private void RefreshSkipPrice()
    {
        var price = $"{(Game.IsSkipPaidFor ? 0 : _resourceManager.GameConfig.coinsResourceForSkip)}";
        if (skipPriceLabel.Text != price)
            skipPriceLabel.Text = price;
    }

    private void Refresh(ClickCatcher control, bool isOffered)
    {
        if (control.Node.IsActive != isOffered)
            control.Node.SetActive(isOffered);
        if (control.Node.Get<Collider>().Enabled != IsLive)
            control.EnableInteraction(IsLive);
    }

    private void LogAction(string action) => AnalyticsHelper.LogMiniGameUIAction(miniGameName, action, locationName);
}
