/*
 * Builds the whole node tree of the intro and wires its parts together. Two drawn sets, each with
 * its own cover and cut scene, start inactive, and a separate screen holds the subtitle, the
 * letterbox bars and the two title cards. At run time the text writer types the opening and starts
 * the control, the control plays the close-up and the door scene, and its finish event switches to
 * the main scene. The sets must be built before the control that lists them, and the control
 * before the writer that starts it.
 */
namespace Oddments.Core.Intro;

/// <summary>The glimpse of the last chapter with which the first start opens.</summary>
public sealed class IntroTemplate : SceneTemplate
{
    private const string Folder = "intro";
    private const string Passage = $"{Folder}/passage.svg";
    private const string Door = $"{Folder}/door.svg";
    private const string Words = $"{Folder}/words.svg";

    private static readonly Color Paper = Color.Hex("#fff0d4");
    private static readonly Color LanternLit = Color.Hex("#f0dce0");
    private static readonly Color BackLit = Color.Hex("#b49cc0");
    private static readonly Color Silhouette = Color.Hex("#241838");

    // The drone, the running and the panting go on for seconds together: at full volume they would stand as far over
    // the game's music as its effects do. The slam at full volume would reach into the mixer's limit.
    private const float Under = 0.45f;
    private const float Slam = 0.5f;

    public override string Key => Application.CutScene;

    public override IEnumerable<string> Drawings => [Passage, Door, Words];

    public override Node Build()
    {
        var root = new Node(Key);
        // No music here, only the drone: the theme fades away under the opening text.
        root.Add(new SceneMusic());
        root.AddChild(Camera.Create("camera").Node).Add<CameraFocuser>();
        var texts = TextTable.Load($"{Folder}/texts.yaml");
        var threat = texts["threat"].Text;
        var closeUp = BuildCloseUp(root.AddChild(Drawing.Load(Passage).Build()));
        // The voice is made from the bare string, while the subtitle label further down takes the
        // localized text itself.
        var door = BuildDoor(root.AddChild(Drawing.Load(Door).Build()), threat.Text);

        var words = new ScreenComposer(Words, CanvasOrder.Speech);
        root.AddChild(words.Root);
        words.Label("threat", threat, size: 42, bold: false).Color = Paper;
        // The animator hangs on the door's node but is given the words' root to work on, because
        // the subtitle belongs to the door scene and yet is drawn on another screen.
        door.Node.Add(new PropAnimator($"{Folder}/subtitle.yaml", words.Root));

        var letterbox = new BlackCanvasForBunker { topPanel = words["top-bar"], bottomPanel = words["bottom-bar"] };
        // The bars go when the door scene finishes, which is after the closing text has been
        // typed.
        door.OnCutSceneFinished += words["letterbox"].Add(letterbox).hideCanvas;

        var control = root.Add(
            new CutScenesControl { cutScenes = [closeUp, door], backgroundSound = Clip("drone", Under) }
        );
        // Subscribed while the tree is still being built, so the handler is in place before the
        // writer can start the scenes.
        control.OnCutScenesFinished += root.Add<MainSceneSwitcher>().SwitchToMainScene;
        root.Add(
            new StartCutSceneControl
            {
                _zidozFront = closeUp._zidoz,
                _zidozBack = door._zidoz,
                _blackScreen = closeUp._blackScreen,
            }
        );
        // The references form a circle: the door scene needs the writer, the writer needs the
        // control, and the control needs the door scene. Setting this field last breaks it, which
        // is why the field is not marked required.
        door._writer = root.Add(
            new StartCutSceneTextWriter
            {
                TypeSound = Clip("typewriter"),
                IntroStartText = TitleCard(words, "opening"),
                IntroEndText = TitleCard(words, "closing"),
                IntroStartTextLocalizationEvent = texts["opening"].Text,
                IntroEndTextLocalizationEvent = texts["closing"].Text,
                _cutScene = control,
            }
        );
        return root;
    }

    private static ZidozStartCutScene BuildCloseUp(Node set)
    {
        set.SetActive(false).Add(new PropAnimator($"{Folder}/passage.yaml"));
        set.Add(new PropAnimator($"{Folder}/lantern.yaml"));
        var heroine = Figure(set.Find("heroine")!, "heroine-front", 1, LanternLit);
        // Hidden until the run through the dark is over; ZidozStartCutScene shows her again while
        // its cover is black.
        heroine.Node.SetActive(false);
        // The cut scene starts the idle and the second animation itself but not this one, so it
        // has to be set going here. The name must match the one in the rig's animation file.
        heroine.Play("cut_scene_1_1", loop: true);
        return set.Add(
            new ZidozStartCutScene
            {
                _zidoz = heroine,
                _blackScreen = Cover(set),
                _zidozFaceZoomData = Focus(set.Find("face")!),
                _zidozXPos = set.Find("way-out")!.LocalPosition.X,
                _heavyBreathingSound = Clip("panting", Under),
                _footSteps = Clip("running", Under),
                _cameraWhooshSound = Clip("whoosh"),
            }
        );
    }

    private static DoorCutScene BuildDoor(Node set, string threat)
    {
        set.SetActive(false);
        var agent = Figure(set.Find("agent")!, "agent", 0.66f, Silhouette);
        agent.FlipX = true;
        // The stone is a separate piece of the set's drawing, so it is tied to the rig by the name
        // "heldB".
        agent.Attach(set.Find("stone")!, "heldB");
        return set.Add(
            new DoorCutScene
            {
                _zidoz = Figure(set.Find("heroine")!, "heroine-back", 0.8f, BackLit),
                _doorOpened = set.Find("open")!,
                _doorClosed = set.Find("shut")!,
                _doorFocusPos = Focus(set.Find("doorway")!),
                _blackBg = Cover(set),
                _doorSlamSound = Clip("slam", Slam),
                _youWillNever = Voices.Murmur("agent", threat),
                _womenAhh = Clip("gasp"),
            }
        );
    }

    /// <summary>
    /// Puts the rig on the marker's own node, so scaling the marker sizes the figure, and hiding or
    /// moving the rig's node does the same to the marker.
    /// </summary>
    private static Rig Figure(Node marker, string name, float scale, Color light)
    {
        var rig = marker.Add(Rig.Load($"characters/{name}.svg", $"{Folder}/{name}.yaml"));
        marker.LocalScale = new(scale, scale, 1);
        rig.Color = light;
        return rig;
    }

    /// <summary>A cut to the rectangle of a marker.</summary>
    private static CamFocusData Focus(Node marker) =>
        marker.Add(new CamFocusData { camOrthoSize = marker.Get<Drawn>().Bounds.Height / 2, focusAnimDuration = 0 });

    /// <summary>
    /// The cover starts opaque, so a scene opens in black and reveals its set by fading it. As a
    /// child of the set it is switched on and off with it.
    /// </summary>
    private static RectRenderer Cover(Node set) =>
        set.AddChild("cover").Add(new RectRenderer { Color = Color.Black, SortingLayer = SortingLayers.Overlay });

    private static Label TitleCard(ScreenComposer words, string id)
    {
        var label = words.Label(id, size: 54, bold: false);
        (label.Color, label.LineHeight) = (Paper, 1.6f);
        // Moved under the label so that the writer shows and hides text and emblem with one
        // switch.
        words[$"{id}-emblem"].SetParent(label.Node);
        label.Node.SetActive(false);
        return label;
    }

    private static AudioClip Clip(string name) => Sounds.Get(name, Folder);

    /// <summary>
    /// Needed only where a sound has its own volume; the SoundInfo fields also accept the bare clip
    /// of the other overload.
    /// </summary>
    private static SoundInfo Clip(string name, float volume) => new() { clip = Clip(name), volume = volume };
}
