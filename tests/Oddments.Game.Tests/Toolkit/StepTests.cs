using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit;

public sealed class StepTests : IDisposable
{
    private readonly GameSession session = AtticTemplate.Session();

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_resumed_visit_finds_what_was_played_placed_and_what_was_not_unplaced()
    {
        session.Start(AtticTemplate.Name);
        session.Player.Find("bell", () => session.Player.Drag("bowl", to: "cat"));
        session.Player.LeaveLocation();
        session.Start(AtticTemplate.Name);

        Assert.True(session.Player["bowl"].Get<ItemDefDrag>().IsPlaced, "the bowl was put down by the cat");
        Assert.False(session.Player["box"].Get<ItemInter>().IsPlaced, "the box was never moved");
    }
}
