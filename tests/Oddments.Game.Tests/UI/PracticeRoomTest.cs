namespace Oddments.Game.Tests.UI;

/// <summary>A game in its main scene, for tests that play the practice room through the HUD.</summary>
public abstract class PracticeRoomTest : IDisposable
{
    protected GameSession Session { get; } = GameSession.InMainScene();

    protected Player Player => Session.Player;
    protected UIGamePlay Hud => Session.Get<UIGamePlay>();
    protected GameConfig Config => Session.Get<GameConfig>();

    public void Dispose()
    {
        Session.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the room and waits out the opening scroll.</summary>
    protected Location Enter(int things = 5)
    {
        var room = Session.Start(new PracticeRoom(things));
        Player.Wait(UIGamePlay.STARTING_SCROLL_ITEM_DURATION + 0.5f);
        return room;
    }

    /// <summary>Taps each in turn, and lets what it sets off come to rest.</summary>
    protected void Tap(params string[] names)
    {
        foreach (var name in names)
        {
            Player.Tap(name);
            Player.Wait(1.3f);
        }
    }
}
