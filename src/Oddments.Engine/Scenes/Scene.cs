namespace Oddments.Engine.Scenes;

/// <summary>A named tree of nodes, and the services that its components are injected from.</summary>
public sealed class Scene
{
    internal Scene(World world, string name, IServiceProvider? services)
    {
        World = world;
        Services = services;
        Root = new Node(name);
        Root.Join(this);
    }

    public World World { get; }
    public Node Root { get; }
    public string Name => Root.Name;
    public IServiceProvider? Services { get; set; }

    /// <summary>Brings a detached tree to life at the top of the scene.</summary>
    public Node Add(Node node) => Root.AddChild(node);

    public Node Add(string nodeName) => Root.AddChild(nodeName);
}
