/*
 * Plays small scenes against Refusal, the component that answers a try that cannot work, and
 * checks its Count, its LastRemark in English and the signs drawn for it. A test builds things
 * with Thing and Place, links steps with Following or After, makes a try with Tap, Drop, Stroke or
 * MoveTo, then lets the host run so that the signs are there to be looked at. Those signs are
 * found by node name, such as "halo", "way" or "refusal-sign", so a renamed node fails the tests
 * that expect it and lets those that expect its absence pass without checking anything. Some later
 * tests work without a try: Refusal.Placed is checked as plain geometry, and remarks from the text
 * tables are measured against the card.
 */
namespace Oddments.Game.Tests.Toolkit.Items;

/// <summary>
/// Many theories describe a case in words and choose their branch by searching that text with
/// Contains or StartsWith. Rewording a row can therefore change what is played, so check the body's
/// searches before touching a row's text.
/// </summary>
public sealed class RefusalTests : ItemTest
{
    /// <summary>
    /// Level with the origin, where the dragged things of these tests start. The way to it is thus
    /// flat, and that is why the arrow is expected at a rotation of 0 and a Y of 0.
    /// </summary>
    private static readonly Vector2 Goal = new(4, 0);

    [Theory]
    [InlineData(true, "Not yet. Something from the backpack goes on what glows.")]
    [InlineData(false, "Not yet. First tap what glows.")]
    public void A_thing_behind_a_tools_use_says_that_what_glows_takes_something_from_the_backpack(
        bool isTool,
        string remark
    )
    {
        // A lock that a tool from the backpack oils, or that is tapped itself, comes before a door. Oiled, it is swiped.
        var lockPlate = Thing(-3, 2);
        lockPlate.EnsureCollider();
        // The tool case alone gives the plate a swipe of its own. It is the bait for the last
        // assertion: a "way" arrow would be drawn if the refusal looked at the plate's swipe
        // instead of at the tool.
        if (isTool)
            Place(new ItemDefSwipe { swipeDirection = [SwipeDirection.left, SwipeDirection.right] }, lockPlate);
        // This is what comes before the door. The tool lies at (0, -3) but is aimed at the plate,
        // while the click sits on the plate itself, so both cases expect the glow at (-3, 2) and
        // never at the tool.
        ItemInter used = isTool
            ? Place(new BackpackItemDrag { destPosTransform = lockPlate, dragUpShift = 0 }, Thing(0, -3))
            : Place(new ItemDefClick(), lockPlate);
        // ItemStep is typed by its item, so the common ItemInter has to be cast back to the kind
        // that was made just above. Both branches must test the same flag, or the cast throws.
        Step step = isTool
            ? used.Node.Add(new ItemStep<BackpackItemDrag>((BackpackItemDrag)used))
            : used.Node.Add(new ItemStep<ItemDefClick>((ItemDefClick)used));
        // The step is built round an item that is on no node yet. The next line puts that item on
        // the door's node and initializes it, and the same pair of lines recurs wherever a step is
        // made this way.
        var door = Thing(3, 2).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(step).Locked();
        door.Node.Add(door.Item).InitializeItem(null);
        Host.Step();

        Tap(door.Node);
        Host.Run(0.1f);

        // Comparing count and remark as one tuple shows both in the failure message, which tells a
        // missing answer from a wrong one.
        Assert.Equal((1, remark), (door.Refusal.Count, door.Refusal.LastRemark?.In(Locale.English)));
        var halos = Host.World.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo");
        Assert.Contains(halos, halo => Vector2.Distance(halo.Node.Position.XY(), new(-3, 2)) < 0.1f);
        // The lock's own way is not shown while the tool comes first: the glow is a place to drop on.
        Assert.DoesNotContain(Host.World.Scene!.Root.FindAll<Drawn>(), drawn => drawn.Node.Name == "way");
    }

    /// <summary>
    /// A wide flat thing, a tall thin one, and one smaller in both directions than the half unit
    /// that the check below takes as the least size to be lit.
    /// </summary>
    [Theory]
    [InlineData(4, 0.6f)]
    [InlineData(0.6f, 3)]
    [InlineData(0.2f, 0.2f)]
    public void The_glow_on_what_comes_first_lies_on_it_and_takes_its_own_shape(float width, float height)
    {
        // A bench, a post or a button to tap before the door: the glow is round it, far from the tap on the door.
        var first = Thing(-3, 2);
        first.LocalScale = new Vector3(width, height, 1);
        first.EnsureCollider();
        var tapped = Place(new ItemDefClick(), first);
        var step = tapped.Node.Add(new ItemStep<ItemDefClick>(tapped));
        var door = Thing(3, -2).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(step).Locked();
        door.Node.Add(door.Item).InitializeItem(null);
        Host.Step();

        Tap(door.Node);
        Host.Run(0.1f);

        var thing = first.Get<Collider>().Bounds;
        var glows = Host.World.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo").ToList();
        // Single also rules out a second glow, on the door for instance.
        var glow = Assert.Single(glows);
        // The drawing's bounds are multiplied by the node's scale, because the glow is fitted to
        // the thing, and swells, by scaling its node.
        var size = glow.Bounds.Size * glow.Node.LocalScale.XY();
        Assert.True(Vector2.Distance(glow.Node.Position.XY(), thing.Center) < 0.05f, $"The glow is at {glow.Node}.");
        // Wider and taller than the thing, as light round its edge, yet no blot far past it on either side.
        var least = Vector2.Max(thing.Size, new Vector2(0.5f));
        // For a side of 4 the glow must measure between 4 and 4 * 1.6 + 0.6 = 7. For a side of 0.2
        // the least is raised to 0.5, so the glow must measure between 0.5 and 1.4.
        Assert.True(
            size.X > least.X && size.Y > least.Y && size.X < least.X * 1.6f + 0.6f && size.Y < least.Y * 1.6f + 0.6f,
            $"A glow of {size} round a thing of {thing.Size}."
        );
        // Twinkles come and go on its rim, and the glow swells and settles a few times before the card goes.
        var twinkles = Host.World.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "sparkle").ToList();
        Assert.True(twinkles.Count >= 3);
        Assert.All(
            twinkles,
            twinkle => Assert.True(Rect.Around(thing.Center, size).Contains(twinkle.Node.Position.XY()))
        );
        // Twenty samples a tenth of a second apart follow the glow's width over two seconds.
        var scales = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            Host.Run(0.1f);
            scales.Add(glow.Node.LocalScale.X);
        }
        // Counts the peaks by looking at three neighbouring samples: the middle one must be above
        // the one before and not below the one after. A flat top counts once: 1.0, 1.2, 1.2, 1.1
        // gives a peak at the first 1.2, while the second fails the strict comparison. A peak on
        // the first or last sample is not seen.
        var swells = scales.Zip(scales.Skip(1), scales.Skip(2)).Count(s => s.Second > s.First && s.Second >= s.Third);
        Assert.InRange(swells, 2, 4);
    }

    /// <summary>
    /// The four drops are answered by the tool's refusal and the tap by the door's. The row with
    /// words of its own shows that these replace the remark but not the glow on the lid.
    /// </summary>
    [Theory]
    [InlineData("drop the tool on the lid", "Look closer first. Tap what glows.")]
    [InlineData("drop the tool on the lid of a box with words of its own", "Rub it inside, close up.")]
    [InlineData("drop the tool on the lid that waits itself", "Look closer first. Tap what glows.")]
    [InlineData("drop the tool far off", "That doesn't go there.")]
    [InlineData("tap the door that waits for the tool", "Not yet. Tap what glows to look closer.")]
    public void What_lies_in_a_shut_close_up_is_pointed_to_through_what_opens_it(string tried, string remark)
    {
        // A box's lid opens a close-up of its inside, whose latch takes the tool.
        var inside = Thing(0, 0);
        var latch = inside.AddChild("latch");
        var closeUp = inside.Add(
            new CloseUp
            {
                Picture = inside,
                shield = inside.AddChild("shield").Add(new BoxCollider { Size = new(1, 1) }),
            }
        );
        var lid = Thing(-3, 2);
        // A lid that waits for something else takes no press of its own: its refusal takes them.
        lid.EnsureCollider().Enabled = !tried.Contains("lid that waits", StringComparison.Ordinal);
        // Ties the close-up to the lid. It is the one link from the latch, which is hidden inside,
        // to something in sight that can glow in its stead.
        closeUp.openedFrom = lid;
        // With the inside switched off the latch cannot be seen or dropped on, so an answer that
        // glowed on the latch itself would show the player nothing.
        inside.SetActive(false);
        var tool = Place(new ItemDefDrag { destPosTransform = latch, dragUpShift = 0 });
        var toolRefusal = tool.Node.Add(new Refusal());
        // Searches for "own", which one row alone contains. A new row with a word such as "down"
        // in it would get these words too.
        if (tried.Contains("own", StringComparison.Ordinal))
            toolRefusal.Says(RefusalKind.WrongPlace, new(_ => "Rub it inside, close up."));
        var used = tool.Node.Add(new ItemStep<ItemDefDrag>(tool));
        // The step is about the latch rather than the tool, so the door's refusal, which points to
        // this step, has to find its way from the latch out to the lid as well.
        used.About = latch;
        var door = Thing(3, 2).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(used).Locked();
        door.Node.Add(door.Item).InitializeItem(null);
        Host.Step();

        if (tried.Contains("door", StringComparison.Ordinal))
            Tap(door.Node);
        else
            Drop(tool, tried.Contains("lid", StringComparison.Ordinal) ? new(-3, 2) : new(0, -3));
        Host.Run(0.1f);

        // The answer belongs to whatever was tried: the door when it is tapped, otherwise the tool
        // that was let go.
        var refusal = tried.Contains("door", StringComparison.Ordinal) ? door.Refusal : toolRefusal;
        Assert.Equal((1, remark), (refusal.Count, refusal.LastRemark?.In(Locale.English)));
        var halos = Host.World.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo");
        // A glow on the lid is expected in every case but the drop far off, where the tool was not
        // brought near what it is meant for and there is nothing to point out.
        Assert.Equal(
            !tried.Contains("far", StringComparison.Ordinal),
            halos.Any(halo => Vector2.Distance(halo.Node.Position.XY(), new(-3, 2)) < 0.1f)
        );
    }

    [Fact]
    public void A_tap_on_a_thing_to_drag_far_from_its_place_stretches_the_arrow_from_the_thing_to_the_place()
    {
        // The place is nine units away, more than twice as far as Goal, which is enough for the
        // "long way" arrow to take over from the short "way".
        var item = Place(new ItemDefDrag { destPosTransform = Thing(9, 0), dragUpShift = 0 });
        // A condition that never holds keeps the thing from being placed, so the tap can lead to
        // nothing but an answer.
        item.AdditionalConditionForPlacing += () => false;
        item.Node.Add(new Refusal());
        Host.Step();
        Tap(item.Node);
        Host.Run(0.1f);

        var sign = Host.World.Scene!.Root.Children.Single(child => child.Name == "refusal-sign");
        Assert.DoesNotContain(sign.FindAll<Drawn>(), drawn => drawn.Node.Name == "way");
        // Looked up among nodes instead of drawings, because the long arrow is a node that carries
        // its rotation for the parts drawn beneath it.
        var arrow = Assert.Single(sign.Descendants(), node => node.Name == "long way");
        // It starts just past the thing's edge, not midway where something else may lie, and points at the place.
        Assert.InRange(arrow.Position.X, 0.5f, 1f);
        Assert.Equal(0, arrow.Position.Y, 0.01f);
        // Rotations are in degrees, so the tolerance here is one degree.
        Assert.Equal(0, arrow.LocalRotation, 1f);
    }

    [Theory]
    [InlineData("tap a dragged thing", "Drag it onto what glows.")]
    [InlineData("tap a dragged thing whose place is not shown", "Drag it.")]
    [InlineData("drop it far off", "That doesn't go there.")]
    [InlineData("drop it on a place that is not ready", "The right place, but not yet.")]
    [InlineData("tap a swiped thing", "Swipe it up.")]
    [InlineData("swipe it the wrong way", "Swipe it up.")]
    [InlineData("a short slow drag on a swiped thing", "Swipe it up.")]
    [InlineData("tap a shaken thing", "Shake it: hold Space, or the right button and wiggle.")]
    public void A_wrong_try_is_answered_with_a_wobble_a_sound_and_a_remark(string tried, string remark)
    {
        // The order of the tests matters little, but their words do: "a short slow drag on a
        // swiped thing" speaks of a drag and still belongs to TrySwipeItem, since it contains
        // "swipe". Whatever matches neither word goes to TryDragItem.
        var refusal =
            tried.Contains("shaken", StringComparison.Ordinal) ? TryShakeItem()
            : tried.Contains("swipe", StringComparison.Ordinal) ? TrySwipeItem(tried)
            : TryDragItem(tried);

        Assert.Equal(1, refusal.Count);
        Assert.Contains(Usual.wrongGesture.clip, Played);
        Assert.Equal(remark, refusal.LastRemark?.In(Locale.English));
        // LastRemark shows what was chosen; this shows that the words are on an active label as
        // well.
        Assert.Contains(remark, SignWords());
        // The 0.8 seconds serve two checks: the thing must turn at some time within them, and by
        // their end it must be back at rest, as the assertion on LocalRotation requires.
        var wobbled = WobblesWhileRunning(refusal.Node, 0.8f);
        Assert.True(wobbled, "The thing stood still.");
        Assert.Equal(0, refusal.Node.LocalRotation, 0.01f);
    }

    [Fact]
    public void A_tap_on_a_thing_to_drag_lights_its_place_and_points_the_way_there()
    {
        // The returned refusal is not needed, since this test looks only at the signs that the tap
        // leaves in the scene.
        TryDragItem("tap a dragged thing");

        var signs = Host.World.Scene!.Root.FindAll<Drawn>().Select(drawn => drawn.Node).ToList();
        // The place glows, and only the place: two glows would not say which is which.
        var halo = Assert.Single(signs, node => node.Name == "halo");
        AssertAt(Goal, halo);
        var way = Assert.Single(signs, node => node.Name == "way");
        // The arrow lies between the thing and its place, pointing there.
        Assert.Equal(0, way.LocalRotation, 1f);
        // With the thing at 0 and Goal at 4, the arrow's middle has to lie between 0.5 and 3.5,
        // clear of the middle of either end.
        Assert.InRange(way.Position.X, 0.5f, Goal.X - 0.5f);
        Assert.Equal(0, way.Position.Y, 0.01f);
    }

    /// <summary>
    /// A drawing one unit wide, scaled by 2, reaches 1 from its middle, and the margin of 0.6
    /// carries that to 1.6. A drop 1.5 away, to the side or below, therefore lands, and one 1.8
    /// away does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, true)]
    [InlineData(0, -1.5f, true)]
    [InlineData(1.8f, 0, false)]
    public void A_thing_let_go_within_the_margin_round_a_drawing_lands_on_it_and_beyond_it_is_refused(
        float x,
        float y,
        bool lands
    )
    {
        var runner = Thing(Goal.X, Goal.Y);
        runner.LocalScale = new Vector3(2, 2, 1);
        var item = Place(
            new ItemDefDrag
            {
                destPosTransform = runner,
                placingDrawing = runner.Get<Renderer>(),
                placingMargin = 0.6f,
                dragUpShift = 0,
            }
        );
        var refusal = item.Node.Add(new Refusal());
        Host.Step();

        Drop(item, Goal + new Vector2(x, y));
        Host.Run(0.1f);

        Assert.Equal(lands, item.IsPlaced);
        // Landing and being refused exclude each other: a drop that lands must leave the count at
        // 0.
        Assert.Equal(lands ? 0 : 1, refusal.Count);
    }

    [Theory]
    [InlineData("near the sheet's corner", null)]
    [InlineData("beside the sheet, within the reach", "That doesn't go there.")]
    [InlineData("on the sheet before it takes it", "The right place, but not yet.")]
    [InlineData("on the tray, which takes it too", null)]
    [InlineData("beside the tray", "That doesn't go there.")]
    public void A_thing_let_go_over_a_drawing_lands_anywhere_on_it_and_is_refused_beside_it(
        string where,
        string? remark
    )
    {
        var sheet = Thing(Goal.X, Goal.Y);
        sheet.LocalScale = new Vector3(2, 2, 1);
        var tray = Thing(Goal.X, Goal.Y + 3);
        // The radius of 2.2 would take in a drop 1.5 beside the sheet's middle, yet that row
        // expects a refusal. It pins down that the drawings decide where the thing lands once they
        // are given, and not the radius.
        var item = Place(
            new ItemDefDrag
            {
                destPosTransform = sheet,
                placingDrawing = sheet.Get<Renderer>(),
                morePlacingDrawings = [tray.Get<Renderer>()],
                placingAreaRadius = 2.2f,
                dragUpShift = 0,
            }
        );
        // Fails for the one row with "before" in its text. That drop is on the sheet's very
        // middle, so its refusal can come from this condition alone and not from the spot.
        item.AdditionalConditionForPlacing += () => !where.Contains("before", StringComparison.Ordinal);
        var refusal = item.Node.Add(new Refusal());
        Host.Step();

        // Offsets are counted from the sheet's middle. The tray stands 3 above it, so (0.3, 3.2)
        // is a drop 0.3 and 0.2 off the tray's middle, and (1.2, 3) is one beside it. The "before"
        // row has no arm of its own and falls to zero.
        Drop(
            item,
            Goal
                + where switch
                {
                    "near the sheet's corner" => new Vector2(0.9f, -0.9f),
                    "beside the sheet, within the reach" => new Vector2(1.5f, 0),
                    "on the tray, which takes it too" => new Vector2(0.3f, 3.2f),
                    "beside the tray" => new Vector2(1.2f, 3),
                    _ => Vector2.Zero,
                }
        );
        Host.Run(0.1f);

        // A row without a remark is one in which the thing must land; the same test of null sets
        // the count expected next.
        Assert.Equal(remark is null, item.IsPlaced);
        Assert.Equal(remark is null ? 0 : 1, refusal.Count);
        if (remark is not null)
            Assert.Equal(remark, refusal.LastRemark?.In(Locale.English));
    }

    [Theory]
    [InlineData("its own place, before the others", "The right place, but not yet.")]
    [InlineData("the place of another", "That doesn't go there.")]
    [InlineData("the floor", null)]
    public void A_piece_with_no_words_of_its_own_let_go_on_a_place_for_pieces_is_answered(string where, string? remark)
    {
        // Two lamps for two sockets; the second goes in only after the first. Neither was given a refusal.
        var sockets = new[] { Thing(-2, 2), Thing(2, 2) }.Select((node, i) => node.Add(new DragSlot { slotID = i }));
        // The Select above is lazy and adds a DragSlot each time it is run through. Turning it
        // into an array runs it once, so that each socket has one slot and the lamps and the
        // condition below share the same objects.
        var slots = sockets.ToArray();
        // Lamp 0 lies at (-2, -2) and lamp 1 at (2, -2), each straight below the one socket it
        // accepts.
        var lamps = Enumerable
            .Range(0, 2)
            .Select(i =>
                Place(
                    new ItemDragToSlots
                    {
                        itemID = i,
                        slots = [slots[i]],
                        dragUpShift = 0,
                    },
                    Thing(-2 + 4 * i, -2)
                )
            )
            .ToArray();
        // Nothing fills the first slot in this test, so lamp 1 is turned away even from its own
        // socket.
        lamps[1].AdditionalConditionForPlacing += () => slots[0].item is not null;

        // Both drops on a socket go to the second one, at (2, 2). For lamp 1 it is the right place
        // too early, for lamp 0 it is another lamp's place. The floor is (0, 0), away from both
        // sockets.
        Drop(
            where.StartsWith("its own", StringComparison.Ordinal) ? lamps[1] : lamps[0],
            where.Contains("floor", StringComparison.Ordinal) ? new(0, 0) : new(2, 2)
        );
        Host.Run(0.1f);

        // No Refusal was added here, so one found on a lamp came from the toolkit. TryGet allows
        // for a lamp without one, and SingleOrDefault throws if both lamps have one, so the lamp
        // that was not moved must not answer.
        var answered = lamps.Select(lamp => lamp.Node.TryGet<Refusal>()).OfType<Refusal>().ToArray();
        Assert.Equal(remark, answered.SingleOrDefault()?.LastRemark?.In(Locale.English));
        Assert.All(lamps, lamp => Assert.Null(lamp.curSlot));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thing_let_go_on_its_place_too_early_shows_what_the_place_waits_for(bool waitsInSight)
    {
        // A comb for the hair, which takes it only once the comb is wet at the tap.
        var tap = Thing(-3, 2);
        tap.EnsureCollider();
        var hair = Thing(2, 2);
        // No placing condition is added: with isDecoy set, the drop on the hair is answered as
        // NotYet all the same, and the thing's own words for that kind are shown.
        var comb = Place(
            new ItemDefDrag
            {
                destPosTransform = hair,
                dragUpShift = 0,
                isDecoy = true,
            },
            Thing(0, -2)
        );
        var refusal = comb.Node.Add(new Refusal()).Says(RefusalKind.NotYet, new(_ => "Wet it at the tap first."));
        // Asked when the refusal needs it, so it can follow the state of the game. A null means
        // that there is nothing in sight to point to, and then no glow is expected at all.
        refusal.waitsOn = () => waitsInSight ? tap : null;
        Host.Step();

        Drop(comb, new(2, 2));
        Host.Run(0.6f);

        Assert.Equal("Wet it at the tap first.", refusal.LastRemark?.In(Locale.English));
        var halos = Host.World.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo").ToList();
        Assert.Equal(
            waitsInSight ? 1 : 0,
            halos.Count(halo => Vector2.Distance(halo.Node.Position.XY(), new(-3, 2)) < 0.1f)
        );
        // The total must equal the count at the tap, which rules out a further glow on the hair or
        // the comb.
        Assert.Equal(waitsInSight ? 1 : 0, halos.Count);
    }

    [Fact]
    public void A_thing_with_a_remark_answers_every_tap_with_a_wobble_and_its_words()
    {
        var node = Thing();
        node.Add(new Refusal()).Says(RefusalKind.Locked, new(_ => "Just a crack in the plaster."));
        var crack = Place(new ItemRemark(), node);

        Tap(crack.Node);
        Assert.Contains("Just a crack in the plaster.", SignWords());
        Assert.True(WobblesWhileRunning(crack.Node, 0.8f), "The thing stood still.");
        // Time is let pass between the tries, so that the rising count shows a thing that answers
        // again and again, not one long answer.
        Host.Run(3);
        Tap(crack.Node);
        Assert.Equal(2, crack.Node.Get<Refusal>().Count);
        // Dragged, as a thing that looks as if it could be carried off, it answers as well.
        Host.Run(3);
        Stroke(crack.Node, new(1.5f, 0.5f));
        Assert.Equal(3, crack.Node.Get<Refusal>().Count);
        Assert.Contains(Usual.wrongGesture.clip, Played);
    }

    [Theory]
    [InlineData("one tap", 1)]
    [InlineData("a drag", 1)]
    [InlineData("two quick taps", 0)]
    [InlineData("two slow taps", 2)]
    public void A_thing_to_tap_twice_says_so_to_a_single_tap_or_a_drag(string tried, int refused)
    {
        var fruit = Place(new ItemDefDoubleClicked());
        var refusal = fruit.Node.Add(new Refusal());
        Host.Step();

        // Two taps 0.1 seconds apart make a double tap and two taps 0.8 seconds apart do not, so
        // the longest pause allowed lies somewhere between. Keep both values well off that limit
        // if it is changed.
        switch (tried)
        {
            case "a drag":
                Stroke(fruit.Node, new(1.5f, 0), seconds: 1);
                break;
            case "one tap":
                Tap(fruit.Node);
                break;
            default:
                Tap(fruit.Node);
                Host.Run(tried == "two quick taps" ? 0.1f : 0.8f);
                Tap(fruit.Node);
                break;
        }
        // A single tap cannot be refused at once, as a second may still follow and make it right.
        // This second of waiting lets the chance run out before the count is read.
        Host.Run(1);

        // Two slow taps are two separate wrong tries and give two refusals. Only the quick pair,
        // with none, places the fruit.
        Assert.Equal((refused, refused == 0), (refusal.Count, fruit.IsPlaced));
        if (refused > 0)
            Assert.Equal("Tap it twice, quickly.", refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void A_second_answer_given_at_once_takes_the_place_of_the_first_card()
    {
        var lamp = Thing(0, 0).Add(new Refusal()).Says(RefusalKind.NotYet, new(_ => "Tip the flask first."));
        var sheet = Thing(3, 0).Add(new Refusal()).Says(RefusalKind.WrongPlace, new(_ => "It burnt away."));
        Host.Step();

        lamp.Refuse(RefusalKind.NotYet);
        Host.Run(0.1f);
        sheet.Refuse(RefusalKind.WrongPlace);
        Host.Run(0.1f);

        // The whole list is compared, so the first thing's words must be gone from every active
        // label and not merely covered by the new card.
        Assert.Equal(["It burnt away."], SignWords());
        Assert.Single(Host.World.Scene!.Root.Children, child => child.Name == "refusal-sign");
    }

    [Fact]
    public void A_right_try_is_no_refusal_even_as_a_slow_drag()
    {
        var swipe = Place(new ItemDefSwipe { swipeDirection = [SwipeDirection.up] });
        var refusal = swipe.Node.Add(new Refusal());

        // The stroke is slow but long, 0.8 in a second and a half, and goes the accepted way.
        // Compare the short one in TrySwipeItem, 0.2 in a second, which goes the same way and is
        // refused.
        Stroke(swipe.Node, new(0, 0.8f), seconds: 1.5f);

        Assert.Equal((0, true), (refusal.Count, swipe.IsPlaced));
    }

    [Fact]
    public void A_swipe_that_a_script_hears_is_left_to_the_script_whichever_way_it_goes()
    {
        var swipe = Place(new ItemDefSwipe { swipeDirection = [SwipeDirection.up] });
        // Having a listener is what makes the difference here. The same stroke to the right on an
        // upward swipe without one is refused in TrySwipeItem.
        swipe.OnSwiped += dir => Heard.Add($"{dir}");
        var refusal = swipe.Node.Add(new Refusal());

        Stroke(swipe.Node, new(1, 0));

        Assert.Equal((0, false), (refusal.Count, swipe.IsPlaced));
        Assert.Equal(["right"], Heard);
    }

    [Fact]
    public void A_tap_on_a_thing_that_waits_is_answered_and_a_drag_from_it_reaches_what_lies_behind()
    {
        var board = Place(new ItemDefSwipe { swipeDirection = [SwipeDirection.right] }, Thing(0, 0));
        var step = Thing(0, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Locked();
        step.Node.Add(step.Item).InitializeItem(null);
        // A smaller Z lies nearer the player, so the waiting thing covers the board and is the
        // first to be met by a press.
        step.Node.LocalPosition = step.Node.LocalPosition.WithZ(-1);
        Host.Step();

        Tap(step.Node);
        Host.Run(0.1f);
        Assert.Equal(1, step.Refusal.Count);
        Assert.Contains("Not yet. Something comes first.", SignWords());

        Stroke(step.Node, new(1, 0));
        // The count is still 1: the drag was not taken as a second wrong try on the waiting thing
        // but went through to the board and swiped it.
        Assert.Equal((1, true, false), (step.Refusal.Count, board.IsPlaced, step.Item.IsPlaced));

        // Once its item takes presses the tap goes to the item itself, which completes the step
        // without adding to the count.
        step.Item.EnableInteraction(true);
        Host.Step();
        Tap(step.Node);
        Assert.Equal((1, true), (step.Refusal.Count, step.IsDone));
    }

    [Fact]
    public void A_thing_that_waits_answers_a_tap_and_points_to_the_step_until_it_is_done()
    {
        var step = Thing(3, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick()));
        step.Node.Add(step.Item).InitializeItem(null);
        // The question is asked anew at each try, so completing the step below is enough to
        // silence the box; nothing has to be switched off on it.
        var box = Thing(0, 0).Add(new ItemWaits { isWaiting = () => !step.IsDone });
        box.Refusal.comesFirst = () => step.Place;
        box.InitializeItem(null);
        Host.Step();

        Tap(box.Node);
        Host.Run(0.1f);
        Assert.Equal(
            (1, "Not yet. First tap what glows."),
            (box.Refusal.Count, box.Refusal.LastRemark?.In(Locale.English))
        );
        // A drag on it, a long one and a short one, is a try as well.
        Stroke(box.Node, new(2, 0));
        Host.Run(0.1f);
        Stroke(box.Node, new(0.2f, 0), seconds: 1);
        Host.Run(0.1f);
        // One for the tap, one for the long drag and one for the short slow drag. After the step
        // is done the same number is expected, since a box that no longer waits leaves tries
        // unanswered.
        Assert.Equal(3, box.Refusal.Count);

        step.Complete();
        Tap(box.Node);
        Stroke(box.Node, new(2, 0));
        Host.Run(0.1f);
        Assert.Equal(3, box.Refusal.Count);
    }

    [Fact]
    public void A_thing_with_a_script_of_its_own_answers_a_tap_or_a_drag_while_it_is_off_and_is_carried_once_it_is_on()
    {
        var first = Place(new ItemDefClick());
        first.Node.Position = new(3, 0, 0);
        // It lies on a picture that takes presses and does nothing with them, as a close-up's.
        var picture = Thing(0, 0);
        picture.EnsureCollider();
        picture.LocalPosition = picture.LocalPosition.WithZ(1);
        var key = Thing(0, 0);
        // Stands in for the key's own script. Its count tells whether a press reached the key
        // itself or was answered by the refusal.
        var hand = key.Add(new PressCounter());
        var area = key.EnsureCollider();
        area.Enabled = false;
        // isWaiting holds throughout, so isOff alone decides who gets the press. While the
        // collider is disabled the refusal answers, and once it is enabled the key does, although
        // something still comes first.
        var refusal = key.Add(
            new Refusal
            {
                isOff = () => !area.Enabled,
                isWaiting = () => true,
                comesFirst = () => first.Node,
            }
        );
        Host.Step();

        Tap(key);
        Stroke(key, new(2, 0), seconds: 1);
        Host.Run(0.1f);
        // Two tries, two answers, and no press for the script. After the collider is enabled the
        // next two tries must move the second number to 2 and leave the first alone.
        Assert.Equal((2, 0), (refusal.Count, hand.Presses));
        Assert.Equal("Not yet. First tap what glows.", refusal.LastRemark?.In(Locale.English));

        area.Enabled = true;
        Host.Step();
        Tap(key);
        Stroke(key, new(2, 0));
        Host.Run(0.1f);
        Assert.Equal((2, 2), (refusal.Count, hand.Presses));
    }

    /// <summary>
    /// Counts the presses that arrive at its node, so a test can see that a refusal has not kept a
    /// press for itself.
    /// </summary>
    private sealed class PressCounter : Component, IPressHandler
    {
        public int Presses { get; private set; }

        public void OnPress() => Presses++;
    }

    [Fact]
    public void A_thing_behind_one_to_swipe_says_so_and_shows_the_way_it_goes()
    {
        var jar = Thing(3, 0)
            .Add(new ItemStep<ItemDefSwipe>(new ItemDefSwipe { swipeDirection = [SwipeDirection.left] }));
        jar.Node.Add(jar.Item).InitializeItem(null);
        var step = Thing(0, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(jar).Locked();
        step.Node.Add(step.Item).InitializeItem(null);
        Host.Step();

        Tap(step.Node);
        Host.Run(0.1f);

        Assert.Equal("Not yet. First swipe what glows.", step.Refusal.LastRemark?.In(Locale.English));
        var shown = Host.World.Scene!.Root.FindAll<Drawn>().ToList();
        Assert.Contains(shown, drawn => drawn.Node.Name == "halo" && Near(drawn.Node, 3));
        // The arrow starts beside the jar, on the side it goes to.
        Assert.Contains(
            shown,
            drawn => drawn.Node.Name == "way" && drawn.Node.Position.X < 3 && Near(drawn.Node, 3, 2)
        );

        // Measures from (x, 0), the height of both things. The glow must sit on the jar within
        // 0.1, while the arrow may be up to 2 away and is told apart from one on the wrong side by
        // its X below 3.
        static bool Near(Node node, float x, float within = 0.1f) =>
            Vector2.Distance(node.Position.XY(), new(x, 0)) < within;
    }

    [Fact]
    public void A_thing_that_shows_for_a_moment_tapped_as_it_has_gone_says_that_was_too_slow_not_too_early()
    {
        var lever = Thing(3, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick()));
        lever.Node.Add(lever.Item).InitializeItem(null);
        var mouse = Thing(0, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).After(lever);
        mouse.Node.Add(mouse.Item).InitializeItem(null);
        // Own words for Locked are given on purpose: they must be used while the lever is still to
        // be pulled, and must give way to the remark about being too slow once it has been.
        mouse.Refusal.Says(RefusalKind.Locked, new(_ => "The lever first."));
        Host.Step();

        Tap(mouse.Node);
        Host.Run(0.1f);
        Assert.Equal("The lever first.", mouse.Refusal.LastRemark?.In(Locale.English));

        // The lever lets the mouse out of its hole for a moment, and it goes back in before the tap.
        lever.Complete();
        Host.Step();
        // The mouse now takes no presses, just as at the first tap, and yet the answer must be
        // another one. The refusal therefore cannot go by the item's state alone but has to heed
        // that the lever is done.
        mouse.Item.EnableInteraction(false);
        Host.Step();
        Tap(mouse.Node);
        Host.Run(0.1f);
        Assert.Equal(
            ("Too slow. Tap it while it's there.", 2, false),
            (mouse.Refusal.LastRemark?.In(Locale.English), mouse.Refusal.Count, mouse.IsDone)
        );

        mouse.Item.EnableInteraction(true);
        Host.Step();
        Tap(mouse.Node);
        // The tap that succeeds leaves the count at the two earlier refusals.
        Assert.Equal((2, true), (mouse.Refusal.Count, mouse.IsDone));
    }

    [Fact]
    public void A_thing_that_turns_away_behind_a_gap_answers_a_tap_on_the_gap_while_it_is_away()
    {
        var lever = Thing(3, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick()));
        lever.Node.Add(lever.Item).InitializeItem(null);
        var gap = Thing(-3, 0);
        var screw = Thing(0, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).After(lever);
        screw.Node.Add(screw.Item).InitializeItem(null);
        // Lets a tap on another node be answered by this refusal. The gap lies three units from
        // the screw, so the tap on it cannot be hitting the screw itself.
        screw.Refusal.catchesIn = gap;
        Host.Step();
        lever.Complete();
        // The screw must have been open to a tap for at least a frame before it turns away, or
        // there would have been nothing to be too slow for.
        screw.Item.EnableInteraction(true);
        Host.Step();

        // It has turned on behind the wall: a tap where it was seen, in the gap, is answered.
        screw.Item.EnableInteraction(false);
        Host.Step();
        Tap(gap);
        Host.Run(0.1f);
        Assert.Equal(
            ("Too slow. Tap it while it's there.", 1),
            (screw.Refusal.LastRemark?.In(Locale.English), screw.Refusal.Count)
        );

        screw.Item.EnableInteraction(true);
        Host.Step();
        Tap(screw.Node);
        Assert.Equal((1, true), (screw.Refusal.Count, screw.IsDone));
    }

    [Theory]
    [InlineData("nothing in sight", "Not yet. Something comes first.", false)]
    [InlineData("the lever in sight", "Not yet. First tap what glows.", true)]
    [InlineData("a remark of its own", "The lever first.", true)]
    [InlineData("a find before it", "Not yet. Something must be found first.", false)]
    public void A_thing_that_waits_points_to_what_comes_first(string given, string remark, bool glowsOnLever)
    {
        var lever = Thing(3, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick()));
        lever.Node.Add(lever.Item).InitializeItem(null);
        // An inactive lever still comes first but cannot be seen, so the remark stays general and
        // nothing may glow.
        lever.Node.SetActive(given != "nothing in sight");
        var found = Thing(6, 0);
        // A find is a step made of a click and a Findable on one node. It is known to come first,
        // but the answer must not give away where it lies, hence the remark without a glow.
        Step first =
            given == "a find before it"
                ? found.Add(new FindableStep(found.Add(new ItemDefClick()), found.Add(new Findable())))
                : lever;
        var step = Thing(0, 0).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(first).Locked();
        step.Node.Add(step.Item).InitializeItem(null);
        if (given == "a remark of its own")
            step.Refusal.Says(RefusalKind.Locked, new(_ => "The lever first."));
        Host.Step();

        Tap(step.Node);
        Host.Run(0.1f);

        Assert.Equal(remark, step.Refusal.LastRemark?.In(Locale.English));
        var halos = Host.World.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo").ToList();
        Assert.Equal(glowsOnLever, halos.Exists(halo => Vector2.Distance(halo.Node.Position.XY(), new(3, 0)) < 0.1f));

        // The first step is done here while the waiting item is not switched on, so the refusal
        // has nothing left to point to. It falls back to the general remark, unless the thing has
        // words of its own, which stay.
        first.Complete();
        Tap(step.Node);
        Host.Run(0.1f);
        Assert.Equal(
            given == "a remark of its own" ? remark : "Not yet. Something comes first.",
            step.Refusal.LastRemark?.In(Locale.English)
        );
    }

    [Theory]
    [InlineData("the chair itself", "Not yet. What glows goes here.")]
    [InlineData("a shelf across the room", "Not yet. Drag what glows where the arrow points.")]
    [InlineData("the chair, from the view's very edge", "Not yet. What glows goes here.")]
    [InlineData("a stool beside it", "Not yet. Drag what glows where the arrow points.")]
    [InlineData("a stool beside it, from the view's very edge", "Not yet. Drag what glows where the arrow points.")]
    public void A_thing_behind_one_to_drag_shows_the_way_from_it_to_its_place(string place, string remark)
    {
        // A doll's chair waits for its leg, which lies at the left and is dragged to the chair, a shelf or a stool.
        var chair = Thing(3, 0);
        chair.EnsureCollider();
        var atEdge = place.Contains("edge", StringComparison.Ordinal);
        var view = ViewInWorld();
        // In the edge rows the leg's middle is just 0.3 inside the left side of the view, which
        // leaves no room for an arrow behind it.
        var legAt = atEdge ? new Vector2(view.Min.X + 0.3f, 0) : new Vector2(-3, 0);
        // Picks the place by the second word of the row. "the chair, from the view's very edge"
        // yields "chair," with its comma, which matches no arm and falls to the default like
        // "chair" does.
        var goesTo = place.Split(' ')[1] switch
        {
            "shelf" => Thing(0, 4),
            "stool" => Thing(legAt.X + 1.8f, 0),
            _ => chair,
        };
        goesTo.EnsureCollider();
        var leg = Place(new ItemDefDrag { destPosTransform = goesTo, dragUpShift = 0 }, Thing(legAt.X, legAt.Y));
        var legIn = leg.Node.Add(new ItemStep<ItemDefDrag>(leg));
        var taken = chair.Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(legIn).Locked();
        chair.Add(taken.Item).InitializeItem(null);
        Host.Step();

        Tap(chair);
        Host.Run(0.6f);

        Assert.Equal(remark, taken.Refusal.LastRemark?.In(Locale.English));
        var shown = Host.World.Scene!.Root.FindAll<Drawn>().ToList();
        Assert.Contains(shown, drawn => drawn.Node.Name == "halo" && Near(drawn.Node, leg.Node.Position.XY(), 0.1f));
        var towards = goesTo.Position.XY() - leg.Node.Position.XY();
        // The angle of the way in degrees, counted from the right. From (-3, 0) to the shelf at
        // (0, 4) it is about 53, and to the chair or the stool it is 0.
        var angle = MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI;
        var placeArea = goesTo.Get<Collider>().Bounds;
        if (place.Contains("stool", StringComparison.Ordinal))
        {
            // Near by, the arrow pushes the leg towards its place from behind, on the line between the two, covering
            // neither; at the view's edge, where behind it would be out of sight, it leads the leg on from its far side.
            var arrow = Assert.Single(shown, drawn => drawn.Node.Name == "way").Node;
            Assert.Equal(angle, arrow.LocalRotation, 1);
            var arrowArea = arrow.Get<Drawn>().Bounds;
            // Looks at the arrow some twenty times over two seconds, since it moves, and it has to
            // keep to its line and its side the whole time.
            for (var t = 0f; t < 2; t += 0.1f)
            {
                var offset = arrow.Position.XY() - leg.Node.Position.XY();
                // The cross product divided by the length of the way is the distance from the line
                // between leg and place. With a way of (1.8, 0) and an offset of (-0.9, 0.3) it is
                // 1.8 * 0.3 / 1.8 = 0.3, which would fail.
                var across = (towards.X * offset.Y - towards.Y * offset.X) / towards.Length();
                // A negative dot product means that the arrow is behind the leg, seen towards the
                // place. Comparing with atEdge turns the demand round: behind in mid-view, ahead
                // at the edge.
                Assert.True(
                    (Vector2.Dot(offset, towards) < 0) != atEdge && MathF.Abs(across) < 0.01f,
                    $"The arrow is at {offset}."
                );
                // Its body, some two thirds of its drawing, lies in the view.
                var tail = arrow.Position.X - arrowArea.Width / 3;
                Assert.True(tail >= view.Min.X, $"The arrow's tail is at {tail}, the view's edge at {view.Min.X}.");
                Host.Run(0.1f);
            }
            Assert.False(arrowArea.Contains(leg.Node.Position.XY()) || arrowArea.Contains(goesTo.Position.XY()));
            // The rest is about the long arrow, which the chair and shelf rows get.
            return;
        }
        // Farther off, an arrow reaches from the leg's glow to the place: its head touches the place's picture.
        Assert.DoesNotContain(shown, drawn => drawn.Node.Name == "way");
        var head = Assert.Single(shown, drawn => drawn.Node.Name == "way-head");
        var shaft = Assert.Single(shown, drawn => drawn.Node.Name == "way-shaft");
        // The rotation is on the node above the head, so it is read from the parent.
        Assert.Equal(angle, head.Node.Parent!.LocalRotation, 1);
        var (headArea, shaftArea) = (InWorld(head), InWorld(shaft));
        Assert.True(headArea.Overlaps(placeArea), $"The arrow's head {headArea} does not reach {placeArea}.");
        // The head may touch the place but not hide its middle.
        Assert.False(headArea.Contains(placeArea.Center));
        Assert.False(shaftArea.Contains(leg.Node.Position.XY()));
        // Exact edges are checked for a level arrow only. The box round a slanted one, as to the
        // shelf, is larger than the arrow itself and its sides say nothing about the tip.
        if (towards.Y == 0)
        {
            Assert.Equal(placeArea.Min.X + 0.05f, headArea.Max.X, 0.03f);
            Assert.Equal(leg.Node.Get<Collider>().Bounds.Max.X, shaftArea.Min.X, 0.2f);
            // The shaft runs on under the head.
            Assert.InRange(shaftArea.Max.X, headArea.Min.X, headArea.Max.X);
        }

        static bool Near(Node node, Vector2 at, float within) => Vector2.Distance(node.Position.XY(), at) < within;

        // Gives the upright box round a drawing that may be turned. All four corners are needed:
        // of a unit square turned by 45 degrees, the lowest and highest corner land on one
        // vertical line, and a box from those two alone would have no width.
        static Rect InWorld(Drawn drawn)
        {
            var (min, max) = (drawn.Bounds.Min, drawn.Bounds.Max);
            Vector2[] corners =
            [
                drawn.Node.ToWorld(min),
                drawn.Node.ToWorld(max),
                drawn.Node.ToWorld(new Vector2(min.X, max.Y)),
                drawn.Node.ToWorld(new Vector2(max.X, min.Y)),
            ];
            return new(
                new(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
                new(corners.Max(corner => corner.X), corners.Max(corner => corner.Y))
            );
        }
    }

    [Fact]
    public void A_thing_behind_a_tool_not_found_yet_points_to_nothing_and_says_a_find_comes_first()
    {
        // The key lies somewhere in the room; used on the chest it opens it, and the chest lets the lid be lifted.
        var key = Thing(6, 0);
        var found = key.Add(new FindableStep(key.Add(new ItemDefClick()), key.Add(new Findable())));
        var chest = Thing(-3, 2);
        chest.EnsureCollider();
        var tool = Place(new BackpackItemDrag { destPosTransform = chest, dragUpShift = 0 }, Thing(0, -3));
        // The chain runs from the find to the tool's use to the lid, so what truly comes first for
        // the lid lies two steps back.
        var used = tool.Node.Add(new ItemStep<BackpackItemDrag>(tool)).Following(found);
        var lid = Thing(3, 2).Add(new ItemStep<ItemDefClick>(new ItemDefClick())).Following(used).Locked();
        lid.Node.Add(lid.Item).InitializeItem(null);
        Host.Step();

        Tap(lid.Node);
        Host.Run(0.1f);

        Assert.Equal("Not yet. Something must be found first.", lid.Refusal.LastRemark?.In(Locale.English));
        // The chest and the tool are both in the scene, but pointing at either would send the
        // player to something that cannot be done yet.
        Assert.DoesNotContain(Host.World.Scene!.Root.FindAll<Drawn>(), drawn => drawn.Node.Name == "halo");

        // With the find done, the tool's use is the next thing open, and the same tap now speaks
        // of the backpack.
        found.Complete();
        Host.Run(3);
        Tap(lid.Node);
        Host.Run(0.1f);
        Assert.Equal(
            "Not yet. Something from the backpack goes on what glows.",
            lid.Refusal.LastRemark?.In(Locale.English)
        );
    }

    [Theory]
    [InlineData("tap", 1)]
    [InlineData("drag straight through its middle", 1)]
    [InlineData("drag the way it is blocked", 1)]
    [InlineData("drag the way it is blocked for most of a lap", 1)]
    [InlineData("drag along its rim", 0)]
    public void A_wheel_that_only_turns_clockwise_answers_a_tap_or_a_drag_that_does_not_turn_it(string tried, int count)
    {
        var wheel = Thing();
        // The radius of 3 keeps every point of the paths, which go no farther than 2 from the
        // middle, on the wheel.
        wheel.Add(new CircleCollider { Radius = 3 });
        var spin = Place(new ItemDefSpin { rotateLapAmount = 2, blockCounterclockwiseSpin = true }, wheel);
        var refusal = wheel.Add(new Refusal());
        Host.Step();

        // Each path starts at the top of the wheel. Rising angles go counterclockwise, the blocked
        // way: 45 points, 2 degrees apart, cover 88 degrees, and 150 cover 298. The straight path
        // runs from 2 down to -1.8 and passes the middle without going round it. A tap is a path
        // of one point.
        var path = tried switch
        {
            "tap" => [new Vector2(0, 2)],
            "drag straight through its middle" => Enumerable.Range(0, 20).Select(i => new Vector2(0, 2 - i * 0.2f)),
            "drag the way it is blocked" => Enumerable.Range(0, 45).Select(i => Maths.Direction(90 + i * 2) * 2),
            "drag the way it is blocked for most of a lap" => Enumerable
                .Range(0, 150)
                .Select(i => Maths.Direction(90 + i * 2) * 2),
            _ => Enumerable.Range(0, 45).Select(i => Maths.Direction(90 - i * 2) * 2),
        };
        foreach (var point in path)
            MoveTo(point);
        Release();
        Host.Run(0.1f);

        Assert.Equal(count, refusal.Count);
        if (count > 0)
            Assert.Equal("Turn it round, clockwise.", refusal.LastRemark?.In(Locale.English));
        else
            Assert.True(spin.TotalRotation > 30, $"It turned {spin.TotalRotation} degrees.");
    }

    /// <summary>
    /// For a thing at the origin the card stands at 1.5: half the thing's height, 0.5, a gap of 0.6
    /// and half the card's height, 0.4. With the thing at 4 that would be 5.5, beyond the view's
    /// top at 5, so the card goes below, to 2.5. A view 2 wide cannot hold a card of 2.5, which is
    /// then put in its middle.
    /// </summary>
    [Theory]
    [InlineData("mid-view", 0f, 0f, 18f, 0f, 1.5f)]
    [InlineData("under the top of the view", 0f, 4f, 18f, 0f, 2.5f)]
    [InlineData("at the right edge", 8.8f, 0f, 18f, 6.3f, 1.5f)]
    [InlineData("a close-up zoomed in closer than the card is wide", 0f, 0f, 2f, 0f, 0f)]
    [InlineData("under what glows, which the card would hide", 0f, 0f, 18f, 0f, -1.5f, 1f)]
    [InlineData("under what glows, at the foot of the view", 0f, -3.5f, 18f, 0f, -0.75f, 1f)]
    [InlineData("at the top of the view, what glows just below", 0f, 4.2f, 18f, 0f, 0.95f, -1.5f)]
    [InlineData("beside what glows, far to the left", 0f, 0f, 18f, 0f, 1.5f, 1f, -6f)]
    public void A_remark_card_stands_by_its_thing_and_within_the_view(
        string where,
        float x,
        float y,
        float viewWidth,
        float cardX,
        float cardY,
        float glowsAbove = float.NaN,
        float glowsLeft = 0
    )
    {
        var view = Rect.Around(Vector2.Zero, new Vector2(viewWidth, viewWidth * 10 / 18));
        var thing = Rect.Around(new Vector2(x, y), new Vector2(1, 1));
        // NaN stands for a row with nothing glowing, because any ordinary number, zero included,
        // would be a real distance. The test needs IsNaN, as NaN is not equal even to itself.
        Rect? glowing = float.IsNaN(glowsAbove)
            ? null
            : Rect.Around(new Vector2(x + glowsLeft, y + glowsAbove), new Vector2(1.5f, 1.5f));

        // At the foot of the view, the glow reaches from -3.25 to -1.75. A card above the thing,
        // at -2, would overlap it and one below, at -5, would leave the view, so it goes past the
        // glow: -1.75 + 0.6 + 0.4 = -0.75. The row at the top is the same upside down: 1.95 - 1 =
        // 0.95. A glow six units to the left is in nobody's way.
        var card = Refusal.Placed(thing, new Vector2(2.5f, 0.8f), view, glowing);

        Assert.True(MathF.Abs(card.X - cardX) < 0.01f && MathF.Abs(card.Y - cardY) < 0.01f, $"{where}: {card}");
    }

    [Fact]
    public void A_remark_card_leaves_what_the_thing_points_at_in_sight()
    {
        var view = Rect.Around(Vector2.Zero, new Vector2(18, 10));
        var aim = Rect.Around(Vector2.Zero, new Vector2(1, 1));
        // The target covers heights from 1.1 to 2.1, and a card in its usual spot above would
        // cover 1.1 to 1.9. It has to go below instead, to -1.5.
        var target = Rect.Around(new Vector2(0, 1.6f), new Vector2(1, 1));

        var card = Refusal.Placed(aim, new Vector2(2.5f, 0.8f), view, clear: [target]);

        Assert.Equal(new Vector2(0, -1.5f), card);
    }

    [Fact]
    public void A_tap_on_a_thing_to_drag_leaves_its_place_in_sight_though_the_place_takes_no_press()
    {
        // The place stands just above the thing, where a card is tried first, and has no collider of its own.
        var place = Thing(0, 1.6f);
        place.LocalScale = new Vector3(2, 2, 1);
        var item = Place(new ItemDefDrag { destPosTransform = place, dragUpShift = 0 });
        item.Node.Add(new Refusal());
        Host.Step();

        Tap(item.Node);
        Host.Run(0.1f);

        // The card is taken as the sign's last child. A part added to the sign after it would be
        // measured in its place.
        var card = Host.World.Scene!.Root.Children.Single(child => child.Name == "refusal-sign").Children[^1];
        var cardArea = Rect.Around(card.Position.XY(), card.Get<Drawn>().Bounds.Size);
        Assert.False(cardArea.Overlaps(place.Get<Renderer>().Bounds), $"The card at {cardArea} lies over the place.");
    }

    [Fact]
    public void A_thing_let_go_on_its_place_too_soon_is_spoken_of_where_it_rests_and_the_card_leaves_the_place_in_sight()
    {
        var place = Thing(Goal.X, Goal.Y);
        place.LocalScale = new Vector3(3, 3, 1);
        var item = Place(new ItemDefDrag { destPosTransform = place, dragUpShift = 0 });
        item.AdditionalConditionForPlacing += () => false;
        item.Node.Add(new Refusal());
        Host.Step();

        Drop(item, Goal);
        Host.Run(0.1f);

        var card = Host.World.Scene!.Root.Children.Single(child => child.Name == "refusal-sign").Children[^1];
        var shown = card.Get<Drawn>().Bounds;
        var cardArea = Rect.Around(card.Position.XY(), shown.Size);
        Assert.False(cardArea.Overlaps(place.Get<Drawn>().Bounds), $"The card at {cardArea} lies over the place.");
        // The thing rests at the origin and was let go 4 units away at Goal, so a limit of 2 tells
        // a card by its resting place from one by the drop.
        Assert.True(Vector2.Distance(cardArea.Center, Vector2.Zero) < 2, $"The card at {cardArea} is far from home.");
    }

    [Fact]
    public void A_tool_from_the_backpack_let_go_in_the_wrong_place_is_answered_where_it_was_let_go_and_long_enough_to_read()
    {
        // The key is found and goes to the belt at the bottom of the view; the player lets it go up on the right.
        var template = new BackpackTemplate(Room);
        var key = Thing(2, 2).Add<Findable>();
        key.Node.Add<ItemDefClick>();
        var tool = template.AddTool(key, Thing(-5, 2));
        const string Words = "That is a key for a lock, and no lock is drawn here to open with it.";
        tool.Node.Add(new Refusal()).Says(RefusalKind.WrongPlace, new LocalizedString(_ => Words));
        Host.Step();
        Room.FindAll<ItemInter>().ForEach(item => item.InitializeItem(null));
        key.Initialize(0, false, Room);
        Tap(key.Node);
        Host.Run(2.6f);
        // Read only after the run, when the tool has come to its pocket. Taken earlier, it would
        // be some other spot, and the comparison below would prove nothing.
        var home = tool.Node.Position.XY();

        var letGo = new Vector2(5, 3);
        Drop(tool, letGo);
        Host.Run(0.1f);

        var sign = Host.World.Scene!.Root.Children.Single(child => child.Name == "refusal-sign");
        var card = sign.Children[^1].Position.XY();
        Assert.True(
            Vector2.Distance(card, letGo) < Vector2.Distance(card, home),
            $"The card at {card} is nearer the tool's pocket at {home} than where it was let go."
        );
        // Seventy letters take a slow reader over four seconds, besides the moment to find the card.
        Host.Run(4.5f);
        // The card must still be there about 4.6 seconds after the drop and gone two seconds
        // later, so its stay is bounded on both sides. Changing the length of Words may break
        // either check.
        Assert.True(sign.Exists());
        Host.Run(2);
        Assert.False(sign.Exists());
    }

    [Fact]
    public void Every_remark_fits_its_card_in_every_language()
    {
        var card = Room.AddChild(Drawing.Load("ui/refusals/refusal.svg")["card"].Build());
        var label = card.Find("remark")!.AddLabel("", 30);
        // The toolkit's own, and what each location's things say of what comes first.
        var remarks = TextTable
            .Load("ui/refusals/texts.yaml")
            .Entries.Concat(
                Enum.GetValues<LocName>()
                    .Where(name => name >= 0 && Content.Exists($"locations/{name}/texts.yaml"))
                    .SelectMany(name => TextTable.Load($"locations/{name}/texts.yaml").Find("refusals")?.Entries ?? [])
            )
            .ToList();
        // Without this, an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(remarks);
        foreach (var remark in remarks)
        {
            label.Localized = remark.Text;
            Assert.Empty(label.Misfits());
        }
    }

    [Theory]
    // Remarks that a location's script gives its things by name, outside its list of refusals.
    [InlineData("AtomicStationReactor", "keyCapShut")]
    [InlineData("AtomicStationReactor", "craneHoldsToy")]
    [InlineData("Pharmacy", "tillCounting")]
    [InlineData("Pharmacy", "tillPullAfterTimesThree")]
    [InlineData("Pharmacy", "tillSignOrPull")]
    [InlineData("Pharmacy", "tillOneSign")]
    [InlineData("Garden", "KeyHeldFast")]
    [InlineData("Market", "ScoopEmpty")]
    [InlineData("Market", "ScoopMissed")]
    [InlineData("Market", "ScoopBasketFull")]
    [InlineData("Market", "StickDoesNotFit")]
    public void A_remark_of_a_locations_own_fits_its_card_in_every_language(string location, string key)
    {
        var card = Room.AddChild(Drawing.Load("ui/refusals/refusal.svg")["card"].Build());
        var label = card.Find("remark")!.AddLabel("", 30);
        label.Localized = TextTable.Load($"locations/{location}/texts.yaml")[key].Text;
        Assert.Empty(label.Misfits());
    }

    /// <summary>
    /// Makes one wrong try on a thing to drag and returns its refusal, with the answer already
    /// given. It asserts that the thing was not placed, so callers can take the try as failed.
    /// </summary>
    private Refusal TryDragItem(string tried)
    {
        // Stays false, so even a drop exactly on Goal is refused, which is the "not ready" case
        // that falls to the default below.
        var ready = false;
        var item = Place(
            new ItemDefDrag
            {
                destPosTransform = Thing(Goal.X, Goal.Y),
                startDestTransformOn = !tried.Contains("not shown", StringComparison.Ordinal),
                dragUpShift = 0,
            }
        );
        item.AdditionalConditionForPlacing += () => ready;
        var refusal = item.Node.Add(new Refusal());
        Host.Step();
        switch (tried)
        {
            case "tap a dragged thing":
            case "tap a dragged thing whose place is not shown":
                Tap(item.Node);
                break;
            case "drop it far off":
                Drop(item, new(0, 3));
                break;
            default:
                Drop(item, Goal);
                break;
        }
        Host.Run(0.1f);
        Assert.False(item.IsPlaced);
        return refusal;
    }

    /// <summary>
    /// Makes one wrong try on a thing that is to be swiped up: a tap, a stroke upwards that is too
    /// small, or a long one to the right. The last is what any text without "tap" or "short" gets.
    /// </summary>
    private Refusal TrySwipeItem(string tried)
    {
        var item = Place(new ItemDefSwipe { swipeDirection = [SwipeDirection.up] });
        var refusal = item.Node.Add(new Refusal());
        Host.Step();
        if (tried.StartsWith("tap", StringComparison.Ordinal))
            Tap(item.Node);
        else if (tried.Contains("short", StringComparison.Ordinal))
            Stroke(item.Node, new(0, 0.2f), seconds: 1);
        else
            Stroke(item.Node, new(1, 0));
        Host.Run(0.1f);
        Assert.False(item.IsPlaced);
        return refusal;
    }

    private Refusal TryShakeItem()
    {
        var item = Place(new ItemDefShake());
        var refusal = item.Node.Add(new Refusal());
        Host.Step();
        Tap(item.Node);
        Host.Run(0.1f);
        return refusal;
    }

    [Fact]
    public void Escape_puts_a_card_away_and_one_soon_after_it_faded_is_still_the_cards_until_the_player_presses()
    {
        // Counts the strikes of Escape that get past the cards, which is how the test sees who
        // took each one.
        var wayOut = Room.Add(new WayOut());
        var thing = Thing(0, 0).Add(new Refusal()).Says(RefusalKind.Locked, new(_ => "Stuck fast."));
        Host.Step();
        int Signs() => Host.World.Scene!.Root.Children.Count(child => child.Name == "refusal-sign");

        // On show, it is what Escape closes; the next Escape goes on to the way out.
        thing.Refuse(RefusalKind.Locked);
        Host.Run(0.5f);
        StrikeEscape();
        Host.Run(0.5f);
        Assert.Equal((0, 0), (Signs(), wayOut.Count));
        StrikeEscape();
        Assert.Equal(1, wayOut.Count);

        // Gone by itself, it still takes the first Escape, but only that one.
        thing.Refuse(RefusalKind.Locked);
        // Seven seconds outlast a card with words this short, as the next line confirms before
        // Escape is struck.
        Host.Run(7);
        Assert.Equal(0, Signs());
        StrikeEscape();
        Assert.Equal(1, wayOut.Count);
        StrikeEscape();
        Assert.Equal(2, wayOut.Count);

        // A press since it faded, or a long wait, and Escape is for the way out at once.
        thing.Refuse(RefusalKind.Locked);
        Host.Run(7);
        // A press elsewhere, on a thing made just for it, ends the faded card's claim to Escape
        // without touching the refusing thing.
        Tap(Thing(5, 3));
        StrikeEscape();
        thing.Refuse(RefusalKind.Locked);
        // Waits out the card's stay and then the whole time for which it keeps Escape after
        // fading. Two strikes have got through before this part, one follows the press and one
        // this wait, which makes 4.
        Host.Run(7 + Refusal.EscapeKeptAfterFadingFor);
        StrikeEscape();
        Assert.Equal(4, wayOut.Count);
    }

    /// <summary>
    /// Gives the view's rectangle in world units. Middle and size are worked out from the two
    /// corners without regard to their order, so it holds even if the screen's Y runs against the
    /// world's.
    /// </summary>
    private static Rect ViewInWorld()
    {
        var camera = Camera.Main!;
        var (a, b) = (camera.ScreenToWorld(View.Bounds.Min).XY(), camera.ScreenToWorld(View.Bounds.Max).XY());
        return Rect.Around((a + b) / 2, Vector2.Abs(b - a));
    }

    /// <summary>
    /// The words on active labels anywhere in the scene. The query is lazy, so it reads the labels
    /// as they are when it is enumerated, not when it is called.
    /// </summary>
    private IEnumerable<string> SignWords() =>
        Host.World.Scene!.Root.FindAll<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text);

    /// <summary>
    /// Looks at the node after each single frame, since a wobble swings through zero and a look at
    /// the end alone could miss it. It runs the full time even after movement was seen, so that a
    /// caller can then check that the node has come to rest.
    /// </summary>
    private bool WobblesWhileRunning(Node node, float seconds)
    {
        var moved = false;
        for (var t = 0f; t < seconds; t += Time.FrameLength)
        {
            Host.Step();
            moved |= MathF.Abs(node.LocalRotation) > 1;
        }
        return moved;
    }
}
