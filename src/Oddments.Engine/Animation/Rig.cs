namespace Oddments.Engine.Animation;

/// <summary>A jointed drawing with named animations: a character or a machine. See docs/rigs.md.</summary>
public sealed partial class Rig : Renderer, IAnimated
{
    private readonly Figure figure;
    private readonly Playhead playhead;
    private readonly Face face;
    private readonly PartPose[] pose;

    // What the last animation left: the next one mixes out of it, and a stopped rig keeps it.
    private readonly PartPose[] leftPose;
    private float mixLeft;
    private bool hasMoved;
    private string skin;

    private Rig(Figure figure)
    {
        this.figure = figure;
        skin = figure.Skins is [var first, ..] ? first : "";
        pose = new PartPose[figure.Parts.Count];
        leftPose = new PartPose[figure.Parts.Count];
        face = new Face(figure.Motions);
        playhead = new Playhead(name => EventRaised?.Invoke(name), name => Completed?.Invoke(name))
        {
            Starting = LeavePose,
        };
        Wear(figure.Bones);
        ResetPose();
        if (figure.Motions.Autoplay is { } motion)
            playhead.Play(motion, loop: true);
    }

    /// <summary>Raised with an animation's name at the end of each of its passes.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the name of each event that an animation passes.</summary>
    public event Action<string>? EventRaised;

    /// <summary>What is playing, or has played and holds its last frame.</summary>
    public Playback? Current => playhead.Current;

    public IReadOnlyCollection<string> Animations => figure.Motions.Names;

    public IReadOnlyList<string> Skins => figure.Skins;

    public string Skin
    {
        get => skin;
        set
        {
            Wear(figure.BonesIn(value));
            skin = value;
        }
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds in which one animation gives way to the next.</summary>
    public float Mix { get; set; } = 0.18f;

    /// <summary>Moves the mouth over whatever is playing.</summary>
    public bool Talking
    {
        get => face.Talking;
        set => face.Talking = value;
    }

    /// <summary>A rig with a file of its own. Its animations are in the YAML file of the same name, unless given.</summary>
    public static Rig Load(string path, string? animations = null) =>
        new(Figure.Load(path, animations ?? Path.ChangeExtension(path, "yaml")));

    /// <summary>Turns a group built from a drawing into a rig. Its parts cease to be nodes, except its own markers.</summary>
    public static Rig InPlace(Node group, string animations)
    {
        var drawn = group.Get<Drawn>();
        foreach (var child in group.Children.Where(child => child.TryGet<Drawn>()?.Part.IsMarker == false).ToList())
            child.DestroyNow();
        if (group.TryGet<SpriteRenderer>() is { } flat)
        {
            flat.Enabled = false;
            group.Remove(flat);
        }
        return group.Add(new Rig(new Figure(drawn.Part, animations)) { PixelsPerUnit = drawn.PixelsPerUnit });
    }

    /// <summary>Replaces what is playing, which then raises nothing more, and all that is queued.</summary>
    public Playback Play(string animation, bool loop = false) => playhead.Play(figure.Motions[animation], loop);

    /// <summary>Plays an animation once the one before it has ended a pass and the delay has gone by.</summary>
    public Playback Queue(string animation, bool loop = false, float delay = 0) =>
        playhead.Queue(figure.Motions[animation], loop, delay);

    /// <summary>Ends every animation and keeps the pose.</summary>
    public void Stop()
    {
        LeavePose();
        playhead.Stop();
    }

    /// <summary>Forgets earlier animations: the rig stands as drawn, but for what is playing.</summary>
    public void ResetPose()
    {
        Array.Fill(leftPose, PartPose.AsDrawn);
        mixLeft = 0;
        hasMoved = false;
    }

    public float Length(string animation) => figure.Motions[animation].Length;

    public IReadOnlyList<string> EventsOf(string animation) =>
        [.. figure.Motions[animation].Cues.Select(cue => cue.Name)];

    protected internal override void Update()
    {
        var seconds = Time.Delta * TimeScale;
        hasMoved = true;
        mixLeft -= seconds;
        face.Advance(seconds);
        playhead.Advance(seconds);
    }

    protected override void OnDisable() => (mixLeft, hasMoved) = (0, false);

    private void LeavePose()
    {
        SampleAnimation();
        pose.CopyTo(leftPose, 0);
        mixLeft = hasMoved ? Mix : 0;
    }

    private void SampleAnimation()
    {
        if (Current is not { } playback)
        {
            leftPose.CopyTo(pose, 0);
            return;
        }

        Array.Fill(pose, PartPose.AsDrawn);
        playback.Motion.Apply(playback.Frame, pose);
        if (mixLeft <= 0 || Mix <= 0)
            return;
        var t = MathF.Min(1, mixLeft / Mix);
        for (var i = 0; i < pose.Length; i++)
            pose[i].Blend(leftPose[i], t * t * (3 - 2 * t));
    }
}
