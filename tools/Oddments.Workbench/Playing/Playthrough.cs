namespace Oddments.Workbench.Playing;

/// <summary>Takes a walkthrough along a route, and fails where the location does not do what every location must.</summary>
public sealed class Playthrough(GameSession session, Walkthrough walkthrough)
{
    private const int CoinsForSkips = 5000;
    private const float ClosingPatience = 120;

    private Player Player => session.Player;
    private LocName Name => walkthrough.LocName;

    /// <summary>A headless game whose save has come as far as a location, with what it plays recorded if asked.</summary>
    public static GameSession SessionAt(
        LocName name,
        int seed = 1,
        IKeyValueStore? store = null,
        Recording? recording = null
    )
    {
        var session = new GameSession(seed, store);
        recording?.Listen(session.Host);
        DataManager.SaveTutorialCompleted();
        foreach (var earlier in Enum.GetValues<LocName>().Where(other => other >= 0 && other < name))
            DataManager.SaveLocationCompleted(earlier, true);
        session.MarkSeasonNewsRead();
        return session.LoadMainScene();
    }

    public void Take(Route route)
    {
        using var blur = new BlurWatch(session);
        Player.Route = route;
        if (route == Route.Skip)
        {
            session.Get<ResourceManager>().AddResource(CoinsForSkips, ResourceType.Coins);
            SoundManager.shared.SetSFXOn(false);
            SoundManager.shared.SetVoiceOverOn(false);
        }

        var coins = session.Coins;
        if (route == Route.Resume)
            LeaveAfterEachFind();
        Visit();
        Expect(DataManager.IsLocationCompleted(Name), "its completion was not saved");
        if (route == Route.Solve)
            Visit();

        var owed = Player.SkipsBought * session.Get<GameConfig>().coinsResourceForSkip;
        Expect(coins - session.Coins == owed, $"{coins - session.Coins} coins were spent where {owed} were owed");
    }

    /// <summary>Plays the location that is being entered or has just been, to its end.</summary>
    public void Finish()
    {
        var location = session.Location!;
        var (activations, completions) = (0, 0);
        location.OnClueActivated += _ => activations++;
        location.clueItem.OnClueCompletedCallback += _ => completions++;

        Search();
        var missed = location.Findables.Where(findable => !findable.IsCurrentlyFound).Select(findable => findable.Name);
        Expect(!missed.Any(), $"the walkthrough does not find {string.Join(", ", missed)}");
        Player.Until(() => activations > 0, "the clue");
        Player.Note("the clue");
        walkthrough.Clue(Player);
        Player.Until(() => session.Location != location, "the location to end", patience: ClosingPatience);
        Expect(
            (activations, completions) == (1, 1),
            $"the clue was activated {activations} and completed {completions} times"
        );
    }

    private void Visit()
    {
        Enter();
        Finish();
    }

    // A game that was set up without its menus has only the direct way in.
    private Location Enter() => Player.IsOnMenus ? Player.Enter(Name) : session.Start(Name);

    private void Search()
    {
        Player.Until(
            () => GameManager.shared.gameMain.IsLocationStarted,
            "the opening to end",
            patience: ClosingPatience
        );
        Player.Note("the scene");
        walkthrough.Search(Player);
    }

    /// <summary>
    /// Leaves after each find, and after each game first won before its prize is taken where the save keeps the win,
    /// and comes back.
    /// </summary>
    private void LeaveAfterEachFind()
    {
        var won = new HashSet<string>();
        Player.Found += LeaveIfNew;
        Player.Won += LeaveWon;
        for (var isAllFound = false; !isAllFound; )
        {
            var location = Enter();
            try
            {
                Player.Wait(0.1f);
                ExpectRestored(location, won);
                Search();
                throw new PlayException("The walkthrough ends before everything is found.");
            }
            catch (TimeToLeave)
            {
                isAllFound = location.Findables.All(findable => findable.IsFound);
                Player.LeaveLocation();
            }
        }
        Player.Found -= LeaveIfNew;
        Player.Won -= LeaveWon;

        static void LeaveIfNew(Findable findable, bool isNew)
        {
            if (isNew)
                throw new TimeToLeave();
        }

        // A win is kept as it is played: the next visit must find the game won and its prize waiting.
        void LeaveWon(MiniGameStep game)
        {
            if (
                game.IsKeptWhenPlayed
                && session.Get<FirebaseControl>().IsLocationSavesState(Name)
                && won.Add(game.Frame.Name)
            )
                throw new TimeToLeave();
        }
    }

    private void ExpectRestored(Location location, IReadOnlySet<string> won)
    {
        var isRestored = session.Get<FirebaseControl>().IsLocationSavesState(Name);
        Expect(isRestored == location.IsLocationStateSavable(), "its saver and its bit in remote-config.yaml disagree");
        foreach (var findable in location.Findables.Where(findable => isRestored && findable.IsFound))
            Expect(!findable.Node.IsActiveInHierarchy, $"'{findable.Name}' is back after it was found");
        foreach (var game in location.Node.FindAll<MiniGameStep>().Where(game => won.Contains(game.Frame.Name)))
            Expect(game.IsDone, $"the mini-game '{game.Frame.Name}' is to play again after it was won");
    }

    private void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayException($"In {Name}, {otherwise}.");
    }

    private sealed class TimeToLeave : Exception;
}
