namespace Oddments.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="Scenes.Node"/>. Scripts derive from it and override the notices they need.</summary>
public abstract class Component
{
    private Node? node;
    private bool isInjected;
    private bool isCreated;
    private bool isStarted;
    private bool isBeingDestroyed;
    private List<Routine>? routines;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public string Name => Node.Name;

    /// <summary>The component's own switch. A disabled component gets no frame notices, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            var wasRunning = IsActiveAndEnabled;
            field = value;
            RefreshActivity();
            if (!wasRunning && IsActiveAndEnabled && this is Renderer && node?.Scene is { } scene)
                Sprite.PrepareShown([this], scene.World.Host);
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Runs a routine up to its first wait at once, and on from there each frame while the node stays active.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (isBeingDestroyed || !Node.IsActiveInHierarchy)
        {
            Log.Warning($"{this} is not active, so its routine {steps.GetType().Name} does not start.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        Node.Scene!.World.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Takes the component off its node at the end of the frame. Harmless twice.</summary>
    public void Destroy() =>
        World.Current.AtFrameEnd(() =>
        {
            Enabled = false;
            NotifyDestroyed();
            Node.Remove(this);
        });

    public override string ToString() => $"{GetType().Name} on '{node?.Path}'";

    /// <summary>Put on a node, possibly a detached one: the place to add the components this one cannot do without.</summary>
    protected virtual void OnAdded() { }

    /// <summary>Once, after injection, when the node first becomes active; enabled or not.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame in which the component is active and enabled.</summary>
    protected virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node, or one of its ancestors, got another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected internal virtual void OnApplicationPause(bool isPaused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal bool IsRunning => IsActiveAndEnabled && isStarted;

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot also be added to '{owner.Path}'.");
        node = owner;
        OnAdded();
    }

    internal void Inject(IServiceProvider? services)
    {
        if (isInjected)
            return;
        isInjected = true;
        Injector.Inject(this, services);
    }

    internal void RefreshActivity()
    {
        if (node is null || IsDestroyed)
            return;
        if (!node.IsActiveInHierarchy)
            StopAllRoutines();
        else if (!isCreated)
        {
            isCreated = true;
            Notify(static component => component.OnCreated());
        }

        var shouldRun = Enabled && node.IsActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        node.Scene?.World.InvalidateTree();
        Notify(shouldRun ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void StartIfDue()
    {
        if (isStarted || !IsActiveAndEnabled)
            return;
        isStarted = true;
        Notify(static component => component.Start());
    }

    internal void NotifyParentChanged()
    {
        if (isCreated)
            Notify(static component => component.OnParentChanged());
    }

    internal void NotifyDestroyed()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        StopAllRoutines();
        if (isCreated)
            Notify(static component => component.OnDestroy());
        IsDestroyed = true;
    }

    /// <summary>A script that throws must not take its neighbours' notices with it.</summary>
    internal void Notify(Action<Component> notice)
    {
        try
        {
            notice(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }
}
