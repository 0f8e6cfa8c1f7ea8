namespace Oddments.Toolkit.Authoring;

/// <summary>
/// What a location's template is written with: the nodes of its drawings by id, and ready-made pieces of one line
/// each. This file has the scene itself; the pieces are in the others of this class.
/// </summary>
public sealed partial class Composer
{
    private const int MostFindables = 14;

    private readonly string folder;
    private readonly Dictionary<string, Node> nodes = [];
    private readonly List<FindableStep> findables = [];
    private readonly List<Action<Location>> finishers = [];
    private Step? clue;
    private SoundInfo? music;

    internal Composer(string folder)
    {
        this.folder = folder;
        Room = Mount("scene.svg", Root);
    }

    /// <summary>The location's top node.</summary>
    public Node Root { get; } = new("Location");

    /// <summary>The node of scene.svg, which holds neither the close-ups nor the backpack.</summary>
    public Node Room { get; }

    /// <summary>The node of an element, from scene.svg or any drawing mounted so far.</summary>
    public Node this[string id] =>
        nodes.GetValueOrDefault(id) ?? throw Mistake($"expected an element with the id '{id}' in its drawings");

    /// <summary>The nodes "name-0", "name-1" and so on, as far as they go.</summary>
    public Node[] Series(string name) =>
        [
            this[$"{name}-0"],
            .. Enumerable
                .Range(1, nodes.Count)
                .Select(i => nodes.GetValueOrDefault($"{name}-{i}"))
                .TakeWhile(node => node is not null)!,
        ];

    /// <summary>The renderer of what an element draws beneath any elements with ids inside it.</summary>
    public SpriteRenderer Renderer(string id) =>
        this[id].TryGet<SpriteRenderer>() ?? throw Mistake($"'{id}' draws nothing of its own");

    /// <summary>An element's picture, for a script that swaps sprites. As a rule the element is hidden.</summary>
    public Sprite Sprite(string id) => this[id].Get<Drawn>().Part.Whole;

    /// <summary>The points of a marker path, in the world.</summary>
    public Vector3[] Path(string id) =>
        [.. this[id].Get<Drawn>().Outline.Select(point => this[id].ToWorld(point.WithZ(0)))];

    /// <summary>Where one element lies in the units of another's parent: the local position that puts the other on it.</summary>
    public Vector3 LocalPoint(string id, string forNode) => this[forNode].Parent!.ToLocal(this[id].Position);

    /// <summary>A clip from the location's own sounds.yaml, or else from the shared set.</summary>
    public AudioClip Clip(string name) => Sounds.Get(name, folder);

    /// <inheritdoc cref="Clip"/>
    public SoundInfo Sound(string name, float volume = 1, bool loop = false) =>
        new()
        {
            clip = Clip(name),
            volume = volume,
            loop = loop,
        };

    /// <summary>Sets the location's music.</summary>
    public void Music(string track) => music = Track(track);

    /// <summary>A piece of music, for a script that changes it.</summary>
    public SoundInfo Track(string name) => new() { clip = Sounds.Music(name), loop = true };

    /// <summary>Adds a further drawing, whose ids join the scene's. A path from "/" is outside the location's folder.</summary>
    public Node Mount(string file, Node parent)
    {
        var top = parent.AddChild(Drawing.Load(Locate(file)).Build());
        foreach (var node in top.Descendants().Where(node => node.Get<Drawn>().Part.Id is not null))
            if (!nodes.TryAdd(node.Name, node))
                throw Mistake($"{file} repeats the id '{node.Name}' of another of its drawings");
        return top;
    }

    /// <summary>
    /// For a script that works in numbers of its own: puts the nodes under a new parent in whose units the first of
    /// them lies at <paramref name="firstAt"/>, one unit being <paramref name="unit"/> scene units. Nothing moves.
    /// </summary>
    public Node Frame(Vector2 firstAt, float unit, params Node[] members)
    {
        var first = members[0];
        var frame = first.Parent!.AddChild($"{first.Name} frame");
        frame.SiblingIndex = first.SiblingIndex;
        frame.LocalScale = new(unit, unit, 1);
        frame.LocalPosition = first.LocalPosition - (firstAt * unit).WithZ(0);
        foreach (var member in members)
            member.SetParent(frame);
        return frame;
    }

    /// <summary>Puts the location's last item on a node of its own. Its hints are one for each step it follows, and one more.</summary>
    public T Clue<T>(T item, params Step[] following)
        where T : ItemClue
    {
        clue = Root.AddChild("clue").Add(item).Node.Add<Step>().Following(following);
        return item;
    }

    /// <summary>Runs once the location's script is on <see cref="Root"/> and has its texts.</summary>
    public void WhenComposed(Action<Location> finish) => finishers.Add(finish);

    internal Node Finish(Location location, LocationTextsData texts)
    {
        if (findables.Count > MostFindables)
            throw Mistake($"expected at most {MostFindables} findables");
        List<Step> hinted = [.. findables, clue ?? throw Mistake("expected its template to name a clue")];
        texts.OrderHints(hinted.ConvertAll(step => step.Name), $"{folder}/texts.yaml");
        foreach (var (step, hints) in hinted.Zip(texts.hintsData))
            TrackHints(step, hints);

        foreach (var (id, remark) in (texts.refusals ?? []).Select(each => (each.id, each.remark)))
            (this[id].TryGet<Refusal>() ?? throw Mistake($"'refusals.{id}' names nothing that waits")).Says(
                RefusalKind.Locked,
                remark
            );
        if (
            Root.FindAll<ItemRemark>()
                .Find(item => !item.Node.Get<Refusal>().remarks.ContainsKey(RefusalKind.Locked)) is
            { } mute
        )
            throw Mistake($"'{mute.Name}' makes a remark, and 'refusals.{mute.Name}' is missing");

        Root.Name = location.LocName.ToString();
        Root.Add(location);
        location.findableItems = findables.ConvertAll(step => step.Findable);
        location.clueItem = clue.Node.Get<ItemClue>();
        location.textsData = texts;
        location.bgMusic = music;
        // A game that no find follows is the clue's, which a later visit plays afresh: it has nothing to keep.
        var onTheWay = findables.SelectMany(step => Before(step)).ToHashSet();
        foreach (var game in Root.FindAll<MiniGameStep>().Where(game => !onTheWay.Contains(game)))
            game.IsKeptWhenPlayed = false;
        var saver = Root.AddChild("saver").Add<LocationStateSaver>();
        saver.SetItems([.. findables.Select(Saveable)]);
        saver.SetSteps(PlayedSteps());
        finishers.ForEach(finish => finish(location));
        return Root;
    }

    /// <summary>The steps that a save keeps as they are played, named by their nodes; a find keeps itself.</summary>
    private (string, Step)[] PlayedSteps()
    {
        var named = new Dictionary<string, int>();
        return
        [
            .. Root.FindAll<Step>()
                .Where(step => step is { IsKeptWhenPlayed: true } and not FindableStep)
                .Select(step =>
                {
                    var count = named[step.Name] = named.GetValueOrDefault(step.Name) + 1;
                    return (count == 1 ? step.Name : $"{step.Name}#{count}", step);
                }),
        ];
    }

    /// <summary>All that leads to a step, however far back.</summary>
    private static IEnumerable<Step> Before(Step step) =>
        step.Earlier.SelectMany(earlier => Before(earlier).Prepend(earlier));

    private static SaveableItem Saveable(FindableStep step)
    {
        // On a node of its own: a findable drawn inside another need not have been found before it.
        var saveable = step.Node.FindAbove<Location>()!.Node.AddChild($"{step.Name} save").Add<SaveableItem>();
        saveable.Construct(step.Findable);
        saveable.states[0].StateRelatedActions += step.Restore;
        return saveable;
    }

    private void TrackHints(Step step, HintData hints)
    {
        if (hints.HintSteps.Count != step.Earlier.Count + 1)
            throw Mistake(
                $"expected {step.Earlier.Count + 1} hints for '{step.Name}' in texts.yaml, for: "
                    + string.Join(", ", step.Earlier.Append(step).Select(each => each.Name))
            );

        var tracker = step.Node.GetOrAdd<HintsTracker>();
        tracker.target ??= step.About ?? step.Node;
        foreach (var earlier in step.Earlier)
        {
            var stepTracker = step.Node.Add<HintStepTracker>();
            stepTracker.target = earlier.About ?? earlier.Node;
            tracker.AddHintTracker(stepTracker);
            earlier.Done += stepTracker.CompleteStep;
        }
    }

    private string Locate(string file) => file is ['/', .. var fromRoot] ? fromRoot : $"{folder}/{file}";

    private ContentException Mistake(string problem) => new(folder, problem);
}
