/*
 * Plays the NightGuests location through a simulated player, checking its puzzles and its closing
 * cut scene. The constructor starts the location and waits out the opening, so the tests can act
 * at once. Most of them try an early, partial or illegal move, check that it changes nothing it
 * should not, and then finish the puzzle. Results are read from the controls' fields and from
 * which nodes are active.
 */
using Oddments.Locations.NightGuests;
using Walk = Oddments.Workbench.Walkthroughs.NightGuests;

namespace Oddments.Game.Tests.Locations;

public sealed class NightGuestsTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.NightGuests);

    public NightGuestsTests()
    {
        session.Start(LocName.NightGuests);
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 60);
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_photo_goes_in_only_while_the_slot_is_open_and_pushes_the_one_before_it_back_onto_the_floor()
    {
        var clock = Player.See<ClockControl>();
        Player.Drag("photo-bag", to: "projector-slot");
        // The projector has not been opened yet, so the photo is not taken in and stays where it
        // was.
        Assert.Equal(PhotoType.EMPTY, clock._currPhotoType);
        Assert.True(Player["photo-bag"].IsActive);

        Player.Tap("projector");
        Player.Tap("pillow");
        Player.Drag("photo-bag", to: "projector-slot");
        Player.Drag("photo-pillow", to: "projector-slot");
        Assert.Equal(PhotoType.PHOTO_UNDER_THE_PILLOW, clock._currPhotoType);
        // The bag's photo is pushed out by the pillow's and lies on the floor as photo1-floor; the
        // pillow's own floor copy, photo2-floor, must not show while that photo is in the slot.
        Assert.True(Player["photo1-floor"].IsActive);
        Assert.False(Player["photo2-floor"].IsActive);

        Player.Wait(0.5f);
        // From here the two photos change places through their floor copies, which shows that a
        // photo pushed out can be used again, in either direction.
        Player.Drag("photo1-floor", to: "projector-slot");
        Assert.Equal(PhotoType.PHOTO_NEAR_BAG, clock._currPhotoType);
        Assert.True(Player["photo2-floor"].IsActive);
        Player.Wait(0.5f);
        Player.Drag("photo2-floor", to: "projector-slot");
        Assert.Equal(PhotoType.PHOTO_UNDER_THE_PILLOW, clock._currPhotoType);
        Assert.True(Player["photo1-floor"].IsActive);
    }

    [Fact]
    public void Only_the_photo_from_behind_the_plant_ends_the_projector_and_leads_to_the_magnifier()
    {
        var clock = Player.See<ClockControl>();
        Player.Tap("projector");
        Player.Drag("photo-bag", to: "projector-slot");
        Player.Tap("close-button");
        // With the wrong photo in, closing the view does not finish the projector: its closing
        // control stays enabled.
        Assert.True(clock._closeProjector.IsInteractionEnabled());
        Assert.False(Player["magnifier"].IsActive);

        Player.Tap("plant");
        Player.Drag("photo-plant", to: "projector-slot");
        Player.Tap("close-button");
        Player.Wait(0.5f);
        Assert.Equal(PhotoType.PHOTO_BEHIND_THE_PLANT, clock._currPhotoType);
        // The right photo disables both opening and closing, so the projector cannot be entered
        // again once it has given up the magnifier.
        Assert.False(clock._openProjector.IsInteractionEnabled());
        Assert.False(clock._closeProjector.IsInteractionEnabled());
        Assert.True(Player["magnifier"].IsActive);
    }

    [Theory]
    [InlineData("apple", "banana", "paper")]
    [InlineData("paper", "apple", "banana")]
    public void The_ticket_shows_with_the_third_piece_of_rubbish_in_whatever_order(string a, string b, string c)
    {
        Player.Drag(a, to: "bin-mouth");
        Player.Drag(b, to: "bin-mouth");
        // After two pieces the crumbs still stand in for the ticket; the third piece swaps them,
        // whichever piece it is.
        Assert.False(Player["bus-ticket"].IsActive);
        Assert.True(Player["crumbs"].IsActive);
        Player.Drag(c, to: "bin-mouth");
        Assert.True(Player["bus-ticket"].IsActive);
        Assert.False(Player["crumbs"].IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_parrot_hops_out_on_the_second_of_an_open_door_and_a_cracker(bool doorFirst)
    {
        var parrot = Player.See<ParrotControl>();
        var start = parrot._parrot.LocalPosition;
        // The two moves are kept as actions so that one test body can run them in either order.
        Action door = () => Player.Swipe("cage-door", SwipeDirection.left);
        Action cracker = () => Player.Drag("cracker", to: "dish");
        (doorFirst ? door : cracker)();
        // As long as the wait after the second move, in which the hop does finish, so a parrot
        // that left too early would be seen away from its start.
        Player.Wait(1.2f);
        Assert.Equal(start, parrot._parrot.LocalPosition);
        Assert.False(parrot._parrotFindable.IsInteractionEnabled());

        (doorFirst ? cracker : door)();
        Player.Wait(1.2f);
        // Compared with a small tolerance, as the hop is animated and its end may differ by a
        // rounding error.
        Assert.True(Vector3.Distance(parrot._moveAnimPoint, parrot._parrot.LocalPosition) < 0.01f);
        Assert.True(parrot._parrotFindable.IsInteractionEnabled());
    }

    [Fact]
    public void A_ring_never_goes_on_a_smaller_one_and_the_seven_moves_win_once()
    {
        Player.Tap("puzzle-box");
        Player.Listen();
        var tower = Player.See<RingTowerControl>();
        var frame = Player.See<MiniGame>();
        // The first two taps move ring 0, the smallest, to peg 2. The next two lift ring 1 and try
        // to set it on ring 0, which is refused.
        Player.Tap("peg-0");
        Player.Tap("peg-2");
        Player.Tap("peg-0");
        Player.Tap("peg-2");
        Assert.Equal([0], tower.StackOf(2));
        // Stacks are listed from the bottom up, and a lifted ring still counts on the peg it came
        // from, so ring 1 stays in this list while it is in the air.
        Assert.Equal([2, 1], tower.StackOf(0));
        Assert.Equal(0, tower.LiftedFrom);
        // A tap on its own peg puts the ring down again; -1 means that no ring is lifted.
        Player.Tap("peg-0");
        Assert.Equal(-1, tower.LiftedFrom);

        // The solution starts from a full first peg: three rings need 2 × 2 × 2 - 1 = 7 moves.
        Player.Tap(frame.UI._restartButton.Node);
        Assert.Equal([2, 1, 0], tower.StackOf(0));
        var wins = 0;
        frame.Won += () => wins++;
        session.WinAndFindTheSkipGone(Player["brain/skip"], () => Walk.Solve(Player));
        // Leaves time for a late second win to be raised before the wins are counted.
        Player.Wait(2);
        Assert.Equal([2, 1, 0], tower.StackOf(2));
        Assert.Equal(1, wins);
    }

    [Fact]
    public void Leaving_during_the_fall_puts_the_camera_back_upright_with_no_eyelids_left_on_it()
    {
        var ui = GameManager.shared.uiGamePlay;
        var walk = new Walk();
        walk.Search(Player);
        walk.Clue(Player);
        var cut = Player.See<NightGuestsCutScene>();
        var camera = Camera.Main!;
        // Angles between 45 and 315 mean a tilt of more than 45 degrees to either side; a slight
        // lean such as 10 or 350 does not count as the fall.
        Player.Until(() => camera.Node.LocalRotation is > 45 and < 315, "the fall", listening: true, patience: 90);
        // The eyelids must turn with the camera, or they would no longer cover the tilted view.
        Assert.Equal(camera.Node.LocalRotation, cut._eyes.Node.LocalRotation, 0.01f);
        // The HUD is out of sight and reach over the fall; the run can still end under it, as when the game is closed.
        Assert.Null(Aim.At(ui.Node.Find("back")!));
        // Called directly because the back button cannot be pressed at this point, as the check
        // above shows.
        ui.QuitGame();
        Player.Wait(1);
        Assert.Equal(0, camera.Node.LocalRotation);
        // Searched by name under the camera, so eyelids left behind would be found even if they
        // were not the same object.
        Assert.DoesNotContain(camera.Node.Children, child => child.Name == cut._eyes.Node.Name);
    }
}
