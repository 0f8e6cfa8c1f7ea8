/*
 * Plays the puzzles of the Psycho location (the domino row, the blot cards and the mannequin's
 * limbs), then the swinging chandelier and the two talks that close the visit. Each test waits for
 * the opening to end before it touches anything, and a puzzle test then taps the puzzle open and
 * hears out the speech. The puzzle tests try wrong moves and restarts before they win by the
 * walkthrough or the skip, so that state left from earlier moves would show. A session is started
 * for each test in the constructor and closed in Dispose.
 */
using Oddments.Locations.Psycho;
using Walk = Oddments.Workbench.Walkthroughs.Psycho;

namespace Oddments.Game.Tests.Locations;

public sealed class PsychoTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Psycho);

    public PsychoTests() => session.Start(LocName.Psycho);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The long patience is there because the opening has to play to its end before
    /// IsLocationStarted turns true.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private DominoBrick Brick(int i) => Player[$"brick-{i}"].Get<DominoBrick>();

    private DominoSlot Slot(int i) => Player[$"slot-{i}"].Get<DominoSlot>();

    [Fact]
    public void A_domino_takes_a_slot_only_where_it_matches_the_bricks_beside_it_and_is_taken_once_a_neighbour_is_lifted()
    {
        WaitForTheOpening();
        Player.Tap("domino-box");
        Player.Listen();

        // Any empty slot with empty neighbours takes any brick.
        Player.Drag("brick-1", to: "slot-2");
        Assert.Same(Slot(2), Brick(1).curSlot);
        // 6|3 after 4|2: its left half does not match, so it flies home.
        Player.Drag("brick-3", to: "slot-3");
        Assert.Null(Brick(3).curSlot);
        Assert.Null(Slot(3).item);
        // 2|6 does, and then 6|3 after it.
        Player.Drag("brick-2", to: "slot-3");
        Player.Drag("brick-3", to: "slot-4");
        Assert.Same(Slot(4), Brick(3).curSlot);
        // 3|5 before 4|2 does not; once 4|2 is lifted out and put down off the row, it may lie there.
        Player.Drag("brick-4", to: "slot-1");
        Assert.Null(Brick(4).curSlot);
        // Three units below the slot is off the row, so the brick is not laid again and slot 2
        // becomes empty.
        Player.Drag(Player["brick-1"], Slot(2).Node.Position - new Vector3(0, 3, 0));
        Assert.Null(Slot(2).item);
        Player.Drag("brick-4", to: "slot-1");
        Assert.Same(Slot(1), Brick(4).curSlot);
        // A row of matching bricks is not a win by itself while other slots are still empty.
        Assert.False(Player.See<DominoControl>()._miniGame.IsSolved);
    }

    [Fact]
    public void After_a_restart_a_tap_on_a_brick_leaves_it_at_home_instead_of_dropping_it_into_its_old_slot()
    {
        WaitForTheOpening();
        Player.Tap("domino-box");
        Player.Listen();
        var control = Player.See<DominoControl>();

        Player.Drag("brick-0", to: "slot-1");
        // Tapped without a drag, a laid brick goes back into the same slot.
        Player.Tap("brick-0");
        Assert.Same(Slot(1), Brick(0).curSlot);

        Player.Tap(control._miniGame.UI._restartButton.Node);
        Assert.All(control._slots, slot => Assert.Null(slot.item));
        // Another brick now takes the old slot of brick-0. If brick-0 still remembered that slot,
        // the tap below would put it there, against brick-1.
        Player.Drag("brick-1", to: "slot-1");
        Player.Tap("brick-0");
        Assert.Null(Brick(0).curSlot);
        Assert.Same(Brick(1), Slot(1).item);
        // The remembered slot has to be cleared as well as curSlot, since it could otherwise lead
        // a later tap back to the old place.
        Assert.Null(Brick(0).CurrentDominoSlot);

        session.WinAndFindTheSkipGone(
            control._miniGame.UI._skipButton.Node,
            () =>
            {
                // The restart takes brick-1 off again, so that the walkthrough lays its chain on
                // an empty row.
                Player.Tap(control._miniGame.UI._restartButton.Node);
                Walk.LayTheChain(Player);
            }
        );
        Assert.True(control._miniGame.IsSolved);
    }

    [Fact]
    public void The_domino_skip_slides_every_brick_to_its_place_and_wins_once_for_one_charge()
    {
        WaitForTheOpening();
        Player.Tap("domino-box");
        Player.Listen();
        var control = Player.See<DominoControl>();
        var coins = session.Coins;

        Player.BuySkip(control._miniGame.UI._skipButton.Node);
        // Halfway through the slide the puzzle must not count as solved; the win comes only when
        // the bricks have arrived.
        Player.Wait(DominoControl.SkipMoveSeconds / 2);
        Assert.False(control._miniGame.IsSolved);
        Player.Wait(DominoControl.SkipMoveSeconds / 2 + 0.3f);
        Assert.True(control._miniGame.IsSolved);
        // Brick i belongs in slot i. Only X and Y are compared, so a difference in depth does not
        // matter.
        for (var i = 0; i < control._bricks.Length; i++)
            Assert.True(Vector2.Distance(Brick(i).Node.Position.XY(), Slot(i).Node.Position.XY()) < 0.01f);
        Assert.Equal(coins - 100, session.Coins);
        // The coins are read again after a further 1.5 s, so that a win or charge repeated late
        // would be noticed.
        Player.Wait(1.5f);
        Player.Find("stopwatch");
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_blot_test_judges_each_pair_shows_the_cross_for_a_wrong_one_and_wins_with_the_two_the_chart_ticks()
    {
        WaitForTheOpening();
        Player.Tap("blot-cards");
        Player.Listen();
        var control = Player.See<RorschachTestControl>();
        var cross = control._wrongSymbol.Node;

        // A card picked twice is put back.
        Player.Tap("blot-0");
        Player.Wait(0.2f);
        Player.Tap("blot-0");
        Player.Wait(0.2f);
        Assert.Equal(0, control._seletedPictures);
        Assert.False(control._pictureGlows[0].Node.IsActive);

        // One right and one wrong: the cross, and only the card tapped last still answers.
        Player.Tap("blot-1");
        Player.Wait(0.2f);
        Player.Tap("blot-2");
        Assert.True(cross.IsActive);
        Assert.False(control._miniGame.IsSolved);
        // Card 0 was put back earlier and is not part of the pair, yet it is off too: while a
        // wrong pair is held, the way on is to put back the last card or to restart.
        Assert.False(control._pictures[0].IsInteractionEnabled());
        Assert.True(control._pictures[2].IsInteractionEnabled());
        Player.Tap("blot-2");
        Player.Wait(0.2f);
        Assert.All(control._pictures, picture => Assert.True(picture.IsInteractionEnabled()));

        // Only blot-2 was put back, so blot-1 is still picked here and the restart has something
        // to clear.
        Player.Tap(control._miniGame.UI._restartButton.Node);
        Player.Wait(0.2f);
        Assert.False(cross.IsActive);
        Assert.Equal(0, control._seletedPictures);
        Assert.All(control._pictures, picture => Assert.False(picture.IsSelected));

        session.WinAndFindTheSkipGone(control._miniGame.UI._skipButton.Node, () => Walk.PickTheBlots(Player));
        Assert.True(control._miniGame.IsSolved);
        Assert.False(cross.IsActive);
    }

    [Fact]
    public void A_pick_whose_cards_come_back_only_once_a_pair_is_held_leaves_them_off()
    {
        WaitForTheOpening();
        Player.Tap("blot-cards");
        Player.Listen();
        var control = Player.See<RorschachTestControl>();

        // Quick taps: the second pick lands before the first one's cards come back.
        control.Picked(control._pictures[0]);
        control.Picked(control._pictures[2]);
        Player.Wait(0.3f);

        // The cards that the first pick was to bring back must stay off, because by then a pair is
        // held.
        Assert.All(control._pictures, picture => Assert.False(picture.IsInteractionEnabled()));
        Player.Tap(control._miniGame.UI._restartButton.Node);
        Player.Wait(0.2f);
        Walk.PickTheBlots(Player);
        // The win is waited for, as it need not be there in the same frame as the second pick.
        Player.Until(() => control._miniGame.IsWon, "the right pair to win");
    }

    [Fact]
    public void A_limb_swings_in_25_degree_steps_between_minus_50_and_50_and_a_restart_hangs_it_straight()
    {
        WaitForTheOpening();
        Player.Tap("mannequin");
        Player.Listen();
        var control = Player.See<StickmanControl>();
        var arm = Player["arm-right"].Get<StickmanPart>();

        // Its arrow shows the way of the next tap: right (not mirrored) until it stands at 50, then left.
        var way = Player["arm-right-way"];
        var seen = new List<float>();
        var ways = new List<float>();
        // Nine taps from 0 take the limb to 50, back through 0 to -50 and up again to 25, so both
        // turning points are passed.
        for (var tap = 0; tap < 9; tap++)
        {
            // The arrow is read before the tap because it foretells it: the third reading, at 50,
            // is -1, and the tap after it gives 25.
            ways.Add(way.LocalScale.X);
            Player.Tap("arm-right");
            seen.Add(arm._currentRotation);
        }
        Assert.Equal([25, 50, 25, 0, -25, -50, -25, 0, 25], seen);
        Assert.Equal([1, 1, -1, -1, -1, -1, 1, 1, 1], ways);
        // _currentRotation jumps to the new angle at the tap, while the drawn limb takes
        // _rotateSpeed seconds to turn there; it is compared only after that time.
        Player.Wait(arm._rotateSpeed + 0.1f);
        Assert.Equal(25, arm.Node.LocalRotation, 0.01f);

        Player.Tap(control._miniGame.UI._restartButton.Node);
        Player.Wait(arm._rotateSpeed + 0.1f);
        Assert.Equal(0, arm.Node.LocalRotation, 0.01f);
        Assert.Equal(0, arm._currentRotation);
        Player.Tap("arm-right");
        Assert.Equal(25, arm._currentRotation);
        // A limb pushed with a drag, quick or slow, swings on as a tap would.
        foreach (var (seconds, swung) in new[] { (0.1f, 50f), (0.8f, 25f) })
        {
            // The limb stands at 25 here, so the quick push takes it to 50 and the slow one, from
            // the end of its range, back to 25.
            var at = Player.Reach("arm-right");
            Player.Press(at);
            Player.MoveTo(at + new Vector2(90, 0), seconds);
            Player.Release();
            Assert.Equal(swung, arm._currentRotation);
        }

        session.WinAndFindTheSkipGone(
            control._miniGame.UI._skipButton.Node,
            () =>
            {
                // The pushes left the arm at 25, so the restart hangs the limbs straight before
                // the pose is set.
                Player.Tap(control._miniGame.UI._restartButton.Node);
                Walk.Pose(Player);
            }
        );
        Assert.True(control._miniGame.IsSolved);
        Assert.All(control._parts, part => Assert.False(part.IsInteractionEnabled()));
        // Once the pose is won the limbs no longer answer, so their arrows must go as well.
        Assert.All(control._parts, part => Assert.False(part._way!.IsActive));
    }

    [Fact]
    public void The_chandelier_follows_a_drag_up_to_50_degrees_lagging_behind_and_swings_back_to_rest_when_let_go()
    {
        WaitForTheOpening();
        var lustre = Player.See<SpiderLustre>();
        var at = Player.Reach(lustre.Node);

        Player.Press(at);
        Player.MoveTo(at + new Vector2(30, 0), 0.05f);
        var lagging = SpiderLustre.Normalized(lustre.Node.Rotation);
        // The range leaves out rest: the chandelier must already have begun to turn, but not have
        // swung the full way in so short a move.
        Assert.InRange(lagging, 0.5f, 29.5f);
        // A pull of 400 goes far past the limit, and the 2 s let the lag run out, so what is
        // measured is the stop at 50.
        Player.MoveTo(at + new Vector2(400, 0), 0.1f);
        Player.Wait(2);
        Assert.Equal(50, SpiderLustre.Normalized(lustre.Node.Rotation), 0.5f);
        Player.MoveTo(at - new Vector2(400, 0), 0.1f);
        Player.Wait(2);
        Assert.Equal(-50, SpiderLustre.Normalized(lustre.Node.Rotation), 0.5f);

        Player.Release();
        // Half the settling time leaves it still on its way back, so the next press catches it in
        // motion.
        Player.Wait(SpiderLustre.SettleSeconds / 2);
        // Caught mid-swing, it starts the new drag from where it is.
        var caught = SpiderLustre.Normalized(lustre.Node.Rotation);
        Player.Press(at);
        // The press must take the present angle as its start; beginning from 0 would make the
        // chandelier jump under the hand.
        Assert.Equal(caught, lustre.startRotation, 0.01f);
        Player.Release();
        // Let go without having been dragged, it must still settle, and it gets the full time for
        // it once more.
        Player.Wait(SpiderLustre.SettleSeconds + 0.2f);
        Assert.Equal(0, SpiderLustre.Normalized(lustre.Node.Rotation), 0.01f);
    }

    [Fact]
    public void The_first_talk_only_opens_the_drawer_and_the_visit_ends_after_the_file_and_the_second_talk()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        var clue = Player.See<LastItem_Psycho>();
        var raised = 0;
        // Counted from after the search and before the first talk is heard, so that the one
        // activation expected from that talk is seen.
        clue.OnActivate += () => raised++;

        Player.Listen();
        Player.Until(() => Player["file"].IsActive, "Linda to open the drawer");
        Assert.Equal(1, raised);
        // Three seconds give a visit that wrongly ends after the first talk the time to do so.
        Player.Wait(3);
        Assert.False(DataManager.IsLocationCompleted(LocName.Psycho));
        // OnActivate has been raised once by now, yet the clue does not count as activated: the
        // file and the second talk are still to come.
        Assert.False(clue.IsClueActivated);

        Player.Tap("file");
        Assert.False(Player["file"].Get<ItemDefClick>().IsInteractionEnabled(), "the file takes one tap");
        Player.Until(() => Player.IsSpeechOpen, "the second talk");
        // The second talk being open is not enough; the visit is completed only after it has been
        // heard out.
        Assert.False(DataManager.IsLocationCompleted(LocName.Psycho));
        Player.Listen();
        Player.Until(() => DataManager.IsLocationCompleted(LocName.Psycho), "the visit to end");
    }
}
