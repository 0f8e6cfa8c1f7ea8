/*
 * Drives the classroom location through a simulated player: the teacher and his two tools, the
 * backpack's belt and pockets, and the scraps of paper with their skip. Each test case gets its
 * own session, started in the constructor and disposed at the end. Several tests depend on timing,
 * so they first wait for the teacher to reach a position or for the belt to come out or go in, and
 * act only then.
 */
using Oddments.Locations.Classroom;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class ClassroomTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Classroom);

    public ClassroomTests() => session.Start(LocName.Classroom);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("chalk-tool", "formula", "sponge", "star")]
    [InlineData("sponge", "star", "chalk-tool", "formula")]
    public void The_teacher_refuses_a_second_tool_until_he_has_used_the_first(
        string first,
        string firstReward,
        string second,
        string secondReward
    )
    {
        Player.Find("chalk", () => Player.Tap("drawer"));
        // He walks about, and beyond X 8 he is far enough away for both tools to be given before
        // he has used the first.
        Player.Until(() => Player["teacher"].Position.X > 8, "him to be far from the board");
        Give(first);
        Give(second);
        Assert.False(Player[second].Get<Step>().IsDone);

        // The first reward appears once he has used the first tool, so finding it also tells that
        // he is ready for the second.
        Player.Find(firstReward);
        Player.Find(secondReward, () => Give(second));

        // The rows name the nodes that carry a Step, but the chalk is used under the name it was
        // found by, so chalk-tool becomes chalk here.
        void Give(string tool)
        {
            if (tool == "sponge")
                Player.Drag(tool, to: "board");
            else
                Player.Use("chalk", on: "board");
        }
    }

    [Fact]
    public void Long_after_the_belt_went_in_the_drawer_under_the_can_opens_to_a_tap_and_a_drag_there_waters_the_sunflower()
    {
        var backpack = Player.See<Backpack>();
        Player.Find("can", () => Player.Tap("cupboard"));
        Player.Wait(2.6f);
        Assert.True(backpack.isShown, "the belt came out to show the can");
        // The pocket's screen point is taken while the belt is out and used again after it has
        // gone in, when the drawer lies under the same point.
        var pocket = Aim.OnScreen(Player["can-tool"].Position.XY());
        Player.Until(() => !backpack.belt.IsActive, "the belt to go in");
        Player.Wait(2);

        Player.Tap(pocket);
        Assert.True(Player["drawer-open"].IsActive, "the drawer opened");
        // The gesture decides who gets this point: the plain tap above opened the drawer, while a
        // press that moves away carries the can to the soil.
        Player.Press(pocket);
        Player.MoveTo(Aim.OnScreen(Player["soil"].Position.XY()), 0.8f);
        Player.Release();
        Player.Wait(1);
        Assert.True(Player["can-tool"].Get<Step>().IsDone, "the sunflower was watered");
    }

    [Fact]
    public void An_open_belt_slides_shut_when_the_puzzle_is_opened()
    {
        var backpack = Player.See<Backpack>();
        Player.Find("hamster");
        // It comes out by itself to show the hamster in its pocket.
        Player.Wait(3);
        Assert.True(backpack.isShown);

        Player.Tap("scraps");
        // The wait is the belt's own slide time plus 0.2, so the slide is over before the check.
        Player.Wait(backpack.showHideDuration + 0.2f);
        Assert.False(backpack.belt.IsActive);
    }

    /// <summary>
    /// Each row gives his X, the way he faces, the side he should choose and his facing there.
    /// Facing 1 he heads right: from -6 the left side is still ahead, from -2 it is behind him, so
    /// he goes to the right one. Facing -1 mirrors this: from 5 the right side comes next, from 0
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(-6, 1, "board-left", 1)]
    [InlineData(-2, 1, "board-right", -1)]
    [InlineData(3, 1, "board-right", -1)]
    [InlineData(5, -1, "board-right", -1)]
    [InlineData(0, -1, "board-left", 1)]
    [InlineData(-4, -1, "board-left", 1)]
    public void The_teacher_works_from_the_next_side_of_the_board_and_faces_it(
        float x,
        int way,
        string side,
        int facing
    )
    {
        var teacher = Player["teacher"];
        // He passes the same X in both directions, so place and facing have to match together.
        Player.Until(() => MathF.Abs(teacher.Position.X - x) < 0.1f && teacher.LocalScale.X == way, "him to pass");
        // Called directly so that he starts from this very spot; a drag would give him time to
        // walk on.
        Player.See<FormulaControl>().SpongePlaced();
        Player.Until(() => teacher.Get<Rig>().Current?.Name == "cleaning", "him to wipe");

        Assert.Equal(Player[side].Position.X, teacher.Position.X, 0.01f);
        Assert.Equal(facing, teacher.LocalScale.X);
    }

    [Fact]
    public void A_skip_paid_with_a_piece_in_place_gives_the_sheet()
    {
        Player.Tap("scraps");
        Player.Drag("piece-0", to: "place-0");
        // This first tap only raises the question and the second one pays. With piece-0 already
        // placed, the skip has to finish a puzzle that is partly done.
        Player.Tap("paper/skip");
        Player.Wait(1);
        Player.Tap("paper/skip");
        Player.Wait(2);
        Player.Reach("geometry");
    }

    [Fact]
    public void The_skip_is_withdrawn_at_the_last_piece_of_the_paper()
    {
        Player.Tap("scraps");
        session.WinAndFindTheSkipGone(
            Player["paper/skip"],
            () =>
            {
                Classroom.FitPieces(Player);
                // Checked right after the last piece goes in: the sheet is not within reach yet
                // and becomes so only afterwards.
                Assert.False(Player.CanReach("geometry"));
            }
        );
        Player.Reach("geometry");
        Assert.False(Player.CanReach("paper/skip"));
    }

    [Fact]
    public void The_backpack_is_explained_once_and_the_panel_leaves_with_the_location()
    {
        var panel = Player.See<TutInfoPanel>().Node;
        Player.Find("hamster");
        Player.Until(() => panel.IsActive, "the explanation");
        Player.LeaveLocation();
        Player.Wait(1);
        Assert.False(panel.IsActive);

        // This second visit is in the same session, where the explanation has already been shown,
        // so finding and using an item must not raise the panel again.
        session.Start(LocName.Classroom);
        Player.Find("can", () => Player.Tap("cupboard"));
        Player.Use("can", on: "soil");
        Assert.False(panel.IsActive);
    }
}
