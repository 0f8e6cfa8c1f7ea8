/*
 * Makes one random move per call of Move, then pauses for a random time. ChooseTarget finds a node
 * and a point where a press would reach it, Handle picks a gesture to suit the node, and Flail
 * acts on bare screen points when there is no target or by chance. All randomness comes from the
 * Random passed in, so adding, removing or reordering draws changes what a seed plays. The press
 * counts outlive a session and steer later choices.
 */
namespace Oddments.Workbench.Monkeying;

/// <summary>
/// A player with no plan and no patience. Most moves go to something that can be pressed, the less tried the likelier,
/// and none waits for an animation or a speech to end.
/// </summary>
public sealed class Monkey(Random random)
{
    private const double SceneShare = 0.85;
    private const int TriesToAim = 6;

    private readonly Dictionary<string, int> presses = [];
    private GameSession session = null!;

    /// <summary>All that it did, in words.</summary>
    public List<string> Moves { get; } = [];

    /// <summary>The paths of all that it has pressed.</summary>
    public IEnumerable<string> Pressed => presses.Keys;

    private Player Player => session.Player;
    private InputState Input => session.World.Host.Input;

    public void Move(GameSession game)
    {
        // Set before anything else, since Player, Input and the gestures all read the session from
        // this field.
        session = game;
        var roll = random.Next(100);
        // Of 100 rolls, 0 to 4 hold a key and 5 to 11 flail; the rest go to a target, or flail if
        // none can be hit.
        if (roll < 5)
            HoldKey();
        else if (roll < 12 || ChooseTarget() is not var (node, point))
            Flail();
        else
            Handle(node, point);

        var pause = random.Next(10) switch
        {
            < 4 => 0,
            < 9 => Between(0.1f, 0.6f),
            _ => Between(1, 3),
        };
        Player.Wait(pause);
    }

    /// <summary>
    /// One roll falls through the branches in order, so their order sets the odds. A plain node is
    /// dragged on 0 to 7, swiped on 8 to 15, turned on 16 to 18, tapped once on 19 to 84 and tapped
    /// two to four times from 85. A draggable item with a destination goes there below 55 and
    /// elsewhere from 55 to 84.
    /// </summary>
    private void Handle(Node node, Vector2 point)
    {
        presses[node.Path] = presses.GetValueOrDefault(node.Path) + 1;
        var roll = random.Next(100);
        if (node.TryGet<ItemDefDrag>() is { } item && roll < 55 && DestinationOf(item) is { } destination)
            Drag($"drag {node.Name} to {destination.Name}", point, Aim.OnScreen(destination.Position.XY()));
        else if (node.TryGet<ItemDefDrag>() is not null ? roll < 85 : roll < 8)
            Drag($"drag {node.Name}", point, ChooseTarget()?.Point ?? Anywhere());
        else if (node.TryGet<ItemInter>() is ItemDefSwipe or MultiDirectionalSwipe ? roll < 85 : roll < 16)
            Drag($"swipe {node.Name}", point, point + Maths.Direction(90 * random.Next(4)) * Between(60, 300));
        else if (node.TryGet<ItemDefSpin>() is not null ? roll < 85 : roll < 19)
            Stir($"turn {node.Name}", point, Aim.OnScreen(node.Position.XY()));
        else
            Tap($"tap {node.Name}", point, times: roll < 85 ? 1 : random.Next(2, 5));
    }

    private Node? DestinationOf(ItemDefDrag item) =>
        item is ItemDragToSlots { slots: [_, ..] slots }
            ? slots[random.Next(slots.Length)].Node
            : item.destPosTransform;

    private void Flail()
    {
        var point = Anywhere();
        if (random.Next(3) > 0)
        {
            Tap($"tap {point:0}", point, times: 1);
            return;
        }
        Drag($"drag from {point:0}", point, Anywhere());
        Input.TurnWheel(random.Next(-3, 4));
    }

    private void Tap(string move, Vector2 point, int times)
    {
        Moves.Add(times == 1 ? move : $"{move} {times} times");
        for (var i = 0; i < times; i++)
        {
            Player.Press(point);
            LetGo();
        }
    }

    private void Drag(string move, Vector2 from, Vector2 to)
    {
        var losesFocus = random.Next(25) == 0;
        Moves.Add(losesFocus ? $"{move} and lose the focus" : move);
        Player.Press(from);
        Player.MoveTo(to, Between(0.08f, 0.4f));
        Player.Wait(move.StartsWith("swipe") ? 0 : Between(0, 0.4f));
        // Pausing comes before the release, so that a lost focus catches the drag with the pointer
        // still down.
        session.World.SetPaused(losesFocus);
        LetGo();
        session.World.SetPaused(false);
    }

    private void Stir(string move, Vector2 from, Vector2 centre)
    {
        Moves.Add(move);
        // Each frame turns the point 0.2 radians about the centre, one way or the other; 5 to 69
        // frames give between 1 and 13.8 radians, at most a little over two turns.
        var step = Matrix3x2.CreateRotation(random.Next(2) == 0 ? 0.2f : -0.2f, centre);
        Player.Press(from);
        for (var frames = random.Next(5, 70); frames > 0; frames--)
            Player.MoveTo(from = Vector2.Transform(from, step), 0);
        LetGo();
    }

    private void HoldKey()
    {
        var key = random.GetItems(Enum.GetValues<Key>(), 1)[0];
        Moves.Add($"hold {key}");
        Input.SetKey(key, true);
        Player.Wait(Between(0, 1.2f));
        Input.SetKey(key, false);
    }

    /// <summary>
    /// The two frames stepped here let the game run with the pointer up before the next press.
    /// </summary>
    private void LetGo()
    {
        Input.SetPointerDown(false);
        session.Step(2);
    }

    private (Node Node, Vector2 Point)? ChooseTarget()
    {
        var prefersScene = random.NextDouble() < SceneShare;
        // False sorts before true, so the preferred kind, scene or interface, comes first and the
        // other serves only when none of it can be hit. Within a kind, a random number times the
        // reluctance puts rarely pressed targets nearer the front.
        var candidates = session
            .World.ActiveComponents.Where(component =>
                component is Control
                || component is Collider { TakesPress: true } && component.Node.TryGet<IPressHandler>() is not null
            )
            .OrderBy(component => component is Collider != prefersScene)
            .ThenBy(component => random.NextDouble() * Reluctance(component));
        foreach (var candidate in candidates)
            if (PointOn(candidate) is { } point)
                return (candidate.Node, point);
        return null;
    }

    /// <summary>
    /// Higher means later in the order. An unpressed ordinary target weighs 1 and one pressed four
    /// times 5, while "quit-yes" starts at 20 and reaches 40 after one press.
    /// </summary>
    private int Reluctance(Component target) =>
        (1 + presses.GetValueOrDefault(target.Node.Path))
        * target switch
        {
            // Leaving would cut most visits short, and a plain control is mostly a backdrop.
            Button { Name: "quit-yes" } => 20,
            Control and not Button => 3,
            _ => 1,
        };

    /// <summary>
    /// Tries random points within the target's bounds and accepts only one where the press would go
    /// to the target itself; null after six misses, so a barely visible target may be passed over.
    /// </summary>
    private Vector2? PointOn(Component target)
    {
        for (var i = 0; i < TriesToAim; i++)
        {
            if (target is Control control)
            {
                var point = control.Frame.ToScreen(Within(control.Frame.Bounds));
                if (InterfaceInput.ControlAt(point) == control)
                    return point;
            }
            else if (Aim.OnScreen(Within(((Collider)target).Bounds)) is var point && Aim.Reaches(point, target.Node))
                return point;
        }
        return null;
    }

    private Vector2 Anywhere() => Within(View.Bounds);

    private Vector2 Within(Rect area) => new(Between(area.Min.X, area.Max.X), Between(area.Min.Y, area.Max.Y));

    private float Between(float least, float most) => least + (most - least) * random.NextSingle();
}
