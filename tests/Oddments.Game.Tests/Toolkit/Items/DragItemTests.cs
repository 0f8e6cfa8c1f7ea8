/*
 * Plays drag items through a simulated pointer and checks what they do when held, landed, refused
 * and sent home. Tests put an item on a node with Place, move the pointer with Press, MoveTo and
 * Release or with the Drop shortcut, then read the node's state and the Heard list that Note
 * callbacks fill. A landing shows in the very step that lets the pointer go, while the way home
 * takes time, so Host.Run(0.4f) stands before the checks on a returned item. Sliders, slots and
 * variants that swap pictures are driven by the same moves.
 */
namespace Oddments.Game.Tests.Toolkit.Items;

public sealed class DragItemTests : ItemTest
{
    private static readonly Vector2 Goal = new(4, 1);
    /// <summary>
    /// Over eight units from Goal, so a drop here is out of reach of a target that lies there.
    /// </summary>
    private static readonly Vector2 Nowhere = new(-4, 2);

    [Fact]
    public void A_held_item_is_lifted_with_its_children_and_is_sorted_back_only_once_it_is_home()
    {
        // Parent and child get different sorting orders, so the test can tell that the lift keeps
        // their gap: 10 and 12 become 30 and 32.
        var node = Thing();
        var (own, child) = (node.Get<Renderer>(), node.AddChild(Thing()).Get<Renderer>());
        (own.SortingOrder, child.SortingOrder, own.MaskInteraction) = (10, 12, MaskInteraction.Inside);
        Place(new ItemDefDrag(), node).onMovedBackAfterOutsidePlaced += Note("home");

        Press(Vector2.Zero);
        MoveTo(new(2, 0));
        AssertAt(new(2, 0), node);
        // While held, the item is enlarged to 1.2 and freed of its mask, which would otherwise cut
        // it off outside the masked area.
        Assert.Equal((1.2f, MaskInteraction.None), (node.LocalScale.X, own.MaskInteraction));
        Release();
        // One step after the release the item is still on its way home, so it must keep the raised
        // layer; sorting it back now would let it slip behind other things in mid-flight.
        Assert.Equal(
            ("VeryTop", 30, "VeryTop", 32),
            (own.SortingLayer, own.SortingOrder, child.SortingLayer, child.SortingOrder)
        );

        Host.Run(0.4f);
        AssertAt(Vector2.Zero, node);
        Assert.Equal(
            ("Default", 10, "Default", 12),
            (own.SortingLayer, own.SortingOrder, child.SortingLayer, child.SortingOrder)
        );
        Assert.Equal((1, MaskInteraction.Inside), (node.LocalScale.X, own.MaskInteraction));
        Assert.Equal(["home"], Heard);
    }

    [Fact]
    public void A_tap_wiggles_it_where_it_lies_and_a_drag_does_not()
    {
        // The target is out of reach of a tap, so the item must stay at the origin and only its
        // rotation may change.
        var item = Place(new ItemDefDrag { destPosTransform = Thing(Goal.X, Goal.Y) });
        Tap(item.Node);
        var turns = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Step();
            // LocalRotation runs from 0 to 360, so a lean the other way reads as a large angle;
            // 350 becomes -10 here, which lets Max and Min measure the swing to both sides.
            turns.Add(item.Node.LocalRotation > 180 ? item.Node.LocalRotation - 360 : item.Node.LocalRotation);
        }
        Assert.True(turns.Max() > 5 && turns.Min() < -2, string.Join(" ", turns));
        Assert.Equal(0, item.Node.LocalRotation, 0.01f);
        AssertAt(Vector2.Zero, item.Node);

        Stroke(item.Node, Nowhere);
        Host.Run(1);
        Assert.Equal(0, item.Node.LocalRotation, 0.01f);
    }

    [Theory]
    [InlineData("nothing", "landed")]
    [InlineData("too far", "outside")]
    [InlineData("at the edge", "outside")]
    [InlineData("no target", "outside")]
    [InlineData("first condition", "outside")]
    [InlineData("lid shut", "outside")]
    [InlineData("key unused", "outside")]
    [InlineData("decoy", "decoy outside")]
    public void A_drop_lands_unless_something_is_wrong(string wrong, string expected)
    {
        // The tap finishes this click item and makes its IsPlaced true, which the second condition
        // below reads by name. Without the tap that condition refuses the drop.
        var key = Place(new ItemDefClick(), Thing(-3));
        if (wrong != "key unused")
            Tap(key.Node);
        // In the "nothing" case all conditions hold and the drop lands although the last reference
        // names a member that does not exist, so an unresolved reference must not block placing.
        var item = Place(
            new ItemDefDrag
            {
                destPosTransform = wrong == "no target" ? null : Thing(Goal.X, Goal.Y),
                isDecoy = wrong == "decoy",
                AdditionalConditionForPlacing = () => wrong != "first condition",
                boolRefsForAdditionalCondition =
                [
                    BoolReference.IsActive(Thing(-5).SetActive(wrong != "lid shut")),
                    BoolReference.To(key, nameof(key.IsPlaced)),
                    BoolReference.To(key, "noSuchMember"),
                ],
            }
        );
        item.actionFinishedEvent += Note("landed");
        item.OnDecoyPlacedInArea += Note("decoy");
        item.OnTouchUpOutsideArea += Note("outside");

        // The radius is a strict limit: 0.49 from the target lands, while 0.51 and a distance
        // equal to placingAreaRadius are both refused.
        var offset = wrong switch
        {
            "too far" => 0.51f,
            "at the edge" => item.placingAreaRadius,
            _ => 0.49f,
        };
        Drop(item, Goal + new Vector2(offset, 0));
        Host.Run(0.4f);

        // A landed item is by default hidden at the target, and a refused one is visible at its
        // origin. A decoy within reach counts as refused: it reports "decoy", then "outside", and
        // goes home.
        var hasLanded = expected == "landed";
        Assert.Equal(expected, string.Join(' ', Heard));
        Assert.Equal((hasLanded, !hasLanded), (item.IsPlaced, item.Node.IsActive));
        AssertAt(hasLanded ? Goal : Vector2.Zero, item.Node);
    }

    [Theory]
    [InlineData("pointer on the target", true)]
    [InlineData("item on the target", true)]
    [InlineData("neither", false)]
    public void The_part_taken_stays_under_the_pointer_and_a_drop_is_judged_there_or_at_the_item(
        string over,
        bool lands
    )
    {
        // The default radius is about half a unit, while the corner's offset at a scale of 1.2 is
        // (0.54, 0.48), some 0.72 long. Pointer and item centre can therefore not both be within
        // reach in the cases below.
        var item = Place(new ItemDefDrag { destPosTransform = Thing(Goal.X, Goal.Y) });
        item.actionFinishedEvent += Note("landed");
        var corner = new Vector2(0.45f, 0.4f);

        // Taken by its corner, it grows about its middle while the corner stays under the pointer.
        Press(corner);
        MoveTo(Vector2.Zero);
        AssertAt(-corner * item.dragScaleFactor, item.Node);
        // The item's centre trails the pointer by the scaled corner. With the pointer on Goal the
        // item is 0.72 off; with the pointer one offset further the item is on Goal; with two
        // offsets the item is 0.72 off and the pointer 1.44, so neither counts.
        var hand = over switch
        {
            "pointer on the target" => Goal,
            "item on the target" => Goal + corner * item.dragScaleFactor,
            _ => Goal + corner * item.dragScaleFactor * 2,
        };
        MoveTo(hand);
        Release();

        Assert.Equal(lands ? ["landed"] : [], Heard);
        Assert.Equal(lands, item.IsPlaced);
    }

    [Fact]
    public void A_landed_item_takes_its_final_look_and_a_restart_lets_it_be_played_again()
    {
        // The drop is judged at destPosTransform, but the item comes to rest at overrideDestPos, x
        // = 6. The two differ so that the test can tell which one is used for what.
        var item = Place(
            new ItemDefDrag
            {
                destPosTransform = Thing(Goal.X, Goal.Y),
                overrideDestPos = Thing(6),
                hideAfterInteraction = false,
                endDestTransformOn = false,
                destRotation = new(0, 0, 90),
                setDestLayer = true,
                destLayerName = SortingLayers.Foreground,
            }
        );

        Drop(item, Goal);
        // A placed item no longer answers the hand: it stays at x = 6, and the sounds below hold
        // just one pick and one drop.
        Drop(item, Nowhere);
        AssertAt(new(6, 0), item.Node);
        Assert.Equal(
            (90, "Foreground", false),
            (item.Node.LocalRotation, item.srs.SortingLayer, item.destPosTransform!.IsActive)
        );
        Assert.Equal([Usual.dragPicked.clip, Usual.dragDropped.clip], Played);

        // The restart has to undo the placed flag, the layer and the switched-off target as well
        // as the position, or the second drop could not land as the first did.
        item.ReinitAtOriginPos();
        AssertAt(Vector2.Zero, item.Node);
        Assert.Equal((false, "Default", true), (item.IsPlaced, item.srs.SortingLayer, item.destPosTransform.IsActive));
        Drop(item, Goal);
        Assert.True(item.IsPlaced);
    }

    [Fact]
    public void The_placing_area_grows_with_a_resized_location()
    {
        // The resizer is disabled and the scale is set by hand, so the factor of 2 is known.
        Room.Add(new LocationResizer { Enabled = false });
        Room.LocalScale = new(2, 2, 1);
        var item = Place(new ItemDefDrag { destPosTransform = Thing(Goal.X, Goal.Y) });
        item.SetPlacingArea(0.6f);
        item.ReinitAtOriginPos();

        // 0.6 times the room's scale of 2 gives 1.2. The factor is applied once over both calls
        // above; twice would give 2.4.
        Assert.Equal(1.2f, item.placingAreaRadius);
    }

    [Theory]
    [InlineData("shaded")]
    [InlineData("with shadow")]
    [InlineData("from animation")]
    public void A_variant_shows_its_resting_look_except_while_held(string kind)
    {
        // The animated variant is never given this node, so for it the node stays active
        // throughout and only the item's own renderer changes.
        var extra = Thing(0, -2);
        var item = Place<ItemDefDrag>(
            kind switch
            {
                "shaded" => new ItemDefDragShaded { shaded = extra.Get<SpriteRenderer>() },
                "with shadow" => new ItemDefDragWithShadow { shadow = extra },
                _ => new ItemDraggedFromAnim(),
            }
        );
        // At rest the shaded and animated variants hide their own renderer, while the one with a
        // shadow shows both. Held, the item's own renderer is on for all three, and the shaded
        // picture or the shadow is off.
        var resting = (Extra: true, Own: kind == "with shadow");
        Assert.Equal(resting, (extra.IsActive, item.srs.Enabled));

        Press(Vector2.Zero);
        Assert.Equal((kind == "from animation", true), (extra.IsActive, item.srs.Enabled));

        Release();
        Assert.Equal(resting, (extra.IsActive, item.srs.Enabled));
    }

    [Fact]
    public void A_slider_stays_in_its_bounds_and_finishes_only_when_let_go_at_its_target()
    {
        var slider = Place(
            new ItemDefDragInBounds { dragBounds = new(Vector2.Zero, new(3, 0)), destPosTransform = Thing(3) }
        );
        slider.actionFinishedEvent += Note("finished");

        // Taken 0.3 off its middle and moved by (1, 2), the slider goes to x = 1, since the grip
        // offset is kept and the bounds have no height. Let go short of the target, it stays there
        // instead of going home.
        Press(new(0.3f, 0));
        MoveTo(new(1.3f, 2));
        Release();
        AssertAt(new(1, 0), slider.Node);

        Press(new(1, 0));
        MoveTo(new(8, 0));
        // Reaching the target marks the slider as placed while it is still held; the finishing
        // event waits for the release.
        Assert.Equal((true, 0), (slider.IsPlaced, Heard.Count));
        Release();
        AssertAt(new(3, 0), slider.Node);
        Assert.Equal(["finished"], Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_occupied_slot_sends_its_occupant_home_if_reusable_and_else_refuses(bool isReusable)
    {
        // The second slot lies only 0.2 from the first and is free, yet it stays empty in both
        // cases: the drop goes to the slot it was aimed at or to none.
        DragSlot[] slots = [Slot(Goal, isReusable), Slot(Goal + new Vector2(0.2f, 0))];
        var first = Place(new ItemDragToSlots { slots = slots }, Thing(-2));
        var second = Place(new ItemDragToSlots { slots = slots });
        second.OnItemDropped += _ => Heard.Add("dropped");
        second.OnItemDroppedOnSlot += _ => Heard.Add("on slot");

        Drop(first, Goal);
        Drop(second, Goal);
        Host.Run(0.4f);

        // With a reusable slot the newcomer stays and the first item flies back to x = -2;
        // otherwise the newcomer returns to x = 0.
        var (inSlot, atHome, home) = isReusable ? (second, first, -2) : (first, second, 0);
        Assert.Equal(isReusable ? ["on slot", "dropped"] : ["dropped"], Heard);
        Assert.Equal((inSlot, slots[0], null, null), (slots[0].item, inSlot.curSlot, atHome.curSlot, slots[1].item));
        // Lying in a slot does not count as placed, and the item stays visible and live so that it
        // can be taken out again.
        Assert.Equal((false, true, true), (inSlot.IsPlaced, inSlot.Node.IsActive, inSlot.IsInteractionEnabled()));
        AssertAt(Goal, inSlot.Node);
        AssertAt(new(home, 0), atHome.Node);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_failed_drop_a_slot_item_returns_to_its_spawn_or_to_its_slot(bool toSpawn)
    {
        var (slot, locked) = (Slot(Goal), Slot(Nowhere));
        // The condition points at an inactive thing, so this slot refuses whatever is dropped on
        // it.
        locked.conditionsForSlot = [BoolReference.IsActive(Thing().SetActive(false))];
        var item = Place(new ItemDragToSlots { slots = [slot, locked], moveToSpawnWhenWrongPlaced = toSpawn });
        // Invoking a delegate with several handlers returns the last one's result, so the true
        // added second decides and the drop at Goal lands.
        item.AdditionalConditionForPlacing += () => false;
        item.AdditionalConditionForPlacing += () => true;
        bool? placedOnLanding = null;
        item.OnActionFinishedCallback += () => placedOnLanding = item.IsPlaced;
        Drop(item, Goal);
        Assert.Equal((item, false), (slot.item, placedOnLanding));

        Drop(item, Nowhere);
        Host.Run(0.4f);

        AssertAt(toSpawn ? Vector2.Zero : Goal, item.Node);
        // Going to the spawn also clears the link between slot and item on both sides; going back
        // to the slot keeps both.
        Assert.Equal(toSpawn ? (null, null) : (item, slot), (slot.item, item.curSlot));
    }

    [Fact]
    public void A_slot_item_that_a_script_switched_on_stays_on_through_its_drops()
    {
        var slot = Slot(Goal);
        var item = Place(new ItemDragToSlots { slots = [slot], disableInteractionAtStart = true });
        // The item starts disabled, so it is live only through this call. Neither the landing nor
        // the trip home may fall back to the disabled start state, or the last drop would fail.
        item.EnableInteraction(true);

        Drop(item, Goal);
        Drop(item, Nowhere);
        Host.Run(0.4f);
        AssertAt(Vector2.Zero, item.Node);
        Drop(item, Goal);
        Assert.Equal((item, true), (slot.item, item.IsInteractionEnabled()));
    }

    private DragSlot Slot(Vector2 at, bool isReusable = false) =>
        Thing(at.X, at.Y).Add(new DragSlot { isSlotReusable = isReusable });
}
