namespace Oddments.Workbench.Commands;

/// <summary>A location as the player first sees it once the opening is over; <c>--show</c> opens close-ups by name.</summary>
public sealed class LocationSubject : IShotSubject
{
    public bool TryShoot(ShotRequest request)
    {
        if (!Enum.GetNames<LocName>().Contains(request.Name))
            return false;

        var name = Enum.Parse<LocName>(request.Name);
        using var session = Playthrough.SessionAt(name);
        session.Start(name);
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        foreach (var id in request.Shown)
            session.Player[id].SetActive(true);
        session.Player.Wait(4);
        session.Player.Listen();
        session.Player.Wait(1);
        request.SaveWorld();
        return true;
    }
}
