namespace Oddments.Workbench.Playing;

/// <summary>
/// The game from an empty save, by pointer alone: consent, intro, tutorial, then each chapter and side quest from its
/// map, up to the first location that has no walkthrough.
/// </summary>
public sealed class Story(GameSession session, IEnumerable<Walkthrough> known)
{
    private const float IntroPatience = 120;

    private readonly Dictionary<LocName, Walkthrough> walkthroughs = known.ToDictionary(each => each.LocName);

    public List<LocName> Completed { get; } = [];

    private Player Player => session.Player;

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
        Player.GoToMainMenu();
        var parts = session.Get<GameConfig>().allParts;
        _ = parts.Where(part => !part.IsSideQuest).All(Play);
        foreach (var quest in parts.Where(part => part.IsSideQuest && QuestButton.IsUnlocked(part)))
            Play(quest);
    }

    /// <summary>Tells whether the part is whole.</summary>
    private bool Play(PartInfo part)
    {
        foreach (var name in part.Locations.Except(Completed))
        {
            if (!walkthroughs.ContainsKey(name))
                return false;
            Player.Enter(name);
            Finish(name);
        }

        if (part.partType != GamePartType.PartHalloween)
            Player.Until(() => Player.Showing<PartCompletedDialog>() is not null, $"{part.partType} to be celebrated");
        Player.GoToMainMenu();
        return true;
    }

    private void Finish(LocName name)
    {
        new Playthrough(session, walkthroughs[name]).Finish();
        if (!DataManager.IsLocationCompleted(name) || !DataManager.IsTutorialCompleted())
            throw new PlayException($"The completion of {name} was not saved.");
        Completed.Add(name);
    }
}
