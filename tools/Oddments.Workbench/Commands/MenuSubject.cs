namespace Oddments.Workbench.Commands;

/// <summary>
/// MainMenu, QuestsClosed, Quests, Chapters, and each map by its key (Map_Part_1...). They are shown as for a player
/// who is halfway through the part, or who has got as far as the location given to <c>--show</c>.
/// </summary>
public sealed class MenuSubject : IShotSubject
{
    private static readonly Dictionary<string, (LocName Reached, string? Button)> Screens = new()
    {
        ["MainMenu"] = (LocName.Pub, null),
        ["QuestsClosed"] = (LocName.Classroom, "questsClosed"),
        ["Quests"] = (LocName.Pub, "quests"),
        ["Chapters"] = (LocName.Pub, "chapters"),
    };

    public bool TryShoot(ShotRequest request)
    {
        var map = GameConfig
            .Load()
            .allParts.FirstOrDefault(part => GameConfig.GetMapCatalogKey(part.partType) == request.Name);
        if (!Screens.TryGetValue(request.Name, out var screen) && map is null)
            return false;

        var reached =
            request.Shown is [var location] ? Enum.Parse<LocName>(location)
            : map is null ? screen.Reached
            : map.startLocation + map.LocationsCount / 2;
        using var session = GameSession.OnMainMenu(reached);
        if (map is not null)
            session.Player.See<MainMenu>().ShowMap(map.partType);
        else if (screen.Button is { } button)
            session.Player.Tap(button);
        session.Player.Wait(map is null ? 1.5f : 5);
        request.SaveWorld();
        return true;
    }
}
