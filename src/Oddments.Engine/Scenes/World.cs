namespace Oddments.Engine.Scenes;

/// <summary>The running game: its scenes and its frame loop. One world runs at a time, on one thread.</summary>
public sealed class World : IDisposable
{
    // A window that falls behind draws every second or third frame; a headless run draws a picture now and then.
    private const int MostFramesBetweenDraws = 5;

    private static World? current;

    private readonly Dictionary<Type, FrameSystem> systemsByType = [];
    private readonly List<FrameSystem> systems = [];
    private readonly List<Component> active = [];
    private readonly List<Component> notified = [];
    private readonly Queue<Action> frameEndActions = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private bool isTreeStale = true;
    private int treeVersion;
    private int startedVersion = -1;
    private double physicsDebt;
    private bool isDisposed;

    public World(IHost host)
    {
        Host = host;
        current = this;
        SynchronizationContext.SetSynchronizationContext(Tasks);
        Persistent = new Scene(this, "Persistent", null);
        Scene = new Scene(this, "Empty", null);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public IHost Host { get; }

    /// <summary>The scene that was loaded last.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Holds the nodes that outlive scene loads.</summary>
    public Scene Persistent { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Raised once a new scene's components have been created and enabled.</summary>
    public event Action<Scene>? SceneChanged;

    /// <summary>The active and enabled components in tree order. Valid until the tree next changes.</summary>
    public IReadOnlyList<Component> ActiveComponents
    {
        get
        {
            RefreshTree();
            return active;
        }
    }

    internal static World? Running => current;
    internal RoutineRunner Routines { get; } = new();
    internal FrameContext Tasks { get; } = new();
    internal float Delta { get; private set; } = Time.FrameLength;
    internal double Elapsed { get; private set; }
    internal float RealDelta { get; private set; } = Time.FrameLength;
    internal double RealElapsed { get; private set; }
    internal int Frame { get; private set; }

    /// <summary>The frame that was drawn last, or is being drawn; -1 before the first.</summary>
    internal int DrawnFrame { get; private set; } = -1;

    /// <summary>The frame drawn before <see cref="DrawnFrame"/>; -1 where there was none.</summary>
    internal int DrawnBefore { get; private set; } = -1;

    /// <summary>Whether frames are drawn one after another, as in a window, and not only now and then for a picture.</summary>
    internal bool IsDrawnSteadily => DrawnBefore >= 0 && DrawnFrame - DrawnBefore <= MostFramesBetweenDraws;

    public T System<T>()
        where T : FrameSystem, new()
    {
        if (!systemsByType.TryGetValue(typeof(T), out var system))
        {
            systemsByType[typeof(T)] = system = new T();
            systems.Add(system);
        }
        return (T)system;
    }

    /// <summary>Destroys the current scene at once and brings a detached tree to life as the new one.</summary>
    public Scene LoadScene(string name, Node content, IServiceProvider? services = null)
    {
        Scene.Root.DestroyNow();
        Scene = new Scene(this, name, services ?? Persistent.Services);
        Scene.Add(content);
        SceneChanged?.Invoke(Scene);
        return Scene;
    }

    /// <summary>
    /// Runs one frame, which moves the frame clock on by <paramref name="seconds"/>, at most <see cref="Time.MaxDelta"/>,
    /// and the real clock by <paramref name="realSeconds"/>: by default as much, however long.
    /// </summary>
    public void Step(float seconds, double? realSeconds = null)
    {
        var frameLength = Math.Clamp(seconds, 0, Time.MaxDelta);
        Frame++;
        Elapsed += frameLength;
        RealDelta = (float)Math.Max(realSeconds ?? seconds, 0);
        RealElapsed += RealDelta;
        Delta = frameLength;
        Host.Input.BeginFrame();
        StartComponents();

        Delta = Time.FixedDelta;
        for (physicsDebt += frameLength; physicsDebt >= Time.FixedDelta; physicsDebt -= Time.FixedDelta)
        {
            NotifyRunning(static component => component.FixedUpdate());
            Run(FramePhase.Physics);
            Routines.Resume(ResumePoint.PhysicsStep);
        }
        Delta = frameLength;

        Run(FramePhase.Input);
        StartComponents();
        NotifyRunning(static component => component.Update());
        Run(FramePhase.Tweens);
        Routines.Resume(ResumePoint.Update);
        Tasks.RunDue();
        Run(FramePhase.Animation);

        // What was activated in this frame starts before it is first drawn.
        StartComponents();
        NotifyRunning(static component => component.LateUpdate());
        Run(FramePhase.Output);
        Routines.Resume(ResumePoint.EndOfFrame);
        while (frameEndActions.TryDequeue(out var action))
            Log.Guard(action);
    }

    /// <summary>Notes that the current frame is being drawn, or surveyed for drawing.</summary>
    internal void NoteDrawn()
    {
        if (DrawnFrame == Frame)
            return;
        (DrawnBefore, DrawnFrame) = (DrawnFrame, Frame);
    }

    /// <summary>Tells the components that the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
            Host.Input.ReleaseAll();
        foreach (var component in ActiveComponents.ToList())
            component.Notify(listener => listener.OnApplicationPause(paused));
    }

    /// <summary>
    /// The application's quit: tells the components, then destroys everything. A world that another has taken over
    /// from is ended all the same, as the running one for the while, so that none of its nodes outlives it.
    /// </summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        var running = current;
        current = this;
        try
        {
            foreach (var component in ActiveComponents.ToList())
                component.Notify(static listener => listener.OnApplicationQuit());
            Scene.Root.DestroyNow();
            Persistent.Root.DestroyNow();
            systems.ToList().ForEach(system => system.Close());
        }
        finally
        {
            if (SynchronizationContext.Current == Tasks)
                SynchronizationContext.SetSynchronizationContext(outerContext);
            current = running == this ? null : running;
        }
    }

    internal void AtFrameEnd(Action action) => frameEndActions.Enqueue(action);

    internal void InvalidateTree()
    {
        isTreeStale = true;
        treeVersion++;
    }

    /// <summary>Brings <see cref="ActiveComponents"/> and every active node's tree index up to date.</summary>
    internal void RefreshTree()
    {
        if (!isTreeStale)
            return;
        isTreeStale = false;
        active.Clear();
        var index = 0;
        Gather(Scene.Root, ref index);
        Gather(Persistent.Root, ref index);
    }

    private void Gather(Node node, ref int index)
    {
        if (!node.IsActiveInHierarchy)
            return;
        node.TreeIndex = index++;
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i].IsActiveAndEnabled)
                active.Add(node.Components[i]);
        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], ref index);
    }

    private void StartComponents()
    {
        // A start may activate further components, which start in the next round.
        while (startedVersion != treeVersion)
        {
            startedVersion = treeVersion;
            foreach (var component in Snapshot())
                component.StartIfDue();
        }
    }

    private void NotifyRunning(Action<Component> notice)
    {
        foreach (var component in Snapshot())
            if (component.IsRunning)
                component.Notify(notice);
    }

    private List<Component> Snapshot()
    {
        RefreshTree();
        notified.Clear();
        notified.AddRange(active);
        return notified;
    }

    private void Run(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                if (systems[i].Phase == phase)
                    systems[i].Tick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, systems[i].GetType().Name);
            }
        }
    }
}
