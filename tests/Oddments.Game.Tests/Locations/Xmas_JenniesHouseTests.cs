/*
 * Plays one location through a simulated player and checks its gate latch, cage puzzle, butler,
 * garland and last clue. The field initialiser makes the session, the constructor starts it and
 * Dispose ends it; xUnit builds a new instance per test, so no progress carries over. Tests of the
 * scene wait for the opening first, directly or through AtThePond and AtTheGarland, which earn the
 * finds on the way and hand back the control under test. The tilt tests play no scene: they call
 * the move methods on a cage that Cage builds in memory.
 */
using Oddments.Locations.Xmas_JenniesHouse;
using Walk = Oddments.Workbench.Walkthroughs.Xmas_JenniesHouse;

namespace Oddments.Game.Tests.Locations;

public sealed class Xmas_JenniesHouseTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Xmas_JenniesHouse);

    public Xmas_JenniesHouseTests() => session.Start(LocName.Xmas_JenniesHouse);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Polls the shared game state, so a test goes on as soon as the location has started and fails
    /// if the patience of 120 runs out. Taps made before this point would meet the opening, not the
    /// search.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>A cage of the given pieces, rings and bars, with no scene of its own.</summary>
    private static CageGameControl Cage((int I, int J)[] pieces, (int I, int J)[] bars, params int[] locked)
    {
        // A piece's index in the array becomes its ItemId, and the numbers in locked refer to that
        // same index: locked = 0 fixes the first piece given. Current and initial cells start out
        // equal.
        var views = pieces
            .Select(
                (cell, k) =>
                    new CagePieceView
                    {
                        Piece = new CagePiece
                        {
                            ItemId = k,
                            I = cell.I,
                            J = cell.J,
                            _initial_I = cell.I,
                            _initial_J = cell.J,
                            IsPlaced = locked.Contains(k),
                        },
                        spriteRenderer = new SpriteRenderer(),
                    }
            )
            .ToArray();
        // The two null! members only quiet the compiler. A cage made here serves for moving
        // pieces; code that reaches for its mini game or its sprite would throw.
        var cage = new CageGameControl
        {
            miniGame = null!,
            cagePieces = views,
            walls = bars.Select(bar => new CageWall(bar.I, bar.J)).ToArray(),
            buttons = [],
            correctPieceSprite = null!,
            cageCorrectSlots = [],
        };
        // Comes after the pieces and bars are set, because the board is filled from them and the
        // moves are judged against it.
        cage.FillBoardAccordingToPieces();
        return cage;
    }

    public static TheoryData<string, (int, int)[], (int, int)[], int[], CageButtonDirecion, (int, int)[]> Tilts =>
        new()
        {
            // A bar on the cell between stops a piece though the cell beyond the bar is free.
            { "bar", [(0, 0)], [(0, 3)], [], CageButtonDirecion.Right, [(0, 2)] },
            // The right-hand piece goes first; the other stops two cells short of it.
            { "row", [(4, 0), (4, 4)], [], [], CageButtonDirecion.Right, [(4, 6), (4, 8)] },
            // A locked piece stays, and the piece behind it stops against it.
            { "locked", [(8, 2), (2, 2)], [], [0], CageButtonDirecion.Down, [(8, 2), (6, 2)] },
            { "up", [(6, 4)], [(1, 4)], [], CageButtonDirecion.Up, [(2, 4)] },
            { "left", [(2, 8)], [], [], CageButtonDirecion.Left, [(2, 0)] },
        };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void A_tilt_slides_every_free_piece_two_cells_a_jump_until_something_stops_it(
        string name,
        (int, int)[] pieces,
        (int, int)[] bars,
        int[] locked,
        CageButtonDirecion direction,
        (int, int)[] expected
    )
    {
        var cage = Cage(pieces, bars, locked);
        // One bool per axis picks the way: true is right or up, false is left or down.
        var moved = direction is CageButtonDirecion.Left or CageButtonDirecion.Right
            ? cage.MovePiecesHorizontally(direction == CageButtonDirecion.Right)
            : cage.MovePieceVertically(direction == CageButtonDirecion.Up);
        Assert.True(moved, name);
        // Compares by place in the array, not by the order in which the pieces moved, so a mix-up
        // between two pieces fails too.
        Assert.Equal(expected, cage.cagePieces.Select(view => (view.Piece.I, view.Piece.J)));
    }

    /// <summary>
    /// The branch is already in the backpack when the bare tap is made, so the refusal shows that
    /// holding it is not enough: it has to be used on the latch.
    /// </summary>
    [Fact]
    public void The_latch_tried_by_hand_says_it_is_out_of_reach_and_then_takes_the_branch()
    {
        WaitForTheOpening();
        Player.Find("fir-branch");
        Player.Tap("gate-latch");
        Player.Wait(0.5f);
        Player.Tap("latch");
        var refusal = Player["latch"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("branch", refusal.LastRemark?.In(Locale.English));
        Player.Use("fir-branch", on: "latch");
        Player.Wait(0.6f);
        Assert.True(Player["gates-open"].IsActiveInHierarchy);
    }

    [Fact]
    public void A_tilt_that_moves_nothing_reports_so()
    {
        // Both pieces stand at J = 8, the right edge, so a tilt to the right has nothing to move.
        var cage = Cage([(0, 8), (2, 8)], []);
        Assert.False(cage.MovePiecesHorizontally(moveRight: true));
        // The first drop takes the lower piece from I = 2 to 8 and the upper one from 0 to 6,
        // right behind it. The second then finds both stopped and returns false.
        Assert.False(cage.MovePieceVertically(moveUp: false) && cage.MovePieceVertically(moveUp: false));
    }

    /// <summary>
    /// Leaves the player at the open pond with shortbread and drill in hand, the ice still whole
    /// and the duck in place. The branch must be found before the drill, since the callback that
    /// opens the gate uses it.
    /// </summary>
    private CageGameControl AtThePond()
    {
        WaitForTheOpening();
        Player.Find("fir-branch");
        Player.Find("shortbread");
        Player.Find(
            "hand-drill",
            () =>
            {
                Player.Tap("gate-latch");
                Player.Wait(0.5f);
                Player.Use("fir-branch", on: "latch");
                Player.Wait(0.6f);
            }
        );
        Player.Tap("pond");
        Player.Listen();
        return Player.See<CageGameControl>();
    }

    [Fact]
    public void The_biscuit_is_refused_until_the_ice_is_drilled_and_the_arrows_wait_for_the_duck()
    {
        var cage = AtThePond();
        // Offers the biscuit too early on purpose: the drill is in the backpack but has not been
        // used, so the duck must stay.
        Player.Use("shortbread", on: "duck");
        Player.Wait(0.6f);
        Assert.True(Player["duck"].IsActive);
        // It says that the ice comes first, and the ice glows.
        var refusal = Player["shortbread-tool"].Get<Refusal>();
        Assert.Contains("Drill a hole in it first", refusal.LastRemark!.In(Locale.English));
        Assert.Equal(Player["ice"], refusal.waitsOn());
        Assert.False(cage.buttons[0].IsInteractionEnabled());
        // A skip over the ice would solve the cage with the goldfish still out of reach.
        Assert.False(cage.miniGame.UI.OffersSkip);

        // Does the missing preparation. From here on the duck is gone, which frees the arrows and
        // brings up the skip.
        Walk.Prepare(Player);
        Assert.False(Player["duck"].IsActive);
        Assert.All(cage.buttons, button => Assert.True(button.IsInteractionEnabled()));
        Assert.True(cage.miniGame.UI.OffersSkip);
    }

    [Fact]
    public void The_skip_keeps_the_cage_blocked_between_its_moves_and_wins_once()
    {
        var cage = AtThePond();
        Walk.Prepare(Player);
        var wins = 0;
        cage.miniGame.Won += () => wins++;
        // Disturbs the board first, so that the skip has to solve it from a position other than
        // the starting one.
        Player.Tap("arrow-down");
        Player.BuySkip(cage.miniGame.UI._skipButton.Node);
        // Waits for the move to begin before waiting for it to end. With the second wait alone, a
        // cage that had not yet stirred would pass at once.
        Player.Until(() => cage.IsMoving, "the skip's first move", patience: 5);
        Player.Until(() => !cage.IsMoving, "the first move to end", listening: false, patience: 5);

        // Each move's end used to give the board back to the player in the middle of the paid solution.
        Assert.True(cage.miniGame.miniGameInteractionBlocker.Enabled);
        Player.Until(() => cage.miniGame.IsWon, "the skip to win", patience: 15);
        // The handler was attached before any move, so a second Won raised during the solution
        // would show here as 2.
        Assert.Equal(1, wins);
        Assert.All(cage.cagePieces, view => Assert.True(view.Piece.IsPlaced));
    }

    [Fact]
    public void Twice_the_butler_goes_back_and_the_third_bell_brings_him_cross_with_the_coal()
    {
        WaitForTheOpening();
        var bat = Player.See<BatControl>();
        // Taken before the first ring, as the place he must return to exactly after each of the
        // first two.
        var home = bat._butler.LocalPosition;
        for (var ring = 1; ring <= 2; ring++)
        {
            Player.Tap("bell-pull");
            Player.Wait(0.2f);
            // The bell is dead while the butler is out, so an impatient second tap can't count as
            // another attempt. Its coming back to life is also the sign that he is home.
            Assert.False(bat._alarm.IsInteractionEnabled());
            Player.Until(() => bat._alarm.IsInteractionEnabled(), "the butler to go back", patience: 15);
            Assert.Equal(home, bat._butler.LocalPosition);
            Assert.False(bat._batCollectables.IsActive);
        }
        Player.Tap("bell-pull");
        Player.Wait(4.5f);
        Assert.Equal(3, bat._attemptsCount);
        Assert.True(bat._batCollectables.IsActive);
        Assert.Equal(bat._endPoint.LocalPosition, bat._butler.LocalPosition);
        Player.Wait(5);
        // After the third ring the bell stays dead for good: another 5 on top of the 4.5 has not
        // revived it, and the coal can still be taken.
        Assert.False(bat._alarm.IsInteractionEnabled());
        Player.Find("coal-lump");
    }

    /// <summary>
    /// Follows the chain of finds to the garland: the branch opens the gate, three rings yield the
    /// coal, and the coal goes into the grate before the player steps inside. Each step needs the
    /// one before it, so their order can't change.
    /// </summary>
    private GerlandControlller AtTheGarland()
    {
        WaitForTheOpening();
        Player.Find("fir-branch");
        Player.Find(
            "hand-drill",
            () =>
            {
                Player.Tap("gate-latch");
                Player.Wait(0.5f);
                Player.Use("fir-branch", on: "latch");
                Player.Wait(0.6f);
            }
        );
        Player.Find("coal-lump", () => Walk.RingThrice(Player));
        Player.Tap("house-plate");
        Player.Wait(0.5f);
        Player.Use("coal-lump", on: "plate-grate");
        Player.Wait(0.6f);
        Walk.GoInside(Player);
        Player.Listen();
        Player.Tap("garland");
        Player.Listen();
        return Player.See<GerlandControlller>();
    }

    private static string Bulb(int i) => $"bulb-{i}";

    [Fact]
    public void A_cracked_spare_keeps_the_garland_dark_a_missed_drop_goes_back_and_restart_undoes_every_swap()
    {
        var garland = AtTheGarland();
        var red = garland._bulbBrokenRed;
        // Noted before the first swap, to be compared after the restart.
        var (redPlace, redAngle) = (red.Node.Position, red.Node.LocalEuler);

        // The cracked spare does push the broken red bulb off the wire, yet the garland isn't
        // solved: a filled place counts only with a sound bulb.
        Player.Drag(Bulb(Xmas_JenniesHouseTemplate.CrackedSpare), to: Bulb(Xmas_JenniesHouseTemplate.BrokenRed));
        Player.Wait(0.4f);
        Assert.False(red.IsPlacedOnWire);
        Assert.False(garland.IsSolved);

        var yellow = garland._replaceWithYellow;
        var before = (yellow.Node.Position, yellow.Node.LocalEuler);
        // The world's origin stands for a spot with no bulb to swap with.
        Player.Drag(yellow.Node, toWorld: new Vector3(0, 0, 0));
        // It goes back and wobbles as its answer: once the wobble has settled it stands as it stood.
        Player.Wait(1f);
        Assert.Equal(before, (yellow.Node.Position, yellow.Node.LocalEuler));

        garland.Restart();
        Assert.True(red.IsPlacedOnWire);
        // Only X and Y are compared, so a change of depth alone would not fail the test.
        Assert.Equal(redPlace.XY(), red.Node.Position.XY());
        Assert.Equal(redAngle, red.Node.LocalEuler);
        Assert.False(garland._bulbs[Xmas_JenniesHouseTemplate.CrackedSpare].IsPlacedOnWire);
    }

    [Fact]
    public void Found_from_the_garden_Jenny_is_already_by_the_fire_and_the_letter_waits_for_the_meeting()
    {
        WaitForTheOpening();
        var clue = Player.See<LastItem_Xmas_JenniesHouse>();
        // Sets off the clue directly, without playing the search, while the player is still in the
        // garden. Jenny must therefore stand at the end of her walk without having been seen
        // walking.
        clue.Activate();
        Player.Listen();
        Assert.True(clue._JennySkeleton.IsActive);
        Assert.Equal(clue._endWalkingPosition.Position.XY(), clue._JennySkeleton.Position.XY());
        Assert.True(clue._letter.IsDecoy);
    }
}
