/*
 * Checks how clickable items answer taps, presses, drags and swipes. Place and Thing, from the
 * base class, put items into the room, and Tap, Press, Release and Stroke act on them through the
 * pointer. Handlers write to Heard and sounds are collected in Played, so the tests compare order
 * and number as lists. Several tests give input again after an item has finished or been switched
 * off, to see whether it still answers.
 */
namespace Oddments.Game.Tests.Toolkit.Items;

public sealed class ClickItemTests : ItemTest
{
    [Fact]
    public void A_click_finishes_once_with_sound_callback_event_and_move_in_that_order()
    {
        var item = Place(
            new ItemDefClick
            {
                isMovedAfterFinished = true,
                targetToMove = Thing(3, 1),
                changeWorldZPos = true,
                worldZPos = -2,
            }
        );
        item.OnMoveFinished += Note("moved");
        item.actionFinishedEvent += () => Heard.Add($"event, enabled {item.IsInteractionEnabled()}");
        item.OnActionFinishedCallback += () => Heard.Add($"callback, placed {item.IsPlaced}, sounds {Played.Count}");

        Tap(item.Node);
        Host.Run(0.7f);
        // The item has finished, so this tap must add nothing to the lists below.
        Tap(item.Node);

        // The sound has started and IsPlaced is set before the callback runs. The item is still
        // enabled during the event, so listeners cannot take that flag as a sign that it is done.
        Assert.Equal(["callback, placed True, sounds 1", "event, enabled True", "moved"], Heard);
        // x and y come from the target, while worldZPos takes the place of its z.
        Assert.Equal(new Vector3(3, 1, -2), item.Node.Position);
        Assert.Equal([Usual.itemClicked.clip], Played);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_drag_or_a_swipe_on_it_finishes_it_only_where_it_takes_drags(bool takesDrags, int finishes)
    {
        var item = Place(new ItemDefClick { takesDrags = takesDrags, disableInteractionAtFinish = false });
        var count = 0;
        item.OnActionFinishedCallback += () => count++;

        // First a slow, short drag and then a quick, long swipe. Each finishes the item once where
        // it takes drags, so the count goes 1, 2 and then stays at 2 when it is disabled.
        Stroke(item.Node, new Vector2(0.3f, 0.1f), seconds: 1);
        Assert.Equal(finishes, count);
        Stroke(item.Node, new Vector2(0, 1.5f), seconds: 0.2f);
        Assert.Equal(finishes * 2, count);
        item.EnableInteraction(false);
        Stroke(item.Node, new Vector2(0, 1.5f), seconds: 0.2f);
        Assert.Equal(finishes * 2, count);
    }

    [Fact]
    public void A_set_is_complete_when_its_touch_double_click_and_gated_items_have_all_finished()
    {
        var touch = Place(new ItemDefTouch(), Thing(-2));
        var twice = Place(new ItemDefDoubleClicked(), Thing(2));
        var gated = Place(new ItemDefClick { disableInteractionAtStart = true, disableInteractionAtFinish = false });
        Room.Add(new ItemIntersActionsUtility { actonItems = [touch, twice, gated] }).OnActionsComplete += Note("all");

        Press(new(-2, 0));
        // Checked before the release: a touch item finishes on the press.
        Assert.True(touch.IsPlaced);
        Release();
        Tap(twice.Node);
        Assert.False(twice.IsPlaced);
        Tap(twice.Node);
        Tap(gated.Node);
        // Touch and double click are done, but the tap on the gated item came while it was
        // disabled and does not count.
        Assert.Empty(Heard);

        gated.EnableInteraction(true);
        Tap(gated.Node);
        Tap(gated.Node);
        // The gated item stays enabled and finishes twice, and the complete set is reported for
        // each finish.
        Assert.Equal(["all", "all"], Heard);
    }

    [Fact]
    public void A_decoy_wobbles_about_its_own_angle_and_never_finishes()
    {
        var node = Thing();
        node.LocalRotation = 30;
        var decoy = Place(new ItemDecoyClick { rotationShake = 20, duration = 0.2f }, node);

        for (var i = 0; i < 2; i++)
        {
            Tap(node);
            // Straight after the tap the node has swung some 10 degrees back from its 30.
            Assert.InRange(node.LocalRotation, 20, 22);
            Host.Run(1);
            // It settles at 33 both times, so a second wobble does not add to the first.
            Assert.Equal(33, node.LocalRotation, 0.01f);
        }
        Assert.False(decoy.IsPlaced);
    }

    [Fact]
    public void An_animated_item_is_deaf_until_its_click_animation_ends()
    {
        var node = Thing();
        var rig = node.Add(Rig.Load("characters/portrait.svg"));
        var (start, end) = (Sounds.Get("zip"), Sounds.Get("cloth"));
        Place(
            new ItemClickPlayAnim
            {
                clickAnimName = "talk",
                disableInteractionOnAnim = true,
                soundAnimStarted = start,
                soundAnimEnded = end,
            },
            node
        );

        Tap(node);
        // Falls within the animation and is ignored; otherwise a second start sound would be in
        // the list.
        Tap(node);
        // Waits out the click animation and a pass of "idle" as well, so the next tap finds the
        // item listening again.
        Host.Run(rig.Length("talk") + rig.Length("idle") + 0.1f);
        Tap(node);

        Assert.Equal([start, end, start], Played);
    }

    [Fact]
    public void A_door_opens_on_a_click_and_only_a_script_shuts_it()
    {
        var door = Place(new ItemCommonDoor { doorClosed = Thing(), doorOpened = Thing() });
        door.doorOpenedCallback += Note("opened");
        Assert.False(door.doorOpened.IsActive);

        Tap(door.Node);
        Tap(door.Node);
        // The second tap reports "opened" again but leaves the door open, so a listener has to
        // bear being called for a door already open.
        Assert.Equal((true, false, 2), (door.doorOpened.IsActive, door.doorClosed.IsActive, Heard.Count));

        door.closeDoor();
        Assert.Equal((false, true), (door.doorOpened.IsActive, door.doorClosed.IsActive));
    }

    [Fact]
    public void A_drawer_starts_silently_and_sounds_only_when_it_changes()
    {
        var drawer = Room.Add(
            new Drawer
            {
                closedState = Thing(),
                openedState = Thing(0, -1),
                disableCloseAudioFX = true,
            }
        );
        drawer.OnClicked += open => Heard.Add(open ? "open" : "shut");
        var handle = Place(new ItemMultipurpose(), Thing(3));
        handle.OnSwiped += direction => drawer.OpenShelf(direction == SwipeDirection.down);
        handle.OnClicked += () => drawer.OpenShelf(false);

        // The first swipe down opens the drawer with a sound. The second asks for a state it
        // already has and is neither reported nor heard.
        Stroke(handle.Node, new(0, -1));
        Stroke(handle.Node, new(0, -1));
        Assert.False(drawer.closedState!.IsActive);
        Tap(handle.Node);

        // The first "shut" is the report of the starting state, made without a sound. The last is
        // a real change, silent because of disableCloseAudioFX, which leaves one sound in the list
        // below.
        Assert.Equal(["shut", "open", "shut"], Heard);
        Assert.Equal([Usual.drawerCloseOpen.clip], Played);
    }

    [Fact]
    public void A_button_disabled_before_it_starts_gets_its_colour_back_and_fires_on_the_press()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var button = Thing().Add(new ClickCatcher { changeDisableStateColor = true, disableStateColor = grey });
        button.OnClicked += Note("pressed");
        button.EnableInteraction(false);
        // Disabled, the button takes its grey and lets the tap go by; "pressed" is in the list
        // once, from the press below.
        Tap(button.Node);
        Assert.Equal(grey, button.Node.Get<Renderer>().Color);

        button.EnableInteraction(true);
        // There is no release, so the button must fire on the press.
        Press(Vector2.Zero);

        Assert.Equal(Color.White, button.Node.Get<Renderer>().Color);
        Assert.Equal(["pressed"], Heard);
    }

    /// <summary>
    /// What the button's own listeners do to it while its tap is being handled.
    /// </summary>
    public enum Handling
    {
        Nothing,
        SwitchesOffInItsEvent,
        SwitchesOffInItsCallback,
        SwitchesOffAndOnAgain,
    }

    /// <summary>
    /// The flag says whether the button is on after its first tap. Switching off within either the
    /// event or the callback must last, and switching off and on again must leave it on.
    /// </summary>
    [Theory]
    [InlineData(Handling.Nothing, true)]
    [InlineData(Handling.SwitchesOffInItsEvent, false)]
    [InlineData(Handling.SwitchesOffInItsCallback, false)]
    [InlineData(Handling.SwitchesOffAndOnAgain, true)]
    public void A_button_stays_as_its_tap_left_it(Handling handling, bool takesTheNextTap)
    {
        var button = Place(new ItemDefButton());
        var taps = 0;
        button.actionFinishedEvent += () => taps++;
        switch (handling)
        {
            case Handling.SwitchesOffInItsEvent:
                button.actionFinishedEvent += () => button.EnableInteraction(false);
                break;
            case Handling.SwitchesOffInItsCallback:
                button.OnActionFinishedCallback += () => button.EnableInteraction(false);
                break;
            case Handling.SwitchesOffAndOnAgain:
                button.actionFinishedEvent += () =>
                {
                    button.EnableInteraction(false);
                    button.EnableInteraction(true);
                };
                break;
        }

        Tap(button.Node);
        Tap(button.Node);

        Assert.Equal(takesTheNextTap, button.IsInteractionEnabled());
        // A button left on counts both taps; one switched off during the first ignores the second.
        Assert.Equal(takesTheNextTap ? 2 : 1, taps);

        // Whatever switched it off switches it on again, and it takes taps as before.
        button.EnableInteraction(true);
        Tap(button.Node);
        Assert.Equal(takesTheNextTap ? 3 : 2, taps);
    }
}
