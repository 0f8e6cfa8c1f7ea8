using Oddments.Locations.Hangar;
using Walk = Oddments.Workbench.Walkthroughs.Hangar;

namespace Oddments.Game.Tests.Locations;

public sealed class HangarTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Hangar);

    public HangarTests()
    {
        session.Start(LocName.Hangar);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private CraneControl OpenTheCrane()
    {
        Player.Tap("crane-pendant");
        Player.Listen();
        var crane = Player.See<CraneControl>();
        Player.Until(() => crane._isInitialized, "the crane to take its resting place");
        return crane;
    }

    [Fact]
    public void Debug_the_crane()
    {
        var crane = OpenTheCrane();
        var first = new Thread(() => { });
        for (var i = 0; i < 120; i++)
        {
            if (i == 4) { try { Walk.MoveTheCrates(Player); } catch (Exception e) { System.IO.File.AppendAllText("/tmp/hangar/log.txt", e.Message); } }
            Player.Wait(0.25f);
            System.IO.File.AppendAllText("/tmp/hangar/log.txt", "\n" +
                $"hook {crane._hook.Position.X:F2},{crane._hook.LocalPosition.Y:F2} trolley {crane._craneHolder.LocalPosition.X:F2} lever {crane._tapLever.IsInteractionEnabled()} count {crane._placedBoxesCount} ring1 {Player["crate-1-ring"].Position.X:F2} en {Player["crate-1"].FindAll<Collider>().Count(c => c.Enabled)}"
            );
        }
    }
}
