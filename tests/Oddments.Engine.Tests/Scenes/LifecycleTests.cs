/*
 * Pins down when nodes and components are injected, created, enabled, started, disabled and
 * destroyed, and how nodes keep their pose under a new parent. Each test gets its own
 * HeadlessHost, and host.Step() plays one frame, in which put-off work such as starting and
 * destroying takes place. The Probe and Needy components write "node what" into the shared notices
 * list. AssertNotices compares the whole list in order and then empties it, so each check covers
 * only what happened since the list was last cleared.
 */
namespace Oddments.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay above host: it records the
    /// context in force before a host exists, for the test that expects it back.
    /// </summary>
    private readonly SynchronizationContext? outside = SynchronizationContext.Current;
    private readonly HeadlessHost host = new();
    private readonly List<string> notices = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Injection_reaches_inactive_children_and_copies_before_anything_is_enabled()
    {
        host.World.Scene.Services = new OneService("service");
        var top = new Node("top");
        top.Add(new Probe(notices));
        top.AddChild("asleep").SetActive(false).Add(new Probe(notices)).Enabled = true;
        // Needy joins every node that holds a Probe, the inactive one included, which is why
        // "asleep injected" is expected below.
        top.FindAll<Probe>().ForEach(probe => probe.Node.Add(new Needy(notices)));
        // Nothing is told to components while their tree is outside a scene.
        Assert.Empty(notices);

        host.World.Scene.Add(top);
        // Both injections come before the first "created", so OnCreated can rely on its services.
        // The sleeping child is injected but not created.
        AssertNotices("top injected", "asleep injected", "top created", "top enabled");

        // A node spawned under a parent already in the scene is injected too, without a second
        // injection of the parent's components.
        new Prefab<Needy>(() => new Node("copy").Add(new Needy(notices))).Spawn(top);
        AssertNotices("copy injected");
    }

    [Fact]
    public void Enable_and_disable_come_at_once_and_start_comes_once_later_in_tree_order()
    {
        var parent = host.Add("parent").SetActive(false);
        var child = parent.AddChild("child");
        child.Add(new Probe(notices));
        parent.Add(new Probe(notices));
        // A disabled component on an active node is created but neither enabled nor started, until
        // Enabled is set further down.
        var switchedOff = parent.AddChild("off").Add(new Probe(notices) { Enabled = false });
        host.Step();
        Assert.True(child is { IsActive: true, IsActiveInHierarchy: false });

        parent.SetActive(true);
        AssertNotices("parent created", "parent enabled", "child created", "child enabled", "off created");
        host.Step();
        AssertNotices("parent started", "child started");

        // Switching off and on within one frame is not merged: both notices arrive, parent before
        // child. No second "started" follows, since a component starts once.
        parent.SetActive(false).SetActive(true);
        switchedOff.Enabled = true;
        host.Step();
        AssertNotices(
            "parent disabled",
            "child disabled",
            "parent enabled",
            "child enabled",
            "off enabled",
            "off started"
        );
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_is_harmless_twice()
    {
        var probe = host.Add("parent").AddChild("child").Add(new Probe(notices));
        var onEvent = new SceneEvent();
        onEvent += probe.Hear;
        host.Step();
        // Drops the created, enabled and started notices, so that only the destruction is checked.
        notices.Clear();

        // The child is doomed twice in one frame, through its parent and by itself, and again
        // after it is gone. Only one "disabled" and one "destroyed" may result.
        probe.Node.Parent!.Destroy();
        probe.Node.Destroy();
        // Until the frame ends a destroyed component still counts as existing, so code later in
        // the same frame can go on using it.
        Assert.True(probe.Exists());
        host.Step();
        probe.Node.Destroy();
        host.Step();
        // The probe is still subscribed, but "heard" must not appear: the event passes over a
        // listener whose component is destroyed.
        onEvent.Raise();

        AssertNotices("child disabled", "child destroyed");
        Assert.False(probe.Exists());
        Assert.Empty(host.World.Scene.Root.Children);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_node_at_the_end_of_the_frame_and_only_one_that_lived_is_told()
    {
        var probe = host.Add("awake").Add(new Probe(notices));
        // This probe was not created, because its node is inactive, so its destruction gives no
        // notices.
        var sleeper = host.Add("asleep").SetActive(false).Add(new Probe(notices));
        host.Step();
        notices.Clear();

        probe.Destroy();
        probe.Destroy();
        sleeper.Destroy();
        Assert.True(probe.Exists() && sleeper.Exists());
        Assert.Same(probe, probe.Node.TryGet<Probe>());
        host.Step();

        AssertNotices("awake disabled", "awake destroyed");
        Assert.False(probe.Exists() || sleeper.Exists());
        // Only the component goes; the node that held it lives on.
        Assert.Null(probe.Node.TryGet<Probe>());
        Assert.True(probe.Node.Exists());
    }

    [Fact]
    public void A_scene_load_spares_only_what_was_kept()
    {
        var (kept, lost) = (host.Add("kept"), host.Add("lost"));
        kept.KeepAcrossScenes();
        host.World.LoadScene("next", new Node("content"));
        Assert.True(kept.IsActiveInHierarchy);
        Assert.False(lost.Exists());
    }

    [Fact]
    public void An_event_calls_the_listeners_it_had_when_raised()
    {
        var onEvent = new SceneEvent();
        void Second() => notices.Add("second");
        // The first raise still reaches Second although this listener has just removed it, and
        // does not reach the listener just added. The second raise hears "late" once: the copy
        // added during that raise has to wait for the next.
        onEvent += () =>
        {
            onEvent -= Second;
            onEvent += () => notices.Add("late");
        };
        onEvent += Second;

        onEvent.Raise();
        AssertNotices("second");
        onEvent.Raise();
        AssertNotices("late");
    }

    /// <summary>
    /// The cases cover an evenly enlarged, a mirrored and a flattened parent. With a depth scale of
    /// 0 the world z of 3 must still survive.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 30)]
    [InlineData(-1, 1, 1, 45)]
    [InlineData(3, 3, 0, -90)]
    public void A_new_parent_keeps_the_world_pose_and_is_announced_at_once(float x, float y, float z, float angle)
    {
        var parent = host.Add("parent");
        (parent.LocalScale, parent.LocalRotation, parent.LocalPosition) = (new(x, y, z), angle, new(4, 5, -2));
        var node = host.Add("node").Add(new Probe(notices)).Node;
        (node.Position, node.Rotation) = (new(1, 2, 3), -20);
        // A point away from the origin shows a change of scale or turn that the position alone
        // would hide.
        var corner = node.ToWorld(Vector2.One);
        notices.Clear();

        node.SetParent(parent);

        AssertNotices("node moved");
        Assert.Equal(0, Vector3.Distance(new(1, 2, 3), node.Position), 1e-4f);
        Assert.Equal(0, Vector2.Distance(corner, node.ToWorld(Vector2.One)), 1e-4f);
        // The rotation was written as -20 and reads back as 340.
        Assert.Equal(340, node.Rotation, 1e-3f);
    }

    /// <summary>
    /// The tiny negative angle is the hard case: -1e-5 + 360 rounds to exactly 360 in a float,
    /// which lies outside the range, so 0 is expected. For 1e7, 27777 full turns are 9999720, which
    /// leaves 280.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    [InlineData(-1e-5f, 0)]
    [InlineData(1e7f, 280)]
    [InlineData(-360.5f, 359.5f)]
    public void Angles_read_back_from_0_up_to_360(float written, float read)
    {
        var parent = host.Add("parent");
        // A mirrored parent makes the world angles differ from the local ones, so the angles
        // derived through it are checked for range as well.
        parent.LocalScale = new(-1, 1, 1);
        var node = parent.AddChild("node");
        node.LocalEuler = new(written, written, written);
        Assert.Equal(new(read, read, read), node.LocalEuler);

        foreach (var angle in (float[])[node.Euler.X, node.Euler.Y, node.Euler.Z, node.Rotation])
            Assert.InRange(angle, 0, 359.9999f);
        node.Rotation = written;
        Assert.InRange(node.LocalRotation, 0, 359.9999f);
        // Compares along the circle, because 0 and 359.9999 are neighbours although their plain
        // difference is large.
        Assert.Equal(0, Maths.DeltaAngle(written, node.Rotation), 1e-3f);
    }

    [Fact]
    public void A_parent_scaled_to_nothing_breaks_no_conversion()
    {
        var parent = host.Add("parent");
        parent.LocalScale = Vector3.Zero;
        var node = host.Add("node");
        // A scale of zero has no inverse. Had the conversion divided by it, the node would hold
        // infinite or undefined values, which would show once the parent's scale is restored.
        node.SetParent(parent);
        node.Position = Vector3.One;
        parent.LocalScale = Vector3.One;
        Assert.Equal(Vector3.One, node.WorldScale);
        Assert.True(float.IsFinite(node.Position.Length()));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_still_a_press_and_a_release()
    {
        host.Input.MovePointer(new(10, 20));
        host.Input.SetPointerDown(true);
        host.Input.SetPointerDown(false);
        // This move comes after the release. Both the press and the release must still report (10,
        // 20), so it may not overtake them.
        host.Input.MovePointer(new(500, 500));

        host.Step();
        Assert.Equal((true, new Vector2(10, 20)), (Pointer.WasPressed, Pointer.Position));
        host.Step();
        Assert.Equal((true, new Vector2(10, 20)), (Pointer.WasReleased, Pointer.Position));
    }

    [Fact]
    public void A_node_that_is_being_destroyed_cannot_be_woken()
    {
        var node = host.Add("doomed");
        node.Add(new Probe(notices));
        // Insomniac switches the node on again from within OnDisable. Were that to work, the
        // notices would show another "enabled" between the two expected.
        node.Add<Insomniac>();
        host.Step();
        notices.Clear();

        node.Destroy();
        host.Step();
        AssertNotices("doomed disabled", "doomed destroyed");
    }

    [Fact]
    public void A_world_ended_after_a_later_one_still_destroys_its_own_nodes_and_leaves_nothing_running()
    {
        host.Add("earlier").Add(new Probe(notices));
        host.Step();
        notices.Clear();
        // The later host is disposed as soon as this statement ends, while the earlier one still
        // holds a live node.
        using (var later = new HeadlessHost())
            later.Add("later").Add(new Probe(notices));
        AssertNotices("later created", "later enabled", "later disabled", "later destroyed");

        // Disposing twice must be harmless; the Dispose of this class does it once more after the
        // test.
        host.Dispose();
        host.Dispose();
        AssertNotices("earlier disabled", "earlier destroyed");
        Assert.Same(outside, SynchronizationContext.Current);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 180, 0)]
    [InlineData(1, 0, 180)]
    [InlineData(-1, 180, 180)]
    public void A_node_looks_the_same_out_of_a_mirrored_or_flipped_parent_and_back(float scale, float flip, float own)
    {
        var parent = host.Add("parent");
        (parent.LocalScale, parent.LocalEuler) = (new(scale, 1, 1), new(0, flip, 20));
        var child = parent.AddChild(new Node("child") { LocalPosition = new(1, 2, 0), LocalEuler = new(0, own, 30) });
        var corner = child.ToWorld(new Vector2(2, 1));

        // Null takes the child out to the top level and parent puts it back, with the same corner
        // checked after each move. A mirroring or flip lost on the way would shift that corner.
        foreach (var next in new[] { null, parent })
        {
            child.SetParent(next);
            Assert.InRange(Vector2.Distance(corner, child.ToWorld(new Vector2(2, 1))), 0, 1e-4f);
        }
    }

    private void AssertNotices(params string[] expected)
    {
        Assert.Equal(expected, notices);
        notices.Clear();
    }

    /// <summary>
    /// Gives the same object whatever type is asked for, enough for Construct, which wants one
    /// string.
    /// </summary>
    private sealed class OneService(object service) : IServiceProvider
    {
        public object GetService(Type serviceType) => service;
    }

    private sealed class Insomniac : Component
    {
        /// <summary>
        /// Limits the attempt to one, so that waking the node in OnDisable cannot go round forever.
        /// </summary>
        private bool hasTried;

        protected override void OnDisable()
        {
            if (hasTried)
                return;
            hasTried = true;
            Node.SetActive(true);
        }
    }

    private sealed class Needy(List<string> notices) : Component
    {
        [Inject]
        public void Construct(string service) => notices.Add($"{Name} injected");
    }

    /// <summary>
    /// Reports each lifecycle call under the name its node has at that moment. Hear is public so
    /// that a test can subscribe it to an event.
    /// </summary>
    private sealed class Probe(List<string> notices) : Component
    {
        public void Hear() => Note("heard");

        protected override void OnCreated() => Note("created");

        protected override void OnEnable() => Note("enabled");

        protected override void Start() => Note("started");

        protected override void OnDisable() => Note("disabled");

        protected override void OnDestroy() => Note("destroyed");

        protected override void OnParentChanged() => Note("moved");

        private void Note(string what) => notices.Add($"{Name} {what}");
    }
}
