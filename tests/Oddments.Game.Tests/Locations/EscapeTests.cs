using Oddments.Locations.Escape;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class EscapeTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Escape);

    public EscapeTests()
    {
        session.Start(LocName.Escape);
        Player.Listen();
    }

    private Player Player => session.Player;
    private bool InAlley => Player["fence"].IsActiveInHierarchy;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_visit_that_comes_back_with_four_of_the_rooms_things_found_opens_the_door_at_the_fifth()
    {
        Player.Find("bouquet");
        Player.Find("lipstick");
        Player.Find("powder-puff", () => Player.Tap("drawer"));
        Player.Find("autograph", () => Escape.Sign(Player));

        Player.LeaveLocation();
        session.Start(LocName.Escape);
        Player.Listen();
        Player.Wait(2);
        Assert.False(InAlley);

        Player.MiniGame("souvenir-machine", () => Escape.Crank(Player), () => Player.Find("snow-globe"));
        Player.Until(() => InAlley, "the alley");
    }

    [Fact]
    public void A_bridge_tapped_while_a_ring_turns_leaves_the_rings_as_their_numbers_say()
    {
        Escape.DressingRoom(Player);
        Player.Tap("generator");
        Player.Listen();
        var rings = Player.See<GeneratorCircleControl>();

        // A bridge, and then a restart, while ring 0 is a third of the way round.
        Player.Tap("turn-0");
        Assert.True(rings.IsMoving);
        rings._switchButtons[0].OnActionFinishedCallback!();
        rings.Restart();
        Player.Wait(1);

        for (var r = 0; r < GeneratorCircleControl.Size; r++)
            Assert.Equal(rings.GameLines[r].Line, rings._disks[r].Symbols.Select(symbol => symbol.SymbolIndex));
        Assert.Equal([4, 4, 1, 3], rings.GameLines[0].Line);
    }
}
