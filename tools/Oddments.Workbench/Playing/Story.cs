namespace Oddments.Workbench.Playing;

/// <summary>
/// The game from an empty save, by pointer alone: consent, intro, tutorial, then each chapter from its map, up to the
/// first location that has no walkthrough. A side quest that the main menu announces is played from there at once; the
/// others, which are open all year, after the chapters.
/// </summary>
public sealed class Story(GameSession session, IEnumerable<Walkthrough> known)
{
    private const float IntroPatience = 120;

    private readonly Dictionary<LocName, Walkthrough> walkthroughs = known.ToDictionary(each => each.LocName);
    private readonly HashSet<GamePartType> announced = [];
    private readonly HashSet<GamePartType> played = [];

    public List<LocName> Completed { get; } = [];

    /// <summary>The side quests that the main menu announced, in the order it did.</summary>
    public List<GamePartType> Announced { get; } = [];

    private Player Player => session.Player;

    private PartInfo[] Parts => session.Get<GameConfig>().allParts;

    public void Play()
    {
        session.Application.Start();
        Player.Reach("accept");
        Player.Note("consent");
        Player.Tap("accept");
        Player.Until(() => session.World.Scene.Name == Application.CutScene, "the intro");
        Player.Until(() => session.Location is { IsInitialized: true }, "the tutorial", false, IntroPatience);
        if (Player.Showing<TutorialManager>() is null)
            throw new PlayException("The first location begins without its tutorial.");
        Finish(LocName.FamilyHouse);

        // Once all the way out and in again, as on a second evening.
        BackToMainMenu();
        _ = Parts.Where(part => !part.IsSideQuest).All(Play);
        foreach (var quest in Parts.Where(part => part.IsSideQuest && QuestButton.IsUnlocked(part)))
            if (!played.Contains(quest.partType))
                Play(quest);
        CheckTheSeason();
    }

    /// <summary>Tells whether the part is whole.</summary>
    private bool Play(PartInfo part)
    {
        played.Add(part.partType);
        foreach (var name in part.Locations.Except(Completed))
        {
            if (!walkthroughs.ContainsKey(name))
            {
                BackToMainMenu();
                return false;
            }
            Player.Enter(name);
            Finish(name);
        }

        if (part.partType != GamePartType.PartHalloween)
            Player.Until(() => Player.Showing<PartCompletedDialog>() is not null, $"{part.partType} to be celebrated");
        BackToMainMenu();
        return true;
    }

    /// <summary>Goes back to the main menu, and follows a side quest that it announces on the way.</summary>
    private void BackToMainMenu()
    {
        Player.GoToMainMenu(stopAt: () => Announcement() is not null);
        if (Announcement() is null && Due() is { } due)
            Player.Until(() => Announcement() is not null, $"{due.partType} to be announced");
        if (Announcement() is not { } dialog)
            return;

        var quest = Array.Find(
            Parts,
            part => part.IsSideQuest && ReferenceEquals(part.packTitle, dialog.titleLabel.Localized)
        );
        if (quest is null || !announced.Add(quest.partType))
            throw new PlayException($"The main menu announces {(quest is null ? "no known quest" : "a quest again")}.");
        Announced.Add(quest.partType);
        Player.Note($"announced: {quest.partType}");
        Player.GoToMainMenu();
        if (!played.Contains(quest.partType))
            Play(quest);
    }

    // The menu tells of one quest at a time, once: the first that is open and in its days.
    private PartInfo? Due() =>
        Array.Find(Parts, part => part.IsSideQuest && IsInSeason(part) && !announced.Contains(part.partType));

    private bool IsInSeason(PartInfo quest) =>
        QuestButton.IsUnlocked(quest)
        && DevelopmentUtils.IsQuestInActiveDate(quest.partType, session.World.Host.Now.DayOfYear);

    private QuestAvailableDialog? Announcement() =>
        Player.Showing<QuestAvailableDialog>() is { Node.IsActiveInHierarchy: true } dialog ? dialog : null;

    // The menu announces a quest exactly when it is open and in its days.
    private void CheckTheSeason()
    {
        foreach (var quest in Parts.Where(part => part.IsSideQuest))
        {
            var due = IsInSeason(quest);
            if (due != announced.Contains(quest.partType))
                throw new PlayException(
                    $"{quest.partType} was {(due ? "not announced in its days" : "announced out of its days")}."
                );
        }
    }

    private void Finish(LocName name)
    {
        new Playthrough(session, walkthroughs[name]).Finish();
        if (!DataManager.IsLocationCompleted(name) || !DataManager.IsTutorialCompleted())
            throw new PlayException($"The completion of {name} was not saved.");
        Completed.Add(name);
    }
}
