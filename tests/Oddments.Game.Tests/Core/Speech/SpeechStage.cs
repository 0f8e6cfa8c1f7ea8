/*
 * Sets up the stage shared by the speech tests and gives them ways to look at a speech and to
 * answer it. The constructor loads a scene with a camera, starts the music and notes its volume,
 * against which MusicShare later measures. The properties read the live state of the host at each
 * call, and the pointer helpers step the host themselves, so a test can assert right after them.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Game.Tests.Core.Speech;

/// <summary>A scene with music playing, in which somebody can speak and the pointer can answer.</summary>
public abstract class SpeechStage : IDisposable
{
    protected const string TwoParts =
        "This first sentence is long enough to fill a part all by itself. And here comes the second one.";

    protected static readonly Vector2 EmptySpot = new(700, 900);
    protected static readonly string VeryLong = string.Join(" ", Enumerable.Repeat(TwoParts, 6));

    private readonly SoundHandle music;
    private readonly float fullVolume;

    protected SpeechStage()
    {
        // The services hold the same Config instance that the tests see, so a test can change its
        // settings before it shows a line.
        var services = new ServiceCollection().AddSingleton(Config);
        var camera = Camera.Create("camera");
        services.AddSingleton(new CameraProvider(camera, camera, camera.Node.Add<CameraFocuser>()));
        Host.World.LoadScene("stage", camera.Node, services.BuildServiceProvider());
        Script = Host.Add("script").Add<DrawGroup>();
        new SoundManager(GeneralSoundData.Load()).PlayLocationBgMusic(Sounds.Music("theme"));
        Host.Run(3);
        music = Soundscape.Current.Playing.Single();
        // Whatever volume the music has after three seconds counts as 1 in MusicShare.
        fullVolume = music.Volume;
    }

    protected HeadlessHost Host { get; } = new();

    /// <summary>Something to run routines on.</summary>
    protected Component Script { get; }

    protected GameConfig Config { get; } = GameConfig.Load();

    protected List<string> Heard { get; } = [];

    /// <summary>
    /// Rounded to two decimals so that tests can compare it with 0.3 or 1.0 exactly.
    /// </summary>
    protected double MusicShare => Math.Round(music.Volume / fullVolume, 2);

    protected static bool IsVoicePlaying =>
        Soundscape.Current.Playing.Any(sound => sound.Clip.Name.StartsWith("voice"));

    /// <summary>The one label that shows.</summary>
    protected Label Shown => Host.World.ActiveComponents.OfType<Label>().Single();

    /// <summary>
    /// Relies on reveals that keep the hidden rest of a line inside a color tag, so a line with a
    /// color tag of its own would never count as complete.
    /// </summary>
    protected bool IsTextComplete => Shown.Text != "" && !Shown.Text.Contains("<color");

    /// <summary>What the scripted player asks before it pictures a speech.</summary>
    protected bool IsWaitingForTap =>
        Host.World.ActiveComponents.Any(speech =>
            speech is NarrativeCloud { IsWaitingForTap: true } or CharacterNarrativeBase { IsWaitingForTap: true }
        );

    protected bool ShowsCue =>
        Host.World.Scene.Root.Descendants().Any(node => node.IsActiveInHierarchy && node.Name.EndsWith("more"));

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Narrative Line(string text, bool voiced) =>
        new(text, voiced ? Voices.Murmur("heroine", text) : null);

    protected void Tap(Vector2? at = null) => Drag(at ?? EmptySpot, Vector2.Zero);

    /// <summary>
    /// Press, move and release fall in separate steps, so the game meets each as its own event. The
    /// last five steps let the outcome take hold. A drag by zero is a tap.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        Host.Input.MovePointer(from);
        Host.Input.SetPointerDown(true);
        Host.Step();
        Host.Input.MovePointer(from + by);
        Host.Step();
        Host.Input.SetPointerDown(false);
        Host.Step(5);
    }

    /// <summary>Two clicks as quick as a mouse makes them, a tenth of a second apart.</summary>
    protected void DoubleClick()
    {
        Host.Input.MovePointer(EmptySpot);
        for (var click = 0; click < 2; click++)
        {
            Host.Input.SetPointerDown(true);
            Host.Step(2);
            Host.Input.SetPointerDown(false);
            Host.Step(2);
        }
        Host.Step(5);
    }

    /// <summary>Lets a short line come to its end, and closes it.</summary>
    protected void ReadAndClose()
    {
        Host.RunUntil(() => IsTextComplete);
        // A tap right after the text is whole would be ignored, so half a second passes first.
        Host.Run(0.5f);
        Tap();
    }
}
