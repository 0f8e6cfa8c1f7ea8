/*
 * Plays a two-room cottage to check how doors change rooms, move the camera and cover the change,
 * and tests the plain room switcher on bare nodes. The hatch leads from the first room to the
 * cellar and the ladder leads back. Tests tap a door, then wait for a set time or a condition and
 * compare the camera's framing with that of a whole room. The moments of measurement matter,
 * because zoom, cover and room change overlap.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Core.Rooms;

public sealed class RoomTests : IDisposable
{
    private readonly GameSession session = GameSession.InMainScene();

    private Player Player => session.Player;

    /// <summary>
    /// Position and size are read afresh from the main camera at each use, so a comparison holds
    /// for that frame only.
    /// </summary>
    private static (Vector2, float) Framing => (Camera.Main!.Node.Position.XY(), Camera.Main.Size);

    private static (Vector2, float) WholeRoom => (Vector2.Zero, View.CameraSize);

    public void Dispose() => session.Dispose();

    [Fact]
    public void An_entry_zooms_in_before_the_rooms_change_and_an_exit_zooms_out_after()
    {
        session.Start(new CottageTemplate());
        var cover = Player.See<LocChangeControl>().background;
        var cellar = Player["cellar"];

        Player.Tap("hatch");
        Player.Wait(0.4f);
        // 0.4 s into an entry the camera is already off centre and closer, yet the cellar is still
        // hidden.
        Assert.True(Framing is ({ X: > 1 }, < 4.5f) && !cellar.IsActive);
        Player.Until(() => cellar.IsActive);
        session.Step();
        Assert.Equal(WholeRoom, Framing);
        // The cover has to be nearly opaque while the rooms change, or the player would see the
        // jump.
        Assert.True(cover.Alpha > 0.85f && !Player["ball"].IsActiveInHierarchy);
        Player.Find("jam");

        Player.Tap("ladder");
        Player.Wait(0.4f);
        // On the way out the order is reversed: the camera rests until the rooms have changed,
        // then starts close to the hatch and draws back as the cover goes.
        Assert.Equal(WholeRoom, Framing);
        Player.Until(() => !cellar.IsActive);
        session.Step(2);
        Assert.True(Framing is ({ X: > 1 }, < 4.5f));
        Player.Until(() => !cover.Node.IsActive);
        session.Step();
        Assert.Equal(WholeRoom, Framing);
        Player.Find("ball");
    }

    [Fact]
    public void A_door_switches_once_however_it_is_hammered_and_serves_again_later()
    {
        session.Start(new CottageTemplate());
        var switches = 0;
        Player.See<LocChangeControl>().OnSwitchFinished += () => switches++;
        var hatch = Player.Reach("hatch");
        // The taps go to the target already reached, with no wait between them, so the later two
        // land while the first switch is running.
        for (var tap = 0; tap < 3; tap++)
            Player.Tap(hatch);
        Player.Wait(2);
        Assert.Equal(1, switches);

        Player.Tap("ladder");
        Player.Tap("hatch");
        Player.Reach("jam");
        // One switch from the hammering, one by the ladder and one by the hatch make three.
        Assert.Equal(3, switches);
    }

    [Fact]
    public void A_visit_resumed_after_a_find_in_a_side_room_opens_in_the_first_and_the_door_works()
    {
        // Bit 1 is the jam, the second findable declared, which lies in the cellar. The state must
        // be saved before the start, which reads it.
        DataManager.SaveLocationState(LocName.Portal, 0b10);
        session.Start(new CottageTemplate());
        Player.Reach("ball");
        Player.Tap("hatch");
        Player.Reach("ladder");
    }

    [Fact]
    public void Leaving_in_a_doorway_leaves_the_camera_at_rest()
    {
        session.Start(new CottageTemplate());
        Player.Tap("hatch");
        Player.Tap("ladder");
        Player.See<UIGamePlay>().QuitGame();
        // Time for any zoom left over from the interrupted switch to show itself.
        Player.Wait(3);
        Assert.Equal(WholeRoom, Framing);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void The_plain_switcher_starts_in_the_last_active_room_and_hides_the_one_it_has_recorded(
        bool areActive,
        int first
    )
    {
        // The rooms begin all on or all off, which gives the first index: the last active room is
        // 2, and with none active it is 0.
        var rooms = Array.ConvertAll(["a", "b", "c"], name => session.Host.Add(name).SetActive(areActive));
        var screens = session.Host.Add("screens").Add(new InterscreenController { rooms = rooms });
        session.Step();
        Assert.Equal(first, screens.curScreenIndex);

        screens.SwitchToScreenLogic(1);
        screens.SwitchToScreen(0);
        Assert.Equal([true, false, false], screens.roomsState);
        // Neither switch names room c, so its node stays as it was made, even though roomsState
        // lists it as off in both cases.
        Assert.Equal([true, false, areActive], Enumerable.Range(0, 3).Select(screens.IsScreenOn));
    }

    private sealed class CottageTemplate : LocationTemplate<LocationTextsData>
    {
        public override LocName LocName => LocName.Portal;
        public override string Folder => "../tests/Oddments.Game.Tests/Fixtures/Cottage";

        protected override Location Compose(Composer scene, LocationTextsData texts)
        {
            var hatch = scene.RoomDoor("hatch", to: scene.SideRoom("cellar.svg"), back: "ladder");
            // The order of these two calls fixes the save bits: ball is bit 0 and jam is bit 1.
            scene.Findable("ball");
            scene.Findable("jam").Following(hatch);
            scene.Clue(new AtticClue());
            return new Cottage();
        }
    }

    private sealed class Cottage : Location
    {
        public override LocName LocName => LocName.Portal;
    }
}
