namespace Oddments.Engine.Scenes;

/// <summary>
/// An object of a scene: a name, a pose, children and components. A tree is built detached, where nothing runs, and
/// comes to life when it joins a <see cref="Scenes.Scene"/>: its components are injected, then created and enabled.
/// </summary>
public sealed partial class Node(string name)
{
    private static int lastIdentity;

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isBeingDestroyed;

    public string Name { get; set; } = name;

    /// <summary>A number that no other node has.</summary>
    public int Identity { get; } = Interlocked.Increment(ref lastIdentity);

    /// <summary>A node on this layer takes no press, whatever its collider says.</summary>
    public const string IgnoreRaycast = "Ignore Raycast";

    /// <summary>The group by which overlap queries and effects pick nodes out. It has no bearing on draw order.</summary>
    public string Layer { get; set; } = "Default";

    /// <summary>A word by which scripts tell what they met, such as the collider of a contact; none by default.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene the node lives in; none while it is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node's own switch, whatever those of its ancestors say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The node is in a scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. Later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            TreeChanged();
        }
    }

    /// <summary>Its own <see cref="DrawGroup"/>, kept at hand because every frame asks for it.</summary>
    internal DrawGroup? Group { get; private set; }

    /// <summary>The depth-first position among the active nodes; see <see cref="World.ActiveComponents"/>.</summary>
    internal int TreeIndex { get; set; }

    public Node SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
        return this;
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public Node AddChild(string childName) => AddChild(new Node(childName));

    /// <summary>Adopts a node, which keeps its local pose.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves the node under another, last among its children; none means the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scene?.Root;
        if (parent == Parent || isBeingDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");

        var wasInScene = Scene is not null;
        var pose = CaptureWorldPose();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        InvalidatePose();
        if (keepWorldPose)
            RestoreWorldPose(pose);

        TreeChanged();
        Join(parent?.Scene);
        if (wasInScene)
            foreach (var component in FindAll<Component>())
                component.NotifyParentChanged();
    }

    /// <summary>Whether this is the given node or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        Group ??= component as DrawGroup;
        component.AttachTo(this);
        if (Scene is not null)
        {
            component.Inject(Scene.Services);
            component.RefreshActivity();
        }
        return component;
    }

    /// <summary>The node's first component of a type, which it must have.</summary>
    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet<T>() ?? Add<T>();

    /// <summary>The first component of a type on this node or below it, active or not.</summary>
    public T? Find<T>()
        where T : class => TryGet<T>() ?? Descendants().Select(node => node.TryGet<T>()).FirstOrDefault(c => c != null);

    /// <summary>The components of a type on this node and below it, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = true)
        where T : class
    {
        List<T> found = [];
        Collect(this);
        return found;

        void Collect(Node node)
        {
            found.AddRange(node.components.OfType<T>());
            foreach (var child in node.children)
                if (includeInactive || child.IsActive)
                    Collect(child);
        }
    }

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => TryGet<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first node of a name below this one, active or not.</summary>
    public Node? Find(string descendantName) => Descendants().Find(node => node.Name == descendantName);

    /// <summary>Every node below this one, active or not, each before its own children.</summary>
    public List<Node> Descendants()
    {
        List<Node> found = [];
        Collect(this);
        return found;

        void Collect(Node node)
        {
            foreach (var child in node.children)
            {
                found.Add(child);
                Collect(child);
            }
        }
    }

    /// <summary>Destroys the node and all below it at the end of the frame. Harmless twice.</summary>
    public void Destroy()
    {
        if (Scene is null)
            DestroyNow();
        else
            Scene.World.AtFrameEnd(DestroyNow);
    }

    /// <summary>Moves the node out of its scene, so that it outlives scene loads.</summary>
    public void KeepAcrossScenes() => SetParent(World.Current.Persistent.Root);

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        // Everything is disabled, and told, while the whole tree can still be reached, but no longer woken or moved.
        var doomed = Descendants().Prepend(this).ToList();
        foreach (var node in doomed)
            (node.isBeingDestroyed, node.IsActiveInHierarchy) = (true, false);
        var parts = FindAll<Component>();
        parts.ForEach(component => component.RefreshActivity());
        parts.ForEach(component => component.NotifyDestroyed());
        doomed.ForEach(node => node.IsDestroyed = true);

        TreeChanged();
        Parent?.children.Remove(this);
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        if (Group == component)
            Group = null;
    }

    internal void Join(Scene? scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            Descendants().ForEach(node => node.Scene = scene);
            if (scene is not null)
                FindAll<Component>().ForEach(component => component.Inject(scene.Services));
        }
        RefreshActivity();
    }

    private bool ShouldBeActive =>
        IsActive && !isBeingDestroyed && Scene is not null && (Parent is null || Parent.IsActiveInHierarchy);

    private void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        // All the flags first: a component that is being enabled may call into a node further down.
        List<Component> affected = [];
        Spread(affected);
        TreeChanged();
        foreach (var component in affected)
            component.RefreshActivity();
        if (IsActiveInHierarchy && Scene is { } scene)
            Sprite.PrepareShown(affected, scene.World.Host);
    }

    private void Spread(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.Spread(affected);
    }

    private void TreeChanged() => Scene?.World.InvalidateTree();
}
