namespace Oddments.Locations.NightRoad;

/// <summary>A point of the route map: its key in the graph, and the node whose place the marker takes there.</summary>
public sealed class Vertex(string id, Node sceneObject)
{
    public readonly string id = id;
    public readonly Node sceneObject = sceneObject;
    private readonly List<Edge> edges = [];

    /// <summary>The connections that start here.</summary>
    public IReadOnlyList<Edge> Edges => edges;

    public void AddEdge(Edge edge) => edges.Add(edge);

    public override bool Equals(object? obj) => obj is Vertex other && other.id == id;

    public override int GetHashCode() => id.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => $"Vertex {id} ({sceneObject.Name})";
}

/// <summary>A connection between two points, and what moving along it costs.</summary>
public sealed class Edge(Vertex fromVertex, Vertex toVertex, float weight)
{
    public readonly Vertex fromVertex = fromVertex;
    public readonly Vertex toVertex = toVertex;
    public readonly float weight = weight;

    public override bool Equals(object? obj) =>
        obj is Edge other
        && Equals(other.fromVertex, fromVertex)
        && Equals(other.toVertex, toVertex)
        && other.weight == weight;

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = 17;
            hash = hash * 23 + fromVertex.GetHashCode();
            hash = hash * 23 + toVertex.GetHashCode();
            return hash * 23 + weight.GetHashCode();
        }
    }

    public override string ToString() => $"Edge {fromVertex.id} -> {toVertex.id} ({weight})";
}

/// <summary>
/// The points of a map and their connections. Which way a connection runs does not matter when it is looked up, and of
/// two between the same points the one added first counts.
/// </summary>
public sealed class WeightedGraph
{
    public readonly Dictionary<string, Vertex> vertices = [];
    public readonly List<Edge> allEdges = [];

    public Vertex? AddVertex(Vertex? vertex)
    {
        if (vertex is null)
        {
            Log.Error("Cannot add a null vertex.");
            return null;
        }
        if (vertices.TryGetValue(vertex.id, out var existing))
        {
            Log.Warning($"Vertex with ID '{vertex.id}' already exists. Returning existing vertex.");
            return existing;
        }
        vertices[vertex.id] = vertex;
        foreach (var edge in vertex.Edges)
            if (!allEdges.Contains(edge))
                allEdges.Add(edge);
        return vertex;
    }

    public void AddDirectedEdge(string fromVertexId, string toVertexId, float weight)
    {
        var from = GetVertex(fromVertexId);
        var to = GetVertex(toVertexId);
        if (from is null)
            Log.Error($"Failed to add edge: Vertex with ID '{fromVertexId}' not found.");
        if (to is null)
            Log.Error($"Failed to add edge: Vertex with ID '{toVertexId}' not found.");
        if (from is null || to is null)
            return;
        var edge = new Edge(from, to, weight);
        if (from.Edges.Contains(edge))
            return;
        from.AddEdge(edge);
        allEdges.Add(edge);
    }

    public Vertex? GetVertex(string id) => vertices.GetValueOrDefault(id);

    /// <summary>Every point joined to this one, either way, once for each connection.</summary>
    public List<Vertex> GetConnectedVertexes(Vertex vertex)
    {
        List<Vertex> connected = [];
        foreach (var edge in allEdges)
            if (ReferenceEquals(edge.fromVertex, vertex))
                connected.Add(edge.toVertex);
            else if (ReferenceEquals(edge.toVertex, vertex))
                connected.Add(edge.fromVertex);
        return connected;
    }

    public Edge? GetEdge(Vertex from, Vertex to) =>
        allEdges.Find(edge =>
            ReferenceEquals(edge.fromVertex, from) && ReferenceEquals(edge.toVertex, to)
            || ReferenceEquals(edge.fromVertex, to) && ReferenceEquals(edge.toVertex, from)
        );

    public void PrintGraph()
    {
        Log.Info("Graph Structure:");
        foreach (var vertex in vertices.Values)
        {
            Log.Info($"{vertex} is connected to:");
            if (vertex.Edges.Count == 0)
                Log.Info("  (No outgoing edges)");
            foreach (var edge in vertex.Edges)
                Log.Info($"  - {edge.toVertex} with weight {edge.weight}");
        }
    }
}
