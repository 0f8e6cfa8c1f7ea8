namespace Oddments.Engine.Animation;

/// <summary>
/// Plays keyframes on the nodes of a scene, by their names, while it is enabled. It sets only what the animation has
/// lines for, relative to how each node stood when the animator first ran, and leaves them as they are when it stops.
/// </summary>
/// <param name="path">The YAML file, in the format of a rig's.</param>
/// <param name="root">Holds the nodes that are moved; the animator's own node unless given.</param>
public sealed class PropAnimator(string path, Node? root = null) : Component, IAnimated
{
    private readonly List<Prop> props = [];
    private MotionSet motions = null!;
    private Playhead playhead = null!;
    private PartPose[] pose = [];

    /// <inheritdoc cref="Rig.Completed"/>
    public event Action<string>? Completed;

    /// <inheritdoc cref="Rig.EventRaised"/>
    public event Action<string>? EventRaised;

    /// <inheritdoc cref="Rig.Current"/>
    public Playback? Current => playhead.Current;

    public IReadOnlyCollection<string> Animations => motions.Names;

    public float TimeScale { get; set; } = 1;

    /// <summary>Replaces what is playing. It moves only while the animator is enabled.</summary>
    public Playback Play(string animation, bool loop = false) => playhead.Play(motions[animation], loop);

    public void Stop() => playhead.Stop();

    public float Length(string animation) => motions[animation].Length;

    public IReadOnlyList<string> EventsOf(string animation) => [.. motions[animation].Cues.Select(cue => cue.Name)];

    /// <summary>Listens for an event, which some animation of the file must have.</summary>
    public PropAnimator On(string eventName, Action listener)
    {
        if (!Animations.SelectMany(EventsOf).Contains(eventName))
            throw new ContentException(path, $"no animation has the event '{eventName}'");
        EventRaised += name =>
        {
            if (name == eventName)
                listener();
        };
        return this;
    }

    /// <summary>Puts back whatever any of the animations moves, and starts afresh.</summary>
    public void ResetPose()
    {
        foreach (var track in motions.Names.SelectMany(name => motions[name].Tracks))
            props[track.Part].Set(track.Channel, PartPose.AsDrawn);
        Autoplay();
    }

    protected override void OnAdded()
    {
        var names = new PartNames(Name);
        Add(root ?? Node, -1);
        pose = new PartPose[props.Count];
        motions = new MotionSet(MotionFile.Load(path), names);
        playhead = new Playhead(name => EventRaised?.Invoke(name), name => Completed?.Invoke(name)) { Moved = Show };
        Autoplay();

        void Add(Node node, int parent)
        {
            var index = names.Add(node.Name, parent);
            props.Add(new Prop(node));
            foreach (var child in node.Children)
                Add(child, index);
        }
    }

    protected internal override void Update() => playhead.Advance(Time.Delta * TimeScale);

    private void Autoplay()
    {
        playhead.Stop();
        if (motions.Autoplay is { } motion)
            playhead.Play(motion, loop: true);
        else if (motions.Names.Count == 1 && MotionFile.Load(path).Autoplay is null)
            Play(motions.Names.First());
    }

    private void Show()
    {
        var playback = Current!;
        Array.Fill(pose, PartPose.AsDrawn);
        playback.Motion.Apply(playback.Frame, pose);
        foreach (var track in playback.Motion.Tracks)
            props[track.Part].Set(track.Channel, pose[track.Part]);
    }
}
