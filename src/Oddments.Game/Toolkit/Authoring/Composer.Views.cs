namespace Oddments.Toolkit.Authoring;

// Close-ups, and the people and moving things of a scene.
public sealed partial class Composer
{
    private const string CloseUpFrame = "props/close-up.svg";

    private static readonly Color Dimming = Color.Hex("#2a1630b8");

    private readonly List<CloseUp> closeUps = [];

    /// <summary>
    /// Mounts a drawing of the view's size as a close-up, named after its file. A tap on <paramref name="openedBy"/>
    /// opens it; a tap on its button or beside what it draws closes it.
    /// </summary>
    public CloseUp CloseUp(string file, string? openedBy = null)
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
        var closeUp = node.Add(new CloseUp { shield = shield.Add(BoxCollider.Over(backdrop.Area)) });
        backdrop.Node.Add(BoxCollider.Over(backdrop.Area));
        foreach (var closer in new[] { backdrop.Node, button })
            closer.Add(new ItemMultipurpose()).OnClicked += closeUp.TryClose;

        closeUps.Add(closeUp);
        if (openedBy is not null)
            Opener(openedBy, closeUp);
        return closeUp;
    }

    /// <summary>Makes an element open a close-up whenever it is tapped. The step is its first opening.</summary>
    public ItemStep<ItemDefClick> Opener(string id, CloseUp closeUp)
    {
        var step = Item(id, new ItemDefClick { disableInteractionAtFinish = false, disableClickSound = true });
        step.Item.actionFinishedEvent += closeUp.Open;
        return step;
    }

    /// <summary>The step that an earlier line made of an element.</summary>
    public Step StepOf(string id) => this[id].TryGet<Step>() ?? throw Mistake($"'{id}' is not a step yet");

    /// <summary>Stands a rig from a file of its own on a marker.</summary>
    public Rig Character(string at, string file, float scale = 1, string animation = "idle")
    {
        var rig = this[at].Add(Rig.Load(Locate(file)));
        rig.Node.LocalScale = new(scale, MathF.Abs(scale), 1);
        rig.Play(animation, loop: true);
        return rig;
    }

    /// <summary>A speech cloud in a marker's rectangle, whose tail points at a speaker that talks while it types.</summary>
    public NarrativeCloud Cloud(string marker, Rig speaker) => SpeechCloudTemplate.Build(this[marker], speaker);
}
