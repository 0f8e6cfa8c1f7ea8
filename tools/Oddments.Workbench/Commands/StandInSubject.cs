/*
 * Opens one of three screens alone in a headless host, with callbacks that do nothing, lets it run
 * briefly and saves the picture.
 */
using Oddments.Services.StandIns;

namespace Oddments.Workbench.Commands;

/// <summary>The screens that stand in for outside services: "advertisement", "reward" (once earned) and "till".</summary>
public sealed class StandInSubject : IShotSubject
{
    public bool TryShoot(ShotRequest request)
    {
        if (request.Name is not ("advertisement" or "reward" or "till"))
            return false;

        using var host = new HeadlessHost();
        if (request.Name == "till")
            TillTemplate.Open(GameConfig.Load().products[^1], _ => { });
        else
            AdCardTemplate.Open(request.Name == "reward" ? AdKind.Rewarded : AdKind.Interstitial, () => { }, () => { });
        // The reward has to be earned first, hence 6 seconds; the others need only half a second.
        host.Run(request.Name == "reward" ? 6 : 0.5f);
        request.SaveWorld();
        return true;
    }
}
