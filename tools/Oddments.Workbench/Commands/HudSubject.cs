/*
 * Looks the requested name up in a table of scripted plays and pictures the HUD as that play
 * leaves it. TryShoot opens a new session, starts the practice room, finds thing-1 and waits 2.5
 * seconds, so the scripts set out from the same state. The script then drives the session's
 * player, and its last wait decides which moment of an animation the picture catches.
 */
namespace Oddments.Workbench.Commands;

/// <summary>The HUD at its moments, each reached by playing the practice room: hud, hud-stamp, hint-offer and so on.</summary>
public sealed class HudSubject : IShotSubject
{
    /// <summary>
    /// Sets both the size of the practice room and the range of FindAll, thing-0 to thing-12, so
    /// the two stay in step.
    /// </summary>
    private const int Things = 13;

    private static readonly Dictionary<string, Action<GameSession, Player>> Moments = new()
    {
        ["hud"] = (_, player) => player.Wait(2),
        ["hud-stamp"] = (_, player) => Tap(player, 0.4f, "thing-5"),
        ["hud-sweep"] = (_, player) => FindAll(player, 1.15f),
        ["hud-clue"] = (_, player) => FindAll(player, 2.6f),
        ["hud-replay"] = (session, player) =>
        {
            // Leaves the first room, so that the next Start opens a second one within the same
            // session.
            Tap(player, 1, "back", "quit-yes");
            session.Start(new PracticeRoom(Things));
            Tap(player, 3, "thing-2");
        },
        ["hud-quit"] = (_, player) => Tap(player, 1, "back"),
        ["hint-offer"] = (_, player) => Tap(player, 1, "slot-3"),
        ["hint-shown"] = (_, player) => Tap(player, 1.5f, "slot-3", "use-hint"),
        ["hint-detailed"] = (_, player) => Tap(player, 1.5f, "slot-3", "use-hint", "detailed-hint"),
        ["hint-done"] = (session, player) =>
        {
            Tap(player, 1.5f, "slot-3", "use-hint", "slot-3");
            PracticeRoom.Solve(session.Location!, 3, 0);
            Tap(player, 1, "slot-3");
        },
        ["hint-market"] = (session, player) =>
        {
            // Spends the whole balance first, so the tap on slot-3 comes when no coins are left.
            session.Get<ResourceManager>().UseResource(session.Coins, ResourceType.Coins);
            Tap(player, 1, "slot-3");
        },
        ["coins"] = (_, player) => WinCoins(player),
        ["coins-flying"] = (_, player) =>
        {
            WinCoins(player);
            player.Tap(View.Size / 2);
            player.Wait(1.1f);
        },
    };

    public bool TryShoot(ShotRequest request)
    {
        if (!Moments.TryGetValue(request.Name, out var reach))
            return false;

        using var session = GameSession.InMainScene();
        session.Start(new PracticeRoom(Things));
        session.Player.Find("thing-1");
        session.Player.Wait(2.5f);
        reach(session, session.Player);
        request.SaveWorld();
        return true;
    }

    private static void Tap(Player player, float secondsAfterEach, params string[] names)
    {
        // The wait follows the last name too: "hint-shown" is pictured 1.5 seconds after
        // "use-hint", 3 seconds into its script.
        foreach (var name in names)
        {
            player.Tap(name);
            player.Wait(secondsAfterEach);
        }
    }

    private static void FindAll(Player player, float secondsAfter)
    {
        for (var i = 0; i < Things; i++)
            player.Find($"thing-{i}");
        player.Wait(secondsAfter);
    }

    private static void WinCoins(Player player)
    {
        CollectFX_Invoker.ShowAddResourceFX(250, ResourceType.Coins);
        player.Wait(3);
    }
}
