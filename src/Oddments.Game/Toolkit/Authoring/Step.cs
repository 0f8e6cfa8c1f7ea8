namespace Oddments.Toolkit.Authoring;

/// <summary>
/// One thing the player gets done in a location. Steps are chained with <see cref="Steps.After"/>, and one chain then
/// gives what is locked until when, how far the hints have got, and what a resumed visit must put back.
/// </summary>
public class Step : Component
{
    /// <summary>The player has just done it.</summary>
    public SceneEvent Played = new();

    /// <summary>A resumed visit has put it back as done, without its being played.</summary>
    public SceneEvent Restored = new();

    /// <summary>Follows either of the two.</summary>
    public SceneEvent Done = new();

    private readonly List<Step> earlier = [];
    private readonly List<Step> locks = [];

    public bool IsDone { get; private set; }

    public bool WasRestored { get; private set; }

    /// <summary>
    /// Whether the save keeps it once played, before what it leads to is found, so that a later visit finds it done: for
    /// a step whose restoring, <see cref="Steps.OnResume"/> included, puts back all that playing it did.
    /// </summary>
    public bool IsKeptWhenPlayed { get; internal set; }

    /// <summary>What its hint is about, where that is not its own node, as for a step that a script reports.</summary>
    public Node? About { get; set; }

    /// <summary>The steps named as leading to this one, in order.</summary>
    public IReadOnlyList<Step> Earlier => earlier;

    /// <summary>Reports that the player has done it. Only the first report counts.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Played.Raise();
        Done.Raise();
    }

    /// <summary>
    /// Puts it back as done, after all that leads to it. What it cannot be done without is restored with it, but a
    /// step that the save does not hold as done, such as a findable not yet found, stays to be done: what led to it is
    /// back, so it is unlocked and in reach.
    /// </summary>
    public void Restore()
    {
        if (IsDone)
            return;
        earlier.ForEach(step => step.Restore());
        if (!IsSaved)
            return;
        IsDone = WasRestored = true;
        OnRestored();
        Restored.Raise();
        Done.Raise();
    }

    /// <summary>
    /// What the player can do next on the way to it: the first earlier step not done, followed back to one whose own
    /// way is clear or waits for a find. Nothing, once all that leads to it is done, or where a find comes first: the
    /// search is the player's own.
    /// </summary>
    public Step? NextToDo() => Next(out _);

    /// <summary>Whether a find is the first thing left on the way to it, so that nothing else can be done first.</summary>
    public bool AwaitsFind
    {
        get
        {
            Next(out var find);
            return find;
        }
    }

    private Step? Next(out bool awaitsFind)
    {
        awaitsFind = false;
        var step = earlier.Find(other => !other.IsDone);
        if (step is null)
            return null;
        if (step is FindableStep)
        {
            awaitsFind = true;
            return null;
        }
        // A step that itself waits for a find is no more in reach than the find: a tool not found yet, for one.
        var next = step.Next(out awaitsFind);
        return awaitsFind ? null : next ?? step;
    }

    /// <summary>Where the player does it: what its hint is about, or for a tool from the backpack, its target.</summary>
    public virtual Node Place => About ?? Node;

    /// <summary>Nothing that it waits for, earlier or locking it, is left to do.</summary>
    public bool IsReady => earlier.TrueForAll(step => step.IsDone) && locks.TrueForAll(step => step.IsDone);

    internal void Follow(Step step) => earlier.Add(step);

    internal void LockUntil(Step step)
    {
        locks.Add(step);
        Lock();
        step.Done += () =>
        {
            if (!IsDone && locks.TrueForAll(other => other.IsDone))
                Unlock();
        };
    }

    internal void LockForScript() => Lock();

    /// <summary>Switches it on as its script would, for a prize of a game won on an earlier visit.</summary>
    internal void UnlockAsRestored()
    {
        if (!IsDone)
            Unlock();
    }

    /// <summary>Whether the save holds it as done, once what leads to it is restored.</summary>
    protected virtual bool IsSaved => true;

    protected virtual void Lock() { }

    protected virtual void Unlock() { }

    protected virtual void OnRestored() { }
}

/// <summary>A step that is done by finishing an item.</summary>
public class ItemStep<TItem>(TItem item) : Step
    where TItem : ItemInter
{
    public TItem Item => item;

    /// <summary>How it answers the player who handles it the wrong way, or before its time.</summary>
    public Refusal Refusal => Node.GetOrAdd<Refusal>();

    public override Node Place => About ?? (item is BackpackItemDrag { destPosTransform: { } target } ? target : Node);

    protected override void OnAdded()
    {
        item.actionFinishedEvent += Complete;
        Refusal.isWaiting = () => !IsDone;
        Refusal.comesFirst = () => NextToDo()?.Place;
        Refusal.firstTakesTool = () => NextToDo()?.Node.TryGet<BackpackItemDrag>() is not null;
        Refusal.firstIsFind = () => !IsDone && AwaitsFind;
        Refusal.isReady = () => !IsDone && IsReady;
    }

    protected override void Lock() => item.disableInteractionAtStart = true;

    protected override void Unlock()
    {
        item.disableInteractionAtStart = false;
        if (Node.TryGet<Drawn>()?.Part.IsHidden == true)
            Node.SetActive(true);
        item.EnableInteraction(true);
    }

    protected override void OnRestored()
    {
        item.RestorePlaced();
        item.EnableInteraction(!item.disableInteractionAtFinish);
    }
}

/// <summary>The step of collecting a findable.</summary>
public sealed class FindableStep(ItemDefClick click, Findable findable) : ItemStep<ItemDefClick>(click)
{
    public Findable Findable => findable;

    // A prize may be won by a bought skip, without the find that the puzzle wanted.
    protected override bool IsSaved => findable.IsCurrentlyFound;

    // A script may collect it without a click.
    protected override void OnAdded()
    {
        findable.OnItemFound += (_, _) => Complete();
        Refusal.isWaiting = () => !IsDone;
        Refusal.comesFirst = () => NextToDo()?.Place;
        Refusal.firstTakesTool = () => NextToDo()?.Node.TryGet<BackpackItemDrag>() is not null;
        Refusal.firstIsFind = () => !IsDone && AwaitsFind;
        Refusal.isReady = () => !IsDone && IsReady;
    }
}

/// <summary>The words that chain steps in a template.</summary>
public static class Steps
{
    private const float FadeTime = 0.25f;

    extension<T>(T step)
        where T : Step
    {
        /// <summary>
        /// It is locked until these are done; if it is hidden in the drawing, it appears then. They are restored with
        /// it, and a findable's hints are one for each of them and one for taking it.
        /// </summary>
        public T After(params Step[] steps)
        {
            foreach (var other in steps)
                step.LockUntil(other);
            return step.Following(steps);
        }

        /// <summary>As <see cref="After"/>, where a script or the picture itself keeps it out of reach until then.</summary>
        public T Following(params Step[] steps)
        {
            foreach (var other in steps)
                step.Follow(other);
            return step;
        }

        /// <summary>It is locked until a script switches its item on.</summary>
        public T Locked()
        {
            step.LockForScript();
            return step;
        }

        /// <summary>
        /// For the prize on a game's board: taking it closes the game for good. A game won on an earlier visit, the
        /// prize not taken, has it there to take, as the game's script leaves it at the win.
        /// </summary>
        public T Closes(MiniGameStep game)
        {
            game.Restored += step.UnlockAsRestored;
            return step.Then(game.Close).Always(() => game.Opener?.Item.EnableInteraction(false));
        }

        /// <summary>Calls a script when the player does it, and not when it is restored.</summary>
        public T Then(Action played)
        {
            step.Played += played;
            return step;
        }

        /// <summary>
        /// The save keeps it as soon as it is played, and a later visit, after a kill too, finds it done though nothing
        /// that it leads to was found: give it the <see cref="OnResume"/> that puts its script's part back. A mini-game
        /// is kept so unless told otherwise, for a game whose script shows its win in ways that a later visit cannot
        /// put back.
        /// </summary>
        public T KeptWhenPlayed(bool isKept = true)
        {
            step.IsKeptWhenPlayed = isKept;
            return step;
        }

        /// <summary>Calls a script when a resumed visit puts it back as done.</summary>
        public T OnResume(Action restored)
        {
            step.Restored += restored;
            return step;
        }

        /// <summary>Calls a script in both cases, for one that only puts things into their new state.</summary>
        public T Always(Action done) => step.Then(done).OnResume(done);

        public T Sounds(SoundInfo sound) => step.Then(() => SoundManager.PlaySound(sound));

        /// <summary>These fade in when it is played, and are there when it is restored.</summary>
        public T Shows(params Node[] nodes) => step.Switches(nodes, true);

        /// <summary>These fade out when it is played, and are gone when it is restored.</summary>
        public T Hides(params Node[] nodes) => step.Switches(nodes, false);

        /// <summary>These are gone when it is restored; when it is played, a script takes them away.</summary>
        public T ResumesWithout(params Node[] nodes) =>
            step.OnResume(() => Array.ForEach(nodes, node => node.SetActive(false)));

        private T Switches(Node[] nodes, bool on)
        {
            foreach (var node in nodes)
                step.Then(() => node.FadeActive(on)).OnResume(() => node.SetActive(on));
            return step;
        }
    }

    /// <summary>Fades a node in after activating it, or out before deactivating it.</summary>
    public static Tween FadeActive(this Node node, bool active, float seconds = FadeTime)
    {
        var group = node.GetOrAdd<DrawGroup>();
        group.KillTweens();
        var from = node.IsActive ? group.Alpha : 0;
        group.Alpha = from;
        if (active)
            node.SetActive(true);
        return Tween
            .Value(group, from, active ? 1f : 0f, seconds, alpha => group.Alpha = alpha)
            .Then(() =>
            {
                node.SetActive(active);
                group.Alpha = 1;
            });
    }
}
