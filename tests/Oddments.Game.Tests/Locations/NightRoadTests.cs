/*
 * Plays the NightRoad location: the triangle of tiles on the milestone, the stork, and the map on
 * which each road costs samurai. The constructor only starts the location; the tests that play it
 * wait for the opening themselves, mostly through the helpers that open a puzzle and return its
 * control. Moves go through the simulated player, and the results are read from the control's
 * board, slots and scroller. The last tests need no play: they check the graph class and the
 * stored map data directly.
 */
using Oddments.Locations.NightRoad;
using Walk = Oddments.Workbench.Walkthroughs.NightRoad;

namespace Oddments.Game.Tests.Locations;

public sealed class NightRoadTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.NightRoad);

    public NightRoadTests() => session.Start(LocName.NightRoad);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// Leaves the board open with the introductory speech heard, so a test can move tiles at once.
    /// </summary>
    private TriangleControl OpenTheMilestone()
    {
        WaitForTheOpening();
        Player.Tap("milestone");
        Player.Listen();
        return Player.See<TriangleControl>();
    }

    /// <summary>
    /// Finds the tile by name on each call. The number in the name is the tile's, not that of the
    /// cell it lies in.
    /// </summary>
    private TrianglePieceControl Tile(int i) => Player[$"tile-{i}"].Get<TrianglePieceControl>();

    private void Drop(int tile, int cell) => Player.Drag(Player[$"tile-{tile}"], Walk.InsideOf(Player[$"cell-{cell}"]));

    /// <summary>
    /// The search has to be played first, as it leads to the line after which the map opens. Speech
    /// is heard out both before and after that, so nothing is left open over the map.
    /// </summary>
    private MapMovemenrControl OpenTheMap()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        Player.Listen();
        Player.Until(() => Player["map"].IsActiveInHierarchy, "the map to open");
        Player.Listen();
        return Player.See<MapMovemenrControl>();
    }

    /// <summary>
    /// Visits the points in the order given, each from the one before it. The underscore keeps the
    /// name apart from the Walk alias, which a method called Walk would hide inside this class.
    /// </summary>
    private void Walk_(params string[] points)
    {
        foreach (var point in points)
            Walk.Visit(Player, point);
    }

    [Fact]
    public void A_tap_turns_a_tile_a_quarter_and_wraps_and_a_drag_is_a_move_not_a_turn()
    {
        OpenTheMilestone();
        var tile = Tile(2);
        var turn = tile._rotation;
        for (var i = 1; i <= 4; i++)
        {
            Player.Tap(tile.Node);
            // The turn counts quarters and wraps at four: from 0 the taps give 1, 2, 3 and 0
            // again.
            Assert.Equal((turn + i) % 4, tile._rotation);
            // The node's angle may be negative or beyond a full circle, so it is brought into 0 to
            // 360 first: -90 becomes 270, which is three quarters.
            Assert.Equal(90 * ((turn + i) % 4), ((tile.Node.Rotation % 360) + 360) % 360, 0.5f);
        }
        Drop(2, 4);
        // Four taps have brought the tile back to its first turn, so any difference here would
        // come from the drag.
        Assert.Equal(turn, tile._rotation);
        Assert.Equal(4, tile.GetIndex());
        Assert.Equal(-1, tile.Node.LocalPosition.Z);
    }

    [Fact]
    public void A_tile_dropped_on_a_taken_cell_sends_the_other_home_as_it_was_and_one_dropped_outside_goes_home()
    {
        var board = OpenTheMilestone();
        var first = Tile(0);
        // Noted before the first move, since the tile sent away must come back to this very place.
        var home = first.Node.Position;
        Drop(0, 3);
        // Turned once while on the board, so that the check below can tell a kept turn from one
        // that was reset.
        Player.Tap(first.Node);
        var turn = first._rotation;
        Drop(1, 3);
        // An index of -1 means that the tile is in no cell. Unlike a restart, being pushed out
        // keeps the tile's turn.
        Assert.Equal(-1, first.GetIndex());
        Assert.Equal(home, first.Node.Position);
        Assert.Equal(turn, first._rotation);
        // The board and the tiles each record the placing, so both sides are checked: the cell
        // must now hold the newcomer.
        Assert.Same(Tile(1), board._board[3]);

        // Off the triangle, the tile leaves its cell free.
        Player.Drag(Tile(1).Node, new Vector3(-6, -3, 0));
        Assert.Equal(-1, Tile(1).GetIndex());
        Assert.Null(board._board[3]);
    }

    [Fact]
    public void Restart_puts_every_tile_home_unturned_and_the_last_right_turn_wins()
    {
        var board = OpenTheMilestone();
        // Gives the restart a placed tile to send home; otherwise the checks after it would pass
        // on an untouched board.
        Drop(5, 5);
        Player.Tap(board._minigame.UI._restartButton.Node);
        Assert.All(
            board._pieces,
            piece => Assert.Equal((-1, 0, 0f), (piece.GetIndex(), piece._rotation, piece.Node.Rotation))
        );
        Assert.All(board._board, Assert.Null);

        // Run on the restarted board, so it also shows that the puzzle can still be won after a
        // restart.
        Walk.SetTheTiles(Player);
        Assert.True(board._minigame.IsSolved);
        Player.Wait(2.5f);
        Player.Find("crest-tile");
    }

    [Fact]
    public void Playing_the_tiles_withdraws_the_skip_and_a_bought_skip_sets_them_for_one_charge()
    {
        var board = OpenTheMilestone();
        // Puts a tile down before the solution begins, so the winning moves start from a board
        // that is already in use.
        Drop(0, 8);
        session.WinAndFindTheSkipGone(board._minigame.UI._skipButton.Node, () => Walk.SetTheTiles(Player));
        Assert.True(board._minigame.IsSolved);
    }

    [Fact]
    public void A_bought_skip_moves_every_tile_to_its_cell_and_shows_the_crest()
    {
        var board = OpenTheMilestone();
        var coins = session.Coins;
        Player.BuySkip(board._minigame.UI._skipButton.Node);
        Player.Wait(2.5f);
        Assert.Equal(coins - 100, session.Coins);
        Assert.True(board._minigame.IsWon);
        // Only X and Y are compared, as a tile's depth is not part of its place in the triangle.
        Assert.All(board._pieces, piece => Assert.Equal(piece._solutionPos.Position.XY(), piece.Node.Position.XY()));
        Player.Find("crest-tile");
    }

    /// <summary>
    /// All of the drawn bird takes a press as it flies, over the stone dog as well, and a tap on its middle, early,
    /// halfway or late in its flight, catches it.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    [InlineData(2.2f)]
    [InlineData(3.6f)]
    public void The_flying_stork_is_caught_by_a_tap_on_its_drawing_anywhere_along_its_flight(float intoFlight)
    {
        WaitForTheOpening();
        Player.Tap("stork-standing");
        Player.Wait(intoFlight);
        var stork = Player["stork"];
        // Takes the sample points of the drawn stork as it is at this moment and keeps those where
        // a press would go to something else. The list must be empty, and the failure message
        // names what took the first of them.
        var missed = Sight.Of(stork)!.Points.Where(point => !Aim.Reaches(point, stork)).ToList();
        Assert.True(
            missed.Count == 0,
            $"{missed.Count} points of the stork go elsewhere, as {missed.FirstOrDefault()} to "
                + PressDispatcher.FrontmostAt(missed.FirstOrDefault())?.Node.Path
        );
        Player.Tap(Sight.MiddleOf(stork));
        Assert.True(Player["stork-feather"].IsActive, $"a tap on the stork {intoFlight} s into its flight was missed");
    }

    [Fact]
    public void A_missed_stork_settles_back_where_it_began_and_a_caught_one_drops_its_feather()
    {
        WaitForTheOpening();
        var stork = Player["stork"];
        // The flying stork is a node apart from the standing one, and its position is noted before
        // it takes off.
        var start = stork.Position;
        Player.Tap("stork-standing");
        // Long enough for the whole flight to pass without a tap; the latest catch tried above
        // comes at 3.6 s.
        Player.Wait(5);
        Assert.False(stork.IsActive);
        Assert.Equal(start, stork.Position);
        Assert.False(Player["stork-feather"].IsActive);
        // The standing stork returns some time after the flying one has gone, and only then can
        // the catch be tried again.
        Player.Until(() => Player["stork-standing"].IsActive, "the stork to come back");

        Walk.CatchTheStork(Player);
        Player.Find("stork-feather");
    }

    [Fact]
    public void Closing_her_line_unrolls_the_map_in_the_same_frame_as_the_rolled_map_goes()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        // With listening off, the line stays open, so the rolled map can be seen still in place
        // under it.
        Player.Until(() => Player.IsSpeechOpen, "her line", listening: false);
        Assert.True(Player["map-icon"].IsActive);
        // Stops as soon as the line is found closed, and nothing waits after it. Both checks below
        // therefore see the same moment, and a gap between the two maps would fail them.
        Player.Until(() => !Player.IsSpeechOpen, "her line to close");
        Assert.False(Player["map-icon"].IsActive);
        Assert.True(Player["map"].IsActiveInHierarchy);
    }

    [Fact]
    public void One_samurai_too_many_is_caught_even_on_the_checkpoint_and_a_restart_starts_over()
    {
        var map = OpenTheMap();
        // Seven samurai to the torii, and the eighth on the last step.
        Walk_("paddies", "mill", "teahouse", "bridge", "torii");
        // Seven are still allowed, with all the slots lit. The step to the checkpoint costs one
        // more and ends the game, although it reaches the goal.
        Assert.Equal(7, map._slotsCount);
        Assert.All(map._samuraiSlots, slot => Assert.True(slot.Enabled));
        Assert.False(map.GameIsOver);
        Walk_("checkpoint");
        Assert.True(map.GameIsOver);
        // Gives a win that comes late the chance to show itself before it is ruled out.
        Player.Wait(1);
        Assert.False(map._minigame.IsSolved);

        Player.Tap(map._minigame.UI._restartButton.Node);
        Assert.False(map.GameIsOver);
        // The restart has to reset every part of the state: the count, the last point, the lit
        // slots, the scroll and the figure's place. A last point left behind would make the next
        // step start from the wrong place.
        Assert.Equal((0, "road"), (map._slotsCount, map._lastVertex!.id));
        Assert.All(map._samuraiSlots, slot => Assert.False(slot.Enabled));
        // maxY is the end of the scroll at which the route starts; minY is the end at which it
        // finishes.
        Assert.Equal(map._mapScroller.maxY, map._mapScroller.currentLocalY);
        Assert.Equal(map._startVertex.sceneObject.Position.XY(), map._player.Position.XY());
    }

    [Fact]
    public void The_map_follows_a_drag_and_stops_at_its_ends()
    {
        var map = OpenTheMap();
        var scroller = map._mapScroller;
        var y = scroller.currentLocalY;
        Player.Press(new Vector2(960, 500));
        Player.MoveTo(new Vector2(960, 400), 0.2f);
        Player.Release();
        // Dragging down by 100 pixels, from 500 to 400, lowers the scroll by 100 times the
        // sensitivity over 60.
        Assert.Equal(y - 100 * scroller.dragSensitivity / 60, scroller.currentLocalY, 0.01f);
        // Eight drags of 700 pixels go well past the end, so the exact match with minY shows that
        // the scroll is clamped there.
        for (var i = 0; i < 8; i++)
        {
            Player.Press(new Vector2(960, 800));
            Player.MoveTo(new Vector2(960, 100), 0.2f);
            Player.Release();
        }
        Assert.Equal(scroller.minY, scroller.currentLocalY);
    }

    [Fact]
    public void A_bought_map_skip_replays_the_route_from_the_start_and_wins_only_as_its_scroll_ends()
    {
        var map = OpenTheMap();
        // Spends some samurai on another start first. If the skip went on from here instead of
        // from the beginning, the count checked below would not equal the budget.
        Walk_("bamboo", "ford");
        var coins = session.Coins;
        Player.BuySkip(map._minigame.UI._skipButton.Node);
        Player.Wait(5);
        Assert.Equal(coins - 100, session.Coins);
        // By now the figure is at the checkpoint with the full budget spent, but the win waits for
        // the scroll, which is why IsSolved is still false.
        Assert.Equal(("checkpoint", NightRoadTemplate.Budget), (map._lastVertex!.id, map._slotsCount));
        Assert.False(map._minigame.IsSolved);
        Player.Wait(6);
        Assert.True(map._minigame.IsSolved);
        Assert.Equal(map._mapScroller.minY, map._mapScroller.currentLocalY);
    }

    [Fact]
    public void Playing_the_route_withdraws_the_map_skip()
    {
        var map = OpenTheMap();
        // The helper runs the whole route as the winning moves, then checks that the skip is gone
        // and that a press in its place costs nothing.
        session.WinAndFindTheSkipGone(map._minigame.UI._skipButton.Node, () => Walk.WalkTheRoute(Player));
        Assert.True(map._minigame.IsSolved);
    }

    /// <summary>
    /// Builds a graph of three points, p0 to p2, from the edges given, and then adds each edge
    /// again in reverse so that it can be walked both ways.
    /// </summary>
    private static (WeightedGraph Graph, Vertex[] Points) Graph(params (int From, int To, float Weight)[] edges)
    {
        Vertex[] points = [.. Enumerable.Range(0, 3).Select(i => new Vertex($"p{i}", new Node($"p{i}")))];
        foreach (var (from, to, weight) in edges)
            points[from].AddEdge(new Edge(points[from], points[to], weight));
        var graph = new WeightedGraph();
        foreach (var point in points)
            graph.AddVertex(point);
        // Each point's edges are copied to a list first, so that edges added during the loop
        // cannot disturb the one being read.
        foreach (var point in points)
        foreach (var edge in point.Edges.ToList())
            graph.AddDirectedEdge(edge.toVertex.id, edge.fromVertex.id, edge.weight);
        return (graph, points);
    }

    [Fact]
    public void A_connection_counts_both_ways_and_the_first_of_two_gives_the_cost()
    {
        var (graph, p) = Graph((0, 1, 2.9f), (1, 0, 5), (2, 1, 0));
        // p0 and p1 are joined twice, at 2.9 and at 5; asked from p1, the graph must give the
        // first, 2.9.
        Assert.Equal(2.9f, graph.GetEdge(p[1], p[0])!.weight);
        // A weight of 0 is still a connection and must not be taken for none, which is null as in
        // the next check.
        Assert.Equal(0, graph.GetEdge(p[1], p[2])!.weight);
        Assert.Null(graph.GetEdge(p[0], p[2]));
        // The two edges between p0 and p1 may list p0 twice, and the order is left open, so the
        // ids are made distinct and sorted before comparing.
        Assert.Equal(["p0", "p2"], graph.GetConnectedVertexes(p[1]).Select(v => v.id).Distinct().Order());
    }

    [Fact]
    public void A_repeated_id_keeps_the_first_point()
    {
        var graph = new WeightedGraph();
        var first = graph.AddVertex(new Vertex("a", new Node("a")));
        // The second point has the same id but another node. The first is returned, so callers
        // must use the result and not the point they passed in.
        Assert.Same(first, graph.AddVertex(new Vertex("a", new Node("b"))));
        Assert.Null(graph.AddVertex(null));
    }

    [Fact]
    public void The_stored_route_is_the_only_one_within_the_budget()
    {
        // Holds the lowest cost found so far for each point reached; a point that is missing has
        // not been reached yet. The start costs nothing.
        var costs = new Dictionary<string, float> { [NightRoadTemplate.Points[0]] = 0 };
        var paths = NightRoadTemplate.Paths;
        // Each pass tries every path in both directions and keeps a cheaper total: with a to b at
        // 2 and b to c at 3, c gets 5. A cheapest route visits no point twice, so as many passes
        // as there are points are enough.
        for (var pass = 0; pass < NightRoadTemplate.Points.Length; pass++)
            foreach (var (from, to, samurai) in paths.Concat(paths.Select(p => (p.To, p.From, p.Samurai))))
                if (
                    costs.TryGetValue(from, out var at) && (!costs.TryGetValue(to, out var best) || at + samurai < best)
                )
                    costs[to] = at + samurai;
        // The cheapest way to the last point costs the whole budget, so no route can have samurai
        // to spare.
        Assert.Equal(NightRoadTemplate.Budget, costs[NightRoadTemplate.Points[^1]]);

        var spent = 0f;
        var last = NightRoadTemplate.Points[0];
        foreach (var point in NightRoadTemplate.Route)
        {
            // Finds the path between two neighbouring points in whichever direction it is stored.
            // Single throws if there is none or more than one, so a broken route fails here. The
            // route leaves out the start, which is why last begins there.
            spent += paths.Single(p => (p.From, p.To) == (last, point) || (p.From, p.To) == (point, last)).Samurai;
            last = point;
        }
        Assert.Equal(NightRoadTemplate.Budget, spent);
        Assert.True(NightRoadTemplate.Route.Length < 20);
    }
}
