/*
 * Start builds the graph from the vertices held by the points' MapPoint components, adding a
 * reverse for the edges listed there. HighlightNextSteps uses a point's SpriteRenderer as its
 * light and asks the graph for neighbours, so Build has to run before it.
 */
namespace Oddments.Locations.NightRoad;

/// <summary>
/// Builds the map's graph from its points, each connection usable both ways, and lights the points that the marker can
/// reach next.
/// </summary>
public sealed class GraphManager : Component
{
    public required List<Node> sceneObjectsForVertices;
    public WeightedGraph myGraph = new();

    protected override void Start() => Build();

    public void Build()
    {
        myGraph = new WeightedGraph();
        // The vertices go in first, since the edges added below name both their ends by id.
        foreach (var point in sceneObjectsForVertices)
            myGraph.AddVertex(VertexOf(point));
        foreach (var point in sceneObjectsForVertices)
        {
            point.Get<SpriteRenderer>().Enabled = false;
            // Loops over a copy, so that an edge added to this list meanwhile cannot break the
            // enumeration.
            foreach (var edge in VertexOf(point).Edges.ToList())
                myGraph.AddDirectedEdge(edge.toVertex.id, edge.fromVertex.id, edge.weight);
        }
        myGraph.PrintGraph();
    }

    public void HighlightNextSteps(Vertex vertex)
    {
        foreach (var point in sceneObjectsForVertices)
            point.Get<SpriteRenderer>().Enabled = false;
        foreach (var next in myGraph.GetConnectedVertexes(vertex))
            next.sceneObject.Get<SpriteRenderer>().Enabled = true;
    }

    public Edge? IsThereAnEdgeBetween(Vertex from, Vertex to) => myGraph.GetEdge(from, to);

    private static Vertex VertexOf(Node point) => point.Get<MapPoint>()._vertex;
}
