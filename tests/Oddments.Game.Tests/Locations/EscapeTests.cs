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

    [Fact]
    public void The_washing_slides_from_a_swipe_on_its_clothes_and_a_swipe_up_is_answered()
    {
        Escape.DressingRoom(Player);
        Player.Until(() => InAlley, "the alley");
        Player.Listen();

        Player.Swipe("line-1", SwipeDirection.up);
        Assert.Equal(1, Player["line-1"].Get<Refusal>().Count);

        // The lower end of the upper line's washing hangs over the lower line: it still slides its own line.
        var cloth = Player["cloth-1-1"].Get<Collider>().Bounds;
        var low = new Vector3(cloth.Center.X, cloth.Min.Y + cloth.Height * 0.15f, 0);
        Player.Stroke(Enumerable.Range(0, 6).Select(k => low - new Vector3(k * 40f / View.PixelsPerUnit, 0, 0)));
        Player.Wait(0.5f);
        Player.Swipe("cloth-2-0", SwipeDirection.right);
        Player.Wait(0.5f);
        Assert.True(Player.See<ClothLineControl>().IsOpen);
        Player.Find("transistor");
    }
}
