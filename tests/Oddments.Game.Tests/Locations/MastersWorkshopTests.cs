/*
 * Plays the masters' workshop through a simulated player: sharpening the knife, setting the
 * soroban to 58, opening the dial box and building the ring tower. The constructor only starts the
 * location, so each test waits for the opening to end before its first move, directly or through
 * OpenTheSoroban or KeyTheBox. The tests move things by node name and then read the puzzle's own
 * control, such as its value, its rings or its events. A few call a control directly to reach a
 * state quickly or to repeat a call that must have no further effect.
 */
using Oddments.Locations.MastersWorkshop;
using Oddments.Locations.MastersWorkshop.Soroban;
using Oddments.Locations.MastersWorkshop.Tower;
using Walk = Oddments.Workbench.Walkthroughs.MastersWorkshop;

namespace Oddments.Game.Tests.Locations;

public sealed class MastersWorkshopTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.MastersWorkshop);

    public MastersWorkshopTests() => session.Start(LocName.MastersWorkshop);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Allows up to 120 for the opening, which runs by itself before the location counts as
    /// started.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private SorobanControl OpenTheSoroban()
    {
        WaitForTheOpening();
        Player.Tap("soroban");
        Player.Listen();
        return Player.See<SorobanControl>();
    }

    /// <summary>
    /// Gives a bead a moment to move before the value is read or the next bead is tapped.
    /// </summary>
    private void Tap(string bead)
    {
        Player.Tap(bead);
        Player.Wait(0.1f);
    }

    /// <summary>
    /// Runs the chain that leads to the box, where each step yields what the next one needs: stone
    /// and dull knife give the kogatana, the kogatana opens the fruit, and the fruit holds the key.
    /// The box then answers to the name "dial-box-keyed".
    /// </summary>
    private BoxItemControl KeyTheBox()
    {
        WaitForTheOpening();
        Player.Find("whetstone");
        Player.Use("whetstone", on: "whetstone-spot");
        Player.Drag("dull-knife", to: "whetstone-spot");
        Player.Listen();
        Player.Find("kogatana");
        Player.Use("kogatana", on: "fruit");
        Player.Find("box-key");
        Player.Use("box-key", on: "dial-box");
        return Player.See<BoxItemControl>();
    }

    [Theory]
    [InlineData("knife first")]
    [InlineData("stone first")]
    [InlineData("knife tried after the stone")]
    [InlineData("knife moved off the stone")]
    public void In_every_order_the_sharp_knife_reaches_the_belt_and_opens_the_melon(string order)
    {
        WaitForTheOpening();
        Player.Find("whetstone");
        // The four cases differ only in how stone and knife come together, with or without a
        // detour to the fruit. They share the ending below, so no order may leave the player
        // without the sharp knife.
        switch (order)
        {
            case "knife first":
                Player.Drag("dull-knife", to: "whetstone-spot");
                Player.Listen();
                Player.Use("whetstone", on: "whetstone-spot");
                break;
            case "stone first":
                Player.Use("whetstone", on: "whetstone-spot");
                // The stone set down alone is answered with what it waits for.
                Player.Until(() => Player.IsSpeechOpen, "a word on the knife", patience: 3);
                Player.Listen();
                Player.Drag("dull-knife", to: "whetstone-spot");
                break;
            case "knife tried after the stone":
                Player.Use("whetstone", on: "whetstone-spot");
                Player.Listen();
                // A detour: the dull knife does not open the fruit, and must still be free to go
                // to the stone afterwards.
                Player.Drag("dull-knife", to: "fruit");
                Player.Listen();
                Player.Drag("dull-knife", to: "whetstone-spot");
                break;
            case "knife moved off the stone":
                Player.Drag("dull-knife", to: "whetstone-spot");
                Player.Listen();
                // Takes the knife away from the place where it waits for the stone. The stone laid
                // next must still lead to the sharp knife.
                Player.Drag("dull-knife", to: "fruit");
                Player.Listen();
                Player.Use("whetstone", on: "whetstone-spot");
                break;
        }
        Player.Listen();
        Player.Find("kogatana");
        Player.Use("kogatana", on: "fruit");
        Player.Find("box-key");
    }

    [Fact]
    public void Soroban_beads_move_as_a_run_from_the_bar_and_only_58_on_the_lower_rods_opens_it()
    {
        var soroban = OpenTheSoroban();
        // Place 0 is the units rod, and "bead-0-2" is its third lower bead. A tap on a lowered
        // bead raises it with all those nearer the bar; a tap on a raised one lowers it with all
        // those further off. So bead 2 gives 3, bead 1 then leaves 1, and bead 0 leaves 0. The
        // five-bead adds 5, bead 3 raises all four for 9, and tapped again it drops alone for 8.
        var units = soroban.places[0];
        // Each tap, and the units rod's digit after it.
        foreach (
            var (bead, digit) in new[]
            {
                ("bead-0-2", 3),
                ("bead-0-1", 1),
                ("bead-0-0", 0),
                ("five-0", 5),
                ("bead-0-3", 9),
                ("bead-0-3", 8),
            }
        )
        {
            Tap(bead);
            Assert.Equal(digit, units.Result);
        }
        Assert.True(units.Beads.Take(3).All(b => b.IsUp) && !units.Beads[3].IsUp);

        Tap("bead-2-0");
        Tap("five-1");
        // The hundreds bead adds 100 and the five-bead of the tens rod 50 to the 8 already set.
        // The lower rods now read 58, but the extra hundred keeps the puzzle unsolved.
        Assert.Equal(158, soroban.currentValue);
        Assert.False(soroban._miniGame.IsSolved);

        var skip = soroban._miniGame.UI._skipButton.Node;
        // Tapping the hundreds bead again lowers it, which takes 158 to 58 and wins.
        session.WinAndFindTheSkipGone(skip, () => Tap("bead-2-0"));
        Assert.Equal(SorobanControl.TARGET_VALUE, soroban.currentValue);
        Player.Until(() => soroban.sorobanOpened.IsActive, "the soroban to open", patience: 10);
        Player.Find("ink-stick");
    }

    [Fact]
    public void The_right_figures_on_the_wrong_rods_are_answered_and_nothing_else_is()
    {
        // Misplaced means a 5, an 8 and an empty rod in some order other than the right one. 58 is
        // the solution itself, 158 has a figure too many and 8 lacks the five, so none of these is
        // answered. The check is static and needs no open board.
        foreach (
            var (value, misplaced) in new[]
            {
                (508, true),
                (580, true),
                (85, true),
                (850, true),
                (58, false),
                (158, false),
                (8, false),
            }
        )
            Assert.True(misplaced == SorobanControl.HasTheFiguresMisplaced(value), $"{value}");

        var soroban = OpenTheSoroban();
        Tap("five-2");
        Tap("bead-0-2");
        Assert.Equal(503, soroban.currentValue);
        // At 503 nothing has been refused, so the bead has no Refusal yet. Raising the five-bead
        // of the units rod makes 508, the right figures on the wrong rods, and the one remark
        // appears.
        Assert.Null(soroban.places[0].BeadHalf.Node.TryGet<Refusal>());
        Tap("five-0");
        Assert.Equal(508, soroban.currentValue);
        var refusal = soroban.places[0].BeadHalf.Node.Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Equal(
            Player.See<LocMastersWorkshop>().LocText<TextData_MastersWorkshop>().soroban_digits_on_wrong_rods,
            refusal.LastRemark
        );
    }

    [Fact]
    public void The_brush_is_let_go_by_its_tip_and_paints_the_small_ring_under_it()
    {
        WaitForTheOpening();
        Player.Tap("ring-stand");
        Player.Listen();
        var tower = Player.See<TowerControl>();
        Player.Drag("brush", to: "pot-3");
        // Lets the dip into the pot finish, so that the brush carries its paint before it is used.
        Player.Wait(2);
        // The tip on the smallest ring's band, just under the large rings of the row above.
        Player.Drag(Player["brush"], Player["paint-4"].Position);
        Assert.Equal(3, tower.listOfCircle[4].ColorInfo!.id);
        // The larger rings lie close above, and none of them may have caught the paint meant for
        // ring 4.
        Assert.All(tower.listOfCircle.Take(4), ring => Assert.NotEqual(3, ring.ColorInfo!.id));
        // The painted tip must lie within 0.2 units of the brush's own position, so the point
        // where the brush is let go is its tip and not its middle.
        var tip = Player["brush-paint"].Get<SpriteRenderer>().Bounds.Center;
        Assert.True(Vector2.Distance(tip, Player["brush"].Position.XY()) < 0.2f, $"the tip lies at {tip}");
    }

    [Fact]
    public void The_soroban_s_skip_holds_the_whole_board_and_its_close_control_until_it_has_set_58()
    {
        var soroban = OpenTheSoroban();
        // Sets the tens rod to 9 first, the five-bead and all four lower beads, so the skip has
        // beads to take down and not just beads to raise.
        Tap("five-1");
        Tap("bead-1-3");
        var wins = 0;
        soroban.OnGameOver.Add(() => wins++);
        Player.BuySkip(soroban._miniGame.UI._skipButton.Node);
        // Lands in the middle of the skip, which the next check confirms; the locks tested after
        // it matter only during that time.
        Player.Wait(1.2f);
        // A five-bead is not one of the beads that the rods lock, and the frame's close must wait too.
        Assert.True(soroban.IsSkipping);
        Assert.False(Player.CanReach("five-0"));
        Assert.False(soroban._miniGame.CanClose);
        Player.Until(() => wins > 0, "the skip to win", patience: 15);
        // Leaves room for a second win to be counted, should the skip and the finished value both
        // report one.
        Player.Wait(1);
        Assert.Equal(1, wins);
        Assert.Equal(58, soroban.currentValue);
        Assert.True(soroban._miniGame.IsSkipped);
    }

    [Fact]
    public void The_box_opens_once_with_its_marks_set_and_the_key_at_rest_and_its_dials_then_stay_still()
    {
        var box = KeyTheBox();
        Player.Tap("dial-box-keyed");
        Player.Listen();
        var face = box.symbolsLeft;
        var start = face.LocalRotation;
        Player.Tap("dial-left");
        // Looks in the middle of a turn. Four taps make a full circle, so one turn is 90 degrees,
        // and a value from 10 to 80 shows that the dial is under way and turning forward.
        Player.Wait(0.2f);
        // Forward, and a second tap while it turns is not taken.
        Assert.InRange(face.LocalRotation - start, 10, 80);
        Assert.False(Player.CanReach("dial-left"));
        Player.Wait(0.4f);
        // With the first tap these three make four turns, each given 0.6 seconds to end, as a tap
        // during a turn is not taken.
        for (var i = 0; i < 3; i++)
        {
            Player.Tap("dial-left");
            Player.Wait(0.6f);
        }
        // A full circle forward is back at the start.
        Assert.Equal(0, box.leftSymState);
        // Brings the difference into one circle before comparing, as a full turn may read as 360
        // or as 0; both come out as 0, within half a degree.
        Assert.Equal(0, (face.LocalRotation - start + 360) % 360, 0.5f);

        var overs = 0;
        box.OnGameOver.Add(() => overs++);
        Walk.Box(Player);
        Player.Wait(0.5f);
        Assert.True(box.isGameOver);
        // Repeats the check and the key's swipe after the game is over. Neither may raise
        // OnGameOver again, so the count stays at 1.
        box.CheckGameOver();
        box.OnKeySwiped();
        Player.Wait(0.5f);
        Assert.Equal(1, overs);
        Assert.False(Player.CanReach("dial-left"));
        Assert.False(Player.CanReach("dial-right"));
        Player.Until(() => box.miniGame.IsWon, "the box to open", patience: 10);
        Player.Find("pagoda-finial");
    }

    [Fact]
    public void The_dull_knife_springs_off_the_melon_and_comes_up_sharp_once_stone_and_knife_are_both_laid_in_either_order()
    {
        WaitForTheOpening();
        var workshop = Player.See<LocMastersWorkshop>();
        var (fruit, sharpener) = (0, 0);
        workshop.OnDullKnifePlacedOnFruit.Add(() => fruit++);
        workshop.OnDullKnifePlacedOnSharpener.Add(() => sharpener++);
        var knife = Player["dull-knife"];
        var home = knife.Position;
        Player.Drag("dull-knife", to: "fruit");
        // The drop on the fruit raises only the fruit's event, and the knife is back within 0.05
        // units of its place.
        Assert.Equal((1, 0), (fruit, sharpener));
        Assert.True(Vector3.Distance(home, knife.Position) < 0.05f);
        Player.Listen();

        // The knife on the empty place first, the stone after: the step waits for the second.
        Player.Drag("dull-knife", to: "whetstone-spot");
        // Laying the knife without the stone raises the event and is remembered in isKnifePlaced,
        // but the step is not done until the stone is there as well.
        Assert.Equal(1, sharpener);
        Assert.True(workshop.isKnifePlaced);
        Assert.False(workshop._1_FruitStepTracker.IsDone);
        Player.Find("whetstone");
        Player.Use("whetstone", on: "whetstone-spot");
        // Done as soon as the stone is used, before the talk that follows is listened to.
        Assert.True(workshop._1_FruitStepTracker.IsDone);
        Player.Listen();
        Player.Find("kogatana");
    }

    [Fact]
    public void The_tower_takes_painted_rings_only_and_its_skip_rebuilds_it_from_two_misplaced_rings()
    {
        WaitForTheOpening();
        Player.Tap("ring-stand");
        Player.Listen();
        var tower = Player.See<TowerControl>();
        var rings = tower.listOfCircle;

        // Painted blue, ring 1 goes on, then ring 0 over it: wrong, but allowed.
        Player.Drag("brush", to: "pot-3");
        Player.Wait(2);
        // One dip in the pot serves for both rings.
        Player.Drag("brush", to: "paint-1");
        Player.Drag("brush", to: "paint-0");
        Player.Drag("ring-1", to: "tower-slot");
        Player.Drag("ring-0", to: "tower-slot");
        // The ring laid last comes first in this list: ring 1 went on, then ring 0, and it reads
        // 0, 1.
        Assert.Equal([0, 1], tower.circlesOnTower.Select(r => r.itemID));
        // A ring on the tower keeps its colour.
        Player.Drag("brush", to: "pot-0");
        Player.Wait(2);
        Player.Drag("brush", to: "paint-1");
        // Ring 1 is on the tower and keeps colour 3, although the brush now carries paint from
        // another pot.
        Assert.Equal(3, rings[1].ColorInfo!.id);
        Assert.False(tower.IsGameOver());

        // The skip is only offered once the finial is there to crown the tower.
        Assert.False(tower.miniGame.UI.Node.IsActive);
        // Puts the finial in place by hand instead of searching the room for it. UpdateMiniUI must
        // follow, as it is what brings up the controls with the skip button.
        tower.headDragBP.Node.SetActive(true);
        tower.UpdateMiniUI();
        Player.BuySkip(tower.miniGame.UI._skipButton.Node);
        Player.Until(() => tower.isSkipUsed, "the skip to rebuild the tower", patience: 15);
        // The skip has to take down the two misplaced rings and start over: ring 0 now lies at the
        // bottom and ring 4, laid last, on top.
        Assert.Equal([4, 3, 2, 1, 0], tower.circlesOnTower.Select(r => r.itemID));
        // A ring's right colour has the same number as the ring, so the blue of colour 3 belongs
        // on ring 3 only, and rings 0 and 1 had to be repainted.
        Assert.All(rings, ring => Assert.Equal(ring.itemID, ring.ColorInfo!.id));
        Assert.True(tower.towerCollect.IsInteractionEnabled());
    }
}
