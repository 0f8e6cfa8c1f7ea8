/*
 * Checks single props of the Escape location without its rooms, placing them in the bare room that
 * ItemTest provides. The tests set the fields a scene would set, call the methods or swipe
 * handlers directly, and let Host run game time before reading positions, scales and angles. A
 * prop needs a first step of Host before it is used, and a run long enough for its movement to end
 * before it is checked.
 */
using Oddments.Game.Tests.Toolkit.Items;
using Oddments.Locations.Escape;

namespace Oddments.Game.Tests.Locations;

/// <summary>The stage door's props on their own, before the rooms are drawn round them.</summary>
public sealed class EscapeScriptTests : ItemTest
{
    [Fact]
    public void A_turn_takes_the_last_kind_to_the_front_and_a_bridge_swaps_one_slot_of_two_rings()
    {
        List<int>[] rows =
        [
            [4, 1, 3, 4],
            [2, 4, 1, 3],
            [2, 2, 1, 3],
            [1, 3, 2, 4],
        ];
        // Clockwise brings the last 4 to the front, and the other way sends the first 4 to the
        // end. A copy is passed, so the bridge check below still starts from the ring as written.
        Assert.Equal([4, 4, 1, 3], GeneratorCircleControl.RotateBigCircle([.. rows[0]], clockwise: true));
        Assert.Equal([1, 3, 4, 4], GeneratorCircleControl.RotateBigCircle([.. rows[0]], clockwise: false));

        // Works on the two lists in place: slot 1 holds 1 in the first ring and 4 in the second,
        // and they change places.
        GeneratorCircleControl.RotateBridgeCircle(rows[0], rows[1], 1);
        Assert.Equal([4, 4, 3, 4], rows[0]);
        Assert.Equal([2, 1, 1, 3], rows[1]);
    }

    /// <summary>
    /// Swipes go to line one and line two by turns. In "up right left" line one ends left and line
    /// two right, so the transistor is free; in "left left" line two went left, so it is not.
    /// </summary>
    [Theory]
    [InlineData("left right", true)]
    [InlineData("right left", false)]
    [InlineData("left up", false)]
    [InlineData("up right left", true)]
    [InlineData("left left", false)]
    public void The_transistor_is_free_only_while_line_one_was_last_slid_left_and_line_two_right(
        string swipes,
        bool free
    )
    {
        var lines = ClothLines();
        var line = 1;
        foreach (var way in swipes.Split(' ').Select(Enum.Parse<SwipeDirection>))
        {
            // Line one is swiped first, then line two, then line one again, and so on.
            (line == 1 ? lines._clothSwipe_1 : lines._clothSwipe_2).OnSwiped!(way);
            // Swaps 1 and 2: 3 - 1 is 2 and 3 - 2 is 1.
            line = 3 - line;
            Host.Run(0.4f);
        }
        Assert.Equal(free, lines.FF_WalkieTalkie.IsInteractionEnabled());
        // Line one is locked just while the transistor is free.
        Assert.Equal(!free, lines._clothSwipe_1.IsInteractionEnabled());
    }

    [Fact]
    public void A_line_slid_its_way_moves_its_cloths_to_their_places_and_back_the_other_way()
    {
        var lines = ClothLines();
        var cloth = lines._cloths_1[0];
        var home = cloth.Node.LocalPosition.XY();
        lines._clothSwipe_1.OnSwiped!(SwipeDirection.left);
        Host.Run(0.4f);
        Assert.Equal(lines._clothsPositions_1[0], cloth.Node.LocalPosition.XY());
        lines._clothSwipe_1.OnSwiped!(SwipeDirection.right);
        Host.Run(0.4f);
        Assert.Equal(home, cloth.Node.LocalPosition.XY());
    }

    [Fact]
    public void The_cup_fills_a_third_a_drop_up_to_its_height_and_then_gives_way_to_the_full_cup()
    {
        var water = Thing();
        var full = Thing(3).SetActive(false);
        var cup = Room.Add(new CupFillingControl { _water = water, _cupFindable = full });
        Host.Step();
        // The first step empties the cup, whatever scale the water was given.
        Assert.Equal(0, water.LocalScale.Y);

        for (var drop = 1; drop <= 3; drop++)
        {
            cup.Fill();
            Host.Run(1.1f);
            // Three drops reach 0.99 and the full cup must still be hidden; only the fourth call
            // swaps the water for it.
            Assert.Equal(0.33f * drop, water.LocalScale.Y, 0.001f);
            Assert.False(full.IsActive);
        }
        cup.Fill();
        Host.Run(1.1f);
        Assert.True(full.IsActive);
        Assert.False(water.IsActive);
    }

    [Fact]
    public void Each_level_of_the_gear_train_turns_as_far_as_the_first_and_the_other_way()
    {
        var gears = Enumerable.Range(0, 4).Select(i => Thing(i * 2).Add(new SouvinirGear())).ToArray();
        // A gear that does not start at nought shows that the turn is added to its angle.
        gears[1].Node.Euler = new(0, 0, 30);
        Host.Step();
        gears[0].GearsToRotate = [gears[1], gears[2]];
        gears[1].GearsToRotate = [gears[3]];

        gears[0].Rotate(90);

        // The turn changes sign at each level: the second gear goes from 30 to -60, read as 300,
        // the third to -90, read as 270, and the fourth turns 90 like the first. The remainder sum
        // brings negative angles into 0 to 360.
        Assert.Equal([90f, 300f, 270f, 90f], gears.Select(gear => (gear.Node.Euler.Z % 360 + 360) % 360));
    }

    private ClothLineControl ClothLines()
    {
        // Swiping stays enabled after a finished swipe, since the lines have to be slid back and
        // forth.
        ItemDefSwipe Swipe(float x) => Place(new ItemDefSwipe { disableInteractionAtFinish = false }, Thing(x));
        var control = Room.Add(
            new ClothLineControl
            {
                FF_WalkieTalkie = Place(new ItemDefClick { disableInteractionAtStart = true }, Thing(9)),
                _clothSwipe_1 = Swipe(0),
                _cloths_1 = [Swipe(1), Swipe(2)],
                _clothsPositions_1 = [new(-3, 0), new(-2, 0)],
                _clothSwipe_2 = Swipe(0),
                _cloths_2 = [Swipe(4)],
                _clothsPositions_2 = [new(6, 0)],
            }
        );
        // Steps once before handing the control over, so the tests call its swipe handlers on a
        // prop that has already started.
        Host.Step();
        return control;
    }
}
