namespace Oddments.Workbench.Playing;

/// <summary>The run could not go on as a player would have.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>
/// Someone with a pointer and keys and nothing else. They may look at the scene to aim and to wait, but never call a
/// script or set a field. Every action first waits until its target can be reached, tapping through any speech.
/// </summary>
public sealed partial class Player(GameSession session)
{
    private const float Patience = 40;
    private const float Pause = 0.1f;
    private const float SpeechTapTime = 0.5f;
    private const float SwipeLength = 170;
    private const float DragSpeed = 1100;

    private static readonly Vector2 SpeechTap = new(View.Width / 2f, View.Height / 2f);

    // On her speech, as a player taps it, and at its foot, clear of its words: above it, a move on a board under the
    // speech would be made instead, and a board's own presses can reach through the speech where they lie under it.
    private static readonly Vector2 PortraitTap = new(View.Width / 2f, 175);

    private Vector2 position;
    private int partsHeard;

    /// <summary>Raised with a thing about to be dragged, and the target that it is dragged to.</summary>
    public event Action<Node, Node>? Dropping;

    /// <summary>Raised with a caption at moments worth a picture.</summary>
    public event Action<string>? Moment;

    /// <summary>Raised with what is about to be pressed, dragged or turned, once it can be reached.</summary>
    public event Action<Node>? Aimed;

    /// <summary>A portrait or a cloud is speaking.</summary>
    public bool IsSpeechOpen => OpenSpeech() is not null;

    /// <summary>A speech is open, and some of its part has still to appear.</summary>
    public bool IsSpeechRevealing => OpenSpeech() is { } speech && !IsWhole(speech);

    private InputState Input => session.World.Host.Input;

    /// <summary>A node by its name, or by the names of some nodes above it and its own: "safe/close".</summary>
    public Node this[string name] => Seek(name) ?? throw new PlayException($"Nothing is called '{name}'.");

    /// <summary>The location's first component of a type, to look at.</summary>
    public T See<T>()
        where T : class =>
        Roots().Select(root => root.Find<T>()).FirstOrDefault(found => found is not null)
        ?? throw new PlayException($"There is no {typeof(T).Name}.");

    /// <summary>Whether something could be pressed at this moment.</summary>
    public bool CanReach(string name) => Named(name).Any(CanReach);

    public bool CanReach(Node node) => Aim.At(node) is not null;

    public void Note(string caption)
    {
        partsHeard = 0;
        Moment?.Invoke(caption);
    }

    public void Wait(float seconds) => session.Step(Math.Max(1, (int)MathF.Round(seconds / Time.FrameLength)));

    public void Until(
        Func<bool> condition,
        string what = "the condition",
        bool listening = true,
        float patience = Patience
    ) => Until(condition, () => $"Waited in vain for {what}.", listening, patience);

    /// <summary>Taps through speeches until none is open.</summary>
    public void Listen() => Until(() => !IsSpeechOpen, "the speech to end");

    public void Tap(string name) => UnlessRestored(name, () => Tap(Reach(name)));

    public void Tap(Node node) => Tap(Reach(node));

    /// <summary>Two quick taps on the same point, as a double click.</summary>
    public void DoubleTap(string name) =>
        UnlessRestored(
            name,
            () =>
            {
                var at = Reach(name);
                Tap(at);
                Wait(0.1f);
                Tap(at);
            }
        );

    /// <summary>Taps a screen point, whatever is there.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Drags something until the middle of its picture is on the middle of the target's.</summary>
    public void Drag(string name, string to) => UnlessRestored(name, () => Drag(this[name], this[to]));

    public void Drag(Node node, Node to) => Drag(Reach(node), node, () => Sight.DropPointOf(to, held: node), to);

    /// <summary>Drags something until its pivot is on a world point.</summary>
    public void Drag(Node node, Vector3 toWorld) => Drag(Reach(node), node, () => Aim.OnScreen(toWorld.XY()));

    public void Swipe(string name, SwipeDirection direction) =>
        UnlessRestored(name, () => Swipe(Reach(name), direction));

    public void Swipe(Node node, SwipeDirection direction) => Swipe(Reach(node), direction);

    /// <summary>Presses a thing and turns the pointer around its pivot, counter-clockwise for positive degrees.</summary>
    public void Turn(Node node, float degrees, float seconds = 1)
    {
        Reach(node);
        var centre = Aim.OnScreen(node.Position.XY());
        var radius = node.Get<Collider>().Bounds.Height * 0.3f * View.PixelsPerUnit;
        var frames = (int)MathF.Ceiling(MathF.Max(seconds / Time.FrameLength, MathF.Abs(degrees) / 10));
        Press(centre + Maths.Direction(90) * radius);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(centre + Maths.Direction(90 + degrees * frame / frames) * radius, 0);
        Release();
    }

    /// <summary>Presses at the first of some world points, goes through the rest and lets go.</summary>
    public void Stroke(params IEnumerable<Vector3> worldPoints)
    {
        Listen();
        var points = worldPoints.Select(point => Aim.OnScreen(point.XY())).ToList();
        Press(points[0]);
        points.Skip(1).ToList().ForEach(point => MoveTo(point));
        Release();
    }

    /// <summary>Holds a key until something has happened: the arrows tilt, Space shakes.</summary>
    public void Hold(Key key, Func<bool> until)
    {
        Listen();
        Input.SetKey(key, true);
        Until(until, $"something to come of holding {key}");
        Input.SetKey(key, false);
        session.Step();
    }

    /// <summary>Strikes a key once, such as Escape, which goes back or closes.</summary>
    public void Strike(Key key)
    {
        Listen();
        Input.SetKey(key, true);
        session.Step();
        Input.SetKey(key, false);
        Wait(Pause);
    }

    public void Press(Vector2 point)
    {
        Input.MovePointer(position = point);
        Input.SetPointerDown(true);
        session.Step(2);
    }

    /// <summary>Moves the pointer in a straight line; at an easy pace unless a time is given.</summary>
    public void MoveTo(Vector2 point, float? seconds = null)
    {
        var from = position;
        var frames = Math.Max(1, (int)((seconds ?? Vector2.Distance(from, point) / DragSpeed) / Time.FrameLength));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(position = Vector2.Lerp(from, point, (float)frame / frames));
            session.Step();
        }
    }

    public void Release()
    {
        Input.SetPointerDown(false);
        Wait(Pause);
    }

    /// <summary>Waits until something of that name can be pressed, and says where.</summary>
    public Vector2 Reach(string name) =>
        Reach(
            () => Named(name),
            () => $"Cannot press '{name}': {(Seek(name) is { } node ? Aim.Obstacle(node) : "nothing is called so")}."
        );

    public Vector2 Reach(Node node) => Reach(() => [node], () => $"Cannot press '{node.Path}': {Aim.Obstacle(node)}.");

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, Func<string> complaint)
    {
        (Node Node, Vector2 Point)? aim = null;
        Until(() => !IsSpeechOpen && (aim = AimAtFirst(candidates())) is not null, complaint, true, Patience);
        Aimed?.Invoke(aim!.Value.Node);
        return aim!.Value.Point;
    }

    private static (Node, Vector2)? AimAtFirst(IEnumerable<Node> candidates)
    {
        foreach (var node in candidates)
            if (Aim.At(node) is { } point)
                return (node, point);
        return null;
    }

    private void Until(Func<bool> condition, Func<string> complaint, bool listening, float patience)
    {
        for (var deadline = Time.Now + patience; !condition(); )
        {
            if (Time.Now > deadline)
                throw new PlayException(complaint());
            if (listening && IsSpeechOpen)
            {
                TapThrough();
                deadline += SpeechTapTime / 2;
            }
            else
                session.Step();
        }
    }

    // The first tap on a part only completes its typing, so the moment worth a picture is the tap after it, when the
    // whole part can be read. Parts heard in a row are numbered, or a sheet would take them for one and the same.
    private void TapThrough()
    {
        Wait(SpeechTapTime);
        if (OpenSpeech() is not { } speech)
            return;
        if (IsWhole(speech))
        {
            var caption = speech is NarrativeCloud ? "a cloud speaks" : "the narrator speaks";
            Moment?.Invoke(++partsHeard == 1 ? caption : $"{caption} ({partsHeard})");
        }
        Tap(speech is CharacterNarrativeBase ? PortraitTap : SpeechTap);
    }

    // Dragged to a node, it is let go with the middle of its picture, or the point that its drawing names, over the
    // middle of the target's; dragged to a point, with its pivot there.
    private void Drag(Vector2 from, Node node, Func<Vector2> target, Node? to = null)
    {
        Press(from);

        // Some items jump under the pointer and some keep their offset: see where it is, as a player would.
        MoveTo(target());
        Note($"dragging {node.Name}");
        if (to is not null)
            Dropping?.Invoke(node, to);
        var miss = target() - (to is null ? Aim.OnScreen(node.Position.XY()) : Sight.HeldPointOf(node));
        MoveTo(position + Vector2.Clamp(miss, new(-View.PixelsPerUnit * 2), new(View.PixelsPerUnit * 2)), 0.1f);
        Wait(0.35f);
        Release();
    }

    private void Swipe(Vector2 from, SwipeDirection direction)
    {
        var way = direction switch
        {
            SwipeDirection.up => Vector2.UnitY,
            SwipeDirection.down => -Vector2.UnitY,
            SwipeDirection.left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Press(from);
        MoveTo(from + way * SwipeLength, 0.1f);
        Release();
    }

    private Component? OpenSpeech() =>
        session.World.ActiveComponents.FirstOrDefault(component =>
            component is NarrativeCloud or CharacterNarrativeBase { IsOpened: true }
        );

    private static bool IsWhole(Component speech) =>
        speech is NarrativeCloud { IsWaitingForTap: true } or CharacterNarrativeBase { IsWaitingForTap: true };

    private Node? Seek(string name) => Named(name).OrderByDescending(node => node.IsActiveInHierarchy).FirstOrDefault();

    private IEnumerable<Node> Named(string name)
    {
        var names = name.Split('/');
        var named = Roots()
            .SelectMany(root => root.Descendants())
            .Where(node => node.Name == names[^1] && IsBelow(node.Parent, names[..^1]))
            .Distinct()
            .ToList();

        // While a location's own "back" or "slot-0" is out of reach, the HUD's must not be pressed in its place.
        if (named.Exists(node => node.FindAbove<Location>() is not null))
            named.RemoveAll(node => node.FindAbove<UIGamePlay>() is not null);
        return named;

        static bool IsBelow(Node? node, string[] above) =>
            above.Length == 0
            || (node is not null && IsBelow(node.Parent, node.Name == above[^1] ? above[..^1] : above));
    }

    // The location first: its ids are the ones a walkthrough means.
    private IEnumerable<Node> Roots() =>
        new[] { session.Location?.Node, session.World.Scene.Root, session.World.Persistent.Root }.OfType<Node>();
}
