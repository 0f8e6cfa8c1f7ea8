using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Game.Tests.Toolkit.Items;

/// <summary>An empty scene with a camera and sound, and a hand that works in world points.</summary>
public abstract class ItemTest : IDisposable
{
    protected ItemTest()
    {
        var camera = Camera.Create("camera");
        Cameras = new CameraProvider(
            Camera.Create("interface", isInterface: true),
            camera,
            camera.Node.Add<CameraFocuser>()
        );
        Host.World.LoadScene(
            "fixture",
            camera.Node,
            new ServiceCollection().AddSingleton(Cameras).BuildServiceProvider()
        );
        _ = new SoundManager(Usual);
        Soundscape.Current.Started += sound => Played.Add(sound.Clip);
        Room = Host.Add("room");
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();
    protected CameraProvider Cameras { get; }
    protected GeneralSoundData Usual { get; } = GeneralSoundData.Load();
    protected Node Room { get; }
    protected List<AudioClip?> Played { get; } = [];

    /// <summary>What <see cref="Note"/>'s callbacks have reported, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertAt(Vector2 expected, Node node) =>
        Assert.True(
            Vector2.Distance(expected, node.Position.XY()) < 0.01f,
            $"{node} is at {node.Position}, not {expected}."
        );

    protected Action Note(string what) => () => Heard.Add(what);

    /// <summary>A drawn square, one unit wide.</summary>
    protected Node Thing(float x = 0, float y = 0)
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 108 108" width="108" height="108">
              <rect id="thing" width="108" height="108" fill="#f00"/>
            </svg>
            """;
        var node = Room.AddChild(Drawing.Parse(svg)["thing"].Build());
        node.Position = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>Puts an item on a node, or on a new thing in the middle, initialises it and lets it start.</summary>
    protected T Place<T>(T item, Node? node = null)
        where T : ItemInter
    {
        (node ?? Thing()).Add(item).InitializeItem(null);
        Host.Step();
        return item;
    }

    protected void Press(Vector2 point)
    {
        Host.Input.MovePointer(Cameras.MainCamera.WorldToScreen(point.WithZ(0)));
        Host.Input.SetPointerDown(true);
        Host.Step();
    }

    protected void MoveTo(Vector2 point) => Press(point);

    protected void Release()
    {
        Host.Input.SetPointerDown(false);
        Host.Step();
    }

    protected void Tap(Node node) => Stroke(node, Vector2.Zero);

    protected void Stroke(Node node, Vector2 by, float seconds = 0)
    {
        var start = node.Position.XY();
        Press(start);
        MoveTo(start + by);
        Host.Run(seconds);
        Release();
    }

    /// <summary>Lets go when the item itself, which is held above the pointer, is at a point.</summary>
    protected void Drop(ItemDefDrag item, Vector2 at) =>
        Stroke(item.Node, at - item.Node.Position.XY() - new Vector2(0, item.dragUpShift));

    protected void Hold(Key key, float seconds)
    {
        Host.Input.SetKey(key, true);
        Host.Run(seconds);
        Host.Input.SetKey(key, false);
    }

    protected void StrikeEscape()
    {
        Host.Input.SetKey(Key.Escape, true);
        Host.Step();
        Host.Input.SetKey(Key.Escape, false);
        Host.Step();
    }

    /// <summary>The HUD's way out of the place (or a close-up's), which Escape reaches when nothing in front takes it.</summary>
    protected sealed class WayOut : Component, IEscapeTarget
    {
        public int Count;

        int IEscapeTarget.EscapeOrder => CanvasOrder.Hud - 2;

        bool IEscapeTarget.CanEscape => true;

        void IEscapeTarget.Escape() => Count++;
    }
}
