/*
 * Plays the Dormitory location through a simulated player and checks its sliding blocks, lamp,
 * maze, matches and lens machine, with the remarks given for a wrong approach. The constructor
 * starts a new session for each case and Dispose ends it. Puzzles are opened by tapping their
 * object in the room and then played through the walkthrough helpers, whose move strings only work
 * from the layout they were written for. For that reason the order of restart, moves and final
 * winning move matters.
 */
using Oddments.Locations.Dormitory;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class DormitoryTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Dormitory);

    public DormitoryTests() => session.Start(LocName.Dormitory);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void Restarted_blocks_can_be_solved_and_the_winning_swipe_withdraws_the_skip()
    {
        Player.Tap("puzzle-box");
        // Each move is a block's digit and a direction letter. These first moves only disturb the
        // layout, so that the restart has something to undo.
        Dormitory.SlideBlocks(Player, "6u 2r 0d 4l 5r");
        Player.Tap("blocks/restart");
        // Works only from the starting layout, so a restart that left a block displaced would
        // spoil the solution.
        Dormitory.SlideBlocks(Player, "0d 6u 2r 7u 7r 1u 5u");
        Player.Wait(0.5f);
        Assert.Equal(1, Player["gate"].LocalScale.X);

        // The gate's width scale goes from 1 to 0 on this move, which clears the way for the
        // winning slide of block 0.
        Dormitory.SlideBlocks(Player, "3l");
        Player.Wait(0.5f);
        Assert.Equal(0, Player["gate"].LocalScale.X);

        session.WinAndFindTheSkipGone(Player["blocks/skip"], () => Dormitory.SlideBlocks(Player, "0d"));
        Player.Reach("owl");
    }

    [Fact]
    public void A_slow_swipe_across_the_lampshade_turns_the_bulb_a_third_of_the_way_each_time()
    {
        var lamp = Player["lamp"].Get<LampBulb>();
        var bulb = Player["bulb"];
        var area = lamp.Node.Get<Collider>().Bounds;
        // Strokes cross the shade 15% of its height below the top edge.
        var y = area.Max.Y - 0.15f * area.Height;
        // Begins with the height before any flick, so there is one more height than there are
        // flicks and each flick has a pair to compare.
        var heights = new List<float> { bulb.Position.Y };
        for (var flick = 0; flick < LampBulb.TargetSwipeCount; flick++)
        {
            // Twelve points from 20% to 80% of the width, as i / 11 runs from 0 to 1. On a shade
            // from 0 to 10 the stroke goes from 2 to 8.
            Player.Stroke(
                Enumerable
                    .Range(0, 12)
                    .Select(i => new Vector3(
                        Maths.Lerp(area.Min.X + 0.2f * area.Width, area.Max.X - 0.2f * area.Width, i / 11f),
                        y,
                        0
                    ))
            );
            Player.Wait(0.6f);
            heights.Add(bulb.Position.Y);
        }

        Assert.Equal(LampBulb.TargetSwipeCount, lamp.SwipeCount);
        // Pairs each height with the next and asks for a rise of more than 0.05 every time, so a
        // flick that counts without moving the bulb fails.
        Assert.True(
            heights.Zip(heights.Skip(1)).All(pair => pair.Second > pair.First + 0.05f),
            string.Join(", ", heights)
        );
        Assert.True(Player["lamplight"].IsActiveInHierarchy);
    }

    [Theory]
    [InlineData("dress", "Swipe it sideways.")]
    [InlineData("lamp", "The bulb is loose. Flick the lamp sideways, three times.")]
    [InlineData("box", "The tape holds it shut. Something sharp would cut it.")]
    [InlineData("trunk", "The trunk is locked. It wants a big key.")]
    [InlineData("cloth", "Something hums under the sheet. First find the rest.")]
    public void A_tap_on_what_wants_a_swipe_or_a_tool_first_is_answered(string thing, string remark)
    {
        Player.Tap(thing);
        Player.Wait(0.1f);

        var refusal = Player[thing].Get<Refusal>();
        Assert.Equal((1, remark), (refusal.Count, refusal.LastRemark?.In(Locale.English)));
    }

    [Theory]
    [InlineData("puzzle-box", "blocks")]
    [InlineData("poster", "maze")]
    public void The_heroine_speaks_a_games_intro_clear_of_its_controls(string opener, string game)
    {
        Player.Tap(opener);
        // Waits for the whole text to be revealed, so the figure is measured with the speech fully
        // shown.
        Player.Until(() => Player.IsSpeechOpen && !Player.IsSpeechRevealing, "the intro");
        Player.Wait(1);

        var figure = Drawn(Player.See<CharacterNarrativeAnimation>().Node, isInterface: true);
        // Not both games need have all three controls; one that is missing or hidden is passed
        // over.
        foreach (var control in new[] { "skip", "restart", "hint" })
            if (Player[game].Find(control) is { IsActiveInHierarchy: true } node)
                Assert.False(figure.Overlaps(Drawn(node, isInterface: false)), control);
    }

    /// <summary>
    /// Joins the bounds of the node's active renderers and maps them to the screen, with the
    /// interface matrix or the world one. That makes the heroine and the game's controls
    /// comparable. A node with no active renderer makes Aggregate throw.
    /// </summary>
    private static Rect Drawn(Node node, bool isInterface) =>
        node.FindAll<Renderer>(includeInactive: false)
            .Select(renderer => renderer.Bounds)
            .Aggregate((a, b) => a.Union(b))
            .Transformed(Camera.ScreenMatrix(isInterface));

    /// <summary>
    /// The count includes the starting tile. "uurrdrdll" takes nine steps and gives 10; one more
    /// step left lands on the start, so the line is cut back to 1. In "uud" the step down returns
    /// to the second tile and leaves 2, and "ld" meets walls and never leaves the first.
    /// </summary>
    [Theory]
    [InlineData("ld", 1)]
    [InlineData("uud", 2)]
    [InlineData("rrrull", 7)]
    [InlineData("uurrdrdll", 10)]
    [InlineData("uurrdrdlll", 1)]
    public void The_line_stops_at_walls_and_is_cut_back_where_it_meets_itself(string moves, int tiles)
    {
        Player.Tap("poster");
        Dormitory.Steer(Player, moves);

        // The drawn line holds one point more than the tiles it covers.
        Assert.Equal(tiles + 1, Player["route"].Get<LineRenderer>().Points.Count);
    }

    [Fact]
    public void Leaving_the_maze_withdraws_the_skip()
    {
        Player.Tap("poster");
        // Everything but the last move, so that the single step right is what wins.
        Dormitory.Steer(Player, Dormitory.MazeMoves[..^1]);
        session.WinAndFindTheSkipGone(Player["maze/skip"], () => Dormitory.Steer(Player, "r"));
    }

    [Theory]
    [InlineData("stick-0", "gap-0")]
    [InlineData("stick-1", "gap-1")]
    public void A_wrong_match_locks_the_others_until_the_restart(string match, string gap)
    {
        Player.Tap("matchbox");
        // stick-3 is wrong for both gaps. It must show the cross and put the right match out of
        // reach until the restart.
        Player.Drag("stick-3", to: gap);
        Assert.True(Player["cross"].IsActive);
        Assert.False(Player.CanReach(match));

        Player.Tap("matches/restart");
        Player.Drag(match, to: gap);
        Player.Reach("trophy");
    }

    [Fact]
    public void The_violet_lens_counts_only_while_it_is_in_the_holder_and_the_stone_may_come_first()
    {
        OpenMachine();
        Player.Drag("lens-0", to: "holder");
        // The second lens takes the place of the first, so beam-0 must go out even though lens-0
        // has been in the holder.
        Player.Drag("lens-3", to: "holder");
        Player.Use("stone", on: "stand");
        Assert.False(Player["beam-0"].IsActive);
        // The skip still on offer shows that the stone, with the wrong lens in place, has not won
        // the game.
        Assert.True(Player.CanReach("lenses/skip"));

        Player.Drag("lens-0", to: "holder");
        Player.Until(() => Player["portal"].IsActive, "the portal");
    }

    [Fact]
    public void The_skip_sends_a_wrong_lens_back_to_the_tray()
    {
        OpenMachine();
        // The tray position is read before the drag, as the skip must bring the lens back to it.
        var home = Player["lens-3"].LocalPosition;
        Player.Drag("lens-3", to: "holder");
        Player.BuySkip("lenses/skip");
        Player.Until(() => Player["portal"].IsActive, "the portal");

        Assert.Equal(0, Vector3.Distance(home, Player["lens-3"].LocalPosition), 0.01f);
    }

    private void OpenMachine()
    {
        // The machine's cover only yields once the other things are found, so the search has to
        // come before the tap.
        new Dormitory().Search(Player);
        Player.Tap("machine");
        Player.Reach("lens-0");
    }
}
