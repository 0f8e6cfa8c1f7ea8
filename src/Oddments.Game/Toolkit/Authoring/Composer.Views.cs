namespace Oddments.Toolkit.Authoring;

// Close-ups, and the people and moving things of a scene.
public sealed partial class Composer
{
    private const string CloseUpFrame = "props/close-up.svg";

    // In front of the HUD's way out of the location, behind anything that opens on the interface.
    private const int EscapeOrder = CanvasOrder.Hud - 1;

    private static readonly Color Dimming = Color.Hex("#2a1630b8");

    private readonly List<CloseUp> closeUps = [];

    /// <summary>
    /// Mounts a drawing of the view's size as a close-up, named after its file. A tap on <paramref name="openedBy"/>
    /// opens it; a tap on its button or beside what it draws closes it. <paramref name="zoom"/> is how many times larger
    /// than the scene it draws things: a tool from the belt is held at that size in it.
    /// </summary>
    public CloseUp CloseUp(string file, string? openedBy = null, float zoom = 1)
    {
        var node = Root.AddChild(System.IO.Path.GetFileNameWithoutExtension(file)).SetActive(false);
        node.Add(new DrawGroup { SortingLayer = SortingLayers.MiniGame });
        var backdrop = node.AddChild("backdrop").Add(new RectRenderer { Color = Dimming, SortingOrder = -100 });

        // The picture takes the presses that miss its items, or a slip of the hand would close it.
        var picture = Mount(file, node);
        picture.EnsureCollider();
        var button = node.AddChild(Drawing.Load(CloseUpFrame).Build()).Find("close")!;

        var shield = node.AddChild("shield");
        shield.LocalPosition = new(0, 0, -20);
        var closeUp = node.Add(
            new CloseUp
            {
                Picture = picture,
                shield = shield.Add(BoxCollider.Over(backdrop.Area)),
                zoom = zoom,
            }
        );
        backdrop.Node.Add(BoxCollider.Over(backdrop.Area));
        foreach (var closer in new[] { backdrop.Node, button })
            closer.Add(new ItemMultipurpose()).OnClicked += closeUp.TryClose;
        button.Add(new SceneEscape { Pressed = closeUp.TryClose, Order = EscapeOrder });

        closeUp.Opened += ShutBelt;
        closeUps.Add(closeUp);
        if (openedBy is not null)
            Opener(openedBy, closeUp);
        return closeUp;
    }

    /// <summary>Makes an element open a close-up whenever it is tapped. The step is its first opening.</summary>
    public ItemStep<ItemDefClick> Opener(string id, CloseUp closeUp)
    {
        var step = Make(id, new ItemDefClick { disableInteractionAtFinish = false, disableClickSound = true });
        step.Item.actionFinishedEvent += closeUp.Open;
        closeUp.openedFrom ??= step.Node;
        return step;
    }

    /// <summary>The step that an earlier line made of an element.</summary>
    public Step StepOf(string id) => this[id].TryGet<Step>() ?? throw Mistake($"'{id}' is not a step yet");

    /// <summary>
    /// Stands a rig from a file of its own on a marker. A negative scale faces it the other way. A location that asks
    /// more of a shared person names a file of its own <paramref name="animations"/>, whose plan is the person's.
    /// </summary>
    public Rig Character(string at, string file, float scale = 1, string? animations = null)
    {
        var rig = this[at].Add(Engine.Animation.Rig.Load(Locate(file), animations is null ? null : Locate(animations)));
        rig.Node.LocalScale = new(scale, MathF.Abs(scale), 1);
        return rig;
    }

    /// <summary>Makes a rig of a group that is drawn in place. It plays "idle", if it has one, by itself.</summary>
    public Rig Rig(string id, string animations) => Engine.Animation.Rig.InPlace(this[id], Locate(animations));

    /// <summary>A <see cref="Rig"/> that idles, and answers a tap with its animation "click" and a sound.</summary>
    public Rig Creature(string id, string animations, string sound)
    {
        var rig = Rig(id, animations);
        rig.Node.Add(new ItemClickPlayAnim { soundAnimStarted = Clip(sound) });
        return rig;
    }

    /// <summary>Keyframes for the scene's nodes, by their ids. An animation named here loops from the start.</summary>
    public PropAnimator Animate(string file, string? looping = null)
    {
        var animator = Root.AddChild(file).Add(new PropAnimator(Locate(file), Root));
        if (looping is not null)
            WhenComposed(_ => animator.Play(looping, loop: true));
        return animator;
    }

    /// <summary>Smoke, steam, sparks and the like, coming from an element.</summary>
    public ParticleEmitter Emitter(string at, ParticleStyle style) => this[at].Add(new ParticleEmitter(style));

    /// <summary>A speech cloud in a marker's rectangle, whose tail points at a speaker that talks while it types.</summary>
    public NarrativeCloud Cloud(string marker, Component speaker, float zoom = 1) =>
        SpeechCloudTemplate.Build(this[marker], speaker.Node, zoom);
}
