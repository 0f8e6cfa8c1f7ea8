namespace Oddments.Workbench.Monkeying;

/// <summary>
/// The menus and dialogs, somewhere in the story, on some day of the year and in some language. From wherever the
/// monkey gets to, there must be a way back to the main menu, and every text on the way must fit its box.
/// </summary>
public sealed class MenuRomp(int seed) : Romp(seed)
{
    private const int Outings = 12;
    private const int MostMoves = 45;

    public override void Run()
    {
        var story = GameConfig
            .Load()
            .allParts.Where(part => !part.IsSideQuest)
            .SelectMany(part => part.Locations)
            .ToArray();

        // Half the time among the first locations, of which a tap on the map is sure to start one.
        Restart(story[Random.Next(1, Random.Next(2) == 0 ? 4 : story.Length)]);
        Session.Host.Now += TimeSpan.FromDays(Random.Next(365));
        Localization.Selected = Locale.All[Random.Next(Locale.All.Count)];
        var findings = new Findings();
        new LabelCheck(findings, "menus").Watch(Session);

        for (var outing = 0; outing < Outings; outing++)
        {
            Session.Host.IsOnline = Random.Next(5) > 0;
            for (var moves = Random.Next(MostMoves); moves >= 0; moves--)
                Monkey.Move(Session);
            if (findings.Faults is [var misfit, ..])
                throw new PlayException(misfit);

            Monkey.Moves.Add("go back");
            Session.Player.GoToMainMenu();
            Session.Player.Wait(1);
            ExpectOneScreen();
        }
    }

    private void ExpectOneScreen()
    {
        var screens = Session
            .World.ActiveComponents.Where(each => each is MainMenu or PackageMenu or MapMenu or Location)
            .ToList();
        if (screens.Count > 1)
            throw new PlayException(
                $"These show at once: {string.Join(", ", screens.Select(screen => screen.GetType().Name))}."
            );
    }
}
