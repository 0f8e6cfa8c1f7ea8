/*
 * Runs the title screen: it swaps the main and quest panels, starts the player's current location,
 * opens the chapters or the map, and announces a side quest whose dates include today. Opening
 * another screen or starting a game hides this node first, and Show brings it back on a chosen
 * panel. Games started here report their end through GameManager.shared.OnGameEndedEvent, and each
 * handler takes itself off before it opens the map. OnEnable works out the quest state afresh at
 * each showing, whereas Start makes the choice between menu and tutorial. Whatever turns the
 * canvas input off, a dialog or a wait for pictures, has to turn it on again when it ends.
 */
using Oddments.Locations.FamilyHouse;

namespace Oddments.UI.Menus;

/// <summary>The first screen, and the herald of the side quests. On a first run it gives way to the tutorial.</summary>
public sealed class MainMenu : Component
{
    /// <summary>
    /// A prefix: the quest's part type is appended, so each side quest has its own key and is
    /// announced separately.
    /// </summary>
    public const string IS_QUEST_SHOWN_TAG = "quest_shown_tag_";
    private const string IS_QUEST_MENU_AVAILABLE = "quest_menu_available_tag";
    private const float ToastSlideTime = 0.7f;
    private const float ToastOvershoot = 1.35f;

    public required PackageMenu packageMenu;
    public required MapMenu mapMenu;
    public required Canvas raycaster;
    public required Node mainPanel;
    public required Node questPanel;
    public required Node openQuestPanelButton;
    public required Node closedQuestPanelButton;
    public required Image questIconOnButton;
    public required Node newQuestBannerOnBtn;
    public required StackLayout questsButtonParent;
    public required QuestButton[] questsBtns;
    public required RectFrame toastPanel;
    public required float toastTopPos;
    public required float toastDownPos;

    private CatalogObjectsFactory factory = null!;
    private LocationStarter starter = null!;
    private GameConfig config = null!;
    private TutorialManager tutorialManager = null!;
    private Routine? toastRoutine;
    /// <summary>
    /// True while the toast slides up, so that another call to HideToast does not restart the
    /// slide.
    /// </summary>
    private bool isHiding;
    /// <summary>
    /// Covers the time from asking for the dialog until its closing callback, including the stretch
    /// in which notice is still null, so that re-enabling the menu cannot ask for a second one.
    /// </summary>
    private bool isAnnouncing;
    private QuestAvailableDialog? notice;

    [Inject]
    public void Construct(
        CatalogObjectsFactory catalogObjectsFactory,
        LocationStarter locationStarter,
        GameConfig gameConfig,
        TutorialManager tutorial
    ) => (factory, starter, config, tutorialManager) = (catalogObjectsFactory, locationStarter, gameConfig, tutorial);

    /// <param name="activateMainPanel">False shows the quest panel.</param>
    public void Show(bool activateMainPanel)
    {
        mainPanel.SetActive(activateMainPanel);
        questPanel.SetActive(!activateMainPanel);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void EnableUIButtons(bool enable) => raycaster.AcceptsInput = enable;

    public void OnContinueButtonClicked()
    {
        Hide();
        // Subscribed before the start is attempted; OnFailedToStart takes the handler off again if
        // no game comes of it.
        GameManager.shared.OnGameEndedEvent += OnGameEnded;
        starter.StartLocation(DataManager.GetActiveLocNameEndToEndIndexNoQuest(), null, OnFailedToStart);
    }

    /// <summary>Opens the chapters once their pictures are made, the first time, while this menu stays and takes no taps.</summary>
    public void OnChaptersButtonClicked()
    {
        var ready = Sprite.PrepareHidden(packageMenu.Node);
        if (ready.IsCompleted)
            OpenChapters();
        else
        {
            // Without this, a second tap during the wait would start a second routine.
            // OpenChapters restores the input.
            EnableUIButtons(false);
            StartRoutine(OpenChaptersWhen(ready));
        }
    }

    private IEnumerator OpenChaptersWhen(Task ready)
    {
        // IsCompleted also turns true for a failed or cancelled task, so a picture that cannot be
        // made does not leave the menu waiting with its input off.
        yield return Wait.Until(() => ready.IsCompleted);
        OpenChapters();
    }

    private void OpenChapters()
    {
        // The input belongs to this menu's own canvas: left off, it would still be off when the
        // player came back.
        EnableUIButtons(true);
        Hide();
        packageMenu.Show();
    }

    public void OnChaptersLockedButtonClicked()
    {
        // The earlier toast's routine has to stop, or its remaining wait would run out during the
        // new toast and hide it too soon.
        StopRoutine(toastRoutine);
        toastRoutine = StartRoutine(ShowToast());
    }

    /// <summary>
    /// Reached by a tap on the toast and by ShowToast when its time is up. Stopping the routine
    /// keeps the timer from hiding the toast again after a tap; the node is switched off only once
    /// the slide is over, so the movement can be seen.
    /// </summary>
    public void HideToast()
    {
        StopRoutine(toastRoutine);
        if (isHiding)
            return;
        toastPanel.Node.KillTweens();
        isHiding = true;
        toastPanel
            .MoveAnchoredY(toastTopPos, ToastSlideTime)
            .Eased(Ease.InBack, ToastOvershoot)
            .Then(() =>
            {
                isHiding = false;
                toastPanel.Node.SetActive(false);
            });
    }

    public void OpenHalloweenMap() => ShowMap(GamePartType.PartHalloween);

    public void OpenXmasMap() => ShowMap(GamePartType.PartXmas);

    public void ShowMap(GamePartType part)
    {
        Hide();
        mapMenu.ShowMap(part, BackToQuests, isFromPackMenu: true);

        // Handed to the map as its way back, so that a player who came from the quests returns to
        // the quest panel and not to the main one.
        void BackToQuests()
        {
            Log.Info("Show menu");
            Show(activateMainPanel: false);
        }
    }

    public void OnMarketClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowMarketDialog(() => EnableUIButtons(true));
    }

    public void OnSettingClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowSettingDialog(_ => EnableUIButtons(true));
    }

    protected override void Start()
    {
        Show(activateMainPanel: true);
        if (!DataManager.IsTutorialCompleted())
            StartTutorialLocation();
    }

    protected override void OnEnable()
    {
        Log.Info("MAIN__ OnEnable");
        questIconOnButton.Node.SetActive(false);
        toastPanel.Node.SetActive(false);

        var today = World.Current.Host.Now.DayOfYear;
        var unlocked = config.allParts.Where(part => part.IsSideQuest && QuestButton.IsUnlocked(part)).ToList();
        // The first unlocked quest, in the order of the configuration, that is active on this day
        // of the year, or null. A quest in season but still locked gets neither banner nor notice.
        var quest = unlocked.Find(part => DevelopmentUtils.IsQuestInActiveDate(part.partType, today));
        // Just one of the two buttons shows: with no quest unlocked it is the closed one, whose
        // click only raises the toast.
        openQuestPanelButton.SetActive(unlocked.Count > 0);
        closedQuestPanelButton.SetActive(unlocked.Count == 0);
        newQuestBannerOnBtn.SetActive(quest is not null);
        if (quest is null)
            return;

        questIconOnButton.Sprite = SpriteRefs.Load(quest.questIcon);
        AnnounceOnce(quest);
        ListFirst(quest.partType);
    }

    /// <summary>
    /// The notice comes as the menu does, and on a slow machine a moment after it, as the player's click on Continue or
    /// the quests is on its way: until it has dropped in, that click is the menu's and the notice gives way, to come at
    /// the next return to the menu. Only one that has been seen counts as shown.
    /// </summary>
    private void AnnounceOnce(PartInfo quest)
    {
        if (Prefs.Has(IS_QUEST_SHOWN_TAG + quest.partType) || isAnnouncing)
            return;
        isAnnouncing = true;
        DialogsManager.ShowNewQuestDialog(
            quest,
            _ => (isAnnouncing, notice) = (false, null),
            dialog =>
            {
                notice = dialog;
                dialog.LetsPressesByUntilLanded = true;
                dialog.Landed += () =>
                {
                    // The stored 0 carries no meaning, as AnnounceOnce asks only whether the key
                    // exists. A notice dismissed before landing writes nothing and so is announced
                    // again at the next OnEnable.
                    Prefs.SetInt(IS_QUEST_SHOWN_TAG + quest.partType, 0);
                    Prefs.SetInt(IS_QUEST_MENU_AVAILABLE, 0);
                };
                // If the menu was hidden before the dialog was made, OnDisable found notice null
                // and could not dismiss it, so that is done here.
                if (!Node.IsActiveInHierarchy)
                    Tween.Delay(dialog, 0).Then(dialog.GiveWay);
            }
        );
    }

    protected override void OnDisable()
    {
        // Matches only a notice that exists and is still dropping in; one that has landed stays
        // open when the menu goes.
        if (notice is { HasLanded: false } coming)
            coming.GiveWay();
    }

    // The layout itself stays disabled: it would hold the buttons in place while they slide in.
    private void ListFirst(GamePartType quest)
    {
        // False sorts before true, so the quest in season comes first and the others keep their
        // order: for PartXmas, [halloween, christmas] is visited as christmas, halloween.
        foreach (var button in questsBtns.OrderBy(button => button.QuestType != quest))
        {
            button.Node.MoveToFront();
            button.HighlightEventPanel(button.QuestType == quest);
        }
        questsButtonParent.Rebuild();
    }

    private void StartTutorialLocation()
    {
        Hide();
        factory.LoadObjectWithLoadingScreen<LocFamilyHouse>(
            nameof(LocName.FamilyHouse),
            (location, _) =>
            {
                // A null location means that loading failed; the failure path shows the menu again
                // with the loader's error.
                if (location is null)
                {
                    OnFailedToStart(starter.LoadingError());
                    return;
                }
                GameManager.shared.StartGame(GamePartType.Part_1, location);
                // Added only once a location has loaded, so a failed load leaves no tutorial
                // handler behind.
                GameManager.shared.OnGameEndedEvent += OnTutorialLocationEnded;
                tutorialManager.StartTutorial(location);
            }
        );
    }

    private void OnFailedToStart(Exception error)
    {
        // Also runs after a failed tutorial load, when this handler was never added; removing an
        // absent handler does nothing in C#.
        GameManager.shared.OnGameEndedEvent -= OnGameEnded;
        Show(activateMainPanel: true);
        DialogsManager.ShowErrorDialog(error.Message);
    }

    private void OnTutorialLocationEnded(GamePartType part, bool completed)
    {
        GameManager.shared.OnGameEndedEvent -= OnTutorialLocationEnded;
        Hide();
        mapMenu.ShowMap(part, isFromPackMenu: false);
    }

    private void OnGameEnded(GamePartType part, bool completed)
    {
        // Each click on Continue adds the handler once more, so without this one finished game
        // would open the map several times.
        GameManager.shared.OnGameEndedEvent -= OnGameEnded;
        mapMenu.ShowMap(part, isFromPackMenu: true);
    }

    private IEnumerator ShowToast()
    {
        // The next line kills any upward slide before its end, so the flag cannot be left for that
        // slide to clear; still set, it would make the closing HideToast return early.
        isHiding = false;
        toastPanel.Node.SetActive(true).KillTweens();
        toastPanel.AnchoredY = toastTopPos;
        yield return toastPanel.MoveAnchoredY(toastDownPos, ToastSlideTime).Eased(Ease.OutBack, ToastOvershoot);
        yield return Wait.Seconds(2.5f);
        // This stops the very routine that is running, which is harmless only because nothing
        // follows it.
        HideToast();
    }
}
