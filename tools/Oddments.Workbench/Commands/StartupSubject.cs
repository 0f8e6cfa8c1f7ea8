/*
 * Starts a fresh game and captures one of four early points in it. TryShoot returns false for
 * other names before it makes a session, then waits for the first screens and taps "accept" for
 * the two later points. One picture is saved through the request, except for "intro", where
 * ShootIntro gathers several frames in a sheet.
 */
namespace Oddments.Workbench.Commands;

/// <summary>A first start: "start", "consent" (in any of its languages), "loading", and "intro" as a sheet of frames.</summary>
public sealed class StartupSubject : IShotSubject
{
    private static readonly float[] IntroMoments =
    [
        3.3f,
        4.4f,
        6.4f,
        9.2f,
        10.5f,
        12.4f,
        13.5f,
        15.5f,
        16.6f,
        18.8f,
        19.3f,
        24.4f,
    ];

    public bool TryShoot(ShotRequest request)
    {
        if (request.Name is not ("start" or "consent" or "loading" or "intro"))
            return false;

        using var session = new GameSession();
        session.Application.Start();
        session.Player.Wait(request.Name == "start" ? 0.2f : 1);
        if (request.Name is "loading" or "intro")
        {
            session.Player.Tap("accept");
            session.Player.Wait(0.25f);
        }

        if (request.Name == "intro")
            ShootIntro(session, request.File);
        else
            request.SaveWorld();
        return true;
    }

    private static void ShootIntro(GameSession session, string file)
    {
        session.Player.Until(() => session.World.Scene.Name == Application.CutScene, "the intro");
        var start = Time.Now;
        using var sheet = new Sheet();
        foreach (var moment in IntroMoments)
        {
            // Waits only for what is left until this moment counted from the start, so overruns do
            // not add up: from 3.3 to 4.4 it is about 1.1 s. The moments must ascend.
            session.Player.Wait(start + moment - Time.Now);
            sheet.Add($"{moment} s");
        }
        sheet.Save(file);
    }
}
