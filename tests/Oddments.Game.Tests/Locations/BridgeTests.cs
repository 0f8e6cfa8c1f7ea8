/*
 * Plays the bridge location through a scripted player: the winch with its hook, bottle and bucket,
 * the rock and the iron lid, the cloth on its pegs, the loose plank, and the fight at the end.
 * Tests of the search part wait for the opening and start at once, while tests of the fight go
 * through OpenTheFight, which first finds everything. Two types here are called Player, so aliases
 * keep them apart: Player is the scripted person at the controls, and Hand is the location's own
 * class for the fighter's hand. Counters and event handlers are attached before the action they
 * watch, so that nothing fires unseen.
 */
using Oddments.Locations.Bridge;
using Hand = Oddments.Locations.Bridge.Player;
using Player = Oddments.Workbench.Playing.Player;
using Walk = Oddments.Workbench.Walkthroughs.Bridge;

namespace Oddments.Game.Tests.Locations;

public sealed class BridgeTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Bridge);

    public BridgeTests() => session.Start(LocName.Bridge);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>Finds everything, sits through the talk on the bridge, and reads the fight's intro.</summary>
    private BattleMiniGame OpenTheFight()
    {
        // These steps only work in this order: the search needs the opening to be over, and the
        // fight follows the search. The first plank becoming visible marks the fight as ready.
        WaitForTheOpening();
        new Walk().Search(Player);
        Player.Until(() => Player["plank-0"].IsActiveInHierarchy, "the fight to begin", patience: 120);
        return Player.See<BattleMiniGame>();
    }

    [Fact]
    public void The_winch_brings_up_nothing_without_the_hook_and_the_bottle_once_the_hook_is_on()
    {
        WaitForTheOpening();
        var control = Player.See<BottleFlowerControl>();
        Player.Tap("winch");
        Player.Until(() => control.isRopeFree, "the rope to come back up");
        // An empty trip of the rope must leave the bottle in the river, still there to be fetched
        // with the hook.
        Assert.True(Player["bottle-in-water"].IsActiveInHierarchy);
        Assert.False(Player["glass-bottle"].IsActiveInHierarchy);

        Player.Find("iron-hook");
        Player.Use("iron-hook", on: "rope-end");
        Player.Tap("winch");
        // The winch stays locked until the bottle it brought up has been taken.
        Player.Until(() => Player["glass-bottle"].IsActiveInHierarchy, "the bottle");
        // Two more seconds after the bottle appears would be enough to notice a winch that freed
        // itself too soon.
        Player.Wait(2);
        Assert.False(control.isRopeFree);
        Assert.False(Player["bottle-in-water"].IsActiveInHierarchy);
        Player.Find("glass-bottle");
        Player.Until(() => control.isRopeFree, "the winch to be free again");
    }

    [Theory]
    [InlineData("bucket")]
    [InlineData("winch")]
    [InlineData("bottle-in-water")]
    public void The_hook_dropped_on_another_thing_is_told_where_it_goes(string on)
    {
        WaitForTheOpening();
        Player.Find("iron-hook");
        Player.Use("iron-hook", on: on);
        // The refusal is read from the carried tool's node, which has a different name from the
        // hook found in the scene.
        var refusal = Player["iron-hook-tool"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("knotted end of the crane's rope", refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_bottle_in_the_river_and_the_cloth_answer_a_tap_and_a_drag_that_reaches_no_further_peg()
    {
        WaitForTheOpening();
        Player.Tap("bottle-in-water");
        var bottle = Player["bottle-in-water"].Get<Refusal>();
        Assert.Equal(1, bottle.Count);
        Assert.Contains("winch", bottle.LastRemark?.In(Locale.English));
        // The dry flower says where its water comes from.
        Player.Tap("flower-dry");
        Assert.Contains("crane's hook", Player["flower-dry"].Get<Refusal>().LastRemark?.In(Locale.English));

        var cloth = Player["cloth"].Get<Refusal>();
        Player.Tap("cloth");
        Player.Wait(0.5f);
        Assert.Equal(1, cloth.Count);
        Assert.Contains("peg by peg", cloth.LastRemark?.In(Locale.English));
        // A drag on to the next peg is progress, so it adds no refusal and the count stays at the
        // one from the tap.
        Player.Drag("cloth", to: "cloth-1");
        Assert.Equal(1, cloth.Count);
        // Brought back a peg, it is told to go on up the rail.
        Player.Drag("cloth", to: "cloth-0");
        Assert.Equal(2, cloth.Count);
        Assert.Contains("next brass peg", cloth.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_winch_takes_no_tap_while_its_rope_is_out_nor_until_the_bottle_it_brought_up_is_taken()
    {
        WaitForTheOpening();
        var control = Player.See<BottleFlowerControl>();
        // Keeps the screen point of the winch, so the later taps land there whether or not the
        // winch accepts them at that moment.
        var winch = Player.Reach("winch");
        Player.Tap(winch);
        Player.Wait(0.5f);
        Assert.False(control.winchClick.IsInteractionEnabled());
        Player.Until(() => control.isRopeFree, "the rope to come back up");
        Assert.True(control.winchClick.IsInteractionEnabled());

        Player.Find("iron-hook");
        Player.Use("iron-hook", on: "rope-end");
        Player.Tap(winch);
        // The rope's height falls towards ropeDown, so this waits until it is within 0.01 of the
        // bottom and taps while it is fully out.
        Player.Until(() => control.rope.LocalPosition.Y < control.ropeDown + 0.01f, "the rope in the water");
        Player.Tap(winch);
        Player.Until(() => Player["glass-bottle"].IsActiveInHierarchy, "the bottle");
        Player.Tap(winch);
        // Had either ignored tap been stored or let through, the rope would have left the top in
        // these 4 s; it must still be at ropeUp.
        Player.Wait(4);
        Assert.Equal(control.ropeUp, control.rope.LocalPosition.Y, 0.001f);
        Assert.False(control.isRopeFree);
        Assert.False(control.winchClick.IsInteractionEnabled());

        Player.Find("glass-bottle");
        Player.Until(() => control.isRopeFree, "the winch to be free again");
        Assert.True(control.winchClick.IsInteractionEnabled());
    }

    [Fact]
    public void The_water_poured_on_the_flower_is_heard_once()
    {
        WaitForTheOpening();
        var recording = new Recording();
        // Listening starts before the bucket is filled and poured, so the sounds of the whole
        // sequence are recorded.
        recording.Listen(session.Host);
        var control = Player.See<BottleFlowerControl>();
        Player.Find("iron-hook");
        Player.Use("iron-hook", on: "rope-end");
        // The bucket hangs on the same hook that brings up the bottle, so the iron hook has to be
        // tied on first.
        Player.Drag("bucket", to: "rope-hook");
        Player.Tap("winch");
        Player.Until(() => control.isRopeFree, "the bucket to come up full");

        Player.Drag("bucket-on-rope", to: "flower-dry");
        Player.Wait(1);
        Assert.Empty(recording.Doubled);
    }

    [Fact]
    public void The_iron_lid_gives_only_at_the_rocks_last_blow_and_each_blow_before_knocks_out_a_bolt_and_cracks_it()
    {
        WaitForTheOpening();
        // The lid's angle after the previous blow. A blow must raise it by more than one degree
        // beyond this, so a lid that settles back fails.
        var lifted = 0f;
        // The nodes are looked up once and kept, so later counts read the same bolts as they
        // disappear.
        var bolts = Enumerable.Range(0, BridgeTemplate.RockBlows).Select(i => Player[$"lid-bolt-{i}"]).ToArray();
        int BoltsIn() => bolts.Count(bolt => bolt.IsActiveInHierarchy);
        // Four cracks are looked up and the last blow is not checked against them, so the
        // comparison below holds for up to five blows.
        int Cracks() => Enumerable.Range(0, 4).Count(i => Player[$"lid-crack-{i}"].IsActiveInHierarchy);
        Assert.Equal(BridgeTemplate.RockBlows, BoltsIn());
        for (var blow = 1; blow <= BridgeTemplate.RockBlows; blow++)
        {
            // Checked before each blow, the last one included, so the purse cannot show early.
            Assert.False(Player["leather-purse"].IsActiveInHierarchy);
            Player.Tap("rock");
            if (blow == BridgeTemplate.RockBlows)
            {
                // As the lid gives, the rock and the lid fading away take no tap meant for the purse beneath.
                Player.Until(() => Player["leather-purse"].IsActiveInHierarchy, "the lid to give", patience: 2);
                Assert.True(Player["rock"].IsActiveInHierarchy, "the rock fades away");
                // The rock is still visible while it fades, so being visible and taking taps must
                // be separate states here.
                Assert.False(Player.CanReach("rock") || Player.CanReach("iron-lid"), "the rock or lid takes a tap");
                Player.Wait(0.9f);
                break;
            }
            Player.Wait(0.9f);
            // The bolts still in are the blows still to come.
            Assert.Equal(BridgeTemplate.RockBlows - blow, BoltsIn());
            // Bolts and cracks run opposite ways: with five blows, the second would leave three
            // bolts in and show two cracks.
            Assert.Equal(blow, Cracks());
            Assert.True(Player["iron-lid"].LocalRotation > lifted + 1, $"The lid did not lift at blow {blow}.");
            lifted = Player["iron-lid"].LocalRotation;
        }
        Assert.True(Player["lid-open"].IsActiveInHierarchy);
        Assert.True(Player["leather-purse"].IsActiveInHierarchy);
    }

    [Theory]
    // Taps at a quick person's pace, and one press held down: every blow asked for lands, one after another.
    [InlineData(0.12f, false)]
    [InlineData(0.2f, false)]
    [InlineData(0, true)]
    public void Quick_taps_on_the_rock_and_a_press_held_on_it_each_land_a_blow(float between, bool holds)
    {
        WaitForTheOpening();
        var bolts = Enumerable.Range(0, BridgeTemplate.RockBlows).Select(i => Player[$"lid-bolt-{i}"]).ToArray();
        if (holds)
        {
            // Holds the press for 0.8 s without moving, so the blows must come from the hold
            // itself and not from repeated taps.
            Player.Press(Player.Reach("rock"));
            Player.Wait(0.8f);
            Player.Release();
            // Lets a blow already begun when the press ended finish before the bolts are counted.
            Player.Wait(1);
            // Pressed for a little over two blows, it knocked two or three, and stops as it is let go.
            var knocked = bolts.Count(bolt => !bolt.IsActiveInHierarchy);
            Assert.InRange(knocked, 2, 3);
            Player.Wait(1.5f);
            Assert.Equal(knocked, bolts.Count(bolt => !bolt.IsActiveInHierarchy));
            // A second hold brings the remaining blows, which shows that letting go did not lock
            // the rock.
            Player.Press(Player.Reach("rock"));
            Player.Until(() => Player["leather-purse"].IsActiveInHierarchy, "the lid to give", patience: 4);
            Player.Release();
            return;
        }
        // Makes exactly as many taps as the lid needs, with no wait for a blow to finish. If a tap
        // made during a blow were lost, too few blows would land and the lid would stay shut.
        for (var tap = 0; tap < BridgeTemplate.RockBlows; tap++)
        {
            Player.Tap("rock");
            Player.Wait(between);
        }
        Player.Until(() => Player["leather-purse"].IsActiveInHierarchy, "the lid to give", patience: 4);
        Player.Wait(0.5f);
        Assert.All(bolts, bolt => Assert.False(bolt.IsActiveInHierarchy));
    }

    [Fact]
    public void A_cloth_dropped_short_of_the_last_peg_stays_to_be_dragged_on_and_once_taken_leaves_the_rail_bare()
    {
        WaitForTheOpening();
        // Let go with the pointer on the next pegs, with no aiming for where the cloth is drawn.
        Player.Press(Player.Reach("cloth"));
        // Moves the pointer to the next peg's position itself, with no allowance for where on the
        // cloth it was grabbed.
        Player.MoveTo(Aim.OnScreen(Player["cloth-1"].Position.XY()));
        Player.Release();
        Assert.True(Player["cloth"].IsActiveInHierarchy);
        Assert.True(Player["cloth-1"].IsActiveInHierarchy);
        // The cloth on the rail and the one that can be taken are separate nodes; the second
        // appears only when the last peg is reached.
        Assert.False(Player["indigo-cloth"].IsActiveInHierarchy);
        Player.Drag("cloth", to: "cloth-2");
        Assert.False(Player["cloth"].IsActiveInHierarchy);
        Assert.True(Player["indigo-cloth"].IsActiveInHierarchy);
        Player.Find("indigo-cloth");
        Assert.All(["cloth-0", "cloth-1", "cloth-2"], id => Assert.False(Player[id].IsActiveInHierarchy));
    }

    /// <summary>Points of the post's black cap, in the drawing's pixels from the middle of the cloth drawn on it.</summary>
    [Theory]
    [InlineData(-7, 66)]
    [InlineData(-22, 40)]
    [InlineData(12, 30)]
    public void The_cloth_let_go_anywhere_on_the_posts_cap_comes_free_even_from_the_first_peg(int right, int up)
    {
        WaitForTheOpening();
        // Converts the offset from drawing pixels to world units, with up counted as positive. At
        // 100 pixels per unit, for example, (-7, 66) would be (-0.07, 0.66).
        var cap = Player["cloth-2"].Position + new Vector3(right, up, 0) / View.PixelsPerUnit;
        // One drag from the first peg to the cap, without stopping at the peg between.
        Player.Drag(Player["cloth"], cap);
        Assert.True(Player["indigo-cloth"].IsActiveInHierarchy);
        Assert.False(Player["cloth"].IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(SwipeDirection.up)]
    [InlineData(SwipeDirection.left)]
    [InlineData(SwipeDirection.right)]
    public void The_loose_plank_goes_over_the_edge_whichever_way_it_is_swiped(SwipeDirection way)
    {
        WaitForTheOpening();
        Player.Swipe("loose-plank", way);
        // The kunai lies behind the plank, so its appearing is the sign that the fall has
        // finished.
        Player.Until(() => Player["kunai"].IsActiveInHierarchy, "the plank to fall in the river");
        Assert.False(Player["loose-plank"].IsActiveInHierarchy);
    }

    [Fact]
    public void The_hand_moves_one_side_per_swipe_and_two_blows_through_end_the_fight_until_play_again()
    {
        var battle = OpenTheFight();
        // Fixes the side of the opponent's swings, so that the hand's position alone decides
        // whether a blow gets through. It is set before a plank is taken up.
        battle.agent.hitSideHardcodedTEMP = (int)HitSide.right;
        Player.Tap("plank-0");

        // Up and down do nothing; two swipes right reach the right, and a third stays there.
        foreach (
            var (way, side) in new[]
            {
                (SwipeDirection.up, HitSide.middle),
                (SwipeDirection.down, HitSide.middle),
                (SwipeDirection.left, HitSide.left),
                (SwipeDirection.right, HitSide.middle),
                (SwipeDirection.right, HitSide.right),
                (SwipeDirection.right, HitSide.right),
            }
        )
        {
            Player.Swipe("hand", way);
            Player.Wait(0.3f);
            Assert.Equal(side, battle.player.HandState);
        }
        // One swipe left takes the hand from the right to the middle, which leaves the right side
        // open to the swings fixed above.
        Player.Swipe("hand", SwipeDirection.left);
        Player.Until(() => battle.player.MissedHits == 2, "two blows to get through", listening: false);
        Player.Until(() => Player["game-over"].IsActiveInHierarchy, "the game-over card");
        // The hearts node is numbered by blows taken: hearts-2 after two, and hearts-0 again once
        // the game restarts.
        Assert.True(Player["hearts-2"].IsActiveInHierarchy);
        // The opponent must stay idle behind the card and not swing on at a finished game.
        Player.Wait(2);
        Assert.Equal(AgentState.idle, battle.agent.State);

        Player.Listen();
        Player.Tap("play-again");
        Player.Wait(1);
        // Playing again resets the misses, the hearts and the planks together; one left over would
        // start the next round part spent.
        Assert.Equal(0, battle.player.MissedHits);
        Assert.True(Player["hearts-0"].IsActiveInHierarchy);
        Assert.All(battle.planks, plank => Assert.True(plank.IsActiveInHierarchy));
        Player.Until(() => !Player["game-over"].IsActiveInHierarchy, "the card to go");
    }

    [Fact]
    public void A_swipe_on_the_deck_moves_the_hand_and_one_with_no_plank_or_a_broken_one_is_answered()
    {
        var battle = OpenTheFight();
        var deck = Player["deck"];
        var boards = deck.Get<Collider>().Bounds;
        // Begun on the boards far from the hand.
        void SwipeRightOnTheBoards()
        {
            // Starts a quarter of the way across the deck and a tenth of the way up, then strokes
            // through eight points 0.3 apart, 2.1 units in total.
            var from = boards.Min + boards.Size * new Vector2(0.25f, 0.1f);
            Player.Stroke(Enumerable.Range(0, 8).Select(step => (from + new Vector2(step * 0.3f, 0)).WithZ(0)));
        }
        SwipeRightOnTheBoards();
        // With no plank in hand the swipe is refused and explained; the same swipe after plank-0
        // is taken must move the hand.
        Assert.Equal(1, deck.Get<Refusal>().Count);
        Assert.Contains("Tap a plank", deck.Get<Refusal>().LastRemark?.In(Locale.English));

        Player.Tap("plank-0");
        SwipeRightOnTheBoards();
        Player.Wait(0.3f);
        Assert.Equal(HitSide.right, battle.player.HandState);
        // Tapped where a swipe was meant, the boards say how the plank moves.
        Player.Tap(Aim.OnScreen(boards.Min + boards.Size * new Vector2(0.25f, 0.1f)));
        Assert.StartsWith("Swipe left or right", deck.Get<Refusal>().LastRemark?.In(Locale.English));

        // The hand already stands on the right, so swings fixed to that side are blocked one after
        // another until the plank wears out.
        battle.agent.hitSideHardcodedTEMP = (int)HitSide.right;
        Player.Until(() => !battle.player.HasStick, "the plank to break", listening: false, patience: 60);
        // The next plank gives this remark unasked, since nothing in the test taps it before the
        // count is read.
        Assert.Equal(1, Player["plank-1"].Get<Refusal>().Count);
        Assert.Contains("plank broke", Player["plank-1"].Get<Refusal>().LastRemark?.In(Locale.English));
    }

    [Fact]
    public void A_skip_bought_just_after_the_first_plank_knocks_him_down_once_and_he_never_swings()
    {
        var battle = OpenTheFight();
        var finished = 0;
        // Both handlers are attached before the skip is bought, so a double finish or a single
        // swing would be caught.
        battle.OnGameFinished += () => finished++;
        var swung = false;
        battle.agent.OnHitStart += _ => swung = true;

        Player.Tap("plank-0");
        Player.BuySkip("fight/skip");
        Assert.All(battle.planks, plank => Assert.False(plank.IsActiveInHierarchy));
        Player.Until(() => Player["stone"].IsActiveInHierarchy, "the stone", listening: false);
        // Three seconds beyond the stone's appearance leave room for a second knock-down or a late
        // swing to show.
        Player.Wait(3);
        Assert.False(swung);
        Assert.Equal(1, finished);
        Assert.True(battle.miniGame.IsSolved);
        Assert.False(battle.miniGameUI.OffersSkip);
    }

    [Fact]
    public void Half_a_second_into_a_swing_his_pose_tells_its_side_and_each_block_cracks_the_plank_further()
    {
        var battle = OpenTheFight();
        var fighter = battle.agent.agentAnim;
        // Each row names a swing, the sideways direction the head should go (-1 left, 0 none, 1
        // right) and whether it must rise.
        foreach (var (swing, across, up) in new[] { ("left", -1, 0), (Agent.AGENT_HIT_MIDDLE, 0, 1), ("right", 1, 0) })
        {
            // Returns to the idle pose for a second before each swing, so the head is measured
            // from rest and not from the end of the last swing.
            fighter.Play(Agent.AGENT_IDLE, loop: true);
            Player.Wait(1);
            var before = fighter.PositionOf("head");
            fighter.Play(swing);
            Player.Wait(0.5f);
            var moved = (fighter.PositionOf("head") - before) * View.PixelsPerUnit;
            // Multiplying by the direction lets one test serve both sides: a move of -55 pixels on
            // a left swing gives 55, which passes the 40. The middle swing may drift less than 20
            // pixels either way, and only it has to rise by more than 30.
            Assert.True(across == 0 ? MathF.Abs(moved.X) < 20 : moved.X * across > 40, $"{swing}: {moved}");
            Assert.True(up == 0 || moved.Y > 30, $"{swing} does not rise: {moved}");
        }

        // The hand starts in the middle, so swings fixed there are blocked without a swipe.
        battle.agent.hitSideHardcodedTEMP = (int)HitSide.middle;
        Player.Tap("plank-0");
        var hand = battle.player.handAnim;
        var blocks = 0;
        battle.player.OnHitBlocked += _ => blocks++;
        Assert.False(hand.Shows("crack") || hand.Shows("crack2"));
        Player.Until(() => blocks == 1, "a block", listening: false, patience: 30);
        // Half a second after the block lets the crack appear on the plank before it is looked
        // for.
        Player.Wait(0.5f);
        // The cracks add up: the first block shows one, and the second keeps it and shows another.
        Assert.True(hand.Shows("crack") && !hand.Shows("crack2"));
        Player.Until(() => blocks == 2, "a second block", listening: false, patience: 30);
        Player.Wait(0.5f);
        Assert.True(hand.Shows("crack") && hand.Shows("crack2"));
    }

    [Fact]
    public void A_player_who_sees_each_swing_a_second_late_still_blocks_every_blow()
    {
        var battle = OpenTheFight();
        // The scripted fighter answers each swing one second after it starts, so this passes only
        // while the swings leave more time than that.
        Walk.Fight(Player, reaction: 1);
        Player.Until(() => Player["stone"].IsActiveInHierarchy, "the stone", listening: false);
        Assert.Equal(0, battle.player.MissedHits);
    }

    [Fact]
    public void Won_by_its_blocks_the_fight_ends_once_and_withdraws_the_skip()
    {
        var battle = OpenTheFight();
        var finished = 0;
        battle.OnGameFinished += () => finished++;
        // The fight is won inside the helper, so the finish handler has to be attached before this
        // call.
        session.WinAndFindTheSkipGone(Player["fight/skip"], () => Walk.Fight(Player));
        Player.Until(() => Player["stone"].IsActiveInHierarchy, "the stone", listening: false);
        Assert.Equal(1, finished);
        // STICKS_COUNT comes from the location's hand class; a fight won by blocking uses up
        // exactly that many planks.
        Assert.Equal(Hand.STICKS_COUNT, battle.planks.Count(plank => !plank.IsActiveInHierarchy));
    }
}
