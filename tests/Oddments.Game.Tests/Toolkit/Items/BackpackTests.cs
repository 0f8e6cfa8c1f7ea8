/*
 * Plays through the life of a backpack tool: a find flies into the bag, its tool waits on the
 * belt, and the player drags it to its target. The constructor builds a room with two finds, a key
 * whose tool fits the thing at Lock and a stone whose tool has no target; their tools take slots 0
 * and 1. Tests act through the pointer, the Escape key and the clock, and check who gets a press
 * and whether the belt is out. Two times recur: the belt takes about a second to slide, and it
 * hides after five seconds left alone.
 */
namespace Oddments.Game.Tests.Toolkit.Items;

public sealed class BackpackTests : ItemTest
{
    /// <summary>
    /// Where the target of the key's tool stands. It is also clear of bag and belt, so tests rest
    /// the pointer here when the belt should be free to hide.
    /// </summary>
    private static readonly Vector2 Lock = new(4, 1);

    private readonly Backpack backpack;
    private readonly Node bag;
    private readonly Findable key;
    private readonly ItemForBackpack stone;
    private readonly BackpackItemDrag tool;

    public BackpackTests()
    {
        var template = new BackpackTemplate(Room);
        (backpack, bag) = (template.Backpack, Room.Find("bag")!);
        key = Thing(2, 2).Add<Findable>();
        key.Node.Add<ItemDefClick>();
        tool = template.AddTool(key, Thing(Lock.X, Lock.Y));
        stone = Thing(-2, 2).Add(new ItemForBackpack { backpack = backpack });
        template.AddTool(stone, null);

        // The items get one step of the host before they are initialised by hand, the finds' tools
        // having been added above.
        Host.Step();
        Room.FindAll<ItemInter>().ForEach(item => item.InitializeItem(null));
        key.Initialize(0, false, Room);
    }

    [Fact]
    public void A_found_tool_flies_in_waits_on_the_belt_and_is_dragged_to_its_target()
    {
        key.OnMoveToBackpackFinished += Note("arrived");
        Open();
        var (from, size) = (key.Node.Position.XY(), key.Node.LocalScale.X);
        Tap(key.Node);
        // Taking a find puts the open belt away at once and opens the lid to receive it.
        Assert.Equal((false, true), (backpack.belt.IsActive, backpack.lidOpenedState.IsActive));
        // First it swells where it was taken, to be seen, and only then flies off.
        Host.Run(BackpackItemAnimator.ShownFor / 2);
        Assert.True(key.Node.LocalScale.X > size * 1.4f, $"It is drawn at {key.Node.LocalScale.X / size} of its size.");
        AssertAt(from, key.Node);
        // Brings the time since the tap to 1.5 s, by which the find has landed and is gone.
        Host.Run(1.5f - BackpackItemAnimator.ShownFor / 2);
        Assert.Equal((false, true), (key.Exists(), backpack.lidClosedState.IsActive));
        Assert.Equal(["arrived"], Heard);

        // The belt comes out by itself to show what the find became.
        Assert.True(backpack.isShown);
        Host.Run(1.1f);
        Assert.Same(tool.attachedCollider, FrontmostAt(tool.Node));
        // Let go away from its target, the tool is not placed and is back in its slot within 0.4
        // s.
        Drop(tool, Vector2.Zero);
        Host.Run(0.4f);
        AssertAt(backpack.itemsSlots[0].Position.XY(), tool.Node);
        Assert.Equal(MaskInteraction.Inside, tool.srs.MaskInteraction);

        Drop(tool, Lock);
        Assert.True(tool.IsPlaced);
    }

    [Fact]
    public void A_tool_held_over_a_close_up_is_as_large_as_the_close_up_draws_things()
    {
        var view = Room.AddChild("view").SetActive(false);
        var closeUp = view.Add(
            new CloseUp
            {
                Picture = view,
                shield = view.Add(new BoxCollider()),
                zoom = 2.5f,
            }
        );
        Tap(key.Node);
        Host.Run(1.5f);

        var inScene = HeldScale();
        view.SetActive(true);
        // The test never calls Open: being active is enough for a close-up to count as open.
        Assert.True(closeUp.IsOpen);
        Assert.Equal(2.5f * inScene, HeldScale(), 0.001f);
        view.SetActive(false);
        Assert.Equal(inScene, HeldScale(), 0.001f);
        // HeldScale has let the tool go home, so this compares the size in the hand with the size
        // in the pocket.
        Assert.True(inScene > tool.Node.LocalScale.X);
    }

    [Fact]
    public void A_thrown_item_turns_into_its_tool_on_arriving()
    {
        stone.ThrowToBackpack();
        // The flight ends between 1.3 and 1.5 s after the throw. Until then the tool stays off, so
        // that stone and tool are not seen together.
        Host.Run(1.3f);
        Assert.False(stone.backpackItemDrag.Node.IsActive);
        Host.Run(0.2f);
        Open();

        Assert.False(stone.Exists());
        Assert.Same(stone.backpackItemDrag.attachedCollider, FrontmostAt(backpack.itemsSlots[1]));
    }

    [Fact]
    public void The_belt_hides_when_left_alone_but_not_while_a_tool_is_held()
    {
        Tap(key.Node);
        Open();
        Press(tool.Node.Position.XY());
        // Longer than the five seconds after which an idle belt would hide.
        Host.Run(8);
        Release();
        // Let go, the tool glides home; a press in the room then turns to something else.
        Host.Run(1);
        Press(new Vector2(0, 1));
        Release();
        // Counted from the press in the room: still out at 4.9 s and hidden at 5.1 s.
        Host.Run(4.9f);
        Assert.True(backpack.isShown);

        Host.Run(0.2f);
        Assert.False(backpack.isShown);
        // isShown turns false as the slide begins, while the belt's node is switched off only when
        // the slide is over.
        Host.Run(1);
        Assert.Equal((false, false), (backpack.belt.IsActive, tool.IsInteractionEnabled()));
    }

    [Fact]
    public void A_used_tool_takes_its_pocket_off_the_belt_and_the_others_keep_their_places()
    {
        Tap(key.Node);
        stone.ThrowToBackpack();
        Host.Run(1.5f);
        Open();
        var other = stone.backpackItemDrag;
        var otherAt = other.Node.Position;

        Drop(tool, Vector2.Zero);
        Host.Run(0.4f);
        Assert.Equal((true, true), (PocketDrawn(tool), PocketDrawn(other)));

        Drop(tool, Lock);
        Assert.Equal((false, true), (PocketDrawn(tool), PocketDrawn(other)));
        Assert.Equal(otherAt, other.Node.Position);

        // Looks at the renderers under the tool's parent and leaves out those of the tool itself,
        // so a tool that is gone or hidden does not decide the answer.
        bool PocketDrawn(BackpackItemDrag item) =>
            item
                .Node.Parent!.FindAll<Renderer>()
                .Any(renderer => !renderer.Node.IsWithin(item.Node) && renderer.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("used")]
    public void After_a_drop_the_belt_stays_out_for_the_next_tool_until_a_press_elsewhere(string drop)
    {
        Tap(key.Node);
        stone.ThrowToBackpack();
        Host.Run(1.5f);
        Open();
        Drop(tool, drop == "used" ? Lock : Vector2.Zero);
        Assert.Equal(drop == "used", tool.IsPlaced);

        // However long the player looks at what came of it, the belt and its other tool wait.
        Host.Input.MovePointer(Cameras.MainCamera.WorldToScreen(new Vector3(0, 1, 0)));
        // Four times the usual idle limit, with the pointer off the belt: after a drop that limit
        // does not run until the player presses elsewhere.
        Host.Run(20);
        var other = stone.backpackItemDrag;
        Assert.True(backpack.isShown && other.IsInteractionEnabled());
        Assert.Same(other.attachedCollider, FrontmostAt(other.Node));

        Press(new Vector2(0, 1));
        Release();
        Host.Run(5.1f);
        Assert.False(backpack.isShown);
    }

    [Fact]
    public void A_tool_taken_while_the_belt_slides_shut_brings_it_back_and_escape_shuts_it()
    {
        Tap(key.Node);
        Host.Run(1.5f);
        Open();
        Host.Input.MovePointer(Cameras.MainCamera.WorldToScreen(Lock.WithZ(0)));
        // Steps up to the moment the belt starts to go in, so the next line is 0.05 s into the
        // slide.
        while (backpack.isShown)
            Host.Step();
        Host.Run(0.05f);
        Assert.Same(tool.attachedCollider, FrontmostAt(tool.Node));

        Press(tool.Node.Position.XY());
        MoveTo(Vector2.Zero);
        Assert.True(backpack.isShown);
        Drop(tool, Lock);
        Assert.True(tool.IsPlaced);

        Host.Input.SetKey(Key.Escape, true);
        Host.Step();
        Host.Input.SetKey(Key.Escape, false);
        Assert.False(backpack.isShown);
    }

    /// <summary>
    /// The last value says whether the first Escape, struck the given time after the belt went in,
    /// reaches the close-up.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, false)]
    [InlineData(true, 1.5f, true)]
    [InlineData(false, 0.2f, false)]
    [InlineData(false, 1.5f, true)]
    public void Escape_after_the_belt_went_in_is_the_belts_only_a_moment_after(
        bool byItself,
        float after,
        bool isTheCloseUps
    )
    {
        var closeUp = Room.Add(new WayOut());
        if (byItself)
            ShutWithToolAt();
        else
        {
            Open();
            StrikeEscape();
        }
        Host.Run(after);

        // Just gone in, the belt is what the player saw open: Escape only wobbles the bag. Later it is for the close-up
        // that the player is looking at, however the belt went.
        StrikeEscape();
        Assert.Equal(isTheCloseUps ? 1 : 0, closeUp.Count);
        Host.Run(1.5f);
        StrikeEscape();
        // By now the moment has passed in either case, so this Escape gets through and adds one: 0
        // + 1 or 1 + 1.
        Assert.Equal(isTheCloseUps ? 2 : 1, closeUp.Count);
    }

    /// <summary>
    /// Times count from the start of the slide: 0.15 and 0.5 s fall within it, and the others after
    /// the belt is gone.
    /// </summary>
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    [InlineData(2)]
    [InlineData(30)]
    public void A_press_where_a_tool_stood_after_the_belt_slid_shut_takes_it(float afterHiding)
    {
        var pocket = ShutWithToolAt();
        Host.Run(afterHiding);

        Press(pocket);
        MoveTo(pocket + new Vector2(0.6f, 0));
        // Held past the five-second limit, to show that the belt brought back this way also waits
        // for a tool in the hand.
        Host.Run(6);
        Assert.True(backpack.isShown);
        // A held tool floats above the pointer by dragUpShift, so it is not looked for at the
        // pointer itself.
        var hand = pocket + new Vector2(0.6f, tool.dragUpShift);
        Assert.True(Vector2.Distance(tool.Node.Position.XY(), hand) < 0.2f);
        Drop(tool, Lock);
        Assert.True(tool.IsPlaced);
    }

    [Fact]
    public void A_press_where_a_tool_stands_on_a_belt_snapped_shut_takes_it()
    {
        // As when a find flies in, or a resumed visit puts the tool back without the belt ever coming out.
        tool.Node.SetActive(true);
        Open();
        var pocket = tool.Node.Position.XY();
        // Skips the slide, so the pocket must be remembered without the belt having gone in the
        // usual way.
        backpack.HideInstantly(true);
        Host.Run(0.5f);

        Press(pocket);
        MoveTo(pocket + new Vector2(0.6f, 0));
        Assert.True(backpack.isShown);
        Drop(tool, Lock);
        Assert.True(tool.IsPlaced);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Long_after_the_belt_slid_shut_a_thing_tapped_where_a_tool_stood_takes_its_taps_and_a_drag_takes_the_tool(
        bool isDrag
    )
    {
        var pocket = ShutWithToolAt();
        var drawer = Place(new ItemDefClick { disableInteractionAtFinish = false }, Thing(pocket.X, pocket.Y));
        drawer.Node.LocalPosition = drawer.Node.LocalPosition.WithZ(5);
        drawer.OnActionFinishedCallback += Note("drawer");
        // Lets both the slide and the short time after it pass, in which a bare press would still
        // be the tool's.
        Host.Run(2);

        Press(pocket);
        if (isDrag)
            MoveTo(pocket + new Vector2(0.6f, 0));
        Release();
        Host.Run(0.1f);
        // The same press goes one of two ways: released in place it is the drawer's and the belt
        // stays in, moved by 0.6 it takes the tool and the drawer hears nothing.
        Assert.Equal(isDrag ? [] : ["drawer"], Heard.ToArray());
        Assert.Equal(isDrag, backpack.isShown);

        if (isDrag)
            return;

        // Nor does a drag take the tool while the bag takes no presses, as in a speech.
        backpack.EnableInteraction(false);
        Press(pocket);
        MoveTo(pocket + new Vector2(0.6f, 0));
        Release();
        Assert.False(backpack.isShown);
    }

    /// <summary>
    /// -1 stands for the bag, 0 for the slot of the key's tool and 1 for a slot whose tool has not
    /// been found yet.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pointer_resting_on_the_bag_or_the_belt_keeps_it_out_until_it_leaves(int slot)
    {
        Tap(key.Node);
        Host.Run(1.5f);
        Open();
        var over = slot < 0 ? bag : backpack.itemsSlots[slot];
        Host.Input.MovePointer(Cameras.MainCamera.WorldToScreen(over.Position));
        Host.Run(8);
        Assert.True(backpack.isShown && tool.IsInteractionEnabled());

        Host.Input.MovePointer(Cameras.MainCamera.WorldToScreen(Lock.WithZ(0)));
        // The five seconds start anew when the pointer leaves, however long it rested there
        // before.
        Host.Run(4.9f);
        Assert.True(backpack.isShown);
        Host.Run(0.2f);
        Assert.False(backpack.isShown);
    }

    [Fact]
    public void A_belt_shut_while_it_slides_out_stays_shut()
    {
        Tap(bag);
        Host.Run(0.3f);
        Tap(key.Node);
        Host.Run(1);

        // The find was tapped 0.3 s into the slide out. Were that slide still running, it would by
        // now have carried the belt out and enabled the tool. The find itself has not landed yet,
        // so it has not brought the belt out either.
        Assert.Equal((backpack.beltHideRightPosX, false), (backpack.belt.LocalPosition.X, tool.IsInteractionEnabled()));
    }

    [Fact]
    public void A_second_press_on_the_bag_while_the_belt_slides_out_lets_it_come_out_and_a_later_one_shuts_it()
    {
        Tap(key.Node);
        Host.Run(1.5f);
        // The landed find brought the belt out by itself, so it is put away to let the tap below
        // start a slide.
        backpack.HideInstantly(true);
        Tap(bag);
        Host.Run(0.3f);
        Tap(bag);
        Host.Run(1);
        // A local x of 0 is the belt fully out: the second tap neither stopped the slide nor
        // turned it round.
        Assert.Equal((true, 0f, true), (backpack.isShown, backpack.belt.LocalPosition.X, tool.IsInteractionEnabled()));

        Tap(bag);
        Host.Run(1.1f);
        Assert.Equal((false, false), (backpack.isShown, backpack.belt.IsActive));
    }

    [Fact]
    public void A_belt_that_hangs_down_keeps_its_slots_upright()
    {
        backpack.opensToRight = false;
        // The new direction is applied by this call, so it must come before the belt is opened.
        backpack.UpdateBeltState();
        Open();

        var (first, second) = (backpack.itemsSlots[0], backpack.itemsSlots[1]);
        Assert.Equal(bag.Position.X, second.Position.X, 0.01f);
        Assert.True(second.Position.Y < first.Position.Y);
        Assert.Equal(0, second.Rotation);
    }

    /// <summary>Opens the belt with the key's tool on it, lets it slide shut by itself, and says where the tool stood.</summary>
    private Vector2 ShutWithToolAt()
    {
        // Needs the key still to be found. It returns as the slide starts, not when it ends, so
        // callers add their own wait.
        Tap(key.Node);
        Host.Run(1.5f);
        Open();
        var pocket = tool.Node.Position.XY();
        Host.Input.MovePointer(Cameras.MainCamera.WorldToScreen(Lock.WithZ(0)));
        while (backpack.isShown)
            Host.Step();
        return pocket;
    }

    /// <summary>How large the tool is while the pointer holds it, before it goes back to its pocket.</summary>
    private float HeldScale()
    {
        Open();
        Press(tool.Node.Position.XY());
        MoveTo(Vector2.Zero);
        var scale = tool.Node.LocalScale.X;
        Release();
        // Waits for the tool to be home, so that the next call can press it in its pocket again.
        Host.Run(0.6f);
        return scale;
    }

    private void Open()
    {
        // A tap on the bag shuts a belt that is out, so it is tapped only when the belt is in. The
        // wait covers a full slide either way.
        if (!backpack.isShown)
            Tap(bag);
        Host.Run(1.1f);
    }

    /// <summary>
    /// Asks which collider would get a press at the node's place on screen, which shows whether
    /// something covers a tool.
    /// </summary>
    private Collider? FrontmostAt(Node node) =>
        PressDispatcher.FrontmostAt(Cameras.MainCamera.WorldToScreen(node.Position));
}
