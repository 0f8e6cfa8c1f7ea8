namespace Oddments.Toolkit.Authoring;

// The things that the player taps, swipes and drags.
public sealed partial class Composer
{
    /// <summary>A drop is taken this near a small target, in scene units, so that a finger need not hide it.</summary>
    public const float SmallestDropRadius = 0.7f;

    private const float SlideTime = 0.45f;

    /// <summary>The location's backpack, which appears once anything asks for it.</summary>
    public BackpackTemplate Backpack => field ??= new BackpackTemplate(Root);

    /// <summary>Something to find. Findables appear in the HUD in the order in which the template names them.</summary>
    public FindableStep Findable(string id, ItemDefClick? click = null)
    {
        var node = this[id];
        var findable = node.Add(new Findable { uiIcon = Sprite(id) });
        var step = node.Add(new FindableStep(node.Add(click ?? new ItemDefClick()), findable));
        findables.Add(step);
        return step;
    }

    /// <summary>Makes an element an item of any kind, whose finishing is a step.</summary>
    public ItemStep<T> Make<T>(string id, T item)
        where T : ItemInter => this[id].Add(new ItemStep<T>(this[id].Add(item)));

    /// <summary>
    /// A step that a script reports by calling <see cref="Authoring.Step.Complete"/>, or by raising an event; its hint
    /// is about the node that it is <paramref name="about"/>, which the hint's panel keeps clear of.
    /// </summary>
    public Step Step(string name, SceneEvent? doneBy = null, Node? about = null)
    {
        var step = Root.AddChild(name).Add<Step>();
        step.About = about;
        doneBy?.Add(step.Complete);
        return step;
    }

    /// <summary>Something tapped once.</summary>
    public ItemStep<ItemDefClick> Click(string id, string? sound = null) =>
        Make(id, new ItemDefClick { clickSound = sound is null ? null : Clip(sound) });

    /// <summary>
    /// Something tapped any number of times, such as a key or a switch. A tap whose handling switches it off leaves it
    /// off, until a script switches it on again.
    /// </summary>
    public ItemDefClick Button(string id, Action onClick, string? sound = null)
    {
        var button = this[id].Add(new ItemDefButton { clickSound = sound is null ? null : Clip(sound) });
        button.actionFinishedEvent += onClick;
        return button;
    }

    /// <summary>A door, lid or drawer: a tap swaps its shut picture for its open one, which is hidden in the drawing.</summary>
    public ItemStep<ItemDefClick> Door(string shut, string opensTo, string sound = "door-open") =>
        Click(shut, sound).Hides(this[shut]).Shows(this[opensTo]);

    /// <summary>Something that a tap moves to a marker.</summary>
    public ItemStep<ItemDefClick> Nudge(string id, string to, string? sound = null) => Slides(Click(id, sound), to);

    /// <summary>Something that a swipe towards a marker moves there.</summary>
    public ItemStep<ItemDefSwipe> Swipe(string id, string to, string? sound = null)
    {
        var way = this[to].Position - this[id].Position;
        var direction =
            MathF.Abs(way.X) > MathF.Abs(way.Y)
                ? way.X > 0
                    ? SwipeDirection.right
                    : SwipeDirection.left
                : way.Y > 0
                    ? SwipeDirection.up
                    : SwipeDirection.down;
        return Slides(Flick(id, sound, direction), to);
    }

    /// <summary>Something swiped in one of these directions, or in any if none is named, that a script then moves.</summary>
    public ItemStep<ItemDefSwipe> Flick(string id, string? sound = null, params SwipeDirection[] directions) =>
        Make(
            id,
            new ItemDefSwipe
            {
                swipeDirection = directions is [] ? Enum.GetValues<SwipeDirection>() : directions,
                swipeSound = sound is null ? null : Clip(sound),
            }
        );

    /// <summary>Something dragged onto a target, where it vanishes unless it <paramref name="stays"/>.</summary>
    public ItemStep<ItemDefDrag> Drag(string id, string to, string? sound = null, bool stays = false) =>
        Drag(id, new ItemDefDrag { hideAfterInteraction = !stays }, to, sound);

    /// <summary>The same with a drag item of the location's own kind.</summary>
    public ItemStep<T> Drag<T>(string id, T item, string to, string? sound = null)
        where T : ItemDefDrag => Aim(Make(id, item), to, sound);

    /// <summary>
    /// Makes a findable fly into the backpack and become a tool. The step is its use on a target; it follows the find.
    /// </summary>
    public ItemStep<BackpackItemDrag> Tool(FindableStep found, string on, string? sound = null) =>
        Tool(found, new BackpackItemDrag(), on, sound);

    /// <summary>The same with a tool of the location's own kind.</summary>
    public ItemStep<T> Tool<T>(FindableStep found, T tool, string on, string? sound = null)
        where T : BackpackItemDrag
    {
        Backpack.AddTool(found.Findable, tool);
        found.OnResume(() => tool.Node.SetActive(true));
        return Aim(tool.Node.Add(new ItemStep<T>(tool)), on, sound).Following(found);
    }

    /// <summary>
    /// Something that waits for a step, such as the target of a tool: a tap on it says that something comes first, and
    /// points to it where that is in sight, until the step is done.
    /// </summary>
    public Refusal Waits(string id, Step until)
    {
        var waits = this[id].Add(new ItemWaits { isWaiting = () => !until.IsDone });
        // The step's own place, where it is something else to handle, such as a lid for a jar.
        waits.Refusal.comesFirst = () => First(until)?.Place;
        waits.Refusal.firstTakesTool = () => First(until)?.Node.TryGet<BackpackItemDrag>() is not null;
        waits.Refusal.firstIsFind = () => !until.IsDone && (until is FindableStep && until.IsReady || until.AwaitsFind);
        return waits.Refusal;
    }

    /// <summary>What is to be done first on the way to a step: the step itself, once nothing but it is left.</summary>
    private static Step? First(Step until) =>
        until.NextToDo() ?? (until.IsDone || until.AwaitsFind || until is FindableStep ? null : until);

    /// <summary>Things that only answer a tap with a wobble and a sound, so that the room feels alive.</summary>
    public void Wobbles(string sound, params string[] ids)
    {
        var clip = Clip(sound);
        foreach (var id in ids)
            this[id].Add(new ItemDecoyClick { duration = 0.1f, rotationShake = 7 }).OnTouchedUp += () =>
                SoundManager.PlaySound(clip);
    }

    /// <summary>Something that answers a tap with a wobble and the remark that the texts give it under refusals.</summary>
    public ItemRemark Remark(string id)
    {
        this[id].Add(new Refusal());
        return this[id].Add(new ItemRemark());
    }

    private ItemStep<T> Slides<T>(ItemStep<T> step, string to)
        where T : ItemInter
    {
        var target = this[to];
        (step.Item.isMovedAfterFinished, step.Item.targetToMove, step.Item.moveDuration) = (true, target, SlideTime);
        return step.OnResume(() => step.Node.Position = target.Position);
    }

    /// <summary>Gives a drag item its target, which takes it anywhere on the target's shape while that is in view.</summary>
    private ItemStep<T> Aim<T>(ItemStep<T> step, string to, string? sound)
        where T : ItemDefDrag
    {
        var (item, target) = (step.Item, this[to]);
        var size = target.Get<Drawn>().Bounds.Size;
        item.destPosTransform = target;
        item.startDestTransformOn = item.endDestTransformOn = target.IsActive;
        item.placingAreaRadius = MathF.Max(MathF.Max(size.X, size.Y) / 2, SmallestDropRadius);
        item.dropSound = sound is null ? null : Clip(sound);

        // A mouse, unlike a finger, does not hide what it holds.
        item.dragUpShift = 0;
        // Judged by where it is aimed now: a script may move the aim, as into a close-up that shows the same place.
        item.AdditionalConditionForPlacing += () => IsInView(item.destPosTransform ?? target);

        // Left on the layer of things in the hand, it would show through the close-ups.
        var renderer = step.Node.TryGet<Renderer>() ?? item.srs;
        if (!item.setDestLayer)
            (item.setDestLayer, item.destLayerName, item.destSortingOrder) = (
                true,
                renderer.SortingLayer,
                renderer.SortingOrder
            );

        return step.OnResume(() =>
        {
            step.Node.Position = (item.overrideDestPos ?? target).Position.WithZ(step.Node.Depth);
            step.Node.SetActive(!item.hideAfterInteraction);
        });
    }

    private bool IsInView(Node target) =>
        target.Parent!.IsActiveInHierarchy
        && (closeUps.FindLast(closeUp => closeUp.IsOpen) is not { } open || target.IsWithin(open.Node));

    private void ShutBelt() => Root.Find<Backpack>()?.MakeWay();
}
