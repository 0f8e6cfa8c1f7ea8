using Oddments.Locations.Garden;
using Walk = Oddments.Workbench.Walkthroughs.Garden;

namespace Oddments.Game.Tests.Locations;

public sealed class GardenTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Garden);

    public GardenTests() => session.Start(LocName.Garden);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private ArcheryControl OpenTheRange()
    {
        WaitForTheOpening();
        Player.Tap("archery-range");
        Player.Listen();
        var range = Player.See<ArcheryControl>();
        Player.Until(() => range.miniGame.UI.OffersSkip, "the range to be ready");
        return range;
    }

    /// <summary>Draws, nudges the ring down onto the grass, where nothing stands, and lets go.</summary>
    private void Miss()
    {
        var ring = Player["aim"];
        Player.Until(() => ring.Get<Collider>().Enabled && Player["arrow-on-bow"].IsActive, "an arrow on the bow");
        Player.Wait(1.2f);
        var at = Aim.OnScreen(ring.Position.XY());
        Player.Press(at);
        Player.MoveTo(at + new Vector2(0, 120), 0.3f);
        Player.Release();
        Player.Wait(1.8f);
    }

    private bool Shows(string id) => Player[id].IsActiveInHierarchy;

    [Fact]
    public void Kenjiro_walks_off_for_four_seconds_after_the_talk_and_only_then_does_the_search_begin()
    {
        var garden = Player.See<LocGarden>();
        Player.Listen();
        var from = garden._Kenjiro.Node.Position;
        Player.Wait(LocGarden.KenjiroWalkSeconds - 0.5f);
        Assert.False(GameManager.shared.gameMain.IsLocationStarted);
        WaitForTheOpening();
        Assert.True(Vector3.Distance(garden._endPoint.Position, garden._Kenjiro.Node.Position) < 0.01f);
        Assert.True(garden._Kenjiro.Node.Position.X > from.X);
        Assert.True(garden._Kenjiro.FlipX);
    }

    [Fact]
    public void Arrows_that_miss_use_up_the_game_and_she_comments_only_the_first_two_losses()
    {
        var range = OpenTheRange();
        var lives = range.archerLivesUI.arrows;
        for (var game = 0; game < 3; game++)
        {
            for (var shot = 1; shot <= ArcheryControl.ArcherLivesAmount; shot++)
            {
                Miss();
                Assert.Equal(ArcheryControl.ArcherLivesAmount - shot, lives.Count(arrow => arrow.Node.IsActive));
            }
            Assert.True(Shows("game-over"));
            Assert.Equal(game < 2, Player.IsSpeechOpen);
            Assert.Equal(0, range.appleTarget.hitCount);
            Player.Listen();
            Player.Tap("retry");
            Player.Wait(1.2f);
            Assert.False(Shows("game-over"));
            Assert.Equal(3, lives.Count(arrow => arrow.Node.IsActive));
        }
        Assert.Equal(3, range.gameOverCounter);
    }

    [Fact]
    public void A_press_or_a_nudge_of_the_ring_lets_the_bow_down_unshot_and_says_so_and_two_hits_win_and_withdraw_the_skip()
    {
        var range = OpenTheRange();
        var ring = Aim.OnScreen(Player["aim"].Position.XY());
        var rest = Player["arrow-on-bow"].LocalPosition;
        // A press, and a press whose pointer wanders a few pixels, as a drag begun from the ring's middle may.
        foreach (var wander in new[] { Vector2.Zero, new Vector2(3, -4) })
        {
            Player.Press(ring);
            Player.Wait(0.6f);
            if (wander != Vector2.Zero)
                Player.MoveTo(ring + wander, 0.2f);
            Player.Release();
            Player.Wait(1);
            Assert.True(range.miniGame.UI.Node.IsActive);
            Assert.Equal(0, range.archerShootCount);
            Assert.True(Player["arrow-on-bow"].IsActive);
            Assert.True(Vector3.Distance(rest, Player["arrow-on-bow"].LocalPosition) < 0.01f);
            Assert.Equal(range.letDownRemark, Player["aim"].Get<Refusal>().LastRemark);
        }
        Assert.Equal(2, Player["aim"].Get<Refusal>().Count);

        // The next shot, with a drag, shows the frame again.
        Walk.Shoot(Player);
        Assert.True(range.miniGame.UI.Node.IsActive);
        Assert.Equal((1, 1), (range.archerShootCount, range.appleTarget.hitCount));
        session.WinAndFindTheSkipGone(range.miniGame.UI._skipButton.Node, () => Walk.Shoot(Player));
        Player.Until(() => range.miniGame.IsWon, "the win");
        Assert.Equal(2, range.appleTarget.hitCount);
        Assert.False(Shows("aim"));
        Player.Find("apple");
    }

    [Fact]
    public void A_press_while_the_next_arrow_comes_up_is_answered_and_spends_no_arrow()
    {
        var range = OpenTheRange();
        Player.Wait(1.2f);
        var ring = Aim.OnScreen(Player["aim"].Position.XY());
        Player.Press(ring);
        Player.MoveTo(ring + new Vector2(0, 120), 0.3f);
        Player.Release();
        // At once, as the arrow flies, and again as the next comes up out of the quiver: dragged onto the apple.
        foreach (var after in new[] { 0.1f, 0.7f })
        {
            Player.Wait(after);
            Assert.True(range.IsShooting);
            var apple = Aim.OnScreen(Player["apple-target"].Position.XY());
            Player.Press(ring);
            Player.MoveTo(apple, 0.3f);
            Player.Release();
            Assert.Equal(range.notReadyRemark, Player["aim"].Get<Refusal>().LastRemark);
        }
        Player.Wait(2);
        Assert.Equal((1, 0), (range.archerShootCount, range.appleTarget.hitCount));
        Assert.Equal(2, range.archerLivesUI.arrows.Count(arrow => arrow.Node.IsActive));
        Assert.Equal(2, Player["aim"].Get<Refusal>().Count);
        Walk.Shoot(Player);
        Assert.Equal((2, 1), (range.archerShootCount, range.appleTarget.hitCount));
    }

    [Fact]
    public void A_person_who_drags_the_ring_onto_the_apple_and_lets_go_a_moment_later_hits_it()
    {
        var range = OpenTheRange();
        for (var shot = 0; shot < 2; shot++)
        {
            var ring = Player["aim"];
            Player.Until(() => ring.Get<Collider>().Enabled && Shows("arrow-on-bow"), "an arrow on the bow");
            Player.Wait(0.5f);
            // Pressed where the ring is and carried in one slow stroke to where the apple was seen, as a person
            // would, while the view leans in, and let go after a person's quarter of a second.
            var apple = Aim.OnScreen(Player["apple-target"].Position.XY());
            Player.Press(Aim.OnScreen(ring.Position.XY()));
            Player.MoveTo(apple, 1.2f);
            Player.Wait(0.25f);
            Player.Release();
            Player.Wait(1.8f);
            Assert.Equal(shot + 1, range.appleTarget.hitCount);
        }
        Player.Until(() => range.miniGame.IsWon, "the win");
    }

    [Fact]
    public void The_skip_shoots_twice_at_the_apple_wins_once_and_leaves_nothing_to_buy()
    {
        var range = OpenTheRange();
        Miss();
        var wins = 0;
        range.miniGame.Won += () => wins++;
        Player.BuySkip(range.miniGame.UI._skipButton.Node);
        // The shots take some seconds, and the range cannot be left before the apple is down.
        Player.Wait(0.5f);
        Assert.False(range.miniGame.CanClose);
        Player.Until(() => range.miniGame.IsWon, "the skip's shots", patience: 15);
        Assert.Equal(1, wins);
        Assert.Equal(2, range.appleTarget.hitCount);
        Assert.Equal(0, range.archerShootCount);
        Assert.Equal(1, range.archerLivesUI.arrows.Count(arrow => arrow.Node.IsActive));
        Assert.False(range.miniGame.UI.OffersSkip);
        Assert.False(range.miniGame.UI.IsInteractionEnabled);
        Player.Find("apple");
    }

    [Theory]
    [InlineData(2, 0.75f)]
    [InlineData(5, 0.5f)]
    [InlineData(-1, 1)]
    public void An_arrow_shrinks_with_the_height_it_lands_at_between_the_two_reference_points(float y, float scale)
    {
        var near = new Node("near") { Position = new(0, 0, 0) };
        var far = new Node("far") { Position = new(0, 4, 0) };
        var settings = new ArrowBehaviorSettings
        {
            from = new() { posTr = near, scale = 1 },
            to = new() { posTr = far, scale = 0.5f },
        };
        Assert.Equal(scale, settings.ScaleAt(y), 3);
        far.Position = near.Position;
        Assert.Equal(1, settings.ScaleAt(y), 3);
    }

    [Fact]
    public void The_bowstring_turns_and_stretches_from_the_bow_s_tip_to_the_nock()
    {
        OpenTheRange();
        var tip = Player["bow-left"];
        var nock = Player["nock"];
        nock.Position = tip.Position + new Vector3(3, 3, 0);
        Player.Wait(0.1f);
        var stretched = Player["string-left"];
        var string_ = stretched.Get<LookAndScale>();
        Assert.Equal(45 + string_.rotationOffset, stretched.Rotation, 1);
        var parent = stretched.Parent!.WorldScale.X;
        Assert.Equal(MathF.Sqrt(18) / (parent * string_.spriteOriginalWidth), stretched.LocalScale.X, 3);
        Assert.True(Vector2.Distance(tip.Position.XY(), stretched.Position.XY()) < 0.001f);
    }

    [Fact]
    public void Only_tiles_beside_the_gap_slide_and_the_board_freezes_once_the_hilt_is_at_the_top_middle()
    {
        WaitForTheOpening();
        Player.Tap("shrine");
        Player.Listen();
        var board = Player.See<DaggerControl>();
        var key = Player["key"].Get<Collider>();
        // Of the first moves only the tiles above, left and right of the gap can go.
        var tip = Player["tile-tip"].Position;
        Player.Tap("tile-tip");
        Assert.Equal(tip, Player["tile-tip"].Position);
        Assert.False(board.IsOccupied(1, 1));
        Player.Tap("tile-blade");
        Assert.True(board.IsOccupied(1, 1));
        Assert.False(board.IsOccupied(0, 1));
        Player.Tap("tile-blade");
        Assert.False(board.IsOccupied(1, 1));

        // The key, held fast under the eave, answers a drag with the dagger to mend first, and stays put.
        var held = Player["key"].Position;
        var keyAt = Aim.OnScreen(held.XY());
        Player.Press(keyAt);
        Player.MoveTo(keyAt + new Vector2(0, 300), 0.6f);
        Player.Release();
        Player.Wait(0.1f);
        Assert.Equal(held, Player["key"].Position);
        var keyRefusal = Player["key"].Get<Refusal>();
        Assert.Equal(1, keyRefusal.Count);
        Assert.Contains("hilt", keyRefusal.LastRemark?.In(Locale.English));

        foreach (var tile in Walk.DaggerMoves.SkipLast(1))
        {
            Player.Tap(tile);
            Assert.False(board._solved);
            Assert.False(key.Enabled);
        }
        Player.Tap("tile-hilt");
        Assert.True(board._solved);
        Assert.True(key.Enabled);
        // Freed, the key drops onto the hilt's tile and shows in front of it.
        Player.Wait(0.5f);
        var (keySprite, hilt) = (Player["key"].Get<SpriteRenderer>(), Player["tile-hilt"].Get<SpriteRenderer>());
        Assert.Equal(hilt.SortingLayer, keySprite.SortingLayer);
        Assert.True(keySprite.SortingOrder > hilt.SortingOrder);
        Assert.True(key.Bounds.Overlaps(Player["tile-hilt"].Get<Collider>().Bounds));
        var guard = Player["tile-guard"].Position;
        Assert.False(Player["tile-guard"].Get<Collider>().Enabled);
        Assert.Equal(guard, Player["tile-guard"].Position);
        // A tile tapped once the dagger is whole is answered, and names what to do with the key.
        Player.Tap(Player["tile-guard"].Find("refusal")!);
        Assert.Equal(guard, Player["tile-guard"].Position);
        Assert.Contains("drag the key", Player["tile-guard"].Get<Refusal>().LastRemark?.In(Locale.English));
    }

    [Fact]
    public void A_tile_follows_a_slow_drag_along_its_groove_slides_in_past_a_third_and_one_without_a_gap_is_answered()
    {
        WaitForTheOpening();
        Player.Tap("shrine");
        Player.Listen();
        var board = Player.See<DaggerControl>();
        var blade = Player["tile-blade"];
        var home = blade.Position;
        var at = Aim.OnScreen(home.XY());
        var way = Aim.OnScreen(Player["cell-empty"].Position.XY()) - at;

        // A fifth of the way, slowly: the tile goes along, and back when let go.
        Player.Press(at);
        Player.MoveTo(at + way / 5, 1.2f);
        Assert.True(home.Y - blade.Position.Y > 0.1f, "the tile did not follow the drag");
        Assert.Equal(home.X, blade.Position.X, 0.01f);
        Player.Release();
        Assert.Equal(home, blade.Position);
        Assert.True(board.IsOccupied(0, 1));

        // Half the way, as slowly: it slides into the gap.
        Player.Press(at);
        Player.MoveTo(at + way / 2, 2);
        Player.Release();
        Assert.False(board.IsOccupied(0, 1));
        Assert.True(board.IsOccupied(1, 1));

        // The pommel has no gap beside it: a tap and a drag on it are answered, and it stays.
        var pommel = Player["tile-pommel"].Position;
        Player.Tap("tile-pommel");
        var from = Aim.OnScreen(pommel.XY());
        Player.Press(from);
        Player.MoveTo(from + new Vector2(-80, 0), 1);
        Player.Release();
        Assert.Equal(pommel, Player["tile-pommel"].Position);
        var refusal = Player["tile-pommel"].Get<Refusal>();
        Assert.Equal(2, refusal.Count);
        Assert.Equal(Player["tile-pommel"].Get<DaggerTileSlide>().stuckRemark, refusal.LastRemark);
    }

    [Fact]
    public void Doors_slid_left_bare_only_the_decoy_holes_a_swipe_slides_them_across_and_the_blossom_hole_takes_the_key()
    {
        WaitForTheOpening();
        Player.Tap("shrine");
        Player.Listen();
        foreach (var tile in Walk.DaggerMoves)
            Player.Tap(tile);
        var keys = Player.See<KeyControl>();
        var key = Player["key"];
        var dragged = key.Get<KeyDraggable>();
        // Let go of with the key's drawing just over the hole, as a person aims it by its ring, not by its middle.
        var aside = new Vector2(key.Get<Collider>().Bounds.Size.X * 0.45f, 0);
        void Carry(string hole, LocalizedString? answer = null)
        {
            Player.Press(Aim.OnScreen(key.Position.XY()));
            Player.MoveTo(Aim.OnScreen(Player[hole].Position.XY() + aside - dragged._upShift.XY()), 0.4f);
            Player.Release();
            if (answer is not null)
                Assert.Equal(answer, key.Get<Refusal>().LastRemark);
        }

        Assert.All(keys._slots, hole => Assert.False(hole.Enabled));
        Player.Swipe("door", SwipeDirection.left);
        Assert.True(Shows("door-left"));
        Assert.Equal([false, false, true, true], keys._slots.Select(hole => hole.Enabled));

        // Behind the left door the blossom hole is shut, so the key glides back and is not to be had meanwhile.
        var from = key.Position;
        Carry("tile-hilt", keys.missedRemark);
        Player.Wait(KeyDraggable.MoveBackSeconds + 0.1f);
        Carry("hole-blossom", keys.coveredRemark);
        Assert.False(dragged._canDrag);
        Player.Wait(KeyDraggable.MoveBackSeconds + 0.1f);
        Assert.True(dragged._canDrag);
        Assert.True(Vector3.Distance(from, key.Position) < 0.001f);

        // A wrong hole keeps the key.
        Carry("hole-wave", keys.wrongHoleRemark);
        Assert.True(Vector2.Distance(Player["hole-wave"].Position.XY(), key.Position.XY()) < 0.01f);
        Assert.Equal(KeyControl.PlacedZ, key.LocalPosition.Z);

        // The doors slid left answer a swipe further left at once, and slide across at a swipe to the right.
        var slid = Player["door-left"].Get<Refusal>();
        Player.Swipe("door-left", SwipeDirection.left);
        Assert.Equal(1, slid.Count);
        Player.Swipe("door-left", SwipeDirection.right);
        Assert.True(Shows("door-right"));
        Assert.False(Shows("door-left"));
        Assert.Equal([true, true, false, false], keys._slots.Select(hole => hole.Enabled));
        Carry("hole-blossom");
        Assert.False(key.IsActiveInHierarchy);
        Assert.True(Shows("key-in-place"));
        Player.Find("sword-tassel");
    }

    [Fact]
    public void The_bowl_cannot_be_taken_until_the_last_cherry_is_in_it_and_then_the_tree_is_bare_and_the_cherries_go_with_it()
    {
        WaitForTheOpening();
        var bowl = Player["cherry-bowl"].Get<ItemDefClick>();
        // Tapped early, it says where the glowing cherry goes, as its arrow shows.
        Player.Tap(Player["cherry-bowl"].Find("refusal")!);
        Assert.Equal(
            "Not yet. Drag the glowing cherry into the bowl.",
            Player["cherry-bowl"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
        // The arrow runs from the cherry to the bowl's rim, and the card stands clear of the strip of things to find.
        Player.Wait(0.6f);
        var sign = Player["cherry-bowl"].Scene!.Root.Find("refusal-sign")!;
        var head = sign.FindAll<Drawn>().Single(drawn => drawn.Node.Name == "way-head").Node.Position.XY();
        Assert.True(Vector2.Distance(head, Player["bowl-spot-0"].Position.XY()) < 0.8f, $"The arrow ends at {head}.");
        var card = sign.FindAll<Drawn>().Single(drawn => drawn.Node.Name == "card");
        var cardBottom = card.Node.ToWorld(card.Bounds.Min).Y;
        Assert.True(cardBottom >= HudClearance.BottomPanelTopInWorld(), $"The card's foot is at {cardBottom}.");
        Player.Wait(3);
        for (var i = 0; i < 4; i++)
        {
            Assert.False(bowl.IsInteractionEnabled());
            Assert.False(Shows("tree-bare"));
            Player.Drag($"cherry-{i}", to: $"bowl-spot-{i}");
            // The first cherry draws her remark, and only the first.
            Assert.Equal(i == 0, Player.IsSpeechOpen);
            Player.Listen();
        }
        Assert.True(bowl.IsInteractionEnabled());
        Assert.True(Shows("tree-bare"));
        Player.Find("cherry-bowl");
        // Taken with the bowl, the cherries are not left in the air.
        Player.Wait(1);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Player[$"cherry-{i}"].IsActiveInHierarchy));
    }

    [Fact]
    public void The_clue_is_three_talks_with_the_lord_on_the_bridge_and_ends_the_visit_once()
    {
        WaitForTheOpening();
        Assert.False(Shows("lord"));
        new Walk().Search(Player);
        var clue = Player.See<LastItem_Garden>();
        Player.Until(() => clue.IsClueActivated, "the clue", patience: 30);
        var completions = 0;
        clue.OnClueCompletedEvent += _ => completions++;
        Assert.True(Shows("lord"));
        Player.Listen();
        Player.Until(() => completions == 1, "the talks to end", patience: 60);
        // The closing talk has nothing left to find, and the clue's bar is gone from the strip.
        Player.Wait(1);
        Assert.False(GameManager.shared.uiGamePlay.lastItem.IsUp);
    }
}
