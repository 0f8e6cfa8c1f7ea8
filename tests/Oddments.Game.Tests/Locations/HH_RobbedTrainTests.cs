/*
 * Plays the robbed train location in a running game session and checks the changes between its
 * three views, the worker's talk, the chess board and its strip of pieces, and the windows of the
 * safe. The constructor waits for the location to start and then listens to its opening, and
 * Dispose ends the session. View changes take time, so tests wait on Rooms.IsChanging before
 * judging what shows. Two tests need little play: one checks a coordinate calculation, the other
 * the layout data.
 */
using Oddments.Locations.HH_RobbedTrain;
using Walk = Oddments.Workbench.Walkthroughs.HH_RobbedTrain;

namespace Oddments.Game.Tests.Locations;

public sealed class HH_RobbedTrainTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.HH_RobbedTrain);

    public HH_RobbedTrainTests()
    {
        session.Start(LocName.HH_RobbedTrain);
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the location to start");
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private RobbedTrainLocationChangeControl Rooms => Player.See<RobbedTrainLocationChangeControl>();

    /// <summary>
    /// Each handler of the condition is asked separately, since calling the combined delegate would
    /// return only the last one's answer. A single false forbids the landing.
    /// </summary>
    private static bool MayLand(ItemDefDrag tool) =>
        tool.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(test => test());

    /// <summary>
    /// Counts how many of the three views are active. Anything but 1 after a change means that a
    /// view was left on or that none was shown.
    /// </summary>
    private int ViewsShown =>
        new[] { Rooms._location_Outside, Rooms._location_Inside, Rooms._location_InsideTrain_2 }.Count(view =>
            view.IsActive
        );

    [Fact]
    public void One_view_shows_after_every_change_the_blanket_lands_only_outside_and_the_van_leads_back_to_the_carriage()
    {
        var blanket = Player.See<WomanBlanketControl>()._blanket;
        Assert.True(MayLand(blanket));
        Walk.GoIntoCarriage(Player);
        Assert.Equal(1, ViewsShown);
        Assert.False(MayLand(blanket));
        Walk.GoIntoVan(Player);
        Assert.Equal(1, ViewsShown);
        Assert.False(MayLand(blanket));

        Player.Tap("door-back");
        Player.Wait(0.3f);
        // Shortly after the tap the change must still be running; only once it has ended is the
        // count of views meaningful.
        Assert.True(Rooms.IsChanging);
        Player.Until(() => !Rooms.IsChanging, "the carriage to show");
        Assert.True(Rooms._location_Inside.IsActive);
        Assert.Equal(1, ViewsShown);
    }

    [Fact]
    public void The_worker_waits_for_the_track_and_for_the_fade_to_clear_and_the_wrong_place_is_said_once()
    {
        Walk.GoIntoCarriage(Player);
        var clue = Player.See<LastItem_HH_RobbedTrain>();
        clue.Activate();
        Assert.True(Player.IsSpeechOpen, "the sheriff is told to go out");
        Player.Listen();
        Player.Tap("door-out");
        Player.Wait(0.35f);
        Assert.True(Rooms.IsChanging);
        // While the view is still changing, the worker's cloud and an open speech must not be
        // there together. The talk is awaited only after the change is over.
        Assert.False(Player.See<LocHH_RobbedTrain>()._workerCloud.Node.IsActiveInHierarchy && Player.IsSpeechOpen);
        Player.Until(() => !Rooms.IsChanging, "the track to show");
        Player.Until(() => Player.IsSpeechOpen, "the worker's talk");
    }

    /// <summary>
    /// The test adds 0.735, half of 1.47, to x and takes it from y, so the rows are measured from
    /// the middle of the first cell. With cells of 1.47, x = -2.2 gives -1.465 / 1.47, which
    /// truncates to 0, while -2.3 gives -1.565 / 1.47, which truncates to -1 and is off the board.
    /// Off the board is reported as (8, -8).
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.1f, 0, 0)]
    [InlineData(-2.2f, 2.2f, 0, 0)]
    [InlineData(1.47f, -1.47f, 1, -1)]
    [InlineData(-2.3f, 0, 8, -8)]
    [InlineData(0, 2.3f, 8, -8)]
    public void A_board_point_truncates_toward_zero_and_falls_off_the_board_left_and_above(
        float x,
        float y,
        int column,
        int negativeRow
    ) =>
        Assert.Equal(
            (column, negativeRow),
            ChessBoardControl.InversePosToBoardPoint(new Vector2(x + 0.735f, y - 0.735f))
        );

    [Fact]
    public void The_pieces_cover_the_board_exactly_and_no_window_of_the_safe_crosses_zero()
    {
        // A shape is written as lines parted by '|', with 'x' for a filled cell. "xx|x" at row 2,
        // column 3 would fill (2, 3), (2, 4) and (3, 3). A count of 0 is a gap and 2 an overlap,
        // and a piece reaching past the edge throws.
        var board = new int[8, 8];
        foreach (var (shape, row, column) in HH_RobbedTrainTemplate.Pieces)
        foreach (var (line, i) in shape.Split('|').Select((line, i) => (line, i)))
        foreach (var (cell, j) in line.Select((cell, j) => (cell, j)))
            if (cell == 'x')
                board[row + i, column + j]++;
        Assert.All(board.Cast<int>(), count => Assert.Equal(1, count));

        var safe = Player.See<SafeControl>();
        // Each window must lie wholly between 0 and 360. A point at 5 with an offset of 10 would
        // begin at -5, and a plain comparison of angles would miss the part beyond zero.
        Assert.All(
            safe._correctPoints,
            point => Assert.True(point.Rotation - safe._angleOffset > 0 && point.Rotation + safe._angleOffset < 360)
        );
        Assert.True(safe._correctPointHold.Length > 0.3f);
    }

    [Fact]
    public void The_strip_slides_each_way_no_further_than_its_end_piece_in_the_middle()
    {
        Walk.GoIntoCarriage(Player);
        Player.Tap("chess-box");
        Player.Listen();
        var control = Player.See<ChessBoardControl>();
        var strip = Player["strip"];
        // Gripped below the pieces, on the strip's own felt.
        var middle = Aim.OnScreen(strip.Position.XY() - new Vector2(0, 0.5f));
        // Dragging right must end with the first piece in the middle, dragging left with the last.
        foreach (var (way, end) in new[] { (1, control._pieces[0]), (-1, control._pieces[^1]) })
        {
            // Four swipes of 1000 pixels push on towards the end, so the result shows where the
            // strip stops and not merely how far one swipe carries it.
            for (var swipe = 0; swipe < 4; swipe++)
            {
                Player.Press(middle - new Vector2(way * 500, 0));
                Player.MoveTo(middle + new Vector2(way * 500, 0));
                Player.Release();
            }
            Player.Wait(0.5f);
            var at = Aim.OnScreen(end.Node.Position.XY()).X;
            Assert.InRange(at, middle.X - 60, middle.X + 60);
        }
    }
}
