using Oddments.Locations.NightRoad;

namespace Oddments.Game.Tests.Locations;

public sealed class NightRoadTests
{
    private static (WeightedGraph Graph, Vertex[] Points) Graph(params (int From, int To, float Weight)[] edges)
    {
        Vertex[] points = [.. Enumerable.Range(0, 3).Select(i => new Vertex($"p{i}", new Node($"p{i}")))];
        foreach (var (from, to, weight) in edges)
            points[from].AddEdge(new Edge(points[from], points[to], weight));
        var graph = new WeightedGraph();
        foreach (var point in points)
            graph.AddVertex(point);
        foreach (var point in points)
        foreach (var edge in point.Edges.ToList())
            graph.AddDirectedEdge(edge.toVertex.id, edge.fromVertex.id, edge.weight);
        return (graph, points);
    }

    [Fact]
    public void A_connection_counts_both_ways_and_the_first_of_two_gives_the_cost()
    {
        var (graph, p) = Graph((0, 1, 2.9f), (1, 0, 5), (2, 1, 0));
        Assert.Equal(2.9f, graph.GetEdge(p[1], p[0])!.weight);
        Assert.Equal(0, graph.GetEdge(p[1], p[2])!.weight);
        Assert.Null(graph.GetEdge(p[0], p[2]));
        Assert.Equal(["p0", "p2"], graph.GetConnectedVertexes(p[1]).Select(v => v.id).Distinct().Order());
    }

    [Fact]
    public void A_repeated_id_keeps_the_first_point()
    {
        var graph = new WeightedGraph();
        var first = graph.AddVertex(new Vertex("a", new Node("a")));
        Assert.Same(first, graph.AddVertex(new Vertex("a", new Node("b"))));
        Assert.Null(graph.AddVertex(null));
    }

    [Fact]
    public void The_stored_route_is_the_only_one_within_the_budget()
    {
        var costs = new Dictionary<string, float> { [NightRoadTemplate.Points[0]] = 0 };
        var paths = NightRoadTemplate.Paths;
        for (var pass = 0; pass < NightRoadTemplate.Points.Length; pass++)
            foreach (var (from, to, samurai) in paths.Concat(paths.Select(p => (p.To, p.From, p.Samurai))))
                if (
                    costs.TryGetValue(from, out var at) && (!costs.TryGetValue(to, out var best) || at + samurai < best)
                )
                    costs[to] = at + samurai;
        Assert.Equal(NightRoadTemplate.Budget, costs[NightRoadTemplate.Points[^1]]);

        var spent = 0f;
        var last = NightRoadTemplate.Points[0];
        foreach (var point in NightRoadTemplate.Route)
        {
            spent += paths.Single(p => (p.From, p.To) == (last, point) || (p.From, p.To) == (point, last)).Samurai;
            last = point;
        }
        Assert.Equal(NightRoadTemplate.Budget, spent);
        Assert.True(NightRoadTemplate.Route.Length < 20);
    }
}
