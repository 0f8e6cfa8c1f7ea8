/*
 * Gives dialog tests a fresh session in the main scene, with services replaced on request, and
 * disposes it after each test. Tests pass Closed as a dialog's callback and read Closes after
 * Settle.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Game.Tests.UI.Dialogs;

/// <summary>The main scene with a player at it, and a count of the close callbacks that arrive.</summary>
public abstract class DialogTest(Action<IServiceCollection>? replaceServices = null) : IDisposable
{
    protected GameSession Session { get; } = GameSession.InMainScene(replaceServices: replaceServices);
    protected int Closes { get; set; }

    protected Player Player => Session.Player;
    protected GameConfig Config => Session.Get<GameConfig>();
    protected IEnumerable<string> OpenedLinks => Session.Host.OpenedLinks.Select(link => link.OriginalString);

    public void Dispose()
    {
        Session.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Closed(object? dialog) => Closes++;

    /// <summary>
    /// A dialog that exists but is inactive or disabled does not count as open.
    /// </summary>
    protected bool IsOpen<T>()
        where T : Component => Session.World.Scene.Root.Find<T>() is { IsActiveAndEnabled: true };

    protected void Tap(params string[] names)
    {
        foreach (var name in names)
            Player.Tap(name);
    }

    /// <summary>
    /// Two seconds outlast a panel's movement, which takes about one.
    /// </summary>
    protected void Settle() => Player.Wait(2);
}
